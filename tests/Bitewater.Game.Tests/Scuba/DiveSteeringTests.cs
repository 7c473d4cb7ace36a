/*
 * Plays the dive headless and checks how the mouse, keys, arrows and on-screen stick turn the view
 * and move the diver. A test starts a ScubaDriver on level 1, calls BeginPlaying so that the mouse
 * is captured, feeds input through the host, then steps frames and compares positions and angles
 * with those read beforehand. Behind the diver the mouse turns the camera, and the body comes
 * round to it when W swims; at the mask, after V, the mouse turns the diver itself. Angles are in
 * degrees and are compared through Euler.DeltaAngle, which keeps the sign of the turn.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>Steering the dive as a person does: the mouse and keys, the camera behind the diver and the mask view.</summary>
public sealed class DiveSteeringTests
{
    /// <summary>
    /// Compared directly with the camera's yaw and with Bearing, so all three must share the same
    /// zero and the same direction of turn.
    /// </summary>
    private static float Yaw(SceneObject obj) => DiverLook.Heading(obj);

    [Fact]
    public void With_W_held_and_no_look_the_heading_settles_and_the_diver_swims_straight()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        float cameraYaw = play.Camera.Yaw;
        play.Host.Key(Key.W, true);
        // The diver may still be turning or gaining speed at first; the line and heading are
        // measured only after this.
        play.Host.RunFor(1.5f);
        Vector3 from = play.Diver.Position;
        float heading = Yaw(play.Diver);
        var path = new List<Vector3>();
        for (int i = 0; i < 60; i++)
        {
            play.Host.Step();
            path.Add(play.Diver.Position);
        }

        // Exact on purpose: swimming alone must not move the camera's yaw at all.
        Assert.Equal(cameraYaw, play.Camera.Yaw);
        Assert.InRange(Euler.DeltaAngle(heading, Yaw(play.Diver)), -0.5f, 0.5f);
        Assert.InRange(Euler.DeltaAngle(cameraYaw, heading), -1f, 1f);
        // Every point of the last second lies on the line it swims along.
        Vector3 along = Vector3.Normalize(path[^1] - from);
        foreach (Vector3 p in path)
        {
            // Taking away the part of the offset that runs along the line leaves the sideways
            // part, whose length is the distance from the line.
            Vector3 off = p - from - along * Vector3.Dot(p - from, along);
            Assert.True(off.Length() < 0.05f, $"off the line by {off.Length():0.00} m");
        }
        Assert.True(Vector3.Distance(from, path[^1]) > 3f);
    }

    [Theory]
    [InlineData(300f, 100)]
    [InlineData(-500f, 50)]
    [InlineData(200f, 250)]
    public void A_mouse_move_turns_the_camera_by_its_pixels_times_the_sensitivity_and_W_swims_that_way(float pixels, int sensitivity)
    {
        var play = new ScubaDriver(1);
        play.Store.SetInt(SavedKeys.MouseSensitivity, sensitivity);
        // The stored value reaches the input only through Apply, so it must come after SetInt and
        // before the mouse moves.
        PlayerSettings.Apply(play.Host.Runtime);
        play.BeginPlaying();
        float before = play.Camera.Yaw;

        play.Host.Input.MouseMove(new Vector2(pixels, 0f));
        play.Host.Step();

        float turned = Euler.DeltaAngle(before, play.Camera.Yaw);
        // 300 pixels at sensitivity 100 are 300 * 0.001 * 100 = 30 look units, -500 at 50 are -25,
        // and 200 at 250 are 50; DegreesPerLookUnit turns them into degrees.
        Assert.Equal(pixels * 0.001f * sensitivity * DiverLook.DegreesPerLookUnit, turned, 2);
        Vector3 start = play.Diver.Position;
        play.Host.Key(Key.W, true);
        play.Host.RunFor(3f);
        Vector3 swum = play.Diver.Position - start;
        float swumYaw = MathF.Atan2(swum.X, swum.Z) * Euler.Rad2Deg;
        // The path from start to end includes the curve swum while the body was still coming
        // round, hence 12° here against 2° for the final heading.
        Assert.InRange(Euler.DeltaAngle(play.Camera.Yaw, swumYaw), -12f, 12f);
        Assert.InRange(Euler.DeltaAngle(play.Camera.Yaw, Yaw(play.Diver)), -2f, 2f);
    }

    [Fact]
    public void Mouse_forward_looks_up_unless_the_settings_invert_it()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        float pitch = play.Camera.Pitch;
        play.Host.Input.MouseMove(new Vector2(0f, -50f));
        play.Host.Step();
        // A smaller pitch looks further up, and a negative mouse y is a push forward.
        Assert.True(play.Camera.Pitch < pitch);

        play.Store.SetInt(SavedKeys.InvertY, 1);
        PlayerSettings.Apply(play.Host.Runtime);
        // The first push has already changed the pitch, so the inverted one needs a new starting
        // value.
        pitch = play.Camera.Pitch;
        play.Host.Input.MouseMove(new Vector2(0f, -50f));
        play.Host.Step();
        Assert.True(play.Camera.Pitch > pitch);
    }

    [Theory]
    [InlineData(0.1f, 1f, 8f)]   // a tap nudges the view a few degrees
    [InlineData(1f, 100f, 125f)] // a held key turns at most 120° a second
    public void An_arrow_key_turns_at_a_rate_a_person_can_steer_by(float seconds, float least, float most)
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        float before = play.Camera.Yaw;
        play.Host.Key(Key.Right, true);
        play.Host.RunFor(seconds);
        play.Host.Key(Key.Right, false);
        // Any turn left over in the frames after the release counts toward the limits too.
        play.Host.Step(5);
        Assert.InRange(Euler.DeltaAngle(before, play.Camera.Yaw), least, most);
    }

    [Fact]
    public void A_ring_off_to_the_side_is_reached_by_a_turn_then_W()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        // The first ring lies straight ahead as the dive opens.
        SceneObject first = play.NextPoint!;
        Assert.InRange(Euler.DeltaAngle(play.Camera.Yaw, Bearing(play.Diver, first)), -1f, 1f);
        play.Host.Key(Key.W, true);
        // NextPoint changes once the ring is reached; RunUntil gives false if that takes more than
        // 10 seconds.
        Assert.True(play.Host.RunUntil(() => play.NextPoint != first, 10f));
        play.Host.Key(Key.W, false);
        // The bearing below is read after this pause, so that drift after W is released does not
        // spoil it.
        play.Host.RunFor(0.6f);

        // The second is off to the right and deeper: turn the mouse toward it, then hold W and sink to its depth.
        SceneObject second = play.NextPoint!;
        float turn = Euler.DeltaAngle(play.Camera.Yaw, Bearing(play.Diver, second));
        // Guards the test itself: with a ring nearly straight ahead, W alone could reach it and
        // the turn would prove nothing.
        Assert.True(MathF.Abs(turn) > 20f);
        // Degrees over degrees per pixel gives pixels: at 0.1° a pixel, a turn of 30° would take
        // 300.
        play.Host.Input.MouseMove(new Vector2(turn / play.DegreesPerPixel, 0f));
        play.Host.Step();
        play.Host.Key(Key.W, true);
        bool sinking = false;
        // The condition also steers. At each check it holds C while the diver is more than 0.5 m
        // above the ring and lets go below that, sending a key event only when the answer changes.
        bool reached = play.Host.RunUntil(() =>
        {
            bool deep = play.Diver.Position.Y > second.Position.Y + 0.5f;
            if (deep != sinking) play.Host.Key(Key.C, deep);
            sinking = deep;
            return play.NextPoint != second;
        }, 20f);
        Assert.True(reached);
    }

    /// <summary>
    /// The compass angle from one object to another, height ignored: 0° along +Z and 90° along +X,
    /// so an offset of 3 in X and 3 in Z gives 45°.
    /// </summary>
    private static float Bearing(SceneObject from, SceneObject to)
    {
        Vector3 d = to.Position - from.Position;
        return MathF.Atan2(d.X, d.Z) * Euler.Rad2Deg;
    }

    /// <summary>
    /// Public because the public theory method below takes it as a parameter.
    /// </summary>
    public enum MaskMove { StickForward, StrafeRight, Down }

    [Theory]
    [InlineData(MaskMove.StickForward)]
    [InlineData(MaskMove.StrafeRight)]
    [InlineData(MaskMove.Down)]
    public void At_the_mask_the_stick_and_DOWN_move_the_diver_and_a_strafe_keeps_the_heading(MaskMove move)
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        play.Host.Key(Key.V, true);
        play.Host.Step();
        play.Host.Key(Key.V, false);
        play.Host.Step();
        Assert.Same(play.Cameras.secondaryCamera, play.Cameras.activeCamera);
        float heading = Yaw(play.Diver);
        Vector3 start = play.Diver.Position;
        // Kept from before the move, so that the distance is measured along the directions the
        // diver faced at the start.
        Vector3 forward = play.Diver.Forward, right = play.Diver.Right;

        var stick = play.Host.Find("Joystick");
        Vector2 centre = UiLayout.Bounds(stick, play.Host.Runtime.CanvasSize).Center;
        switch (move)
        {
            case MaskMove.StickForward:
                play.Host.Touch(1, true, centre);
                // The finger rests on the centre for a frame before it is dragged, so the stick
                // sees a touch and then a move.
                play.Host.Step();
                play.Host.Input.FingerMove(1, centre + new Vector2(0f, -70f));
                break;
            case MaskMove.StrafeRight: play.Host.Key(Key.D, true); break;
            case MaskMove.Down: play.Host.Hold("DownButton"); break;
        }
        // The finger, key or button stays down for the whole run.
        play.Host.RunFor(1.5f);

        Vector3 moved = play.Diver.Position - start;
        // Holds for all three moves, not just the strafe.
        Assert.InRange(Euler.DeltaAngle(heading, Yaw(play.Diver)), -0.5f, 0.5f);
        switch (move)
        {
            case MaskMove.StickForward: Assert.True(Vector3.Dot(moved, forward) > 2f); break;
            case MaskMove.StrafeRight: Assert.True(Vector3.Dot(moved, right) > 2f); break;
            case MaskMove.Down: Assert.True(moved.Y < -1.5f); break;
        }
    }

    [Fact]
    public void At_the_mask_the_mouse_turns_the_diver_and_the_arrows_look_without_swimming()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        play.Host.Key(Key.V, true);
        play.Host.Step();
        play.Host.Key(Key.V, false);
        play.Host.Step();
        float heading = Yaw(play.Diver);
        play.Host.Input.MouseMove(new Vector2(-400f, 0f));
        play.Host.Step();
        // One step is enough: at the mask the whole turn reaches the body in the frame of the
        // mouse move.
        Assert.Equal(-400f * play.DegreesPerPixel, Euler.DeltaAngle(heading, Yaw(play.Diver)), 1);

        Vector3 start = play.Diver.Position;
        heading = Yaw(play.Diver);
        play.Host.Key(Key.Left, true);
        play.Host.RunFor(0.1f);
        play.Host.Key(Key.Left, false);
        play.Host.Step(10);
        // The same 1° to 8° as a tap of the right arrow behind the diver, with the sign of a left
        // turn.
        Assert.InRange(Euler.DeltaAngle(heading, Yaw(play.Diver)), -8f, -1f);
        Assert.True(Vector3.Distance(start, play.Diver.Position) < 0.3f);
    }
}
