using Raylib_cs;

namespace Bitewater.Platform;

/// <summary>The desktop's vibration motor: a short rumble of the first gamepad, when one is there and the window is up.</summary>
public static class GamepadRumble
{
    public const float Strength = 0.8f;

    public static void Pulse(float seconds)
    {
        if (!Raylib.IsWindowReady() || !Raylib.IsGamepadAvailable(0)) return;
        Raylib.SetGamepadVibration(0, Strength, Strength, seconds);
    }
}
