/*
 * Builds the alligator's meshes, either as separate pieces with pivots for animation or merged
 * into one mesh, at a full or a coarse cut. Parts hands a Detail to one builder method per piece
 * and sets the pivots; Whole and Distant merge its result through AlligatorParts.Combined. Body,
 * skull and jaw are lofted from rings, and RingAt reads those same rings to place plates and
 * teeth, so reshaping a ring moves what sits on it. Pivots are written by hand and have to agree
 * with the ring sizes and segment lengths. Nothing is cached here: a call builds its meshes anew.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The swamp alligator: about 3.2 units from snout to tail tip, facing +Z, feet on y = 0 and the body's
/// centre at the origin. Dark olive back with ridged scutes, pale yellow belly, white teeth, yellow eyes.
/// </summary>
public static class AlligatorModel
{
    public static readonly Color32 Back = Color32.FromRgb(0x34431E);
    public static readonly Color32 Side = Color32.FromRgb(0x4F5C2A);
    public static readonly Color32 Belly = Color32.FromRgb(0xDCCF8E);
    public static readonly Color32 Scute = Color32.FromRgb(0x26311A);
    public static readonly Color32 Tooth = Color32.FromRgb(0xF4F0E2);
    public static readonly Color32 Eye = Color32.FromRgb(0xF0C419);
    /// <summary>
    /// Shared by the skull's underside and the jaw's upper side, the two faces that show when the
    /// mouth opens.
    /// </summary>
    public static readonly Color32 Mouth = Color32.FromRgb(0xC7716B);

    /// <summary>
    /// The body's end planes also serve as the z of the head's and the first tail segment's pivots,
    /// so moving one carries its neighbour along.
    /// </summary>
    private const float BodyFront = 0.62f;
    private const float BodyBack = -0.55f;

    /// <summary>
    /// Each ring gives z, centre height, half-width and half-height. They must run in rising z,
    /// because RingAt looks for a neighbouring pair that encloses z from below and above.
    /// </summary>
    private static readonly LoftRing[] BodyRings =
    [
        new(BodyBack, 0.24f, 0.17f, 0.12f, 0.7f),
        new(-0.35f, 0.25f, 0.25f, 0.14f, 0.7f),
        new(-0.05f, 0.26f, 0.29f, 0.155f, 0.7f),
        new(0.25f, 0.26f, 0.28f, 0.15f, 0.7f),
        new(0.5f, 0.25f, 0.22f, 0.13f, 0.7f),
        new(BodyFront, 0.25f, 0.165f, 0.115f, 0.7f),
    ];

    // How finely the pieces are cut; the distant look keeps the shape and colours and drops teeth, toes and plates.
    private readonly record struct Detail(int Sides, int LimbSides, bool Small);

    /// <summary>
    /// The jaw and tail are lofted with Sides - 2, so 10 gives them 8 and the coarse 6 gives them
    /// 4. Sides below 5 would leave them fewer than the three a closed section needs.
    /// </summary>
    private static readonly Detail Full = new(10, 6, true);
    private static readonly Detail Coarse = new(6, 3, false);

    public static AlligatorParts Parts() => Parts(Full);

    /// <summary>
    /// Both cuts get the same pivots, so the distant mesh lines up with the full one. Each pivot is
    /// relative to the part's parent: the jaw hinge at (0, -0.065, 0.08) lies at z 0.62 + 0.08 =
    /// 0.7 in the model.
    /// </summary>
    private static AlligatorParts Parts(Detail d)
    {
        var legs = new[]
        {
            new ModelPart("LegFrontLeft", Leg(false, true, d), new Vector3(-0.22f, 0.2f, 0.4f)),
            new ModelPart("LegFrontRight", Leg(true, true, d), new Vector3(0.22f, 0.2f, 0.4f)),
            new ModelPart("LegBackLeft", Leg(false, false, d), new Vector3(-0.22f, 0.2f, -0.32f)),
            new ModelPart("LegBackRight", Leg(true, false, d), new Vector3(0.22f, 0.2f, -0.32f)),
        };
        // Each segment starts with the radii the one before ends with, and its pivot repeats that
        // segment's length and 0.01 drop, or the joints would show a step or gap. Tail1 likewise
        // matches the body's rear ring. The tip lies at z -0.55 - 0.38 - 0.4 - 0.44 = -1.77.
        var tail = new[]
        {
            new ModelPart("Tail1", TailSegment(0.17f, 0.12f, 0.12f, 0.1f, 0.38f, 2, d), new Vector3(0f, 0.24f, BodyBack)),
            new ModelPart("Tail2", TailSegment(0.12f, 0.1f, 0.075f, 0.075f, 0.4f, 1, d), new Vector3(0f, -0.01f, -0.38f)),
            new ModelPart("Tail3", TailSegment(0.075f, 0.075f, 0.012f, 0.02f, 0.44f, 1, d), new Vector3(0f, -0.01f, -0.4f)),
        };
        return new AlligatorParts(
            new ModelPart("Body", Body(d), Vector3.Zero),
            new ModelPart("Head", Head(d), new Vector3(0f, 0.25f, BodyFront)),
            new ModelPart("LowerJaw", LowerJaw(d), new Vector3(0f, -0.065f, 0.08f)),
            tail,
            legs);
    }

    /// <summary>The whole animal in its rest pose as one mesh.</summary>
    public static MeshData Whole() => Parts().Combined();

    /// <summary>The whole animal in its rest pose, cut coarse, as one mesh: the look from afar, about a third of the triangles.</summary>
    public static MeshData Distant() => Parts(Coarse).Combined();

    private static MeshData Body(Detail d)
    {
        var b = new MeshBuilder { Paint = ModelKit.BackAndBelly(Back, Side, Belly), ColorJitter = 0.08f };
        b.Loft(BodyRings, d.Sides);
        if (!d.Small) return b.Build();
        b.Paint = null;
        b.Color = Scute;
        // Ten rows, from z -0.49 to 0.5, of four plates each. Bases start below the height of the
        // back so that they are rooted in the skin; the outer pair starts lower, since the body
        // curves away to the sides.
        for (float z = BodyBack + 0.06f; z < BodyFront - 0.04f; z += 0.11f)
        {
            float top = BackHeight(z);
            foreach (float x in (ReadOnlySpan<float>)[-0.075f, 0.075f])
            {
                ModelKit.Spike(b, new Vector3(x, top - 0.01f, z), 0.08f, 0.06f, new Vector3(x, top + 0.045f, z - 0.01f));
            }

            foreach (float x in (ReadOnlySpan<float>)[-0.17f, 0.17f])
            {
                ModelKit.Spike(b, new Vector3(x, top - 0.035f, z + 0.05f), 0.06f, 0.05f, new Vector3(x * 1.05f, top, z + 0.04f));
            }
        }

        return b.Build();
    }

    /// <summary>
    /// Top of the body on its centre line. At z = -0.49, t is 0.3 between the first two rings, so
    /// the centre is 0.243, the half-height 0.126 and the result 0.369.
    /// </summary>
    private static float BackHeight(float z)
    {
        LoftRing ring = RingAt(BodyRings, z);
        return ring.Center.Y + ring.RadiusY;
    }

    // The cross-section at z, blended between the two rings either side (the end ring beyond them).
    private static LoftRing RingAt(LoftRing[] rings, float z)
    {
        for (int i = 0; i + 1 < rings.Length; i++)
        {
            LoftRing a = rings[i];
            LoftRing c = rings[i + 1];
            if (z >= a.Center.Z && z <= c.Center.Z)
            {
                float t = (z - a.Center.Z) / (c.Center.Z - a.Center.Z);
                // The rings' fifth value is not carried over; callers read only the centre and
                // radii.
                return new LoftRing(Vector3.Lerp(a.Center, c.Center, t), float.Lerp(a.RadiusX, c.RadiusX, t), float.Lerp(a.RadiusY, c.RadiusY, t));
            }
        }

        return z < rings[0].Center.Z ? rings[0] : rings[^1];
    }

    private static MeshData Head(Detail d)
    {
        var b = new MeshBuilder
        {
            Paint = ModelKit.BackAndBelly(Back, Side, Mouth, -0.6f),
            ColorJitter = 0.06f,
        };
        // The first ring lies 0.06 behind the pivot and is slightly smaller than the body's front
        // ring, so the back of the skull is buried in the neck.
        LoftRing[] skull =
        [
            new(-0.06f, 0.0f, 0.16f, 0.11f, 0.7f),
            new(0.12f, 0.005f, 0.165f, 0.095f, 0.65f),
            new(0.3f, -0.005f, 0.135f, 0.07f, 0.6f),
            new(0.55f, -0.015f, 0.11f, 0.05f, 0.6f),
            new(0.76f, -0.02f, 0.095f, 0.045f, 0.6f),
            new(0.85f, -0.025f, 0.06f, 0.035f, 0.6f),
        ];
        b.Loft(skull, d.Sides);

        // Raised eyes behind the snout, with a dark slit, and the brow ridge over them.
        b.Paint = null;
        if (!d.Small)
        {
            // From afar only the yellow eyes show.
            b.Color = Eye;
            // Slightly larger than the full cut's eye (0.035 against 0.03), with far fewer facets.
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) b.Sphere(new Vector3(side * 0.1f, 0.095f, 0.19f), 0.035f, 4, 2);
            return b.Build();
        }

        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = Back;
            b.Ellipsoid(new Vector3(side * 0.085f, 0.075f, 0.16f), new Vector3(0.05f, 0.035f, 0.06f), 6, 4);
            b.Color = Eye;
            b.Sphere(new Vector3(side * 0.1f, 0.095f, 0.19f), 0.03f, 6, 4);
            b.Color = Color32.Black;
            b.Box(new Vector3(side * 0.11f, 0.1f, 0.213f), new Vector3(0.008f, 0.03f, 0.006f));
            b.Color = Back;
            b.Ellipsoid(new Vector3(side * 0.03f, 0.025f, 0.82f), new Vector3(0.02f, 0.018f, 0.025f), 5, 3);
        }

        // Upper teeth hang past the lower jaw's edge, as a gator's do.
        b.Color = Tooth;
        for (float z = 0.26f; z < 0.82f; z += 0.075f)
        {
            // Follows the skull's taper, set in 0.012 from its edge: at z = 0.41 the half-width is
            // 0.124, so the tooth stands at 0.112. The three teeth beyond z 0.6 are longer.
            float halfWidth = RingAt(skull, z).RadiusX - 0.012f;
            float length = z > 0.6f ? 0.045f : 0.035f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var root = new Vector3(side * halfWidth, -0.045f, z);
                b.Tube(root, root + new Vector3(0f, -length, 0.006f), 0.011f, 0f, 3, false);
            }
        }

        return b.Build();
    }

    /// <summary>
    /// The hinge is this mesh's origin. The first ring reaches 0.12 behind it, so that end rises a
    /// little as the tip swings down.
    /// </summary>
    private static MeshData LowerJaw(Detail d)
    {
        var b = new MeshBuilder { Paint = ModelKit.BackAndBelly(Mouth, Side, Belly, -0.45f), ColorJitter = 0.06f };
        LoftRing[] jaw =
        [
            new(-0.12f, -0.01f, 0.15f, 0.05f, 0.7f),
            new(0.05f, -0.02f, 0.14f, 0.04f, 0.7f),
            new(0.35f, -0.02f, 0.105f, 0.03f, 0.7f),
            new(0.62f, -0.018f, 0.09f, 0.027f, 0.7f),
            new(0.76f, -0.015f, 0.055f, 0.022f, 0.7f),
        ];
        b.Loft(jaw, d.Sides - 2);
        if (!d.Small) return b.Build();
        b.Paint = null;
        b.Color = Tooth;
        for (float z = 0.2f; z < 0.72f; z += 0.09f)
        {
            float halfWidth = RingAt(jaw, z).RadiusX - 0.02f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var root = new Vector3(side * halfWidth, 0.0f, z + 0.035f);
                b.Tube(root, root + new Vector3(0f, 0.035f, 0f), 0.01f, 0f, 3, false);
            }
        }

        return b.Build();
    }

    private static MeshData TailSegment(float rx0, float ry0, float rx1, float ry1, float length, int crestRows, Detail d)
    {
        var b = new MeshBuilder { Paint = ModelKit.BackAndBelly(Back, Side, Belly), ColorJitter = 0.08f };
        b.Loft([new(0f, 0f, rx0, ry0, 0.75f), new(-length, -0.01f, rx1, ry1, 0.75f)], d.Sides - 2);
        if (!d.Small) return b.Build();
        b.Paint = null;
        b.Color = Scute;
        int plates = 4;
        for (int i = 0; i < plates; i++)
        {
            // Plates sit at the middle of four equal stretches, t = 0.125, 0.375, 0.625 and 0.875.
            float t = (i + 0.5f) / plates;
            float z = -length * t;
            // The segment's axis sinks by up to 0.01 towards its end; taking off the full 0.01
            // keeps the base from floating above the centre line.
            float top = float.Lerp(ry0, ry1, t) - 0.01f;
            // Height shrinks with the tail: 0.12 is Tail1's starting half-height, so plates go
            // from about 0.069 at the root to about 0.031 near the tip.
            float height = 0.02f + 0.05f * float.Lerp(ry0, ry1, t) / 0.12f;
            float spread = crestRows == 2 ? float.Lerp(rx0, rx1, t) * 0.35f : 0f;
            for (int row = 0; row < crestRows; row++)
            {
                float x = crestRows == 2 ? (row == 0 ? -spread : spread) : 0f;
                ModelKit.Spike(b, new Vector3(x, top, z), length / plates * 0.8f, 0.03f, new Vector3(x, top + height, z - 0.02f));
            }
        }

        return b.Build();
    }

    /// <summary>
    /// Modelled as a right leg reaching out to +X; a left one is the same shape mirrored. Only the
    /// mesh is mirrored here, so Parts gives the left pivots their negative x itself.
    /// </summary>
    private static MeshData Leg(bool right, bool front, Detail d)
    {
        var b = new MeshBuilder { ColorJitter = 0.06f };
        if (!right)
        {
            b.PushTransform(ModelKit.MirrorX);
        }

        float thick = front ? 0.055f : 0.07f;
        var shoulder = Vector3.Zero;
        var elbow = new Vector3(0.17f, -0.05f, front ? 0.04f : -0.03f);
        // With the hip pivot at 0.2, the sole comes to 0.2 - 0.18 - 0.005 - 0.02 = -0.005, about
        // ground level. Change the pivot height and this drop together.
        var ankle = new Vector3(0.21f, -0.18f, front ? 0.07f : 0.0f);
        b.Color = Side;
        b.Tube(shoulder, elbow, thick * 1.2f, thick, d.LimbSides, d.Small);
        b.Color = Color32.Lerp(Side, Belly, 0.25f);
        b.Tube(elbow, ankle, thick, thick * 0.75f, d.LimbSides, d.Small);

        // The foot lies flat with splayed toes forward and outward.
        b.Color = Side;
        var foot = ankle + new Vector3(0.02f, -0.005f, 0.05f);
        if (!d.Small)
        {
            b.Ellipsoid(foot, new Vector3(0.06f, 0.02f, 0.075f), 4, 2);
            return b.Build();
        }

        b.Ellipsoid(foot, new Vector3(0.06f, 0.02f, 0.075f), 6, 4);
        b.Color = Color32.Lerp(Side, Scute, 0.5f);
        for (int t = 0; t < 4; t++)
        {
            // Angles from straight ahead are -35, -13, 9 and 31 degrees, positive being outward;
            // the mirror keeps that true for left feet.
            float angle = (-35f + t * 22f) * MathF.PI / 180f;
            var dir = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var root = foot + dir * 0.05f;
            b.Tube(root, root + dir * 0.07f + new Vector3(0f, -0.01f, 0f), 0.012f, 0.004f, 3, false);
        }

        return b.Build();
    }
}
