using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>The solid primitives. Each decides outward from its own shape, so callers never think about winding.</summary>
public sealed partial class MeshBuilder
{
    public void Box(Vector3 center, Vector3 size)
    {
        Vector3 h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);

        OrientedQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX);
        OrientedQuad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), -Vector3.UnitX);
        OrientedQuad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitY);
        OrientedQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY);
        OrientedQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        OrientedQuad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), -Vector3.UnitZ);
    }

    /// <summary>
    /// A (tapered) prism standing on <paramref name="baseCenter"/> along local +Y. Few sides make a prism; a top
    /// radius of 0 makes a cone. The first corner sits half a side off +Z, so a flat face looks forward.
    /// </summary>
    public void Cylinder(
        Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, bool capBottom = true, bool capTop = true)
    {
        sides = Math.Max(3, sides);
        Vector3 top = baseCenter + new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 d0 = RingDirection(i, sides);
            Vector3 d1 = RingDirection(i + 1, sides);
            Vector3 b0 = baseCenter + d0 * bottomRadius;
            Vector3 b1 = baseCenter + d1 * bottomRadius;
            Vector3 t0 = top + d0 * topRadius;
            Vector3 t1 = top + d1 * topRadius;
            Vector3 outward = d0 + d1;
            OrientedQuad(b0, b1, t1, t0, outward);
            if (capBottom && bottomRadius > 0f)
            {
                Oriented(baseCenter, b0, b1, -Vector3.UnitY * MathF.Sign(height));
            }

            if (capTop && topRadius > 0f)
            {
                Oriented(top, t0, t1, Vector3.UnitY * MathF.Sign(height));
            }
        }
    }

    public void Cone(Vector3 baseCenter, float radius, float height, int sides, bool capBase = true) =>
        Cylinder(baseCenter, radius, 0f, height, sides, capBase, false);

    /// <summary>A prism between two points (a branch, a barrel, a limb), sides around the segment.</summary>
    public void Tube(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, bool caps = true)
    {
        Vector3 axis = to - from;
        float length = axis.Length();
        if (!(length > 1e-6f))
        {
            return;
        }

        PushTransform(AlignY(axis / length) * Matrix4x4.CreateTranslation(from));
        Cylinder(Vector3.Zero, fromRadius, toRadius, length, sides, caps, caps);
        PopTransform();
    }

    /// <summary>A UV ellipsoid: <paramref name="segments"/> around Y, <paramref name="rings"/> from pole to pole.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, int segments = 8, int rings = 6)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        for (int j = 0; j < rings; j++)
        {
            float lat0 = -MathF.PI / 2f + MathF.PI * j / rings;
            float lat1 = -MathF.PI / 2f + MathF.PI * (j + 1) / rings;
            for (int i = 0; i < segments; i++)
            {
                Vector3 a = center + radii * SpherePoint(lat0, i, segments);
                Vector3 b = center + radii * SpherePoint(lat0, i + 1, segments);
                Vector3 c = center + radii * SpherePoint(lat1, i + 1, segments);
                Vector3 d = center + radii * SpherePoint(lat1, i, segments);
                Vector3 mid = (a + b + c + d) * 0.25f - center;
                OrientedQuad(a, b, c, d, mid / (radii * radii));
            }
        }
    }

    public void Sphere(Vector3 center, float radius, int segments = 8, int rings = 6) =>
        Ellipsoid(center, new Vector3(radius), segments, rings);

    /// <summary>
    /// An icosphere (level 0: 20 faces, level 1: 80). <paramref name="radiusScale"/>, given a unit direction,
    /// scales the radius there: shared corners move together, so a rock stays closed.
    /// </summary>
    public void Icosphere(Vector3 center, Vector3 radii, int subdivisions = 1, Func<Vector3, float>? radiusScale = null)
    {
        var (dirs, faces) = IcosphereTopology.Build(Math.Clamp(subdivisions, 0, 3));
        var points = new Vector3[dirs.Count];
        for (int i = 0; i < dirs.Count; i++)
        {
            float s = radiusScale?.Invoke(dirs[i]) ?? 1f;
            points[i] = center + dirs[i] * radii * s;
        }

        for (int f = 0; f < faces.Count; f += 3)
        {
            Vector3 a = points[faces[f]];
            Vector3 b = points[faces[f + 1]];
            Vector3 c = points[faces[f + 2]];
            Oriented(a, b, c, dirs[faces[f]] + dirs[faces[f + 1]] + dirs[faces[f + 2]]);
        }
    }

    /// <summary>A ring lying in the XZ plane around <paramref name="center"/>.</summary>
    public void Torus(Vector3 center, float majorRadius, float minorRadius, int majorSegments = 12, int minorSegments = 6)
    {
        for (int i = 0; i < majorSegments; i++)
        {
            for (int j = 0; j < minorSegments; j++)
            {
                Vector3 a = TorusPoint(i, j);
                Vector3 b = TorusPoint(i + 1, j);
                Vector3 c = TorusPoint(i + 1, j + 1);
                Vector3 d = TorusPoint(i, j + 1);
                Vector3 mid = (a + b + c + d) * 0.25f;
                Vector3 flat = new(mid.X - center.X, 0f, mid.Z - center.Z);
                Vector3 core = center + Vector3.Normalize(flat) * majorRadius;
                OrientedQuad(a, b, c, d, mid - core);
            }
        }

        Vector3 TorusPoint(int i, int j)
        {
            float u = MathF.Tau * i / majorSegments;
            float v = MathF.Tau * j / minorSegments;
            float r = majorRadius + minorRadius * MathF.Cos(v);
            return center + new Vector3(r * MathF.Cos(u), minorRadius * MathF.Sin(v), r * MathF.Sin(u));
        }
    }

    /// <summary>
    /// A profile of (radius, height) points revolved about local Y. List it from the bottom round the outside to
    /// the top: outward is to the right of the walk, as for a bottle drawn from its base up.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int sides, Vector3 baseCenter = default)
    {
        sides = Math.Max(3, sides);
        for (int p = 0; p + 1 < profile.Length; p++)
        {
            Vector2 p0 = profile[p];
            Vector2 p1 = profile[p + 1];
            Vector2 walk = p1 - p0;
            Vector2 out2 = new(walk.Y, -walk.X);
            for (int i = 0; i < sides; i++)
            {
                Vector3 d0 = RingDirection(i, sides);
                Vector3 d1 = RingDirection(i + 1, sides);
                Vector3 a = baseCenter + d0 * p0.X + new Vector3(0f, p0.Y, 0f);
                Vector3 b = baseCenter + d1 * p0.X + new Vector3(0f, p0.Y, 0f);
                Vector3 c = baseCenter + d1 * p1.X + new Vector3(0f, p1.Y, 0f);
                Vector3 d = baseCenter + d0 * p1.X + new Vector3(0f, p1.Y, 0f);
                Vector3 outward = Vector3.Normalize(d0 + d1) * out2.X + Vector3.UnitY * out2.Y;
                OrientedQuad(a, b, c, d, outward);
            }
        }
    }

    /// <summary>
    /// Skins a row of cross-sections (bodies, snouts, tails). Rings may run along +Z or -Z; the ends are capped
    /// when asked. Ring i's corner k is at angle k / sides round from +X.
    /// </summary>
    public void Loft(ReadOnlySpan<LoftRing> rings, int sides, bool capStart = true, bool capEnd = true)
    {
        sides = Math.Max(3, sides);
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            LoftRing r0 = rings[r];
            LoftRing r1 = rings[r + 1];
            for (int k = 0; k < sides; k++)
            {
                Vector3 a = LoftPoint(r0, k, sides);
                Vector3 b = LoftPoint(r0, k + 1, sides);
                Vector3 c = LoftPoint(r1, k + 1, sides);
                Vector3 d = LoftPoint(r1, k, sides);
                Vector3 mid = (a + b + c + d) * 0.25f;
                Vector3 axis = (r0.Center + r1.Center) * 0.5f;
                Vector3 radial = new(mid.X - axis.X, mid.Y - axis.Y, 0f);
                OrientedQuad(a, b, c, d, radial);
            }
        }

        if (rings.Length >= 2)
        {
            if (capStart)
            {
                LoftCap(rings[0], rings[0].Center - rings[1].Center, sides);
            }

            if (capEnd)
            {
                LoftCap(rings[^1], rings[^1].Center - rings[^2].Center, sides);
            }
        }
    }

    /// <summary>
    /// A grid over x in [minX, minX + sizeX], z in [minZ, minZ + sizeZ]; each face is coloured from its centre
    /// (x, z, height). Faces look up; diagonals alternate so slopes do not streak.
    /// </summary>
    public void Heightfield(
        float minX, float minZ, float sizeX, float sizeZ, int cellsX, int cellsZ,
        Func<float, float, float> height, Func<float, float, float, Color32> colour)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var grid = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        for (int j = 0; j <= cellsZ; j++)
        {
            for (int i = 0; i <= cellsX; i++)
            {
                float x = minX + sizeX * i / cellsX;
                float z = minZ + sizeZ * j / cellsZ;
                grid[j * (cellsX + 1) + i] = new Vector3(x, height(x, z), z);
            }
        }

        Func<Vector3, Vector3, Color32>? savedPaint = Paint;
        Color32 savedColor = Color;
        Paint = null;
        for (int j = 0; j < cellsZ; j++)
        {
            for (int i = 0; i < cellsX; i++)
            {
                Vector3 p00 = grid[j * (cellsX + 1) + i];
                Vector3 p10 = grid[j * (cellsX + 1) + i + 1];
                Vector3 p01 = grid[(j + 1) * (cellsX + 1) + i];
                Vector3 p11 = grid[(j + 1) * (cellsX + 1) + i + 1];
                if (((i + j) & 1) == 0)
                {
                    GroundFace(p00, p01, p11, colour);
                    GroundFace(p00, p11, p10, colour);
                }
                else
                {
                    GroundFace(p00, p01, p10, colour);
                    GroundFace(p10, p01, p11, colour);
                }
            }
        }

        Paint = savedPaint;
        Color = savedColor;
    }

    /// <summary>A rotation taking local +Y onto <paramref name="direction"/> (unit length).</summary>
    public static Matrix4x4 AlignY(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f)
        {
            return Matrix4x4.Identity;
        }

        if (dot < -0.99999f)
        {
            return Matrix4x4.CreateRotationX(MathF.PI);
        }

        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Matrix4x4.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private void GroundFace(Vector3 a, Vector3 b, Vector3 c, Func<float, float, float, Color32> colour)
    {
        Vector3 mid = (a + b + c) * (1f / 3f);
        Color = colour(mid.X, mid.Z, mid.Y);
        Oriented(a, b, c, Vector3.UnitY);
    }

    private void LoftCap(LoftRing ring, Vector3 outward, int sides)
    {
        for (int k = 0; k < sides; k++)
        {
            Oriented(ring.Center, LoftPoint(ring, k, sides), LoftPoint(ring, k + 1, sides), outward);
        }
    }

    private static Vector3 LoftPoint(LoftRing ring, int k, int sides)
    {
        float angle = MathF.Tau * k / sides;
        float c = MathF.Cos(angle);
        float s = MathF.Sin(angle);
        if (ring.Power != 1f)
        {
            c = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), ring.Power);
            s = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), ring.Power);
        }

        return ring.Center + new Vector3(c * ring.RadiusX, s * ring.RadiusY, 0f);
    }

    private static Vector3 RingDirection(int i, int sides)
    {
        float angle = MathF.Tau * (i + 0.5f) / sides + MathF.PI / 2f;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static Vector3 SpherePoint(float latitude, int i, int segments)
    {
        float lon = MathF.Tau * i / segments;
        float c = MathF.Abs(latitude) >= MathF.PI / 2f - 1e-6f ? 0f : MathF.Cos(latitude);
        return new Vector3(c * MathF.Cos(lon), MathF.Sin(latitude), c * MathF.Sin(lon));
    }
}
