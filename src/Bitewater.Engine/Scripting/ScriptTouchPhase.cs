namespace Bitewater.Engine.Scripting;

/// <summary>The phase of a scripted touch.</summary>
public enum ScriptTouchPhase
{
    Down,
    Move,
    Up,
}
