using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Play.Scenes;

/// <summary>
/// Lays out the interface of "GamePlay" that the modes share: the always-on clock, the status and control layers
/// (empty until a mode's set fills them), the pause button and the dialogues (objective, pause, message). The two
/// play layers start hidden; the objective dialogue's OK shows them. Tutorials are built by each mode with
/// <see cref="Tutorial"/>.
/// </summary>
public static class PlayHud
{
    public const Key ConfirmKey = Key.Enter;

    public static PlayHudParts Build(Scene scene, GameController controller)
    {
        var hud = new PlayHudParts();
        BuildStatus(scene, hud);
        hud.GeneralCanvas = UiKit.Canvas(scene, "GeneralCanvas", sortOrder: 6);
        hud.GeneralCanvas.SetActive(false);
        hud.MainCanves = UiKit.Canvas(scene, "MainCanves", sortOrder: 10);
        hud.MainCanves.SetActive(false);
        hud.DialogueCanvas = UiKit.Canvas(scene, "DialogueCanvas", sortOrder: 20);
        BuildObjective(hud, controller);
        BuildFail(hud);
        BuildPause(hud, controller);
        return hud;
    }

    /// <summary>The pause button, laid out last so it sits over every mode's controls.</summary>
    public static void AddPauseButton(PlayHudParts hud, GameController controller)
    {
        hud.Pause = PauseMenu.PauseButton(hud.MainCanves, controller, UiKit.At(1f, 0f, -60f, 38f, 64f, 64f));
    }

    // The clock stays on through dialogues and the closing message: the countdown runs regardless of them.
    private static void BuildStatus(Scene scene, PlayHudParts hud)
    {
        hud.StatusCanvas = UiKit.Canvas(scene, "StatusCanvas", sortOrder: 5);
        SceneObject frame = UiKit.Panel(hud.StatusCanvas, "TimePanel", UiKit.At(0.5f, 0f, 0f, 38f, 190f, 52f), radius: 16f);
        UiKit.Label(frame, "Clock", "TIME", UiKit.At(0f, 0.5f, 34f, 0f, 60f, 40f), 18f, Palette.Sand);
        hud.Timeee = UiKit.Label(frame, "Timeee", "", UiKit.At(1f, 0.5f, -62f, 0f, 110f, 44f), 32f).SceneObject;
    }

    // The objective label is the second child of the first child; the OK button is the second child, hidden on
    // the next-point messages of the dive.
    private static void BuildObjective(PlayHudParts hud, GameController controller)
    {
        hud.ObjectiveDialouge = UiKit.Dimmer(hud.DialogueCanvas, "ObjectiveDialouge");
        SceneObject panel = UiKit.Panel(hud.ObjectiveDialouge, "Panel", UiKit.Centered(0f, -30f, 720f, 260f));
        UiKit.Label(panel, "Title", "OBJECTIVE", UiKit.At(0.5f, 0f, 0f, 40f, 600f, 50f), 34f, Palette.Sand);
        hud.ObjectiveText = UiKit.Label(panel, "ObjectiveText", "", UiKit.Centered(0f, 30f, 660f, 150f), 28f, align: TextAlign.Left);
        UiKit.Button(hud.ObjectiveDialouge, "OK", "OK", UiKit.Centered(0f, 150f, 220f, 70f), Palette.Leaf)
            .WithShortcut(ConfirmKey, "Enter", GamepadButton.FaceDown)
            .OnClick(controller, nameof(GameController.ObjectiveDialogueOk_Button_Click));
        hud.ObjectiveDialouge.SetActive(false);
    }

    /// <summary>A mode's tutorial panel over the shared dialogues, closed through the hunt's and the dive's controller.</summary>
    public static SceneObject Tutorial(PlayHudParts hud, string name, string title, GameController controller,
        params (string action, string how)[] rows) =>
        TutorialPanel.Build(hud.DialogueCanvas, name, title, controller, nameof(GameController.TutorialCancel_Button_Click), rows);

    // The first text label found in the dialogue, depth-first, is the one the controller writes.
    private static void BuildFail(PlayHudParts hud)
    {
        hud.FailDialouge = UiKit.Dimmer(hud.DialogueCanvas, "FailDialouge");
        SceneObject panel = UiKit.Panel(hud.FailDialouge, "Panel", UiKit.Centered(0f, 0f, 640f, 160f));
        UiKit.Label(panel, "Message", "", UiKit.Fill(10f), 44f, Palette.Sand);
        hud.FailDialouge.SetActive(false);
    }

    private static void BuildPause(PlayHudParts hud, GameController controller) =>
        hud.PauseDialogue = PauseMenu.Build(hud.DialogueCanvas, controller);
}
