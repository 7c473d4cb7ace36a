/*
 * Turns a collider into a world-space value for one query. Of splits the collider's matrix into a
 * center, axis directions and scales, then passes them to Sphere, Box or Capsule, which fill the
 * fields their kind needs and the bounding box. The result is a snapshot that does not follow the
 * collider; Moved gives a shifted copy. Fields a kind leaves unset stay zero, so check Kind before
 * reading them.
 */
using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world for one query: a sphere (center, radius), an oriented box
/// (center, unit axes, half extents) or a capsule (segment A-B swept by a radius), with its bounding box.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public float Radius;
    /// <summary>
    /// For a sphere both ends equal the center; for a box they stay zero.
    /// </summary>
    public Vector3 A, B;
    public Vector3 Min, Max;

    public static WorldShape Of(Collider collider)
    {
        Matrix4x4 m = collider.WorldMatrix;
        // The matrix acts on row vectors, so its first three rows are the local axes in world
        // space and their lengths are the scales.
        var rowX = new Vector3(m.M11, m.M12, m.M13);
        var rowY = new Vector3(m.M21, m.M22, m.M23);
        var rowZ = new Vector3(m.M31, m.M32, m.M33);
        float sx = rowX.Length(), sy = rowY.Length(), sz = rowZ.Length();
        Vector3 center = Vector3.Transform(collider.Center, m);
        switch (collider)
        {
            case SphereCollider sphere:
                // The largest scale keeps the shape round: radius 0.5 under scale (1, 2, 3)
                // becomes 1.5.
                return Sphere(center, NonNegative(sphere.Radius) * MathF.Max(sx, MathF.Max(sy, sz)));
            case BoxCollider box:
                return Box(center, Unit(rowX, sx, Vector3.UnitX), Unit(rowY, sy, Vector3.UnitY), Unit(rowZ, sz, Vector3.UnitZ),
                    Vector3.Abs(box.Size) * 0.5f * new Vector3(sx, sy, sz));
            case CapsuleCollider capsule:
                return Capsule(center, Unit(rowY, sy, Vector3.UnitY), NonNegative(capsule.Radius) * MathF.Max(sx, sz), NonNegative(capsule.Height) * sy);
            case CharacterController controller:
                // A controller stands upright whatever its object's turn, so a pitching body cannot tip it over.
                return Capsule(center, Vector3.UnitY, NonNegative(controller.Radius) * MathF.Max(sx, sz), NonNegative(controller.Height) * sy);
            default:
                return Sphere(center, 0f);
        }
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape { Kind = ShapeKind.Sphere, Center = center, A = center, B = center, Radius = radius, Min = center - r, Max = center + r };
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        // Each world axis sums what the three box axes project onto it. Half extents of 1 turned
        // 45 degrees about Z reach 0.707 + 0.707 = 1.414 along X and Y.
        var extent = new Vector3(
            MathF.Abs(axisX.X) * half.X + MathF.Abs(axisY.X) * half.Y + MathF.Abs(axisZ.X) * half.Z,
            MathF.Abs(axisX.Y) * half.X + MathF.Abs(axisY.Y) * half.Y + MathF.Abs(axisZ.Y) * half.Z,
            MathF.Abs(axisX.Z) * half.X + MathF.Abs(axisY.Z) * half.Y + MathF.Abs(axisZ.Z) * half.Z);
        return new WorldShape
        {
            Kind = ShapeKind.Box, Center = center, AxisX = axisX, AxisY = axisY, AxisZ = axisZ, Half = half,
            Min = center - extent, Max = center + extent,
        };
    }

    /// <summary>A capsule of a total height along <paramref name="up"/>; shorter than its diameter it is a sphere.</summary>
    public static WorldShape Capsule(Vector3 center, Vector3 up, float radius, float height)
    {
        // Height includes both caps: height 2 with radius 0.5 gives 0.5, while height 0.6 would
        // give -0.2 and is held at 0, so A and B meet.
        float segmentHalf = MathF.Max(0f, height * 0.5f - radius);
        Vector3 a = center - up * segmentHalf, b = center + up * segmentHalf;
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule, Center = center, AxisY = up, Radius = radius, A = a, B = b,
            Min = Vector3.Min(a, b) - r, Max = Vector3.Max(a, b) + r,
        };
    }

    public readonly WorldShape Moved(Vector3 offset)
    {
        // Assigning a struct copies it, so this shape is unchanged; axes, half extents and radius
        // do not depend on position.
        WorldShape moved = this;
        moved.Center += offset;
        moved.A += offset;
        moved.B += offset;
        moved.Min += offset;
        moved.Max += offset;
        return moved;
    }

    /// <summary>
    /// Touching bounds count as overlapping, and the margin widens the gap allowed between the pair
    /// once, not once per shape.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other, float margin) =>
        Min.X <= other.Max.X + margin && other.Min.X <= Max.X + margin
        && Min.Y <= other.Max.Y + margin && other.Min.Y <= Max.Y + margin
        && Min.Z <= other.Max.Z + margin && other.Min.Z <= Max.Z + margin;

    /// <summary>A point in the box's own axes, measured from its center.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        Vector3 d = world - Center;
        // Dot products undo the rotation only while the axes are unit length and perpendicular.
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// An axis scaled to nothing has no direction; dividing by its length would put NaN or infinity
    /// into the shape.
    /// </summary>
    private static Vector3 Unit(Vector3 row, float length, Vector3 fallback) => length > 1e-12f ? row / length : fallback;

    /// <summary>
    /// NaN, infinite and negative sizes become 0.
    /// </summary>
    private static float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;
}
