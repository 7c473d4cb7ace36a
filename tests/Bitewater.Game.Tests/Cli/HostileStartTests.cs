/*
 * Starts the game under bad conditions and checks the exit code, the message or the state left
 * behind. Some tests call GameStart.Run with standard error captured, some step a HeadlessHost by
 * hand, and others ask a single class for its answer. Two launch the built program: one needs a
 * real window, the other needs two processes on one data folder. Files go into a temporary folder,
 * which is deleted when the test ends.
 */
using System.Diagnostics;
using System.Numerics;
using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Engine.Platform;
using Bitewater.Game.Flow;
using Bitewater.Game.Tests.Window;
using Bitewater.Hosting;
using Bitewater.Window;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Cli;

/// <summary>Starts that once crashed, hung or lost progress. These tests take the process's standard error, so they run alone.</summary>
[Collection(nameof(ConsoleStreams))]
public sealed class HostileStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bitewater-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static (int Code, string Error) Run(params string[] args)
    {
        TextWriter original = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            // The exit code comes first because tuple parts are evaluated in order: the text is
            // read only after the run has written it.
            return (GameStart.Run(args), error.ToString());
        }
        finally
        {
            Console.SetError(original);
        }
    }

    private string DataWith(string mode)
    {
        // A fresh name per call keeps one store's progress out of another's.
        string data = Path.Combine(folder, "data-" + Guid.NewGuid().ToString("N"));
        var store = new SettingsStore(data, "bitewater");
        // An empty mode leaves the key out altogether, which is a different case from a stored
        // name that matches no mode.
        if (mode.Length > 0) store.SetString(SavedKeys.Mode, mode);
        store.Save();
        return data;
    }

    /// <summary>
    /// The rows cover no stored mode, an unknown one, a real mode paired with the other play scene,
    /// and scenes without play. A null scene leaves out --scene, so its expected text stops before
    /// the scene's name.
    /// </summary>
    [Theory]
    [InlineData("", "GamePlay", "the saved progress names no mode to play")]
    [InlineData("nonsense", "GamePlay", "the saved progress names no mode to play ('nonsense' is none)")]
    [InlineData(ScubaMode.Name, "SharkGamePlay", "the stored mode scuba plays in --scene GamePlay")]
    [InlineData(SharkMode.Name, "GamePlay", "the stored mode shark plays in --scene SharkGamePlay")]
    [InlineData(HuntMode.Name, "LevelComplete", "nothing can be played in scene LevelComplete")]
    [InlineData(HuntMode.Name, "Home", "nothing can be played in scene Home")]
    [InlineData(HuntMode.Name, null, "nothing can be played in scene ")]
    public void Autoplay_with_nothing_to_play_says_so_and_exits_2(string mode, string? scene, string said)
    {
        string[] args = scene == null
            ? ["--headless", "--autoplay", "--data-dir", DataWith(mode)]
            : ["--headless", "--autoplay", "--scene", scene, "--data-dir", DataWith(mode)];

        (int code, string error) = Run(args);

        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.Contains(said, error);
        // Exactly one line of output: a stack trace or a second complaint would fail here.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Autoplay_in_the_play_scene_of_the_stored_mode_starts()
    {
        // The frame limit ends the run, so Ok means that it started and ran, not that the pilot
        // won.
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--autoplay", "--scene", "SharkGamePlay", "--frames", "30", "--data-dir", DataWith(SharkMode.Name)).Code);
    }

    [Fact]
    public void The_autoplay_run_leaves_the_demo_to_its_own_pilot_and_says_nothing_of_its_result()
    {
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory(), seed: 2);
        var lines = new List<string>();
        var pilot = new Autopilot(host.Runtime, GameModes.Table, host.Input, lines.Add);
        host.Runtime.InputSource = pilot;
        host.Load(SceneNames.Home);

        // The host is already on Home, so the banner has to be awaited first; otherwise the wait
        // for Home below would be over at once.
        Assert.True(host.RunUntil(() => host.Runtime.Effects.Banner == AttractDemo.BannerText, 40f));
        Assert.True(host.RunUntil(() => host.SceneName == SceneNames.Home, 600f), "the demo never ended");

        // The demo's end must not count as the end of the autoplay run: no result, no printed line
        // and no request to quit.
        Assert.Null(pilot.Result);
        Assert.Empty(lines);
        Assert.False(host.Runtime.QuitRequested);
    }

    public static TheoryData<string> PlacesNotToRecord() => ["folder", "read-only folder", "fifo", "/dev/null"];

    [Theory]
    [MemberData(nameof(PlacesNotToRecord))]
    public async Task Record_to_a_place_no_file_can_be_written_exits_2_before_the_run(string kind)
    {
        string path = kind switch
        {
            "folder" => folder,
            "read-only folder" => Path.Combine(ReadOnlyFolder(), "run.bwr"),
            "fifo" => Path.Combine(folder, "run.fifo"),
            _ => kind,
        };
        // The FIFO has to exist before the run; with nothing at that path, the recorder could
        // simply create an ordinary file.
        if (kind == "fifo") Recording.HostileRecordingTests.MakeFifo(path);
        if (kind == "read-only folder" && Environment.UserName == "root") return; // root writes anywhere

        // A FIFO with no reader would block its open until something reads it.
        (int code, string error) = await Task.Run(() => Run("--headless", "--frames", "5", "--data-dir", Path.Combine(folder, "d"), "--record", path))
            .WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.StartsWith("Bitewater: --record: cannot write", error);
    }

    private string ReadOnlyFolder()
    {
        string path = Path.Combine(folder, "readonly");
        Directory.CreateDirectory(path);
        // Read and execute without write lets the folder be entered but takes no new file. The
        // call is skipped on Windows, where it would throw. An empty folder can still be deleted
        // in Dispose, since that needs write access to its parent only.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>A disk that fills when the test says.</summary>
    private sealed class FullDisk : MemoryStream
    {
        public bool Full { get; set; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            Fits(count);
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Goes through the array overload so that the check for a full disk applies to spans as
        /// well.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void WriteByte(byte value)
        {
            Fits(1);
            base.WriteByte(value);
        }

        private void Fits(int count)
        {
            // Thrown before the base stream is touched, so a refused write leaves no bytes behind.
            if (Full) throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_full_disk_stops_the_recording_once_and_play_goes_on()
    {
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory(), seed: 1);
        var said = new List<string>();
        var header = new RunHeader(BuildVersion.Current, 1, "Home", host.Runtime.CanvasSize, host.Store.ToJson());
        var disk = new FullDisk();
        var recorder = new RunRecorder(host.Runtime, host.Input, disk, header, said.Add);
        // The recorder becomes the game's input source, so a failure inside it could cut off play
        // as well as the recording.
        host.Runtime.InputSource = recorder;
        host.Load(SceneNames.Home);

        for (int i = 0; i < 40; i++)
        {
            // Ten rounds are recorded normally, then the disk stays full for the other thirty.
            disk.Full = i >= 10;
            host.Input.Finger(0, true, new Vector2(i * 10f, 300f));
            host.Step(15);
            host.Input.Finger(0, false, new Vector2(i * 10f, 300f));
            host.Step(15);
        }
        // Pressed long after the disk filled, to show that input still passes through the stopped
        // recorder.
        host.Input.Key(Key.F5, true);
        host.Step();
        recorder.Dispose();

        Assert.True(recorder.Stopped);
        // Single proves that the failure is reported once, though thirty more rounds follow it.
        Assert.Contains("No space left on device", Assert.Single(said));
        // 40 rounds of two 15-frame steps plus the last single step make 1201, so the count goes
        // on after the recording has stopped.
        Assert.Equal(1 + 40 * 30, recorder.Frames);
        Assert.True(host.Runtime.Input.GetKey(Key.F5), "the input stopped reaching the game");
    }

    /// <summary>
    /// Each side is limited on its own, without keeping the proportions: 16384x900 becomes
    /// 7680x900. The lower limits differ, 320 for the width and 240 for the height.
    /// </summary>
    [Theory]
    [InlineData(99999, 99999, 7680, 7680)]
    [InlineData(32767, 32767, 7680, 7680)]
    [InlineData(65536, 65536, 7680, 7680)]
    [InlineData(16384, 900, 7680, 900)]
    [InlineData(100, 100, 320, 240)]
    [InlineData(1600, 900, 1600, 900)]
    public void A_window_asked_for_is_kept_within_what_the_command_line_allows(int width, int height, int keptWidth, int keptHeight)
    {
        var mode = new WindowMode();
        mode.Request(false, width, height);
        Assert.Equal((keptWidth, keptHeight), (mode.Width, mode.Height));
    }

    /// <summary>
    /// A window larger than the monitor shrinks to it, a smaller one keeps its size, and a monitor
    /// reported as 0x0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(7680, 7680, 1280, 720, 1280, 720)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(1600, 900, 0, 0, 1600, 900)]
    public void The_window_fits_the_monitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowLoop.FitToMonitor(width, height, monitorWidth, monitorHeight));
    }

    /// <summary>
    /// 1280x720 is also the default size, so it is the presence of --size that counts, not a value
    /// that differs. --fullscreen overrides the stored size too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "1280x720" }, false)]
    [InlineData(new[] { "--size", "1600x900" }, false)]
    [InlineData(new[] { "--fullscreen" }, false)]
    [InlineData(new string[0], true)]
    public void Any_size_on_the_command_line_wins_over_the_stored_one(string[] args, bool storedAsked)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.WindowSize, "99999x99999");
        using var session = new GameSession(CommandLine.Parse(args), GameCatalogue.Create(), store, platform: null);

        // A version above 0 means that a window change was requested, which here can only come
        // from the stored size.
        Assert.Equal(storedAsked, session.Runtime.Window.Version > 0);
    }

    [XvfbFact]
    public void A_stored_window_far_larger_than_the_screen_opens_within_it()
    {
        using var temp = new TempFolder();
        var store = new SettingsStore(temp.Path, "bitewater");
        store.SetString(SavedKeys.WindowSize, "99999x99999");
        store.Save();
        string shot = Path.Combine(temp.Path, "shot.png");

        // The run ends by itself after 20 frames, and the screenshot shows that the window really
        // opened and drew.
        BuiltProgram.Result run = BuiltProgram.Run(["--data-dir", temp.Path, "--scene", "Home", "--frames", "20", "--screenshot", shot], underXvfb: true);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_a_killed_first_blocks_nothing()
    {
        string data = Path.Combine(folder, "shared");
        // The dotnet command sets this variable to its own path; without it, the program is looked
        // up on the search path.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var first = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // --log prints the scene line awaited below, and without --frames the first copy keeps
        // running until it is killed.
        foreach (string a in new[] { BuiltProgram.Dll, "--headless", "--log", "--scene", "Home", "--data-dir", data }) first.ArgumentList.Add(a);
        using Process running = Process.Start(first)!;
        try
        {
            // The first copy holds the folder from before its first scene.
            while (running.StandardOutput.ReadLine() is { } line && line != "scene: Home")
            {
            }

            // Runs while the first copy is still alive. The frame limit makes it end even if it
            // were wrongly let in.
            BuiltProgram.Result second = BuiltProgram.Run(["--headless", "--frames", "5", "--data-dir", data]);
            Assert.Equal(ExitCodes.DataFolderInUse, second.ExitCode);
            Assert.Contains("another copy of the game is running on the saved progress in", Assert.Single(second.ErrorLines));
        }
        finally
        {
            running.Kill(); // SIGKILL: no clean-up runs
            // Kill only asks for the end; without this wait the last start could meet the dying
            // process and be refused. Being in the finally block, it also leaves no process behind
            // when an assertion fails.
            running.WaitForExit();
        }

        // The same folder opens again although the killed copy cleaned up nothing, so the hold on
        // it must end with its process.
        Assert.Equal(ExitCodes.Ok, BuiltProgram.Run(["--headless", "--frames", "5", "--data-dir", data]).ExitCode);
    }
}
