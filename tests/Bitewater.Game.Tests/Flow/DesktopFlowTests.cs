/*
 * Checks how the menus treat keys and clicks that come too early, are held too long or arrive
 * before a level is chosen, and how the result buttons are laid out. FlowHost.At prepares the
 * store, loads the screen and runs one frame; the tests then press keys or click controls by name
 * and read the shown objects, the store and the scene name.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Flow.Screens;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Flow;

/// <summary>Faults a desktop player found in the menus: early or held presses, Esc on the gun screen, Play before any level.</summary>
public sealed class DesktopFlowTests
{
    [Fact]
    public void A_press_in_the_result_screens_first_moment_answers_nothing_and_one_after_it_does()
    {
        var host = FlowHost.At(SceneNames.LevelComplete);
        host.Input.Tap(Key.Enter); // still firing, say, as the screen appears
        host.Step();
        host.Click("Yes");
        // Both the key and the click were ignored: the dialogue is still open, no rating is stored
        // and no page was opened.
        Assert.True(host.Shown("RateDialog"));
        Assert.Equal(0, host.Store.GetInt(SavedKeys.Rate));
        Assert.Empty(host.Platform.OpenedUrls);

        // Waits for the screen's own constant, so the test follows if that time is changed.
        host.RunFor(LevelCompleteScene.ArmSeconds);
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(host.Shown("RateDialog"));
    }

    [Fact]
    public void A_key_held_as_a_dialogue_opens_is_ignored_until_released_and_pressed_again()
    {
        var host = FlowHost.At(SceneNames.LevelComplete);
        host.RunFor(LevelCompleteScene.ArmSeconds);
        // Unlike Tap, this leaves the key down until it is let go below, so one press spans the
        // closing of the dialogue and the opening of the panel.
        host.Key(Key.Escape, true);
        host.Step();
        Assert.False(host.Shown("RateDialog")); // No, by Esc: the result panel opens with Esc still held
        host.Step(10);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName); // its Home (Esc) did not answer the held key

        host.Key(Key.Escape, false);
        host.Step();
        // Only this new press, after a frame with the key up, may answer.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(SceneNames.Home, host.SceneName);
    }

    [Fact]
    public void Esc_on_the_gun_screen_goes_back_to_the_modes_and_Previous_is_disabled_on_the_first_gun()
    {
        var host = FlowHost.At(SceneNames.GunSelection);
        Button previous = host.Find<Button>("PreviousButton");
        Assert.False(previous.Interactable);
        host.Click("NextButton");
        Assert.True(previous.Interactable);
        host.Click("PreviousButton");
        Assert.False(previous.Interactable);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(SceneNames.SceneChooseScreen, host.SceneName);
    }

    [Theory]
    [InlineData(SceneNames.LevelSelectionFps, SavedKeys.LevelFps, HuntMode.Name)]
    [InlineData(SceneNames.LevelSelectionScuba, SavedKeys.LevelScuba, ScubaMode.Name)]
    public void Play_before_any_level_was_chosen_starts_and_stores_level_1(string screen, string levelKey, string mode)
    {
        var host = FlowHost.At(screen, store => store.SetString(SavedKeys.Mode, mode));
        // Confirms the starting point: a level never chosen reads as 0.
        Assert.Equal(0, host.Store.GetInt(levelKey));
        host.Click("Play");
        host.Step();
        Assert.Equal(1, host.Store.GetInt(levelKey));
        // Setting the value is not enough; the store must also have been saved.
        Assert.True(host.Store.SaveCount > 0);
        Assert.Equal(SceneNames.GamePlay, host.SceneName);
    }
}

public sealed class ResultCentringTests
{
    [Fact]
    public void Home_and_Retry_sit_centred_when_Next_is_hidden()
    {
        // The ending must be in the store before the screen loads, because it decides whether Next
        // is shown.
        var host = FlowHost.At(SceneNames.LevelComplete, s => s.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver));
        Assert.False(host.Shown("NextButton"));
        float home = UiLayout.Bounds(host.Find("HomeButton"), host.Runtime.CanvasSize).Center.X;
        float retry = UiLayout.Bounds(host.Find("RetryButton"), host.Runtime.CanvasSize).Center.X;
        // The midpoint of the pair is tested, not each button: centres at 540 and 740 would give
        // 640. Swapped buttons would pass too, hence the check on order below.
        Assert.Equal(640f, (home + retry) * 0.5f, 1);
        Assert.True(home < retry, "Home stays left of Retry");
    }
}
