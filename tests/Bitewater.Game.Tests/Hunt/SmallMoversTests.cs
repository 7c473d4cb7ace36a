/*
 * Checks two small components: VehicleSound, which sets an audio pitch from a body's speed, and
 * TextureOffset, which scrolls a material over time. Each test builds its own little scene, steps
 * the host and reads the value the component wrote.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class SmallMoversTests
{
    /// <summary>
    /// The pitch is 0.5 plus a sixteenth of the speed, so 4 gives 0.75 and 16 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(4f, 0.75f)]
    [InlineData(8f, 1.0f)]
    [InlineData(16f, 1.5f)]
    public void The_engine_sound_rises_with_the_body_speed_unclamped(float speed, float pitch)
    {
        AudioSource source = null!;
        HeadlessHost host = HuntFixture.Host(scene =>
        {
            SceneObject boat = scene.CreateObject("Boat");
            // The parts 0.6 and 0.8 make a vector exactly as long as the speed, so a component
            // reading just one axis would fail.
            boat.AddComponent(new Rigidbody { IsKinematic = true, Velocity = new Vector3(0f, speed * 0.6f, speed * 0.8f) });
            // The sound sits two levels below the body, so the component has to look up through
            // its ancestors to find it.
            SceneObject engine = boat.AddChild("Engine").AddChild("Sound");
            source = engine.AddComponent(new AudioSource { Clip = AudioClip.Silent("hum", 1f), Loop = true, PlayOnAwake = true });
            engine.AddComponent(new VehicleSound());
        });

        host.Step(2);

        Assert.Equal(pitch, source.Pitch, 5);
    }

    [Fact]
    public void The_texture_scrolls_for_four_seconds_then_moves_every_other_frame()
    {
        MeshRenderer renderer = null!;
        HeadlessHost host = HuntFixture.Host(scene =>
        {
            SceneObject water = scene.CreateObject("Water");
            renderer = water.AddComponent(new MeshRenderer { Material = new Material { MainTexture = "ripples" } });
            water.AddComponent(new TextureOffset());
        });

        host.Step();
        float previous = renderer.Material.MainTextureOffset.Y;
        Assert.Equal((float)host.Now() * 0.1f, previous, 6);
        // Stops short of 4 seconds, so each frame checked here still belongs to the smooth phase,
        // where the offset is a tenth of the game time.
        while (host.Now() < 3.95)
        {
            host.Step();
            float now = renderer.Material.MainTextureOffset.Y;
            Assert.True(now > previous);
            Assert.Equal((float)host.Now() * 0.1f, now, 6);
            previous = now;
        }

        // Steps over the change at 4 seconds, so the eight frames sampled next all fall in the
        // later phase.
        host.RunFor(0.2f);
        var moved = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            float before = renderer.Material.MainTextureOffset.Y;
            host.Step();
            moved.Add(renderer.Material.MainTextureOffset.Y != before);
        }
        Assert.Equal(4, moved.Count(m => m));
        // Four moves in eight frames could also come in a row; comparing neighbours proves that
        // they alternate.
        for (int i = 1; i < moved.Count; i++) Assert.NotEqual(moved[i - 1], moved[i]);
        Assert.Equal(0f, renderer.Material.MainTextureOffset.X);
    }
}
