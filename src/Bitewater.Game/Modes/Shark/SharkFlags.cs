namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The shark mode's two shared flags: the player's pending bite and the body on the sand. The runtime keeps one per
/// run (<see cref="Bitewater.Engine.Core.Runtime.State"/>); the sand flag is cleared as each level starts, so a level
/// left on the sand does not block the down button in the next one.
/// </summary>
public sealed class SharkFlags
{
    /// <summary>The player's pending bite, read and cleared by the hostile sharks.</summary>
    public bool DecreaseHealths;
    /// <summary>The shark's body touches the object named "Sand".</summary>
    public bool Sand_;
}
