using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>A mesh on the graphics card and the scene generation that last used it.</summary>
public sealed class GpuMesh
{
    public GpuMesh(Mesh mesh) => Mesh = mesh;

    public Mesh Mesh { get; }

    /// <summary>False for a mesh with nothing to draw.</summary>
    public bool Drawable => Mesh.VertexCount > 0;

    public int LastUsedGeneration { get; set; }
}
