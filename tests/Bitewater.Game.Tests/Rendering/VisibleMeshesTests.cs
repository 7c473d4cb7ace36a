/*
 * Runs VisibleMeshes over a small scene and checks which cubes it keeps, which it culls and what
 * it records of them. Collect builds the scene, a fixed view and the result for every test; only
 * the group's distance and its near child's active state vary.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Rendering;

namespace Bitewater.Game.Tests.Rendering;

public class VisibleMeshesTests
{
    private static readonly MeshData Cube = Box();

    // A camera at the origin looking along +Z; an object with a near child and a far child at `distance`, one cube behind.
    private static (Scene Scene, VisibleMeshes Visible) Collect(float distance, bool hideBody = false)
    {
        HeadlessHost host = HeadlessHost.ForScene(scene =>
        {
            SceneObject gator = scene.CreateObject("Gator");
            gator.Position = new Vector3(0f, 0f, distance);
            SceneObject body = scene.CreateObject("Body", gator);
            body.AddComponent(new MeshRenderer { Mesh = Cube });
            if (hideBody) body.SetActive(false);
            SceneObject far = scene.CreateObject("Distant", gator);
            far.AddComponent(new MeshRenderer { Mesh = Cube });
            // The group switches looks at 15 m: at 5 m Body is expected, at 40 m Distant.
            gator.AddComponent(new LodGroup { Far = far, FarDistance = 15f });
            SceneObject behind = scene.CreateObject("Behind");
            behind.Position = new Vector3(0f, 0f, -10f);
            behind.AddComponent(new MeshRenderer { Mesh = Cube });
        });
        var visible = new VisibleMeshes();
        var view = new ViewFrustum(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 500f);
        visible.Collect(host.Scene, view, Vector3.Zero, 60f);
        return (host.Scene, visible);
    }

    [Theory]
    [InlineData(5f, "Body")]
    [InlineData(40f, "Distant")]
    public void One_look_of_a_group_is_collected_and_what_is_behind_is_culled(float distance, string shown)
    {
        (_, VisibleMeshes visible) = Collect(distance);

        Assert.Equal(1, visible.Count);
        Assert.Equal(shown, visible[0].Renderer.SceneObject.Name);
        // Only the cube behind the camera counts as culled; the group's other look is left out of
        // this number too.
        Assert.Equal(1, visible.Culled);
        // One cube has six faces of two triangles each.
        Assert.Equal(12, visible.Triangles());
        Assert.Equal(distance * distance, visible[0].DistanceSquared, 2);
    }

    [Fact]
    public void A_hidden_near_child_is_not_collected()
    {
        (_, VisibleMeshes visible) = Collect(5f, hideBody: true);

        // The far child must not stand in for the hidden near one, so nothing is left to draw.
        Assert.Equal(0, visible.Count);
    }

    private static MeshData Box()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One);
        return b.Build();
    }
}
