using System.ComponentModel;
using System.Diagnostics;
using Bitewater.Engine;

namespace Bitewater.Platform;

/// <summary>
/// Opens an address in the desktop's browser through xdg-open. The address goes as one argument,
/// never through a shell, and only after <see cref="SafeUrl"/> has passed it.
/// </summary>
public static class XdgOpen
{
    public const string Program = "xdg-open";

    /// <summary>Starts the browser and returns at once; false when refused or xdg-open failed to start.</summary>
    public static bool Open(string? url, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!SafeUrl.IsAllowed(url, out var uri) || uri is null)
        {
            log($"not opening '{Printable(url)}': only http and https addresses are opened");
            return false;
        }

        try
        {
            // Not waited for: the browser may run for as long as it likes. The runtime reaps the child.
            using var process = Process.Start(StartInfo(uri));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"could not start {Program} for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The start information used for an address that has passed the check.</summary>
    public static ProcessStartInfo StartInfo(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    // A refused address may hold control characters; keep them out of the log and the terminal.
    internal static string Printable(string? url) => ConsoleText.Escape(url);
}
