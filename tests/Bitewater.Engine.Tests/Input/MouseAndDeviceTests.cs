/*
 * Checks mouse buttons, mouse look and the record of which device was used last. Events go in
 * through the host's input and show up in the runtime's InputState after a step. Mouse look also
 * depends on the cursor being captured, which takes both a request and the window's focus.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Input;

public sealed class MouseAndDeviceTests
{
    /// <summary>
    /// Builds the host from a catalogue holding a single empty scene, which must be loaded by hand
    /// before frames are stepped.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(new SceneCatalogue().Add("Empty", _ => { }));
        host.Load("Empty");
        return host;
    }

    [Fact]
    public void A_mouse_tap_inside_one_frame_counts_as_down_and_up_and_a_held_button_reads_held()
    {
        var host = Host();
        InputState input = host.Runtime.Input;
        host.Input.MouseTap(MouseButton.Left);
        host.Step();
        Assert.Equal((false, true, true), (input.GetMouseButton(MouseButton.Left), input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left)));

        host.Input.MouseButton(MouseButton.Right, true);
        // The down flag belongs to the first of these two frames, so only held is left after the
        // second.
        host.Step(2);
        Assert.Equal((true, false), (input.GetMouseButton(MouseButton.Right), input.GetMouseButtonDown(MouseButton.Right)));
    }

    [Fact]
    public void Mouse_movement_looks_only_while_the_cursor_is_captured_and_invert_turns_it_over()
    {
        var host = Host();
        InputState input = host.Runtime.Input;
        host.Input.MouseMove(new Vector2(10f, 20f));
        host.Step();
        Assert.Equal(Vector2.Zero, input.MouseLook);

        input.WantsCursorCaptured = true;
        // Movement of (10, 20) reads as (1, -2): a tenth of the size, with Y turned over. The same
        // movement made before the capture is not added in.
        host.Input.MouseMove(new Vector2(10f, 20f));
        host.Step();
        Assert.Equal(new Vector2(1f, -2f), input.MouseLook);
        input.InvertMouseY = true;
        // There is no step in between, so the inversion is applied when the value is read and not
        // when the movement comes in.
        Assert.Equal(new Vector2(1f, 2f), input.MouseLook);

        input.WantsCursorCaptured = true;
        host.Input.Focus(false);
        host.Step(2);
        Assert.False(input.CursorCaptured); // no capture without the focus
    }

    [Fact]
    public void The_last_device_follows_the_pad_and_goes_back_on_a_key_or_a_click()
    {
        var host = Host();
        InputState input = host.Runtime.Input;
        Assert.Equal(InputDevice.KeyboardMouse, input.LastDevice);
        host.Input.GamepadButton(GamepadButton.FaceDown, true);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        host.Input.GamepadButton(GamepadButton.FaceDown, false);
        // Neither the release nor idle frames hand control back; that takes input from the other
        // device.
        host.Step(3);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        // A tap that begins and ends inside one frame is enough to switch, though the key is never
        // seen as held.
        host.Input.Tap(Key.A);
        host.Step();
        Assert.Equal(InputDevice.KeyboardMouse, input.LastDevice);
        host.Input.GamepadAxis(GamepadAxis.LeftX, 0.9f);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        // Centres the stick in the same frame as the click, so that only the mouse is giving input
        // when the device is chosen.
        host.Input.GamepadAxis(GamepadAxis.LeftX, 0f);
        host.Input.MouseTap(MouseButton.Left);
        host.Step();
        Assert.Equal(InputDevice.KeyboardMouse, input.LastDevice);
    }
}
