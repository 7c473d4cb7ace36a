using System.Numerics;

namespace Bitewater.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger on the screen this frame, in canvas units (1280 x 720 reference). The mouse is finger 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 Delta, bool BeganThisFrame);
