using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// Swamp and shore scenery. Each stands on y = 0 at its origin; seeded ones vary in size, lean and detail so
/// a scattered forest does not repeat itself. Sizes are in metres.
/// </summary>
public static class SceneryModels
{
    public static readonly Color32 Bark = Color32.FromRgb(0x5E4E3E);
    public static readonly Color32 Foliage = Color32.FromRgb(0x3F5F2A);
    public static readonly Color32 Moss = Color32.FromRgb(0x8E9C7A);
    public static readonly Color32 Reed = Color32.FromRgb(0x6F8C3C);
    public static readonly Color32 Plank = Color32.FromRgb(0x8A6A48);

    /// <summary>Bald cypress: flared buttress trunk, knees round its foot, flat layered crown hung with moss.
    /// The distant cut is the same tree (same seed, same shape) with coarser crown pads and one strand of moss per pad.</summary>
    public static MeshData CypressTree(int seed, bool distant = false) => CypressTree(seed, distant ? Detail.Distant : Detail.Near);

    /// <summary>The cypress at a given detail. The far cut keeps the distant cut's crown on a five-sided trunk with
    /// no floor under it, three-sided branches, moss under every other pad and no knees (a few pixels at the foot,
    /// hidden in the reeds).</summary>
    public static MeshData CypressTree(int seed, Detail detail)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        bool far = detail == Detail.Far;
        float h = rng.Range(7f, 10f);
        float lean = rng.Range(-0.15f, 0.15f);
        b.Color = Bark;
        b.PushTransform(Matrix4x4.CreateRotationZ(lean * 0.3f));
        if (far) b.Lathe([new(0.95f, 0f), new(0.55f, 0.6f), new(0.38f, 1.5f), new(0.16f, h * 0.92f), new(0f, h * 0.95f)], 5);
        else
            b.Lathe(
                [
                    new(0f, 0f), new(0.95f, 0f), new(0.6f, 0.5f), new(0.4f, 1.4f), new(0.28f, h * 0.55f),
                    new(0.16f, h * 0.92f), new(0f, h * 0.95f),
                ],
                7);

        // Knees: the stubby root cones that stand out of swamp water round a cypress. The far cut draws the same
        // numbers past, so its crown comes out as the others'.
        b.Color = Bark.Scaled(0.85f);
        int knees = rng.Range(3, 6);
        for (int i = 0; i < knees; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            float d = rng.Range(1.1f, 2f);
            float radius = rng.Range(0.1f, 0.18f), height = rng.Range(0.3f, 0.6f);
            if (!far) b.Cone(new Vector3(MathF.Cos(a) * d, -0.05f, MathF.Sin(a) * d), radius, height, 5);
        }

        // Crown pads on branches, each with moss hanging beneath it.
        int pads = rng.Range(5, 8);
        for (int i = 0; i < pads; i++)
        {
            float t = (i + 0.5f) / pads;
            float y = h * (0.5f + 0.45f * t);
            float a = i * 2.4f + rng.Range(-0.4f, 0.4f);
            float reach = (1f - t * 0.6f) * rng.Range(1.6f, 2.6f);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            Vector3 end = dir * reach + new Vector3(0f, y + 0.4f, 0f);
            b.Color = Bark;
            // Both ends of a branch are buried, in the trunk and in its pad.
            if (far) b.Tube(new Vector3(0f, y - 0.4f, 0f), end, 0.12f, 0.05f, 3, caps: false);
            else b.Tube(new Vector3(0f, y - 0.4f, 0f), end, 0.12f, 0.05f, 4);
            b.Color = Color32.Lerp(Foliage, Color32.FromRgb(0x55752F), rng.NextFloat());
            float r = rng.Range(1.1f, 1.7f) * (1f - t * 0.35f);
            int padSeed = seed * 31 + i;
            b.Icosphere(end + new Vector3(0f, 0.2f, 0f), new Vector3(r, r * 0.38f, r), detail == Detail.Near ? 1 : 0, d => 1f + 0.25f * (Hash.Unit((int)(d.X * 9), (int)(d.Z * 9), padSeed) - 0.5f));
            b.Color = Moss;
            for (int m = 0; m < 3; m++)
            {
                var root = end + new Vector3(rng.Range(-r, r) * 0.6f, -0.05f, rng.Range(-r, r) * 0.6f);
                float length = rng.Range(0.6f, 1.3f);
                bool hangs = detail switch { Detail.Near => true, Detail.Distant => m == 0, _ => m == 0 && i % 2 == 0 };
                if (hangs) b.Cylinder(root, 0.12f, 0.02f, -length, 3, capBottom: !far, capTop: !far);
            }
        }

