/*
 * Covers the result screen: unlocking the next level, the texts for a win or loss, the rating
 * dialogue, the run's figures and best time, and the buttons that lead on. The screen works from
 * saved keys, so tests fill the store before the scene loads and then read the store, the labels
 * and the scene name. Result prepares the store and waits until the buttons answer, for tests that
 * press something. AfterRun also fills in a RunReport, for tests that read the figures.
 */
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
        // The unlock and level keys come from the mode table, so one body serves the three modes.
        string unlockKey = GameModes.Table.Find(mode)!.UnlockKey;
        var host = Result(s =>
        {
            s.SetString(SavedKeys.Mode, mode);
            s.SetInt(unlockKey, unlocked);
            s.SetInt(GameModes.Table.Find(mode)!.LevelKey, played);
            s.SetString(SavedKeys.LevelEnd, levelEnd);
        });

        Assert.Equal(after, host.Store.GetInt(unlockKey));
        // A save is expected just where the unlock count rises. At level 10 a win leaves the count
        // at 10, and nothing is written out.
        Assert.Equal(saved ? 1 : 0, host.Store.SaveCount);
        Assert.Contains("0000" + levelEnd, host.Log.Entries);
    }

    /// <summary>
    /// Mode names are matched exactly. "Scuba" with a capital is not a known mode, so a win on
    /// level 2 with 2 levels open leaves the scuba count at 2. No level end is stored either, which
    /// counts as a win.
    /// </summary>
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

    /// <summary>
    /// The time-up flag matters just on a loss: the third row sets it together with a win, and the
    /// time's-up text must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.GameOver, 1, false, true, true, false)]
    [InlineData(SavedKeys.GameOver, 0, false, true, false, false)]
    [InlineData(SavedKeys.Complete, 1, true, false, false, true)]
    public void The_outcome_decides_the_texts_and_the_Next_button(string levelEnd, int timeUp, bool won, bool lost, bool timesUp, bool next)
    {
        var host = Result(s =>
        {
            // Marks the rating as already given. Otherwise the dialogue comes up in place of the
            // result panel, and the texts would not be shown.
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
        // Nothing is prepared, so the rating key reads 0 and the dialogue comes up before the
        // result.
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

        // The same host and store are used again, so the rating saved by Yes has to keep the
        // dialogue away on the second visit.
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
        // The key stays at 0, and that is why the dialogue is back after the reload below.
        Assert.Equal(0, host.Store.GetInt(SavedKeys.Rate));

        host.Load(SceneNames.LevelComplete);
        host.Step();
        Assert.True(host.Shown("RateDialog"));
    }

    /// <summary>
    /// Hunt and dive share one play scene and the shark has its own, so Retry has to choose by the
    /// stored mode.
    /// </summary>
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
        // The hunt's name has a capital H, so this spelling matches no mode and Retry finds no
        // scene to open.
        var host = Result(s => { s.SetInt(SavedKeys.Rate, 1); s.SetString(SavedKeys.Mode, "sharkhunting"); });

        host.Tap("Retry");
        // Ten steps leave ample time for a load to happen, so staying on this screen means that
        // none was requested.
        host.Step(10);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
        Assert.True(host.Shown("Loading"));

        host.Tap(button); // with the mouse, through the loading image
        Assert.Equal(scene, host.SceneName);
    }

    // Next goes on through the mode's own entry screen with the next level chosen. The dive and the shark used to
    // land on the hunt's weapon selection.
    [Theory]
    // mode, played, unlocked, scene, level chosen
    [InlineData(HuntMode.Name, 3, 4, SceneNames.GunSelection, 4)]
    [InlineData(ScubaMode.Name, 3, 4, SceneNames.LevelSelectionScuba, 4)]
    [InlineData(SharkMode.Name, 1, 2, SceneNames.LevelSelectionShark, 2)]
    [InlineData(ScubaMode.Name, 10, 10, SceneNames.LevelSelectionScuba, 10)] // the last level stays chosen
    [InlineData(SharkMode.Name, 2, 2, SceneNames.LevelSelectionShark, 2)]    // not open yet: the choice stands
    public void Next_opens_the_modes_own_entry_screen_with_the_next_level_chosen(string mode, int played, int unlocked, string scene, int chosen)
    {
        // In these rows the level chosen is the played level plus one, held to the unlocked count:
        // 3 of 4 gives 4, 2 of 2 stays 2, and 10 of 10 stays 10.
        ModeInfo info = GameModes.Table.Find(mode)!;
        var host = Result(s =>
        {
            s.SetInt(SavedKeys.Rate, 1);
            s.SetString(SavedKeys.Mode, mode);
            s.SetInt(info.LevelKey, played);
            s.SetInt(info.UnlockKey, unlocked);
            s.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver); // no unlock of its own
        });
        // The stored loss keeps the unlock count as prepared but also hides Next, so the button is
        // switched on by hand to be pressed.
        host.Find("NextButton").SetActive(true);

        host.Click("Next");
        Assert.False(host.Shown("Loading"));
        host.Step();

        Assert.Equal(scene, host.SceneName);
        Assert.Equal(chosen, host.Store.GetInt(info.LevelKey));
        Assert.Equal(mode, host.Store.GetString(SavedKeys.Mode));
    }

    /// <summary>
    /// Shows the result screen for a made-up run. The store and the run report must be filled
    /// before the scene loads, because the screen takes its figures from them. It steps once and
    /// does not wait for the buttons to answer, so use it to read texts and not to press anything.
    /// </summary>
    private static HeadlessHost AfterRun(string mode, int level, string levelEnd, int timeUp, float seconds, string reason,
        Action<SettingsStore>? prepare = null)
    {
        ModeInfo info = GameModes.Table.Find(mode)!;
        HeadlessHost host = FlowHost.Create();
        host.Store.SetInt(SavedKeys.Rate, 1);
        host.Store.SetString(SavedKeys.Mode, mode);
        host.Store.SetInt(info.LevelKey, level);
        // The played level is also the highest one open, as after a first attempt at it.
        host.Store.SetInt(info.UnlockKey, level);
        host.Store.SetString(SavedKeys.LevelEnd, levelEnd);
        host.Store.SetInt(SavedKeys.TimeUp, timeUp);
        // Runs after the defaults above, so a caller can add keys or overwrite them.
        prepare?.Invoke(host.Store);
        // The report belongs to this host's runtime state, so it has to be filled on the same host
        // that loads the screen.
        RunReport run = host.Runtime.State.Get<RunReport>();
        run.Begin(mode, level);
        run.Seconds = seconds;
        run.Kills = 7;
        run.Target = 15;
        run.Damage = 0.25f;
        run.LossReason = reason;
        host.Load(SceneNames.LevelComplete);
        host.Step();
        return host;
    }

    private static string Text(HeadlessHost host, string name) => host.Find<TextLabel>(name).Text;

    [Theory]
    // mode, time up, reason shown, time's-up text shown
    [InlineData(HuntMode.Name, 0, "Bitten", false)]
    [InlineData(ScubaMode.Name, 0, "A shark got you", false)]
    [InlineData(SharkMode.Name, 0, "Stung", false)]
    [InlineData(HuntMode.Name, 1, "", true)]
    public void A_loss_says_why_and_shows_the_run(string mode, int timeUp, string reason, bool timesUp)
    {
        // In the time-up row the report still carries "Bitten" while the label must be empty:
        // running out of time takes the place of the stored reason.
        HeadlessHost host = AfterRun(mode, 2, SavedKeys.GameOver, timeUp, 95.5f, timeUp == 1 ? "Bitten" : reason);

        Assert.Equal(reason, Text(host, "ReasonText"));
        Assert.Equal(timesUp, host.Find("TimesUpText").ActiveSelf);
        // 95.5 s is shown as 1:35 with the fraction dropped, and a damage of 0.25 as 25 %.
        Assert.Equal("Time 1:35   ·   Kills 7 / 15\nDamage taken 25 %", Text(host, "FiguresText"));
        Assert.Equal("", Text(host, "BestText"));
        // A loss keeps no best time, so the lookup gives 0.
        Assert.Equal(0, BestTimes.Of(host.Store, mode, 2));
    }

    [Fact]
    public void A_won_level_keeps_its_best_time_in_ms_and_says_when_it_is_beaten()
    {
        // 83.4 s is stored as 83400 ms and shown as 1:23. With no earlier time, the first win is a
        // new best.
        HeadlessHost first = AfterRun(ScubaMode.Name, 3, SavedKeys.Complete, 0, 83.4f, "");
        Assert.Equal(83400, first.Store.GetInt("best_ms_scuba_3"));
        Assert.Equal("New best!  1:23", Text(first, "BestText"));

        // The earlier best is seeded through prepare. 90 s is slower than 83.4 s, so the stored
        // time stands and the label repeats it.
        HeadlessHost slower = AfterRun(ScubaMode.Name, 3, SavedKeys.Complete, 0, 90f, "", s => s.SetInt("best_ms_scuba_3", 83400));
        Assert.Equal((83400, "Best 1:23"), (slower.Store.GetInt("best_ms_scuba_3"), Text(slower, "BestText")));

        // 61.25 s beats the seeded 70 s, so 61250 ms replaces it and the label shows 1:01.
        HeadlessHost faster = AfterRun(HuntMode.Name, 1, SavedKeys.Complete, 0, 61.25f, "", s => s.SetInt("best_ms_sharkHunting_1", 70000));
        Assert.Equal((61250, "New best!  1:01"), (faster.Store.GetInt("best_ms_sharkHunting_1"), Text(faster, "BestText")));
    }

    [Fact]
    public void A_result_screen_without_a_run_of_that_level_shows_no_figures_and_keeps_no_time()
    {
        HeadlessHost host = AfterRun(ScubaMode.Name, 3, SavedKeys.Complete, 0, 50f, "", s => s.SetInt(SavedKeys.LevelScuba, 3));
        // The first showing uses up the run. On the second the figures are blank and the artwork
        // is up, while the 50000 ms kept by the first showing stays.
        host.Load(SceneNames.LevelComplete); // again, with the run already shown once
        host.Step();
        Assert.Equal("", Text(host, "FiguresText"));
        Assert.True(host.Find("Artwork").ActiveSelf);
        Assert.Equal(50000, host.Store.GetInt("best_ms_scuba_3"));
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
        // A bare scene with a camera that has no AudioSource. With strict off, the handler's
        // failure does not end the test.
        var host = FlowHost.Fixture(scene =>
        {
            scene.CreateObject("Main Camera").AddComponent(new Camera());
            SceneObject loading = scene.CreateObject("Loading");
            loading.SetActive(false);
            scene.CreateObject("LevelComplete").AddComponent(new LevelCompleteScript { Loading = loading });
        }, strict: false);

        // The fixture has no buttons, so the handler is called by name. It needs the camera's
        // sound source before it shows the loading image, and so neither the image nor the scene
        // changes.
        NamedMessage.Deliver(host.Find<LevelCompleteScript>("LevelComplete"), nameof(LevelCompleteScript.homeButton_OnClickListener));
        host.Step();

        Assert.Equal("Fixture", host.SceneName);
        Assert.False(host.Shown("Loading"));
    }

    // The screen's buttons answer once it has been up for a moment.
    private static HeadlessHost Result(Action<SettingsStore>? prepare = null)
    {
        // The preparation is handed to FlowHost.At so that the keys are in the store when the
        // screen opens. Without one the rating key is unset, and the dialogue is up.
        HeadlessHost host = FlowHost.At(SceneNames.LevelComplete, prepare);
        host.RunFor(LevelCompleteScene.ArmSeconds);
        return host;
    }
}
