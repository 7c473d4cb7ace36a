/*
 * Runs whole dives on the real scene and checks what they leave in the settings store and on the
 * result screen. There is one test for each way a dive ends: won by the autopilot, lost to bites,
 * or lost to the clock. A dive is over when the scene is no longer GamePlay, which ScubaDriver
 * reports as Finished. Both losses store GameOver, and TimeUp tells them apart.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The dive from the level's load to the result screen, on the real scene.</summary>
public sealed class ScubaPlaythroughTests
{
    /// <summary>
    /// Ten levels with three seeds each make 30 dives.
    /// </summary>
    public static TheoryData<int, int> LevelsAndSeeds()
    {
        var data = new TheoryData<int, int>();
        for (int level = 1; level <= 10; level++)
            for (int seed = 1; seed <= 3; seed++) data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void The_autopilot_wins_every_dive(int level, int seed)
    {
        var play = new ScubaDriver(level, seed, autopilot: true);
        play.Host.RunUntil(() => play.Finished, 300f);
        // Finished turns true as the scene changes; one more frame runs before the pilot's result
        // is read.
        play.Host.Step();
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        // Just the start is compared, because the time that follows differs from dive to dive.
        Assert.StartsWith($"autoplay: scuba {level} won in ", play.Pilot!.Result);
    }

    [Fact]
    public void Level_one_is_won_through_its_chain_of_rings()
    {
        var play = new ScubaDriver(1, tutorialSeen: false, autopilot: true);
        Assert.True(play.Host.Find("Toturial_scuba").ActiveSelf);
        var reached = new List<string>();
        while (!play.Finished && play.Now < 120)
        {
            string? next = play.NextPoint?.Name;
            play.Host.Step();
            // A ring counts as reached when the next point's name differs after the step. After
            // the last ring there is no next point, and null differs from "Point3", so that one is
            // added too.
            if (next != null && play.NextPoint?.Name != next) reached.Add(next);
        }
        Assert.Equal(["Point1", "Point2", "Point3"], reached);
        Assert.True(play.Host.Log.Contains("showmessage"));
        Assert.True(play.Host.Log.Contains("levelcompletd"));
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: true);
        // The driver unlocked level 1 only, so winning it must have opened level 2.
        Assert.Equal(2, play.Store.GetInt(SavedKeys.UnlockScuba));
    }

    [Fact]
    public void Holding_still_in_a_sharks_way_the_sixth_bite_kills()
    {
        var play = new ScubaDriver(1);
        play.Begin();
        SceneObject shark = play.Host.Find("LevelActivator/Level1/Sharks/Shark1");
        SceneObject bar = play.HealthBar;
        var bars = new List<float>();
        double died = -1;
        // Far enough in the past for the first pass to put the diver in front of the shark at
        // once.
        double bitten = -10;
        // The diver is put in the shark's way, pulled clear after each bite so the shark lets go, and put back.
        while (!play.Finished && play.Now < 200)
        {
            float before = bar.LocalScale.X;
            // For 1.3 seconds after a bite the diver is held 6 m above the shark, otherwise 2.2 m
            // in front of its nose. Once dead it is no longer moved, so the ending plays
            // undisturbed.
            if (died < 0)
                play.Diver.Position = play.Now - bitten > 1.3 ? shark.Position + shark.Forward * 2.2f : shark.Position + Vector3.UnitY * 6f;
            play.Host.Step();
            if (bar.LocalScale.X != before) { bars.Add(bar.LocalScale.X); bitten = play.Now; }
            if (died < 0 && play.Host.Log.Contains("playerDie")) died = play.Now;
        }
        // The bar drops by 0.2 a bite, from 1 to about 0, which makes five changes. The sixth bite
        // kills without changing it, so it is not in the list.
        Assert.Equal(5, bars.Count);
        Assert.True(bars[^1] <= 0.1f);
        Assert.True(died > 0);
        // The time from death to leaving the scene, to one decimal.
        Assert.Equal(4.4, play.Now - died, 1);
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: false);
    }

    [Fact]
    public void Floating_at_the_start_the_time_runs_out()
    {
        var play = new ScubaDriver(1);
        play.Begin();
        SceneObject bar = play.HealthBar;
        play.Host.RunUntil(() => play.Finished, 260f);
        // The clock gives 240 seconds, and up to 6 more may pass before the scene changes.
        Assert.InRange(play.Now, 240.0, 246.0);
        // A full bar proves that no shark touched the diver, so time alone ended the dive.
        Assert.Equal(1f, bar.LocalScale.X);
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(1, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: false, timeUp: true);
    }
}
