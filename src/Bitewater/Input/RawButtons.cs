using System.Runtime.InteropServices;

namespace Bitewater.Input;

/// <summary>
/// Mouse button presses straight from the X server (XInput2 raw events on a second display connection), so a
/// press and release that reach raylib in one batch, as a touchpad tap does, are still counted. Without X or
/// XInput2 it counts nothing and the window reads raylib alone.
/// </summary>
public sealed unsafe partial class RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int EventBytes = 192; // sizeof(XEvent) on 64-bit X11
    private const int MaxButton = 8;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly int[] presses = new int[MaxButton + 1];
    private readonly byte[] eventBuffer = new byte[EventBytes];

    private RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the second connection and asks for raw button events; null where that cannot be had.</summary>
    public static RawButtons? TryOpen()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return null;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || !Select(display))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool Select(IntPtr display)
    {
        int major = 2, minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        byte* bits = stackalloc byte[4];
        for (int i = 0; i < 4; i++) bits[i] = 0;
        bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        _ = XFlush(display);
        return true;
    }

    /// <summary>Reads what has arrived without waiting; presses of X button <paramref name="button"/> (1 left,
    /// 3 right) since the last call are returned by <see cref="TakePresses"/>.</summary>
    public void Drain()
    {
        fixed (byte* ev = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                _ = XNextEvent(display, ev);
                if (*(int*)ev != GenericEvent) continue;
                var cookie = (XGenericEventCookie*)ev;
                if (cookie->Extension != opcode || cookie->EvType != XIRawButtonPress) continue;
                if (XGetEventData(display, cookie) == 0) continue;
                int detail = ((XIRawEventHead*)cookie->Data)->Detail;
                if (detail > 0 && detail <= MaxButton) presses[detail]++;
                XFreeEventData(display, cookie);
            }
        }
    }

    /// <summary>Presses of an X button since the last take (1 left, 2 middle, 3 right).</summary>
    public int TakePresses(int button)
    {
        int count = presses[button];
        presses[button] = 0;
        return count;
    }

    /// <summary>Forgets what was counted (the window lost focus or the pointer left it).</summary>
    public void Clear() => Array.Clear(presses);

    public void Dispose() => _ = XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    // The leading fields of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
