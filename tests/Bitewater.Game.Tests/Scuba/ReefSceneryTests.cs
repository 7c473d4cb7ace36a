/*
 * Checks the coarse meshes the reef shows from afar, first as data and then in a built scene. The
 * first test counts triangles in ScubaContent.Scenery, where a cell has near and far meshes of its
 * own and coral groups with theirs. The second builds the scenery and asks the LodGroup of a cell,
 * a garden and a kelp stand which cut it shows at two distances.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Modes.Scuba.Scenes;
using Bitewater.Game.Modes.Scuba;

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

    // A cell near: its own meshes and the near cuts of the coral groups inside it.
    private static int NearTriangles(ReefCell cell)
    {
        int total = Triangles(cell.Near);
        // One level deep in practice: the first test asserts that a group has no groups of its
        // own.
        foreach (ReefCell group in cell.Groups) total += NearTriangles(group);
        return total;
    }

    [Fact]
    public void The_distant_cuts_are_the_same_reef_with_far_fewer_triangles()
    {
        ReefSceneryMeshes reef = ScubaContent.Scenery;

        Assert.Equal(reef.Kelp.Length, reef.DistantKelp.Length);
        for (int i = 0; i < reef.Kelp.Length; i++)
        {
            Assert.True(reef.DistantKelp[i].TriangleCount * 2 <= reef.Kelp[i].TriangleCount, $"kelp {i}");
            // The outline has between a third and two thirds of the distant cut's triangles, in
            // whole numbers: for a cut of 100 that is 33 to 66.
            Assert.InRange(reef.KelpOutlines[i].TriangleCount, reef.DistantKelp[i].TriangleCount / 3, reef.DistantKelp[i].TriangleCount * 2 / 3);
        }
        int near = 0, far = 0;
        foreach (ReefCell cell in reef.Cells)
        {
            // A single cell need only not grow; the halving is asked of each group and of the
            // whole reef.
            Assert.True(Triangles(cell.Far) <= NearTriangles(cell));
            foreach (ReefCell group in cell.Groups)
            {
                Assert.Empty(group.Groups);
                Assert.True(Triangles(group.Far) * 2 <= Triangles(group.Near));
                // Compares the first mesh of each list, so a group needs at least one near and one
                // far mesh.
                Assert.True(Vector3.Distance(group.Far[0].Bounds.Center, group.Near[0].Bounds.Center) < 1f, "a group's far cut stands where its near one does");
            }
            near += NearTriangles(cell);
            far += Triangles(cell.Far);
        }
        // Summed over all cells, so one that saves little is made up for by others.
        Assert.True(far * 2 <= near, $"{far} of {near} triangles");
    }

    [Fact]
    public void A_reef_cell_a_garden_quarter_and_a_kelp_stand_show_their_coarse_cut_alone_from_afar()
    {
        SceneObject reef = null!;
        HuntFixture.Host(scene =>
        {
            SceneObject world = scene.CreateObject("World");
            ReefScenery.Build(scene, world, scene.CreateObject("WaterBg"));
            reef = world.FindChild("Reef")!;
        });

        SceneObject garden = null!;
        // Not every cell need have a garden, so this walks the cells in order and stops at the
        // first with a Garden0; the reef must contain one.
        for (int i = 0; garden == null; i++) garden = reef.FindChild("Scenery" + i)?.FindChild("Garden0")!;
        foreach (SceneObject piece in new[] { reef.FindChild("Scenery0")!, garden, reef.FindChild("Kelp0")! })
        {
            string name = piece.Name;
            LodGroup lod = piece.GetComponent<LodGroup>()!;
            Assert.Same(piece.FindChild("Distant"), lod.Far);
            // The second argument is the same in both calls, so only the distance, 60 m against 5
            // m, decides the answer.
            Assert.True(lod.ShowsFar(piece.Position + new Vector3(0f, 0f, 60f), 60f), name);
            Assert.False(lod.ShowsFar(piece.Position + new Vector3(0f, 0f, 5f), 60f), name);
        }
    }
}
