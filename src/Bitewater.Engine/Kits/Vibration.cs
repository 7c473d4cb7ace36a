using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>The device's vibration. A desktop has no motor, so the view gives a short shake as well.</summary>
public static class Vibration
{
    public const float ShakeSeconds = 0.25f;

    public static void Vibrate(Runtime runtime)
    {
        runtime.Platform.Vibrate();
        runtime.Effects.StartShake(ShakeSeconds);
    }
}
