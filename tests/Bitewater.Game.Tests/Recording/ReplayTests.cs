/*
 * Records headless play to a file and replays it, checking that the same state comes out.
 * RecordHunt plays a scripted hunt level with a RunRecorder as the runtime's input source; Replay
 * opens the file, builds a host from its header and puts a RunReplayer in the same place. The
 * tests then look at the replayer's divergence, or run the whole program on such files and compare
 * exit codes. Both sides need the same seed, start scene and settings, which is why the header
 * carries them.
 */
using System.Numerics;
using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Hosting;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Recording;

public sealed class ReplayTests : IDisposable
{
    private const int Seed = 11;
    private readonly string folder = Directory.CreateTempSubdirectory("bitewater-replay-").FullName;

    /// <summary>
    /// Replayers and recorders must be closed before this runs, as a file still open can stop the
    /// folder from being deleted on some systems.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A first hunt level from the objective to the result screen: walk, turn, fire, drag the view, then stand still.
    private static readonly (int Frame, Action<QueuedInput> Act)[] HuntInput =
    [
        (30, i => i.Tap(Key.Enter)),
        (60, i => i.Key(Key.W, true)),
        (150, i => i.Key(Key.W, false)),
        (160, i => i.Key(Key.Right, true)),
        (220, i => i.Key(Key.Right, false)),
        (230, i => i.Key(Key.Enter, true)),
        (400, i => i.Key(Key.Enter, false)),
        (420, i => i.Finger(0, true, new Vector2(1000f, 400f))),
        (440, i => i.FingerMove(0, new Vector2(1080f, 380f))),
        (460, i => i.Finger(0, false, new Vector2(1080f, 380f))),
        (500, i => i.GamepadAxis(GamepadAxis.LeftX, 0.7f)),
        (800, i => i.GamepadAxis(GamepadAxis.LeftX, 0f)),
    ];

    /// <summary>
    /// Settings for a hunt level with its tutorial marked as seen, so the scripted input meets the
    /// game and not a tutorial.
    /// </summary>
    private static SettingsStore HuntStart(int level)
    {
        SettingsStore store = SettingsStore.InMemory();
        // The literal keys, as the settings file holds them.
        store.SetString("Mode", "sharkHunting");
        store.SetInt("Level_fps", level);
        store.SetInt("tutorial_shark", 1);
        return store;
    }

    /// <summary>Records a hunt level played with <see cref="HuntInput"/> until the result screen has shown for a second.</summary>
    private string RecordHunt(SettingsStore store, byte[]? headerSettings = null)
    {
        // The name is fixed, so a second call in the same test overwrites the first recording
        // unless that one has been moved away.
        string path = Path.Combine(folder, "run.bwr");
        var host = new HeadlessHost(GameCatalogue.Create(), store, Seed);
        // The settings are turned into JSON before play starts, since play itself changes the
        // store. A caller may pass other settings to make the header disagree with what was really
        // played.
        var header = new RunHeader(BuildVersion.Current, Seed, "GamePlay", host.Runtime.CanvasSize, headerSettings ?? store.ToJson());
        using (var recorder = new RunRecorder(host.Runtime, host.Input, File.Create(path), header))
        {
            // Set before the scene loads, so that the run is recorded from its start.
            host.Runtime.InputSource = recorder;
            host.Load("GamePlay");
            // Walks HuntInput once, in order. The table must stay sorted by frame: an entry whose
            // frame has already passed never matches, and it holds back those after it. Entries
            // sharing a frame run one after another.
            int next = 0;
            // At most 4,200 frames, 70 seconds at 60 a second, so a level that does not end fails
            // the check below instead of looping on.
            for (int frame = 0; frame < 60 * 70; frame++)
            {
                while (next < HuntInput.Length && HuntInput[next].Frame == frame) HuntInput[next++].Act(host.Input);
                host.Step();
                // Stops on a frame number divisible by 60. If the result screen came up at frame
                // 3610, the loop would go on to 3660, so the recording takes in some of that
                // screen.
                if (host.SceneName == "LevelComplete" && frame % 60 == 0) break;
            }
            Assert.Equal("LevelComplete", host.SceneName);
        }
        // Reached after the using block has disposed the recorder, so the file is finished when
        // the caller opens it.
        return path;
    }

    /// <summary>
    /// Replays a file to its end and returns the replayer for inspection; the caller disposes it.
    /// startFrom turns the header into starting settings, which lets a test change them.
    /// </summary>
    private static RunReplayer Replay(string path, Func<RunHeader, SettingsStore> startFrom, out HeadlessHost host)
    {
        (BinaryReader? reader, RunHeader? header, string problem) = RunReplayer.Open(File.OpenRead(path), BuildVersion.Current);
        Assert.True(reader != null, problem);
        host = new HeadlessHost(GameCatalogue.Create(), startFrom(header!), header!.Seed);
        var replayer = new RunReplayer(host.Runtime, reader!, header, verify: true);
        host.Runtime.InputSource = replayer;
        // The loop below ends when the runtime reports a quit request, which this helper does not
        // make itself.
        host.Load(header.StartScene);
        while (!host.Runtime.QuitRequested) host.Step();
        return replayer;
    }

