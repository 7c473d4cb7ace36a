/*
 * Finds where a ray enters a box, sphere or capsule. Cast sends boxes to a slab test and the round
 * shapes to Capsule, which tries the cylinder side, then the end balls, and keeps the smallest
 * distance. Callers must pass a unit direction: Ball's quadratic relies on it, and the results are
 * read as lengths. Distance and normal mean something only when the result is true.
 */
using System.Numerics;

namespace Bitewater.Engine.Physics;

/// <summary>
/// Where a ray (unit direction) first enters a placed shape. A ray that starts inside a shape does not hit it,
/// so a camera inside its own body sees past it.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box: return Box(shape, origin, direction, maxDistance, out distance, out normal);
            default: return Capsule(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 o = box.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        // The ray lies between the face pairs tested so far from enter to exit. With half size 1,
        // origin -3 and direction +1 on an axis, that is from 2 to 4.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Component(o, axis), da = Component(d, axis), h = Component(box.Half, axis);
            // Parallel to this pair of faces, so dividing would blow up: the ray misses if it
            // starts outside them, else this axis sets no limit.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // A negative enter means the ray starts inside the box or the box lies behind it.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        Vector3 faceAxis = enterAxis == 0 ? box.AxisX : enterAxis == 1 ? box.AxisY : box.AxisZ;
        normal = Component(d, enterAxis) > 0f ? -faceAxis : faceAxis;
        return true;
    }

    /// <summary>A capsule is its side (a cylinder around the segment) and the two end balls; a sphere is one ball.</summary>
    private static bool Capsule(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = shape.Radius;
        Vector3 axis = shape.B - shape.A;
        float length = axis.Length();
        ShapeOverlap.ClosestPointsOfSegments(origin, origin, shape.A, shape.B, out _, out Vector3 nearest);
        // Must come first: from inside a capsule the ray could otherwise hit an end ball.
        if (Vector3.DistanceSquared(origin, nearest) < r * r) return false;

        if (length > 1e-6f)
        {
            Vector3 u = axis / length;
            Vector3 m = origin - shape.A;
            // Without the parts along the axis, the side becomes a circle in a plane; a ray
            // parallel to the axis leaves nothing here and can only meet the end balls.
            Vector3 dPerp = direction - u * Vector3.Dot(direction, u);
            Vector3 mPerp = m - u * Vector3.Dot(m, u);
            float a = Vector3.Dot(dPerp, dPerp);
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(mPerp, dPerp);
                float c = Vector3.Dot(mPerp, mPerp) - r * r;
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    float along = Vector3.Dot(m + direction * t, u);
                    // The quadratic describes an endless cylinder, so hits beyond either end are
                    // left to the balls.
                    if (t >= 0f && along >= 0f && along <= length)
                    {
                        distance = t;
                        normal = Vector3.Normalize(mPerp + dPerp * t);
                    }
                }
            }
        }
        Ball(shape.A, r, origin, direction, ref distance, ref normal);
        if (length > 1e-6f) Ball(shape.B, r, origin, direction, ref distance, ref normal);
        return distance <= maxDistance;
    }

    private static void Ball(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        // Outside the ball and heading away from it.
        if (c > 0f && b > 0f) return;
        float disc = b * b - c;
        if (disc < 0f) return;
        // With unit direction the leading coefficient is 1. A ball of radius 1 centered 5 ahead
        // gives b = -5, c = 24, disc = 1 and t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= distance) return;
        distance = t;
        Vector3 hit = origin + direction * t - center;
        // With a radius near zero the hit is the center itself, which has no direction to
        // normalize.
        normal = hit.LengthSquared() > 1e-12f ? Vector3.Normalize(hit) : -direction;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
