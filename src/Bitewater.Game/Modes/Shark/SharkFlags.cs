namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The shark mode's two flags that outlive a scene: the player's pending bite and the body on the sand. The runtime
/// keeps one per run (<see cref="Bitewater.Engine.Core.Runtime.State"/>), so a level left on the sand keeps the down
/// button blocked in the next one, as the game always did, while every run starts clear.
/// </summary>
public sealed class SharkFlags
{
    /// <summary>The player's pending bite, read and cleared by the hostile sharks.</summary>
    public bool DecreaseHealths;
    /// <summary>The shark's body touches the object named "Sand".</summary>
    public bool Sand_;
}
