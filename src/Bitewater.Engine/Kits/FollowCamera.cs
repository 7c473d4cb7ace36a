using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>
/// Trails a target from behind: <see cref="Distance"/> back along its heading and <see cref="Height"/> above it,
/// easing toward that point and looking at the target. It moves in the late work, after the target has moved.
/// </summary>
public sealed class FollowCamera : Script
{
    private bool placed;

    public SceneObject? Target;
    public float Distance = 6f;
    /// <summary>Height over the target; negative puts the camera below it.</summary>
    public float Height = 2f;
    /// <summary>How fast the camera closes on its place, per second; 0 keeps it exactly there.</summary>
    public float Damping = 5f;
    /// <summary>The point looked at, above the target's origin.</summary>
    public float LookHeight;
    /// <summary>Degrees the camera is swung round the target from straight behind it (an orbit), clockwise seen from above.</summary>
    public float OrbitYaw;

    /// <summary>Where the camera wants to be now.</summary>
    public Vector3 WantedPosition
    {
        get
        {
            if (Target == null) return SceneObject.Position;
            Vector3 forward = Target.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            flat = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
            if (OrbitYaw != 0f) flat = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, OrbitYaw * Euler.Deg2Rad));
            return Target.Position - flat * Distance + Vector3.UnitY * Height;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Target == null) return;
        Vector3 wanted = WantedPosition;
        // The first frame places the camera outright, so it does not fly in from where the scene left it.
        if (!placed || Damping <= 0f) SceneObject.Position = wanted;
        else
        {
            float follow = 1f - MathF.Exp(-Damping * Time.DeltaTime);
            SceneObject.Position = Vector3.Lerp(SceneObject.Position, wanted, follow);
        }
        placed = true;
        SceneObject.LookAt(Target.Position + Vector3.UnitY * LookHeight);
    }

    /// <summary>Places the camera at once on its next late step (after a cut).</summary>
    public void Snap() => placed = false;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        placed = false;
    }
}
