using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// The layout the three level selection screens share: ten numbered levels in a 5 x 2 grid, Play and Back.
/// Each level button ("Level1" .. "Level10") is see-through and sits over its numbered face; its first child is
/// the lock overlay, laid out shown, which covers the face until the screen hides it.
/// </summary>
internal static class LevelSelectionLayout
{
    public const int LevelCount = 10;
    private const float Cell = 150f;
    private const float Gap = 36f;

    private static readonly Key[] LevelKeys = [Key.One, Key.Two, Key.Three, Key.Four, Key.Five, Key.Six, Key.Seven, Key.Eight, Key.Nine, Key.Zero];

    public static void Build(Scene scene, MissionSelection selection, string title, Color32 accent)
    {
        MenuStage.Backdrop(scene, new Vector3(-5f, 5f, 0f), new Vector3(3f, 1f, 38f));

        selection.clickSound = FlowContent.Click;
        scene.CreateObject("MissionSelection").AddComponent(selection);

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        MenuStage.Title(canvas, title, "Win a level to open the next one. Play starts the level you chose last.");
        UiKit.Panel(canvas, "GridPanel", UiKit.Centered(0f, 10f, 5f * Cell + 4f * Gap + 60f, 2f * Cell + Gap + 60f));

        var board = scene.CreateObject("LevelBoard").AddComponent(new LevelBoard { Mode = selection.Mode, DeniedSound = FlowContent.Denied });
        // The ring round the level Play starts, placed by the board, laid out before the levels so their faces and key
        // caps draw over it; it takes no touches.
        SceneObject ring = UiKit.Panel(canvas, "PlayLevelRing", UiKit.Centered(0f, 0f, Cell + 18f, Cell + 18f), new Color32(0, 0, 0, 0), radius: 28f, outline: false);
        Image ringImage = ring.GetComponent<Image>()!;
        ringImage.Outline = Palette.Sand;
        ringImage.OutlineWidth = 5f;
        ringImage.BlocksTouches = false;
        board.Chosen = ring.GetComponent<UiRect>();
        var buttons = new SceneObject[LevelCount];
        var rects = new UiRect[LevelCount];
        var times = new TextLabel[LevelCount];
        var backs = new UiRect[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            float x = (i % 5 - 2) * (Cell + Gap);
            float y = 10f + (i < 5 ? -0.5f : 0.5f) * (Cell + Gap);
            buttons[i] = Level(canvas, selection, board, i + 1, x, y, accent);
            rects[i] = buttons[i].GetComponent<UiRect>()!;
            SceneObject face = canvas.FindChild("Level" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "Face")!;
            times[i] = face.FindChild("BestTime")!.GetComponent<TextLabel>()!;
            backs[i] = face.GetComponent<UiRect>()!;
        }
        selection.Buttons = buttons;
        board.Faces = rects;
        board.Times = times;
        board.Backs = backs;
        board.Message = UiKit.Label(canvas, "LockedMessage", "", UiKit.At(0.5f, 1f, 0f, -120f, 700f, 44f), 32f, Palette.Coral);

        UiKit.Button(canvas, "BackButton", "Back", UiKit.At(0f, 1f, 110f, -56f, 180f, 60f), Palette.Slate, 26f)
            .OnClick(selection, nameof(MissionSelection.BackButton_OnClickListener))
            .WithShortcut(Key.Backspace, "Backspace", GamepadButton.FaceRight);
        UiKit.Button(canvas, "PlayButton", "Play", UiKit.At(1f, 1f, -160f, -60f, 260f, 72f), Palette.Coral, 36f)
            .OnClick(selection, nameof(MissionSelection.PlayBtn))
            .WithShortcut(Key.Enter, "Enter", GamepadButton.FaceDown);

        selection.loadingImage = UiKit.LoadingImage(canvas);
    }

    private static SceneObject Level(SceneObject canvas, MissionSelection selection, LevelBoard board, int level, float x, float y, Color32 accent)
    {
        string number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UiRect rect = UiKit.Centered(x, y, Cell, Cell);
        SceneObject face = UiKit.Panel(canvas, "Level" + number + "Face", UiKit.Centered(x, y, Cell, Cell), accent, radius: 22f);
        UiKit.Label(face, "Number", number, UiKit.Fill(), 64f, Palette.White);
        // The best time, "M:SS", just under a won level.
        UiKit.Label(face, "BestTime", "", UiKit.At(0.5f, 1f, 0f, 15f, Cell, 24f), 20f, Palette.Sand);

        SceneObject button = UiKit.Group(canvas, "Level" + number, rect);
        button.AddComponent(new Button())
            .OnClick(selection, nameof(MissionSelection.myBtnUpFunctions), number)
            .OnClick(board, nameof(LevelBoard.Pressed), number)
            .WithShortcut(LevelKeys[level - 1], level == 10 ? "0" : number);
        SceneObject lockOverlay = UiKit.Panel(button, "Lock", UiKit.Fill(), new Color32(30, 42, 56, 255), radius: 22f, outline: false);
        // A press on a locked level still reaches the button: it clicks and remembers the level.
        lockOverlay.GetComponent<Image>()!.BlocksTouches = false;
        UiKit.Picture(lockOverlay, "Padlock", UiKit.Centered(0f, -8f, 64f, 64f), MenuSprites.Padlock, Palette.Muted);
        UiKit.Label(lockOverlay, "Level", "Level " + number, UiKit.At(0.5f, 1f, 0f, -22f, Cell, 28f), 20f, Palette.Muted, bold: false);
        return button;
    }
}
