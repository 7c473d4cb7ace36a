namespace Bitewater.Engine.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptActionKind
{
    /// <summary>Press and release a control at once.</summary>
    Click,

    /// <summary>Press a control and keep it down until a matching release.</summary>
    Hold,

    /// <summary>Let go of a held control.</summary>
    Release,

    /// <summary>A key goes down or up.</summary>
    Key,

    /// <summary>A finger goes down, moves or lifts.</summary>
    Touch,

    /// <summary>Print the texts on screen.</summary>
    Texts,

    /// <summary>Move the mouse by a number of pixels, as a captured mouse reports it.</summary>
    MouseMove,

    /// <summary>A mouse button goes down or up.</summary>
    MouseButton,

    /// <summary>Turn the wheel by a number of steps.</summary>
    Wheel,

    /// <summary>Print where an object is and which way it faces.</summary>
    Where,

    /// <summary>Save a picture of the screen.</summary>
    Screenshot,

    /// <summary>Leave the game.</summary>
    Quit,
}
