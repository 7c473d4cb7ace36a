using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Scuba;

/// <summary>The reef's scenery built once: the merged rocks, arch and wreck per cell of the floor, the coral gardens
/// and the kelp stands, each in a near and a distant cut, and where the solid rocks lie.</summary>
public sealed class ReefSceneryMeshes
{
    public ReefCell[] Cells = [];
    /// <summary>The coral gardens, each quarter merged on its own.</summary>
    public ReefCell[] Gardens = [];
    public MeshData[] Kelp = [];
    public MeshData[] DistantKelp = [];
    public Vector3[] KelpSpots = [];
    /// <summary>Rocks the diver bumps into: centre and radius.</summary>
    public (Vector3 Centre, float Radius)[] Rocks = [];
}

/// <summary>One cell (or garden quarter) of the reef's merged solids: its middle, its meshes near and from afar, and
/// the distance from its middle at which the far ones are drawn.</summary>
public readonly record struct ReefCell(Vector3 Centre, IReadOnlyList<MeshData> Near, IReadOnlyList<MeshData> Far, float FarFrom);
