using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>
/// A mesh on the CPU, ready to upload: flat shaded, so every triangle owns its three vertices and they all
/// carry the face normal. Indices are 16-bit because that is what the GPU upload takes.
/// </summary>
public sealed class MeshData
{
    /// <summary>The most vertices a 16-bit index can reach.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public MeshData(Vector3[] positions, Vector3[] normals, Color32[] colors, ushort[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException("Positions, normals and colours must have the same length.");
        }

        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, got {positions.Length}.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices must come in triangles.");
        }

        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Bounds = MeshBounds.Of(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color32[] Colors { get; }

    public ushort[] Indices { get; }

    public MeshBounds Bounds { get; }

    /// <summary>Texture coordinates, one per vertex, for meshes drawn with a texture; null for the rest.</summary>
    public Vector2[]? TexCoords { get; private set; }

    /// <summary>Gives the mesh its texture coordinates (at content build, before it is drawn).</summary>
    public MeshData WithTexCoords(Vector2[] texCoords)
    {
        if (texCoords.Length != Positions.Length) throw new ArgumentException("One texture coordinate per vertex.", nameof(texCoords));
        TexCoords = texCoords;
        return this;
    }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
