/*
 * Checks what a press on a mode card does: the mode is saved, the loading image shows, and a timed
 * wait ends in that mode's own screen. Most tests open the choice scene through FlowHost.At, press
 * by object name and then move the host's clock by hand with RunFor or Step. One test builds a
 * bare scene around the ModeSelection component instead, to leave the sound source out.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Flow;

public sealed class ModeSelectionTests
{
    [Theory]
    [InlineData("Alligator Hunt", HuntMode.Name, SceneNames.GunSelection)]
    [InlineData("Scuba Dive", ScubaMode.Name, SceneNames.LevelSelectionScuba)]
    [InlineData("Shark Attack", SharkMode.Name, SceneNames.LevelSelectionShark)]
    public void A_mode_card_stores_the_mode_shows_loading_and_opens_its_screen_after_two_and_a_half_seconds(string card, string mode, string screen)
    {
        var host = FlowHost.At(SceneNames.SceneChooseScreen);
        // Counted before the click, so that the check sees just the one save the press makes,
        // whatever was saved on the way here.
        int saves = host.Store.SaveCount;

        host.Click(card);
        Assert.Equal(mode, host.Store.GetString(SavedKeys.Mode));
        Assert.Equal(saves + 1, host.Store.SaveCount);
        Assert.True(host.Shown("Loading"));
        Assert.Equal(1, host.Plays());

        // 2.45 s is just short of the wait, and 0.1 s more makes 2.55 s, so the two checks hold
        // the change of scene to within a tenth of a second.
        host.RunFor(2.45f);
        Assert.Equal(SceneNames.SceneChooseScreen, host.SceneName);
        host.RunFor(0.1f);
        Assert.Equal(screen, host.SceneName);
    }

    [Fact]
    public void Two_presses_within_the_wait_both_read_the_last_mode_and_the_first_to_finish_loads_it()
    {
        var host = FlowHost.At(SceneNames.SceneChooseScreen);
        host.Click("ModeSelection_Btn(scuba)");
        // The second press comes 1 s in, so its own wait would end at about 3.5 s, and the first
        // one's ends at 2.5 s.
        host.RunFor(1f);
        host.Tap("ModeSelection_Btn(shark)"); // with the mouse, through the loading image

        host.RunUntil(() => host.SceneName != SceneNames.SceneChooseScreen, 2f);

        Assert.Equal(SceneNames.LevelSelectionShark, host.SceneName);
        // The time belongs to the first press but the scene to the second: the mode is read when a
        // wait ends, not when it begins.
        Assert.InRange(host.Runtime.Time.Time, 2.5, 2.6);
    }

    [Fact]
    public void An_unknown_mode_is_stored_as_passed_and_leaves_the_player_here_with_loading_shown_until_Back()
    {
        var host = FlowHost.At(SceneNames.SceneChooseScreen);
        host.Find<ModeSelection>("ModeSelection").ModeSelection_Btn("Shark");

        host.RunFor(4f);
        Assert.Equal(SceneNames.SceneChooseScreen, host.SceneName);
        Assert.Equal("Shark", host.Store.GetString(SavedKeys.Mode));
        Assert.True(host.Shown("Loading"));

        host.Tap("BackButton");
        Assert.Equal(SceneNames.Home, host.SceneName);
        host.Click("PlayButton");
        Assert.Equal(HuntMode.Name, host.Store.GetString(SavedKeys.Mode));
    }

    [Fact]
    public void Without_a_sound_source_the_press_is_silent_and_the_rest_goes_on()
    {
        var host = FlowHost.Fixture(scene =>
        {
            SceneObject loading = scene.CreateObject("Loading");
            loading.SetActive(false);
            // The object has a ClickSound but no AudioSource to play it through.
            scene.CreateObject("ModeSelection").AddComponent(new ModeSelection { Loading_ = loading, ClickSound = AudioClip.Silent("click", 0.05f) });
        });
        host.Step();

        host.Find<ModeSelection>("ModeSelection").ModeSelection_Btn(ScubaMode.Name);

        Assert.Equal(0, host.Plays());
        Assert.True(host.Shown("Loading"));
        // The one running sequence is the wait, which started although nothing was played.
        Assert.Equal(1, host.Runtime.Sequences.Count);
    }

    [Fact]
    public void The_screen_starts_at_normal_speed()
    {
        var host = FlowHost.Create();
        // Stopped before the load, so a speed of 1 afterwards can only have been set by the
        // screen.
        host.Runtime.Time.TimeScale = 0f;
        host.Load(SceneNames.SceneChooseScreen);
        host.Step();

        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }
}
