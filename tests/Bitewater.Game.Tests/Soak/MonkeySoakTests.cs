using Bitewater.Engine;
using Xunit.Abstractions;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Soak;

/// <summary>A few minutes of a seeded monkey from the splash: no hook may throw, nothing may log an error, and no
/// screen may leave the player stuck.</summary>
public sealed class MonkeySoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_monkey_plays_for_three_minutes_without_a_fault_or_a_dead_end(int seed)
    {
        SoakReport report = GameSoak.Create().Run(seed, seconds: 180f);

        output.WriteLine(report.ToString());
        Assert.True(report.Passed, report.ToString());
        Assert.True(report.ScenesVisited.Count >= 4, report.ToString());
    }

    // The monkey seldom gets deep into a mode from the splash in a few minutes; these start it there.
    [Theory]
    [InlineData("sharkHunting", "Level_fps", "GamePlay")]
    [InlineData("scuba", "Level_scuba", "GamePlay")]
    [InlineData("scuba", "Level_scuba", "LevelComplete")]
    [InlineData("sharkHunting", "Level_fps", "AnimationScene")]
    [InlineData("shark", "Level_shark", "SharkGamePlay")]
    [InlineData("shark", "Level_shark", "LevelSelection_shark")]
    public void A_monkey_dropped_into_a_mode_finds_its_way_without_a_fault(string mode, string levelKey, string scene)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString("Mode", mode);
        store.SetInt(levelKey, 3);

        SoakReport report = GameSoak.Create().Run(seed: 7 + scene.Length * 13 + mode.Length, seconds: 120f, store, scene);

        output.WriteLine(report.ToString());
        Assert.True(report.Passed, report.ToString());
    }
}
