using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The sea's cast: sharks, dolphins, swimmers, divers, their boat and the markers. Each faces +Z with its
/// origin at the body's centre (the boat and buoy: on the water line).
/// </summary>
public static class SeaCreatureModels
{
    public static readonly Color32 SharkBack = Color32.FromRgb(0x587085);
    public static readonly Color32 SharkSide = Color32.FromRgb(0x7D92A3);
    public static readonly Color32 SharkBelly = Color32.FromRgb(0xEEF1F2);
    public static readonly Color32 Skin = Color32.FromRgb(0xE2AE86);

    /// <summary>A 3 m shark: grey-blue back, white belly, tall dorsal fin; the tail is its own part.</summary>
    public static SwimmingParts SharkParts() => SharkParts(SharkBack, SharkSide);

    /// <summary>
    /// The same shark in other back colours (a hostile shark can look darker than the player's). Swept fins fold
    /// the pectorals back along the flanks and trim the tail's lower lobe, so the shark seen from just behind keeps
    /// a shark's outline (back, dorsal fin, flanks) instead of a star of fins.
    /// </summary>
    public static SwimmingParts SharkParts(Color32 back, Color32 side, bool sweptFins = false)
    {
        var b = new MeshBuilder { Paint = ModelKit.BackAndBelly(back, side, SharkBelly, -0.2f), ColorJitter = 0.05f };
        b.Loft(
            [
                new(1.5f, 0.0f, 0.03f, 0.03f),
                new(1.38f, -0.01f, 0.15f, 0.12f),
                new(1.12f, -0.01f, 0.27f, 0.23f),
                new(0.7f, 0f, 0.34f, 0.31f),
                new(0.2f, 0f, 0.35f, 0.33f),
                new(-0.3f, 0.02f, 0.27f, 0.26f),
                new(-0.7f, 0.03f, 0.16f, 0.17f),
                new(-0.9f, 0.04f, 0.1f, 0.11f),
            ],
            10);
        b.Paint = null;
        b.Color = back;
        ModelKit.Fin(b, new Vector3(0f, 0.28f, 0.38f), new Vector3(0f, 0.27f, -0.08f), new Vector3(0f, 0.86f, -0.26f), 0.06f);
        ModelKit.Fin(b, new Vector3(0f, 0.15f, -0.55f), new Vector3(0f, 0.12f, -0.72f), new Vector3(0f, 0.3f, -0.78f), 0.03f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = side;
            Vector3 pectoralTip = sweptFins ? new Vector3(s * 0.56f, -0.21f, -0.24f) : new Vector3(s * 0.98f, -0.42f, 0.08f);
            ModelKit.Fin(b, new Vector3(s * 0.28f, -0.14f, 0.7f), new Vector3(s * 0.28f, -0.16f, 0.36f), pectoralTip, 0.05f);
            Vector3 pelvicTip = sweptFins ? new Vector3(s * 0.2f, -0.27f, -0.68f) : new Vector3(s * 0.3f, -0.33f, -0.62f);
            ModelKit.Fin(b, new Vector3(s * 0.14f, -0.2f, -0.38f), new Vector3(s * 0.12f, -0.18f, -0.55f), pelvicTip, 0.03f);
            b.Color = Color32.FromRgb(0x101214);
            b.Sphere(new Vector3(s * 0.2f, 0.06f, 1.1f), 0.035f, 6, 4);
            b.Color = back.Scaled(0.6f);
            for (int g = 0; g < 5; g++)
            {
                float z = 0.82f - g * 0.06f;
                b.Box(new Vector3(s * 0.335f, -0.02f, z), new Vector3(0.012f, 0.2f, 0.012f));
            }
        }

        // The mouth: a dark crescent under the snout lined with white teeth.
        b.Color = Color32.FromRgb(0x6E2A2C);
        b.Box(new Vector3(0f, -0.2f, 1.1f), new Vector3(0.34f, 0.02f, 0.1f));
        b.Color = Color32.White;
        for (int t = -3; t <= 3; t++)
        {
            var root = new Vector3(t * 0.045f, -0.19f, 1.14f - MathF.Abs(t) * 0.02f);
            b.Tube(root, root + new Vector3(0f, -0.05f, 0f), 0.012f, 0f, 3, false);
        }

        MeshData body = b.Build();

        var tb = new MeshBuilder { Paint = ModelKit.BackAndBelly(back, side, SharkBelly, -0.2f), ColorJitter = 0.05f };
        tb.Loft([new(0f, 0f, 0.1f, 0.11f), new(-0.35f, 0f, 0.05f, 0.075f)], 8);
        tb.Paint = null;
        tb.Color = back;
        ModelKit.Fin(tb, new Vector3(0f, 0.05f, -0.22f), new Vector3(0f, 0.02f, -0.4f), new Vector3(0f, 0.78f, -0.86f), 0.05f);
        tb.Color = side;
        Vector3 lowerLobe = sweptFins ? new Vector3(0f, -0.3f, -0.62f) : new Vector3(0f, -0.52f, -0.68f);
        ModelKit.Fin(tb, new Vector3(0f, -0.02f, -0.22f), new Vector3(0f, 0f, -0.4f), lowerLobe, 0.05f);
        return new SwimmingParts(new ModelPart("Body", body, Vector3.Zero), new ModelPart("Tail", tb.Build(), new Vector3(0f, 0.04f, -0.9f)));
    }

