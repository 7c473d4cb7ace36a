namespace Bitewater.Game.Flow;

/// <summary>The keys of the settings store, the only way one scene tells the next anything.</summary>
public static class SavedKeys
{
    public const string Mode = "Mode";
    public const string LevelFps = "Level_fps";
    public const string LevelScuba = "Level_scuba";
    public const string LevelShark = "Level_shark";
    public const string UnlockFps = "unlocking_no_pref_fps";
    public const string UnlockScuba = "unlocking_no_pref_scuba";
    public const string UnlockShark = "unlocking_no_pref_shark";
    public const string LevelEnd = "LevelEnd";
    public const string TimeUp = "timeUp";
    public const string Rate = "rate";
    public const string TutorialHunt = "tutorial_shark";
    public const string TutorialScuba = "tutorial_scuba";
    public const string TutorialSharkMode = "tutorial_shark_mode";
    public const string AnimationShark = "Animation_shark";
    public const string SharkHelp = "SharkHelp";
    public const string SelectedGun = "SelectedCArs";
    public const string Level = "Level";

    /// <summary>"LevelEnd" values.</summary>
    public const string Complete = "complete";
    public const string GameOver = "GameOver";
}
