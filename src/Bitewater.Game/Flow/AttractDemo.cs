using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The attract mode's demo: the autopilot plays a level of a mode that has a pilot, under a "DEMO" banner, with the
/// store in scratch so no saved key changes. Any key, click, touch, pad button or real mouse move ends it, and so
/// does the level's end; then Home comes back with the store as it was.
/// </summary>
public sealed class AttractDemo : IInputSource
{
    public const string BannerText = "DEMO";
    /// <summary>The demo's levels are drawn from the first few, where the action starts at once.</summary>
    public const int HighestLevel = 3;

    private readonly Runtime runtime;
    private readonly IInputSource? devices;
    private readonly Autopilot pilot;
    private bool ended;

    private AttractDemo(Runtime runtime, ModeTable modes, IInputSource? devices)
    {
        this.runtime = runtime;
        this.devices = devices;
        pilot = new Autopilot(runtime, modes, inner: null, report: _ => { }, quitAtEnd: false);
    }

    /// <summary>Starts a demo in place of the runtime's input; false when no mode has a pilot.</summary>
    public static bool Start(Runtime runtime, ModeTable modes)
    {
        ModeInfo? mode = PickMode(modes, runtime.Random);
        if (mode == null) return false;
        SettingsStore store = runtime.Settings;
        store.BeginScratch();
        store.SetString(SavedKeys.Mode, mode.Name);
        store.SetInt(mode.LevelKey, runtime.Random.Range(1, HighestLevel + 1));
        store.SetInt(mode.TutorialKey, 1);
        runtime.InputSource = new AttractDemo(runtime, modes, runtime.InputSource);
        runtime.Effects.Banner = BannerText;
        runtime.LoadScene(mode.PlayScene);
        return true;
    }

    private static ModeInfo? PickMode(ModeTable modes, GameRandom random)
    {
        int count = 0;
        foreach (ModeInfo m in modes.All) if (m.CreatePilot != null) count++;
        if (count == 0) return null;
        int pick = random.Range(0, count);
        foreach (ModeInfo m in modes.All)
            if (m.CreatePilot != null && pick-- == 0) return m;
        return null;
    }

    public void Poll(InputState state, GameTime time)
    {
        devices?.Poll(state, time);
        if (ended) return;
        if (AttractMode.AnyInput(state) || pilot.Result != null)
        {
            End(state);
            return;
        }
        pilot.Poll(state, time);
    }

    private void End(InputState state)
    {
        ended = true;
        state.ReleaseAll();
        runtime.InputSource = devices;
        runtime.Effects.Banner = null;
        runtime.Settings.EndScratch();
        runtime.Time.TimeScale = 1f;
        state.WantsCursorCaptured = false;
        runtime.LoadScene(SceneNames.Home);
    }
}
