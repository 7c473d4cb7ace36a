using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Water surfaces (the plane y = 0, translucent) and the seabed of the open-sea levels.</summary>
public static class WaterModels
{
    /// <summary>The alpha of every water face: see-through enough to show the bottom near the shore.</summary>
    public const byte SurfaceAlpha = 170;

    /// <summary>Murky green-brown swamp water.</summary>
    public static MeshData SwampSurface(float size, int cells = 24, int seed = 0) =>
        Surface(size, cells, seed, Color32.FromRgb(0x4C6A4A), Color32.FromRgb(0x5F7E55));

    /// <summary>Clear blue-green sea water.</summary>
    public static MeshData SeaSurface(float size, int cells = 24, int seed = 0) =>
        Surface(size, cells, seed, Color32.FromRgb(0x1F6E8C), Color32.FromRgb(0x3A9AB0));

    /// <summary>
    /// A flat square grid at y = 0 centred on the origin, faces looking up, coloured in soft bands between
    /// <paramref name="deep"/> and <paramref name="light"/> so the surface reads as rippling.
    /// </summary>
    public static MeshData Surface(float size, int cells, int seed, Color32 deep, Color32 light)
    {
        var b = new MeshBuilder();
        float half = size * 0.5f;
        float wave = MathF.Max(8f, size / 10f);
        b.Heightfield(-half, -half, size, size, cells, cells, (_, _) => 0f, (x, z, _) =>
        {
            float bands = 0.5f + 0.25f * MathF.Sin((x * 0.8f + z * 0.6f) / wave * MathF.Tau) +
                0.25f * (ValueNoise.Sample(x / wave * 2f, z / wave * 2f, seed) * 2f - 1f);
            return Color32.Lerp(deep, light, bands).WithAlpha(SurfaceAlpha);
        });
        return Tiled(b.Build(), RippleTile);
    }

    /// <summary>Metres of water one repeat of the ripple texture covers.</summary>
    public const float RippleTile = 7f;

    /// <summary>Texture coordinates laid flat from above: one repeat every <paramref name="tile"/> metres in x and z.</summary>
    public static MeshData Tiled(MeshData mesh, float tile)
    {
        var uv = new Vector2[mesh.VertexCount];
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(mesh.Positions[i].X, mesh.Positions[i].Z) / tile;
        return mesh.WithTexCoords(uv);
    }

    /// <summary>Height of the sandy seabed at (x, z): about -<paramref name="depth"/> with dunes and ripples.</summary>
    public static float SeabedHeight(float x, float z, int seed, float depth)
    {
        float dunes = 1.5f * ValueNoise.Fractal(x * 0.02f, z * 0.02f, seed, 3);
        float ripples = 0.25f * MathF.Sin(x * 0.35f + 2f * ValueNoise.Sample(x * 0.05f, z * 0.05f, seed + 3));
        return -depth + dunes + ripples;
    }

    /// <summary>The seabed as one heightfield centred on the origin, <paramref name="size"/> metres square.</summary>
    public static MeshData Seabed(int seed, float size, float depth = 20f, int cells = 32)
    {
        var b = new MeshBuilder { ColorJitter = 0.07f };
        float half = size * 0.5f;
        Color32 sand = Color32.FromRgb(0xC9B68A);
        Color32 darkSand = Color32.FromRgb(0x9E8F6C);
        Color32 weed = Color32.FromRgb(0x5E6E3C);
        b.Heightfield(-half, -half, size, size, cells, cells, (x, z) => SeabedHeight(x, z, seed, depth), (x, z, h) =>
        {
            float n = ValueNoise.Sample(x * 0.08f, z * 0.08f, seed + 9);
            Color32 ground = Color32.Lerp(darkSand, sand, Math.Clamp((h + depth + 1.5f) / 3f, 0f, 1f));
            return n > 0.78f ? Color32.Lerp(ground, weed, (n - 0.78f) * 4f) : ground;
        });
        return b.Build();
    }
}
