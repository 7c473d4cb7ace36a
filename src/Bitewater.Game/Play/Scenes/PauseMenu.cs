using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Play.Scenes;

/// <summary>
/// The pause button and the pause dialogue of both play scenes: resume, restart, settings and home. Both level
/// controllers ("GamePlay"'s and "SharkGamePlay"'s) answer to the same handler names, so one layout serves them.
/// </summary>
public static class PauseMenu
{
    public const Key PauseKey = Key.Escape;

    public const string PauseHandler = nameof(GameController.PauseBtn);
    public const string ResumeHandler = nameof(GameController.ResumeBtn);
    public const string RestartHandler = nameof(GameController.RestartBtn);
    public const string HomeHandler = nameof(GameController.HomeBtn);

    /// <summary>The II button, following the player's Pause binding.</summary>
    public static Button PauseButton(SceneObject canvas, Script controller, UiRect at)
    {
        Button pause = UiKit.RoundButton(canvas, "PauseButton", "II", at, Palette.Slate, 26f)
            .WithShortcut(PauseKey, "Esc", GamepadButton.Start)
            .OnClick(controller, PauseHandler);
        pause.SceneObject.AddComponent(new BoundAction { Action = ControlBindings.Pause });
        return pause;
    }

    /// <summary>The pause dialogue, laid out hidden on the dialogue canvas.</summary>
    public static SceneObject Build(SceneObject dialogueCanvas, Script controller)
    {
        SceneObject dialogue = UiKit.Dimmer(dialogueCanvas, "PauseDialogue");
        SceneObject panel = UiKit.Panel(dialogue, "Panel", UiKit.Centered(0f, 0f, 460f, 500f));
        UiKit.Label(panel, "Title", "PAUSED", UiKit.At(0.5f, 0f, 0f, 50f, 400f, 60f), 40f, Palette.Sand);
        UiKit.Button(panel, "Resume", "RESUME", UiKit.Centered(0f, -90f, 300f, 64f), Palette.Leaf)
            .WithShortcut(PauseKey, "Esc", GamepadButton.Start)
            .OnClick(controller, ResumeHandler)
            .SceneObject.AddComponent(new BoundAction { Action = ControlBindings.Pause });
        UiKit.Button(panel, "Restart", "RESTART", UiKit.Centered(0f, -10f, 300f, 64f))
            .WithShortcut(Key.R, "R")
            .OnClick(controller, RestartHandler);
        SettingsMenu settings = SettingsPanel.Build(dialogue.Scene!);
        UiKit.Button(panel, "Settings", "SETTINGS", UiKit.Centered(0f, 70f, 300f, 64f), Palette.Slate)
            .WithShortcut(Key.O, "O", GamepadButton.Select)
            .OnClick(settings, nameof(SettingsMenu.Open));
        UiKit.Button(panel, "Home", "HOME", UiKit.Centered(0f, 150f, 300f, 64f), Palette.Coral)
            .WithShortcut(Key.H, "H")
            .OnClick(controller, HomeHandler);
        dialogue.SetActive(false);
        return dialogue;
    }
}
