namespace Bitewater.Engine;

/// <summary>The phase of a scripted touch.</summary>
public enum ScriptTouchPhase
{
    Down,
    Move,
    Up,
}
