/*
 * Gathers what sets the shark mode apart into one static record: its saved keys, time limits and
 * menu card, plus delegates that build its two scenes and make a new pilot on each call.
 */
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Modes.Shark.Scenes;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Shark;

/// <summary>The shark mode's row of the mode table. It brings its own play scene, "SharkGamePlay".</summary>
public static class SharkMode
{
    /// <summary>The shark mode as "Mode" stores it.</summary>
    public const string Name = "shark";

    /// <summary>
    /// The scene lambdas read Info when they are called, not here, where it is still null; calling
    /// one during this initializer would pass null on. The ten time limits match the ten levels in
    /// SharkSimLevelManager, so change both together.
    /// </summary>
    public static readonly ModeInfo Info = new()
    {
        Name = Name,
        PlayScene = SceneNames.SharkGamePlay,
        EntryScreen = SceneNames.LevelSelectionShark,
        LevelKey = SavedKeys.LevelShark,
        UnlockKey = SavedKeys.UnlockShark,
        TutorialKey = SavedKeys.TutorialSharkMode,
        TimeLimitMinutes = [2, 2, 3, 3, 3, 3, 4, 4, 4, 4],
        Card = new ModeCard("SharkModeButton", "Shark Attack", MenuSprites.SharkIcon, Palette.Coral,
            "Be the shark. Hunt\nswimmers, dolphins\nand boats."),
        Scenes =
        [
            new(SceneNames.LevelSelectionShark, scene => LevelSelectionSharkScene.Build(scene, Info!)),
            new(SceneNames.SharkGamePlay, scene => SharkGamePlayScene.Build(scene, Info!)),
        ],
        CreatePilot = () => new SharkPilot(),
    };
}
