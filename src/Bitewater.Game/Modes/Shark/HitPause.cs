using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The kill's hit-pause, on the controller's object: the world all but stops for a blink so a kill lands with
/// weight. The reduced-shake setting leaves it out; a pause pressed meanwhile keeps the world stopped.
/// </summary>
public sealed class HitPause : Script
{
    public const float HeldScale = 0.05f;
    public float Seconds = 0.09f;

    private double until = double.NaN;

    /// <summary>True while the hit-pause holds the world.</summary>
    public bool IsHolding => !double.IsNaN(until);

    public void KillLanded()
    {
        if (Runtime.Effects.ShakeScale < 1f || Time.TimeScale != 1f) return;
        Time.TimeScale = HeldScale;
        until = Time.UnscaledTime + Seconds;
    }

    protected override void Update()
    {
        if (double.IsNaN(until) || Time.UnscaledTime < until) return;
        until = double.NaN;
        // Only its own slow-down is undone: a pause (time scale 0) stays a pause.
        if (Time.TimeScale == HeldScale) Time.TimeScale = 1f;
    }
}
