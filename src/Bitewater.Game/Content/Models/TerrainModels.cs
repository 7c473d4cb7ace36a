using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The swamp shore of the hunt. Its shape is fixed in world units whatever the mesh size, so the game can ask
/// <see cref="ShoreHeight"/> for the ground anywhere and get what the mesh shows (exactly at the grid points,
/// within a cell's linear blend between them).
/// </summary>
public static class TerrainModels
{
    /// <summary>Ground height of the hunter's clearing round the origin.</summary>
    public const float ClearingHeight = 0.12f;

    /// <summary>Centre of the lagoon ahead of the hunter; its near bank lies about 8 m out along +Z.</summary>
    public static readonly Vector2 LagoonCentre = new(0f, 30f);

    /// <summary>Half-extents of the lagoon along X and Z, before the seeded wobble of its shoreline.</summary>
    public static readonly Vector2 LagoonRadii = new(36f, 22f);

    /// <summary>
    /// The ground at (x, z); the water plane is y = 0, so below 0 is under water.
    /// <list type="bullet">
    /// <item>Clearing: flat at <see cref="ClearingHeight"/> within 4 m of the origin, blending out by 10 m.</item>
    /// <item>Lagoon: an ellipse round <see cref="LagoonCentre"/> with a seeded wobbly shore, down to -1.4 in the middle,
    /// a sandy rim just under and above the water line, then banks up to about 0.25.</item>
    /// <item>Swamp land: gentle bumps of about ±0.12, with seeded shallow pools (to -0.6) from 12 m from the hunter.</item>
    /// <item>Rim: low hills rising from 45 m to about 4 m at 80 m and more, to close the view.</item>
    /// </list>
    /// </summary>
    public static float ShoreHeight(float x, float z, int seed)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float dx = (x - LagoonCentre.X) / LagoonRadii.X;
        float dz = (z - LagoonCentre.Y) / LagoonRadii.Y;
        float e = MathF.Sqrt(dx * dx + dz * dz) + 0.14f * ValueNoise.Fractal(x * 0.05f, z * 0.05f, seed, 2);

        float h = e < 1f
            ? float.Lerp(-1.4f, -0.05f, SmoothStep(0.2f, 1f, e))
            : float.Lerp(-0.05f, 0.25f, SmoothStep(1f, 1.3f, e));

        float land = SmoothStep(1f, 1.4f, e);
        h += land * 0.12f * ValueNoise.Fractal(x * 0.12f, z * 0.12f, seed + 7, 2);

        float pool = ValueNoise.Fractal(x * 0.045f, z * 0.045f, seed + 13, 2);
        if (pool > 0.12f)
        {
            h -= MathF.Min(0.85f, (pool - 0.12f) * 3f) * land * SmoothStep(12f, 20f, r);
        }

        h = float.Lerp(ClearingHeight, h, SmoothStep(4f, 10f, r));
        float hills = SmoothStep(45f, 80f, r);
        h += hills * (3f + 2f * ValueNoise.Sample(x * 0.04f, z * 0.04f, seed + 29));
        return h;
    }

    /// <summary>The shore as one heightfield centred on the origin, <paramref name="size"/> metres square.</summary>
    public static MeshData Shore(int seed, float size, int cells = 38)
    {
        var b = new MeshBuilder { ColorJitter = 0.06f };
        float half = size * 0.5f;
        b.Heightfield(-half, -half, size, size, cells, cells, (x, z) => ShoreHeight(x, z, seed), (x, z, h) => ShoreColour(x, z, h, seed));
        return b.Build();
    }

    /// <summary>
    /// The same shore cut into <paramref name="tiles"/> x <paramref name="tiles"/> square pieces, so the pieces out of
    /// view can be culled. <paramref name="cells"/> is the whole grid's, rounded so each piece has an even count;
    /// neighbouring pieces meet along the same points.
    /// </summary>
    public static IReadOnlyList<MeshData> ShoreTiles(int seed, float size, int cells, int tiles)
    {
        tiles = Math.Clamp(tiles, 1, cells);
        // An even count of cells per piece keeps the diagonals alternating across the seams as on one grid.
        int per = Math.Max(2, cells / tiles & ~1);
        float half = size * 0.5f;
        float step = size / (per * tiles);
        var pieces = new List<MeshData>(tiles * tiles);
        for (int tz = 0; tz < tiles; tz++)
        {
            for (int tx = 0; tx < tiles; tx++)
            {
                var b = new MeshBuilder { ColorJitter = 0.06f };
                float minX = -half + tx * per * step, minZ = -half + tz * per * step;
                b.Heightfield(minX, minZ, per * step, per * step, per, per, (x, z) => ShoreHeight(x, z, seed), (x, z, h) => ShoreColour(x, z, h, seed));
                pieces.Add(b.Build());
            }
        }

        return pieces;
    }

    private static readonly Color32 DeepMud = Color32.FromRgb(0x3B3424);
    private static readonly Color32 Silt = Color32.FromRgb(0x5E4F35);
    private static readonly Color32 Sand = Color32.FromRgb(0xC2AE7C);
    private static readonly Color32 Mud = Color32.FromRgb(0x6A5738);
    private static readonly Color32 Grass = Color32.FromRgb(0x4F6E2B);
    private static readonly Color32 LushGrass = Color32.FromRgb(0x6E8C36);
    private static readonly Color32 Forest = Color32.FromRgb(0x3B5626);

    private static Color32 ShoreColour(float x, float z, float h, int seed)
    {
        float n = ValueNoise.Sample(x * 0.25f, z * 0.25f, seed + 41);
        if (h < -0.4f)
        {
            return DeepMud;
        }

        if (h < -0.03f)
        {
            return Color32.Lerp(DeepMud, Silt, (h + 0.4f) / 0.37f);
        }

        if (h < 0.07f)
        {
            return Color32.Lerp(Sand, Sand.Scaled(0.85f), n);
        }

        if (h < 0.16f && n < 0.6f)
        {
            return Color32.Lerp(Mud, Grass, n);
        }

        Color32 grass = Color32.Lerp(Grass, LushGrass, n);
        return h > 1f ? Color32.Lerp(grass, Forest, Math.Min(1f, (h - 1f) / 2f)) : grass;
    }

    internal static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
