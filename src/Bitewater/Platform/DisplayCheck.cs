using System.Runtime.InteropServices;

namespace Bitewater.Platform;

/// <summary>
/// Tells whether an X display can be opened. Without one, creating the raylib window kills the
/// process, so the program asks here first.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    public static bool HasDisplay()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
