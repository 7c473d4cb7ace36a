using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Small shapes and paints the model families share.</summary>
internal static class ModelKit
{
    /// <summary>Faces looking up take <paramref name="top"/>, sideways <paramref name="side"/>, down <paramref name="belly"/>.</summary>
    public static Func<Vector3, Vector3, Color32> BackAndBelly(Color32 top, Color32 side, Color32 belly, float bellyBelow = -0.3f) =>
        (_, n) =>
        {
            if (n.Y < bellyBelow)
            {
                return belly;
            }

            return n.Y > 0.35f ? Color32.Lerp(side, top, (n.Y - 0.35f) / 0.4f) : side;
        };

    /// <summary>A four-sided pyramid standing on a rectangle: scutes, crest plates, thorns.</summary>
    public static void Spike(MeshBuilder b, Vector3 baseCenter, float length, float width, Vector3 tip)
    {
        Vector3 hx = new(width * 0.5f, 0f, 0f);
        Vector3 hz = new(0f, 0f, length * 0.5f);
        Vector3 p0 = baseCenter - hx - hz;
        Vector3 p1 = baseCenter + hx - hz;
        Vector3 p2 = baseCenter + hx + hz;
        Vector3 p3 = baseCenter - hx + hz;
        Vector3 centre = baseCenter + (tip - baseCenter) * 0.3f;
        Face(p0, p1);
        Face(p1, p2);
        Face(p2, p3);
        Face(p3, p0);

        void Face(Vector3 a, Vector3 c)
        {
            Vector3 mid = (a + c + tip) / 3f;
            b.Oriented(a, c, tip, mid - centre);
        }
    }

    /// <summary>A thin leaf or blade of grass: a folded strip from base to tip, narrowing to a point.</summary>
    public static void Blade(MeshBuilder b, Vector3 root, Vector3 tip, Vector3 bend, float width, int segments)
    {
        (Vector3 side, Vector3 face) = BladeFrame(root, tip);
        for (int i = 0; i < segments; i++)
        {
            float t0 = (float)i / segments;
            float t1 = (float)(i + 1) / segments;
            Vector3 c0 = Curve(t0);
            Vector3 c1 = Curve(t1);
            float w0 = width * (1f - t0) * 0.5f;
            float w1 = width * (1f - t1) * 0.5f;
            Vector3 l0 = c0 - side * w0;
            Vector3 r0 = c0 + side * w0;
            Vector3 l1 = c1 - side * w1;
            Vector3 r1 = c1 + side * w1;
            Vector3 fold = face * (width * 0.15f * (1f - t0));
            b.OrientedQuad(l0, c0 + fold, c1 + fold, l1, face);
            b.OrientedQuad(c0 + fold, r0, r1, c1 + fold, face);
        }

        // Quadratic curve through root, bent by the control point, to the tip.
        Vector3 Curve(float t) => (1 - t) * (1 - t) * root + 2 * (1 - t) * t * bend + t * t * tip;
    }

    /// <summary>A blade seen from afar: one flat triangle from a base <paramref name="width"/> across to the tip,
    /// facing the way a <see cref="Blade"/> between the same points faces.</summary>
    public static void Sliver(MeshBuilder b, Vector3 root, Vector3 tip, float width)
    {
        (Vector3 side, Vector3 face) = BladeFrame(root, tip);
        b.Oriented(root - side * (width * 0.5f), root + side * (width * 0.5f), tip, face);
    }

    // Across a blade (level), and the way its face looks.
    private static (Vector3 side, Vector3 face) BladeFrame(Vector3 root, Vector3 tip)
    {
        Vector3 up = tip - root;
        Vector3 side = Vector3.Cross(up, Vector3.UnitY);
        side = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
        return (side, Vector3.Normalize(Vector3.Cross(side, up)));
    }

    /// <summary>A thin triangular fin with a little thickness at its root, tapering to the tip.</summary>
    public static void Fin(MeshBuilder b, Vector3 rootFront, Vector3 rootBack, Vector3 tip, float thickness)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(rootBack - rootFront, tip - rootFront));
        Vector3 off = normal * (thickness * 0.5f);
        Vector3 centre = (rootFront + rootBack + tip) / 3f;
        b.Oriented(rootFront + off, rootBack + off, tip, normal);
        b.Oriented(rootFront - off, rootBack - off, tip, -normal);
        b.Oriented(rootFront + off, rootFront - off, tip, (rootFront + tip) * 0.5f - centre);
        b.Oriented(rootBack + off, rootBack - off, tip, (rootBack + tip) * 0.5f - centre);
    }

    public static Matrix4x4 MirrorX { get; } = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
