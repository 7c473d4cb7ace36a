using Bitewater.Engine.Input;

namespace Bitewater.Engine.Kits;

/// <summary>-1, 0 or +1 from two sets of keys, as the desktop stand-ins of the on-screen controls read them.</summary>
internal static class KeyAxis
{
    public static float Read(InputState input, Key[]? negative, Key[]? positive) =>
        (AnyHeld(input, positive) ? 1f : 0f) - (AnyHeld(input, negative) ? 1f : 0f);

    private static bool AnyHeld(InputState input, Key[]? keys)
    {
        if (keys == null) return false;
        for (int i = 0; i < keys.Length; i++)
            if (input.GetKey(keys[i])) return true;
        return false;
    }
}
