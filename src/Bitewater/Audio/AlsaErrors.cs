using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bitewater.Audio;

/// <summary>
/// Without a sound card, ALSA prints some forty lines of configuration errors while the device is
/// looked for. The game says "no sound device" in one line instead, so ALSA's own messages are hushed.
/// </summary>
public static unsafe partial class AlsaErrors
{
    private const string Alsa = "libasound.so.2";

    public static void Silence()
    {
        try
        {
            _ = SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to hush.
        }
    }

    // ALSA's handler also takes a printf argument list; the fixed arguments come first and the rest is left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [LibraryImport(Alsa, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
