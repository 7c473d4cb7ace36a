using System.Globalization;
using System.Text;

namespace Bitewater.Engine.Platform;

/// <summary>
/// Makes outside text (a script's line, a file name, a value from the command line or a file) safe to
/// print on a terminal: every control character is written as \xNN, so no escape sequence,
/// bell or NUL reaches the terminal and a message stays on its one line.
/// </summary>
public static class ConsoleText
{
    /// <summary>The text with its control characters escaped; the same string when it has none.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        int first = IndexOfControl(text);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 8);
        escaped.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            // The control characters are U+0000 to U+001F and U+007F to U+009F: two hex digits each.
            if (char.IsControl(c))
            {
                escaped.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            }
            else
            {
                escaped.Append(c);
            }
        }

        return escaped.ToString();
    }

    private static int IndexOfControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsControl(text[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
