using System.Numerics;

namespace Bitewater.Engine.Rendering;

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
    public void Append(MeshData mesh, Matrix4x4 transform) => Append(mesh, transform, CellAt(transform.Translation));

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="transform"/> to the cell at index <paramref name="cell"/>,
    /// wherever it stands: a group of models kept together goes to one cell.</summary>
    public void Append(MeshData mesh, Matrix4x4 transform, int cell) => cells[cell].Append(mesh, transform);

    /// <summary>The index of the cell <paramref name="at"/> lands in; outside the square, the nearest edge cell.</summary>
    public int CellAt(Vector3 at)
    {
        int x = Math.Clamp((int)MathF.Floor((at.X - minX) / cellSize), 0, count - 1);
        int z = Math.Clamp((int)MathF.Floor((at.Z - minZ) / cellSize), 0, count - 1);
        return z * count + x;
    }

    /// <summary>Number of cells, empty ones included: the indices <see cref="BuildCell"/> and <see cref="CellCentre"/> take.</summary>
    public int CellCount => cells.Length;

    /// <summary>The cells' meshes, empty cells left out, each cut into 16-bit pieces where it must be.</summary>
    public IReadOnlyList<MeshData> Build()
    {
        var meshes = new List<MeshData>();
        for (int i = 0; i < cells.Length; i++) meshes.AddRange(BuildCell(i));
        return meshes;
    }

    /// <summary>One cell's meshes, cut into 16-bit pieces where it must be; none for an empty cell.</summary>
    public IReadOnlyList<MeshData> BuildCell(int cell) => cells[cell].VertexCount > 0 ? cells[cell].BuildChunks() : [];

    /// <summary>The middle of a cell on the ground (y = 0).</summary>
    public Vector3 CellCentre(int cell) =>
        new(minX + (cell % count + 0.5f) * cellSize, 0f, minZ + (cell / count + 0.5f) * cellSize);
}
