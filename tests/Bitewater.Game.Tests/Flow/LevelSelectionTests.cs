/*
 * Checks the three level-selection screens: which levels are open, what a level button or Play
 * stores, and which scene follows. The screens share their rules but have their own keys and play
 * scenes, so most tests run on rows from Screens or on a list of screen names. A level button
 * leads to the cutscene, while Play goes straight to the play scene with the stored level.
 * AssertLocks reads the open levels back from the lock images.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// A row holds the screen, its unlock key, its level key and the scene Play opens. Tests that
    /// end in the cutscene take the last value as a discard.
    /// </summary>
    public static TheoryData<string, string, string, string> Screens => new()
    {
        { SceneNames.LevelSelectionFps, SavedKeys.UnlockFps, SavedKeys.LevelFps, SceneNames.GamePlay },
        { SceneNames.LevelSelectionScuba, SavedKeys.UnlockScuba, SavedKeys.LevelScuba, SceneNames.GamePlay },
        { SceneNames.LevelSelectionShark, SavedKeys.UnlockShark, SavedKeys.LevelShark, SceneNames.SharkGamePlay },
    };

    /// <summary>
    /// Four levels are open but level 3 is the stored choice, so the ring has to follow the level
    /// key and not the highest open level.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.LevelSelectionFps, "sharkHunting")]
    [InlineData(SceneNames.LevelSelectionScuba, "scuba")]
    [InlineData(SceneNames.LevelSelectionShark, "shark")]
    public void Won_levels_show_their_best_time_and_the_level_Play_starts_is_ringed(string screen, string mode)
    {
        ModeInfo info = GameModes.Table.Find(mode)!;
        var host = FlowHost.At(screen, s =>
        {
            s.SetInt(info.UnlockKey, 4);
            s.SetInt(info.LevelKey, 3);
            // Times are cut to whole seconds, not rounded: 83999 ms shows as 1:23, and 605000 ms
            // as 10:05. Level 3 has no stored time and shows an empty label.
            s.SetInt("best_ms_" + mode + "_1", 83999);
            s.SetInt("best_ms_" + mode + "_2", 605000);
        });

        Assert.Equal("1:23", host.Find<TextLabel>("Canvas/Level1Face/BestTime").Text);
        Assert.Equal("10:05", host.Find<TextLabel>("Canvas/Level2Face/BestTime").Text);
        Assert.Equal("", host.Find<TextLabel>("Canvas/Level3Face/BestTime").Text);
        Assert.Equal(host.Find<UiRect>("Canvas/Level3").Position, host.Find<UiRect>("Canvas/PlayLevelRing").Position);
        Assert.False(host.Find("Canvas/LockedMessage").ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_first_visit_opens_level_1_without_saving_and_level_1_starts_the_cutscene(string screen, string unlockKey, string levelKey, string _)
    {
        // Starts from a store with no keys set, so the unlock count of 1 found below was put there
        // by the screen itself.
        var host = FlowHost.Create();
        host.Load(screen);
        host.Step();

        Assert.Equal(1, host.Store.GetInt(unlockKey));
        // The opening count is set in the store but not saved. The first save comes with the press
        // on level 1.
        Assert.Equal(0, host.Store.SaveCount);
        AssertLocks(host, unlocked: 1);

        host.Click("Level1");
        Assert.Equal(1, host.Store.GetInt(levelKey));
        Assert.Equal(1, host.Store.SaveCount);
        Assert.True(host.Shown("Loading"));
        host.Step();
        Assert.Equal(SceneNames.AnimationScene, host.SceneName);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void With_four_levels_open_level_4_starts_and_level_5_only_clicks(string screen, string unlockKey, string levelKey, string _)
    {
        var host = FlowHost.At(screen, s => { s.SetInt(unlockKey, 4); s.SetInt(levelKey, 2); });
        AssertLocks(host, unlocked: 4);

        host.Click("Level5");
        Assert.Equal(2, host.Plays()); // the click, and the locked level's buzz
        Assert.Equal("Win level 4 to unlock", host.Find<TextLabel>("Canvas/LockedMessage").Text);
        Assert.True(host.Find("Canvas/LockedMessage").ActiveSelf);
        // The message runs from the highest open level to the one before the pressed level: with 4
        // open, level 5 needs level 4, and level 7 needs 4 to 6.
        host.Click("Level7");
        Assert.Equal("Win levels 4 to 6 to unlock", host.Find<TextLabel>("Canvas/LockedMessage").Text);
        // Pressing locked levels leaves the stored choice at 2, so it cannot lead into a level
        // that is not open.
        Assert.Equal(2, host.Store.GetInt(levelKey));
        Assert.False(host.Shown("Loading"));
        Assert.Equal("2", host.Log.Entries.Last()); // the level stored earlier
        host.Step();
        Assert.Equal(screen, host.SceneName);

        host.Click("myBtnUpFunctions(4)");
        Assert.Equal(4, host.Store.GetInt(levelKey));
        Assert.Equal("4", host.Log.Entries.Last());
        host.Step();
        Assert.Equal(SceneNames.AnimationScene, host.SceneName);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Play_before_any_level_starts_the_stored_level_without_the_cutscene(string screen, string unlockKey, string levelKey, string playScene)
    {
        // The shark scene stores its first-visit flags as it opens; seen already, they leave the count to the screen.
        var host = FlowHost.At(screen, s =>
        {
            s.SetInt(unlockKey, 3);
            s.SetInt(levelKey, 3);
            s.SetInt(SavedKeys.AnimationShark, 1);
            s.SetInt(SavedKeys.TutorialSharkMode, 1);
        });
        // Counted once the screen is up, so the comparison at the end covers just the press on
        // Play and the load that follows.
        int saves = host.Store.SaveCount;

        host.Click("PlayButton");
        Assert.True(host.Shown("Loading"));
        // Counted before the play scene loads: its own sounds (the swamp's ambience) start with it.
        Assert.Equal(0, host.Plays());
        host.Step();

        Assert.Equal(playScene, host.SceneName);
        Assert.Equal(3, host.Store.GetInt(levelKey));
        Assert.Equal(saves, host.Store.SaveCount);
    }

    /// <summary>
    /// A press on a locked level is remembered and blocks Play, even though no level was stored.
    /// Pressing an open level clears the block and starts that level.
    /// </summary>
    [Fact]
    public void Play_after_a_locked_level_refuses_silently_until_an_open_level_is_pressed()
    {
        var host = FlowHost.At(SceneNames.LevelSelectionScuba, s => s.SetInt(SavedKeys.UnlockScuba, 2));
        host.Click("Level7");
        // Taken after the locked level's own sounds, so that Play's refusal can be shown to add
        // none.
        int plays = host.Plays();

        host.Click("PlayButton");
        host.Step();
        Assert.Equal(SceneNames.LevelSelectionScuba, host.SceneName);
        Assert.False(host.Shown("Loading"));
        Assert.Equal(plays, host.Plays());

        host.Click("Level2");
        host.Step();
        Assert.Equal(SceneNames.AnimationScene, host.SceneName);
        Assert.Equal(2, host.Store.GetInt(SavedKeys.LevelScuba));
    }

    /// <summary>
    /// The 0 key stands for level 10. Ten levels are open here, so no press is refused for being
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(Key.One, 1)]
    [InlineData(Key.Three, 3)]
    [InlineData(Key.Zero, 10)]
    public void Number_keys_press_the_level_buttons(Key key, int level)
    {
        var host = FlowHost.At(SceneNames.LevelSelectionShark, s => s.SetInt(SavedKeys.UnlockShark, 10));

        host.Input.Tap(key);
        host.Step();

        Assert.Equal(level, host.Store.GetInt(SavedKeys.LevelShark));
    }

    [Theory]
    [InlineData(SceneNames.LevelSelectionFps, SceneNames.LevelSelectionFps)]
    [InlineData(SceneNames.LevelSelectionScuba, SceneNames.Home)]
    [InlineData(SceneNames.LevelSelectionShark, SceneNames.Home)]
    public void Holding_Escape_leads_home_from_the_scuba_and_shark_screens_only(string screen, string after)
    {
        var host = FlowHost.At(screen);

        // The key is held down across three steps, not tapped. The hunt's screen must ignore it
        // for the whole time.
        host.Key(Key.Escape, true);
        host.Step(3);

        Assert.Equal(after, host.SceneName);
    }

    [Theory]
    [InlineData(SceneNames.LevelSelectionFps)]
    [InlineData(SceneNames.LevelSelectionScuba)]
    [InlineData(SceneNames.LevelSelectionShark)]
    public void Back_shows_loading_and_leads_home_without_a_sound(string screen)
    {
        var host = FlowHost.At(screen);

        host.Click("BackButton");
        Assert.True(host.Shown("Loading"));
        host.Step();

        Assert.Equal(SceneNames.Home, host.SceneName);
        Assert.Equal(0, host.Plays());
    }

    [Fact]
    public void An_unlock_key_beyond_the_buttons_opens_every_button_there_is_and_ends_the_set_up()
    {
        // Twelve open levels against ten buttons: the ten get opened, then the set-up fails for
        // want of another button. Strict is off so that the failure can be read from the log.
        var host = FlowHost.At(SceneNames.LevelSelectionFps, s => s.SetInt(SavedKeys.UnlockFps, 12), strict: false);

        AssertLocks(host, unlocked: 10);
        // The count is kept as stored and not cut down to the number of buttons.
        Assert.Equal(12, host.Find<MissionSelection_fps>("MissionSelection").unlocking_no);
        Assert.Contains(host.Log.Entries, e => e.Contains("MissionSelection_fps.Start failed"));
    }

    /// <summary>
    /// Expects the lock image as the first child of each level button, active just above the open
    /// count. With 4 open, the locks of levels 1 to 4 are off and those of 5 to 10 are on.
    /// </summary>
    private static void AssertLocks(HeadlessHost host, int unlocked)
    {
        for (int level = 1; level <= 10; level++)
        {
            SceneObject button = host.Find("Level" + level);
            Assert.Equal("Lock", button.GetChild(0)!.Name);
            Assert.Equal(level > unlocked, button.GetChild(0)!.ActiveSelf);
        }
    }
}
