using System.Numerics;
using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// Uploads each mesh once, keyed by the mesh object itself. Scenes build their merged scenery anew on
/// each load, so meshes unused through a whole scene are let go when the next one starts.
/// </summary>
public sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<MeshData, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshData> stale = new();
    private int generation;

    public int Count => meshes.Count;

    public GpuMesh Get(MeshData data)
    {
        if (!meshes.TryGetValue(data, out GpuMesh? gpu))
        {
            gpu = Upload(data);
            meshes[data] = gpu;
        }
        gpu.LastUsedGeneration = generation;
        return gpu;
    }

    /// <summary>A new scene is showing: meshes not used in this scene or the last one are unloaded.</summary>
    public void NextScene()
    {
        generation++;
        foreach (KeyValuePair<MeshData, GpuMesh> entry in meshes)
            if (entry.Value.LastUsedGeneration < generation - 1) stale.Add(entry.Key);
        foreach (MeshData data in stale)
        {
            Unload(meshes[data]);
            meshes.Remove(data);
        }
        stale.Clear();
    }

    private static GpuMesh Upload(MeshData data)
    {
        Vector3[] positions = data.Positions;
        ushort[] indices = data.Indices;
        int vertexCount = positions.Length;
        bool indexed = indices.Length > 0;
        int triangleCount = indexed ? indices.Length / 3 : vertexCount / 3;
        if (vertexCount == 0 || triangleCount == 0 || !IndicesInRange(indices, vertexCount))
            return new GpuMesh(default);

        // Positions, normals and colours come in equal lengths: the mesh data checks that when it is made.
        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        Span<Color> colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < vertexCount; i++)
        {
            Color32 c = data.Colors[i];
            colors[i] = new Color(c.R, c.G, c.B, c.A);
        }
        if (data.TexCoords is { } uv)
        {
            mesh.AllocTexCoords();
            uv.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        }
        if (indexed)
        {
            mesh.AllocIndices();
            indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh);
    }

    // An index past the vertices would read outside the buffer on the card: such a mesh is not drawn.
    private static bool IndicesInRange(ushort[] indices, int vertexCount)
    {
        for (int i = 0; i < indices.Length; i++)
            if (indices[i] >= vertexCount) return false;
        return true;
    }

    private static void Unload(GpuMesh gpu)
    {
        if (gpu.Drawable) Raylib.UnloadMesh(gpu.Mesh);
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in meshes.Values) Unload(gpu);
        meshes.Clear();
    }
}
