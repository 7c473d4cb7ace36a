using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Scenes.Flow;
using Bitewater.Game.Scenes.GamePlay;
using Bitewater.Game.Scenes.Shark;

namespace Bitewater.Game.Scenes;

/// <summary>The scenes of the game in build order. The splash is first: nothing loads it by name.</summary>
public static class GameCatalogue
{
    public static SceneCatalogue Create()
    {
        var catalogue = new SceneCatalogue();
        // Each scene is a class that lays out its objects; add new scenes here in build order.
        catalogue
            .Add(SceneNames.Splash, SplashScene.Build)
            .Add(SceneNames.Home, HomeScene.Build)
            .Add(SceneNames.GunSelection, GunSelectionScene.Build)
            .Add(SceneNames.SceneChooseScreen, ModeSelectionScene.Build)
            .Add(SceneNames.FreeMode, FreeModeScene.Build)
            .Add(SceneNames.LevelSelectionFps, LevelSelectionFpsScene.Build)
            .Add(SceneNames.LevelSelectionScuba, LevelSelectionScubaScene.Build)
            .Add(SceneNames.LevelSelectionShark, LevelSelectionSharkScene.Build)
            .Add(SceneNames.AnimationScene, IntroCutsceneScene.Build)
            .Add(SceneNames.GamePlay, GamePlayScene.Build)
            .Add(SceneNames.SharkGamePlay, SharkGamePlayScene.Build)
            .Add(SceneNames.LevelComplete, LevelCompleteScene.Build);
        // A slip that asks for a scene this build lacks leads home instead of leaving a loading image up for good.
        catalogue.FallbackScene = SceneNames.Home;
        return catalogue;
    }
}
