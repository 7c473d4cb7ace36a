namespace Bitewater.Game.Modes.Scuba;

/// <summary>What the way marker shows: a tag by the ring in view, the climb to a ring above or below the view, or
/// the side to turn to for a ring off to a side or behind.</summary>
public enum CompassCue
{
    None,
    Tag,
    Above,
    Below,
    Left,
    Right,
}
