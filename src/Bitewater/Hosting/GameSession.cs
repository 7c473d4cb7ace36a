using System.Runtime.InteropServices;
using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game;

namespace Bitewater.Hosting;

/// <summary>
/// One run of the game as the command line asked for it: the runtime with its seed, the --log echo,
/// the frame limit, the first scene, and a clean stop on Ctrl+C or SIGTERM that still saves.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LaunchOptions options;
    private readonly SceneCatalogue catalogue;
    private readonly int seed;
    private RunRecorder? recorder;
    private RunReplayer? replayer;
    private readonly PosixSignalRegistration? terminate;
    private volatile bool stopAsked;

    public GameSession(LaunchOptions options, SceneCatalogue catalogue, SettingsStore store, IPlatform? platform)
    {
        this.options = options;
        this.catalogue = catalogue;
        seed = options.Seed ?? Environment.TickCount;
        Runtime = GameRuntime.Create(catalogue, store, platform, seed);
        if (options.Log)
        {
            Runtime.Log.Listener = static line => Console.WriteLine(ConsoleText.Escape(line));
            Runtime.SceneLoaded += scene => Console.WriteLine($"scene: {scene.Name}");
        }
        // The player's settings, read at start: sound, mouse, effects, controls, and the window unless the
        // command line chose one.
        PlayerSettings.Apply(Runtime);
        bool windowGiven = options.Fullscreen || options.SizeGiven;
        if (!windowGiven && PlayerSettings.HasWindowChoice(store)) PlayerSettings.ApplyWindow(Runtime);
        Console.CancelKeyPress += OnCancel;
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
    }

    public Runtime Runtime { get; }

    /// <summary>Frames (ticks) run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Frames still allowed by --frames / --seconds; long.MaxValue without a limit.</summary>
    public long FramesLeft => options.Frames is int limit ? Math.Max(0, limit - Frames) : long.MaxValue;

    /// <summary>True when the game quit, the frame limit is reached, or the player stopped the program.</summary>
    public bool Done => Runtime.QuitRequested || stopAsked || FramesLeft == 0;

    /// <summary>Stops at the end of the current frame (the window's close button, say).</summary>
    public void Stop() => stopAsked = true;

    /// <summary>Wraps the input the program reads in the --script player, if there is a script, and hands it to
    /// the autopilot with --autoplay.</summary>
    public void UseInput(InputScript? script, IInputSource? devices, Action<string>? screenshot)
    {
        if (replayer != null)
        {
            // The recording is the only input: the devices would make the run differ from it.
            Runtime.InputSource = replayer;
            return;
        }
        IInputSource? input = script == null
            ? devices
            : new InputScriptPlayer(Runtime, script, devices, Console.WriteLine, screenshot);
        if (options.Autoplay) input = new Autopilot(Runtime, GameModes.Table, input, Console.WriteLine, skill: options.AutoplaySkill);
        if (options.RecordPath is { } path)
        {
            var header = new RunHeader(BuildVersion.Current, seed, options.Scene ?? catalogue[0].Name, Runtime.CanvasSize, Runtime.Settings.ToJson());
            recorder = new RunRecorder(Runtime, input, File.Create(path), header);
            input = recorder;
        }
        Runtime.InputSource = input;
    }

    /// <summary>Plays a recording back in place of the devices (the session was made with its seed, scene and settings).</summary>
    public void UseReplay(BinaryReader recording, RunHeader header) =>
        replayer = new RunReplayer(Runtime, recording, header, options.Verify);

    /// <summary>What the program exits with: a replay that differed from its recording is <see cref="ExitCodes.Diverged"/>;
    /// one of a recording cut short or damaged is <see cref="ExitCodes.RecordingDamaged"/>, however well the part it
    /// holds matched.</summary>
    public int ExitCode => replayer?.Divergence != null ? ExitCodes.Diverged
        : replayer != null && (replayer.Truncated || replayer.Damage != null) ? ExitCodes.RecordingDamaged
        : ExitCodes.Ok;

    /// <summary>
    /// With --autoplay, headless and without a script, the pilot is the only player: the run must start in the play
    /// scene of the stored mode, or it would wait for ever. Null when it does; else what to say.
    /// </summary>
    public string? NothingToAutoplay()
    {
        string start = options.Scene ?? catalogue[0].Name;
        string stored = Runtime.Settings.GetString(SavedKeys.Mode);
        ModeInfo? mode = GameModes.Table.Find(stored);
        if (mode == null)
            return $"--autoplay: nothing can be played in scene {start}: the saved progress names no mode to play"
                + (stored.Length > 0 ? $" ('{stored}' is none)" : "");
        if (mode.PlayScene != start)
            return $"--autoplay: nothing can be played in scene {start}: the stored mode {mode.Name} plays in --scene {mode.PlayScene}";
        return mode.CreatePilot == null ? $"--autoplay: no pilot for mode {mode.Name} yet" : null;
    }

    /// <summary>Builds the --scene scene, or the first of the build.</summary>
    public void LoadFirstScene()
    {
        if (options.Scene != null) Runtime.LoadSceneNow(options.Scene);
        else Runtime.LoadSceneNow(0);
    }

    /// <summary>Counts a tick that has run.</summary>
    public void CountFrame() => Frames++;

    /// <summary>The quit hooks, then the save; a recording is closed, a replay says how it went.</summary>
    public void Finish()
    {
        Runtime.Shutdown();
        recorder?.Dispose();
        if (replayer == null) return;
        string cut = replayer.Damage != null ? $" (the recording is damaged: {replayer.Damage}; played up to there)"
            : replayer.Truncated ? " (the recording is cut short: played up to its end)" : "";
        Console.WriteLine(replayer.Divergence != null
            ? $"replay: diverged at {replayer.Divergence}"
            : options.Verify
                ? $"replay: matched, {replayer.DigestsMatched} seconds checked over {replayer.Frames} frames{cut}"
                : $"replay: played {replayer.Frames} frames{cut}");
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        stopAsked = true;
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        stopAsked = true;
    }

    public void Dispose()
    {
        recorder?.Dispose();
        replayer?.Dispose();
        Console.CancelKeyPress -= OnCancel;
        terminate?.Dispose();
    }
}
