using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>Keeps its object at a fixed height straight above (or below) a target: the light shafts over the shark.</summary>
public sealed class KeepOverhead : Script
{
    public SceneObject? Target;
    public float Height;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        System.Numerics.Vector3 at = Target.Position;
        SceneObject.Position = new System.Numerics.Vector3(at.X, Height, at.Z);
    }
}
