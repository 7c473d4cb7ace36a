using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>The reef's scenery built once: the merged rocks, coral, arch and wreck per cell of the floor and the kelp
/// stands, each in a near and a distant cut, and where the solid rocks lie.</summary>
public sealed class ReefSceneryMeshes
{
    public ReefCell[] Cells = [];
    public MeshData[] Kelp = [];
    public MeshData[] DistantKelp = [];
    /// <summary>Each stand's outline deep in the fog: the taller half of its distant cut.</summary>
    public MeshData[] KelpOutlines = [];
    public Vector3[] KelpSpots = [];
    /// <summary>Each kelp plant as an upright cylinder, the bush of its fronds: x, z, radius and the height of its top.</summary>
    public Vector4[] KelpPlants = [];
    /// <summary>The stand each kelp plant grows in.</summary>
    public int[] KelpPlantStand = [];
    /// <summary>Rocks the diver bumps into: centre and radius.</summary>
    public (Vector3 Centre, float Radius)[] Rocks = [];
}

/// <summary>One cell (or quarter of a coral garden) of the reef's merged solids: its middle, its meshes near and from
/// afar, the distance from its middle at which the far ones are drawn, and the groups inside it with cuts of their
/// own, drawn while it is near (its far meshes hold them too).</summary>
public readonly record struct ReefCell(Vector3 Centre, IReadOnlyList<MeshData> Near, IReadOnlyList<MeshData> Far, float FarFrom, IReadOnlyList<ReefCell> Groups);
