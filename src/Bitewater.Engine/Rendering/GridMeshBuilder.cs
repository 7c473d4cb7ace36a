using System.Numerics;

namespace Bitewater.Engine;

/// <summary>
/// Merges many placed models into one mesh per square cell of the ground (by where each model stands), so static
/// scenery costs a few draws and the cells out of view are culled on their own: one merged mesh over a whole map
/// has a bounding sphere that always reaches into the view.
/// </summary>
public sealed class GridMeshBuilder
{
    private readonly MeshBuilder[] cells;
    private readonly float minX;
    private readonly float minZ;
    private readonly float cellSize;
    private readonly int count;

    /// <param name="centre">Centre of the square the cells cover; models outside it go to the nearest edge cell.</param>
    /// <param name="size">Side of the square in metres.</param>
    /// <param name="cellsPerSide">Cells along each side.</param>
    public GridMeshBuilder(Vector2 centre, float size, int cellsPerSide)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsPerSide, 1);
        count = cellsPerSide;
        cellSize = size / cellsPerSide;
        minX = centre.X - size * 0.5f;
        minZ = centre.Y - size * 0.5f;
        cells = new MeshBuilder[cellsPerSide * cellsPerSide];
        for (int i = 0; i < cells.Length; i++) cells[i] = new MeshBuilder();
    }

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="transform"/> to the cell its origin lands in.</summary>
    public void Append(MeshData mesh, Matrix4x4 transform)
    {
        Vector3 at = transform.Translation;
        int x = Math.Clamp((int)MathF.Floor((at.X - minX) / cellSize), 0, count - 1);
        int z = Math.Clamp((int)MathF.Floor((at.Z - minZ) / cellSize), 0, count - 1);
        cells[z * count + x].Append(mesh, transform);
    }

    /// <summary>The cells' meshes, empty cells left out, each cut into 16-bit pieces where it must be.</summary>
    public IReadOnlyList<MeshData> Build()
    {
        var meshes = new List<MeshData>();
        foreach (MeshBuilder cell in cells)
            if (cell.VertexCount > 0) meshes.AddRange(cell.BuildChunks());
        return meshes;
    }
}
