/*
 * Covers the home screen: Play, Refresh, the exit question, the More Games pop-up, the feedback
 * and privacy buttons, and the keys that stand in for buttons. Most tests use the real home scene
 * through FlowHost.At and tell a click from silence by the running count of plays. The two about
 * missing sound sources build a small scene with MenuFixture and call the handlers by name. Scene
 * changes show after a step, while stored keys and dialogues can be read right after the click.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Flow;

public sealed class MainMenuTests
{
    /// <summary>
    /// Whatever mode was stored before, or none, Play replaces it with the hunt.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("scuba")]
    [InlineData("shark")]
    public void Play_always_stores_the_hunt_saves_and_opens_the_gun_selection(string modeBefore)
    {
        var host = FlowHost.At(SceneNames.Home, s => s.SetString(SavedKeys.Mode, modeBefore));
        // Taken after home has opened, so just the save made by Play is counted.
        int saves = host.Store.SaveCount;

        host.Click("PlayButton");
        Assert.Equal(HuntMode.Name, host.Store.GetString(SavedKeys.Mode));
        Assert.Equal(saves + 1, host.Store.SaveCount);
        Assert.Equal(1, host.Plays());

        host.Step();
        Assert.Equal(SceneNames.GunSelection, host.SceneName);
    }

    [Fact]
    public void Refresh_builds_home_again_and_changes_no_key()
    {
        var host = FlowHost.At(SceneNames.Home, s => s.SetString(SavedKeys.Mode, ScubaMode.Name));
        Scene before = host.Scene;
        int saves = host.Store.SaveCount;

        host.Click("Refresh");
        host.Step();

        Assert.Equal(SceneNames.Home, host.SceneName);
        // The scene name is the same before and after, so a different Scene object is what proves
        // the rebuild.
        Assert.NotSame(before, host.Scene);
        Assert.Equal(ScubaMode.Name, host.Store.GetString(SavedKeys.Mode));
        Assert.Equal(saves, host.Store.SaveCount);
    }

    [Fact]
    public void Exit_asks_first_and_No_only_clicks_and_closes_the_question()
    {
        var host = FlowHost.At(SceneNames.Home);
        Assert.False(host.Shown("ExitDialogue"));

        host.Click("ExitButton");
        Assert.True(host.Shown("ExitDialogue"));

        host.Click("No");
        Assert.False(host.Shown("ExitDialogue"));
        Assert.False(host.Runtime.QuitRequested);
        // The total covers both presses: opening the question is silent, and the one sound is
        // No's.
        Assert.Equal(1, host.Plays());
    }

    [Fact]
    public void Yes_of_the_exit_question_clicks_and_quits()
    {
        var host = FlowHost.At(SceneNames.Home);
        host.Click("ExitButton");

        host.Click("Yes");

        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(1, host.Plays());
    }

    /// <summary>
    /// The same key has two meanings, chosen by whether the question is open. The step after each
    /// tap lets the first press take effect before the second arrives.
    /// </summary>
    [Fact]
    public void Escape_opens_the_exit_question_and_a_second_Escape_answers_No()
    {
        var host = FlowHost.At(SceneNames.Home);

        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(host.Shown("ExitDialogue"));

        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(host.Shown("ExitDialogue"));
        Assert.False(host.Runtime.QuitRequested);
        Assert.Equal(SceneNames.Home, host.SceneName);
    }

    /// <summary>
    /// The pop-up comes first: one Escape closes it and must not also reach the exit question in
    /// the same step.
    /// </summary>
    [Fact]
    public void With_the_pop_up_up_Escape_closes_it_and_does_not_ask_to_exit()
    {
        var host = FlowHost.At(SceneNames.Home);
        host.Click("More Games");

        host.Input.Tap(Key.Escape);
        host.Step();

        Assert.False(host.Shown("PopUp"));
        Assert.False(host.Shown("ExitDialogue"));
    }

    [Fact]
    public void More_Games_shows_the_pop_up_whose_button_opens_the_other_game_and_whose_cross_closes_it()
    {
        var host = FlowHost.At(SceneNames.Home);
        Assert.False(host.Shown("PopUp"));

        host.Click("More Games");
        Assert.True(host.Shown("PopUp"));
        Assert.Equal(1, host.Plays());

        host.Click("PopUpButton");
        Assert.Equal([Links.MoreGames], host.Platform.OpenedUrls);
        // Opening the pop-up and pressing its button sound once each. The cross closes it in
        // silence, so the total stays at 2.
        Assert.Equal(2, host.Plays());

        host.Click("PopUpCross");
        Assert.False(host.Shown("PopUp"));
        Assert.Equal(2, host.Plays());
    }

    [Fact]
    public void Feedback_only_clicks_and_privacy_opens_the_policy()
    {
        var host = FlowHost.At(SceneNames.Home);

        host.Click("Feedback");
        Assert.Equal(1, host.Plays());
        Assert.Empty(host.Platform.OpenedUrls);

        host.Click("PrivacyButton");
        Assert.Equal([Links.Privacy], host.Platform.OpenedUrls);
        // Still 1 from Feedback: the privacy button opens its page without a click sound.
        Assert.Equal(1, host.Plays());
    }

    [Fact]
    public void Without_its_own_sound_source_the_menu_plays_nothing_and_Play_stops_before_storing()
    {
        // The camera has a sound source and the menu has none, which separates the handlers by the
        // source they use.
        var host = FlowHost.Fixture(scene => MenuFixture(scene, menuSource: false, cameraSource: true), strict: false);
        host.Step();
        var menu = host.Find<MainMenu>("MainMenu");

        // Play needs the menu's own source before it stores the mode, so it stops there and both
        // the key and the scene stay as they were.
        NamedMessage.Deliver(menu, nameof(MainMenu.PlayButton_OnClickListener));
        host.Step();
        NamedMessage.Deliver(menu, nameof(MainMenu.FeedbackButton_OnClickListener));

        Assert.Equal("", host.Store.GetString(SavedKeys.Mode));
        Assert.Equal("Fixture", host.SceneName);
        Assert.Equal(1, host.Plays()); // Feedback plays on the camera's source, which is there
    }

    [Fact]
    public void Without_a_sound_source_on_the_main_camera_Yes_does_not_quit()
    {
        // The reverse of the fixture above: the menu has a source and the camera has none.
        var host = FlowHost.Fixture(scene => MenuFixture(scene, menuSource: true, cameraSource: false), strict: false);
        host.Step();
        var menu = host.Find<MainMenu>("MainMenu");

        // Yes needs the camera's source before it asks to quit, so its failure leaves the request
        // unset. More is delivered next to show that the menu still works after that failure.
        NamedMessage.Deliver(menu, nameof(MainMenu.Exit_YesButton_OnClickListener));
        NamedMessage.Deliver(menu, nameof(MainMenu.MoreButton_OnClickListener));

        Assert.False(host.Runtime.QuitRequested);
        Assert.Equal(1, host.Plays()); // More plays on the menu's own source
        Assert.Contains(host.Log.Entries, e => e.Contains("MainMenu.Exit_YesButton_OnClickListener failed"));
    }

    /// <summary>
    /// Builds the least a MainMenu needs, with the two sound sources switched separately. The
    /// silent clip lasts 0.05 s and still counts as a play, so a missing source is the one thing
    /// that lowers the count.
    /// </summary>
    private static void MenuFixture(Scene scene, bool menuSource, bool cameraSource)
    {
        SceneObject camera = scene.CreateObject("Main Camera");
        camera.AddComponent(new Camera());
        if (cameraSource) camera.AddComponent(new AudioSource());
        SceneObject menu = scene.CreateObject("MainMenu");
        if (menuSource) menu.AddComponent(new AudioSource());
        menu.AddComponent(new MainMenu { clickSound = AudioClip.Silent("click", 0.05f) });
    }

    [Theory]
    [InlineData("More Games")]
    [InlineData("Exit")]
    public void Enter_does_not_press_Play_beneath_an_open_dialogue(string opener)
    {
        var host = FlowHost.At(SceneNames.Home);
        host.Click(opener);
        host.Step();

        // Enter is held for one step and released, and two more steps follow, so a scene change
        // caused by either the press or the release would show.
        host.Key(Key.Enter, true);
        host.Step();
        host.Key(Key.Enter, false);
        host.Step(2);

        Assert.NotEqual(SceneNames.GunSelection, host.SceneName);
    }
}
