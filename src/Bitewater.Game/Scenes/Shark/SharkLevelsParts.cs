using Bitewater.Engine;
using Bitewater.Game.Shark;

namespace Bitewater.Game.Scenes.Shark;

/// <summary>The level switch and its ten groups, each with its kill counter.</summary>
public sealed class SharkLevelsParts
{
    public SceneObject Levels = null!;
    public SharkSimLevelManager[] Managers = new SharkSimLevelManager[10];
}
