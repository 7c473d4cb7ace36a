using System.Globalization;
using Bitewater.Engine.Platform;

namespace Bitewater.Engine.Settings;

/// <summary>
/// The files of the store in its data folder: settings.json, the half-written
/// settings.json.tmp of a save in progress, the previous good file settings.json.bak, and
/// unusable files set aside as settings.json.corrupt-yyyyMMdd-HHmmss (never deleted).
/// </summary>
internal sealed class SettingsFiles
{
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read; the game's own is a few hundred bytes.</summary>
    public const int MaxBytes = 4 << 20;

    private readonly TimeProvider clock;

    public SettingsFiles(string directory, TimeProvider clock)
    {
        Directory = directory;
        Main = Path.Combine(directory, FileName);
        Temp = Main + ".tmp";
        Backup = Main + ".bak";
        this.clock = clock;
    }

    public string Directory { get; }

    public string Main { get; }

    public string Temp { get; }

    public string Backup { get; }

    public static bool Exists(string path) => File.Exists(path) || System.IO.Directory.Exists(path);

    /// <summary>
    /// A temp file left by a save that stopped before its rename: the main file was never
    /// touched, so the temp file holds nothing that was ever saved.
    /// </summary>
    public void RemoveStrayTemp()
    {
        try
        {
            File.Delete(Temp);
        }
        catch (Exception)
        {
            // The next save truncates it anyway.
        }
    }

    /// <summary>Reads a whole file; a folder, a device or a FIFO in its place, or a huge file, reads as unreadable.</summary>
    public static byte[] Read(string path) => RegularFile.ReadAllBytes(path, MaxBytes);

    /// <summary>
    /// Writes <paramref name="contents"/> under the main name so that a crash at any
    /// moment leaves either the old file or the new one, whole: temp file, flushed to the disk,
    /// then renamed over the main file, whose old contents become the backup, and the folder flushed
    /// so that the rename itself reaches the disk.
    /// </summary>
    /// <param name="mainIsGood">
    /// Whether the main file on disk is one this store read as valid or wrote. Any other file
    /// there is set aside instead of becoming the backup, so a bad file never replaces a good backup.
    /// </param>
    public void WriteAtomically(ReadOnlySpan<byte> contents, bool mainIsGood)
    {
        System.IO.Directory.CreateDirectory(Directory);
        try
        {
            using (var stream = new FileStream(Temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            if (!mainIsGood && Exists(Main))
            {
                SetAside(Main);
            }

            if (File.Exists(Main))
            {
                File.Replace(Temp, Main, Backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(Temp, Main);
            }

            // Without this a power cut can undo the rename after the save was taken as done.
            LinuxFiles.FlushFolder(Directory);
        }
        catch (Exception)
        {
            RemoveStrayTemp();
            throw;
        }
    }

    /// <summary>Renames a file or folder to a new corrupt-time name that no other file has, and returns that name.</summary>
    public string SetAside(string path)
    {
        string target = FreeAsideName(path);

        // Neither move overwrites: a name taken since the check fails the move instead.
        if (System.IO.Directory.Exists(path))
        {
            System.IO.Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target, overwrite: false);
        }
        return target;
    }

    /// <summary>Copies a file, whose main name stays in use, to a new corrupt-time name, and returns that name.</summary>
    public string CopyAside(string path)
    {
        string target = FreeAsideName(path);
        File.Copy(path, target, overwrite: false);
        return target;
    }

    private string FreeAsideName(string path)
    {
        string stamp = clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 2; Exists(target); n++)
        {
            target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return target;
    }
}
