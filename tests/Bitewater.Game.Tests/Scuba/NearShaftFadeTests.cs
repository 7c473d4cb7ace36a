using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Scuba;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The light shaft the eye swims up to fades and is gone up close; the others stay merged.</summary>
public sealed class NearShaftFadeTests
{
    // Two upright sheets 10 m wide and 10 m tall, facing z: one at z = 0, one 40 m along x.
    private static readonly LightShaft[] Sheets =
    [
        Sheet(0f),
        Sheet(40f),
    ];

    private static LightShaft Sheet(float x) => new(
        new Vector3(x - 5f, 0f, 0f), new Vector3(x + 5f, 0f, 0f), new Vector3(x + 5f, -10f, 0f), new Vector3(x - 5f, -10f, 0f),
        new Color32(210, 240, 255, 30));

    [Theory]
    [InlineData(-20f, -1, false, 0)]
    [InlineData(-5.5f, 0, true, 128)]
    [InlineData(-1f, 0, false, 0)]
    [InlineData(1f, 0, false, 0)]
    public void The_shaft_beside_the_eye_is_drawn_alone_and_fades(float eyeZ, int nearIndex, bool nearDrawn, int alpha)
    {
        var meshes = new LightShaftMeshes(Sheets);
        NearShaftFade fade = null!;
        SceneObject eye = null!;
        HeadlessHost host = HeadlessHost.ForScene(scene =>
        {
            eye = scene.CreateObject("Eye");
            eye.AddComponent(new Camera { IsMain = true });
            SceneObject shafts = scene.CreateObject("Shafts");
            shafts.Position = new Vector3(0f, -0.2f, 0f);
            MeshRenderer rest = shafts.AddComponent(new MeshRenderer { Mesh = meshes.All, Material = new Material { Translucent = true } });
            MeshRenderer near = shafts.AddChild("Near").AddComponent(new MeshRenderer { Mesh = meshes.Alone[0], Material = new Material { Translucent = true }, Enabled = false });
            fade = shafts.AddComponent(new NearShaftFade { Shafts = meshes, Rest = rest, Near = near });
        });
        eye.Position = new Vector3(0f, -5.2f, eyeZ);
        host.Step(1);

        Assert.Equal(nearIndex, fade.NearIndex);
        Assert.Same(nearIndex < 0 ? meshes.All : meshes.AllBut[0], fade.Rest!.Mesh);
        Assert.Equal(nearDrawn, fade.Near!.Enabled);
        if (nearDrawn)
        {
            Assert.Same(meshes.Alone[0], fade.Near.Mesh);
            Assert.InRange(fade.Near.Material.Tint.A, alpha - 2, alpha + 2);
        }
    }

    [Theory]
    [InlineData(0f, -5f, 3f, 3f)]
    [InlineData(8f, -5f, 0f, 3f)]
    [InlineData(0f, 4f, 0f, 4f)]
    public void A_point_is_as_far_from_a_sheet_as_from_its_nearest_point(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Sheets[0].DistanceTo(new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void Each_shaft_is_in_every_merged_mesh_but_its_own()
    {
        var meshes = new LightShaftMeshes(Sheets);

        Assert.Equal(4, meshes.All.TriangleCount);
        Assert.Equal(2, meshes.AllBut[0].TriangleCount);
        Assert.Equal(meshes.AllBut[0].Bounds.Center, meshes.Alone[1].Bounds.Center);
        Assert.Equal(meshes.AllBut[1].Bounds.Center, meshes.Alone[0].Bounds.Center);
    }
}
