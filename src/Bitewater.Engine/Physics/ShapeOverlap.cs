using System.Numerics;

namespace Bitewater.Engine.Physics;

/// <summary>
/// Gap, normal and touching point between two placed shapes. Spheres and capsules reduce to the nearest points of
/// their cores; boxes use their signed distance, and box against box the separating axes.
/// </summary>
internal static class ShapeOverlap
{
    private const int SegmentSearchSteps = 28;

    public static ShapeContact Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box)
            return b.Kind == ShapeKind.Box ? BoxBox(a, b) : RoundAgainstBox(b, a).Flipped();
        if (b.Kind == ShapeKind.Box) return RoundAgainstBox(a, b);
        ClosestPointsOfSegments(a.A, a.B, b.A, b.B, out Vector3 onA, out Vector3 onB);
        return Balls(onA, a.Radius, onB, b.Radius);
    }

    /// <summary>Two balls: the cores of spheres and capsules at their nearest points.</summary>
    private static ShapeContact Balls(Vector3 centerA, float radiusA, Vector3 centerB, float radiusB)
    {
        Vector3 d = centerA - centerB;
        float length = d.Length();
        Vector3 normal = length > 1e-7f ? d / length : Vector3.UnitY;
        return new ShapeContact { Separation = length - radiusA - radiusB, Normal = normal, Point = centerB + normal * radiusB };
    }

    /// <summary>A sphere or capsule against an oriented box: the deepest point of the core, as a ball.</summary>
    private static ShapeContact RoundAgainstBox(in WorldShape round, in WorldShape box)
    {
        Vector3 core = round.A;
        Vector3 axis = round.B - round.A;
        if (axis.LengthSquared() > 1e-12f)
        {
            // The box's signed distance is convex along the segment, so a golden-section search finds its lowest point.
            const float golden = 0.618034f;
            float lo = 0f, hi = 1f;
            float t1 = hi - golden * (hi - lo), t2 = lo + golden * (hi - lo);
            float f1 = SignedDistance(box, round.A + axis * t1), f2 = SignedDistance(box, round.A + axis * t2);
            for (int i = 0; i < SegmentSearchSteps; i++)
            {
                if (f1 <= f2)
                {
                    hi = t2; t2 = t1; f2 = f1;
                    t1 = hi - golden * (hi - lo);
                    f1 = SignedDistance(box, round.A + axis * t1);
                }
                else
                {
                    lo = t1; t1 = t2; f1 = f2;
                    t2 = lo + golden * (hi - lo);
                    f2 = SignedDistance(box, round.A + axis * t2);
                }
            }
            float best = (lo + hi) * 0.5f;
            // The ends are where the minimum sits most often (a capsule standing on a floor); take one if it is as deep.
            if (SignedDistance(box, round.A) <= SignedDistance(box, round.A + axis * best) + 1e-6f) best = 0f;
            else if (SignedDistance(box, round.B) <= SignedDistance(box, round.A + axis * best) + 1e-6f) best = 1f;
            core = round.A + axis * best;
        }
        return BallAgainstBox(core, round.Radius, box);
    }

    private static ShapeContact BallAgainstBox(Vector3 center, float radius, in WorldShape box)
    {
        float distance = SignedDistance(box, center, out Vector3 surface, out Vector3 normal);
        return new ShapeContact { Separation = distance - radius, Normal = normal, Point = surface };
    }

    public static float SignedDistance(in WorldShape box, Vector3 point) => SignedDistance(box, point, out _, out _);

    /// <summary>Distance from a point to a box's surface, negative inside; the surface point and the outward normal there.</summary>
    public static float SignedDistance(in WorldShape box, Vector3 point, out Vector3 surface, out Vector3 normal)
    {
        Vector3 local = box.ToBoxLocal(point);
        Vector3 h = box.Half;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        if (clamped != local)
        {
            surface = box.FromBoxLocal(clamped);
            Vector3 d = point - surface;
            float length = d.Length();
            normal = length > 1e-9f ? d / length : box.AxisY;
            return length;
        }
        // Inside: the nearest face decides.
        Vector3 q = Vector3.Abs(local) - h;
        int face = q.X >= q.Y && q.X >= q.Z ? 0 : q.Y >= q.Z ? 1 : 2;
        float depth = face == 0 ? q.X : face == 1 ? q.Y : q.Z;
        float side = (face == 0 ? local.X : face == 1 ? local.Y : local.Z) >= 0f ? 1f : -1f;
        Vector3 axis = face == 0 ? box.AxisX : face == 1 ? box.AxisY : box.AxisZ;
        normal = axis * side;
        surface = point - normal * depth;
        return depth;
    }

    /// <summary>Separating axes of two oriented boxes: the least overlap (or the widest gap) over the 15 axes.</summary>
    private static ShapeContact BoxBox(in WorldShape a, in WorldShape b)
    {
        Vector3 between = a.Center - b.Center;
        float best = float.NegativeInfinity;
        Vector3 bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis = BoxBoxAxis(a, b, i);
            float lengthSquared = axis.LengthSquared();
            if (lengthSquared < 1e-6f) continue;
            axis /= MathF.Sqrt(lengthSquared);
            float gap = MathF.Abs(Vector3.Dot(between, axis)) - Reach(a, axis) - Reach(b, axis);
            // Edge axes must beat face axes clearly: near-parallel edges give noisy normals.
            if (gap > best + (i < 6 ? 0f : 1e-4f))
            {
                best = gap;
                bestAxis = axis;
            }
        }
        if (Vector3.Dot(between, bestAxis) < 0f) bestAxis = -bestAxis;
        SignedDistance(b, a.Center, out Vector3 onB, out _);
        SignedDistance(a, b.Center, out Vector3 onA, out _);
        return new ShapeContact { Separation = best, Normal = bestAxis, Point = (onA + onB) * 0.5f };
    }

    private static Vector3 BoxBoxAxis(in WorldShape a, in WorldShape b, int index) => index switch
    {
        0 => a.AxisX, 1 => a.AxisY, 2 => a.AxisZ,
        3 => b.AxisX, 4 => b.AxisY, 5 => b.AxisZ,
        _ => Vector3.Cross(BoxAxis(a, (index - 6) / 3), BoxAxis(b, (index - 6) % 3)),
    };

    private static Vector3 BoxAxis(in WorldShape box, int index) => index == 0 ? box.AxisX : index == 1 ? box.AxisY : box.AxisZ;

    /// <summary>Half the box's extent along a unit axis.</summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X
        + MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y
        + MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z;

    /// <summary>The nearest points of segments p0-p1 and q0-q1 (either may be a single point).</summary>
    public static void ClosestPointsOfSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        Vector3 d1 = p1 - p0, d2 = q1 - q0, r = p0 - q0;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            s = 0f; t = 0f;
        }
        else if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }
}
