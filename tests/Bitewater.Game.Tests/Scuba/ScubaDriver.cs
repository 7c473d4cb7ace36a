using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The real "GamePlay" scene in the dive, on a chosen level, optionally flown by the autopilot.</summary>
internal sealed class ScubaDriver
{
    public ScubaDriver(int level, int seed = 1, bool tutorialSeen = true, bool autopilot = false)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, ScubaMode.Name);
        store.SetInt(SavedKeys.LevelScuba, level);
        store.SetInt(SavedKeys.UnlockScuba, level);
        if (tutorialSeen) store.SetInt(SavedKeys.TutorialScuba, 1);
        Host = new HeadlessHost(GameCatalogue.Create(), store, seed);
        if (autopilot)
        {
            Pilot = new Autopilot(Host.Runtime, GameModes.Table, Host.Input, Lines.Add, quitAtEnd: false);
            Host.Runtime.InputSource = Pilot;
        }
        Host.Load(SceneNames.GamePlay);
    }

    public HeadlessHost Host { get; }
    public Autopilot? Pilot { get; }
    public List<string> Lines { get; } = new();
    public SettingsStore Store => Host.Store;
    public SceneObject Diver => Host.Find("Scuba_Player/Diver");
    public SceneObject HealthBar => Host.Find("ScubaHealthBar");
    public ScubaHealth Health => Diver.GetComponent<ScubaHealth>()!;
    public SceneObject Levels => Host.Find("LevelActivator");
    public SceneObject? NextPoint => ScubaRoute.NextPoint(Levels);
    public DiverCamera Camera => Host.Find<DiverCamera>("ScubaCamera");
    public CameraManager Cameras => Diver.Parent!.GetComponent<CameraManager>()!;
    public SceneObject Point(int level, int index) => Host.Find($"LevelActivator/Level{level}/Points/Point{index}");
    public SceneObject Shark(int level, int index) => Host.Find($"LevelActivator/Level{level}/Sharks/Shark{index}");
    public bool Finished => Host.SceneName != SceneNames.GamePlay;
    public double Now => Host.Runtime.Time.Time;

    /// <summary>The objective's OK: play begins.</summary>
    public void Begin() => Host.Click("OK");

    /// <summary>Play begins and the mouse is captured (a frame after play asks for it).</summary>
    public void BeginPlaying()
    {
        Begin();
        Host.Step(2);
    }

    /// <summary>Degrees the view turns for a pixel of mouse, as the settings set it.</summary>
    public float DegreesPerPixel => Host.Runtime.Input.MouseLookScale * DiverLook.DegreesPerLookUnit;
}
