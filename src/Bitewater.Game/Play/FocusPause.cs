using Bitewater.Engine;

namespace Bitewater.Game.Play;

/// <summary>Pauses the level when the window loses focus during play, as the pause button would.</summary>
public sealed class FocusPause : Script
{
    public Button? PauseButton;

    protected override void Update()
    {
        if (Runtime.Input.HasFocus || PauseButton == null || !PauseButton.IsLive || Time.TimeScale == 0f) return;
        PauseButton.Click();
    }
}
