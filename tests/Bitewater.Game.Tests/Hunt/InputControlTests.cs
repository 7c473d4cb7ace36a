/*
 * Checks how InputControl turns keys, gamepad axes and on-screen buttons into the fields that the
 * first-person kit reads. Each test sets raw input on the headless host, steps it so that the
 * control refreshes its fields, and then compares them. Nothing shows up before a step, so the
 * order is always input, step, check. The last test pins the field list itself.
 */
using System.Reflection;
using Bitewater.Engine;
using Bitewater.Game.Tests.Kits.FirstPerson;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public class InputControlTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each starts with a fresh arena
    /// and no input held over.
    /// </summary>
    private readonly FirstPersonArena arena = new FirstPersonArena().Start();
    private HeadlessHost Host => arena.Host;
    private InputControl Controls => arena.Rig.InputControl;

    /// <summary>
    /// Lengths up to the dead zone of 0.25 give zero, and the rest is stretched back to 0..1: 0.5
    /// gives (0.5 - 0.25) / 0.75 = 1/3. The length is tested on both axes together, so the angle
    /// must come out unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 30f, 0f)]
    [InlineData(0.25f, 0f, 0f)]
    [InlineData(0.25f, 200f, 0f)]
    [InlineData(0.5f, 0f, 1f / 3f)]
    [InlineData(0.5f, 120f, 1f / 3f)]
    [InlineData(1f, 45f, 1f)]
    [InlineData(1f, 270f, 1f)]
    public void The_stick_dead_zone_keeps_the_direction_and_rescales_the_length(float length, float degrees, float expected)
    {
        float angle = degrees * MathF.PI / 180f;
        Host.Input.GamepadAxis(GamepadAxis.LeftX, length * MathF.Cos(angle));
        Host.Input.GamepadAxis(GamepadAxis.LeftY, length * MathF.Sin(angle));

        Host.Step();

        Assert.Equal(expected * MathF.Cos(angle), Controls.moveX, 4);
        Assert.Equal(expected * MathF.Sin(angle), Controls.moveY, 4);
    }

    /// <summary>
    /// The two stages run in this order: 0.5 leaves the dead zone as 1/3, and acceleration makes
    /// that 1/3 * 1/3 = 1/9. The sign survives both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 9f)]
    [InlineData(-0.5f, -1f / 9f)]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, 1f)]
    public void Gamepad_look_passes_the_dead_zone_then_is_accelerated(float axis, float expected)
    {
        Host.Input.GamepadAxis(GamepadAxis.RightX, axis);

        Host.Step(20);

        Assert.Equal(expected, Controls.lookX, 4);
    }

    /// <summary>
    /// Multiplying by the size rather than squaring keeps the sign: -1 stays -1, and 0.5 becomes
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f / 3f, 1f / 9f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void Acceleration_is_v_times_its_size_at_a_steady_60_frames(float input, float expected)
    {
        // The expected values hold for a steady frame rate, so some even frames run first.
        Host.Step(20);

        Assert.Equal(expected, Controls.AccelerateInput(input), 5);
    }

    /// <summary>
    /// Opposite keys cancel, and a diagonal is not shortened: D with S gives (1, -1), not a vector
    /// of length 1. With the stick at rest, moveX and moveY equal the key values.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("AD", 0f, 0f)]
    [InlineData("W", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("WS", 0f, 0f)]
    [InlineData("ADWS", 0f, 0f)]
    [InlineData("DS", 1f, -1f)]
    public void Movement_keys_give_minus_one_zero_or_one(string keys, float expectedX, float expectedY)
    {
        foreach (char key in keys) Host.Key(Enum.Parse<Key>(key.ToString()), true);

        Host.Step();

        Assert.Equal((expectedX, expectedY), (Controls.moveXButton, Controls.moveYButton));
        Assert.Equal((expectedX, expectedY), (Controls.moveX, Controls.moveY));
    }

    /// <summary>
    /// Keys and stick are summed without a clamp, so code reading moveX has to expect values beyond
    /// 1.
    /// </summary>
    [Fact]
    public void A_held_key_and_a_full_stick_add_up_to_two()
    {
        Host.Key(Key.D, true);
        Host.Input.GamepadAxis(GamepadAxis.LeftX, 1f);

        Host.Step();

        Assert.Equal(2f, Controls.moveX, 4);
    }

    // Each frame's expected flags: L/R held, l/r first-frame press (up/down read U/D and u/d).
    [Theory]
    [InlineData(GamepadAxis.DpadX, "1 1 0", "Rr R -")]
    [InlineData(GamepadAxis.DpadX, "-1 -1 -1 0", "Ll L L -")]
    [InlineData(GamepadAxis.DpadX, "-1 1 1 0", "Ll Rlr Rl -")]
    [InlineData(GamepadAxis.DpadX, "1 -1 0 -1", "Rr Llr - Ll")]
    [InlineData(GamepadAxis.DpadY, "1 1 0", "Uu U -")]
    [InlineData(GamepadAxis.DpadY, "-1 1 0", "Dd Uud -")]
    public void The_dpad_reports_a_press_on_the_first_frame_of_a_push_only(GamepadAxis axis, string values, string expected)
    {
        // Both strings hold one entry per frame, and "-" stands for a frame with no flag set. In
        // "-1 1 1 0" the pad flips with no released frame between: the flip frame has both press
        // flags, and the next still has the left one.
        string[] frames = values.Split(' ');
        string[] flags = expected.Split(' ');
        string axisName = axis == GamepadAxis.DpadX ? "Xbox Dpad X" : "Xbox Dpad Y";
        for (int i = 0; i < frames.Length; i++)
        {
            float value = float.Parse(frames[i], System.Globalization.CultureInfo.InvariantCulture);
            Host.Input.GamepadAxis(axis, value);
            Host.Step();
            // A released pad settles to 0 at the axis's own pace; the record follows the axis.
            if (value == 0f) Assert.True(Host.RunUntil(() => Host.Runtime.Input.GetAxis(axisName) == 0f, 1f));
            // The wait ends as soon as the axis reads 0; one more frame lets the control take in
            // that settled value.
            if (value == 0f) Host.Step();

            Assert.Equal(flags[i].Replace("-", ""), DpadFlags());
        }
    }

    /// <summary>
    /// A press is wiped for as long as the restart lasts, even one made after it began. Once
    /// IsRestarting turns false, within 2 s, a new press holds across frames.
    /// </summary>
    [Fact]
    public void Fire_pressed_while_the_player_restarts_is_cleared()
    {
        Controls.Fire_Btn(true);
        arena.Rig.Player.Restart();
        Host.Step();
        Assert.False(Controls.fireHold);

        Controls.Fire_Btn(true);
        Host.Step();
        Assert.False(Controls.fireHold);

        Assert.True(Host.RunUntil(() => !arena.Rig.Player.IsRestarting, 2f));
        Controls.Fire_Btn(true);
        Host.Step(5);
        Assert.True(Controls.fireHold);
    }

    /// <summary>
    /// The handlers store a state rather than a pulse: one call with true lasts over three frames
    /// until a call with false. That goes for NextWeapon too, which sets selectWeap2Press.
    /// </summary>
    [Fact]
    public void The_button_handlers_keep_the_last_value_their_button_passed()
    {
        Controls.Fire_Btn(true);
        Controls.Zoom_Btn(true);
        Controls.NextWeapon(true);
        Host.Step(3);
        Assert.Equal((true, true, true), (Controls.fireHold, Controls.zoomHold, Controls.selectWeap2Press));

        Controls.Fire_Btn(false);
        Controls.Zoom_Btn(false);
        Controls.NextWeapon(false);
        Host.Step();
        Assert.Equal((false, false, false), (Controls.fireHold, Controls.zoomHold, Controls.selectWeap2Press));
    }

    /// <summary>
    /// Held flags last while the key is down, press flags for the first frame only, and usePressUp
    /// is set on the frame that sees the release.
    /// </summary>
    [Fact]
    public void Named_buttons_fill_held_went_down_and_went_up()
    {
        Host.Key(Key.Space, true);
        Host.Key(Key.F, true);
        Host.Step();
        Assert.Equal((true, true, true, true, false), (Controls.jumpHold, Controls.jumpPress, Controls.useHold, Controls.usePress, Controls.usePressUp));

        Host.Step();
        Assert.Equal((true, false, true, false, false), (Controls.jumpHold, Controls.jumpPress, Controls.useHold, Controls.usePress, Controls.usePressUp));

        Host.Key(Key.F, false);
        Host.Step();
        Assert.Equal((false, false, true), (Controls.useHold, Controls.usePress, Controls.usePressUp));
    }

    [Theory]
    [InlineData(Key.C, "crouchHold")]
    [InlineData(Key.LeftShift, "sprintHold")]
    [InlineData(Key.Z, "proneHold")]
    [InlineData(Key.Q, "leanLeftHold")]
    [InlineData(Key.E, "leanRightHold")]
    [InlineData(Key.G, "grenadeHold")]
    [InlineData(Key.R, "reloadPress")]
    [InlineData(Key.B, "fireModePress")]
    [InlineData(Key.V, "meleePress")]
    [InlineData(Key.L, "flashlightPress")]
    [InlineData(Key.H, "holsterPress")]
    [InlineData(Key.T, "bulletTimePress")]
    public void Each_named_button_reaches_its_flag(Key key, string field)
    {
        // The field is looked up by name, so renaming one in InputControl breaks this at run time,
        // not when compiling.
        FieldInfo flag = typeof(InputControl).GetField(field)!;
        Host.Key(key, true);
        Host.Step();
        Assert.True((bool)flag.GetValue(Controls)!);
    }

    [Fact]
    public void The_record_keeps_its_fields_in_declared_order()
    {
        // A leading "-" marks a field that is not public. The comparison is by position, so
        // adding, moving, renaming or changing the access of a field means editing this list as
        // well.
        string[] expected =
        {
            "-player", "fireHold", "firePress", "reloadPress", "fireModePress", "jumpHold", "jumpPress", "crouchHold",
            "proneHold", "sprintHold", "zoomHold", "zoomPress", "leanLeftHold", "leanRightHold", "useHold", "usePress",
            "usePressUp", "toggleCameraHold", "toggleCameraDown", "grenadeHold", "deadzonePress", "meleePress",
            "flashlightPress", "holsterPress", "dropPress", "bulletTimePress", "moveHold", "movePress", "throwHold",
            "helpPress", "menuPress", "pausePress", "selectNextPress", "selectPrevPress", "selectGrenPress",
            "selectWeap1Press", "selectWeap2Press", "selectWeap3Press", "selectWeap4Press", "selectWeap5Press",
            "selectWeap6Press", "selectWeap7Press", "selectWeap8Press", "selectWeap9Press", "selectWeap0Press",
            "mouseWheel", "leftHold", "rightHold", "forwardHold", "backHold", "moveXButton", "moveYButton", "deadzone",
            "-moveInput", "-lookInput", "moveX", "moveY", "lookX", "lookY", "xboxDpadLeftHold", "xboxDpadRightHold",
            "xboxDpadUpHold", "xboxDpadDownHold", "xboxDpadLeftPress", "xboxDpadRightPress", "xboxDpadUpPress",
            "xboxDpadDownPress", "-xbdpLstate", "-xbdpRstate", "-xbdpUstate", "-xbdpDstate",
        };

        // DeclaredOnly leaves out the fields of base classes, so changes there do not disturb the
        // list.
        FieldInfo[] fields = typeof(InputControl).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        string[] actual = Array.ConvertAll(fields, f => (f.IsPublic ? "" : "-") + f.Name);

        Assert.Equal(71, expected.Length);
        Assert.Equal(expected, actual);
        // The default dead zone, on which the expected values of the stick tests are worked out.
        Assert.Equal(0.25f, new InputControl().deadzone);
    }

    /// <summary>
    /// Writes the flags in a fixed order, held ones in capitals before presses in small letters, so
    /// that a frame can be compared as text: right held with both presses reads "Rlr".
    /// </summary>
    private string DpadFlags()
    {
        var flags = new System.Text.StringBuilder();
        if (Controls.xboxDpadLeftHold) flags.Append('L');
        if (Controls.xboxDpadRightHold) flags.Append('R');
        if (Controls.xboxDpadUpHold) flags.Append('U');
        if (Controls.xboxDpadDownHold) flags.Append('D');
        if (Controls.xboxDpadLeftPress) flags.Append('l');
        if (Controls.xboxDpadRightPress) flags.Append('r');
        if (Controls.xboxDpadUpPress) flags.Append('u');
        if (Controls.xboxDpadDownPress) flags.Append('d');
        return flags.ToString();
    }
}
