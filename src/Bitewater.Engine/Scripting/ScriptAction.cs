using Bitewater.Engine.Input;

namespace Bitewater.Engine.Scripting;

/// <summary>
/// One timed action of an input script. Only the arguments of its kind are set: a target for click,
/// hold and release; key and direction for key (and a mouse button's); finger, phase and position for touch; X and Y for a mouse move, X for the wheel; an object for where; a file for
/// screenshot.
/// </summary>
public sealed record ScriptAction
{
    /// <summary>Seconds of unscaled time since the run began.</summary>
    public required double AtSeconds { get; init; }

    public required ScriptActionKind Kind { get; init; }

    /// <summary>The line of the script it came from, for messages at run time.</summary>
    public int Line { get; init; }

    public ClickTarget? Target { get; init; }

    public Key Key { get; init; }

    /// <summary>True for a key going down, false for a key going up.</summary>
    public bool KeyDown { get; init; }

    /// <summary>The finger, 0 to 9.</summary>
    public int TouchId { get; init; }

    public ScriptTouchPhase TouchPhase { get; init; }

    /// <summary>Touch position in pixels of the 1280 x 720 reference layout.</summary>
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>The mouse button of a mouse down or up.</summary>
    public MouseButton Button { get; init; }

    /// <summary>The object <c>where</c> prints: a name or a path.</summary>
    public string? ObjectName { get; init; }

    /// <summary>Where a screenshot goes.</summary>
    public string? File { get; init; }
}
