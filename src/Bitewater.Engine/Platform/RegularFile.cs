namespace Bitewater.Engine.Platform;

/// <summary>
/// Reads a file named from outside (an input script, the settings file) whole, but only an ordinary
/// file of a bounded size: a FIFO would hang the start on its open, and /dev/zero would fill the
/// memory. Each refusal is an <see cref="IOException"/> whose message says why, in a few words.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// The file's bytes. Throws <see cref="IOException"/> for a folder, a device, a FIFO or a socket in
    /// its place, or a file of more than <paramref name="maxBytes"/>, and whatever opening it throws.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (Directory.Exists(path))
        {
            throw new IOException("a folder is in its place");
        }

        if (!LinuxFiles.MayBeRegularFile(path))
        {
            throw new IOException("it is not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);

        // The length on disk is only a hint (a file can grow while it is read), so the read itself
        // stops one byte past the limit.
        var contents = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - contents.Length))) > 0)
        {
            contents.Write(chunk, 0, read);
            if (contents.Length > maxBytes)
            {
                throw new IOException($"it is larger than {Describe(maxBytes)}");
            }
        }

        return contents.ToArray();
    }

    /// <summary>
    /// Opens an ordinary file to read it as a stream (a recording). Throws <see cref="IOException"/> for a folder, a
    /// device, a FIFO or a socket in its place (a FIFO's open would block for good), and whatever opening it throws.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path))
        {
            throw new IOException("a folder is in its place");
        }

        if (!LinuxFiles.MayBeRegularFile(path))
        {
            throw new IOException("it is not a regular file");
        }

        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    /// <summary>
    /// Whether a file may be written at <paramref name="path"/> as an ordinary file: none is there yet, or an ordinary
    /// one is. A FIFO's open would block until something reads it; a device is no place for a file.
    /// </summary>
    public static bool MayWrite(string path) => !Directory.Exists(path) && LinuxFiles.MayBeRegularFile(path);

    private static string Describe(int bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes} bytes";
}
