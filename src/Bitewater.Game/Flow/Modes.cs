namespace Bitewater.Game.Flow;

/// <summary>The three modes of play, as "Mode" stores them, and the scenes and keys that go with each.</summary>
public static class Modes
{
    public const string Hunt = "sharkHunting";
    public const string Scuba = "scuba";
    public const string Shark = "shark";

    /// <summary>"GamePlay" for the hunt and scuba, "SharkGamePlay" for the shark; null for anything else (nothing loads).
    /// The comparison is exact, case included.</summary>
    public static string? PlayScene(string mode) => mode switch
    {
        Hunt or Scuba => SceneNames.GamePlay,
        Shark => SceneNames.SharkGamePlay,
        _ => null,
    };

    /// <summary>Where the mode selection leads for each mode; null for anything else.</summary>
    public static string? EntryScreen(string mode) => mode switch
    {
        Hunt => SceneNames.GunSelection,
        Scuba => SceneNames.LevelSelectionScuba,
        Shark => SceneNames.LevelSelectionShark,
        _ => null,
    };

    public static string? LevelKey(string mode) => mode switch
    {
        Hunt => SavedKeys.LevelFps,
        Scuba => SavedKeys.LevelScuba,
        Shark => SavedKeys.LevelShark,
        _ => null,
    };

    public static string? UnlockKey(string mode) => mode switch
    {
        Hunt => SavedKeys.UnlockFps,
        Scuba => SavedKeys.UnlockScuba,
        Shark => SavedKeys.UnlockShark,
        _ => null,
    };
}
