using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Flow;

public sealed class LevelCompleteTests
{
    [Theory]
    // mode, unlocked, played, level end, unlocked after, saved
    [InlineData(ScubaMode.Name, 3, 3, SavedKeys.Complete, 4, true)]
    [InlineData(HuntMode.Name, 1, 1, SavedKeys.Complete, 2, true)]
    [InlineData(SharkMode.Name, 9, 9, SavedKeys.Complete, 10, true)]
    [InlineData(SharkMode.Name, 10, 10, SavedKeys.Complete, 10, false)] // the hold at 10 is not saved
    [InlineData(HuntMode.Name, 5, 2, SavedKeys.Complete, 5, false)]     // a replay opens nothing
    [InlineData(ScubaMode.Name, 2, 2, "", 3, true)]                     // no outcome counts as a win
    [InlineData(ScubaMode.Name, 2, 2, SavedKeys.GameOver, 2, false)]
    [InlineData(ScubaMode.Name, 2, 2, "gameover", 3, true)]             // only "GameOver" exactly is a loss
    public void Winning_the_highest_open_level_opens_the_next_up_to_10(string mode, int unlocked, int played, string levelEnd, int after, bool saved)
    {
        string unlockKey = GameModes.Table.Find(mode)!.UnlockKey;
        var host = Result(s =>
        {
            s.SetString(SavedKeys.Mode, mode);
            s.SetInt(unlockKey, unlocked);
            s.SetInt(GameModes.Table.Find(mode)!.LevelKey, played);
            s.SetString(SavedKeys.LevelEnd, levelEnd);
        });

        Assert.Equal(after, host.Store.GetInt(unlockKey));
        Assert.Equal(saved ? 1 : 0, host.Store.SaveCount);
        Assert.Contains("0000" + levelEnd, host.Log.Entries);
    }

    [Fact]
    public void A_win_in_an_unknown_mode_shows_the_win_and_unlocks_nothing()
    {
        var host = Result(s =>
        {
            s.SetString(SavedKeys.Mode, "Scuba");
            s.SetInt(SavedKeys.UnlockScuba, 2);
            s.SetInt(SavedKeys.LevelScuba, 2);
        });

        Assert.True(host.Find("CompleteText").ActiveSelf);
        Assert.Equal(2, host.Store.GetInt(SavedKeys.UnlockScuba));
        Assert.Equal(0, host.Store.SaveCount);
    }

    [Theory]
    [InlineData(SavedKeys.GameOver, 1, false, true, true, false)]
    [InlineData(SavedKeys.GameOver, 0, false, true, false, false)]
    [InlineData(SavedKeys.Complete, 1, true, false, false, true)]
    public void The_outcome_decides_the_texts_and_the_Next_button(string levelEnd, int timeUp, bool won, bool lost, bool timesUp, bool next)
    {
        var host = Result(s =>
        {
            s.SetInt(SavedKeys.Rate, 1);
            s.SetString(SavedKeys.LevelEnd, levelEnd);
            s.SetInt(SavedKeys.TimeUp, timeUp);
        });

        Assert.Equal(won, host.Shown("CompleteText"));
        Assert.Equal(lost, host.Shown("OverText"));
        Assert.Equal(timesUp, host.Shown("TimesUpText"));
        Assert.Equal(next, host.Shown("NextButton"));
    }

    [Fact]
    public void Yes_to_the_rating_opens_the_store_page_and_the_dialogue_never_comes_back()
    {
        var host = Result();
        Assert.True(host.Shown("RateDialog"));
        Assert.False(host.Shown("ResultPanel"));

        host.Click("Yes");
        Assert.Equal([Links.Store], host.Platform.OpenedUrls);
        Assert.Equal(1, host.Store.GetInt(SavedKeys.Rate));
        Assert.Equal(1, host.Store.SaveCount);
        Assert.False(host.Shown("RateDialog"));
        Assert.True(host.Shown("ResultPanel"));
        Assert.Equal(1, host.Plays());

        host.Load(SceneNames.LevelComplete);
        host.Step();
        Assert.False(host.Shown("RateDialog"));
        Assert.True(host.Shown("ResultPanel"));
    }

