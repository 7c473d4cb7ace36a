using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Scuba;

/// <summary>What the level controller switches on for the dive: the diver and the rest of the dive's set.</summary>
public sealed class ScubaSetParts
{
    public SceneObject Player = null!;
    public SceneObject[] Objects = [];
    public SceneObject Tutorial = null!;
}
