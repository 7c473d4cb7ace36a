using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Scenes.Hunt;

namespace Bitewater.Game.Scenes;

/// <summary>The scenes of the game in build order. The splash is first: nothing loads it by name.</summary>
public static class GameCatalogue
{
    public static SceneCatalogue Create()
    {
        var catalogue = new SceneCatalogue();
        // Each scene is a class that lays out its objects; add new scenes here in build order.
        catalogue
            .Add(SceneNames.GamePlay, GamePlayScene.Build);
        return catalogue;
    }
}
