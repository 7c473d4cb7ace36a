using System.Globalization;

namespace Bitewater.Engine.Platform;

/// <summary>
/// Decides which addresses may go to the system browser: absolute http and https addresses with a
/// host, and nothing else. Whatever passes is handed on as <see cref="Uri.AbsoluteUri"/>, never as
/// the text it came from.
/// </summary>
public static class SafeUrl
{
    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url[0] == '-' || HasUnsafeCharacter(url))
        {
            return false;
        }

        // The scheme and both slashes must be written out: "http:host" and "https:/host" are refused
        // rather than guessed at.
        if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || parsed.Host.Length == 0
            || parsed.UserInfo.Length > 0)
        {
            // "https://store.example@elsewhere.example" reads as one site and opens another.
            return false;
        }

        uri = parsed;
        return true;
    }

    // Whitespace and control characters could split or smuggle an argument; format characters such as
    // right-to-left overrides make an address read differently from where it goes; browsers take a
    // backslash for a slash.
    private static bool HasUnsafeCharacter(string url)
    {
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c == '\\'
                || char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                return true;
            }
        }

        return false;
    }
}
