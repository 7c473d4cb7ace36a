/*
 * Tests the level controller by itself on a ControllerRig, without the real game scene. Start
 * stores the mode and level and loads the rig, and by then the controller has already chosen the
 * player set and the first dialogue, so several tests check it before a frame has run. The rest
 * call the button methods directly or send the messages other scripts would send, then move time
 * to just before and just after a wait ends. Waits run on game time, so a pause holds them.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Hunt;

public sealed class GameControllerTests
{
    /// <summary>
    /// The keys callback runs last, so a test can replace the mode or the level written before it.
    /// No frame is stepped here, which lets a test look at the state before the first one.
    /// </summary>
    private static (HeadlessHost host, ControllerRig rig) Start(string mode, Action<SettingsStore>? keys = null)
    {
        var rig = new ControllerRig();
        HeadlessHost host = HuntFixture.Host(rig.Build, s =>
        {
            s.SetString(SavedKeys.Mode, mode);
            s.SetInt(SavedKeys.LevelFps, 1);
            keys?.Invoke(s);
        });
        return (host, rig);
    }

    [Theory]
    [InlineData(HuntMode.Name, SavedKeys.TutorialHunt, 0, true)]
    [InlineData(HuntMode.Name, SavedKeys.TutorialHunt, 1, false)]
    [InlineData(HuntMode.Name, SavedKeys.TutorialHunt, 2, true)]
    [InlineData(ScubaMode.Name, SavedKeys.TutorialScuba, 0, true)]
    [InlineData(ScubaMode.Name, SavedKeys.TutorialScuba, 1, false)]
    [InlineData(ScubaMode.Name, SavedKeys.TutorialScuba, 2, true)]
    public void The_first_run_of_a_mode_shows_its_tutorial_and_stores_the_flag_at_once(string mode, string key, int stored, bool tutorial)
    {
        // Only a stored 1 counts as seen. Both 0 and 2 bring the tutorial up, and in the rows for
        // 2 the flag is changed to 1.
        var (host, rig) = Start(mode, s => s.SetInt(key, stored));

        bool hunt = mode == HuntMode.Name;
        SceneObject panel = hunt ? rig.TutorialShark : rig.TutorialScuba;
        Assert.Equal(tutorial, panel.ActiveSelf);
        Assert.Equal(!tutorial, rig.ObjectiveDialouge.ActiveSelf);
        // Only the objective branch hides the play layer; the tutorial branch leaves it as the scene has it.
        Assert.Equal(tutorial, rig.MainCanves.ActiveSelf);
        // The flag is already stored while the tutorial is still open, so leaving the level
        // without closing it does not bring it back.
        Assert.Equal(1, host.Store.GetInt(key));
        Assert.Equal(hunt, rig.FpsPlayer.ActiveSelf);
        Assert.Equal(hunt, rig.FpsObject.ActiveSelf);
        Assert.Equal(!hunt, rig.ScubaPlayer.ActiveSelf);
        Assert.Equal(!hunt, rig.ScubaObject.ActiveSelf);
    }

    [Fact]
    public void The_hunt_tutorial_seen_does_not_skip_the_scuba_one()
    {
        // Each mode has its own flag, so having seen the hunt's tutorial has no bearing on scuba.
        var (host, rig) = Start(ScubaMode.Name, s => s.SetInt(SavedKeys.TutorialHunt, 1));

        Assert.True(rig.TutorialScuba.ActiveSelf);
        Assert.False(rig.TutorialShark.ActiveSelf);
        Assert.Equal(1, host.Store.GetInt(SavedKeys.TutorialScuba));
    }

    [Theory]
    [InlineData("")]
    [InlineData("shark")]
    [InlineData("SharkHunting")]
    public void Another_mode_leaves_the_scene_as_laid_out(string mode)
    {
        // A name that matches no player set turns nothing on and hides nothing, and no tutorial
        // flag is written.
        var (host, rig) = Start(mode);

        Assert.False(rig.FpsPlayer.ActiveSelf);
        Assert.False(rig.ScubaPlayer.ActiveSelf);
        Assert.False(rig.TutorialShark.ActiveSelf);
        Assert.True(rig.ObjectiveDialouge.ActiveSelf);
        Assert.True(rig.MainCanves.ActiveSelf);
        Assert.False(host.Store.HasKey(SavedKeys.TutorialHunt));
    }

    [Fact]
    public void Before_the_first_frame_time_up_is_cleared()
    {
        // A time-up mark left in the store from before would otherwise carry over into the new
        // level.
        var (host, _) = Start(HuntMode.Name, s => s.SetInt(SavedKeys.TimeUp, 1));

        host.Step();

        Assert.Equal(0, host.Store.GetInt(SavedKeys.TimeUp));
    }

    [Fact]
    public void Closing_the_tutorial_shows_the_objective_and_only_OK_shows_both_layers()
    {
        var (host, rig) = Start(HuntMode.Name);
        // The layers are hidden by hand because the tutorial branch leaves them as they are.
        // Without this, the test could not tell that closing the tutorial keeps them hidden and
        // that OK is what shows them.
        rig.MainCanves.SetActive(false);
        rig.GeneralCanvas.SetActive(false);
        int plays = host.Runtime.Audio.PlayCount;

        rig.Script.TutorialCancel_Button_Click();

        Assert.True(rig.ObjectiveDialouge.ActiveSelf);
        Assert.False(rig.TutorialShark.ActiveSelf);
        Assert.False(rig.TutorialScuba.ActiveSelf);
        Assert.False(rig.MainCanves.ActiveSelf);

        rig.Script.ObjectiveDialogueOk_Button_Click();

        Assert.True(rig.MainCanves.ActiveSelf);
        Assert.True(rig.GeneralCanvas.ActiveSelf);
        Assert.False(rig.ObjectiveDialouge.ActiveSelf);
        // One click sound for each of the two buttons, counted from before the first.
        Assert.Equal(plays + 2, host.Runtime.Audio.PlayCount);
        Assert.Equal("click", host.Runtime.Audio.LastClipName);
    }

    [Fact]
    public void Pause_freezes_time_and_the_timer_and_resume_lets_them_go()
    {
        var (host, rig) = Start(HuntMode.Name, s => s.SetInt(SavedKeys.LevelFps, 2));
        // The tutorial is still open here, as its flag was not stored, and the clock runs all the
        // same.
        host.RunFor(30f);
        Assert.Equal("2 : 30", rig.TimerLabel.Text);

        rig.Script.PauseBtn();
        // The host keeps stepping for 20 seconds although game time stands still, so a timer that
        // ignored the pause would show here.
        host.RunFor(20f);

        Assert.True(rig.PauseDialogue.ActiveSelf);
        Assert.False(rig.Timer.Enabled);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal("2 : 30", rig.TimerLabel.Text);
        Assert.Contains("pause", host.Log.Entries);

        rig.Script.ResumeBtn();
        host.RunFor(1.05f);

        Assert.False(rig.PauseDialogue.ActiveSelf);
        Assert.True(rig.Timer.Enabled);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // Only the 1.05 s after the resume are counted: 2 : 30 becomes 2 : 29, and the 20 paused
        // seconds leave no trace.
        Assert.Equal("2 : 29", rig.TimerLabel.Text);
    }

    [Theory]
    [InlineData(nameof(GameController.HomeBtn), SceneNames.Home)]
    [InlineData(nameof(GameController.RestartBtn), SceneNames.GamePlay)]
    public void Home_and_restart_set_time_going_and_leave_without_writing_keys(string button, string scene)
    {
        var (host, rig) = Start(HuntMode.Name);
        host.Step();
        rig.Script.PauseBtn();
        // Read after the pause, so that the comparison covers just what the button itself saves.
        int saves = host.Store.SaveCount;

        // Delivered by name, the way the buttons reach the controller in the scene, so renaming a
        // method would break this test as it would the button.
        NamedMessage.Deliver(rig.Script, button);
        host.Step();

        Assert.Equal(scene, host.SceneName);
        // Both buttons are pressed while time stands at 0; if they did not set it going, the next
        // scene would start frozen.
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(saves, host.Store.SaveCount);
        Assert.Equal(1, host.Store.GetInt(SavedKeys.LevelFps));
        Assert.Equal(HuntMode.Name, host.Store.GetString(SavedKeys.Mode));
    }

    [Fact]
    public void A_message_hides_the_play_layers_shows_its_text_and_ends_the_level_two_seconds_later()
    {
        var (host, rig) = Start(HuntMode.Name);
        host.Step();
        // Whoever sends the message has to store the outcome first. The controller shows the text
        // and changes scene but leaves this key alone, which the last line checks.
        host.Store.SetString(SavedKeys.LevelEnd, "set by the sender");

        rig.Controller.SendMessage("MessageDisplayDilaogue", "Mission Completed!!!!");

        Assert.False(rig.MainCanves.ActiveSelf);
        Assert.False(rig.GeneralCanvas.ActiveSelf);
        Assert.True(rig.FailDialouge.ActiveSelf);
        Assert.Equal("Mission Completed!!!!", rig.FailLabel.Text);
        Assert.Equal("second label", rig.FailDialouge.FindInSubtree("Other")!.GetComponent<TextLabel>()!.Text);

        // 1.95 s is just short of the two-second wait and the next 0.1 s goes past it.
        host.RunFor(1.95f);
        Assert.Equal(HuntFixture.SceneName, host.SceneName);
        host.RunFor(0.1f);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
        Assert.Equal("set by the sender", host.Store.GetString(SavedKeys.LevelEnd));
    }

    [Fact]
    public void Two_messages_show_the_last_text_and_the_first_wait_ends_the_level()
    {
        var (host, rig) = Start(HuntMode.Name);
        host.Step();

        rig.Controller.SendMessage("MessageDisplayDilaogue", "You Lost Life!!!!");
        host.RunFor(1f);
        rig.Controller.SendMessage("MessageDisplayDilaogue", "Mission Completed!!!!");
        Assert.Equal("Mission Completed!!!!", rig.FailLabel.Text);

        // This is 2.05 s after the first message but only 1.05 s after the second. The scene has
        // changed, so the second message replaced the text without restarting the wait.
        host.RunFor(1.05f);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
    }

    [Fact]
    public void A_message_while_paused_shows_at_once_and_waits_for_the_resume()
    {
        var (host, rig) = Start(HuntMode.Name);
        host.Step();
        rig.Script.PauseBtn();

        rig.Controller.SendMessage("MessageDisplayDilaogue", "Time's Up!!!!");
        // Ten paused seconds are five times the wait, yet the scene must not change; after the
        // resume the full two seconds still have to pass.
        host.RunFor(10f);

        Assert.Equal("Time's Up!!!!", rig.FailLabel.Text);
        Assert.Equal(HuntFixture.SceneName, host.SceneName);

        rig.Script.ResumeBtn();
        host.RunFor(1.95f);
        Assert.Equal(HuntFixture.SceneName, host.SceneName);
        host.RunFor(0.1f);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
    }

    [Fact]
    public void The_next_point_message_shows_for_one_second()
    {
        // With the tutorial seen, the level opens on the objective. OK closes it first, so that
        // the message is what brings it back.
        var (host, rig) = Start(ScubaMode.Name, s => s.SetInt(SavedKeys.TutorialScuba, 1));
        rig.Script.ObjectiveDialogueOk_Button_Click();
        host.Step();

        rig.Controller.SendMessage("NextObjective_Message_Display");

        Assert.True(rig.ObjectiveDialouge.ActiveSelf);
        // The OK object is hidden because this message closes itself after a second and needs no
        // button.
        Assert.False(rig.ObjectiveExtra.ActiveSelf);
        Assert.Equal("-> Reach at Next indicated point!\n  Follow the Map!!!", rig.ObjectiveLabel.Text);
        host.RunFor(0.95f);
        Assert.True(rig.ObjectiveDialouge.ActiveSelf);
        host.RunFor(0.1f);
        Assert.False(rig.ObjectiveDialouge.ActiveSelf);
    }

    [Theory]
    [InlineData("LevelCompleted", SavedKeys.Complete, false)]
    [InlineData("LevelFailed", SavedKeys.GameOver, true)]
    public void The_end_handlers_store_the_outcome_after_two_seconds(string message, string outcome, bool showsDialogue)
    {
        var (host, rig) = Start(ScubaMode.Name);
        host.Step();

        rig.Controller.SendMessage(message);

        Assert.False(rig.MainCanves.ActiveSelf);
        Assert.False(rig.GeneralCanvas.ActiveSelf);
        // A failed level shows the dialogue with its text left empty, whereas a completed one
        // hides the play layers and shows no dialogue.
        Assert.Equal(showsDialogue, rig.FailDialouge.ActiveSelf);
        Assert.Equal("", rig.FailLabel.Text);
        host.RunFor(1.95f);
        // Unlike the message handler, these two write the outcome themselves, and not until the
        // wait is over, together with the scene change.
        Assert.Equal("", host.Store.GetString(SavedKeys.LevelEnd));
        host.RunFor(0.1f);
        Assert.Equal(outcome, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
    }
}
