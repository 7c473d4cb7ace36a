using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Play.Scenes;

/// <summary>The pieces of a play scene's interface that every level controller uses: the clock and the objective dialogue.</summary>
public static class PlayDialogues
{
    public const Key ConfirmKey = Key.Enter;

    /// <summary>The always-on status layer with the clock's frame; returns the layer and the clock's label "Timeee".</summary>
    public static (SceneObject canvas, SceneObject clock) Clock(Scene scene)
    {
        SceneObject canvas = UiKit.Canvas(scene, "StatusCanvas", sortOrder: 5);
        SceneObject frame = UiKit.Panel(canvas, "TimePanel", UiKit.At(0.5f, 0f, 0f, 38f, 190f, 52f), radius: 16f);
        UiKit.Label(frame, "Clock", "TIME", UiKit.At(0f, 0.5f, 34f, 0f, 60f, 40f), 18f, Palette.Sand);
        SceneObject clock = UiKit.Label(frame, "Timeee", "", UiKit.At(1f, 0.5f, -62f, 0f, 110f, 44f), 32f).SceneObject;
        clock.AddComponent(new AudioSource());
        clock.AddComponent(new ClockWarning { TickSound = GameContent.Sound("Tick") });
        return (canvas, clock);
    }

    /// <summary>
    /// The objective dialogue, built hidden: its label is the second child of the first child, and its OK button
    /// (Enter, pad A) calls <paramref name="okMethod"/> on the controller. Returns the dialogue and its label.
    /// </summary>
    public static (SceneObject dialogue, TextLabel text) Objective(SceneObject dialogueCanvas, Script controller, string okMethod)
    {
        SceneObject dialogue = UiKit.Dimmer(dialogueCanvas, "ObjectiveDialouge");
        SceneObject panel = UiKit.Panel(dialogue, "Panel", UiKit.Centered(0f, -30f, 720f, 260f));
        UiKit.Label(panel, "Title", "OBJECTIVE", UiKit.At(0.5f, 0f, 0f, 40f, 600f, 50f), 34f, Palette.Sand);
        TextLabel text = UiKit.Label(panel, "ObjectiveText", "", UiKit.Centered(0f, 30f, 660f, 150f), 28f, align: TextAlign.Left);
        UiKit.Button(dialogue, "OK", "OK", UiKit.Centered(0f, 150f, 220f, 70f), Palette.Leaf)
            .WithShortcut(ConfirmKey, "Enter", GamepadButton.FaceDown)
            .OnClick(controller, okMethod);
        dialogue.SetActive(false);
        return (dialogue, text);
    }
}
