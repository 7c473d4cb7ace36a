using System.Numerics;

namespace Bitewater.Engine.Input;

public enum InputEventKind : byte
{
    Key = 1,
    Finger = 2,
    FingerMove = 3,
    PadAxis = 4,
    PadButton = 5,
    ReleaseAll = 6,
    /// <summary>A control pressed by code (a script, the autopilot), found again by its object path.</summary>
    ControlDown = 7,
    ControlUp = 8,
    /// <summary>The window's canvas changed size.</summary>
    Canvas = 9,
    MouseButton = 10,
    MouseMove = 11,
    Wheel = 12,
    /// <summary>The window gained or lost the keyboard focus.</summary>
    Focus = 13,
    /// <summary>The window took or gave back the cursor.</summary>
    CursorCaptured = 14,
}

/// <summary>One change fed into the input state, as a recording keeps it and a replay feeds it back.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, bool Pressed, Vector2 Value, string? Path = null);
