using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Scenes.Scuba;
using Bitewater.Game.Tests.Hunt;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The reef's far look: every kelp stand, cell of rocks and quarter of a coral garden has a coarser cut, drawn alone from afar.</summary>
public sealed class ReefSceneryTests
{
    private static int Triangles(IReadOnlyList<MeshData> meshes)
    {
        int total = 0;
        foreach (MeshData mesh in meshes) total += mesh.TriangleCount;
        return total;
    }

    [Fact]
    public void The_distant_cuts_are_the_same_reef_with_far_fewer_triangles()
    {
        ReefSceneryMeshes reef = ScubaContent.Scenery;

        Assert.Equal(reef.Kelp.Length, reef.DistantKelp.Length);
        for (int i = 0; i < reef.Kelp.Length; i++)
            Assert.True(reef.DistantKelp[i].TriangleCount * 2 <= reef.Kelp[i].TriangleCount, $"kelp {i}");
        int near = 0, far = 0;
        foreach (ReefCell cell in reef.Cells.Concat(reef.Gardens))
        {
            Assert.True(Triangles(cell.Far) <= Triangles(cell.Near));
            Assert.True(Vector3.Distance(cell.Far[0].Bounds.Center, cell.Near[0].Bounds.Center) < 3f, "the far cut stands where the near one does");
            near += Triangles(cell.Near);
            far += Triangles(cell.Far);
        }
        Assert.True(far * 2 <= near, $"{far} of {near} triangles");
    }

    [Fact]
    public void A_reef_cell_and_a_kelp_stand_show_their_coarse_cut_alone_from_afar()
    {
        SceneObject reef = null!;
        HuntFixture.Host(scene =>
        {
            SceneObject world = scene.CreateObject("World");
            ReefScenery.Build(scene, world, scene.CreateObject("WaterBg"));
            reef = world.FindChild("Reef")!;
        });

        foreach (string name in new[] { "Scenery0", "Garden0", "Kelp0" })
        {
            SceneObject piece = reef.FindChild(name)!;
            LodGroup lod = piece.GetComponent<LodGroup>()!;
            Assert.Same(piece.FindChild("Distant"), lod.Far);
            Assert.True(lod.ShowsFar(piece.Position + new Vector3(0f, 0f, 60f), 60f), name);
            Assert.False(lod.ShowsFar(piece.Position + new Vector3(0f, 0f, 5f), 60f), name);
        }
    }
}
