using System.Globalization;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;

namespace Bitewater.Game.Flow;

/// <summary>
/// --autoplay: an input source that hands the controls to the stored mode's pilot while a play scene is up, and
/// reports "autoplay: MODE LEVEL won|lost in S s" when the level reaches the result screen.
/// </summary>
public sealed class Autopilot : IInputSource
{
    private readonly Runtime runtime;
    private readonly ModeTable modes;
    private readonly IInputSource? inner;
    private readonly Action<string> report;
    private readonly PilotControls controls;
    private Scene? scene;
    private Pilot? pilot;
    private ModeInfo? mode;
    private int level;
    private double startTime;

    /// <param name="runtime">The game to play.</param>
    /// <param name="modes">The modes of the build, each with its pilot.</param>
    /// <param name="inner">Read first each frame (the window's devices, a script), or null.</param>
    /// <param name="report">Where the closing line goes.</param>
    /// <param name="quitAtEnd">Quit the program once a level has ended.</param>
    /// <param name="skill">How quick and exact the pilot is; the expert when not given.</param>
    public Autopilot(Runtime runtime, ModeTable modes, IInputSource? inner, Action<string> report, bool quitAtEnd = true,
        PilotSkill? skill = null)
    {
        this.runtime = runtime;
        this.modes = modes;
        this.inner = inner;
        this.report = report;
        QuitAtEnd = quitAtEnd;
        // Dice of its own: a draw from the game's would make a replay without the pilot play differently.
        controls = new PilotControls(runtime, new GameRandom(unchecked(runtime.Seed * 31 + 17)), skill ?? PilotSkill.Expert);
    }

    public bool QuitAtEnd { get; }

    public PilotSkill Skill => controls.Skill;

    /// <summary>The last closing line, or null while no level has ended.</summary>
    public string? Result { get; private set; }

    /// <summary>Game seconds from the play scene's load to the result screen of the level that ended last.</summary>
    public float Seconds { get; private set; }

    /// <summary>True once a level this pilot played was won.</summary>
    public bool Won { get; private set; }

    public void Poll(InputState state, GameTime time)
    {
        inner?.Poll(state, time);
        if (!ReferenceEquals(runtime.ActiveScene, scene)) OnSceneChanged(state, time);
        if (pilot == null || scene == null) return;
        controls.LevelTime = (float)(time.Time - startTime);
        controls.BeginFrame();
        controls.Perception.Begin(scene, controls.LevelTime);
        pilot.Fly(scene, controls);
        controls.Apply(state);
    }

    private void OnSceneChanged(InputState state, GameTime time)
    {
        scene = runtime.ActiveScene;
        if (scene == null) return;
        if (pilot != null && scene.Name == SceneNames.LevelComplete) Finish(state, time);
        pilot = null;

        // The --autoplay run's pilot (the one that quits at the end) leaves a demo's level (its store in scratch) to the
        // demo's own pilot: its result is no autoplay run's.
        if (runtime.Settings.InScratch && QuitAtEnd) return;
        ModeInfo? stored = modes.Stored(runtime.Settings);
        if (stored == null || scene.Name != stored.PlayScene) return;
        mode = stored;
        level = runtime.Settings.GetInt(stored.LevelKey);
        startTime = time.Time;
        pilot = stored.CreatePilot?.Invoke();
        if (pilot == null) report($"autoplay: no pilot for mode {stored.Name} yet");
    }

    private void Finish(InputState state, GameTime time)
    {
        controls.Release(state);
        Won = runtime.Settings.GetString(SavedKeys.LevelEnd) == SavedKeys.Complete;
        Seconds = (float)(time.Time - startTime);
        string seconds = Seconds.ToString("0.0", CultureInfo.InvariantCulture);
        Result = $"autoplay: {mode!.Name} {level} {(Won ? "won" : "lost")} in {seconds} s";
        report(Result);
        if (QuitAtEnd) runtime.Quit();
    }
}
