/*
 * Measures that ordinary frames with forty alligators crawling allocate nothing. The spawner's own
 * timer is cancelled and the crowd spawned by hand, so the count stays fixed.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class HuntSteadyFrameTests
{
    [Fact]
    public void A_hunt_frame_with_a_crowd_of_crawling_alligators_allocates_nothing()
    {
        var play = new HuntDriver(level: 10);
        play.Begin();
        play.Host.Step();
        var spawner = play.Host.Find<Spawn_Objects>("Spawner");
        spawner.CancelInvoke();
        for (int i = 0; i < 40; i++) spawner.Spawn_Sharks();
        play.Host.Step();
        for (int i = 0; i < play.Clones.ChildCount; i++)
        {
            SceneObject gator = play.Clones.Children[i];
            // Steps of the golden angle spread the crowd evenly, on radii from 14 out to 33.5.
            float angle = i * 2.39996f, radius = 14f + 20f * i / 40f;
            gator.Position = new Vector3(MathF.Sin(angle) * radius, 0.02f, MathF.Cos(angle) * radius);
            gator.GetComponent<Object_Movement_Basic>()!.MoveSpeed = 0.5f;
        }
        play.Host.Key(Key.Right, true);
        play.Host.Step(120);

        long allocated = SteadyAllocation.Measure(300, () => play.Host.Step());

        Assert.Equal(40, play.Clones.ChildCount);
        // A full bar shows that no alligator reached the player, so no bite was part of the
        // measured frames.
        Assert.Equal(1f, play.HealthBar.LocalScale.X);
        Assert.Equal(0, allocated);
    }
}
