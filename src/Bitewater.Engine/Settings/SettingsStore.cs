using Bitewater.Engine.Platform;

namespace Bitewater.Engine.Settings;

/// <summary>
/// The game's persistent store of signed 32-bit integers and strings by key, kept as
/// settings.json in the data folder. Writes stay in memory until <see cref="Save"/>.
/// Nothing about the disk ever stops the game: loading and saving never throw; a bad file is
/// set aside and the game starts from the backup or from defaults, a folder that cannot be
/// written leaves the game playing on in memory. Each of these is said once, on one line.
/// </summary>
/// <remarks>
/// Keys are ordinal and case-sensitive. Integers and strings are separate: a key may hold one
/// of each, as the file's two sections allow.
/// </remarks>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    // Top-level fields of the file that belong to other tools, as read: written back untouched.
    private readonly List<KeyValuePair<string, string>> others = [];
    private readonly SettingsFiles? files;
    private readonly Action<string> report;
    private readonly string noticePrefix;
    private bool mainIsGood;
    private bool saveFailureReported;
    // Entries of the file last read that could not be read, said once after the load.
    private readonly List<string> unreadable = [];
    private Dictionary<string, int>? intsBeforeScratch;
    private Dictionary<string, string>? stringsBeforeScratch;

    /// <param name="dataDirectory">The data folder; null keeps the store in memory and never writes.</param>
    /// <param name="gameName">The game's short name, the program's to give; it starts each notice.</param>
    /// <param name="reportError">Where the one-line notices go; standard error by default.</param>
    /// <param name="clock">Dates the names of set-aside files; the system clock by default.</param>
    public SettingsStore(string? dataDirectory, string gameName, Action<string>? reportError = null, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameName);
        noticePrefix = gameName + ": ";
        report = reportError ?? (static message => Console.Error.WriteLine(message));
        if (dataDirectory is not null)
        {
            files = new SettingsFiles(dataDirectory, clock ?? TimeProvider.System);
            Load(files);
        }
    }

    /// <summary>The data folder, or null for a store that lives in memory only.</summary>
    public string? DataDirectory => files?.Directory;

    /// <summary>How many times <see cref="Save"/> was called, whether or not it reached the disk.</summary>
    public int SaveCount { get; private set; }

    /// <summary>A store that never touches the disk (and so never has anything to say).</summary>
    public static SettingsStore InMemory() => new(null, "memory");

    /// <summary>
    /// The player's store, in <see cref="DefaultDataDirectory(string, string?)"/>; when the environment
    /// names no folder to save in, a store in memory, said once.
    /// </summary>
    public static SettingsStore ForPlayer(string gameName, string? dataDirOption, Action<string>? reportError = null)
    {
        string? folder = DefaultDataDirectory(gameName, dataDirOption);
        var store = new SettingsStore(folder, gameName, reportError);
        if (folder is null)
        {
            store.report(OneLine(store.noticePrefix + "no folder to save in (XDG_DATA_HOME is unset or relative, and HOME "
                + "names no folder); playing on without saving"));
        }
        return store;
    }

    /// <summary>
    /// The data folder: the --data-dir value if given, else $XDG_DATA_HOME/<paramref name="gameName"/>,
    /// else ~/.local/share/<paramref name="gameName"/>; null when there is no home folder either.
    /// </summary>
    public static string? DefaultDataDirectory(string gameName, string? dataDirOption) =>
        DefaultDataDirectory(
            gameName,
            dataDirOption,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            // Empty when HOME names a folder that does not exist.
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string? DefaultDataDirectory(string gameName, string? dataDirOption, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            return dataDirOption;
        }

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, gameName);
        }

        // Never a relative home: the saves would land wherever the game happened to be started.
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
        {
            return Path.Combine(home, ".local", "share", gameName);
        }
        return null;
    }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.TryGetValue(key, out int value) ? value : 0;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints[key] = value;
    }

    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return strings.TryGetValue(key, out string? value) ? value : "";
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        strings[key] = value;
    }

    /// <summary>Whether the key holds an integer.</summary>
    public bool HasInt(string key) => ints.ContainsKey(key);

    /// <summary>Adds the name of every key held to <paramref name="names"/>.</summary>
    public void CollectKeys(List<string> names)
    {
        foreach (string key in ints.Keys) names.Add(key);
        foreach (string key in strings.Keys) names.Add(key);
    }

    /// <summary>The keys as the settings file holds them, for a recording of a run.</summary>
    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        SettingsJson.Write(stream, ints, strings, others);
        return stream.ToArray();
    }

    /// <summary>A store in memory holding the keys of a settings file; null when the bytes are not one.</summary>
    public static SettingsStore? InMemoryFrom(ReadOnlyMemory<byte> json)
    {
        var store = InMemory();
        var unreadable = new List<string>();
        return SettingsJson.TryRead(json, store.ints, store.strings, store.others, unreadable, out _) && unreadable.Count == 0 ? store : null;
    }

    /// <summary>Whether the key holds an integer or a string.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.ContainsKey(key) || strings.ContainsKey(key);
    }

    /// <summary>True between <see cref="BeginScratch"/> and <see cref="EndScratch"/>.</summary>
    public bool InScratch => intsBeforeScratch is not null;

    /// <summary>
    /// From now on writes are for show only (a demo plays): they read back as usual, but nothing is saved, and
    /// <see cref="EndScratch"/> puts every key back as it was.
    /// </summary>
    public void BeginScratch()
    {
        if (InScratch) return;
        intsBeforeScratch = new Dictionary<string, int>(ints, StringComparer.Ordinal);
        stringsBeforeScratch = new Dictionary<string, string>(strings, StringComparer.Ordinal);
    }

    /// <summary>Forgets every write since <see cref="BeginScratch"/>.</summary>
    public void EndScratch()
    {
        if (intsBeforeScratch is null || stringsBeforeScratch is null) return;
        ints.Clear();
        foreach (KeyValuePair<string, int> pair in intsBeforeScratch) ints[pair.Key] = pair.Value;
        strings.Clear();
        foreach (KeyValuePair<string, string> pair in stringsBeforeScratch) strings[pair.Key] = pair.Value;
        intsBeforeScratch = null;
        stringsBeforeScratch = null;
    }

    /// <summary>Writes the store to disk atomically. Never throws; the first failure is reported once.</summary>
    public void Save()
    {
        if (InScratch) return; // a demo saves nothing
        SaveCount++;
        if (files is null)
        {
            return;
        }

        try
        {
            var contents = new MemoryStream();
            SettingsJson.Write(contents, ints, strings, others);
            files.WriteAtomically(contents.GetBuffer().AsSpan(0, (int)contents.Length), mainIsGood);
            mainIsGood = true;
        }
        catch (Exception e)
        {
            if (!saveFailureReported)
            {
                saveFailureReported = true;
                report(OneLine(noticePrefix + "cannot save settings in " + files.Directory + " (" + e.Message
                    + "); playing on without saving"));
            }
        }
    }

    private void Load(SettingsFiles files)
    {
        files.RemoveStrayTemp();
        if (!SettingsFiles.Exists(files.Main))
        {
            return;
        }

        if (TryLoad(files.Main, out string problem))
        {
            mainIsGood = true;
            ReportUnreadable(files, files.Main);
            return;
        }

        string notice = noticePrefix + "settings file " + files.Main + " is unusable (" + problem + "); "
            + SetAside(files, files.Main) + "; ";

        if (!SettingsFiles.Exists(files.Backup))
        {
            notice += "starting from defaults";
        }
        else if (TryLoad(files.Backup, out string backupProblem))
        {
            notice += "starting from the backup " + files.Backup;
            report(OneLine(notice));
            ReportUnreadable(files, files.Backup);
            return;
        }
        else
        {
            notice += "the backup is unusable too (" + backupProblem + "); " + SetAside(files, files.Backup)
                + "; starting from defaults";
        }
        report(OneLine(notice));
    }

    /// <summary>
    /// Values of the file just loaded that could not be read take their defaults: every other entry is kept, a copy
    /// of the file as it was is kept aside, and one notice says which.
    /// </summary>
    private void ReportUnreadable(SettingsFiles files, string path)
    {
        if (unreadable.Count == 0) return;
        string kept;
        try
        {
            kept = "kept the file as it was as " + files.CopyAside(path);
        }
        catch (Exception e)
        {
            kept = "could not keep a copy of it (" + e.Message + ")";
        }
        report(OneLine(noticePrefix + "settings file " + path + " has " + (unreadable.Count == 1 ? "a value" : unreadable.Count + " values")
            + " that cannot be read (" + string.Join("; ", unreadable) + "); " + (unreadable.Count == 1 ? "it takes its" : "they take their")
            + " default, every other entry is kept; " + kept));
        unreadable.Clear();
    }

    /// <summary>Loads the file into the store, or leaves the store empty and says why not.</summary>
    private bool TryLoad(string path, out string problem)
    {
        unreadable.Clear();
        try
        {
            if (SettingsJson.TryRead(SettingsFiles.Read(path), ints, strings, others, unreadable, out problem))
            {
                return true;
            }
        }
        catch (Exception e)
        {
            problem = "it cannot be read: " + e.Message;
        }

        ints.Clear();
        strings.Clear();
        others.Clear();
        return false;
    }

    private static string SetAside(SettingsFiles files, string path)
    {
        try
        {
            return "kept it as " + files.SetAside(path);
        }
        catch (Exception e)
        {
            return "could not set it aside (" + e.Message + ")";
        }
    }

    /// <summary>Keeps a notice on one line, and its paths and exception messages off the terminal's controls.</summary>
    private static string OneLine(string text) => ConsoleText.Escape(text.ReplaceLineEndings(" "));
}
