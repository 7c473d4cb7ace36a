using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Platform;
using Bitewater.Window;
using Bitewater.Game;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Hosting;

/// <summary>
/// From the command line to a running game: every check that can fail runs before a window opens or a
/// scene is built, each with its own exit code.
/// </summary>
public static class GameStart
{
    /// <summary>The game's name on disk and in the saved settings' notices: progress lives in ~/.local/share/bitewater.</summary>
    public const string DataName = "bitewater";

    public const string NoDisplayMessage =
        "Bitewater: no display found: run with --headless, or on a virtual screen with xvfb-run";

    public static int Run(string[] args)
    {
        LaunchPlan plan = Launch.Prepare(args);
        if (plan.Error != null)
        {
            Console.Error.WriteLine($"Bitewater: {plan.Error} (--help lists the options)");
            return ExitCodes.BadUsage;
        }

        LaunchOptions options = plan.Options!;
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        foreach (string warning in plan.Warnings) Console.Error.WriteLine($"Bitewater: warning: {warning}");

        // Without a display the window would take the whole process down; say so in one line instead.
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        SceneCatalogue catalogue = GameCatalogue.Create();

        if (options.Scene != null && catalogue.IndexOf(options.Scene) < 0)
        {
            Console.Error.WriteLine($"Bitewater: --scene: no scene named '{ConsoleText.Escape(options.Scene)}' (scenes: {SceneList(catalogue)})");
            return ExitCodes.BadUsage;
        }

        ReplayStart? replay = null;
        DataFolderLock? folderLock = null;
        // The player's saves are read where the run wants them: the window reads them while it opens.
        Func<SettingsStore> openStore;
        if (options.ReplayPath is { } recording)
        {
            replay = OpenReplay(recording, catalogue, out SettingsStore? recorded, out string problem);
            if (replay == null)
            {
                Console.Error.WriteLine(ConsoleText.Escape($"Bitewater: cannot replay '{recording}': {problem}"));
                return ExitCodes.BadUsage;
            }
            // The run starts as it started when recorded; the player's own saved file is never touched.
            openStore = () => recorded!;
            options = options with { Seed = replay.Header.Seed, Scene = replay.Header.StartScene };
        }
        else
        {
            string? dataDir = options.DataDir;
            // Two copies saving into one folder would each write over what the other won: the second is refused.
            if (SettingsStore.DefaultDataDirectory(DataName, dataDir) is { } folder)
            {
                folderLock = DataFolderLock.TryTake(folder, out bool heldElsewhere);
                if (heldElsewhere)
                {
                    Console.Error.WriteLine(ConsoleText.Escape($"Bitewater: another copy of the game is running on the saved progress in {folder}: "
                        + "close it first, or give this one another --data-dir"));
                    return ExitCodes.DataFolderInUse;
                }
            }
            openStore = () => SettingsStore.ForPlayer(DataName, dataDir);
        }

        // Held until the program ends; the system lets go of it if the program is killed.
        using (folderLock)
        {
            return options.Headless
                ? HeadlessRun.Run(options, plan.Script, catalogue, openStore(), replay)
                : WindowRun.Run(options, plan.Script, catalogue, openStore, replay);
        }
    }

    private static ReplayStart? OpenReplay(string path, SceneCatalogue catalogue, out SettingsStore? store, out string problem)
    {
        store = null;
        FileStream file;
        try
        {
            file = RegularFile.OpenRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }

        (BinaryReader? reader, RunHeader? header, problem) = RunReplayer.Open(file, BuildVersion.Current);
        if (reader == null)
        {
            file.Dispose();
            return null;
        }

        store = SettingsStore.InMemoryFrom(header!.SettingsJson);
        if (store == null || catalogue.IndexOf(header.StartScene) < 0)
        {
            problem = store == null ? "its settings are damaged" : $"it starts in scene '{header.StartScene}', which this build lacks";
            reader.Dispose();
            return null;
        }

        return new ReplayStart(reader, header);
    }

    private static string SceneList(SceneCatalogue catalogue)
    {
        var names = new string[catalogue.Count];
        for (int i = 0; i < names.Length; i++) names[i] = catalogue[i].Name;
        return string.Join(", ", names);
    }
}
