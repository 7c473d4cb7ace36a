/*
 * Gathers the sound builders of the content classes into one table, pairing each with a name and a
 * flag. The flag is true for loops such as the ambience beds and the cutscene music, and false for
 * one-shots such as the bite or the jingles.
 */
namespace Bitewater.Game.Content;

/// <summary>Every synthesised sound, to build once at start-up and hand to the sound output by name.</summary>
public static class GameSounds
{
    /// <summary>
    /// The initialiser runs once, so callers share the same list. Each builder is passed as a
    /// method, not as finished sound data. Names are plain strings kept apart from the method
    /// names, so renaming a method leaves its key unchanged, while editing a string changes the key
    /// that callers must use.
    /// </summary>
    public static IReadOnlyList<SoundEntry> All { get; } =
    [
        new("Click", UiSounds.Click, false),
        new("RingChime", UiSounds.RingChime, false),
        new("Whoosh", UiSounds.Whoosh, false),
        new("Denied", UiSounds.Denied, false),
        new("Tick", UiSounds.Tick, false),
        new("KillChime", UiSounds.KillChime, false),
        new("HitTick", UiSounds.HitTick, false),
        new("Hurt", UiSounds.Hurt, false),
        new("Heartbeat", UiSounds.Heartbeat, true),
        new("PistolShot", WeaponSounds.PistolShot, false),
        new("ShotgunShot", WeaponSounds.ShotgunShot, false),
        new("SniperShot", WeaponSounds.SniperShot, false),
        new("Reload", WeaponSounds.Reload, false),
        new("WeaponSwitch", WeaponSounds.WeaponSwitch, false),
        new("Bite", CreatureSounds.Bite, false),
        new("GatorDeath", CreatureSounds.GatorDeath, false),
        new("Scream", CreatureSounds.Scream, false),
        new("Splash", WaterSounds.Splash, false),
        new("Bubbles", WaterSounds.Bubbles, false),
        new("Ambience", AmbienceSounds.Ambience, true),
        new("OceanAmbience", AmbienceSounds.OceanAmbience, true),
        new("UnderwaterAmbience", AmbienceSounds.UnderwaterAmbience, true),
        new("EngineHum", AmbienceSounds.EngineHum, true),
        new("CutsceneMusic", MusicSounds.CutsceneMusic, true),
        new("WinJingle", MusicSounds.WinJingle, false),
        new("LoseJingle", MusicSounds.LoseJingle, false),
        new("SharkSwim", SharkSounds.SharkSwim, true),
        new("DolphinCry", SharkSounds.DolphinCry, false),
        new("Sting", SharkSounds.Sting, false),
        new("AngryShark", SharkSounds.AngryShark, false),
        new("ObjectiveCall", SharkSounds.ObjectiveCall, false),
    ];
}
