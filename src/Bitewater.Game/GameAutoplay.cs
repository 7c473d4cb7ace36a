using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;

namespace Bitewater.Game;

/// <summary>
/// One level played by the autopilot, headless: its keys stored as a player who has unlocked every level and seen
/// the tutorial would have them, the play scene loaded, and frames run until the result screen (or a little past
/// the clock's limit).
/// </summary>
public static class GameAutoplay
{
    /// <summary>How one level went: won or not, the seconds from the play scene to the result screen, and the limit.</summary>
    public readonly record struct Outcome(bool Won, float Seconds, float LimitSeconds, string? Line)
    {
        /// <summary>The share of the clock a win left unused; 0 for a loss.</summary>
        public float TimeLeftShare => Won && LimitSeconds > 0f ? Math.Clamp(1f - Seconds / LimitSeconds, 0f, 1f) : 0f;
    }

    /// <param name="gun">The hunt's gun ("M1911", "Shotgun", "Sniper"); null leaves the mode's default.</param>
    public static Outcome Play(ModeInfo mode, int level, PilotSkill skill, int seed, string? gun = null)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, mode.Name);
        store.SetInt(mode.LevelKey, level);
        store.SetInt(mode.UnlockKey, mode.LevelCount);
        store.SetInt(mode.TutorialKey, 1);
        if (gun != null) store.SetString(SavedKeys.SelectedGun, gun);
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed);
        string? line = null;
        var pilot = new Autopilot(host.Runtime, GameModes.Table, host.Input, text => line = text, quitAtEnd: false, skill: skill);
        host.Runtime.InputSource = pilot;
        host.Load(mode.PlayScene);

        float limit = (mode.MinutesFor(level) ?? 0f) * 60f;
        host.RunUntil(() => pilot.Result != null, limit + 15f);
        // The pilot hears of the result screen on the frame after it loads.
        if (pilot.Result == null && host.SceneName == SceneNames.LevelComplete) host.Step();
        float seconds = pilot.Result != null ? pilot.Seconds : (float)host.Runtime.Time.Time;
        return new Outcome(pilot.Won, seconds, limit, line);
    }
}
