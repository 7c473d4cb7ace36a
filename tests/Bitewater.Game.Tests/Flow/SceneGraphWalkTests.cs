using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;

namespace Bitewater.Game.Tests.Flow;

/// <summary>
/// One player's walk down every road between the screens outside play, pressing the buttons with the mouse
/// and the keys as a player would. Where a level would be played, the test stores its outcome and opens the
/// result screen, as the play scenes do.
/// </summary>
public sealed class SceneGraphWalkTests
{
    [Fact]
    public void Every_road_outside_play_leads_where_it_should()
    {
        var host = FlowHost.Create();
        var loaded = new List<string>();
        host.Runtime.SceneLoaded += scene => loaded.Add(scene.Name);
        host.Load(0);

        host.RunFor(2.1f);                                                       // splash -> Home
        host.Tap("Refresh");                                                     // Home -> Home
        host.Tap("Play");                                                        // Home -> GunSelection
        host.Tap("Modes");                                                       // -> SceneChooseScreen
        host.Tap("Back");                                                        // -> Home
        host.Tap("Play");
        host.Tap("Free Roam");                                                   // -> FreeMode
        Press(host, Key.Escape);                                                 // -> Home
        host.Tap("Play");
        host.Tap("NextButton");
        host.Tap("Play");
        host.RunFor(0.8f);                                                       // -> LevelSelection_fps
        Assert.Equal("M1911", host.Store.GetString(SavedKeys.SelectedGun));
        host.Tap("Back");                                                        // -> Home
        host.Tap("Play");
        host.Tap("Play");
        host.RunFor(0.8f);
        host.Tap("Level1");                                                      // -> AnimationScene
        host.RunFor(10.1f);                                                      // -> GamePlay
        PlayEnds(host, SavedKeys.Complete);                                      // -> LevelComplete
        host.Tap("No");
        host.Tap("Next");                                                        // -> GunSelection
        host.Tap("Modes");
        host.Tap("Scuba Dive");
        host.RunFor(2.6f);                                                       // -> LevelSelection_scuba
        host.Key(Key.Escape, true);                                              // held: -> Home
        host.Step(2);
        host.Key(Key.Escape, false);
        host.Step();
        host.Tap("Play");
        host.Tap("Modes");
        host.Tap("Scuba Dive");
        host.RunFor(2.6f);
        host.Tap("Play");                                                        // -> GamePlay
        PlayEnds(host, SavedKeys.GameOver);
        host.Tap("No");
        host.Tap("Retry");                                                       // -> GamePlay
        PlayEnds(host, SavedKeys.Complete);
        host.Tap("No");
        host.Tap("Home");                                                        // -> Home
        host.Tap("Play");
        host.Tap("Modes");
        host.Tap("Shark Attack");
        host.RunFor(2.6f);                                                       // -> LevelSelection_shark
        host.Tap("Level1");                                                      // -> AnimationScene
        host.RunFor(3f);
        host.Tap("Skip");                                                        // -> SharkGamePlay
        PlayEnds(host, SavedKeys.Complete);
        host.Tap("Yes");
        host.Tap("Retry");                                                       // -> SharkGamePlay
        host.Load(SceneNames.LevelSelectionShark);
        host.Step();
        host.Tap("Play");                                                        // -> SharkGamePlay
        host.Load(SceneNames.LevelSelectionShark);
        host.Step();
        host.Tap("Back");                                                        // -> Home
        host.Load(SceneNames.LevelSelectionShark);
        host.Step();
        host.Key(Key.Escape, true);                                              // held: -> Home
        host.Step(2);

        string[] expected =
        [
            "Splash", "Home", "Home", "GunSelection", "SceneChooseScreen", "Home", "GunSelection", "FreeMode", "Home",
            "GunSelection", "LevelSelection_fps", "Home", "GunSelection", "LevelSelection_fps", "AnimationScene", "GamePlay",
            "LevelComplete", "GunSelection", "SceneChooseScreen", "LevelSelection_scuba", "Home",
            "GunSelection", "SceneChooseScreen", "LevelSelection_scuba", "GamePlay", "LevelComplete", "GamePlay", "LevelComplete", "Home",
            "GunSelection", "SceneChooseScreen", "LevelSelection_shark", "AnimationScene", "SharkGamePlay", "LevelComplete", "SharkGamePlay",
            "LevelSelection_shark", "SharkGamePlay", "LevelSelection_shark", "Home", "LevelSelection_shark", "Home",
        ];
        Assert.Equal(expected, loaded);
        Assert.Equal(2, host.Store.GetInt(SavedKeys.UnlockFps));
        // Scuba was only ever started with Play, never a level button: Play stored level 1, so its win opened level 2.
        Assert.Equal(2, host.Store.GetInt(SavedKeys.UnlockScuba));
        Assert.Equal(2, host.Store.GetInt(SavedKeys.UnlockShark));
        Assert.Equal(1, host.Store.GetInt(SavedKeys.Rate));
        Assert.Equal([Links.Store], host.Platform.OpenedUrls);
    }

    /// <summary>What a play scene does as its level ends: store the outcome, then open the result screen.</summary>
    private static void PlayEnds(HeadlessHost host, string levelEnd)
    {
        Assert.Contains(host.SceneName, new[] { SceneNames.GamePlay, SceneNames.SharkGamePlay });
        host.Store.SetString(SavedKeys.LevelEnd, levelEnd);
        host.Store.Save();
        host.Runtime.LoadScene(SceneNames.LevelComplete);
        host.Step(2);
        host.RunFor(LevelCompleteScene.ArmSeconds);
    }

    private static void Press(HeadlessHost host, Key key)
    {
        host.Key(key, true);
        host.Step();
        host.Key(key, false);
        host.Step();
    }
}
