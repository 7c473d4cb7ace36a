/*
 * Loads each mode's level as on a first visit and checks that its tutorial stops game time until
 * it is dismissed. FirstVisit leaves the tutorial keys unset, which is what brings the tutorial
 * up. The test notes the clock and health, runs the host for 90 seconds, finds both unchanged,
 * then clicks GOT IT and sees the clock move again.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Play;

/// <summary>A first-visit tutorial holds the world: a player who reads it for a minute loses nothing.</summary>
public sealed class TutorialHoldTests
{
    public static TheoryData<string, string, string, string> Modes => new()
    {
        { HuntMode.Name, SceneNames.GamePlay, "Toturial_shark", "PlayerHealthBar" },
        { ScubaMode.Name, SceneNames.GamePlay, "Toturial_scuba", "ScubaHealthBar" },
        { SharkMode.Name, SceneNames.SharkGamePlay, "Toturial_shark", "PlayerHealthBar" },
    };

    private static HeadlessHost FirstVisit(string mode, string scene, int level)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, mode);
        // The key that holds the level comes from the mode's table entry.
        store.SetInt(GameModes.Table.Find(mode)!.LevelKey, level);
        // The shark's one-time intro has been seen; its tutorial has not.
        store.SetInt(SavedKeys.AnimationShark, 1);
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 3);
        host.Load(scene);
        return host;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_world_waits_while_the_first_tutorial_is_up_and_runs_once_it_closes(string mode, string scene, string tutorial, string healthBar)
    {
        HeadlessHost host = FirstVisit(mode, scene, level: 10);
        // Two steps bring the tutorial up before the starting clock and health are read.
        host.Step(2);
        Assert.True(host.Find(tutorial).ActiveSelf);
        string clock = host.Find<TextLabel>("Timeee").Text;
        Vector3 health = host.Find(healthBar).LocalScale;

        host.RunFor(90f);

        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(clock, host.Find<TextLabel>("Timeee").Text);
        Assert.Equal(health, host.Find(healthBar).LocalScale);
        // LevelEnd is still empty, so no result was saved during the wait.
        Assert.Equal("", host.Store.GetString(SavedKeys.LevelEnd));

        host.Click("GOT IT");
        host.Step();
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        host.RunFor(3f);
        Assert.NotEqual(clock, host.Find<TextLabel>("Timeee").Text);
    }
}
