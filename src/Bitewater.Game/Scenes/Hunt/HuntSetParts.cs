using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Hunt;

/// <summary>What the level controller switches on for the hunt: the hunter and the rest of the hunt's set.</summary>
public sealed class HuntSetParts
{
    public SceneObject Player = null!;
    public SceneObject[] Objects = [];
    public SceneObject Tutorial = null!;
}
