using Bitewater.Engine;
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
    public const Key ConfirmKey = PlayDialogues.ConfirmKey;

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
    private static void BuildStatus(Scene scene, PlayHudParts hud) => (hud.StatusCanvas, hud.Timeee) = PlayDialogues.Clock(scene);

    // The OK button is hidden on the next-point messages of the dive.
    private static void BuildObjective(PlayHudParts hud, GameController controller) =>
        (hud.ObjectiveDialouge, hud.ObjectiveText) =
            PlayDialogues.Objective(hud.DialogueCanvas, controller, nameof(GameController.ObjectiveDialogueOk_Button_Click));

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
