/*
 * Feeds numbers outside the known ranges into InputState and checks that nothing throws or reads
 * as pressed. One group of tests calls the state directly, with no host or frame; another goes
 * through named bindings in a running game. C# lets any integer be cast to an enum, so the type
 * gives no protection and the state must check the range itself, on feeding as well as on reading.
 */
using System.Numerics;
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Input;

/// <summary>Numbers no key, button or axis has (a stored binding edited by hand, a damaged recording) read as nothing held.</summary>
public class OutOfRangeInputTests
{
    /// <summary>
    /// Covers values below zero and above the ranges, with both ends of int, where arithmetic on
    /// the number could overflow.
    /// </summary>
    public static TheoryData<int> Codes() => new() { -1, -99999, 512, 99999, int.MaxValue, int.MinValue };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_query_and_every_feed_of_a_number_out_of_range_is_harmless(int code)
    {
        var state = new InputState();
        state.KeyEvent((Key)code, true);
        state.MouseButtonEvent((MouseButton)code, true);
        state.SetGamepadButton((GamepadButton)code, true);
        state.SetGamepadAxis((GamepadAxis)code, 1f);
        state.FingerEvent(code, true, Vector2.One);
        state.FingerMove(code, Vector2.One);
        // Apply takes whole event records, a second way in that has to hold to the same limits as
        // the direct calls.
        state.Apply(new InputEvent(InputEventKind.PadAxis, code, false, Vector2.One));
        state.Apply(new InputEvent(InputEventKind.MouseButton, code, true, default));
        // Releasing everything must also cope after bad numbers have been fed in, as it works on
        // the state those events left.
        state.ReleaseAll();

        // Joined with "or", so a single true among the three queries fails the assert.
        Assert.False(state.GetKey((Key)code) || state.GetKeyDown((Key)code) || state.GetKeyUp((Key)code));
        Assert.False(state.GetMouseButton((MouseButton)code) || state.GetMouseButtonDown((MouseButton)code) || state.GetMouseButtonUp((MouseButton)code));
        Assert.False(state.GetGamepadButton((GamepadButton)code) || state.GetGamepadButtonDown((GamepadButton)code)
            || state.GetGamepadButtonUp((GamepadButton)code));
        Assert.Equal(0f, state.GetGamepadAxis((GamepadAxis)code));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Named_buttons_and_axes_bound_out_of_range_read_as_unpressed_in_play(int code)
    {
        HeadlessHost host = TestGame.Start(_ => { });
        InputSettings settings = host.Runtime.Input.Settings;
        // Takes the place of the usual Jump binding, which answers to Space. The Space key held
        // below must therefore not press it.
        settings.Replace(new InputButton("Jump", [(Key)code], (GamepadButton)code));
        // The bad number stands in both key lists and in the pad axis, so each source of the axis
        // is tried at once.
        settings.Add(new InputAxis("Broken", [(Key)code], [(Key)code], (GamepadAxis)code));
        host.Key(Key.Space, true);
        host.Step(2);

        Assert.False(host.Runtime.Input.GetButton("Jump") || host.Runtime.Input.GetButtonDown("Jump") || host.Runtime.Input.GetButtonUp("Jump"));
        Assert.Equal(0f, host.Runtime.Input.GetAxisRaw("Broken"));
        Assert.Equal(0f, host.Runtime.Input.GetAxis("Broken"));
    }

    // Numbers some keys have, and no pad button, stick or mouse button.
    [Theory]
    [InlineData(1000)]
    [InlineData(32)]
    [InlineData(99)]
    public void Pad_and_mouse_numbers_past_their_last_read_as_nothing(int code)
    {
        // The limit has to fit the kind of input: 32 is a real key, Space, so a check made for
        // keys would let it through here.
        var state = new InputState();
        state.MouseButtonEvent((MouseButton)code, true);
        state.SetGamepadButton((GamepadButton)code, true);
        state.SetGamepadAxis((GamepadAxis)code, 1f);

        Assert.False(state.GetMouseButton((MouseButton)code) || state.GetMouseButtonDown((MouseButton)code));
        Assert.False(state.GetGamepadButton((GamepadButton)code) || state.GetGamepadButtonDown((GamepadButton)code));
        Assert.Equal(0f, state.GetGamepadAxis((GamepadAxis)code));
    }

    [Fact]
    public void A_stick_fed_not_a_number_stays_where_it_was()
    {
        var state = new InputState();
        state.SetGamepadAxis(GamepadAxis.LeftX, 0.5f);
        // NaN fails every ordered comparison, so it could slip past range and dead zone checks and
        // spread through later sums. The feed is ignored and the last good value stays.
        state.SetGamepadAxis(GamepadAxis.LeftX, float.NaN);
        Assert.Equal(0.5f, state.GetGamepadAxis(GamepadAxis.LeftX));
    }
}
