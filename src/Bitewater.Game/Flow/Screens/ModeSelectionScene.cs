/*
 * Builds the mode menu from the mode table, so a mode added there gets its card without a change
 * to the loop. Build makes the ModeSelection script first, because the cards and Back send their
 * clicks to it. Card then draws one mode and passes that mode's name along with the click.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>"SceneChooseScreen": a big card for each mode of the table, side by side and keyed 1, 2, 3 ..., and Back.</summary>
public static class ModeSelectionScene
{
    public static void Build(Scene scene, ModeTable modes)
    {
        MenuStage.Backdrop(scene, new Vector3(-8f, 3.5f, 3f), new Vector3(2f, 2f, 42f));

        SceneObject selectionObject = scene.CreateObject("ModeSelection");
        selectionObject.AddComponent(new AudioSource());
        ModeSelection selection = selectionObject.AddComponent(new ModeSelection { ClickSound = FlowContent.Click, Table = modes });

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        MenuStage.Title(canvas, "Choose Your Mode", "Ten levels in each. Win a level to open the next.");
        int count = modes.All.Count;
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the screen whatever the count: three cards stand at -400, 0 and
            // 400, two at -200 and 200.
            float x = (i - (count - 1) * 0.5f) * CardPitch;
            // Adding i to Key.One relies on the number keys following one another in the enum; the
            // hint is the same number as text.
            Card(canvas, selection, modes.All[i], x, Key.One + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        UiKit.Button(canvas, "BackButton", "Back", UiKit.At(0f, 1f, 110f, -50f, 180f, 60f), Palette.Slate, 26f)
            .OnClick(selection, nameof(ModeSelection.BackBtn))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);

        selection.Loading_ = UiKit.LoadingImage(canvas);
    }

    // Three cards fill the reference width; a fourth would want narrower cards.
    private const float CardPitch = 400f;

    private static void Card(SceneObject canvas, ModeSelection selection, ModeInfo mode, float x, Key key, string hint)
    {
        ModeCard face = mode.Card;
        (string title, string icon, Color32 accent, string blurb) = (face.Title, face.Icon, face.Accent, face.Blurb);
        SceneObject card = UiKit.Panel(canvas, face.ObjectName, UiKit.Centered(x, 30f, 360f, 420f), Palette.Panel, radius: 24f);
        // The whole card is the button, and the "Play" label at its foot is only text.
        card.AddComponent(new Button())
            .OnClick(selection, nameof(ModeSelection.ModeSelection_Btn), mode.Name)
            .WithShortcut(key, hint);
        // The title comes first among the labels: a scripted click finds the card by it.
        UiKit.Label(card, "Title", title, UiKit.At(0.5f, 0f, 0f, 50f, 330f, 50f), 34f, Palette.Sand);
        // A radius of 85 is half the 170 side, which makes the badge a circle.
        SceneObject badge = UiKit.Panel(card, "Badge", UiKit.At(0.5f, 0f, 0f, 175f, 170f, 170f), accent, radius: 85f, outline: false);
        // Lets a press on the badge through to the card's button behind it.
        badge.GetComponent<Image>()!.BlocksTouches = false;
        UiKit.Picture(badge, "Icon", UiKit.Centered(0f, 0f, 130f, 130f), icon);
        UiKit.Label(card, "Blurb", blurb, UiKit.At(0.5f, 0f, 0f, 315f, 320f, 96f), 22f, Palette.White, bold: false);
        UiKit.Label(card, "Go", "Play", UiKit.At(0.5f, 1f, 0f, -34f, 200f, 40f), 26f, accent);
    }
}
