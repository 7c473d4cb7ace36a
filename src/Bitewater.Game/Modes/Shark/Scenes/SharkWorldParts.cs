using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>The pieces of the bay that the swimming script switches with the depth.</summary>
public sealed class SharkWorldParts
{
    public SceneObject World = null!;
    public SceneObject WaterSurface = null!;
    public SceneObject WaterBg = null!;
}
