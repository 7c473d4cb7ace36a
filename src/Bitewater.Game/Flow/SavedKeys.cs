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

    // The settings screen's own keys. Volumes and sensitivity are percents; the switches 1 for on.
    public const string MasterVolume = "settings_volume_master";
    public const string MusicVolume = "settings_volume_music";
    public const string EffectsVolume = "settings_volume_effects";
    public const string MouseSensitivity = "settings_mouse_sensitivity";
    public const string InvertY = "settings_invert_y";
    public const string Fullscreen = "settings_fullscreen";
    public const string WindowSize = "settings_window_size";
    public const string ReduceFlashes = "settings_reduce_flashes";
    public const string ReduceShake = "settings_reduce_shake";
    public const string ShowFrameRate = "settings_show_fps";
    /// <summary>When the on-screen touch controls show: 0 while touch is in use (the default), 1 always, 2 never.</summary>
    public const string TouchControls = "settings_touch_controls";
    /// <summary>Prefixes of an action's key and pad button, e.g. "settings_key_Fire" = "RightControl".</summary>
    public const string KeyBindingPrefix = "settings_key_";
    public const string PadBindingPrefix = "settings_pad_";

    /// <summary>"LevelEnd" values.</summary>
    public const string Complete = "complete";
    public const string GameOver = "GameOver";
}
