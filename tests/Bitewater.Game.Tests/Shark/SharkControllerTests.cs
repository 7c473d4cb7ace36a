/*
 * Drives the shark level through SharkDriver, by clicks, keys or direct calls on
 * GameController_Basic, and reads back scene objects, saved keys and the time scale. A test builds
 * its own driver, and Begin takes it past the objective dialogue into play. The first-visit test
 * walks the opening before that call, because intro and tutorial come ahead of the objective. The
 * timings here straddle the moments at which the controller changes state, so a changed delay in
 * the controller shows up as a failed assertion.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Shark;

/// <summary>The shark level controller on the real scene: the opening order, the bite gate, pause and the end texts.</summary>
public sealed class SharkControllerTests
{
    /// <summary>
    /// Clearing both seen flags brings up the intro and the tutorial. Each one's saved key is
    /// already 1 while it is still on screen, so neither waits for its end to be recorded as seen.
    /// </summary>
    [Fact]
    public void The_first_visit_runs_intro_then_tutorial_then_objective_then_play()
    {
        var play = new SharkDriver(level: 1, introSeen: false, tutorialSeen: false);
        Assert.True(play.Host.Find("AnimationShark").ActiveSelf);
        Assert.Equal(1, play.Store.GetInt(SavedKeys.AnimationShark));
        // The intro hands over at about 3 s: at 2.9 s the tutorial's button is still out of reach,
        // and at 3.1 s the tutorial is up.
        play.Host.RunFor(2.9f);
        Assert.False(play.Host.CanClick("GOT IT"));
        play.Host.RunFor(0.2f);
        Assert.False(play.Host.Scene.FindIncludingInactive("AnimationShark")!.ActiveSelf);
        Assert.True(play.Host.Find("Toturial_shark").ActiveSelf);
        Assert.False(play.Host.Find("ObjectiveDialouge").ActiveSelf);
        Assert.Equal(1, play.Store.GetInt(SavedKeys.TutorialSharkMode));

        play.Host.Click("GOT IT");
        Assert.True(play.Host.Find("ObjectiveDialouge").ActiveSelf);
        AudioSource call = play.Host.Find("ObjectiveDialouge").GetComponent<AudioSource>()!;
        // The objective's voice waits a second after the dialogue opens, so 1.05 s is just late
        // enough to hear it.
        play.Host.RunFor(1.05f);
        Assert.True(call.IsPlaying);
        play.Begin();
        Assert.True(play.Host.Find("GeneralCanves").ActiveSelf);
        Assert.True(play.Host.Find("SharkAttackBtn").ActiveSelf);
        Assert.True(play.Host.Find("JoyStickCam").ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("OpeningCam")!.ActiveSelf);
    }

    /// <summary>
    /// An accepted bite copies its argument into DecreaseHealths and takes steering away; a call
    /// inside the gate is dropped whole.
    /// </summary>
    [Fact]
    public void A_second_bite_within_the_gate_changes_nothing_and_a_false_bite_clears_the_pending_one()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        GameController_Basic controller = play.Controller;
        controller.DecreaseSharkHealthBool(true);
        Assert.True(controller.DecreaseHealths);
        Assert.False(play.Player.Enabled);
        Assert.Equal(GameController_Basic.BiteClip, play.Model.GetComponent<Animation>()!.CurrentClip!.Name);

        // Half a second in, the gate is still shut, so the false argument does not overwrite the
        // pending true. At 0.85 s the gate is open and steering is back.
        play.Host.RunFor(0.5f);
        controller.DecreaseSharkHealthBool(false);
        Assert.True(controller.DecreaseHealths);
        play.Host.RunFor(0.35f);
        Assert.True(play.Player.Enabled);
        Assert.True(controller.IsBiteReady);

        // The attack control's key bites too; a false bite freezes like a true one and clears the pending bite.
        controller.DecreaseSharkHealthBool(false);
        Assert.False(controller.DecreaseHealths);
        Assert.False(play.Player.Enabled);
    }

    [Fact]
    public void The_bite_key_bites_and_pause_stops_the_clock_and_steering_until_resume()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        play.Host.Key(Key.F, true);
        play.Host.Step();
        play.Host.Key(Key.F, false);
        Assert.True(play.Controller.DecreaseHealths);
        // The bite has to be over before the pause. Otherwise steering would still be off because
        // of the bite, and the check below would prove nothing about pausing.
        play.Host.RunFor(1f);

        play.Host.Click("II");
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);
        Assert.False(play.Player.Enabled);
        string clock = play.Host.Find("Timeee").GetComponent<TextLabel>()!.Text;
        // The clock shows whole seconds, so three seconds of frames would change its text if it
        // were still running.
        play.Host.RunFor(3f);
        Assert.Equal(clock, play.Host.Find("Timeee").GetComponent<TextLabel>()!.Text);
        play.Host.Click("RESUME");
        Assert.True(play.Player.Enabled);
        Assert.Equal(1f, play.Host.Runtime.Time.TimeScale);

        // Esc pauses, and Esc again resumes.
        Tap(play, Key.Escape);
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);
        Tap(play, Key.Escape);
        Assert.Equal(1f, play.Host.Runtime.Time.TimeScale);
        Assert.False(play.Host.Scene.FindIncludingInactive("PauseDialogue")!.ActiveSelf);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_the_bay_and_its_pause_offers_the_settings()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();

        play.Host.Input.Focus(false);
        play.Host.Step();
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);
        Assert.True(play.Host.Find("PauseDialogue").ActiveSelf);

        // Regaining focus does not close the pause panel: its SETTINGS button can still be
        // clicked.
        play.Host.Input.Focus(true);
        play.Host.Click("SETTINGS");
        Assert.True(play.Host.Find("SettingsDialogue").ActiveInHierarchy);
    }

    /// <summary>
    /// Steps once after the press and once after the release, so the game sees both. Without the
    /// second step, two taps in a row could look like one long press.
    /// </summary>
    private static void Tap(SharkDriver play, Key key)
    {
        play.Host.Key(key, true);
        play.Host.Step();
        play.Host.Key(key, false);
        play.Host.Step();
    }

    /// <summary>
    /// Both buttons are pressed at time scale 0 and must put it back to 1, or the scene they load
    /// would start frozen.
    /// </summary>
    [Theory]
    [InlineData("HOME", SceneNames.Home)]
    [InlineData("RESTART", SceneNames.SharkGamePlay)]
    public void Home_and_restart_work_from_the_pause_panel(string button, string scene)
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        play.Host.Click("II");
        play.Host.Click(button);
        play.Host.Step();
        Assert.Equal(scene, play.Host.SceneName);
        Assert.Equal(1f, play.Host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The first end message keeps the label, but the later failure decides the saved outcome: the
    /// text reads victory while LevelEnd holds GameOver.
    /// </summary>
    [Fact]
    public void Victory_text_stays_when_a_failure_follows_and_the_failure_ends_the_level()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        play.Controller.LevelCompleteMsg();
        play.Controller.LevelFailed();
        TextLabel message = play.Host.Find("DialogueCanvas/FailDialouge/Panel/Message").GetComponent<TextLabel>()!;
        Assert.Equal(GameController_Basic.VictoryText, message.Text);
        Assert.False(play.Host.Find("MainCanves").ActiveSelf);
        Assert.False(play.Host.Find("GeneralCanves").ActiveSelf);
        Assert.True(play.Host.RunUntil(() => play.Finished, 2.2f));
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
    }

    [Fact]
    public void Reset_all_controls_lets_go_of_the_stick()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        play.Controller.HideAllControls();
        Assert.False(play.Host.Scene.FindIncludingInactive("JoyStickCam")!.ActiveSelf);
        SceneObject knob = play.Host.Scene.FindIncludingInactive("JoyStickCam/StickBase/Knob")!;
        // Stands for a stick pushed over when the controls were hidden. The knob must start off
        // centre, or the zero check after the reset would pass without any reset.
        knob.LocalPosition = new System.Numerics.Vector3(0.5f, 0.2f, 0f);
        play.Controller.ResetAllControls();
        Assert.Equal(System.Numerics.Vector3.Zero, knob.LocalPosition);
        Assert.True(play.Host.Find("MainCanves").ActiveSelf);
    }
}
