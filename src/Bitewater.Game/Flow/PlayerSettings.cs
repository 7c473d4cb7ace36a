using System.Globalization;
using Bitewater.Engine;
using Bitewater.Engine.Platform;

namespace Bitewater.Game.Flow;

/// <summary>
/// The player's settings as the settings screen keeps them in the store: read with their defaults where nothing is
/// stored yet, and applied to the sound, the mouse, the screen effects, the window and the controls.
/// </summary>
public static class PlayerSettings
{
    public const int DefaultVolume = 100;
    public const int DefaultSensitivity = 100;
    public const int MinSensitivity = 20;
    public const int MaxSensitivity = 300;
    /// <summary>The mouse's look per pixel at 100 %, the same turn as a drag on the look pad.</summary>
    public const float BaseMouseLook = 0.1f;
    /// <summary>Reduced flashes draw the pain flash at this share; reduced shake shakes the view this much.</summary>
    public const float ReducedFlash = 0.3f;
    public const float ReducedShake = 0.15f;

    /// <summary>Window sizes the settings offer, as "W x H".</summary>
    public static readonly string[] WindowSizes = ["1280x720", "1600x900", "1920x1080", "1280x800", "960x720", "800x600", "2560x1080"];

    /// <summary>The window sizes that fit the monitor, in the list's order; the first always stays.</summary>
    public static List<string> FittingSizes(WindowMode window)
    {
        var sizes = new List<string>();
        foreach (string size in WindowSizes)
            if (sizes.Count == 0 || TryParseSize(size, out int w, out int h) && window.Fits(w, h)) sizes.Add(size);
        return sizes;
    }

    public static int Int(SettingsStore store, string key, int fallback) => store.HasKey(key) ? store.GetInt(key) : fallback;

    /// <summary>A stored value taken into the range the settings offer (a file edited by hand may hold anything).</summary>
    public static int Int(SettingsStore store, string key, int fallback, int min, int max) => Math.Clamp(Int(store, key, fallback), min, max);

    public static bool On(SettingsStore store, string key) => store.GetInt(key) == 1;

    public static string WindowSize(SettingsStore store) =>
        store.HasKey(SavedKeys.WindowSize) ? store.GetString(SavedKeys.WindowSize) : WindowSizes[0];

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 320 && height >= 240;
    }

    /// <summary>Everything but the window, at once: sound, mouse, effects and controls.</summary>
    public static void Apply(Runtime runtime)
    {
        SettingsStore store = runtime.Settings;
        runtime.Audio.SetVolumes(Percent(store, SavedKeys.MasterVolume), Percent(store, SavedKeys.MusicVolume),
            Percent(store, SavedKeys.EffectsVolume));
        int sensitivity = Math.Clamp(Int(store, SavedKeys.MouseSensitivity, DefaultSensitivity), MinSensitivity, MaxSensitivity);
        runtime.Input.MouseLookScale = BaseMouseLook * sensitivity / 100f;
        runtime.Input.InvertMouseY = On(store, SavedKeys.InvertY);
        runtime.Effects.FlashScale = On(store, SavedKeys.ReduceFlashes) ? ReducedFlash : 1f;
        runtime.Effects.ShakeScale = On(store, SavedKeys.ReduceShake) ? ReducedShake : 1f;
        runtime.Effects.ShowFrameRate = On(store, SavedKeys.ShowFrameRate);
        runtime.Ui.TouchControls.Mode = TouchControls(store);
        ControlBindings.Apply(runtime);
    }

    /// <summary>The stored touch-controls choice; anything unknown reads as Auto.</summary>
    public static TouchControlsMode TouchControls(SettingsStore store)
    {
        int stored = store.GetInt(SavedKeys.TouchControls);
        return stored is >= 0 and <= 2 ? (TouchControlsMode)stored : TouchControlsMode.Auto;
    }

    /// <summary>The stored full screen and window size, asked of the window.</summary>
    public static void ApplyWindow(Runtime runtime)
    {
        SettingsStore store = runtime.Settings;
        if (!TryParseSize(WindowSize(store), out int w, out int h)) (w, h) = (1280, 720);
        runtime.Window.Request(On(store, SavedKeys.Fullscreen), w, h);
    }

    /// <summary>Full screen on or off, as the settings' switch and F11 both turn it: stored, saved, applied.</summary>
    public static void ToggleFullscreen(Runtime runtime) => SetFullscreen(runtime, !On(runtime.Settings, SavedKeys.Fullscreen));

    /// <summary>Full screen on or off, stored, saved and asked of the window.</summary>
    public static void SetFullscreen(Runtime runtime, bool on)
    {
        SettingsStore store = runtime.Settings;
        store.SetInt(SavedKeys.Fullscreen, on ? 1 : 0);
        store.Save();
        ApplyWindow(runtime);
    }

    /// <summary>True once the player has chosen a window in the settings.</summary>
    public static bool HasWindowChoice(SettingsStore store) => store.HasKey(SavedKeys.WindowSize) || store.HasKey(SavedKeys.Fullscreen);

    private static float Percent(SettingsStore store, string key) => Math.Clamp(Int(store, key, DefaultVolume), 0, 100) / 100f;
}
