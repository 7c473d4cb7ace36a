namespace Bitewater.Engine.Scripting;

/// <summary>
/// What a click, hold or release aims at: a plain name or label text ("Play Now"), or a bound
/// handler with its argument ("ModeSelection_Btn(scuba)", "Play()").
/// </summary>
public sealed record ClickTarget
{
    private ClickTarget(string text, string? methodName, string? argument)
    {
        Text = text;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>The whole target as written, trimmed.</summary>
    public string Text { get; }

    /// <summary>The handler's method name; null for a plain name or text.</summary>
    public string? MethodName { get; }

    /// <summary>The text between the parentheses, trimmed; null when they are empty or for a plain name.</summary>
    public string? Argument { get; }

    public bool IsHandler => MethodName is not null;

    /// <summary>
    /// Reads a target. Only an identifier followed at once by "(" and ending in ")" is a handler, so a
    /// label such as "Play (free)" stays plain text.
    /// </summary>
    public static ClickTarget Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var trimmed = text.Trim();
        if (trimmed.Length == 0)
        {
            throw new ArgumentException("A click target needs a name, a text or a handler.", nameof(text));
        }

        var open = trimmed.IndexOf('(');
        if (open > 0 && trimmed[^1] == ')' && IsIdentifier(trimmed.AsSpan(0, open)))
        {
            var argument = trimmed[(open + 1)..^1].Trim();
            return new ClickTarget(trimmed, trimmed[..open], argument.Length == 0 ? null : argument);
        }

        return new ClickTarget(trimmed, null, null);
    }

    public override string ToString() => Text;

    private static bool IsIdentifier(ReadOnlySpan<char> name)
    {
        if (!(char.IsLetter(name[0]) || name[0] == '_'))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsLetterOrDigit(c) || c == '_'))
            {
                return false;
            }
        }

        return true;
    }
}
