/*
 * Boxes a mesh's points in one pass of per-axis minima and maxima, run once by MeshData's
 * constructor.
 */
using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>Axis-aligned box around a mesh's vertices.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static MeshBounds Of(ReadOnlySpan<Vector3> points)
    {
        // An empty span has no points[0] to seed from below.
        if (points.IsEmpty)
        {
            return new MeshBounds(Vector3.Zero, Vector3.Zero);
        }

        // Seeding from a point, not zero, keeps the origin out: x of 2 and 5 spans 2 to 5.
        Vector3 min = points[0];
        Vector3 max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new MeshBounds(min, max);
    }
}
