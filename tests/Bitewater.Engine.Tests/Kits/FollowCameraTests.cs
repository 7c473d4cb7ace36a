/*
 * Checks where FollowCamera puts its object relative to a target, and how damping delays it. Stage
 * builds a shark facing +X and a camera 4 units behind it; each test then alters the target,
 * height or position and steps the game. With the shark at (10, -1, 5), the expected spot is (6,
 * -1 + height, 5).
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class FollowCameraTests
{
    private static (HeadlessHost host, SceneObject shark, FollowCamera follow) Stage(float damping)
    {
        SceneObject? shark = null;
        FollowCamera? follow = null;
        HeadlessHost host = Load(scene =>
        {
            shark = scene.CreateObject("Shark");
            shark.LocalPosition = new Vector3(10f, -1f, 5f);
            shark.LocalEulerAngles = new Vector3(0f, 90f, 0f); // heading +X
            SceneObject cam = scene.CreateObject("Main Camera");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent(new FollowCamera { Target = shark, Distance = 4f, Height = 0.45f, Damping = damping });
        });
        return (host, shark!, follow!);
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(-0.38f)]
    public void It_sits_behind_and_above_the_target_looking_at_it(float height)
    {
        (HeadlessHost host, SceneObject shark, FollowCamera follow) = Stage(damping: 0f);
        // Changed after the scene is built, so the height has to be read when the camera moves; a
        // negative one puts it below the target.
        follow.Height = height;
        host.Step();

        Vector3 camera = follow.SceneObject.Position;
        AssertNear(new Vector3(6f, -1f + height, 5f), camera);
        AssertNear(Vector3.Normalize(shark.Position - camera), follow.SceneObject.Forward);
    }

    [Fact]
    public void It_places_itself_outright_then_eases_after_a_moving_target()
    {
        (HeadlessHost host, SceneObject shark, FollowCamera follow) = Stage(damping: 5f);
        // The first step lands exactly on the spot despite the damping, which gives the easing
        // below a known start.
        host.Step();
        AssertNear(new Vector3(6f, -0.55f, 5f), follow.SceneObject.Position);

        shark.Position += new Vector3(1f, 0f, 0f);
        host.Step();

        // One frame at damping 5 covers 1 - e^(-5/60), about 0.08, of the 1 unit gap, so X becomes
        // about 6.08.
        float eased = 1f - MathF.Exp(-5f / 60f);
        AssertNear(new Vector3(6f + eased, -0.55f, 5f), follow.SceneObject.Position);
    }

    [Fact]
    public void Without_a_target_it_stays_put()
    {
        (HeadlessHost host, _, FollowCamera follow) = Stage(damping: 0f);
        follow.Target = null;
        follow.SceneObject.Position = new Vector3(1f, 2f, 3f);
        host.Step();

        Assert.Equal(new Vector3(1f, 2f, 3f), follow.SceneObject.Position);
    }
}
