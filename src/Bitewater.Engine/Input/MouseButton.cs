namespace Bitewater.Engine.Input;

/// <summary>A mouse button, numbered as raylib numbers them.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
