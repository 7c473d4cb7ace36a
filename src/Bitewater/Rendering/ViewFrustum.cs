/*
 * Decides whether a bounding sphere can appear in a camera's view: the constructor reduces the
 * camera to perpendicular axes and half-angle sines and cosines, which Sees reuses for each
 * sphere.
 */
using System.Numerics;

namespace Bitewater.Rendering;

/// <summary>What a perspective camera sees, in the engine's world: tested against bounding spheres.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float near;
    private readonly float far;
    // Side planes as (cos, sin) of the half angles: a point is inside while x*cos - z*sin <= 0.
    private readonly float cosV, sinV, cosH, sinH;

    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float verticalFovDegrees, float aspect, float near, float far)
    {
        this.eye = eye;
        this.forward = Vector3.Normalize(forward);
        // The given up may lean towards forward but must not be parallel to it, or the cross
        // product has no direction.
        right = Vector3.Normalize(Vector3.Cross(up, this.forward));
        this.up = Vector3.Cross(this.forward, right);
        this.near = near;
        this.far = far;
        float halfV = Math.Clamp(verticalFovDegrees, 1f, 179f) * MathF.PI / 360f;
        // Aspect scales the tangent, not the angle: 90 degrees vertical at aspect 2 gives atan(2),
        // about 63.4 degrees each side.
        float halfH = MathF.Atan(MathF.Tan(halfV) * MathF.Max(aspect, 0.01f));
        cosV = MathF.Cos(halfV);
        sinV = MathF.Sin(halfV);
        cosH = MathF.Cos(halfH);
        sinH = MathF.Sin(halfH);
    }

    public bool Sees(Vector3 center, float radius)
    {
        Vector3 v = center - eye;
        float z = Vector3.Dot(v, forward);
        if (z + radius < near || z - radius > far) return false;
        float x = Vector3.Dot(v, right);
        float y = Vector3.Dot(v, up);
        // Abs folds opposite planes into one test; at a 45 degree half angle, x 10 and z 8 lie
        // 1.41 outside, so radius 1.5 passes.
        return MathF.Abs(x) * cosH - z * sinH <= radius && MathF.Abs(y) * cosV - z * sinV <= radius;
    }
}
