using System.Numerics;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>A mesh on the graphics card, a sphere around it for culling, and the scene generation that last used it.</summary>
public sealed class GpuMesh
{
    public GpuMesh(Mesh mesh, Vector3 center, float radius)
    {
        Mesh = mesh;
        Center = center;
        Radius = radius;
    }

    public Mesh Mesh { get; }

    /// <summary>The centre of the mesh's box, in its own space.</summary>
    public Vector3 Center { get; }

    /// <summary>Half the box's diagonal: every vertex lies within it of the centre.</summary>
    public float Radius { get; }

    /// <summary>False for a mesh with nothing to draw.</summary>
    public bool Drawable => Mesh.VertexCount > 0;

    public int LastUsedGeneration { get; set; }
}
