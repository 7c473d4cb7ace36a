using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The reef of the dive: a rock arch, a sunken wreck, fish schools, bubbles, light shafts from the surface, the
/// surface seen from below and the glowing ring of an objective point. Sizes in metres; each stands on y = 0 at
/// its origin unless it says otherwise.
/// </summary>
public static class ReefModels
{
    public static readonly Color32 RockGrey = Color32.FromRgb(0x6E6A62);
    public static readonly Color32 RockMoss = Color32.FromRgb(0x5E7A52);
    public static readonly Color32 Hull = Color32.FromRgb(0x5A4636);
    public static readonly Color32 Rust = Color32.FromRgb(0x8A4E2E);
    public static readonly Color32 Glow = Color32.FromRgb(0xFFE04A);

    /// <summary>A rock arch over the z axis: two pillars <paramref name="span"/> apart and a lintel, <paramref name="height"/> high inside.</summary>
    public static MeshData Arch(int seed, float span = 7f, float height = 7f)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        float half = span * 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int i = 0; i < 4; i++)
            {
                float y = i * height * 0.3f + 1f;
                float r = 2.1f - i * 0.2f + rng.Range(-0.2f, 0.2f);
                b.Color = i % 2 == 0 ? RockGrey : Color32.Lerp(RockGrey, RockMoss, 0.4f);
                b.Icosphere(new Vector3(side * (half + 1.6f), y, rng.Range(-0.3f, 0.3f)), new Vector3(r, 1.6f, r * 1.1f), 1);
            }
        }
        for (int i = 0; i < 5; i++)
        {
            float x = -half - 1.2f + i * (span + 2.4f) / 4f;
            b.Color = i % 2 == 0 ? RockMoss : RockGrey;
            b.Icosphere(new Vector3(x, height + 1.2f + rng.Range(-0.2f, 0.3f), 0f), new Vector3(2f, 1.3f, 2f), 1);
        }
        return b.Build();
    }

    /// <summary>A sunken fishing boat lying along x on its keel, listing a little: about 16 m long, 5 m wide, 4 m tall.</summary>
    public static MeshData Wreck()
    {
        var b = new MeshBuilder { ColorJitter = 0.08f };
        b.PushTransform(Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateRotationY(MathF.PI / 2f));
        b.Color = Hull;
        b.Loft(
            [
                new(-8f, 1.6f, 0.4f, 1.2f),
                new(-6.5f, 1.8f, 2.3f, 1.8f),
                new(0f, 1.8f, 2.6f, 2f),
                new(5f, 1.9f, 2.3f, 1.9f),
                new(8f, 2.4f, 0.3f, 1.4f),
            ],
            8);
        b.Color = Rust;
        b.Box(new Vector3(0f, 3.5f, 0f), new Vector3(4.8f, 0.2f, 12f));
        b.Color = Color32.FromRgb(0xA89A84);
        b.Box(new Vector3(0f, 4.6f, -2.5f), new Vector3(3f, 2.2f, 3.2f));
        b.Color = Color32.FromRgb(0x2A2622);
        b.Box(new Vector3(0f, 4.9f, -0.88f), new Vector3(2.4f, 0.7f, 0.1f));
        b.Color = Rust;
        b.Tube(new Vector3(0f, 3.6f, 2.5f), new Vector3(0.4f, 9f, 2.8f), 0.18f, 0.12f, 6);
        b.Tube(new Vector3(-1.8f, 8f, 2.7f), new Vector3(1.8f, 8f, 2.7f), 0.08f, 0.08f, 4);
        b.Color = RockMoss;
        b.Icosphere(new Vector3(1.5f, 3.7f, 4f), new Vector3(0.6f, 0.3f, 0.8f), 0);
        b.Icosphere(new Vector3(-1.2f, 3.7f, -5f), new Vector3(0.7f, 0.3f, 0.6f), 0);
        b.PopTransform();
        return b.Build();
    }

    /// <summary>A tall rock spire, 3 to 6 m, of stacked boulders; the distant cut has a quarter of the faces.</summary>
    public static MeshData Spire(int seed, bool distant = false)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        int stones = rng.Range(3, 5);
        float y = 0.6f;
        for (int i = 0; i < stones; i++)
        {
            float r = 1.5f - i * 0.25f;
            b.Color = Color32.Lerp(RockGrey, RockMoss, rng.NextFloat() * 0.6f);
            b.Icosphere(new Vector3(rng.Range(-0.3f, 0.3f), y, rng.Range(-0.3f, 0.3f)), new Vector3(r, r * 0.9f, r), distant ? 0 : 1);
            y += r * 1.3f;
        }
        return b.Build();
    }

    /// <summary>A school of small fish round the origin, all heading +z, in a loose ball about 3 m across.</summary>
    public static MeshData FishSchool(int seed, int count = 14)
    {
        var rng = new XorShift32(seed);
        ReadOnlySpan<uint> colours = [0xF2C230, 0x3AA0E0, 0xE8E8F0, 0xF07A3A];
        Color32 colour = Color32.FromRgb(colours[rng.Range(0, colours.Length)]);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(rng.Range(-1.6f, 1.6f), rng.Range(-0.8f, 0.8f), rng.Range(-1.6f, 1.6f));
            float s = rng.Range(0.7f, 1.1f);
            b.Color = colour;
            b.Ellipsoid(at, new Vector3(0.05f, 0.09f, 0.18f) * s, 5, 3);
            b.Color = Color32.Lerp(colour, Color32.FromRgb(0x202830), 0.4f);
            b.Triangle(at + new Vector3(0f, 0f, -0.14f) * s, at + new Vector3(0f, 0.09f, -0.3f) * s, at + new Vector3(0f, -0.09f, -0.3f) * s);
            b.Triangle(at + new Vector3(0f, 0f, -0.14f) * s, at + new Vector3(0f, -0.09f, -0.3f) * s, at + new Vector3(0f, 0.09f, -0.3f) * s);
        }
        return b.Build();
    }

    /// <summary>A short column of rising bubbles, about 1.2 m tall, from the origin upwards.</summary>
    public static MeshData Bubbles(int seed)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder();
        for (int i = 0; i < 7; i++)
        {
            float r = rng.Range(0.025f, 0.06f);
            b.Color = new Color32(225, 245, 255, 150);
            b.Icosphere(new Vector3(rng.Range(-0.08f, 0.08f), i * 0.18f, rng.Range(-0.08f, 0.08f)), new Vector3(r, r, r), 0);
        }
        return b.Build();
    }

    /// <summary>Slanting shafts of sunlight from the surface (y = 0) down to <paramref name="depth"/>, spread over a square of <paramref name="size"/>.</summary>
    public static LightShaft[] LightShafts(int seed, float size, float depth, int count = 26)
    {
        var rng = new XorShift32(seed);
        var shafts = new LightShaft[count];
        var slant = new Vector3(0.25f, 0f, 0.35f);
        for (int i = 0; i < count; i++)
        {
            var top = new Vector3(rng.Range(-size, size) * 0.5f, 0f, rng.Range(-size, size) * 0.5f);
            float w = rng.Range(1.2f, 3f);
            float d = depth * rng.Range(0.6f, 1f);
            Vector3 bottom = top + new Vector3(0f, -d, 0f) + slant * d;
            var colour = new Color32(210, 240, 255, (byte)rng.Range(18, 34));
            var across = new Vector3(w, 0f, -w * 0.3f);
            shafts[i] = new LightShaft(top - across, top + across, bottom + across * 1.8f, bottom - across * 1.8f, colour);
        }
        return shafts;
    }

    /// <summary>The shafts merged into one mesh, leaving out those at <paramref name="leaveOut"/> and <paramref name="alsoLeaveOut"/> (-1 for none).</summary>
    public static MeshData LightShaftMesh(ReadOnlySpan<LightShaft> shafts, int leaveOut = -1, int alsoLeaveOut = -1)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < shafts.Length; i++)
            if (i != leaveOut && i != alsoLeaveOut) shafts[i].AppendTo(b);
        return b.Build();
    }

    /// <summary>The sea surface seen from below: a bright, rippled ceiling at y = 0 whose faces look down, in cells of
    /// <paramref name="size"/> / <paramref name="cells"/> out to <paramref name="ripplesTo"/> from the middle and in four
    /// plain strips beyond (past the fog's end from anywhere the eye can be). It lets a little of <paramref name="behind"/>
    /// (the sky above it) through, mixed into its colours, so it is drawn solid.</summary>
    public static MeshData SurfaceFromBelow(float size, int cells, int seed, Color32 behind, float ripplesTo)
    {
        Color32 deep = Color32.FromRgb(0x4FB8D0);
        Color32 light = Color32.FromRgb(0xC8F2FA);
        const float cover = 200f / 255f;
        var b = new MeshBuilder();
        float half = size * 0.5f;
        float cell = size / cells;
        int skipped = Math.Clamp((int)MathF.Floor((half - ripplesTo) / cell), 0, cells / 2);
        float inner = half - skipped * cell;
        for (int i = skipped; i < cells - skipped; i++)
        for (int j = skipped; j < cells - skipped; j++)
        {
            float x = -half + i * cell, z = -half + j * cell;
            float n = ValueNoise.Sample(x * 0.15f, z * 0.15f, seed);
            b.Color = Color32.Lerp(behind, Color32.Lerp(deep, light, n), cover).WithAlpha(255);
            b.Quad(new Vector3(x, 0f, z), new Vector3(x + cell, 0f, z), new Vector3(x + cell, 0f, z + cell), new Vector3(x, 0f, z + cell));
        }
        if (skipped == 0) return b.Build();
        b.Color = Color32.Lerp(behind, Color32.Lerp(deep, light, 0.5f), cover).WithAlpha(255);
        Strip(b, -half, inner, half, half);
        Strip(b, -half, -half, half, -inner);
        Strip(b, inner, -inner, half, inner);
        Strip(b, -half, -inner, -inner, inner);
        return b.Build();
    }

    private static void Strip(MeshBuilder b, float x0, float z0, float x1, float z1) =>
        b.Quad(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z0), new Vector3(x1, 0f, z1), new Vector3(x0, 0f, z1));

    /// <summary>An objective ring 3 m across, upright and facing +z, centred on the origin.</summary>
    public static MeshData Ring()
    {
        var b = new MeshBuilder();
        b.Color = Glow;
        b.PushTransform(Matrix4x4.CreateRotationX(MathF.PI / 2f));
        b.Torus(Vector3.Zero, 1.5f, 0.12f, 20, 6);
        b.PopTransform();
        b.Color = Color32.FromRgb(0xFF8A2A);
        b.Cone(new Vector3(0f, 2.6f, 0f), 0.35f, -0.5f, 6);
        return b.Build();
    }

    /// <summary>A faint column of light from the ring up to the surface, <paramref name="height"/> tall.</summary>
    public static MeshData Beam(float height)
    {
        var b = new MeshBuilder();
        b.Color = new Color32(255, 230, 120, 60);
        b.Cylinder(Vector3.Zero, 0.5f, 0.9f, height, 8, capBottom: false, capTop: false);
        return b.Build();
    }
}
