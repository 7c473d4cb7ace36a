namespace Bitewater.Game.Autoplay;

/// <summary>
/// A finger on one button, no quicker than the skill allows: a new press starts only once the skill's press
/// interval has passed since the last one began. A held press stays held while wanted.
/// </summary>
public sealed class ButtonHand
{
    private readonly float interval;
    private float lastPress = float.NegativeInfinity;
    private bool held;

    public ButtonHand(PilotSkill skill) => interval = skill.PressInterval;

    /// <summary>Holds the button while wanted; true while it is held.</summary>
    public bool Hold(bool wanted, float now)
    {
        if (!wanted) return held = false;
        if (held) return true;
        if (now - lastPress < interval) return false;
        lastPress = now;
        return held = true;
    }

    /// <summary>Presses and lets go: down for one frame, up the next; true on the frames it is down.</summary>
    public bool Tap(bool wanted, float now)
    {
        if (held || !wanted) return held = false;
        if (now - lastPress < interval) return false;
        lastPress = now;
        return held = true;
    }
}
