using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The on-screen stick: a finger pressing inside its rect drags the knob, and the axes are the knob's offset
/// from the centre over <see cref="Radius"/>, kept inside the unit circle (x right, y up). With no finger on it
/// the stick answers to its keys and the gamepad's left stick, so desktop players walk with WASD.
/// </summary>
public sealed class VirtualJoystick : VirtualAxisControl
{
    private Vector2 fingerOffset;

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius = 80f;
    public Key[] LeftKeys = { Key.A };
    public Key[] RightKeys = { Key.D };
    public Key[] UpKeys = { Key.W };
    public Key[] DownKeys = { Key.S };
    public bool UseGamepad = true;
    public GamepadAxis PadX = GamepadAxis.LeftX;
    /// <summary>The pad's y axis reads positive downward; it is flipped so that pushing up gives +y.</summary>
    public GamepadAxis PadY = GamepadAxis.LeftY;
    public float PadDeadZone = 0.19f;

    public VirtualJoystick() : base("H1", "V1") { }

    /// <summary>Where the renderer draws the knob: its offset from the centre in canvas units, y down.</summary>
    public Vector2 KnobOffset
    {
        get
        {
            Vector2 v = Value;
            return new Vector2(v.X, -v.Y) * SafeRadius;
        }
    }

    private float SafeRadius => Radius > 0f ? Radius : 1f;

    private protected override Vector2 Read() =>
        IsHeld ? new Vector2(fingerOffset.X, -fingerOffset.Y) / SafeRadius : DesktopDirection();

    private Vector2 DesktopDirection()
    {
        InputState input = Runtime.Input;
        var direction = new Vector2(KeyAxis.Read(input, LeftKeys, RightKeys), KeyAxis.Read(input, DownKeys, UpKeys));
        if (UseGamepad)
        {
            var pad = new Vector2(input.GetGamepadAxis(PadX), -input.GetGamepadAxis(PadY));
            if (pad.Length() > PadDeadZone) direction += pad;
        }
        float length = direction.Length();
        return length > 1f ? direction / length : direction;
    }

    private protected override void Grab(Vector2 position) => Drag(position);

    private protected override void Drag(Vector2 position)
    {
        Vector2 centre = UiLayout.Bounds(SceneObject, Runtime.CanvasSize).Center;
        Vector2 offset = position - centre;
        float length = offset.Length();
        fingerOffset = length > SafeRadius ? offset * (SafeRadius / length) : offset;
    }

    private protected override void LetGo() => fingerOffset = Vector2.Zero;
}
