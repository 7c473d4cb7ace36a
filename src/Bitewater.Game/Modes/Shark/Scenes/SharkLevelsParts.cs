using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>The level switch and its ten groups, each with its kill counter.</summary>
public sealed class SharkLevelsParts
{
    public SceneObject Levels = null!;
    public SharkSimLevelManager[] Managers = new SharkSimLevelManager[10];
}
