using System.Numerics;
using Bitewater.Engine.Procedural;

namespace Bitewater.Engine.Rendering;

/// <summary>
/// Accumulates flat-shaded, vertex-coloured triangles under a current transform and colour.
/// Engine frame: Y up, +Z forward, +X right (left-handed). A face's normal is cross(b - a, c - a), which makes
/// the front side the one from which a, b, c run clockwise; every primitive here turns its faces outward.
/// Used at content build time only, never per frame.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color32> colors = new();
    private readonly Stack<Matrix4x4> saved = new();
    private Matrix4x4 transform = Matrix4x4.Identity;
    private bool mirrored;

    /// <summary>Colour of the faces added from now on, unless <see cref="Paint"/> is set.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>
    /// Optional face colouring from the face's centroid and normal (both after the transform); wins over
    /// <see cref="Color"/>. Handy for a dark back and a pale belly on one loft.
    /// </summary>
    public Func<Vector3, Vector3, Color32>? Paint { get; set; }

    /// <summary>Brightness varies per face by up to this fraction, hashed from its position, so flat areas read as facets.</summary>
    public float ColorJitter { get; set; }

    /// <summary>Applied to every point handed to the primitives (System.Numerics row-vector convention).</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int VertexCount => positions.Count;

    public int TriangleCount => positions.Count / 3;

    /// <summary>Saves the current transform and applies <paramref name="local"/> inside it.</summary>
    public void PushTransform(Matrix4x4 local)
    {
        saved.Push(transform);
        Transform = local * transform;
    }

    public void PopTransform() => Transform = saved.Pop();

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        saved.Clear();
        Transform = Matrix4x4.Identity;
    }

    /// <summary>A triangle as given: its front is the side from which a, b, c run clockwise.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ta = Vector3.Transform(a, transform);
        Vector3 tb = Vector3.Transform(b, transform);
        Vector3 tc = Vector3.Transform(c, transform);
        if (mirrored)
        {
            (tb, tc) = (tc, tb);
        }

        Emit(ta, tb, tc);
    }

    /// <summary>A quad a, b, c, d in clockwise order seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A triangle turned so that its front faces along <paramref name="outward"/> (local space).</summary>
    public void Oriented(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
        {
            Triangle(a, c, b);
        }
        else
        {
            Triangle(a, b, c);
        }
    }

    /// <summary>A quad of four points in order around it (either direction), turned to face <paramref name="outward"/>.</summary>
    public void OrientedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        Oriented(a, b, c, outward);
        Oriented(a, c, d, outward);
    }

    /// <summary>Merges another mesh (keeping its colours) through <paramref name="transform"/>, then the current transform.</summary>
    public void Append(MeshData mesh, Matrix4x4 transform)
    {
        Matrix4x4 m = transform * this.transform;
        bool flipped = m.GetDeterminant() < 0f;
        ushort[] idx = mesh.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            int ia = idx[i];
            int ib = idx[i + 1];
            int ic = idx[i + 2];
            if (flipped)
            {
                (ib, ic) = (ic, ib);
            }

            EmitColored(
                Vector3.Transform(mesh.Positions[ia], m),
                Vector3.Transform(mesh.Positions[ib], m),
                Vector3.Transform(mesh.Positions[ic], m),
                mesh.Colors[ia],
                mesh.Colors[ib],
                mesh.Colors[ic]);
        }
    }

    public void Append(MeshData mesh) => Append(mesh, Matrix4x4.Identity);

    /// <summary>The mesh so far. Throws past <see cref="MeshData.MaxVertices"/>; use <see cref="BuildChunks"/> then.</summary>
    public MeshData Build()
    {
        if (positions.Count > MeshData.MaxVertices)
        {
            throw new InvalidOperationException(
                $"{positions.Count} vertices exceed one 16-bit mesh; use BuildChunks.");
        }

        return Slice(0, positions.Count);
    }

    /// <summary>The mesh so far cut into pieces of at most <paramref name="maxVertices"/> vertices, whole triangles each.</summary>
    public IReadOnlyList<MeshData> BuildChunks(int maxVertices = MeshData.MaxVertices)
    {
        int perChunk = Math.Min(maxVertices, MeshData.MaxVertices) / 3 * 3;
        if (perChunk < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(maxVertices));
        }

        var chunks = new List<MeshData>();
        for (int start = 0; start < positions.Count; start += perChunk)
        {
            chunks.Add(Slice(start, Math.Min(perChunk, positions.Count - start)));
        }

        return chunks;
    }

    private MeshData Slice(int start, int count)
    {
        var slicePositions = new Vector3[count];
        var sliceNormals = new Vector3[count];
        var sliceColors = new Color32[count];
        var indices = new ushort[count];
        positions.CopyTo(start, slicePositions, 0, count);
        normals.CopyTo(start, sliceNormals, 0, count);
        colors.CopyTo(start, sliceColors, 0, count);
        for (int i = 0; i < count; i++)
        {
            indices[i] = (ushort)i;
        }

        return new MeshData(slicePositions, sliceNormals, sliceColors, indices);
    }

    private void Emit(Vector3 a, Vector3 b, Vector3 c)
    {
        if (!TryNormal(a, b, c, out Vector3 n))
        {
            return;
        }

        Color32 colour = FaceColor((a + b + c) * (1f / 3f), n);
        Add(a, b, c, n, colour, colour, colour);
    }

    private void EmitColored(Vector3 a, Vector3 b, Vector3 c, Color32 ca, Color32 cb, Color32 cc)
    {
        if (TryNormal(a, b, c, out Vector3 n))
        {
            Add(a, b, c, n, ca, cb, cc);
        }
    }

    // Degenerate faces (a cone's apex, a sphere's pole, slivers thinner than a millionth of their size) have no
    // trustworthy normal and nothing to show: they are dropped.
    private static bool TryNormal(Vector3 a, Vector3 b, Vector3 c, out Vector3 normal)
    {
        normal = Vector3.Cross(b - a, c - a);
        float length = normal.Length();
        float scale = (b - a).LengthSquared() + (c - a).LengthSquared() + (c - b).LengthSquared();
        if (!(length > 1e-6f * scale) || !float.IsFinite(length))
        {
            return false;
        }

        normal /= length;
        return true;
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Color32 ca, Color32 cb, Color32 cc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(n);
        normals.Add(n);
        normals.Add(n);
        colors.Add(ca);
        colors.Add(cb);
        colors.Add(cc);
    }

    private Color32 FaceColor(Vector3 centroid, Vector3 normal)
    {
        Color32 colour = Paint is null ? Color : Paint(centroid, normal);
        if (ColorJitter > 0f)
        {
            int qx = (int)MathF.Floor(centroid.X * 97f);
            int qy = (int)MathF.Floor(centroid.Y * 89f);
            int qz = (int)MathF.Floor(centroid.Z * 83f);
            float f = Hash.Unit(qx, qy ^ (qz * 7919), 17) * 2f - 1f;
            colour = colour.Scaled(1f + ColorJitter * f);
        }

        return colour;
    }
}
