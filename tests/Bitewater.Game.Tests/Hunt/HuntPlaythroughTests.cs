/*
 * Plays level one to each of its three endings: a win by shooting, death by bites and time running
 * out. HuntDriver supplies the input and the scene lookups, and each test steps frame by frame
 * until the scene changes or a time cap is reached. Values from the play scene are sampled inside
 * the loop, because the result scene has replaced it by the time the loop ends. The outcome is
 * then read from the settings store and the result screen.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>The hunt from the level's load to the result screen, on the real scene with desktop input.</summary>
public sealed class HuntPlaythroughTests
{
    [Fact]
    public void Level_one_is_won_by_aimed_shots()
    {
        var play = new HuntDriver(level: 1, tutorialSeen: false);
        // With the tutorial unseen its panel is up at the start, and it is closed before OK begins
        // play. The stored tutorial flag is checked at the end.
        Assert.True(play.Host.Find("Toturial_shark").ActiveSelf);
        play.Host.Click("Close");
        play.Begin();

        int kills = 0, hits = 0;
        while (!play.Finished && play.Host.Now() < 50)
        {
            kills = play.Counter.TotalKilled;
            hits = play.Weapons.Hits;
            play.AimAndShoot(play.NearestAlligator(), range: 24f);
        }

        Assert.True(kills >= 3, $"{kills} kills");
        // Nine hits are the least that three kills can take, since a young alligator dies on its
        // third.
        Assert.True(hits >= 9, $"{hits} hits");
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0, play.Store.GetInt(SavedKeys.TimeUp));
        Assert.Equal(1, play.Store.GetInt(SavedKeys.TutorialHunt));
        ResultScreen.AssertShown(play.Host, won: true);
        // Winning the highest open level opens the next.
        Assert.Equal(2, play.Store.GetInt(SavedKeys.UnlockFps));
        // The run's figures reach the result screen, and its time (from OK to the last kill) is the level's best.
        string figures = play.Host.Find<TextLabel>("FiguresText").Text;
        // The back-reference demands the same number on both sides, and the word boundary stops "3
        // / 30" from passing as "3 / 3".
        Assert.Matches(@"Kills (\d+) / \1\b", figures); // a win: the kills met the target
        Assert.Contains("Shots ", figures, StringComparison.Ordinal);
        int best = play.Store.GetInt("best_ms_sharkHunting_1");
        // The best time is in milliseconds. The host's clock also counts the time before OK and
        // after the last kill, so it is a sure upper bound.
        Assert.InRange(best, 5000, (int)(play.Host.Now() * 1000));
        Assert.StartsWith("New best!", play.Host.Find<TextLabel>("BestText").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Standing_still_the_hunter_is_eaten_on_the_fourth_bite()
    {
        var play = new HuntDriver(level: 1);
        play.Begin();
        var bars = new List<float>();
        double died = -1;

        while (!play.Finished && play.Host.Now() < 60)
        {
            float before = play.HealthBar.LocalScale.X;
            play.Host.Step();
            if (play.HealthBar.LocalScale.X != before) bars.Add(play.HealthBar.LocalScale.X);
            if (died < 0 && play.Host.Log.Contains("playerDie")) died = play.Host.Now();
            if (died < 0) continue;
            if (play.Host.Find("FailDialouge").ActiveSelf) break;
        }

        // Three bites of 0.3 each, with the 32-bit rounding kept in the literals. The fatal fourth
        // bite adds no entry, as the list records changes of the bar only.
        Assert.Equal([0.7f, 0.39999998f, 0.099999964f], bars);
        Assert.True(died > 0);
        Assert.True(play.Host.Find("PlayerDeath").ActiveSelf);
        Assert.False(play.Host.Find("All_Sharks_Clones").ActiveSelf);
        Assert.Equal(2.4, play.Host.Now() - died, 1);
        Assert.Equal("You Lost Life!!!!", play.Host.Find<TextLabel>("DialogueCanvas/FailDialouge/Panel/Message").Text);

        play.Host.RunUntil(() => play.Finished, 3f);
        // The fail dialogue comes 2.4 s after death and the result screen 2 s after that.
        Assert.Equal(4.4, play.Host.Now() - died, 1);
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: false);
        // A loss leaves the unlocked level at the 1 it was seeded with, where a win would raise it
        // to 2.
        Assert.Equal(1, play.Store.GetInt(SavedKeys.UnlockFps));
    }

    [Fact]
    public void With_the_alligators_kept_away_the_time_runs_out()
    {
        var play = new HuntDriver(level: 1);
        play.Begin();

        // The starting values would fail the checks below, so a loop that never ran cannot pass.
        float health = 0f;
        int kills = -1;
        var clocks = new List<string>();
        while (!play.Finished && play.Host.Now() < 70)
        {
            // Clearing the alligators every frame leaves none to bite or be shot, so only the
            // clock can end the level.
            foreach (SceneObject gator in play.Clones.Children) play.Host.Runtime.Destroy(gator);
            health = play.HealthBar.LocalScale.X;
            kills = play.Counter.TotalKilled;
            if (clocks.Count == 0 || clocks[^1] != play.Clock) clocks.Add(play.Clock);
            play.Host.Step();
        }

        Assert.Equal(1f, health);
        Assert.Equal(0, kills);
        // The time-up second shows 0 : 0, and the clock holds there through the controller's 2 s wait: never -1 : 59.
        Assert.Equal(["0 : 2", "0 : 1", "0 : 0"], clocks[^3..]);
        Assert.InRange(play.Host.Now(), 61.0, 62.2);
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(1, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: false, timeUp: true);
    }
}
