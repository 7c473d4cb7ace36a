using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>On Home: after <see cref="IdleSeconds"/> without any input the game plays a demo (<see cref="AttractDemo"/>).</summary>
public sealed class AttractMode : Script
{
    public float IdleSeconds = 30f;
    /// <summary>The modes of this build.</summary>
    public ModeTable Table = null!;
    private double idleSince;

    protected override void Start() => idleSince = Time.UnscaledTime;

    protected override void Update()
    {
        if (AnyInput(Runtime.Input)) idleSince = Time.UnscaledTime;
        if (Time.UnscaledTime - idleSince < IdleSeconds) return;
        idleSince = double.PositiveInfinity; // once
        if (!AttractDemo.Start(Runtime, Table)) idleSince = Time.UnscaledTime;
    }

    /// <summary>A key or pad button pressed, a finger or mouse button down, or the mouse moved a little.</summary>
    public static bool AnyInput(InputState input)
    {
        if (input.AnyKeyDown || input.AnyGamepadButtonDown) return true;
        for (int i = 0; i < input.TouchCount; i++) if (input.GetTouch(i).BeganThisFrame) return true;
        if (input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right)) return true;
        return input.MouseDelta.LengthSquared() > 9f;
    }
}
