/*
 * Shared geometry checks for the mesh tests. WellFormed compares stored normals with the winding
 * of the triangles, and Outward compares those normals with a point inside the shape, so a caller
 * needs both to know that winding and normals point out. A mesh without indices passes both.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Rendering;

internal static class MeshAssert
{
    /// <summary>Indices in range, whole triangles, unit normals equal to the face normal, finite positions.</summary>
    public static void WellFormed(MeshData mesh)
    {
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (ushort i in mesh.Indices)
        {
            Assert.InRange(i, 0, mesh.VertexCount - 1);
        }

        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[t + 2]];
            // A triangle without area normalises to NaN, and the comparison below is then false,
            // so degenerate triangles fail here too.
            Vector3 face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (int k = 0; k < 3; k++)
            {
                Vector3 n = mesh.Normals[mesh.Indices[t + k]];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                Assert.True(Vector3.Dot(n, face) > 0.999f, $"normal {n} is not the face normal {face} of triangle {t / 3}");
            }
        }
    }

    /// <summary>Every face of a shape that is convex round <paramref name="inside"/> looks away from it.</summary>
    public static void Outward(MeshData mesh, Vector3 inside)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 centroid = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f;
            // One corner's normal stands for the whole triangle, which is enough once WellFormed
            // has shown that the three agree.
            Vector3 n = mesh.Normals[mesh.Indices[t]];
            Assert.True(Vector3.Dot(n, centroid - inside) > 0f, $"triangle {t / 3} at {centroid} faces inward ({n})");
        }
    }
}
