using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>The scuba dive's row of the mode table. It is played in the shared "GamePlay" scene.</summary>
public static class ScubaMode
{
    /// <summary>The dive as "Mode" stores it.</summary>
    public const string Name = "scuba";

    public static readonly ModeInfo Info = new()
    {
        Name = Name,
        PlayScene = SceneNames.GamePlay,
        EntryScreen = SceneNames.LevelSelectionScuba,
        LevelKey = SavedKeys.LevelScuba,
        UnlockKey = SavedKeys.UnlockScuba,
        TutorialKey = SavedKeys.TutorialScuba,
        TimeLimitMinutes = [4, 4, 4, 4, 4, 5, 5, 5, 5, 5],
        Card = new ModeCard("ScubaModeButton", "Scuba Dive", MenuSprites.ScubaIcon, Palette.Aqua,
            "Swim from marker\nto marker while\nsharks circle."),
        Scenes = [new(SceneNames.LevelSelectionScuba, scene => LevelSelectionScubaScene.Build(scene, Info!))],
        CreatePilot = () => new ScubaPilot(),
    };
}
