/*
 * Takes the middle of the points' bounding box as centre and the farthest point from it as radius,
 * so the sphere is not always the smallest.
 */
using System.Numerics;

namespace Bitewater.Rendering;

/// <summary>A sphere around a mesh in its own space, for skipping what the camera cannot see.</summary>
public readonly record struct MeshBounds(Vector3 Center, float Radius)
{
    public static MeshBounds Of(ReadOnlySpan<Vector3> positions)
    {
        // Reading positions[0] below would throw on an empty span.
        if (positions.IsEmpty) return new MeshBounds(Vector3.Zero, 0f);
        Vector3 min = positions[0], max = positions[0];
        for (int i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        Vector3 center = (min + max) * 0.5f;
        float radiusSquared = 0f;
        // Squares are compared so one root suffices: (0,0,0), (4,0,0) and (0,2,0) give centre
        // (2,1,0), square 5, radius about 2.24.
        for (int i = 0; i < positions.Length; i++)
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(center, positions[i]));
        return new MeshBounds(center, MathF.Sqrt(radiusSquared));
    }
}
