/*
 * Exercises SettingsStore against real files in a temporary folder: what it reads, what a save
 * leaves on disk, and what it says when something goes wrong. Opening a store loads settings.json,
 * or the .bak file when the main one is absent or unusable, and puts damaged files aside under a
 * dated name. Setters change memory, and Save writes a temporary file and renames it into place,
 * keeping the former file as the backup. Tests usually seed files, open a store, save, then open a
 * second store to see what reached the disk. Notices go to a shared list, which is checked for its
 * count as well as its wording.
 */
using System.Text;
using System.Text.Json;

namespace Bitewater.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private const string Seed = """{"ints": {"Level_fps": 3}, "strings": {"Mode": "scuba"}}""";
    private const string BackupSeed = """{"ints": {"Level_fps": 7}, "strings": {"Mode": "sharkHunting"}}""";
    // Not the real game's name: the store must use whatever name the program hands it.
    private const string GameName = "testgame";
    /// <summary>
    /// The suffix is the moment held by the clock below, 2026-12-23 08:45:00 in UTC, so the two
    /// must be changed together.
    /// </summary>
    private const string CorruptName = "settings.json.corrupt-20261223-084500";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the message
    /// list start empty every time.
    /// </summary>
    private readonly TempDirectory dir = new();
    private readonly List<string> messages = [];
    private readonly FixedClock clock = new(new DateTimeOffset(2026, 12, 23, 8, 45, 0, TimeSpan.Zero));

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Loading happens in the constructor, so a second call shows what is on disk, not what an
    /// earlier store holds in memory. All stores opened in a test report to the same list, so a
    /// notice from a reopened store counts too.
    /// </summary>
    private SettingsStore Open(string? dataDirectory = null) =>
        new(dataDirectory ?? dir.Path, GameName, messages.Add, clock);

    private void Write(string name, string text) => File.WriteAllText(dir.File(name), text);

    private string Read(string name) => File.ReadAllText(dir.File(name));

    /// <summary>
    /// Reading never fails on an unset key. Key names are case-sensitive, and a key set as an int
    /// still reads as "" when asked for as a string.
    /// </summary>
    [Fact]
    public void UnsetKeysReadZeroAndEmpty()
    {
        SettingsStore store = SettingsStore.InMemory();
        Assert.Equal(0, store.GetInt("Level_fps"));
        Assert.Equal("", store.GetString("Mode"));
        Assert.False(store.HasKey("Mode"));

        store.SetInt("Level_fps", 2);
        Assert.True(store.HasKey("Level_fps"));
        Assert.False(store.HasKey("level_fps"));
        Assert.Equal("", store.GetString("Level_fps"));
    }

    /// <summary>
    /// The count goes up on each call to Save, even though an in-memory store has no folder and
    /// writes nothing.
    /// </summary>
    [Fact]
    public void SaveCountCountsEveryCallEvenInMemory()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.Save();
        store.Save();
        Assert.Equal(2, store.SaveCount);
        Assert.Null(store.DataDirectory);
    }

    /// <summary>
    /// Covers values that a careless writer would alter: both ends of the int range, quotes,
    /// control characters, characters outside ASCII and a NUL. "Mode" is set as an int and as a
    /// string, and neither replaces the other, because the two kinds are kept apart.
    /// </summary>
    [Fact]
    public void ValuesRoundTripExactly()
    {
        SettingsStore store = Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("neg", -1);
        store.SetInt("zero", 0);
        store.SetInt("Mode", 5);
        store.SetInt("mode", 6);
        store.SetString("Mode", "scuba");
        store.SetString("quotes", "say \"hi\"\n\ttab \\ back\r\n");
        store.SetString("unicode", "Häi 鮫 🦈 \u0000 \u2028");
        store.SetString("empty", "");
        store.SetString("ключ \"q\"", "value");
        store.Save();

        SettingsStore reloaded = Open();
        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
        Assert.Equal(-1, reloaded.GetInt("neg"));
        // GetInt would give 0 for an unset key as well, so HasKey is what proves that a stored
        // zero was saved. The same goes for the empty string below.
        Assert.True(reloaded.HasKey("zero"));
        Assert.Equal(5, reloaded.GetInt("Mode"));
        Assert.Equal(6, reloaded.GetInt("mode"));
        Assert.Equal("scuba", reloaded.GetString("Mode"));
        Assert.Equal("say \"hi\"\n\ttab \\ back\r\n", reloaded.GetString("quotes"));
        Assert.Equal("Häi 鮫 🦈 \u0000 \u2028", reloaded.GetString("unicode"));
        Assert.True(reloaded.HasKey("empty"));
        Assert.Equal("value", reloaded.GetString("ключ \"q\""));
        Assert.Empty(messages);
    }

    [Fact]
    public void WritesStayInMemoryUntilSave()
    {
        SettingsStore store = Open();
        store.SetString("Mode", "scuba");
        Assert.Empty(dir.Entries());
        // A second store finds no file yet, so it reads the default although the first store
        // already holds "scuba".
        Assert.Equal("", Open().GetString("Mode"));

        store.Save();
        Assert.Equal("scuba", Open().GetString("Mode"));
    }

    [Fact]
    public void SavedFileHasTheSharedShape()
    {
        SettingsStore store = Open();
        store.SetInt("Level_fps", 3);
        store.SetString("Mode", "scuba");
        store.Save();

        Assert.Equal(["settings.json"], dir.Entries());
        using JsonDocument file = JsonDocument.Parse(Read("settings.json"));
        JsonElement root = file.RootElement;
        // The order of the fields is part of the check, not just their presence.
        Assert.Equal(["version", "ints", "strings"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal("""{"Level_fps":3}""", Compact(root.GetProperty("ints")));
        Assert.Equal("""{"Mode":"scuba"}""", Compact(root.GetProperty("strings")));
    }

    /// <summary>
    /// Everything in the file is optional: a file without a version is accepted, an absent section
    /// reads as empty, and unknown fields raise no notice. A negative zero reads as 0, and a
    /// leading byte order mark is skipped.
    /// </summary>
    [Theory]
    [InlineData(Seed, 3, "scuba")]
    [InlineData("""{"version": 1, "ints": {"Level_fps": -3}, "strings": {}}""", -3, "")]
    [InlineData("""{"strings": {"Mode": "scuba"}}""", 0, "scuba")]
    [InlineData("""{"ints": {"Level_fps": 3}}""", 3, "")]
    [InlineData("""{"ints": {"Level_fps": -0}, "other": [1, 2]}""", 0, "")]
    [InlineData("\uFEFF{}", 0, "")]
    public void ReadsSeededFiles(string text, int level, string mode)
    {
        Write("settings.json", text);
        SettingsStore store = Open();
        Assert.Equal(level, store.GetInt("Level_fps"));
        Assert.Equal(mode, store.GetString("Mode"));
        Assert.Empty(messages);
    }

    /// <summary>
    /// Some of these are not JSON, others are JSON of the wrong shape. A section that is not an
    /// object condemns the whole file, even when the other section is good, unlike a single bad
    /// value inside a section, which is dropped alone.
    /// </summary>
    private static readonly string[] BadFiles =
    [
        "{ints: 3}",
        """{"ints": {"Level_fps": 3""",
        "",
        """{"ints": [3]}""",
        """{"strings": "scuba"}""",
        """{"ints": {"Level_fps": 3}, "strings": ["scuba"]}""",
        "[]",
        """{"version": 2}""",
    ];

    /// <summary>
    /// Pairs each text with both states of the backup, so the eight texts give sixteen cases.
    /// </summary>
    public static TheoryData<string, bool> BadFilesWithAndWithoutBackup()
    {
        var data = new TheoryData<string, bool>();
        foreach (string text in BadFiles)
        {
            data.Add(text, false);
            data.Add(text, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BadFilesWithAndWithoutBackup))]
    public void BadFileIsKeptAsideAndTheGameStartsFromTheBackupOrDefaults(string text, bool withBackup)
    {
        Write("settings.json", text);
        if (withBackup)
        {
            Write("settings.json.bak", BackupSeed);
        }

        SettingsStore store = Open();

        // The backup's 7 and "sharkHunting" differ from the values in the bad files, so a value
        // salvaged from a bad file would show up here.
        Assert.Equal(withBackup ? 7 : 0, store.GetInt("Level_fps"));
        Assert.Equal(withBackup ? "sharkHunting" : "", store.GetString("Mode"));
        AssertOneLine(withBackup ? "starting from the backup" : "starting from defaults");
        Assert.Equal(text, Read(CorruptName));
        // The bad file was moved, not copied, so its place is free for the next save.
        Assert.False(File.Exists(dir.File("settings.json")));

        // The next save writes a good file and keeps both the set-aside file and the good backup.
        store.SetInt("Level_fps", 9);
        store.Save();
        Assert.Equal(9, Open().GetInt("Level_fps"));
        Assert.Equal(text, Read(CorruptName));
        // With no backup the first half is false and Read is not reached, which would throw on an
        // absent file. With one, the bytes must still be the seed: there was no good main file to
        // take its place.
        Assert.Equal(withBackup, File.Exists(dir.File("settings.json.bak")) && Read("settings.json.bak") == BackupSeed);
        Assert.Single(messages);
    }

    /// <summary>
    /// A folder cannot be read as a file, but it is moved aside whole, with its contents, so that
    /// the next save can create the real file under that name.
    /// </summary>
    [Fact]
    public void FolderInPlaceOfTheFileIsUnreadableAndKeptAside()
    {
        Directory.CreateDirectory(dir.File("settings.json"));
        Write("settings.json/keep.txt", "mine");
        Write("settings.json.bak", BackupSeed);

        SettingsStore store = Open();

        Assert.Equal(7, store.GetInt("Level_fps"));
        AssertOneLine("starting from the backup");
        Assert.Equal("mine", Read(CorruptName + "/keep.txt"));
        store.Save();
        Assert.Equal(7, Open().GetInt("Level_fps"));
        Assert.Single(messages);
    }

    /// <summary>
    /// Both files are moved aside, each under its own name plus the date, yet the player gets one
    /// notice covering the two. The store then starts with no keys.
    /// </summary>
    [Fact]
    public void BadBackupIsKeptAsideTooWithOneMessage()
    {
        Write("settings.json", "{");
        Write("settings.json.bak", "[");

        SettingsStore store = Open();

        Assert.False(store.HasKey("Level_fps"));
        AssertOneLine("the backup is unusable too");
        Assert.Equal("{", Read(CorruptName));
        Assert.Equal("[", Read("settings.json.bak.corrupt-20261223-084500"));
    }

    /// <summary>
    /// When the dated name is taken, a counter is added: the plain name and "-2" exist here, so the
    /// new file becomes "-3".
    /// </summary>
    [Fact]
    public void SetAsideNameNeverOverwritesAnEarlierOne()
    {
        Write(CorruptName, "earlier");
        Write(CorruptName + "-2", "earlier still");
        Write("settings.json", "{");

        Open();

        Assert.Equal("earlier", Read(CorruptName));
        Assert.Equal("earlier still", Read(CorruptName + "-2"));
        Assert.Equal("{", Read(CorruptName + "-3"));
    }

    /// <summary>
    /// The backup is the previous file byte for byte, not a fresh write of the same values, hence
    /// the comparison with the seed text.
    /// </summary>
    [Fact]
    public void SaveKeepsThePreviousGoodFileAsBackup()
    {
        Write("settings.json", Seed);
        SettingsStore store = Open();
        store.SetInt("Level_fps", 4);
        store.Save();

        Assert.Equal(Seed, Read("settings.json.bak"));
        Assert.Equal(4, Open().GetInt("Level_fps"));

        string first = Read("settings.json");
        store.SetInt("Level_fps", 5);
        store.Save();
        // The backup is one save behind: after the second save it holds the file with 4, and the
        // seed is gone. The list of entries below also shows that no temporary file is left over.
        Assert.Equal(first, Read("settings.json.bak"));
        Assert.Equal(["settings.json", "settings.json.bak"], dir.Entries());
    }

    /// <summary>
    /// The store found no main file when it opened, so it started from the backup without a notice.
    /// The file that turned up later was never read by this store; making it the backup would throw
    /// away the last good copy.
    /// </summary>
    [Fact]
    public void FileThatAppearsWhilePlayingIsKeptAsideRatherThanMadeTheBackup()
    {
        Write("settings.json.bak", BackupSeed);
        SettingsStore store = Open();
        Write("settings.json", "written by someone else");

        store.Save();

        Assert.Equal("written by someone else", Read(CorruptName));
        Assert.Equal(BackupSeed, Read("settings.json.bak"));
        Assert.Empty(messages);
    }

    /// <summary>
    /// One temporary file is cut short and the other is complete with a value of 8. Both are
    /// deleted unread, because a save counts once it has been renamed, so the level stays at 3.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"Level_f")]
    [InlineData("""{"ints": {"Level_fps": 8}}""")]
    public void CrashBetweenWriteAndRenameLoadsTheOldFileAndDropsTheTemp(string temp)
    {
        Write("settings.json", Seed);
        Write("settings.json.tmp", temp);

        SettingsStore store = Open();

        Assert.Equal(3, store.GetInt("Level_fps"));
        Assert.Equal("scuba", store.GetString("Mode"));
        Assert.Empty(messages);
        Assert.Equal(["settings.json"], dir.Entries());
    }

    /// <summary>
    /// The path runs into a regular file, so the folder cannot be created. Opening says nothing, as
    /// reading an absent folder is no fault; the notice comes with the first failed save.
    /// </summary>
    [Theory]
    [InlineData("file/data")]
    [InlineData("file")]
    public void UnwritableFolderPlaysOnInMemoryAndSaysSoOnce(string dataDirectory)
    {
        Write("file", "a regular file");
        SettingsStore store = Open(dir.File(dataDirectory));
        Assert.Empty(messages);

        // Three saves fail, but the notice is not repeated. The last value set is 2, and memory
        // keeps it.
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("Level_fps", i);
            store.Save();
        }

        Assert.Equal(2, store.GetInt("Level_fps"));
        Assert.Equal(3, store.SaveCount);
        AssertOneLine("playing on without saving");
        Assert.Equal("a regular file", Read("file"));
    }

    /// <summary>
    /// A folder given as an option is used as it stands, while the other two get the game's name
    /// added. Empty counts as unset, and a relative XDG path is passed over rather than resolved
    /// against the current folder.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/given")]
    [InlineData(null, "/xdg", "/xdg/testgame")]
    [InlineData("", "/xdg", "/xdg/testgame")]
    [InlineData(null, null, "/home/p/.local/share/testgame")]
    [InlineData(null, "", "/home/p/.local/share/testgame")]
    [InlineData(null, "relative", "/home/p/.local/share/testgame")]
    public void DefaultDataDirectoryPrefersOptionThenXdgThenHome(string? option, string? xdg, string expected)
    {
        Assert.Equal(expected, SettingsStore.DefaultDataDirectory(GameName, option, xdg, "/home/p"));
    }

    /// <summary>
    /// A relative home is refused like an absent one, and null tells the store to keep its values
    /// in memory. The second check shows that the home does not matter once XDG gives an absolute
    /// path.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    public void WithoutXdgOrAnAbsoluteHomeThereIsNoDataFolder(string? home)
    {
        Assert.Null(SettingsStore.DefaultDataDirectory(GameName, null, null, home));
        Assert.Equal("/xdg/testgame", SettingsStore.DefaultDataDirectory(GameName, null, "/xdg", home));
    }

    [Fact]
    public void FirstRunCreatesTheDataFolderAndSavesIntoIt()
    {
        string folder = dir.File("share/testgame");
        SettingsStore store = Open(folder);
        // Opening does not create the folder, so starting the game without saving leaves no trace.
        // Save then creates both levels of the path.
        Assert.False(Directory.Exists(dir.File("share")));

        store.SetInt("Level_fps", 2);
        store.Save();

        Assert.True(File.Exists(Path.Combine(folder, "settings.json")));
        Assert.Equal(2, Open(folder).GetInt("Level_fps"));
        Assert.Empty(messages);
    }

    // One value of the wrong type (a hand edit, another tool) costs that value alone, never the unlocks beside it.
    [Theory]
    [InlineData("\"Level_fps\": 3.5", "ints", "ints \"Level_fps\" is not a 32-bit integer")]
    [InlineData("\"Level_fps\": \"3\"", "ints", "ints \"Level_fps\" is not a 32-bit integer")]
    [InlineData("\"Level_fps\": 99999999999", "ints", "ints \"Level_fps\" is not a 32-bit integer")]
    [InlineData("\"Level_fps\": true", "ints", "ints \"Level_fps\" is not a 32-bit integer")]
    [InlineData("\"Level_fps\": 3e0", "ints", "ints \"Level_fps\" is not a 32-bit integer")]
    [InlineData("\"Level_fps\": null", "ints", "ints \"Level_fps\" is not a 32-bit integer")]
    [InlineData("\"Gun\": 3", "strings", "strings \"Gun\" is not a string")]
    [InlineData("\"Gun\": null", "strings", "strings \"Gun\" is not a string")]
    [InlineData("\"Gun\": [\"x\"]", "strings", "strings \"Gun\" is not a string")]
    public void AValueOfTheWrongTypeTakesItsDefaultAndEveryOtherEntryIsKept(string damaged, string section, string problem)
    {
        // The damaged entry goes in front of a good one in its own section, so the good one is
        // found only if reading goes on past the damage. For "Gun": 3 the strings become {"Gun":
        // 3, "Mode": "scuba"}.
        string ints = section == "ints" ? damaged + ", " : "";
        string strings = section == "strings" ? damaged + ", " : "";
        string text = "{\"tool\": 1, \"ints\": {" + ints + "\"unlocking_no_pref_fps\": 10}, \"strings\": {" + strings + "\"Mode\": \"scuba\"}}";
        Write("settings.json", text);
        // Present to show that it is not used: a value of 7 for the level would mean the store had
        // turned to the backup for one bad entry.
        Write("settings.json.bak", BackupSeed);

        SettingsStore store = Open();

        Assert.Equal(10, store.GetInt("unlocking_no_pref_fps"));
        Assert.Equal("scuba", store.GetString("Mode"));
        Assert.False(store.HasKey("Level_fps"));
        Assert.False(store.HasKey("Gun"));
        AssertOneLine(problem);
        Assert.Contains("takes its default", messages[0]);
        // The file as it was is kept aside, and stays in its place until the next save.
        Assert.Equal(text, Read(CorruptName));
        Assert.Equal(text, Read("settings.json"));

        store.SetInt("Level_fps", 4);
        store.Save();
        using JsonDocument saved = JsonDocument.Parse(Read("settings.json"));
        // The foreign field stood first in the file but is written after the store's own three.
        Assert.Equal(["version", "ints", "strings", "tool"], saved.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(10, saved.RootElement.GetProperty("ints").GetProperty("unlocking_no_pref_fps").GetInt32());
        Assert.Equal(4, Open().GetInt("Level_fps"));
        Assert.Equal(text, Read(CorruptName));
    }

    [Fact]
    public void SeveralUnreadableValuesAreSaidInOneNotice()
    {
        Write("settings.json", """{"ints": {"settings_invert_y": true, "unlocking_no_pref_fps": 10, "Level_fps": "x"}, "strings": {"Mode": "scuba"}}""");

        SettingsStore store = Open();

        Assert.Equal(10, store.GetInt("unlocking_no_pref_fps"));
        Assert.Equal("scuba", store.GetString("Mode"));
        // The notice gives the count and then lists the entries in file order. The expected text
        // breaks off inside the second entry, which leaves the rest of the wording free.
        AssertOneLine("2 values that cannot be read (ints \"settings_invert_y\" is not a 32-bit integer; ints \"Level_fps\"");
    }

    // Not a settings file of this version: nothing in it can be trusted, and the backup is the better start.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileOfAnotherVersionDropsEveryEntry(bool withBackup)
    {
        // The version comes last, after entries that read well, so the store must drop what it has
        // already read once it meets the 7.
        string text = """{"strings": {"Mode": "scuba"}, "ints": {"unlocking_no_pref_fps": 10}, "version": 7}""";
        Write("settings.json", text);
        if (withBackup)
        {
            Write("settings.json.bak", """{"ints": {"Level_fps": 7}}""");
        }

        SettingsStore store = Open();

        Assert.False(store.HasKey("unlocking_no_pref_fps"));
        Assert.Equal(withBackup ? 7 : 0, store.GetInt("Level_fps"));
        // The backup holds no strings, so a "Mode" found here could have come only from the
        // dropped file.
        Assert.False(store.HasKey("Mode"));
        AssertOneLine(withBackup ? "starting from the backup" : "starting from defaults");

        store.Save();
        using JsonDocument saved = JsonDocument.Parse(Read("settings.json"));
        Assert.Equal(["version", "ints", "strings"], saved.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(text, Read(CorruptName));
    }

    /// <summary>
    /// The two stores set the same keys in different orders. Equal files mean the output does not
    /// depend on the order of the calls, and the last check shows "a" written before "b" although
    /// it was set second.
    /// </summary>
    [Fact]
    public void StoresHoldingTheSameKeysSaveTheSameFile()
    {
        SettingsStore first = Open(dir.File("a"));
        first.SetInt("b", 2);
        first.SetInt("a", 1);
        first.SetString("Z", "z");
        first.SetString("a", "a");
        first.Save();
        SettingsStore second = Open(dir.File("b"));
        second.SetString("a", "a");
        second.SetString("Z", "z");
        second.SetInt("a", 1);
        second.SetInt("b", 2);
        second.Save();

        Assert.Equal(Read("a/settings.json"), Read("b/settings.json"));
        Assert.Contains("\"a\": 1,\n    \"b\": 2", Read("a/settings.json").ReplaceLineEndings("\n"));
    }

    [Fact]
    public void OtherToolsTopLevelFieldsSurviveSaves()
    {
        Write("settings.json", """
            {"tool": {"keep": "me", "list": [1, 2.50, null]}, "version": 1,
             "ints": {"Level_fps": 3}, "note": "seeded by the launcher", "strings": {}}
            """);

        SettingsStore store = Open();
        store.SetInt("Level_fps", 4);
        store.Save();
        store.SetString("Mode", "scuba");
        store.Save();

        using JsonDocument file = JsonDocument.Parse(Read("settings.json"));
        JsonElement root = file.RootElement;
        Assert.Equal(["version", "ints", "strings", "tool", "note"], root.EnumerateObject().Select(p => p.Name));
        // The raw text is compared because a number parsed and written again could turn 2.50 into
        // 2.5. Fields of other tools must come back character for character.
        Assert.Equal("""{"keep": "me", "list": [1, 2.50, null]}""", root.GetProperty("tool").GetRawText());
        Assert.Equal("seeded by the launcher", root.GetProperty("note").GetString());
        Assert.Equal("""{"Level_fps":4}""", Compact(root.GetProperty("ints")));
        Assert.Equal("""{"Mode":"scuba"}""", Compact(root.GetProperty("strings")));
        Assert.Equal(4, Open().GetInt("Level_fps"));
        Assert.Empty(messages);
    }

    [Fact]
    public void AWriteThatFailsInAnExistingFolderIsSaidOnceAndTheOldFileStays()
    {
        Write("settings.json", Seed);
        // A folder with the temporary file's name makes the write fail while the data folder
        // itself is fine. It also survives the clearing of leftover temporary files when the store
        // opens.
        Directory.CreateDirectory(dir.File("settings.json.tmp"));
        SettingsStore store = Open();

        store.SetInt("Level_fps", 9);
        store.Save();
        store.Save();

        AssertOneLine("cannot save settings in " + dir.Path);
        Assert.Contains("playing on without saving", messages[0]);
        Assert.Equal(Seed, Read("settings.json"));
        Assert.Equal(9, store.GetInt("Level_fps"));
    }

    /// <summary>
    /// The first item names a case that the test below turns into a file, and the second is the
    /// reason expected in the notice.
    /// </summary>
    public static TheoryData<string, string> FilesThatAreNotSettings() => new()
    {
        { "fifo", "it is not a regular file" },
        { "device", "it is not a regular file" },
        { "huge", "it is larger than 4 MB" },
    };

    [Theory]
    [MemberData(nameof(FilesThatAreNotSettings))]
    public async Task AFifoADeviceOrAHugeFileIsSetAsideUnread(string kind, string problem)
    {
        string main = dir.File("settings.json");
        switch (kind)
        {
            case "fifo":
                MakeFifo(main);
                break;
            case "device":
                // Reading /dev/zero never reaches an end, so a store that tried to load all of it
                // would not return. The link is what gets moved aside, not the device.
                File.CreateSymbolicLink(main, "/dev/zero");
                break;
            default:
                // The padding alone is 4 << 20, or 4,194,304 bytes, so the text around it takes
                // the file past the limit. The JSON is otherwise valid, which leaves size as the
                // sole reason to turn it down.
                File.WriteAllBytes(main, Encoding.UTF8.GetBytes("{\"ints\": {}, \"pad\": \"" + new string(' ', SettingsStoreLimit) + "\"}"));
                break;
        }
        Write("settings.json.bak", BackupSeed);

        // A FIFO with no writer would block its open for good: the store must not open it at all.
        SettingsStore store = await Task.Run(() => Open()).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(7, store.GetInt("Level_fps"));
        AssertOneLine(problem);
        Assert.Contains("starting from the backup", messages[0]);
        Assert.False(Path.Exists(main));
        Assert.True(Path.Exists(dir.File(CorruptName)));
    }

    // The few megabytes a settings file may hold.
    private const int SettingsStoreLimit = 4 << 20;

    /// <summary>
    /// Runs the system's mkfifo command, so it needs a Unix-like system. The exit code can be read
    /// only after the process has ended, hence the wait.
    /// </summary>
    internal static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void NoticesEscapeTheControlCharactersOfPaths()
    {
        // The name holds an escape character and a bell, which a terminal would act on if they
        // were printed raw. The notice must show them as \x1B and \x07.
        string folder = dir.File("save\u001b]0;owned\u0007");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{");

        Open(folder);

        AssertOneLine("save\\x1B]0;owned\\x07");
    }

    /// <summary>
    /// Requires exactly one notice so far from all the stores opened in the test, starting with the
    /// game's name. Line breaks are control characters too, so the last check also keeps the notice
    /// to a single line.
    /// </summary>
    private void AssertOneLine(string expectedPart)
    {
        string message = Assert.Single(messages);
        Assert.StartsWith(GameName + ": ", message);
        Assert.Contains(expectedPart, message);
        Assert.DoesNotContain(message, char.IsControl);
    }

    /// <summary>
    /// Writes the element again without white space, so that expected values do not depend on how
    /// the file is indented.
    /// </summary>
    private static string Compact(JsonElement element)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the stream is read, or
        // the text could be cut short or empty.
        using (var writer = new Utf8JsonWriter(stream))
        {
            element.WriteTo(writer);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
