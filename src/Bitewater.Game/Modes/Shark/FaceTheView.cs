using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Turns its object about the vertical to face a camera like a sign, whatever its parent does: its forward axis
/// points away from the camera, so its +x runs left to right on the screen (a health bar over a shark).
/// </summary>
public sealed class FaceTheView : Script
{
    public SceneObject? View;

    protected override void LateUpdate()
    {
        if (View == null) return;
        Vector3 to = View.Position - SceneObject.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-6f) return;
        float yaw = MathF.Atan2(-to.X, -to.Z);
        SceneObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
