using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The shark mode's bay: the sandy seabed rising to a beach, light shafts from the surface, a parasol, the
/// bay's attackers (jellyfish, barracuda) and the stick's knob. Creatures face +Z with their origin at the body.
/// </summary>
public static class BeachModels
{
    /// <summary>Depth of the open floor of the bay.</summary>
    public const float FloorDepth = 6.5f;
    /// <summary>Where the floor starts to climb toward the beach (+Z), and where the shore line lies.</summary>
    public const float ShelfStart = 34f, ShoreLine = 62f;

    public static readonly Color32 Sand = Color32.FromRgb(0xD9C48F);
    public static readonly Color32 WetSand = Color32.FromRgb(0xA8956A);

    /// <summary>The bay's floor at (x, z): dunes at about -6.5, a sand bar near the shore, then the dry beach.</summary>
    public static float FloorHeight(float x, float z, int seed)
    {
        float dunes = 0.9f * ValueNoise.Fractal(x * 0.03f, z * 0.03f, seed, 3) + 0.15f * MathF.Sin(x * 0.5f + z * 0.1f);
        float open = -FloorDepth + dunes;
        if (z <= ShelfStart) return open;
        float t = Math.Clamp((z - ShelfStart) / (ShoreLine + 6f - ShelfStart), 0f, 1f);
        float shelf = float.Lerp(open, 1.4f, t * t * (3f - 2f * t));
        return MathF.Min(shelf, 1.6f) + 0.1f * dunes;
    }

    /// <summary>One square piece of the seabed and beach, <paramref name="size"/> metres on a side.</summary>
    public static void SeabedPiece(MeshBuilder b, int seed, float minX, float minZ, float size, int cells)
    {
        Color32 weed = Color32.FromRgb(0x6E7A3E);
        b.Heightfield(minX, minZ, size, size, cells, cells, (x, z) => FloorHeight(x, z, seed), (x, z, h) =>
        {
            if (h > 0.15f) return Color32.Lerp(Sand, Color32.FromRgb(0xF0E0B0), Math.Clamp(h - 0.2f, 0f, 1f));
            float n = ValueNoise.Sample(x * 0.07f, z * 0.07f, seed + 5);
            Color32 ground = Color32.Lerp(WetSand, Sand, Math.Clamp((h + FloorDepth) / 3f, 0f, 1f));
            return n > 0.75f ? Color32.Lerp(ground, weed, (n - 0.75f) * 3f) : ground;
        });
    }

