/*
 * Measures that a level in full swing, with alligators spawning and dying, allocates no memory
 * once warmed up. The autopilot plays level 10 with its log lines discarded. Kills and spawns are
 * counted alongside the measurement, so a quiet stretch cannot pass as proof.
 */
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Hunt;

public sealed class HuntSpawnAllocationTests
{
    [Fact]
    public void Once_warmed_up_a_hunt_level_of_spawns_and_kills_allocates_nothing()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, HuntMode.Name);
        store.SetInt(SavedKeys.LevelFps, 10);
        store.SetInt(SavedKeys.UnlockFps, 10);
        store.SetInt(SavedKeys.TutorialHunt, 1);
        store.SetString(SavedKeys.SelectedGun, "M1911");
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 2);
        host.Runtime.InputSource = new Autopilot(host.Runtime, GameModes.Table, host.Input, _ => { }, quitAtEnd: false);
        host.Load(SceneNames.GamePlay);
        LevelManager counter = host.Find<LevelManager>("LevelManager");
        SceneObject clones = host.Find("All_Sharks_Clones");
        int spawns = 0;
        // Ten seconds of play let first-use allocations happen before measuring starts.
        host.RunFor(10f);
        int killsBefore = counter.TotalKilled;
        int alive = clones.ChildCount;

        // 2400 frames, which is 40 s at 60 frames a second.
        long allocated = SteadyAllocation.Measure(40 * 60, () =>
        {
            int was = clones.ChildCount;
            host.Step();
            // A spawn and a removal in the same frame cancel out, so this counts at least as few
            // as really happened.
            if (clones.ChildCount > was) spawns++;
        }, attempts: 2);

        Assert.Equal(SceneNames.GamePlay, host.SceneName);
        Assert.True(counter.TotalKilled - killsBefore >= 8, $"only {counter.TotalKilled - killsBefore} kills while measured");
        Assert.True(spawns >= 8, $"only {spawns} spawns while measured ({alive} alive at the start)");
        Assert.Equal(0, allocated);
    }
}
