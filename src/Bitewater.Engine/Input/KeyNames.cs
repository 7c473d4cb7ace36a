namespace Bitewater.Engine.Input;

/// <summary>Key names as written in input scripts and shown on the HUD.</summary>
public static class KeyNames
{
    // Built once from the enum; names match case-insensitively. Null is no key a player can press.
    private static readonly Dictionary<string, Key> ByName = BuildTable();

    /// <summary>Finds a key by its enum name, an alias (Ctrl, Shift, Alt, Esc, Return) or a digit 0 to 9.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = Key.Null;
        return name is not null && ByName.TryGetValue(name, out key);
    }

    private static Dictionary<string, Key> BuildTable()
    {
        var table = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.Null)
            {
                table.Add(key.ToString(), key);
            }
        }

        table.Add("Ctrl", Key.LeftControl);
        table.Add("Shift", Key.LeftShift);
        table.Add("Alt", Key.LeftAlt);
        table.Add("Esc", Key.Escape);
        table.Add("Return", Key.Enter);
        for (var digit = 0; digit <= 9; digit++)
        {
            table.Add(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Key.Zero + digit);
        }

        return table;
    }
}
