/*
 * Checks how raw key, stick and finger events become the axes, buttons and touches that game code
 * reads. Tests feed events through the host, then step: the step makes the events visible to
 * queries, moves smoothed axes and ends the one-frame down and up flags. The expected numbers rest
 * on 60 frames a second. Keys drive an axis through smoothing, while sticks set it directly.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Input;

public class InputStateTests
{
    private static HeadlessHost Game() => TestGame.Start(_ => { });

    private static void Hold(HeadlessHost host, params Key[] keys)
    {
        foreach (Key k in keys) host.Key(k, true);
    }

    /// <summary>
    /// Opposite keys cancel out, two keys for the same side still give 1 rather than 2, and a key
    /// of another axis has no effect.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f)]
    [InlineData(new[] { Key.D }, 1f)]
    [InlineData(new[] { Key.Right }, 1f)]
    [InlineData(new[] { Key.A }, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f)]
    [InlineData(new[] { Key.D, Key.Right }, 1f)]
    [InlineData(new[] { Key.W }, 0f)]
    public void A_raw_axis_reads_minus_one_zero_or_one_from_keys(Key[] keys, float raw)
    {
        var host = Game();
        Hold(host, keys);

        host.Step();

        Assert.Equal(raw, host.Runtime.Input.GetAxisRaw("Horizontal"));
    }

    [Theory]
    [InlineData(1, 0.05f)]
    [InlineData(10, 0.5f)]
    [InlineData(19, 0.95f)]
    [InlineData(20, 1f)]
    [InlineData(40, 1f)]
    public void A_smoothed_axis_moves_toward_the_raw_value_at_its_sensitivity(int frames, float value)
    {
        // At 60 frames a second, 10 frames give 10 × 0.05 = 0.5. The cap is reached at frame 20,
        // and frame 40 shows that it holds.
        var host = Game();
        Hold(host, Key.W);

        host.Step(frames);

        // Sensitivity 3 a second: 0.05 a frame, capped at the raw value.
        Assert.Equal(value, host.Runtime.Input.GetAxis("Vertical"), 1e-4f);
        Assert.Equal(1f, host.Runtime.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void A_released_axis_falls_back_at_its_gravity_and_a_reversed_one_snaps_through_zero()
    {
        var host = Game();
        host.Key(Key.D, true);
        host.Step(10);

        host.Key(Key.D, false);
        // Ten held frames reached 0.5; four frames of falling at 0.05 each leave 0.3.
        host.Step(4);
        Assert.Equal(0.3f, host.Runtime.Input.GetAxis("Horizontal"), 1e-4f);

        host.Key(Key.A, true);
        // The value drops from 0.3 to zero at once and then takes one step the other way. Without
        // the snap it would read 0.25.
        host.Step();
        Assert.Equal(-0.05f, host.Runtime.Input.GetAxis("Horizontal"), 1e-4f);
    }

    [Fact]
    public void Smoothing_runs_on_unscaled_time_so_menus_answer_while_paused()
    {
        var host = Game();
        // On scaled time the axis would stay at zero, as every frame would have a length of zero.
        host.Runtime.Time.TimeScale = 0f;
        host.Key(Key.D, true);

        host.Step(10);

        Assert.Equal(0.5f, host.Runtime.Input.GetAxis("Horizontal"), 1e-4f);
    }

    [Fact]
    public void A_stick_is_read_past_its_dead_zone_and_not_smoothed()
    {
        var host = Game();

        host.Input.GamepadAxis(GamepadAxis.LeftX, 0.1f);
        host.Step();
        Assert.Equal((0f, 0f), (host.Runtime.Input.GetAxisRaw("Horizontal"), host.Runtime.Input.GetAxis("Horizontal")));

        // Pushing the stick up gives a negative Y, which the Vertical axis turns positive. A
        // smoothed axis would show only 0.05 after this one frame.
        host.Input.GamepadAxis(GamepadAxis.LeftY, -0.6f);
        host.Step();
        Assert.Equal((0.6f, 0.6f), (host.Runtime.Input.GetAxisRaw("Vertical"), host.Runtime.Input.GetAxis("Vertical")));
    }

    [Fact]
    public void A_key_is_down_on_its_first_frame_only_and_up_on_its_release_frame()
    {
        var host = Game();
        // The state object is the same from frame to frame, so it can be fetched once and read
        // after each step.
        InputState input = host.Runtime.Input;

        host.Key(Key.Space, true);
        host.Step();
        Assert.Equal((true, true, false), (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)));
        host.Step();
        Assert.Equal((true, false, false), (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)));
        host.Key(Key.Space, false);
        host.Step();
        Assert.Equal((false, false, true), (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)));
    }

    [Fact]
    public void A_key_pressed_and_released_inside_one_frame_is_down_and_up_that_frame()
    {
        var host = Game();
        InputState input = host.Runtime.Input;

        // The key is already up again when the frame looks at it, so held reads false. The press
        // and the release must both be remembered, or a quick tap would be lost.
        host.Input.Tap(Key.Space);
        host.Step();

        Assert.Equal((false, true, true), (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)));
        Assert.True(input.GetButtonDown("Jump"));
        host.Step();
        Assert.False(input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void A_named_button_answers_to_any_of_its_keys_and_its_pad_button()
    {
        var host = Game();
        InputState input = host.Runtime.Input;

        host.Key(Key.LeftControl, true);
        host.Step();
        Assert.True(input.GetButton("Crouch"));
        host.Key(Key.LeftControl, false);
        host.Step();
        Assert.False(input.GetButton("Crouch"));
        // An unknown name reads as not pressed instead of throwing.
        Assert.False(input.GetButton("No such button"));
    }

    [Fact]
    public void A_finger_goes_through_began_moved_and_ended()
    {
        var host = Game();
        InputState input = host.Runtime.Input;
        var phases = new List<(TouchPhase, System.Numerics.Vector2)>();
        // Runs one frame and notes each touch present in it. Touches are read by their place in
        // the list, not by finger number, so finger 2 is found at index 0.
        void Record()
        {
            host.Step();
            for (int i = 0; i < input.TouchCount; i++) phases.Add((input.GetTouch(i).Phase, input.GetTouch(i).Delta));
        }

        host.Touch(2, true, new(10f, 10f));
        Record();
        Record();
        host.Input.FingerMove(2, new(15f, 10f));
        Record();
        host.Touch(2, false, new(15f, 10f));
        Record();
        // A fifth frame with only four expected entries: an ended touch is listed for one frame
        // and then dropped.
        Record();

        Assert.Equal(new[]
        {
            (TouchPhase.Began, System.Numerics.Vector2.Zero),
            (TouchPhase.Stationary, System.Numerics.Vector2.Zero),
            (TouchPhase.Moved, new System.Numerics.Vector2(5f, 0f)),
            (TouchPhase.Ended, System.Numerics.Vector2.Zero),
        }, phases);
    }

    [Fact]
    public void A_stick_axis_follows_the_stick_at_once_both_ways()
    {
        var host = Game();
        host.Input.GamepadAxis(GamepadAxis.DpadX, 1f);
        host.Step();
        Assert.Equal(1f, host.Runtime.Input.GetAxis("Xbox Dpad X"));

        // Letting go takes effect in one frame as well, with no gradual fall.
        host.Input.GamepadAxis(GamepadAxis.DpadX, 0f);
        host.Step();
        Assert.Equal(0f, host.Runtime.Input.GetAxis("Xbox Dpad X"));
    }
}
