using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Esc (the pause button's own key and pad button) and a lost focus pause the level while a catch has the
/// controls hidden, as the pause button does at any other time: a player who reaches for Esc during a kill's
/// few seconds expects the game to stop, not to run on and be paused by the next press instead.
/// </summary>
public sealed class CatchPause : Script
{
    public Button? PauseButton;
    public GameController_Basic? Controller;

    private bool begun;
    private bool pausedLastFrame;

    protected override void Update()
    {
        if (PauseButton == null || Controller == null) return;
        // Play begins when the pause button first shows; while it shows it serves the key itself.
        if (PauseButton.IsLive) begun = true;
        if (!begun || PauseButton.IsLive || Time.TimeScale == 0f || pausedLastFrame) return;
        InputState input = Runtime.Input;
        bool asked = PauseButton.Shortcut != Key.Null && input.GetKeyDown(PauseButton.Shortcut)
            || PauseButton.PadShortcut != GamepadButton.None && input.GetGamepadButtonDown(PauseButton.PadShortcut)
            || !input.HasFocus;
        if (asked) Controller.PauseBtn();
    }

    // The press that resumed the game this frame is not a new pause.
    protected override void LateUpdate() => pausedLastFrame = Time.TimeScale == 0f;
}
