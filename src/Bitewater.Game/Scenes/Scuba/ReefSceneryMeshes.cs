using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Scuba;

/// <summary>The reef's scenery built once: the merged rocks, coral, arch and wreck, the kelp stands, and where the solid rocks lie.</summary>
public sealed class ReefSceneryMeshes
{
    public IReadOnlyList<MeshData> Solids = [];
    public MeshData[] Kelp = [];
    public Vector3[] KelpSpots = [];
    /// <summary>Rocks the diver bumps into: centre and radius.</summary>
    public (Vector3 Centre, float Radius)[] Rocks = [];
}
