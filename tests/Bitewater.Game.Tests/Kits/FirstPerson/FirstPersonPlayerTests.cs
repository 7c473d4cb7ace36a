/*
 * Drives the first-person rig with keys, gamepad axes, touches and its button methods, then checks
 * where the body stands, where it looks and how the camera is set. Each test makes its own arena
 * and must call Start before using Host or Rig, which are null until then. Input stays held until
 * the test sets it back, so a test releases it before measuring what comes next. Walks are timed
 * to one second where speed matters, so that metres walked equal metres per second.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Tests.Kits.FirstPerson;

public class FirstPersonPlayerTests
{
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    [InlineData(Key.A)]
    [InlineData(Key.D)]
    public void Walking_stops_at_the_arena_edge(Key key)
    {
        var arena = new FirstPersonArena(arenaRadius: 5f).Start();

        arena.Host.Key(key, true);
        // At 4.5 m/s three seconds would cover 13.5 m, so only the edge can hold the hunter near 5
        // m. The lower bound shows that the edge was reached, and the upper one allows a
        // millimetre of rounding.
        arena.Host.RunFor(3f);

        float distance = Horizontal(arena.Rig.Body.Position).Length();
        Assert.InRange(distance, 4.9f, 5.001f);
    }

    [Theory]
    [InlineData(null, 4.5f)]
    [InlineData(Key.LeftShift, 7f)]
    [InlineData(Key.C, 2.2f)]
    public void Walks_sprints_and_creeps_at_their_speeds(Key? modifier, float metresPerSecond)
    {
        var arena = new FirstPersonArena().Start();
        if (modifier is Key held) arena.Host.Key(held, true);
        arena.Host.Step(30); // crouched all the way down

        // Taken after the half second of settling, so that only the timed walk counts towards the
        // distance.
        Vector3 from = arena.Rig.Body.Position;
        arena.Host.Key(Key.W, true);
        arena.Host.RunFor(1f);
        Vector3 walked = arena.Rig.Body.Position - from;

        Assert.Equal(metresPerSecond, walked.Z, 1);
        Assert.Equal(0f, walked.X, 3);
    }

    [Fact]
    public void The_walk_follows_the_way_the_hunter_faces()
    {
        var arena = new FirstPersonArena().Start();
        arena.Host.Input.GamepadAxis(GamepadAxis.RightX, 1f);
        arena.Host.Step(40);
        arena.Host.Input.GamepadAxis(GamepadAxis.RightX, 0f);
        // The stick is back at rest for half a second before the yaw is read, so the turn has
        // ended and the walk goes along one fixed heading.
        arena.Host.Step(30);
        float yaw = arena.Rig.Player.Yaw;

        Vector3 from = arena.Rig.Body.Position;
        arena.Host.Key(Key.W, true);
        arena.Host.RunFor(1f);
        Vector2 walked = Horizontal(arena.Rig.Body.Position - from);

        Assert.True(yaw > 40f && yaw < 90f, $"yaw {yaw}");
        // Yaw runs from +z towards +x, so x is the first argument and z, held in Y here, the
        // second. A walk straight along +x would give 90 degrees.
        Assert.Equal(yaw, MathF.Atan2(walked.X, walked.Y) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void A_full_look_stick_turns_by_the_sensitivity_each_frame()
    {
        var arena = new FirstPersonArena().Start();
        arena.Host.Step(20); // the smoothed frame time has settled
        arena.Host.Input.GamepadAxis(GamepadAxis.RightX, 1f);

        arena.Host.Step(10);

        // The turn is counted per frame, not per second: ten frames at full stick add ten times
        // the sensitivity.
        Assert.Equal(10 * arena.Rig.Player.LookSensitivity, arena.Rig.Player.Yaw, 2);
    }

    [Fact]
    public void Looking_up_and_down_stops_at_80_degrees()
    {
        var arena = new FirstPersonArena().Start();

        arena.Host.Input.GamepadAxis(GamepadAxis.RightY, -1f); // the stick pushed up
        arena.Host.RunFor(2f);
        // Looking up is negative pitch. The second half of the test then has to swing through 160
        // degrees to reach the other limit.
        Assert.Equal(-80f, arena.Rig.View.Pitch, 3);

        arena.Host.Input.GamepadAxis(GamepadAxis.RightY, 1f);
        arena.Host.RunFor(2f);
        Assert.Equal(80f, arena.Rig.View.Pitch, 3);
    }

    [Theory]
    [InlineData("Sniper", 20f)]
    [InlineData("Shotgun", 45f)]
    [InlineData("M1911", 45f)]
    public void Zoom_narrows_the_view_to_the_gun_and_lets_it_back_out(string gun, float zoomed)
    {
        var arena = new FirstPersonArena(gun).Start();
        Camera camera = arena.Rig.Camera.GetComponent<Camera>()!;
        Assert.Equal(65f, camera.FieldOfView);

        arena.Rig.InputControl.Zoom_Btn(true);
        arena.Host.Step(3);
        // For the Sniper the range is 21 to 64: below 64 the view has left its resting 65, and
        // above 21 it has not yet arrived at 20.
        Assert.InRange(camera.FieldOfView, zoomed + 1f, 64f); // on its way, not a jump
        arena.Host.RunFor(1f);
        Assert.Equal(zoomed, camera.FieldOfView, 1);

        arena.Rig.InputControl.Zoom_Btn(false);
        arena.Host.RunFor(1f);
        Assert.Equal(65f, camera.FieldOfView, 1);
    }

    [Fact]
    public void Crouching_lowers_the_eye_and_the_body()
    {
        var arena = new FirstPersonArena().Start();
        var controller = arena.Rig.Body.GetComponent<CharacterController>()!;
        Assert.Equal((1.6f, 1.8f), (arena.Rig.Camera.LocalPosition.Y, controller.Height));

        arena.Host.Key(Key.C, true);
        arena.Host.RunFor(0.5f);
        // The tuples are compared exactly, with no rounding, so within half a second the crouch
        // must land on its end values and not merely come close to them.
        Assert.Equal((0.95f, 1.1f), (arena.Rig.Camera.LocalPosition.Y, controller.Height));

        arena.Host.Key(Key.C, false);
        arena.Host.RunFor(0.5f);
        Assert.Equal((1.6f, 1.8f), (arena.Rig.Camera.LocalPosition.Y, controller.Height));
    }

    [Fact]
    public void The_hunter_stands_on_the_floor_and_jumps_from_it()
    {
        var arena = new FirstPersonArena().Start();
        arena.Host.RunFor(0.5f);
        // The arena's floor is a box 1 m high centred at -0.5, so its top, where the feet rest, is
        // at height 0.
        Assert.Equal(0f, arena.Rig.Body.Position.Y, 1);

        arena.Host.Key(Key.Space, true);
        // Measured 0.2 s into the jump, while the hunter is still in the air.
        arena.Host.RunFor(0.2f);
        Assert.True(arena.Rig.Body.Position.Y > 0.5f, $"height {arena.Rig.Body.Position.Y}");

        arena.Host.Key(Key.Space, false);
        arena.Host.RunFor(1.5f);
        Assert.Equal(0f, arena.Rig.Body.Position.Y, 1);
    }

    [Fact]
    public void The_head_bobs_a_little_while_walking_and_settles_when_still()
    {
        var arena = new FirstPersonArena().Start();
        arena.Host.Key(Key.W, true);
        // Each starts at the opposite extreme, so the first frame replaces both.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            arena.Host.Step();
            float y = arena.Rig.Camera.LocalPosition.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        }
        // The lower bound fails if the head does not bob at all, the upper one if it moves by more
        // than 10 cm.
        Assert.InRange(highest - lowest, 0.02f, 0.1f);

        arena.Host.Key(Key.W, false);
        arena.Host.RunFor(1f);
        Assert.Equal(1.6f, arena.Rig.Camera.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_restart_puts_the_hunter_back_and_ends_by_itself()
    {
        var arena = new FirstPersonArena().Start();
        arena.Host.Key(Key.W, true);
        arena.Host.RunFor(1f);
        arena.Host.Key(Key.W, false);

        arena.Rig.Player.Restart();
        Assert.True(arena.Rig.Player.IsRestarting);
        // No frame has run since the call, so Restart itself must move the body, while
        // IsRestarting clears only in later frames.
        Assert.Equal(Vector2.Zero, Horizontal(arena.Rig.Body.Position));

        Assert.True(arena.Host.RunUntil(() => !arena.Rig.Player.IsRestarting, 1f));
    }

    [Fact]
    public void A_mouse_drag_across_half_the_screen_turns_about_90_degrees()
    {
        var arena = new FirstPersonArena(onScreenControls: true).Start();
        var at = new Vector2(650f, 360f);
        arena.Host.Touch(0, true, at);
        arena.Host.Step();

        // The drag is 32 × 20 = 640 pixels, half the screen's width, which makes the turn about
        // 0.14 degrees a pixel. A frame after each move lets the pad take it in as a steady drag.
        for (int i = 0; i < 32; i++)
        {
            at.X += 20f;
            arena.Host.Input.FingerMove(0, at);
            arena.Host.Step();
        }
        arena.Host.Touch(0, false, at);
        arena.Host.Step();

        Assert.InRange(arena.Rig.Player.Yaw, 85f, 95f);
    }

    [Fact]
    public void The_on_screen_stick_walks_and_the_movement_keys_only_walk()
    {
        var arena = new FirstPersonArena(onScreenControls: true).Start();
        // Screen y grows downwards, so up is negative, and 80 is the joystick's radius, which
        // makes this a full push.
        arena.Host.Touch(1, true, FirstPersonArena.StickCentre + new Vector2(0f, -80f)); // pushed all the way up
        arena.Host.RunFor(1f);
        arena.Host.Touch(1, false, FirstPersonArena.StickCentre);
        arena.Host.Step();
        Vector3 walked = arena.Rig.Body.Position;
        Assert.Equal(4.5f, walked.Z, 1);

        arena.Host.Key(Key.D, true);
        arena.Host.RunFor(1f);
        // An unchanged yaw together with 4.5 m along x shows that D steps sideways and does not
        // turn the view.
        Assert.Equal(0f, arena.Rig.Player.Yaw, 3);
        Assert.Equal(4.5f, arena.Rig.Body.Position.X - walked.X, 1);
    }

    /// <summary>
    /// Drops the height and puts world z in Y, so callers read Y as the distance along z.
    /// </summary>
    private static Vector2 Horizontal(Vector3 v) => new(v.X, v.Z);
}