    public static MeshData Shark() => SharkParts().Combined();

    /// <summary>A 2.4 m bottlenose dolphin; the flukes are the tail part.</summary>
    public static SwimmingParts DolphinParts()
    {
        Color32 back = Color32.FromRgb(0x6C7C8C);
        Color32 side = Color32.FromRgb(0x91A0AD);
        Color32 belly = Color32.FromRgb(0xDCE2E6);
        var b = new MeshBuilder { Paint = ModelKit.BackAndBelly(back, side, belly, -0.25f), ColorJitter = 0.04f };
        b.Loft(
            [
                new(1.22f, -0.06f, 0.03f, 0.025f),
                new(1.08f, -0.05f, 0.065f, 0.055f),
                new(0.98f, -0.02f, 0.1f, 0.1f),
                new(0.88f, 0.02f, 0.19f, 0.2f),
                new(0.6f, 0.01f, 0.26f, 0.27f),
                new(0.2f, 0f, 0.29f, 0.3f),
                new(-0.3f, 0f, 0.22f, 0.24f),
                new(-0.7f, 0.01f, 0.11f, 0.13f),
            ],
            10);
        b.Paint = null;
        b.Color = back;
        ModelKit.Fin(b, new Vector3(0f, 0.27f, 0.2f), new Vector3(0f, 0.25f, -0.2f), new Vector3(0f, 0.62f, -0.38f), 0.05f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = side;
            ModelKit.Fin(b, new Vector3(s * 0.22f, -0.15f, 0.55f), new Vector3(s * 0.22f, -0.17f, 0.38f), new Vector3(s * 0.55f, -0.34f, 0.22f), 0.04f);
            b.Color = Color32.FromRgb(0x111316);
            b.Sphere(new Vector3(s * 0.13f, 0.0f, 0.92f), 0.025f, 5, 3);
        }

        var tb = new MeshBuilder { Paint = ModelKit.BackAndBelly(back, side, belly, -0.25f), ColorJitter = 0.04f };
        tb.Loft([new(0f, 0f, 0.11f, 0.13f), new(-0.4f, 0f, 0.04f, 0.06f)], 8);
        tb.Paint = null;
        tb.Color = back;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ModelKit.Fin(tb, new Vector3(0f, 0f, -0.3f), new Vector3(0f, 0f, -0.45f), new Vector3(s * 0.42f, 0f, -0.62f), 0.04f);
        }

