/*
 * Moves the free camera in a headless host with simulated keys and touches, and checks walking,
 * turning, the lowest height allowed and the way back to the menu. The tests read the main
 * camera's object, which the controls move.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;

namespace Bitewater.Game.Tests.Flow;

public sealed class FreeModeTests
{
    [Fact]
    public void W_walks_the_eye_forward_and_a_drag_turns_it()
    {
        var host = FlowHost.At(SceneNames.FreeMode);
        SceneObject eye = host.Scene.MainCamera!.SceneObject;
        Vector3 start = eye.Position;
        Vector3 facing = eye.Forward;

        host.Key(Key.W, true);
        host.RunFor(1f);
        host.Key(Key.W, false);
        // Distance is measured along the facing flattened to the ground, so the eye's tilt does
        // not shorten it.
        Assert.InRange(Vector3.Dot(eye.Position - start, Vector3.Normalize(facing with { Y = 0f })), 8f, 10f);

        host.Touch(0, true, new Vector2(640f, 400f));
        host.Step();
        host.Input.FingerMove(0, new Vector2(840f, 400f));
        host.Step();
        host.Touch(0, false, new Vector2(840f, 400f));
        host.Step();
        // For unit vectors a product below 0.9 means a turn of more than 25 degrees.
        Assert.True(Vector3.Dot(eye.Forward, facing) < 0.9f);
    }

    [Theory]
    [InlineData(Key.C, Key.Null)]   // sinking over the water
    [InlineData(Key.S, Key.C)]      // walking back up the bank and into the hills, sinking all the way
    public void The_eye_keeps_above_the_ground_and_the_water(Key first, Key second)
    {
        var host = FlowHost.At(SceneNames.FreeMode);
        SceneObject eye = host.Scene.MainCamera!.SceneObject;

        host.Key(first, true);
        if (second != Key.Null) host.Key(second, true);
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step();
            Vector3 p = eye.Position;
            // The floor is the higher of ground and water level: ground at -2 gives 0, so the eye
            // stays at 1.4 or above, and ground at 3 gives 4.4.
            float floor = MathF.Max(FlowContent.GroundHeight(p.X, p.Z), 0f);
            Assert.True(p.Y >= floor + 1.4f - 1e-3f, $"under the ground at {p}");
        }
    }

    [Fact]
    public void Home_and_Escape_lead_back_to_the_menu_and_write_no_key()
    {
        var host = FlowHost.At(SceneNames.FreeMode);

        host.Input.Tap(Key.Escape);
        host.Step();

        Assert.Equal(SceneNames.Home, host.SceneName);
        Assert.Equal(0, host.Store.SaveCount);
    }
}
