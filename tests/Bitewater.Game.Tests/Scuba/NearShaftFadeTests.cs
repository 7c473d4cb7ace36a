/*
 * Checks how light shafts close to the camera are taken out of the merged mesh and faded by
 * distance. LightShaftMeshes holds the merged mesh, one mesh for each shaft and the merged mesh
 * without up to two of them; NearShaftFade picks the nearest shafts each frame and sets three
 * renderers from these. The tests place an eye among three known sheets, step one frame and
 * compare indices, meshes and tint. An index of -1 means that no shaft was picked, and an alpha of
 * -1 that the renderer is off.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The light shafts beside the eye are drawn apart and fade, gone up close; the others stay merged.</summary>
public sealed class NearShaftFadeTests
{
    // Upright sheets 10 m wide and 10 m tall, facing z: two 12 m apart along z, one 40 m off along x.
    private static readonly LightShaft[] Sheets = [Sheet(0f, 0f), Sheet(40f, 0f), Sheet(0f, -12f)];

    private static LightShaft Sheet(float x, float z) => new(
        new Vector3(x - 5f, 0f, z), new Vector3(x + 5f, 0f, z), new Vector3(x + 5f, -10f, z), new Vector3(x - 5f, -10f, z),
        new Color32(210, 240, 255, 30));

    /// <summary>
    /// At z 10 the nearest sheet is 10 m away and none is picked. At -5.5 sheet 0 is 5.5 m away and
    /// sheet 2 is 6.5 m, so both are drawn, the nearer one fainter (128 against 179). At 1 and -1
    /// sheet 0 is 1 m away: picked, but not drawn at all.
    /// </summary>
    [Theory]
    [InlineData(10f, -1, -1, -1, -1)]
    [InlineData(-5.5f, 0, 128, 2, 179)]
    [InlineData(-1f, 0, -1, -1, -1)]
    [InlineData(1f, 0, -1, -1, -1)]
    public void The_shafts_beside_the_eye_are_drawn_alone_and_fade(float eyeZ, int near, int nearAlpha, int next, int nextAlpha)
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
            // The initializer runs before AddComponent, so the three renderers exist by the time
            // the fade joins the scene.
            fade = shafts.AddComponent(new NearShaftFade
            {
                Shafts = meshes,
                Rest = shafts.AddComponent(new MeshRenderer { Mesh = meshes.All, Material = new Material { Translucent = true } }),
                Near = Alone(shafts, "Near"),
                NextNear = Alone(shafts, "NextNear"),
            });
        });
        // The shafts hang 0.2 m lower than the world's origin, so this is -5 in their space,
        // half-way down the sheets, and the distance to sheets 0 and 2 runs along z alone.
        eye.Position = new Vector3(0f, -5.2f, eyeZ);
        host.Step(1);

        Assert.Equal(near, fade.NearIndex);
        Assert.Equal(next, fade.NextNearIndex);
        // The same object, not an equal one: meshes are reused. A shaft too close to draw is still
        // left out here, or it would show at full strength.
        Assert.Same(meshes.AllBut(near, next), fade.Rest!.Mesh);
        AssertShown(fade.Near!, meshes, near, nearAlpha);
        AssertShown(fade.NextNear!, meshes, next, nextAlpha);
    }

    /// <summary>
    /// Each gets a material of its own, so tinting one shaft leaves the others alone, and starts
    /// disabled, so it shows only if the fade turns it on.
    /// </summary>
    private static MeshRenderer Alone(SceneObject shafts, string name) =>
        shafts.AddChild(name).AddComponent(new MeshRenderer { Material = new Material { Translucent = true }, Enabled = false });

    private static void AssertShown(MeshRenderer renderer, LightShaftMeshes meshes, int shaft, int alpha)
    {
        Assert.Equal(alpha >= 0, renderer.Enabled);
        if (alpha < 0) return;
        Assert.Same(meshes.Alone[shaft], renderer.Mesh);
        // Two steps of 255 either way leave room for rounding.
        Assert.InRange(renderer.Material.Tint.A, alpha - 2, alpha + 2);
    }

    /// <summary>
    /// Sheet 0 spans x -5 to 5 and y 0 to -10 at z 0. The points lie 3 m in front of its face, 8 -
    /// 5 = 3 m past its side edge and 4 m above its top edge.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 3f, 3f)]
    [InlineData(8f, -5f, 0f, 3f)]
    [InlineData(0f, 4f, 0f, 4f)]
    public void A_point_is_as_far_from_a_sheet_as_from_its_nearest_point(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Sheets[0].DistanceTo(new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void The_merged_rest_leaves_out_just_the_shafts_asked_for()
    {
        var meshes = new LightShaftMeshes(Sheets);

        // A sheet is two triangles, so three give 6, leaving one out gives 4 and leaving two out
        // gives 2.
        Assert.Equal(6, meshes.All.TriangleCount);
        Assert.Equal(4, meshes.AllBut(1).TriangleCount);
        Assert.Same(meshes.AllBut(0, 2), meshes.AllBut(2, 0));
        Assert.Equal(2, meshes.AllBut(0, 2).TriangleCount);
        // Without 0 and 2 just sheet 1 remains, and its place shows that the right ones were
        // dropped.
        Assert.Equal(meshes.Alone[1].Bounds.Center, meshes.AllBut(2, 0).Bounds.Center);
    }
}
