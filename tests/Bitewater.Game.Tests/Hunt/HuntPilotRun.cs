/*
 * Has the game's autopilot play the hunt with three guns, each over the same thirty pairs of level
 * and seed. The three test classes share one data table and one run method and differ in the gun
 * name they pass. A run fills a settings store, makes the autopilot the runtime's input source,
 * loads the play scene and steps until the result scene appears. The verdict is then read from the
 * autopilot itself, not from the screen.
 */
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>
/// The hunt's autopilot on one level with one gun and seed, headless, from the play scene to the result screen.
/// One class per gun, so the three guns' tables run side by side.
/// </summary>
internal static class HuntPilotRun
{
    public static TheoryData<int, int> LevelsAndSeeds()
    {
        var data = new TheoryData<int, int>();
        for (int level = 1; level <= 10; level++)
            for (int seed = 1; seed <= 3; seed++) data.Add(level, seed);
        return data;
    }

    public static void Wins(string gun, int level, int seed)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, HuntMode.Name);
        store.SetInt(SavedKeys.LevelFps, level);
        // Every level is open whichever one is played, so the unlock state is the same for all
        // thirty cases.
        store.SetInt(SavedKeys.UnlockFps, 10);
        store.SetInt(SavedKeys.TutorialHunt, 1);
        store.SetString(SavedKeys.SelectedGun, gun);
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed);
        var lines = new List<string>();
        var pilot = new Autopilot(host.Runtime, GameModes.Table, host.Input, lines.Add, quitAtEnd: false);
        host.Runtime.InputSource = pilot;
        host.Load(SceneNames.GamePlay);

        // The level's limit in minutes, turned into seconds, with 10 s of slack for the ending: a
        // one-minute level gets 70 s. The array starts at level 1, hence the minus one.
        float limit = HuntMode.Info.TimeLimitMinutes[level - 1] * 60f + 10f;
        Assert.True(host.RunUntil(() => host.SceneName == SceneNames.LevelComplete, limit), $"{gun} level {level}: no result in time");
        host.Step(); // the autopilot reports as it first sees the result screen
        Assert.True(pilot.Won, $"{gun} level {level} seed {seed}: {pilot.Result}");
        // The prefix carries mode and level, so a win on some other level would fail here.
        Assert.StartsWith($"autoplay: {HuntMode.Name} {level} won in ", pilot.Result);
    }
}

public sealed class HuntPilotPistolTests
{
    [Theory]
    [MemberData(nameof(HuntPilotRun.LevelsAndSeeds), MemberType = typeof(HuntPilotRun))]
    public void The_pilot_wins_with_the_pistol(int level, int seed) => HuntPilotRun.Wins("M1911", level, seed);
}

public sealed class HuntPilotShotgunTests
{
    [Theory]
    [MemberData(nameof(HuntPilotRun.LevelsAndSeeds), MemberType = typeof(HuntPilotRun))]
    public void The_pilot_wins_with_the_shotgun(int level, int seed) => HuntPilotRun.Wins("Shotgun", level, seed);
}

public sealed class HuntPilotSniperTests
{
    [Theory]
    [MemberData(nameof(HuntPilotRun.LevelsAndSeeds), MemberType = typeof(HuntPilotRun))]
    public void The_pilot_wins_with_the_sniper(int level, int seed) => HuntPilotRun.Wins("Sniper", level, seed);
}
