namespace Bitewater.Engine.Tests;

[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

/// <summary>
/// The player's store as the environment places it: HOME, XDG_DATA_HOME and the current folder are the
/// process's own, so these tests run alone and put everything back.
/// </summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class DataFolderChoiceTests : IDisposable
{
    private const string GameName = "testgame";

    private readonly TempDirectory dir = new();
    private readonly List<string> messages = [];
    private readonly string? home = Environment.GetEnvironmentVariable("HOME");
    private readonly string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string current = Environment.CurrentDirectory;

    public DataFolderChoiceTests()
    {
        // Started from a folder of its own, so a save to a relative path would show up in it.
        Directory.CreateDirectory(dir.File("started-in"));
        Environment.CurrentDirectory = dir.File("started-in");
    }

    public void Dispose()
    {
        Environment.CurrentDirectory = current;
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        dir.Dispose();
    }

    private SettingsStore SaveOneKey()
    {
        SettingsStore store = SettingsStore.ForPlayer(GameName, null, messages.Add);
        store.SetInt("Level_fps", 4);
        store.Save();
        return store;
    }

    [Theory]
    [InlineData("home", null, "home/.local/share/testgame")]
    [InlineData("home", "xdg", "xdg/testgame")]
    [InlineData("no-such-home", "xdg", "xdg/testgame")]
    public void TheFirstSaveCreatesTheChosenFolder(string homeName, string? xdgName, string expected)
    {
        Directory.CreateDirectory(dir.File("home"));
        Environment.SetEnvironmentVariable("HOME", dir.File(homeName));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgName is null ? null : dir.File(xdgName));

        SettingsStore store = SaveOneKey();

        string folder = dir.File(expected);
        Assert.Equal(folder, store.DataDirectory);
        Assert.Equal(4, new SettingsStore(folder, GameName, messages.Add).GetInt("Level_fps"));
        Assert.Empty(messages);
        Assert.Empty(Directory.GetFileSystemEntries(dir.File("started-in")));
    }

    // An unset HOME falls back to the account's home folder, which is the real one here: only a HOME
    // that names no folder can be tried on this machine.
    [Theory]
    [InlineData(null)]
    [InlineData("relative/xdg")]
    public void WithAHomeThatIsNotThereAndNoXdgTheGamePlaysOnInMemoryAndSaysSoOnce(string? xdgValue)
    {
        Environment.SetEnvironmentVariable("HOME", dir.File("no-such-home"));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgValue);

        SettingsStore store = SaveOneKey();
        store.Save();

        Assert.Null(store.DataDirectory);
        Assert.Equal(4, store.GetInt("Level_fps"));
        string message = Assert.Single(messages);
        Assert.StartsWith(GameName + ": no folder to save in", message);
        Assert.EndsWith("playing on without saving", message);
        Assert.Empty(Directory.GetFileSystemEntries(dir.File("started-in")));
        Assert.Equal(["started-in"], dir.Entries());
    }
}
