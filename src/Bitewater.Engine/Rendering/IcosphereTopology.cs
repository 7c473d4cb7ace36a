/*
 * Builds a sphere mesh by starting from the 12 corners and 20 faces of an icosahedron and
 * splitting each face into four per level. Faces come back as index triples into the unit
 * directions. One level gives 42 corners and 80 faces; zero returns the icosahedron itself.
 */
using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>Unit icosphere corners and faces, shared-vertex, so displaced corners keep the surface closed.</summary>
internal static class IcosphereTopology
{
    public static (List<Vector3> Directions, List<int> Faces) Build(int subdivisions)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var dirs = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < dirs.Count; i++)
        {
            dirs[i] = Vector3.Normalize(dirs[i]);
        }

        var faces = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };

        for (int level = 0; level < subdivisions; level++)
        {
            // Neighbouring faces share an edge, so its midpoint is remembered and reused; a second
            // copy would let the surface tear when displaced.
            var midpoints = new Dictionary<long, int>();
            var next = new List<int>(faces.Count * 4);
            for (int f = 0; f < faces.Count; f += 3)
            {
                int a = faces[f];
                int b = faces[f + 1];
                int c = faces[f + 2];
                int ab = Midpoint(a, b);
                int bc = Midpoint(b, c);
                int ca = Midpoint(c, a);
                // Three corner triangles and the middle one, all wound like the parent face.
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }

            faces = next;

            int Midpoint(int i, int j)
            {
                // The smaller index goes in the high half, so edges 5-2 and 2-5 give one key.
                long key = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
                if (!midpoints.TryGetValue(key, out int index))
                {
                    index = dirs.Count;
                    // Normalizing the sum puts the midpoint on the unit sphere, so no halving is
                    // needed.
                    dirs.Add(Vector3.Normalize(dirs[i] + dirs[j]));
                    midpoints[key] = index;
                }

                return index;
            }
        }

        return (dirs, faces);
    }
}