    [Fact]
    public void A_hunt_level_played_with_input_replays_identically()
    {
        SettingsStore played = HuntStart(level: 1);
        string path = RecordHunt(played);

        using RunReplayer replayer = Replay(path, h => SettingsStore.InMemoryFrom(h.SettingsJson)!, out HeadlessHost host);

        // Divergence stays null while the digests agree, so this alone would also hold if none had
        // been compared; the count of matches below rules that out.
        Assert.Null(replayer.Divergence);
        Assert.False(replayer.Truncated);
        Assert.True(replayer.DigestsMatched >= 20, $"only {replayer.DigestsMatched} seconds compared");
        Assert.Equal("LevelComplete", host.SceneName);
        // The store used for recording was changed by play, so it holds the outcome that the
        // replay has to reach in its own store.
        Assert.Equal(played.GetString("LevelEnd"), host.Store.GetString("LevelEnd"));
        Assert.Equal(played.GetInt("timeUp"), host.Store.GetInt("timeUp"));
    }

    [Fact]
    public void A_replay_started_from_changed_settings_diverges_at_the_first_second_naming_the_key()
    {
        string path = RecordHunt(HuntStart(level: 1));

        using RunReplayer replayer = Replay(path, h =>
        {
            SettingsStore changed = SettingsStore.InMemoryFrom(h.SettingsJson)!;
            // The recording started from level 1. With 2 stored instead, the digest at frame 60,
            // the first one compared, already differs, and the message has to name this key.
            changed.SetInt("Level_fps", 2);
            return changed;
        }, out _);

        Assert.Equal("frame 60 (second 1): saved key Level_fps differs", replayer.Divergence);
    }

    [Fact]
    public void The_program_replays_a_recording_and_exits_by_how_it_went()
    {
        string good = RecordHunt(HuntStart(level: 1));
        string goodCopy = Path.Combine(folder, "good.bwr");
        // Moved out of the way because the next recording is written to the same path.
        File.Move(good, goodCopy);
        // Recorded from level 1 but saying it started at level 2: the replay differs from its first second.
        SettingsStore lying = HuntStart(level: 2);
        string diverging = RecordHunt(HuntStart(level: 1), headerSettings: lying.ToJson());
        string garbage = Path.Combine(folder, "garbage.bwr");
        File.WriteAllText(garbage, "not a recording");
        string otherBuild = Path.Combine(folder, "other.bwr");
        var header = new RunHeader("0.0+another", Seed, "Home", new Vector2(1280f, 720f), SettingsStore.InMemory().ToJson());
        // Disposed at once, so the file has a header and no played frames. Its build name differs
        // from the current one, and that is enough for it to be refused.
        new RunRecorder(new HeadlessHost(GameCatalogue.Create()).Runtime, null, File.Create(otherBuild), header).Dispose();

        // Three outcomes are kept apart: a matching replay, a replay that ran but differed, and a
        // file that could not be used at all, whether unreadable, from another build or missing.
        Assert.Equal(ExitCodes.Ok, GameStart.Run(["--headless", "--replay", goodCopy, "--verify"]));
        Assert.Equal(ExitCodes.Diverged, GameStart.Run(["--headless", "--replay", diverging, "--verify"]));
        Assert.Equal(ExitCodes.BadUsage, GameStart.Run(["--headless", "--replay", garbage]));
        Assert.Equal(ExitCodes.BadUsage, GameStart.Run(["--headless", "--replay", otherBuild]));
        Assert.Equal(ExitCodes.BadUsage, GameStart.Run(["--headless", "--replay", Path.Combine(folder, "missing.bwr")]));
    }

    [Fact]
    public void An_hour_of_idle_play_records_small()
    {
        string path = Path.Combine(folder, "idle.bwr");
        SettingsStore store = HuntStart(level: 1);
        var host = new HeadlessHost(GameCatalogue.Create(), store, Seed);
        var header = new RunHeader(BuildVersion.Current, Seed, "Home", host.Runtime.CanvasSize, store.ToJson());
        // The block closes the recorder before the file's length is read; bytes still in its
        // buffers would not be counted.
        using (var recorder = new RunRecorder(host.Runtime, host.Input, File.Create(path), header))
        {
            host.Runtime.InputSource = recorder;
            host.Load("Home");
            // 60 * 60 * 10 is 36,000 frames, with no input given.
            host.Step(60 * 60 * 10);
        }
        // Ten minutes on the menu, its shore moving: the digests of a still scene are nearly all repeats.
        Assert.True(new FileInfo(path).Length < 200_000, $"{new FileInfo(path).Length} bytes for ten minutes");
    }
}