    [Fact]
    public void No_to_the_rating_shows_the_result_stores_nothing_and_the_dialogue_returns_next_time()
    {
        var host = Result();

        host.Click("No");
        Assert.True(host.Shown("ResultPanel"));
        Assert.False(host.Shown("RateDialog"));
        Assert.Empty(host.Platform.OpenedUrls);
        Assert.Equal(0, host.Store.GetInt(SavedKeys.Rate));

        host.Load(SceneNames.LevelComplete);
        host.Step();
        Assert.True(host.Shown("RateDialog"));
    }

    [Theory]
    [InlineData(HuntMode.Name, SceneNames.GamePlay)]
    [InlineData(ScubaMode.Name, SceneNames.GamePlay)]
    [InlineData(SharkMode.Name, SceneNames.SharkGamePlay)]
    public void Retry_shows_loading_and_plays_the_mode_again(string mode, string playScene)
    {
        var host = Result(s => { s.SetInt(SavedKeys.Rate, 1); s.SetString(SavedKeys.Mode, mode); });

        host.Click("Retry");
        Assert.True(host.Shown("Loading"));
        // Counted before the play scene loads: its own sounds (the swamp's ambience) start with it.
        Assert.Equal(1, host.Plays());
        host.Step();

        Assert.Equal(playScene, host.SceneName);
    }

    [Theory]
    [InlineData("Home", SceneNames.Home)]
    [InlineData("Next", SceneNames.GunSelection)]
    public void Retry_in_an_unknown_mode_shows_loading_and_goes_nowhere_while_Home_and_Next_still_work(string button, string scene)
    {
        var host = Result(s => { s.SetInt(SavedKeys.Rate, 1); s.SetString(SavedKeys.Mode, "sharkhunting"); });

        host.Tap("Retry");
        host.Step(10);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
        Assert.True(host.Shown("Loading"));

        host.Tap(button); // with the mouse, through the loading image
        Assert.Equal(scene, host.SceneName);
    }

    [Theory]
    [InlineData(HuntMode.Name)]
    [InlineData(ScubaMode.Name)]
    [InlineData(SharkMode.Name)]
    public void Next_opens_the_gun_selection_in_every_mode_without_the_loading_image(string mode)
    {
        var host = Result(s => { s.SetInt(SavedKeys.Rate, 1); s.SetString(SavedKeys.Mode, mode); });

        host.Click("Next");
        Assert.False(host.Shown("Loading"));
        host.Step();

        Assert.Equal(SceneNames.GunSelection, host.SceneName);
        Assert.Equal(mode, host.Store.GetString(SavedKeys.Mode));
    }

    [Fact]
    public void More_Games_opens_the_other_game_without_a_click()
    {
        var host = Result(s => s.SetInt(SavedKeys.Rate, 1));

        host.Click("MoreGamesButton");

        Assert.Equal([Links.MoreGames], host.Platform.OpenedUrls);
        Assert.Equal(0, host.Plays());
    }

    [Fact]
    public void Without_a_sound_source_on_the_camera_Home_stops_before_it_loads()
    {
        var host = FlowHost.Fixture(scene =>
        {
            scene.CreateObject("Main Camera").AddComponent(new Camera());
            SceneObject loading = scene.CreateObject("Loading");
            loading.SetActive(false);
            scene.CreateObject("LevelComplete").AddComponent(new LevelCompleteScript { Loading = loading });
        }, strict: false);

        NamedMessage.Deliver(host.Find<LevelCompleteScript>("LevelComplete"), nameof(LevelCompleteScript.homeButton_OnClickListener));
        host.Step();

        Assert.Equal("Fixture", host.SceneName);
        Assert.False(host.Shown("Loading"));
    }

    // The screen's buttons answer once it has been up for a moment.
    private static HeadlessHost Result(Action<SettingsStore>? prepare = null)
    {
        HeadlessHost host = FlowHost.At(SceneNames.LevelComplete, prepare);
        host.RunFor(LevelCompleteScene.ArmSeconds);
        return host;
    }
}
