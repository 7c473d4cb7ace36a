using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The colours over the view: a kill glows gold at the edges, a hurt flashes red. Both draw through the screen's
/// flash layer, which the reduced-flashes setting dims.
/// </summary>
public static class SharkFlashes
{
    /// <summary>A kill: warm gold, held a little at full strength.</summary>
    public static readonly ColorF Kill = new(1f, 0.84f, 0.38f, 1.3f);
    /// <summary>A hungry shark's bite on the player: red, lighter than a sting's.</summary>
    public static readonly ColorF Bitten = new(1f, 0f, 0f, 0.45f);
}
