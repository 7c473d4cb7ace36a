/*
 * Collects boxes into four shared lists and copies them out as one mesh. Box calls chain and may
 * come in any number before Build; nothing clears the lists, so a later Build holds the earlier
 * boxes too.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>Flat-shaded boxes with vertex colours merged into one mesh: the stand-in guns and arms of the kit.</summary>
public sealed class BoxMeshBuilder
{
    private static readonly Vector3[] FaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color32> colors = new();
    private readonly List<ushort> indices = new();

    public BoxMeshBuilder Box(Vector3 center, Vector3 size, Color32 color)
    {
        Vector3 half = size * 0.5f;
        foreach (Vector3 n in FaceNormals)
        {
            // Two axes across the face; each triangle's (b - a) x (c - a) points out along the face normal.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            // Taken before the corners go in, so the indices point at this face's own four. At 24
            // vertices a box, 16-bit indices reach 2730 boxes.
            var start = (ushort)positions.Count;
            // Componentwise products pick out one half extent each: size (2, 4, 6) facing +X gives
            // c 1 along X, du (0, 2, 0), dv (0, 0, 3).
            Vector3 c = center + n * half;
            Vector3 du = u * half;
            Vector3 dv = v * half;
            positions.Add(c - du - dv);
            positions.Add(c + du - dv);
            positions.Add(c + du + dv);
            positions.Add(c - du + dv);
            for (int i = 0; i < 4; i++)
            {
                // Corners are not shared between faces, since each face needs its own normal to
                // look flat.
                normals.Add(n);
                colors.Add(color);
            }
            indices.Add(start);
            indices.Add((ushort)(start + 1));
            indices.Add((ushort)(start + 2));
            indices.Add(start);
            indices.Add((ushort)(start + 2));
            indices.Add((ushort)(start + 3));
        }
        return this;
    }

    public MeshData Build() => new()
    {
        Positions = positions.ToArray(),
        Normals = normals.ToArray(),
        Colors = colors.ToArray(),
        Indices = indices.ToArray(),
    };
}
