/*
 * Numbers the gamepad's axes and buttons; QueuedInput indexes its eight-slot arrays by axis, and
 * Monkey draws buttons by number and takes Y as X plus one.
 */
namespace Bitewater.Engine.Input;

/// <summary>Gamepad axes and buttons, numbered as raylib numbers them.</summary>
public enum GamepadAxis { LeftX = 0, LeftY = 1, RightX = 2, RightY = 3, LeftTrigger = 4, RightTrigger = 5, DpadX = 6, DpadY = 7 }

public enum GamepadButton
{
    None = 0, DpadUp = 1, DpadRight = 2, DpadDown = 3, DpadLeft = 4,
    FaceUp = 5, FaceRight = 6, FaceDown = 7, FaceLeft = 8,
    LeftBumper = 9, LeftTrigger = 10, RightBumper = 11, RightTrigger = 12,
    Select = 13, Home = 14, Start = 15, LeftThumb = 16, RightThumb = 17,
}
