/*
 * Checks the named axes that VirtualInput serves from the on-screen stick (H1, V1) and the look
 * pad (Horizontal, Vertical). Hunt loads a scene with both controls; tests feed touches, keys or
 * gamepad axes to the host and step it before reading, since input is taken up by a frame. When no
 * control serves a name, the settings axis of that name answers instead. Screen Y grows downward,
 * so dragging up gives a positive vertical value.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class VirtualInputTests
{
    private static HeadlessHost Hunt() => Load(scene => Controls(scene));

    /// <summary>
    /// The offset is cut to the 80 pixel radius and then divided by it. (60, -80) is 100 long, so
    /// it shrinks to (48, -64) and reads 0.6 and 0.8; (-80, 80) ends at 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 0.5f, 0f)]
    [InlineData(0f, -80f, 0f, 1f)]      // dragging up walks forward
    [InlineData(-80f, 80f, -0.7071f, -0.7071f)]
    [InlineData(160f, 0f, 1f, 0f)]      // held past the rim: the knob stops at the rim
    [InlineData(60f, -80f, 0.6f, 0.8f)]
    public void The_stick_reads_its_knob_offset_over_the_radius(float dx, float dy, float h, float v)
    {
        HeadlessHost host = Hunt();
        // The finger lands at a quarter of the offset, inside the 200 by 200 stick even for the
        // 160 pixel row, and then drags out. The value counts from the stick's centre, not from
        // where the finger landed: 40 pixels give 0.5, not 30/80.
        host.Touch(1, true, StickCentre + new Vector2(dx * 0.25f, dy * 0.25f));
        host.Step();
        host.Input.FingerMove(1, StickCentre + new Vector2(dx, dy));
        host.Step();

        VirtualInput axes = host.Runtime.VirtualInput;
        AssertNear(h, axes.GetAxis("H1"));
        AssertNear(v, axes.GetAxisRaw("V1"));
        Vector2 knob = host.Find<VirtualJoystick>("Stick").KnobOffset;
        AssertNear(h * 80f, knob.X, 1e-2f);
        // The knob offset is in screen space, so its Y has the opposite sign to the axis.
        AssertNear(-v * 80f, knob.Y, 1e-2f);
    }

    [Fact]
    public void Letting_go_or_hiding_the_stick_centres_it()
    {
        HeadlessHost host = Hunt();
        host.Touch(1, true, StickCentre + new Vector2(80f, 0f));
        host.Step();
        Assert.Equal(1f, host.Runtime.VirtualInput.GetAxis("H1"));

        host.Touch(1, false, StickCentre + new Vector2(80f, 0f));
        host.Step();
        Assert.Equal(0f, host.Runtime.VirtualInput.GetAxis("H1"));

        host.Touch(1, true, StickCentre + new Vector2(80f, 0f));
        host.Step();
        // Hidden while the finger is still down. The checks follow without a step, so the release
        // must happen on deactivation itself.
        host.Find("Stick").SetActive(false);
        Assert.False(host.Find<VirtualJoystick>("Stick").IsHeld);
        Assert.False(host.Runtime.VirtualInput.IsServed("H1"));
        host.Find("Stick").SetActive(true);
        // Showing the stick again must not bring back the old deflection.
        Assert.Equal(0f, host.Runtime.VirtualInput.GetAxis("H1"));
    }

    /// <summary>
    /// Two keys at right angles are scaled to unit length, 0.7071 each, and opposite keys cancel.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S, Key.A }, -0.7071f, -0.7071f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 0f)]  // arrows belong to the look pad
    public void With_no_finger_the_stick_answers_to_its_keys(Key[] keys, float h, float v)
    {
        HeadlessHost host = Hunt();
        foreach (Key k in keys) host.Key(k, true);
        host.Step();

        AssertNear(h, host.Runtime.VirtualInput.GetAxisRaw("H1"));
        AssertNear(v, host.Runtime.VirtualInput.GetAxis("V1"));
    }

    [Fact]
    public void The_gamepad_left_stick_drives_it_and_a_finger_overrides_both()
    {
        HeadlessHost host = Hunt();
        host.Input.GamepadAxis(GamepadAxis.LeftX, 0.5f);
        host.Input.GamepadAxis(GamepadAxis.LeftY, -0.5f); // the pad reads up as negative
        host.Step();
        AssertNear(0.5f, host.Runtime.VirtualInput.GetAxis("H1"));
        AssertNear(0.5f, host.Runtime.VirtualInput.GetAxis("V1"));

        host.Key(Key.D, true);
        // D alone would give H1 = 1 and the gamepad still holds V1 at 0.5. The finger replaces
        // both rather than adding to them, so the axes read -0.5 and 0.
        host.Touch(0, true, StickCentre + new Vector2(-40f, 0f));
        host.Step();
        AssertNear(-0.5f, host.Runtime.VirtualInput.GetAxis("H1"));
        AssertNear(0f, host.Runtime.VirtualInput.GetAxis("V1"));
    }

    [Fact]
    public void The_look_pad_gives_this_frames_drag_only()
    {
        HeadlessHost host = Hunt();
        var start = new Vector2(900f, 300f);
        host.Touch(0, true, start);
        host.Step();
        // Touching down is not a drag, whatever the position of the finger.
        Assert.Equal(0f, host.Runtime.VirtualInput.GetAxisRaw("Horizontal"));

        host.Input.FingerMove(0, start + new Vector2(10f, -5f));
        host.Step();
        // The look axes give 0.1 per pixel: 10 pixels right read 1 and 5 pixels up read 0.5.
        AssertNear(1f, host.Runtime.VirtualInput.GetAxisRaw("Horizontal"));
        AssertNear(0.5f, host.Runtime.VirtualInput.GetAxisRaw("Vertical")); // dragged up looks up
        // Plain and raw reads agree because the look pad's drag is not smoothed.
        Assert.Equal(host.Runtime.VirtualInput.GetAxisRaw("Horizontal"), host.Runtime.VirtualInput.GetAxis("Horizontal"));

        host.Step(); // the finger rests
        Assert.Equal(0f, host.Runtime.VirtualInput.GetAxisRaw("Horizontal"));

        // A move and a release in the same frame read 0: the last drag is dropped with the finger.
        host.Input.FingerMove(0, start);
        host.Touch(0, false, start);
        host.Step();
        Assert.Equal(0f, host.Runtime.VirtualInput.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Stick_and_look_pad_take_two_fingers_at_once()
    {
        HeadlessHost host = Hunt();
        host.Touch(1, true, StickCentre + new Vector2(0f, -80f));
        host.Touch(2, true, new Vector2(1000f, 400f));
        host.Step();
        host.Input.FingerMove(2, new Vector2(980f, 400f));
        host.Step();

        AssertNear(1f, host.Runtime.VirtualInput.GetAxis("V1"));
        // 20 pixels left read -2; unlike the stick, the look axes are not limited to the range -1
        // to 1.
        AssertNear(-2f, host.Runtime.VirtualInput.GetAxisRaw("Horizontal"));
    }

    [Theory]
    [InlineData(Key.Right, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Down, 0f, -1f)]
    public void Arrow_keys_turn_at_a_steady_rate_from_the_first_frame(Key key, float h, float v)
    {
        HeadlessHost host = Hunt();
        host.Key(key, true);
        // Exact equality in each frame rules out any easing in or build-up while the key is held.
        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            Assert.Equal(h, host.Runtime.VirtualInput.GetAxisRaw("Horizontal"));
            Assert.Equal(v, host.Runtime.VirtualInput.GetAxisRaw("Vertical"));
        }
    }

    [Fact]
    public void The_look_pad_leaves_the_gamepad_right_stick_to_the_look_axes()
    {
        HeadlessHost host = Hunt();
        host.Input.GamepadAxis(GamepadAxis.RightX, 1f);
        host.Step();

        Assert.Equal(0f, host.Runtime.VirtualInput.GetAxisRaw("Horizontal"));
        // The right stick is read through its own settings axis on Runtime.Input, while the look
        // pad's Horizontal stays at 0.
        Assert.Equal(1f, host.Runtime.Input.GetAxisRaw("Joystick Look X"));
    }

    [Fact]
    public void A_name_no_control_serves_reads_the_settings_axis_plain_or_raw()
    {
        // The scene has no controls, so Horizontal falls through to the settings axis, which D
        // drives.
        HeadlessHost host = Load(_ => { });
        host.Key(Key.D, true);
        host.Step();

        VirtualInput axes = host.Runtime.VirtualInput;
        Assert.Equal(1f, axes.GetAxisRaw("Horizontal"));
        AssertNear(3f / 60f, axes.GetAxis("Horizontal")); // eased in at the axis's sensitivity of 3 a second
        Assert.Equal(0f, axes.GetAxis("H1"));             // no settings axis of that name
    }
}
