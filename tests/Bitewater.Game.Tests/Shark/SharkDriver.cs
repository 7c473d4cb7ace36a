using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>The real "SharkGamePlay" at a stored level, with the first-run panels seen or not, and handles on its parts.</summary>
internal sealed class SharkDriver
{
    public SharkDriver(int level, bool introSeen = true, bool tutorialSeen = true, int seed = 1)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, SharkMode.Name);
        store.SetInt(SavedKeys.LevelShark, level);
        if (introSeen) store.SetInt(SavedKeys.AnimationShark, 1);
        if (tutorialSeen) store.SetInt(SavedKeys.TutorialSharkMode, 1);
        Host = new HeadlessHost(GameCatalogue.Create(), store, seed);
        Host.Load(SceneNames.SharkGamePlay);
    }

    public HeadlessHost Host { get; }
    public SettingsStore Store => Host.Store;
    public SceneObject Shark => Host.Find("SharkPlayer");
    public SceneObject Model => Host.Find("SharkPlayer/SharkModel");
    public PlayerScript Player => Shark.GetComponent<PlayerScript>()!;
    public GameController_Basic Controller => Host.Find<GameController_Basic>("GameController");
    public SceneObject HealthBar => Host.Scene.FindIncludingInactive("PlayerHealthBar")!;
    public bool Finished => Host.SceneName == SceneNames.LevelComplete;

    public SceneObject Level(int level) => Host.Scene.FindIncludingInactive("Levels/Level" + level)!;

    public SharkSimLevelManager Counter(int level) => Level(level).GetComponent<SharkSimLevelManager>()!;

    /// <summary>Closes the objective dialogue and lets a frame run, so play has begun.</summary>
    public void Begin()
    {
        Host.Click("OK");
        Host.Step();
    }

    /// <summary>Places the shark's root (as a test set-up, not as play).</summary>
    public void PlaceShark(Vector3 at) => Shark.Position = at;
}
