/*
 * Describes the alligator hunt as one static record: saved keys, time limits, menu card, scene
 * builders and pilot factory. The builders and the factory are delegates, so no scene or pilot is
 * made until a reader of the record calls them.
 */
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>The alligator hunt's row of the mode table. It is played in the shared "GamePlay" scene.</summary>
public static class HuntMode
{
    /// <summary>The hunt as "Mode" stores it.</summary>
    public const string Name = "sharkHunting";

    /// <summary>
    /// Info is still null while this initializer runs, so the level screen's lambda reads it only
    /// when called. CreatePilot returns a new pilot each time because a HuntPilot keeps the first
    /// body it finds.
    /// </summary>
    public static readonly ModeInfo Info = new()
    {
        Name = Name,
        PlayScene = SceneNames.GamePlay,
        EntryScreen = SceneNames.GunSelection,
        LevelKey = SavedKeys.LevelFps,
        UnlockKey = SavedKeys.UnlockFps,
        TutorialKey = SavedKeys.TutorialHunt,
        TimeLimitMinutes = [1, 3, 3, 4, 4, 4, 4, 4, 4, 4],
        Card = new ModeCard("HuntModeButton", "Alligator Hunt", MenuSprites.HuntIcon, Palette.Leaf,
            "Pick a gun and clear\nthe swamp of alligators\nbefore time runs out."),
        Scenes =
        [
            new(SceneNames.GunSelection, GunSelectionScene.Build),
            new(SceneNames.FreeMode, FreeModeScene.Build),
            new(SceneNames.LevelSelectionFps, scene => LevelSelectionFpsScene.Build(scene, Info!)),
        ],
        CreatePilot = () => new HuntPilot(),
    };
}
