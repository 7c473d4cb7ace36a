using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game;

/// <summary>
/// The scenes of the game in build order. The splash is first: nothing loads it by name. Then the screens outside
/// play, the shared play scene, and the scenes each mode brings in its row.
/// </summary>
public static class GameCatalogue
{
    public static SceneCatalogue Create() => Create(GameModes.Table);

    public static SceneCatalogue Create(ModeTable modes)
    {
        var catalogue = new SceneCatalogue();
        catalogue
            .Add(SceneNames.Splash, SplashScene.Build)
            .Add(SceneNames.Home, scene => HomeScene.Build(scene, modes))
            .Add(SceneNames.SceneChooseScreen, scene => ModeSelectionScene.Build(scene, modes))
            .Add(SceneNames.AnimationScene, scene => IntroCutsceneScene.Build(scene, modes))
            .Add(SceneNames.GamePlay, scene => GamePlayScene.Build(scene, GameModes.GamePlaySets, FlowContent.Click))
            .Add(SceneNames.LevelComplete, scene => LevelCompleteScene.Build(scene, modes));
        foreach (ModeInfo mode in modes.All)
            foreach (SceneDefinition scene in mode.Scenes) catalogue.Add(scene.Name, scene.Build);
        // A slip that asks for a scene this build lacks leads home instead of leaving a loading image up for good.
        catalogue.FallbackScene = SceneNames.Home;
        return catalogue;
    }
}