        return new SwimmingParts(new ModelPart("Body", b.Build(), Vector3.Zero), new ModelPart("Tail", tb.Build(), new Vector3(0f, 0.01f, -0.7f)));
    }

    public static MeshData Dolphin() => DolphinParts().Combined();

    /// <summary>
    /// A swimmer doing the crawl, lying along +Z with the head forward and just above the water line: the origin is
    /// the chest on y = 0. The seed picks the swimsuit and hair colours.
    /// </summary>
    public static MeshData Swimmer(int seed)
    {
        var rng = new XorShift32(seed);
        ReadOnlySpan<uint> suits = [0xD8343A, 0x2F6FD0, 0xF2B233, 0x2FA86A, 0xE0569B];
        ReadOnlySpan<uint> hair = [0x2B1D12, 0x6B4424, 0xD9B45A, 0x161211];
        Color32 suit = Color32.FromRgb(suits[rng.Range(0, suits.Length)]);
        Color32 hairColour = Color32.FromRgb(hair[rng.Range(0, hair.Length)]);
        var b = new MeshBuilder { ColorJitter = 0.04f };
        HumanBody(b, Skin, suit, Skin, hairColour, true);
        return b.Build();
    }

    /// <summary>A scuba diver, prone and facing +Z: black wetsuit with blue panels, yellow tank, mask and fins.</summary>
    public static MeshData Diver()
    {
        Color32 suit = Color32.FromRgb(0x1D2126);
        Color32 panel = Color32.FromRgb(0x2F6FD0);
        var b = new MeshBuilder { ColorJitter = 0.04f };
        HumanBody(b, suit, panel, suit, suit, false);

        // Tank with valve, mask, regulator hose.
        b.Color = Color32.FromRgb(0xF2C230);
        b.Tube(new Vector3(0f, 0.2f, -0.25f), new Vector3(0f, 0.2f, 0.35f), 0.1f, 0.1f, 8);
        b.Color = Color32.FromRgb(0x9AA1A8);
        b.Tube(new Vector3(0f, 0.2f, 0.35f), new Vector3(0f, 0.2f, 0.43f), 0.03f, 0.03f, 5);
        b.Color = Color32.FromRgb(0x222222);
        b.Tube(new Vector3(0f, 0.22f, 0.43f), new Vector3(0.08f, 0.06f, 0.62f), 0.015f, 0.015f, 4);
        b.Color = Color32.FromRgb(0x7FC6E8);
        b.Box(new Vector3(0f, 0.1f, 0.76f), new Vector3(0.16f, 0.07f, 0.06f));
        b.Color = Color32.FromRgb(0x111111);
        b.Box(new Vector3(0f, 0.1f, 0.75f), new Vector3(0.2f, 0.1f, 0.04f));

        // Fins on the feet.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = Color32.FromRgb(0xF2C230);
            ModelKit.Fin(b, new Vector3(s * 0.1f, -0.02f, -0.92f), new Vector3(s * 0.02f, -0.02f, -0.95f), new Vector3(s * 0.12f, -0.04f, -1.35f), 0.02f);
            ModelKit.Fin(b, new Vector3(s * 0.1f, -0.02f, -0.92f), new Vector3(s * 0.2f, -0.02f, -0.95f), new Vector3(s * 0.12f, -0.04f, -1.35f), 0.02f);
        }

        return b.Build();
    }

    // A prone figure along +Z, chest at the origin; arms in a crawl stroke for a swimmer, along the sides for a diver.
    private static void HumanBody(MeshBuilder b, Color32 skin, Color32 suit, Color32 limbs, Color32 hair, bool stroke)
    {
        b.Color = suit;
        b.Loft(
            [
                new(0.5f, 0f, 0.1f, 0.07f),
                new(0.42f, 0f, 0.2f, 0.1f),
                new(0.1f, 0f, 0.17f, 0.1f),
                new(-0.15f, 0f, 0.15f, 0.09f),
                new(-0.3f, 0f, 0.16f, 0.095f),
            ],
            8);

        // Head a little up out of the water, hair on its crown.
        b.Color = skin;
        b.Tube(new Vector3(0f, 0.02f, 0.48f), new Vector3(0f, 0.05f, 0.58f), 0.05f, 0.05f, 6);
        b.Ellipsoid(new Vector3(0f, 0.08f, 0.68f), new Vector3(0.1f, 0.11f, 0.12f), 8, 5);
        b.Color = hair;
        b.Ellipsoid(new Vector3(0f, 0.13f, 0.65f), new Vector3(0.105f, 0.08f, 0.11f), 8, 4);

        // Legs with a slight flutter.
        b.Color = limbs;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var hip = new Vector3(s * 0.09f, 0f, -0.3f);
            var knee = new Vector3(s * 0.1f, s * 0.04f, -0.62f);
            var ankle = new Vector3(s * 0.1f, s * 0.06f, -0.9f);
            b.Tube(hip, knee, 0.075f, 0.06f, 6);
            b.Tube(knee, ankle, 0.06f, 0.04f, 6);
            b.Color = skin == limbs ? limbs : skin;
            b.Box(ankle + new Vector3(0f, -0.01f, -0.06f), new Vector3(0.07f, 0.04f, 0.14f));
            b.Color = limbs;
        }

        // Arms: a swimmer reaches forward with one and pulls back with the other; a diver keeps them along the sides.
        b.Color = skin == limbs ? limbs : skin;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector3(s * 0.21f, 0.02f, 0.4f);
            Vector3 elbow;
            Vector3 hand;
            if (stroke && s > 0f)
            {
                elbow = new Vector3(s * 0.25f, 0.1f, 0.7f);
                hand = new Vector3(s * 0.2f, 0.05f, 0.98f);
            }
            else if (stroke)
            {
                elbow = new Vector3(s * 0.27f, 0.06f, 0.12f);
                hand = new Vector3(s * 0.24f, -0.05f, -0.16f);
            }
            else
            {
                elbow = new Vector3(s * 0.3f, -0.02f, 0.15f);
                hand = new Vector3(s * 0.26f, -0.05f, -0.1f);
            }

            b.Tube(shoulder, elbow, 0.05f, 0.04f, 5);
            b.Tube(elbow, hand, 0.04f, 0.035f, 5);
            b.Sphere(hand, 0.045f, 5, 3);
        }
    }

    /// <summary>
    /// A 5 m motorboat with an outboard motor, origin on the water line at mid-length: white hull with a red
    /// stripe, blue deck, windscreen and console.
    /// </summary>
    public static MeshData Boat()
    {
        var b = new MeshBuilder { ColorJitter = 0.03f };
        Color32 hull = Color32.FromRgb(0xF1F1EC);
        Color32 stripe = Color32.FromRgb(0xC8322E);
        Color32 bottom = Color32.FromRgb(0x2D4E73);

        // Hull sections from stern (-Z) to just before the bow: keel, chine, stripe line, gunwale.
        float[] zs = [-2.4f, -1.2f, 0f, 1.2f, 2.0f];
        float[] widths = [1.0f, 1.02f, 1.0f, 0.85f, 0.55f];
        float[] keels = [-0.35f, -0.42f, -0.42f, -0.3f, -0.05f];
        var bow = new Vector3(0f, 0.62f, 2.6f);
        for (int i = 0; i + 1 < zs.Length; i++)
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Vector3 K(int k) => new(0f, keels[k], zs[k]);
                Vector3 C(int k) => new(s * widths[k] * 0.85f, keels[k] * 0.3f - 0.05f, zs[k]);
                Vector3 S(int k) => new(s * widths[k] * 0.97f, 0.3f, zs[k]);
                Vector3 G(int k) => new(s * widths[k], 0.55f + k * 0.01f, zs[k]);
                var out1 = new Vector3(s, -1.2f, 0f);
                var out2 = new Vector3(s, -0.2f, 0f);
                b.Color = bottom;
                b.OrientedQuad(K(i), K(i + 1), C(i + 1), C(i), out1);
                b.Color = hull;
                b.OrientedQuad(C(i), C(i + 1), S(i + 1), S(i), out2);
                b.Color = stripe;
                b.OrientedQuad(S(i), S(i + 1), G(i + 1), G(i), new Vector3(s, 0f, 0f));
                if (i + 2 == zs.Length)
                {
                    b.Color = bottom;
                    b.Oriented(K(i + 1), C(i + 1), bow, new Vector3(s, -0.5f, 1f));
                    b.Color = hull;
                    b.Oriented(C(i + 1), S(i + 1), bow, new Vector3(s, 0f, 1f));
                    b.Color = stripe;
                    b.Oriented(S(i + 1), G(i + 1), bow, new Vector3(s, 0.2f, 1f));
                }
            }
        }

        // Inner lining from the deck up to the gunwale, so the open hull is white inside too.
        b.Color = hull.Scaled(0.95f);
        for (int i = 0; i + 1 < zs.Length - 1; i++)
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float w0 = widths[i] - 0.05f;
                float w1 = widths[i + 1] - 0.05f;
                float y0 = 0.55f + i * 0.01f;
                float y1 = y0 + 0.01f;
                b.OrientedQuad(
                    new(s * w0, 0.2f, zs[i]), new(s * w1, 0.2f, zs[i + 1]), new(s * w1, y1, zs[i + 1]), new(s * w0, y0, zs[i]),
                    new Vector3(-s, 0f, 0f));
                b.OrientedQuad(
                    new(s * w0, y0, zs[i]), new(s * w1, y1, zs[i + 1]), new(s * widths[i + 1], y1, zs[i + 1]), new(s * widths[i], y0, zs[i]),
                    Vector3.UnitY);
            }
        }

        b.Box(new Vector3(0f, 0.375f, -2.37f), new Vector3(1.9f, 0.35f, 0.04f));
        b.Box(new Vector3(0f, 0.375f, 1.2f), new Vector3(1.6f, 0.35f, 0.04f));

        // Transom, deck and the bow deck.
        b.Color = hull;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.OrientedQuad(new(0f, -0.35f, -2.4f), new(s * 0.85f, -0.155f, -2.4f), new(s * 1f, 0.55f, -2.4f), new(0f, 0.55f, -2.4f), -Vector3.UnitZ);
        }

        b.Color = Color32.FromRgb(0x3F6F9E);
        b.Box(new Vector3(0f, 0.18f, -0.3f), new Vector3(1.9f, 0.04f, 4.1f));
        b.Color = hull;
        b.OrientedQuad(new(-0.85f, 0.56f, 1.2f), new(0.85f, 0.56f, 1.2f), new(0.55f, 0.57f, 2.0f), new(-0.55f, 0.57f, 2.0f), Vector3.UnitY);
        b.Oriented(new(-0.55f, 0.57f, 2.0f), new(0.55f, 0.57f, 2.0f), bow, Vector3.UnitY);

        // Console with windscreen and wheel, two seats.
        b.Color = hull.Scaled(0.92f);
        b.Box(new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0.6f, 0.6f, 0.5f));
        b.Color = Color32.FromRgb(0x9CC7DE).WithAlpha(200);
        b.PushTransform(Matrix4x4.CreateRotationX(-0.5f) * ModelKit.At(0.3f, 0.95f, 0.5f));
        b.Box(Vector3.Zero, new Vector3(0.65f, 0.35f, 0.02f));
        b.PopTransform();
        b.Color = Color32.FromRgb(0x222222);
        b.PushTransform(Matrix4x4.CreateRotationX(-1.0f) * ModelKit.At(0.3f, 0.86f, 0.08f));
        b.Cylinder(Vector3.Zero, 0.12f, 0.12f, 0.02f, 8);
        b.PopTransform();
        b.Color = Color32.FromRgb(0xE6E0CF);
        foreach (float x in (ReadOnlySpan<float>)[-0.35f, 0.3f])
        {
            b.Box(new Vector3(x, 0.35f, -0.4f), new Vector3(0.45f, 0.3f, 0.45f));
            b.Box(new Vector3(x, 0.65f, -0.6f), new Vector3(0.45f, 0.4f, 0.08f));
        }

        // Outboard motor hanging off the transom.
        b.Color = Color32.FromRgb(0x202224);
        b.Box(new Vector3(0f, 0.75f, -2.62f), new Vector3(0.38f, 0.45f, 0.45f));
        b.Color = Color32.FromRgb(0x35383B);
        b.Box(new Vector3(0f, 0.15f, -2.62f), new Vector3(0.12f, 0.8f, 0.2f));
        b.Color = Color32.FromRgb(0x8C939B);
        b.Box(new Vector3(0f, -0.3f, -2.66f), new Vector3(0.05f, 0.25f, 0.22f));
        return b.Build();
    }

    /// <summary>A red and white floating buoy with a little light on top, origin on the water line.</summary>
    public static MeshData Buoy()
    {
        var b = new MeshBuilder { ColorJitter = 0.04f };
        b.Color = Color32.FromRgb(0xD63A2F);
        b.Lathe([new(0f, -0.5f), new(0.35f, -0.45f), new(0.45f, -0.1f), new(0.45f, 0.15f), new(0.3f, 0.3f), new(0f, 0.3f)], 10);
        b.Color = Color32.FromRgb(0xF2F2F2);
        b.Cylinder(new Vector3(0f, 0.0f, 0f), 0.455f, 0.455f, 0.1f, 10, false, false);
        b.Color = Color32.FromRgb(0x2A2A2A);
        foreach (float a in (ReadOnlySpan<float>)[0f, 2.094f, 4.189f])
        {
            b.Tube(new Vector3(MathF.Cos(a) * 0.22f, 0.3f, MathF.Sin(a) * 0.22f), new Vector3(0f, 1.0f, 0f), 0.025f, 0.025f, 4);
        }

        b.Color = Color32.FromRgb(0xFFE27A);
        b.Sphere(new Vector3(0f, 1.05f, 0f), 0.08f, 6, 4);
        return b.Build();
    }

    /// <summary>
    /// The diver's objective marker: an upright ring 2 m across facing +Z, centred on the origin, with an arrow
    /// above it pointing down at it. Bright yellow and orange to read against blue water.
    /// </summary>
    public static MeshData WaypointMarker()
    {
        var b = new MeshBuilder();
        b.Color = Color32.FromRgb(0xFFD02A);
        b.PushTransform(Matrix4x4.CreateRotationX(MathF.PI / 2f));
        b.Torus(Vector3.Zero, 1f, 0.08f, 16, 6);
        b.PopTransform();
        b.Color = Color32.FromRgb(0xFF7A1A);
        b.Box(new Vector3(0f, 1.75f, 0f), new Vector3(0.16f, 0.6f, 0.16f));
        b.Cone(new Vector3(0f, 1.45f, 0f), 0.3f, -0.35f, 6);
        return b.Build();
    }
    /// <summary>A cloud of blood in the water, about 1.5 m across: overlapping translucent red lumps.</summary>
    public static MeshData BloodCloud(int seed)
    {
        var rng = new XorShift32(seed);
        var b = new MeshBuilder { ColorJitter = 0.1f };
        for (int i = 0; i < 6; i++)
        {
            var centre = new Vector3(rng.Range(-0.5f, 0.5f), rng.Range(-0.3f, 0.3f), rng.Range(-0.5f, 0.5f));
            float r = rng.Range(0.3f, 0.6f);
            b.Color = Color32.Lerp(Color32.FromRgb(0x8A0F12), Color32.FromRgb(0xC0262A), rng.NextFloat()).WithAlpha(150);
            b.Icosphere(centre, new Vector3(r, r * 0.8f, r), 0);
        }

        return b.Build();
    }
}