        b.PopTransform();
        return b.Build();
    }

    /// <summary>Leaning palm: ringed, curving trunk, drooping fronds and a few coconuts. The distant cut is the same
    /// palm on a five-sided trunk without the rings' caps, fronds bent once and coarser nuts.</summary>
    public static MeshData PalmTree(int seed, bool distant = false)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.08f };
        float h = rng.Range(5.5f, 7.5f);
        float bendAngle = rng.Range(0f, MathF.Tau);
        var bendDir = new Vector3(MathF.Cos(bendAngle), 0f, MathF.Sin(bendAngle));
        float bend = rng.Range(0.8f, 1.8f);
        const int segments = 8;
        Vector3 Trunk(float t) => bendDir * (bend * t * t) + new Vector3(0f, h * t, 0f);
        for (int i = 0; i < segments; i++)
        {
            float t0 = (float)i / segments;
            float t1 = (float)(i + 1) / segments;
            b.Color = (i & 1) == 0 ? Color32.FromRgb(0x8A7355) : Color32.FromRgb(0x75603F);
            // The rings overlap end to end; only the top one shows its cap, and only from above.
            if (distant) b.Tube(Trunk(t0), Trunk(t1), float.Lerp(0.26f, 0.15f, t0), float.Lerp(0.24f, 0.14f, t1), 5, caps: i == segments - 1);
            else b.Tube(Trunk(t0), Trunk(t1), float.Lerp(0.26f, 0.15f, t0), float.Lerp(0.24f, 0.14f, t1), 6);
        }

        Vector3 crown = Trunk(1f);
        int fronds = rng.Range(7, 10);
        for (int i = 0; i < fronds; i++)
        {
            float a = MathF.Tau * i / fronds + rng.Range(-0.2f, 0.2f);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float length = rng.Range(2.2f, 3.0f);
            Vector3 tip = crown + dir * length + new Vector3(0f, -rng.Range(1.0f, 1.8f), 0f);
            Vector3 bendPoint = crown + dir * (length * 0.55f) + new Vector3(0f, 0.7f, 0f);
            b.Color = Color32.Lerp(Color32.FromRgb(0x4C8A2A), Color32.FromRgb(0x6A9E35), rng.NextFloat());
            ModelKit.Blade(b, crown, tip, bendPoint, rng.Range(0.55f, 0.8f), distant ? 2 : 4);
        }

        b.Color = Color32.FromRgb(0x5A3E20);
        int nuts = rng.Range(2, 5);
        for (int i = 0; i < nuts; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            b.Sphere(crown + new Vector3(MathF.Cos(a) * 0.2f, -0.2f, MathF.Sin(a) * 0.2f), 0.12f, distant ? 4 : 5, distant ? 2 : 4);
        }

        return b.Build();
    }

    /// <summary>A clump of reeds with a few cattail heads, about 1 to 1.8 m tall. The distant cut folds each blade
    /// once instead of twice.</summary>
    public static MeshData ReedClump(int seed, bool distant = false) => ReedClump(seed, distant ? Detail.Distant : Detail.Near);

    /// <summary>The reeds at a given detail. A far blade is a single sliver, as it is a pixel or two wide, and the
    /// cattails' heads are three-sided and open at the ends.</summary>
    public static MeshData ReedClump(int seed, Detail detail)
    {
        bool far = detail == Detail.Far;
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        int blades = rng.Range(10, 15);
        for (int i = 0; i < blades; i++)
        {
            var root = new Vector3(rng.Range(-0.3f, 0.3f), 0f, rng.Range(-0.3f, 0.3f));
            float h = rng.Range(0.9f, 1.7f);
            var lean = new Vector3(root.X, 0f, root.Z) * rng.Range(0.6f, 1.4f);
            b.Color = Color32.Lerp(Reed, Color32.FromRgb(0xA3A85C), rng.NextFloat() * 0.6f);
            Vector3 tip = root + lean + new Vector3(0f, h, 0f);
            float width = rng.Range(0.05f, 0.09f);
            if (far) ModelKit.Sliver(b, root, tip, width);
            else ModelKit.Blade(b, root, tip, root + new Vector3(0f, h * 0.6f, 0f), width, detail == Detail.Distant ? 1 : 2);
        }

        int tails = rng.Range(2, 5);
        for (int i = 0; i < tails; i++)
        {
            var root = new Vector3(rng.Range(-0.2f, 0.2f), 0f, rng.Range(-0.2f, 0.2f));
            float h = rng.Range(1.2f, 1.9f);
            b.Color = Reed.Scaled(0.85f);
            b.Cylinder(root, 0.012f, 0.008f, h, 3, false, false);
            b.Color = Color32.FromRgb(0x5B3A1E);
            if (far) b.Cylinder(root + new Vector3(0f, h - 0.32f, 0f), 0.035f, 0.03f, 0.25f, 3, false, false);
            else b.Cylinder(root + new Vector3(0f, h - 0.32f, 0f), 0.035f, 0.03f, 0.25f, 5);
        }

        return b.Build();
    }

    /// <summary>A floating lily pad with its notch, sometimes with a pink flower. Its top sits 1 cm above y = 0.</summary>
    public static MeshData LilyPad(int seed)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.06f };
        float r = rng.Range(0.22f, 0.4f);
        float notch = rng.Range(0f, MathF.Tau);
        const int steps = 12;
        b.Color = Color32.Lerp(Color32.FromRgb(0x3F7A2C), Color32.FromRgb(0x5F9436), rng.NextFloat());
        var centre = new Vector3(0f, 0.01f, 0f);
        for (int i = 0; i < steps; i++)
        {
            float a0 = notch + 0.35f + (MathF.Tau - 0.45f) * i / steps;
            float a1 = notch + 0.35f + (MathF.Tau - 0.45f) * (i + 1) / steps;
            var p0 = new Vector3(MathF.Cos(a0) * r, 0.01f, MathF.Sin(a0) * r);
            var p1 = new Vector3(MathF.Cos(a1) * r, 0.01f, MathF.Sin(a1) * r);
            b.Oriented(centre, p0, p1, Vector3.UnitY);
        }

        if (rng.NextFloat() < 0.4f)
        {
            for (int i = 0; i < 6; i++)
            {
                float a = MathF.Tau * i / 6f;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                b.Color = (i & 1) == 0 ? Color32.FromRgb(0xF2A7C3) : Color32.FromRgb(0xFBE3EC);
                ModelKit.Blade(b, new Vector3(0f, 0.02f, 0f), dir * 0.09f + new Vector3(0f, 0.09f, 0f), dir * 0.06f + new Vector3(0f, 0.03f, 0f), 0.06f, 1);
            }

            b.Color = Color32.FromRgb(0xF5CF3A);
            b.Sphere(new Vector3(0f, 0.04f, 0f), 0.02f, 5, 3);
        }

        return b.Build();
    }

    /// <summary>A lumpy boulder, 0.5 to 1.5 m across, with moss on its upper faces. The distant cut is the same
    /// boulder with a quarter of the faces.</summary>
    public static MeshData Rock(int seed, bool distant = false)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.12f };
        float size = rng.Range(0.5f, 1.5f);
        var radii = new Vector3(size * rng.Range(0.8f, 1.2f), size * rng.Range(0.45f, 0.75f), size * rng.Range(0.8f, 1.2f));
        Color32 stone = Color32.Lerp(Color32.FromRgb(0x75726B), Color32.FromRgb(0x8C8579), rng.NextFloat());
        Color32 moss = Color32.FromRgb(0x5C7434);
        b.Paint = (_, n) => n.Y > 0.75f ? moss : stone;
        b.Icosphere(new Vector3(0f, radii.Y * 0.45f, 0f), radii, distant ? 0 : 1, d => 0.8f + 0.4f * Hash.Unit((int)MathF.Round(d.X * 3), (int)MathF.Round(d.Y * 3 + d.Z * 11), seed));
        return b.Build();
    }

    /// <summary>A fallen log along X, 2.5 to 3.5 m, pale cut ends, broken branch stubs and moss on top.</summary>
    public static MeshData Log(int seed)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        float length = rng.Range(2.5f, 3.5f);
        float r = rng.Range(0.18f, 0.3f);
        var a = new Vector3(-length / 2f, r * 0.9f, 0f);
        var c = new Vector3(length / 2f, r * 0.8f, 0f);
        Color32 bark = Color32.FromRgb(0x5A4430);
        b.Paint = (_, n) => n.Y > 0.8f ? Color32.FromRgb(0x5E7A32) : bark;
        b.Tube(a, c, r, r * 0.85f, 8, false);
        b.Paint = null;
        b.Color = Color32.FromRgb(0xB58E5C);
        b.Tube(a - new Vector3(0.01f, 0f, 0f), a, r, r, 8);
        b.Tube(c, c + new Vector3(0.01f, 0f, 0f), r * 0.85f, r * 0.85f, 8);
        b.Color = bark;
        int stubs = rng.Range(1, 4);
        for (int i = 0; i < stubs; i++)
        {
            float t = rng.Range(0.15f, 0.85f);
            Vector3 on = Vector3.Lerp(a, c, t);
            float ang = rng.Range(0.3f, 2.8f);
            var dir = Vector3.Normalize(new Vector3(rng.Range(-0.4f, 0.4f), MathF.Sin(ang), MathF.Cos(ang)));
            b.Tube(on + dir * r * 0.7f, on + dir * (r + rng.Range(0.2f, 0.5f)), 0.06f, 0.03f, 4);
        }

        return b.Build();
    }

    /// <summary>
    /// One pier segment, 4 m along Z and 2 m wide, origin on the water line (y = 0) at its centre: deck top at
    /// y = 0.55 on posts that reach down to y = -1.5. Segments chain every 4 m along Z.
    /// </summary>
    public static MeshData DockSegment()
    {
        var b = new MeshBuilder { ColorJitter = 0.08f };
        // The deck: one slab, dark in the gaps between the planks laid on it as their tops alone.
        b.Paint = (_, n) => n.Y > 0.5f ? Plank.Scaled(0.6f) : Plank;
        b.Box(new Vector3(0f, 0.515f, 0f), new Vector3(2f, 0.07f, 4f));
        b.Paint = null;
        const int planks = 13;
        for (int i = 0; i < planks; i++)
        {
            float z = -2f + (i + 0.5f) * 4f / planks, half = (4f / planks - 0.03f) * 0.5f;
            b.Color = (i % 3) switch { 0 => Plank, 1 => Plank.Scaled(0.9f), _ => Plank.Scaled(1.08f) };
            b.OrientedQuad(new Vector3(-1f, 0.551f, z - half), new Vector3(1f, 0.551f, z - half), new Vector3(1f, 0.551f, z + half), new Vector3(-1f, 0.551f, z + half), Vector3.UnitY);
        }

        b.Color = Plank.Scaled(0.7f);
        foreach (float x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
        {
            b.Box(new Vector3(x, 0.42f, 0f), new Vector3(0.12f, 0.14f, 4f));
            foreach (float z in (ReadOnlySpan<float>)[-1.8f, 0f, 1.8f])
            {
                b.Color = Plank.Scaled(0.6f);
                // No caps: one end stands in the water's murk, the other under the deck.
                b.Cylinder(new Vector3(x * 1.05f, -1.5f, z), 0.1f, 0.1f, 2.15f, 6, capBottom: false, capTop: false);
            }

            // Railing on the two tall posts.
            b.Color = Plank.Scaled(0.75f);
            b.Box(new Vector3(x * 1.05f, 0.9f, -1.8f), new Vector3(0.09f, 0.7f, 0.09f));
            b.Box(new Vector3(x * 1.05f, 0.9f, 1.8f), new Vector3(0.09f, 0.7f, 0.09f));
            b.Box(new Vector3(x * 1.05f, 1.2f, 0f), new Vector3(0.07f, 0.07f, 3.8f));
            b.Color = Plank.Scaled(0.7f);
        }

        return b.Build();
    }

    /// <summary>A stilt hut with a porch, plank walls, a door, a window and a thatched gable roof, about 5 m tall.</summary>
    public static MeshData Hut()
    {
        var b = new MeshBuilder { ColorJitter = 0.08f };
        Color32 post = Plank.Scaled(0.6f);
        b.Color = post;
        foreach (float x in (ReadOnlySpan<float>)[-1.8f, 1.8f])
        {
            foreach (float z in (ReadOnlySpan<float>)[-1.8f, 0f, 1.8f, 3.1f])
            {
                b.Cylinder(new Vector3(x, 0f, z), 0.11f, 0.11f, 0.9f, 6);
            }
        }

        b.Color = Plank.Scaled(0.85f);
        b.Box(new Vector3(0f, 0.95f, 0.6f), new Vector3(4f, 0.12f, 5.2f));

        // Walls: alternating horizontal boards.
        for (int i = 0; i < 7; i++)
        {
            b.Color = (i & 1) == 0 ? Plank : Plank.Scaled(0.9f);
            b.Box(new Vector3(0f, 1.16f + i * 0.3f, 0f), new Vector3(3.4f, 0.3f, 3.4f));
        }

        // Door and window on the front (+Z) wall.
        b.Color = Color32.FromRgb(0x2C2017);
        b.Box(new Vector3(-0.6f, 1.95f, 1.705f), new Vector3(0.9f, 1.8f, 0.02f));
        b.Box(new Vector3(0.85f, 2.3f, 1.705f), new Vector3(0.7f, 0.6f, 0.02f));
        b.Color = post;
        b.Box(new Vector3(0.85f, 2.3f, 1.715f), new Vector3(0.06f, 0.6f, 0.02f));
        b.Box(new Vector3(0.85f, 2.3f, 1.715f), new Vector3(0.7f, 0.06f, 0.02f));

        // Gable roof of thatch, overhanging the porch.
        Color32 thatch = Color32.FromRgb(0x9A7E45);
        b.Color = thatch;
        b.ColorJitter = 0.14f;
        float slope = MathF.Atan2(1.4f, 2.3f);
        float span = MathF.Sqrt(1.4f * 1.4f + 2.3f * 2.3f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.PushTransform(Matrix4x4.CreateRotationZ(-side * slope) * ModelKit.At(side * 1.15f, 3.6f, 0.5f));
            b.Box(Vector3.Zero, new Vector3(span + 0.1f, 0.14f, 5.4f));
            b.PopTransform();
        }

        // Gable ends close the roof over the walls.
        b.Color = Plank.Scaled(0.8f);
        b.ColorJitter = 0.08f;
        foreach (float z in (ReadOnlySpan<float>)[-1.7f, 1.7f])
        {
            b.Oriented(new Vector3(-1.7f, 3.26f, z), new Vector3(1.7f, 3.26f, z), new Vector3(0f, 4.2f, z), new Vector3(0f, 0f, z));
        }

        // Porch rail and a ladder down to the ground.
        b.Color = post;
        b.Box(new Vector3(1.8f, 1.5f, 3.1f), new Vector3(0.08f, 1.0f, 0.08f));
        b.Box(new Vector3(-1.8f, 1.5f, 3.1f), new Vector3(0.08f, 1.0f, 0.08f));
        b.Box(new Vector3(1.8f, 1.95f, 2.4f), new Vector3(0.07f, 0.07f, 1.4f));
        b.Box(new Vector3(-1.8f, 1.95f, 2.4f), new Vector3(0.07f, 0.07f, 1.4f));
        foreach (float x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            b.Tube(new Vector3(x, 0f, 3.9f), new Vector3(x, 0.95f, 3.2f), 0.04f, 0.04f, 4);
        }

        for (int i = 1; i < 4; i++)
        {
            float t = i / 4f;
            b.Box(new Vector3(0f, 0.95f * t, 3.9f - 0.7f * t), new Vector3(0.6f, 0.04f, 0.08f));
        }

        return b.Build();
    }

    /// <summary>A small tuft of grass blades, 0.25 to 0.6 m tall. The distant cut folds each blade once instead of twice.</summary>
    public static MeshData GrassTuft(int seed, bool distant = false)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        int blades = rng.Range(5, 9);
        for (int i = 0; i < blades; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var root = dir * rng.Range(0f, 0.08f);
            float h = rng.Range(0.25f, 0.6f);
            b.Color = Color32.Lerp(Color32.FromRgb(0x5E8A30), Color32.FromRgb(0x94A848), rng.NextFloat());
            ModelKit.Blade(b, root, root + dir * rng.Range(0.1f, 0.25f) + new Vector3(0f, h, 0f), root + new Vector3(0f, h * 0.7f, 0f), rng.Range(0.04f, 0.07f), distant ? 1 : 2);
        }

        return b.Build();
    }
    /// <summary>A swaying kelp stand for the seabed, 1.5 to 3.5 m tall: a few ribbon fronds from one holdfast.
    /// The distant cut bends each frond once instead of three times and leaves out the holdfast.</summary>
    public static MeshData Seaweed(int seed, bool distant = false)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        int fronds = rng.Range(5, 8);
        for (int i = 0; i < fronds; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float h = rng.Range(1.5f, 3.5f);
            var root = dir * rng.Range(0f, 0.15f);
            b.Color = Color32.Lerp(Color32.FromRgb(0x4E6B22), Color32.FromRgb(0x7A8A2C), rng.NextFloat());
            ModelKit.Blade(b, root, root + dir * rng.Range(0.3f, 0.8f) + new Vector3(0f, h, 0f), root - dir * 0.3f + new Vector3(0f, h * 0.5f, 0f), rng.Range(0.3f, 0.45f), distant ? 2 : 4);
        }

        if (distant) return b.Build();
        b.Color = Color32.FromRgb(0x4A4230);
        b.Sphere(Vector3.Zero, 0.12f, 5, 3);
        return b.Build();
    }

    /// <summary>A coral head for the reef, 0.5 to 1 m: a rounded brain coral with a few branching fingers. The
    /// distant cut has a coarser head, three-sided fingers and no knobs on their tips.</summary>
    public static MeshData Coral(int seed, bool distant = false)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.12f };
        ReadOnlySpan<uint> tints = [0xE36F5B, 0xF0A04B, 0xC2569E, 0xE8D36A, 0x6FB7B0];
        Color32 main = Color32.FromRgb(tints[rng.Range(0, tints.Length)]);
        float size = rng.Range(0.5f, 1f);
        b.Color = main;
        b.Icosphere(new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 0.6f, size * 0.45f, size * 0.6f), distant ? 0 : 1, d => 0.85f + 0.3f * Hash.Unit((int)MathF.Round(d.X * 4), (int)MathF.Round(d.Y * 4 + d.Z * 13), seed));
        b.Color = Color32.FromRgb(tints[rng.Range(0, tints.Length)]);
        int fingers = rng.Range(3, 7);
        for (int i = 0; i < fingers; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            var foot = new Vector3(MathF.Cos(a) * size * 0.4f, size * 0.5f, MathF.Sin(a) * size * 0.4f);
            var tip = foot + new Vector3(MathF.Cos(a) * 0.2f, rng.Range(0.3f, 0.7f), MathF.Sin(a) * 0.2f);
            b.Tube(foot, tip, 0.06f, 0.03f, distant ? 3 : 5);
            if (!distant) b.Sphere(tip, 0.04f, 5, 3);
        }

        return b.Build();
    }
}
