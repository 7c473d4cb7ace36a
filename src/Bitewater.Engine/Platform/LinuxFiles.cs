using System.Runtime.InteropServices;

namespace Bitewater.Engine.Platform;

/// <summary>
/// The few file facts .NET does not give: whether a path is an ordinary file, and a flush of a
/// folder's entries to the disk. Elsewhere than on Linux, or without the C library's calls, each
/// answers "cannot tell" and the caller carries on as before.
/// </summary>
internal static class LinuxFiles
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int ReadOnlyCloseOnExec = 0x80000;

    /// <summary>False only when the path is known to be something other than a regular file (links followed).</summary>
    public static bool MayBeRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        // struct statx has one layout on every Linux architecture: stx_mode is a u16 at byte 28.
        var status = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentFolder, path, 0, WantType, status) != 0)
            {
                // A missing or unreachable file: opening it says why in its own words.
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return true;
        }

        return (BitConverter.ToUInt16(status, ModeOffset) & TypeMask) == RegularType;
    }

    /// <summary>
    /// Writes the folder's entries to the disk, so that a rename inside it survives a power cut.
    /// False when that could not be done (or is not needed where the folder is not Linux's).
    /// </summary>
    public static bool FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            int handle = open(folder, ReadOnlyCloseOnExec);
            if (handle < 0)
            {
                return false;
            }
            bool flushed = fsync(handle) == 0;
            close(handle);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, [Out] byte[] statxbuf);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int open(string pathname, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
