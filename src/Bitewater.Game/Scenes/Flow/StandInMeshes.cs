using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>
/// Plain flat-shaded shapes that stand in for the menus' models until the game's own are in:
/// boxes and wedges with vertex colours, joined into one mesh per model.
/// </summary>
internal sealed class StandInMeshes
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color32> colors = new();
    private readonly List<ushort> indices = new();

    public StandInMeshes Box(Vector3 center, Vector3 size, Color32 color)
    {
        Vector3 h = size * 0.5f;
        Vector3[] c =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, h.Y, -h.Z), center + new Vector3(-h.X, h.Y, -h.Z),
            center + new Vector3(-h.X, -h.Y, h.Z), center + new Vector3(h.X, -h.Y, h.Z),
            center + new Vector3(h.X, h.Y, h.Z), center + new Vector3(-h.X, h.Y, h.Z),
        ];
        Quad(c[0], c[3], c[2], c[1], color);
        Quad(c[5], c[6], c[7], c[4], color);
        Quad(c[4], c[7], c[3], c[0], color);
        Quad(c[1], c[2], c[6], c[5], color);
        Quad(c[3], c[7], c[6], c[2], color);
        Quad(c[4], c[0], c[1], c[5], color);
        return this;
    }

    /// <summary>A triangle standing on the ground, thickened into a wedge: fins, roofs, tree tops.</summary>
    public StandInMeshes Wedge(Vector3 baseFront, Vector3 baseBack, Vector3 top, float thickness, Color32 color)
    {
        Vector3 side = new(thickness * 0.5f, 0f, 0f);
        Vector3 a = baseFront - side, b = baseBack - side, t = top - side;
        Vector3 a2 = baseFront + side, b2 = baseBack + side, t2 = top + side;
        Triangle(a, t, b, color);
        Triangle(a2, b2, t2, color);
        Quad(a, a2, t2, t, color);
        Quad(b, t, t2, b2, color);
        return this;
    }

    /// <summary>A flat quad at a height, facing up: the sea, the sand.</summary>
    public StandInMeshes Ground(Vector3 center, float width, float depth, Color32 color)
    {
        float x = width * 0.5f, z = depth * 0.5f;
        Quad(center + new Vector3(-x, 0f, -z), center + new Vector3(-x, 0f, z), center + new Vector3(x, 0f, z), center + new Vector3(x, 0f, -z), color);
        return this;
    }

    public MeshData Build() => new()
    {
        Positions = positions.ToArray(),
        Normals = normals.ToArray(),
        Colors = colors.ToArray(),
        Indices = indices.ToArray(),
    };

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        // Clockwise seen from the front, as the left-handed view expects.
        Vector3 n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        foreach (Vector3 p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            indices.Add((ushort)positions.Count);
            positions.Add(p);
            normals.Add(n);
            colors.Add(color);
        }
    }
}