    /// <summary>Pale slanting shafts of light hanging from the surface, about 14 m across, drawn see-through.</summary>
    public static MeshData LightShafts(int seed)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder();
        for (int i = 0; i < 12; i++)
        {
            var top = new Vector3(rng.Range(-12f, 12f), -0.1f, rng.Range(-12f, 12f));
            var bottom = top + new Vector3(rng.Range(0.8f, 1.6f), -rng.Range(4f, 6f), rng.Range(0.2f, 0.8f));
            b.Color = Color32.FromRgb(0xCFEFFF).WithAlpha((byte)rng.Range(8, 16));
            b.Tube(top, bottom, rng.Range(0.15f, 0.35f), rng.Range(0.4f, 0.8f), 5, caps: false);
        }
        return b.Build();
    }

    /// <summary>A striped beach parasol with its pole, standing on y = 0, about 2.3 m tall.</summary>
    public static MeshData Parasol(int seed)
    {
        var rng = new XorShift32(seed);
        ReadOnlySpan<uint> stripes = [0xE8453C, 0x2F7FD8, 0xF2C230, 0x2FA86A];
        Color32 stripe = Color32.FromRgb(stripes[rng.Range(0, stripes.Length)]);
        var b = new MeshBuilder();
        b.Color = Color32.FromRgb(0xEDEDED);
        b.Tube(Vector3.Zero, new Vector3(0.1f, 2.3f, 0f), 0.03f, 0.03f, 5);
        const int segments = 10;
        var apex = new Vector3(0.1f, 2.4f, 0f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = apex + new Vector3(MathF.Cos(a0) * 1.3f, -0.45f, MathF.Sin(a0) * 1.3f);
            var p1 = apex + new Vector3(MathF.Cos(a1) * 1.3f, -0.45f, MathF.Sin(a1) * 1.3f);
            b.Color = (i & 1) == 0 ? stripe : Color32.White;
            b.Oriented(apex, p0, p1, Vector3.UnitY);
            b.Oriented(apex, p1, p0, -Vector3.UnitY);
        }
        b.Color = Color32.FromRgb(0x3B8FD0);
        b.Box(new Vector3(1.1f, 0.03f, 0.4f), new Vector3(0.8f, 0.04f, 1.8f));
        return b.Build();
    }

    /// <summary>A drifting jellyfish about 0.8 m across: a pink glassy bell trailing long tentacles.</summary>
    public static MeshData Jellyfish(int seed)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.05f };
        Color32 bell = Color32.Lerp(Color32.FromRgb(0xF08CC8), Color32.FromRgb(0xB58CF0), rng.NextFloat()).WithAlpha(200);
        b.Color = bell;
        b.Lathe([new(0f, 0.05f), new(0.34f, -0.04f), new(0.42f, 0.02f), new(0.36f, 0.2f), new(0.22f, 0.32f), new(0f, 0.35f)], 10);
        b.Color = bell.Scaled(0.85f).WithAlpha(190);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            var root = new Vector3(MathF.Cos(a) * 0.28f, 0f, MathF.Sin(a) * 0.28f);
            var tip = root + new Vector3(rng.Range(-0.15f, 0.15f), -rng.Range(0.9f, 1.4f), rng.Range(-0.15f, 0.15f));
            b.Tube(root, tip, 0.03f, 0.008f, 4, caps: false);
        }
        b.Color = Color32.FromRgb(0xFFD0EA).WithAlpha(220);
        b.Sphere(new Vector3(0f, 0.12f, 0f), 0.14f, 6, 4);
        return b.Build();
    }

    /// <summary>A 1.4 m barracuda: long silver body, dark bars, underslung jaw and a forked tail.</summary>
    public static MeshData Barracuda()
    {
        var b = new MeshBuilder
        {
            Paint = ModelKit.BackAndBelly(Color32.FromRgb(0x4F6470), Color32.FromRgb(0xA9B8C0), Color32.FromRgb(0xE9EEF0), -0.02f),
            ColorJitter = 0.04f,
        };
        b.Loft(
            [
                new(0.72f, -0.01f, 0.01f, 0.01f),
                new(0.6f, 0f, 0.05f, 0.055f),
                new(0.3f, 0f, 0.085f, 0.095f),
                new(-0.1f, 0f, 0.08f, 0.09f),
                new(-0.45f, 0f, 0.05f, 0.055f),
                new(-0.6f, 0f, 0.025f, 0.03f),
            ],
            8);
        b.Paint = null;
        b.Color = Color32.FromRgb(0x37474F);
        ModelKit.Fin(b, new Vector3(0f, 0.02f, -0.58f), new Vector3(0f, 0.02f, -0.62f), new Vector3(0f, 0.2f, -0.78f), 0.015f);
        ModelKit.Fin(b, new Vector3(0f, -0.02f, -0.58f), new Vector3(0f, -0.02f, -0.62f), new Vector3(0f, -0.2f, -0.78f), 0.015f);
        ModelKit.Fin(b, new Vector3(0f, 0.08f, 0.1f), new Vector3(0f, 0.08f, -0.05f), new Vector3(0f, 0.2f, -0.08f), 0.012f);
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(0f, 0.04f, 0.3f - i * 0.16f), new Vector3(0.17f, 0.05f, 0.03f));
        b.Color = Color32.FromRgb(0x101214);
        b.Sphere(new Vector3(0.045f, 0.02f, 0.55f), 0.015f, 5, 3);
        b.Sphere(new Vector3(-0.045f, 0.02f, 0.55f), 0.015f, 5, 3);
        return b.Build();
    }

    /// <summary>The stick's knob: a glossy domed puck 1 m across facing -Z (toward its camera).</summary>
    public static MeshData StickKnob()
    {
        var b = new MeshBuilder();
        b.Color = Color32.FromRgb(0xF2F5F8);
        b.Ellipsoid(Vector3.Zero, new Vector3(0.55f, 0.55f, 0.3f), 14, 8);
        b.Color = Color32.FromRgb(0x3FA7D6);
        b.Ellipsoid(new Vector3(0f, 0f, -0.18f), new Vector3(0.32f, 0.32f, 0.16f), 12, 6);
        return b.Build();
    }

    /// <summary>The stick's well: a flat dark ring round the knob's travel, facing -Z.</summary>
    public static MeshData StickBase(float radius)
    {
        var b = new MeshBuilder();
        b.Color = Color32.FromRgb(0x1E2A36).WithAlpha(150);
        b.PushTransform(Matrix4x4.CreateRotationX(MathF.PI / 2f));
        b.Cylinder(new Vector3(0f, -0.05f, 0f), radius + 0.6f, radius + 0.6f, 0.1f, 24);
        b.PopTransform();
        b.Color = Color32.FromRgb(0xDDEBF5);
        b.PushTransform(Matrix4x4.CreateRotationX(MathF.PI / 2f));
        b.Torus(new Vector3(0f, 0.05f, 0f), radius + 0.6f, 0.06f, 32, 4);
        b.PopTransform();
        return b.Build();
    }
}
