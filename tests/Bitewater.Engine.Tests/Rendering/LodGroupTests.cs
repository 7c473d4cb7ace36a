/*
 * Checks how a LodGroup chooses between an object's near and far look, and which child draws in
 * each. The tests start from Game, which runs a headless scene with a gator, a near child and a
 * far child, and then question the component directly, so no frame is stepped or drawn.
 */
using System.Numerics;
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Rendering;

public class LodGroupTests
{
    private static (HeadlessHost Host, LodGroup Lod) Game()
    {
        // Assigned inside the scene callback, so the lod! below holds only because Start has run
        // that callback by the time it returns.
        LodGroup? lod = null;
        HeadlessHost host = TestGame.Start(scene =>
        {
            SceneObject gator = scene.CreateObject("Gator");
            gator.Position = new Vector3(0f, 0f, 10f);
            scene.CreateObject("Body", gator);
            SceneObject far = scene.CreateObject("Distant", gator);
            lod = gator.AddComponent(new LodGroup { FarDistance = 15f, Far = far });
        });
        return (host, lod!);
    }

    /// <summary>
    /// The limit of 15 is inclusive. A wide view shrinks things: scaled by the tangent of half the
    /// angle against 60°, 10 m at 90° counts as about 17.3 m and is far.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 60f, false)]
    [InlineData(15f, 60f, true)]
    [InlineData(40f, 60f, true)]
    // Through a 20° scope, 40 m looks like about 12 m.
    [InlineData(40f, 20f, false)]
    [InlineData(10f, 90f, true)]
    public void The_far_look_shows_from_the_distance_on_scaled_by_the_zoom(float distance, float fov, bool far)
    {
        (_, LodGroup lod) = Game();
        Vector3 eye = lod.SceneObject.Position + new Vector3(0f, 0f, -distance);

        Assert.Equal(far, lod.ShowsFar(eye, fov));
    }

    [Fact]
    public void Only_the_far_child_draws_afar_and_every_other_close_up()
    {
        (_, LodGroup lod) = Game();
        SceneObject body = lod.SceneObject.FindChild("Body")!;

        Assert.Equal((false, true), (lod.Draws(body, far: true), lod.Draws(lod.Far!, far: true)));
        Assert.Equal((true, false), (lod.Draws(body, far: false), lod.Draws(lod.Far!, far: false)));
    }

    [Fact]
    public void Without_a_far_child_the_near_look_shows_at_any_distance()
    {
        (_, LodGroup lod) = Game();
        lod.Far = null;

        Assert.False(lod.ShowsFar(new Vector3(0f, 0f, 1000f), 60f));
    }

    [Fact]
    public void A_copy_points_at_its_own_far_child()
    {
        (HeadlessHost host, LodGroup lod) = Game();
        // Instantiate must redirect the Far reference into the copied hierarchy; otherwise the
        // copy would still name the first gator's child.
        SceneObject copy = host.Runtime.Instantiate(lod.SceneObject);

        Assert.Same(copy.FindChild("Distant"), copy.GetComponent<LodGroup>()!.Far);
    }
}
