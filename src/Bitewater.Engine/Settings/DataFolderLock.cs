namespace Bitewater.Engine.Settings;

/// <summary>
/// One copy of the game per data folder: a lock on settings.json.lock in it, held by the operating system for as long
/// as the process keeps it open, and let go by the system when the process ends however it ends (a crash, a kill).
/// Two copies saving into one folder would each write over what the other won.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "settings.json.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock file's path.</summary>
    public string Path => file.Name;

    /// <summary>
    /// Takes the folder's lock, making the folder if need be. Null when it cannot be had: <paramref name="heldElsewhere"/>
    /// says whether another process holds it (the only reason to refuse a start); a folder that cannot be made or
    /// written needs no lock, since nothing can be saved in it.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        heldElsewhere = false;
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive lock of the open file: flock on Linux and the Mac, a share mode on Windows.
            var stream = new FileStream(System.IO.Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None, bufferSize: 1, FileOptions.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsLockedOut(e))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    // EWOULDBLOCK from flock on Unix; a sharing or lock violation on Windows.
    private static bool IsLockedOut(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult == 11 || e.HResult == 35;

    public void Dispose() => file.Dispose();
}
