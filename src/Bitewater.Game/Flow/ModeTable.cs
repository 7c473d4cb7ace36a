using Bitewater.Game.Autoplay;

namespace Bitewater.Game.Flow;

/// <summary>The modes of play, one row each. A new mode is a new row here, plus its scenes and scripts.</summary>
public static class ModeTable
{
    public static readonly ModeInfo Hunt = new()
    {
        Name = Modes.Hunt,
        PlayScene = SceneNames.GamePlay,
        EntryScreen = SceneNames.GunSelection,
        LevelKey = SavedKeys.LevelFps,
        UnlockKey = SavedKeys.UnlockFps,
        TutorialKey = SavedKeys.TutorialHunt,
        TimeLimitMinutes = [1, 3, 3, 4, 4, 4, 4, 4, 4, 4],
        CreatePilot = () => new Autoplay.HuntPilot(),
    };

    public static readonly ModeInfo Scuba = new()
    {
        Name = Modes.Scuba,
        PlayScene = SceneNames.GamePlay,
        EntryScreen = SceneNames.LevelSelectionScuba,
        LevelKey = SavedKeys.LevelScuba,
        UnlockKey = SavedKeys.UnlockScuba,
        TutorialKey = SavedKeys.TutorialScuba,
        TimeLimitMinutes = [4, 4, 4, 4, 4, 5, 5, 5, 5, 5],
        CreatePilot = () => new Autoplay.ScubaPilot(),
    };

    public static readonly ModeInfo Shark = new()
    {
        Name = Modes.Shark,
        PlayScene = SceneNames.SharkGamePlay,
        EntryScreen = SceneNames.LevelSelectionShark,
        LevelKey = SavedKeys.LevelShark,
        UnlockKey = SavedKeys.UnlockShark,
        TutorialKey = SavedKeys.TutorialSharkMode,
        TimeLimitMinutes = [2, 2, 3, 3, 3, 3, 4, 4, 4, 4],
        CreatePilot = () => new SharkPilot(),
    };

    public static IReadOnlyList<ModeInfo> All { get; } = [Hunt, Scuba, Shark];

    /// <summary>The row of a stored mode; null for anything else. The comparison is exact, case included.</summary>
    public static ModeInfo? Find(string mode)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Name == mode) return All[i];
        return null;
    }
}
