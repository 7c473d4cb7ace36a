namespace Bitewater.Engine.Input;

/// <summary>Gamepad button names as the HUD shows them, in the common layout's letters.</summary>
public static class PadNames
{
    private static readonly string[] Names =
    [
        "", "D-Up", "D-Right", "D-Down", "D-Left",
        "Y", "B", "A", "X",
        "LB", "LT", "RB", "RT",
        "Back", "Home", "Start", "L3", "R3",
    ];

    public static string Of(GamepadButton button)
    {
        int i = (int)button;
        return i >= 0 && i < Names.Length ? Names[i] : "";
    }
}
