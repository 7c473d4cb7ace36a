namespace Bitewater.Engine;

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
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly SettingsFiles? _files;
    private readonly Action<string> _report;
    private bool _mainIsGood;
    private bool _saveFailureReported;
    private Dictionary<string, int>? _intsBeforeScratch;
    private Dictionary<string, string>? _stringsBeforeScratch;

    /// <param name="dataDirectory">The data folder; null keeps the store in memory and never writes.</param>
    /// <param name="reportError">Where the one-line notices go; standard error by default.</param>
    /// <param name="clock">Dates the names of set-aside files; the system clock by default.</param>
    public SettingsStore(string? dataDirectory, Action<string>? reportError = null, TimeProvider? clock = null)
    {
        _report = reportError ?? (static message => Console.Error.WriteLine(message));
        if (dataDirectory is not null)
        {
            _files = new SettingsFiles(dataDirectory, clock ?? TimeProvider.System);
            Load(_files);
        }
    }

    /// <summary>The data folder, or null for a store that lives in memory only.</summary>
    public string? DataDirectory => _files?.Directory;

    /// <summary>How many times <see cref="Save"/> was called, whether or not it reached the disk.</summary>
    public int SaveCount { get; private set; }

    /// <summary>A store that never touches the disk.</summary>
    public static SettingsStore InMemory() => new(null);

    /// <summary>
    /// The data folder: the --data-dir value if given, else $XDG_DATA_HOME/bitewater,
    /// else ~/.local/share/bitewater.
    /// </summary>
    public static string DefaultDataDirectory(string? dataDirOption) =>
        DefaultDataDirectory(
            dataDirOption,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDataDirectory(string? dataDirOption, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            return dataDirOption;
        }

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, "bitewater");
        }
        return Path.Combine(home, ".local", "share", "bitewater");
    }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out int value) ? value : 0;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _ints[key] = value;
    }

    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out string? value) ? value : "";
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _strings[key] = value;
    }

    /// <summary>Whether the key holds an integer or a string.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _strings.ContainsKey(key);
    }

    /// <summary>True between <see cref="BeginScratch"/> and <see cref="EndScratch"/>.</summary>
    public bool InScratch => _intsBeforeScratch is not null;

    /// <summary>
    /// From now on writes are for show only (a demo plays): they read back as usual, but nothing is saved, and
    /// <see cref="EndScratch"/> puts every key back as it was.
    /// </summary>
    public void BeginScratch()
    {
        if (InScratch) return;
        _intsBeforeScratch = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        _stringsBeforeScratch = new Dictionary<string, string>(_strings, StringComparer.Ordinal);
    }

    /// <summary>Forgets every write since <see cref="BeginScratch"/>.</summary>
    public void EndScratch()
    {
        if (_intsBeforeScratch is null || _stringsBeforeScratch is null) return;
        _ints.Clear();
        foreach (KeyValuePair<string, int> pair in _intsBeforeScratch) _ints[pair.Key] = pair.Value;
        _strings.Clear();
        foreach (KeyValuePair<string, string> pair in _stringsBeforeScratch) _strings[pair.Key] = pair.Value;
        _intsBeforeScratch = null;
        _stringsBeforeScratch = null;
    }

    /// <summary>Writes the store to disk atomically. Never throws; the first failure is reported once.</summary>
    public void Save()
    {
        if (InScratch) return; // a demo saves nothing
        SaveCount++;
        if (_files is null)
        {
            return;
        }

        try
        {
            var contents = new MemoryStream();
            SettingsJson.Write(contents, _ints, _strings);
            _files.WriteAtomically(contents.GetBuffer().AsSpan(0, (int)contents.Length), _mainIsGood);
            _mainIsGood = true;
        }
        catch (Exception e)
        {
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _report(OneLine("bitewater: cannot save settings in " + _files.Directory + " (" + e.Message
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
            _mainIsGood = true;
            return;
        }

        string notice = "bitewater: settings file " + files.Main + " is unusable (" + problem + "); "
            + SetAside(files, files.Main) + "; ";

        if (!SettingsFiles.Exists(files.Backup))
        {
            notice += "starting from defaults";
        }
        else if (TryLoad(files.Backup, out string backupProblem))
        {
            notice += "starting from the backup " + files.Backup;
        }
        else
        {
            notice += "the backup is unusable too (" + backupProblem + "); " + SetAside(files, files.Backup)
                + "; starting from defaults";
        }
        _report(OneLine(notice));
    }

    /// <summary>Loads the file into the store, or leaves the store empty and says why not.</summary>
    private bool TryLoad(string path, out string problem)
    {
        try
        {
            if (SettingsJson.TryRead(SettingsFiles.Read(path), _ints, _strings, out problem))
            {
                return true;
            }
        }
        catch (Exception e)
        {
            problem = "it cannot be read: " + e.Message;
        }

        _ints.Clear();
        _strings.Clear();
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

    /// <summary>Keeps a notice on one line whatever the exception messages inside it hold.</summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
