/*
 * Puts the shark into a state (stick pushed, dialogue up, catch running, game paused), leaves that
 * state, and checks that nothing of it remains. Playing gives most tests a level already under
 * way, and Stick fetches the knob whose deflection they read. The dialogue test builds its own
 * driver, because it must stay before Begin. The catch and restart tests use level 2, where one
 * kill does not end the level, so play goes on after it. The last test only asks the level
 * manager's static tables and loads no scene.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>
/// The shark's ways back out of a state: keys and the mouse let go of the knob, the dialogue holds the shark, the
/// catch gives back the view and the HUD, resume restarts the clock, RESTART starts the level afresh.
/// </summary>
public sealed class SharkWayBackTests
{
    /// <summary>
    /// Steps twice after Begin so that tests start from a running level with the stick at rest.
    /// </summary>
    private static SharkDriver Playing(int level = 1)
    {
        var play = new SharkDriver(level);
        play.Begin();
        play.Host.Step(2);
        return play;
    }

    private static JoyStick Stick(SharkDriver play) => play.Host.Find("JoyStickCam/StickBase/Knob").GetComponent<JoyStick>()!;

    [Theory]
    // Keys held, and the deflection they give: a full push along one axis, or the same length along a diagonal.
    [InlineData(new[] { Key.W }, 0f, 2f)]
    [InlineData(new[] { Key.W, Key.D }, 1.4142f, 1.4142f)]
    [InlineData(new[] { Key.S, Key.A }, -1.4142f, -1.4142f)]
    public void Keys_push_the_knob_within_its_circle_and_letting_go_stops_the_shark(Key[] keys, float x, float y)
    {
        SharkDriver play = Playing();
        JoyStick stick = Stick(play);
        foreach (Key key in keys) play.Host.Key(key, true);
        play.Host.Step(10);
        // Two keys do not add up to a longer push: 1.4142 squared twice is 4, so a diagonal has
        // the same length, 2, as W alone.
        Assert.Equal(x, stick.GetPosition().X, 3);
        Assert.Equal(y, stick.GetPosition().Y, 3);

        foreach (Key key in keys) play.Host.Key(key, false);
        play.Host.Step(2);
        Assert.Equal(Vector3.Zero, stick.GetPosition());
        // The resting position and yaw are taken only after the knob is back at zero; twenty more
        // frames must then leave both unchanged, which rules out a shark that coasts on.
        Vector3 at = play.Shark.Position;
        float yaw = play.Shark.EulerAngles.Y;
        play.Host.Step(20);
        Assert.Equal(at.X, play.Shark.Position.X, 3);
        Assert.Equal(at.Z, play.Shark.Position.Z, 3);
        Assert.Equal(yaw, play.Shark.EulerAngles.Y, 2);
        Assert.Equal(PlayerScript.SnapClip, play.Model.GetComponent<Animation>()!.CurrentClip!.Name);
        Assert.False(play.Shark.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    // The pad's left stick (down is positive on the pad, forward on the knob) and one inside its dead zone.
    [InlineData(0f, -1f, 0f, 2f)]
    [InlineData(1f, 0f, 2f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)]
    public void The_pads_left_stick_pushes_the_knob_past_its_dead_zone(float padX, float padY, float x, float y)
    {
        SharkDriver play = Playing();
        JoyStick stick = Stick(play);
        play.Host.Input.GamepadAxis(GamepadAxis.LeftX, padX);
        play.Host.Input.GamepadAxis(GamepadAxis.LeftY, padY);
        // Pushing the pad up gives -1 on its Y axis and must come out as +2 on the knob. The last
        // case, 0.1 and -0.1, is about 0.14 long and must give exactly nothing on both axes.
        play.Host.Step(2);
        Assert.Equal(x, stick.GetPosition().X, 3);
        Assert.Equal(y, stick.GetPosition().Y, 3);
    }

    [Fact]
    public void A_mouse_turn_on_top_of_W_keeps_the_knob_on_its_circle_and_is_all_given()
    {
        SharkDriver play = Playing();
        JoyStick stick = Stick(play);
        play.Host.Key(Key.W, true);
        play.Host.Step();
        float yaw = play.Shark.EulerAngles.Y;
        // The turn is queued on top of a knob that W already holds at its rim, so it has to be
        // given over several frames. A full right stick turns 2 degrees a frame, at which rate 12
        // degrees take six frames; the loop runs 30 and checks the knob's length after each.
        stick.AddTurn(12f);
        for (int frame = 0; frame < 30; frame++)
        {
            play.Host.Step();
            Assert.True(stick.GetPosition().Length() <= 2.0001f, $"the knob stands {stick.GetPosition().Length()} out");
        }
        // Nothing may be left in the queue, and the yaw must have changed by the 12 degrees asked
        // for, compared to the nearest whole degree.
        Assert.Equal(0f, stick.PendingTurn);
        Assert.Equal(12f, Euler.Wrap(play.Shark.EulerAngles.Y - yaw), 0);
    }

    [Fact]
    public void After_a_mouse_drag_is_released_the_keys_steer_again()
    {
        SharkDriver play = Playing();
        JoyStick stick = Stick(play);
        CameraView view = play.Host.Find("StickView").GetComponent<CameraView>()!;
        Vector2 centre = view.WorldToCanvasPoint(stick.SceneObject.Position, play.Host.Runtime.CanvasSize);
        play.Host.Touch(0, true, centre);
        play.Host.Step();
        play.Host.Input.FingerMove(0, centre + new Vector2(300f, 0f));
        play.Host.Step();
        play.Host.Touch(0, false, centre + new Vector2(300f, 0f));
        play.Host.Step();
        // A finger id of -1 means that no finger holds the knob. The W check below then expects X
        // at 0, so nothing of the drag to the right may linger.
        Assert.Equal(-1, stick.FingerId);

        play.Host.Key(Key.W, true);
        play.Host.Step(2);
        Assert.Equal(0f, stick.GetPosition().X, 3);
        Assert.Equal(2f, stick.GetPosition().Y, 3);
    }

    [Theory]
    [InlineData(false)] // the tutorial is up
    [InlineData(true)]  // the objective dialogue is up
    public void Nothing_moves_the_shark_before_play_begins(bool tutorialSeen)
    {
        var play = new SharkDriver(level: 1, tutorialSeen: tutorialSeen);
        // Lets the scene settle before the baseline is taken. Begin is not called, so the tutorial
        // or the dialogue is still up when the keys go down.
        play.Host.Step(5);
        Vector3 at = play.Shark.Position;
        float yaw = play.Shark.EulerAngles.Y;
        play.Host.Key(Key.W, true);
        // W and D together would both move and turn the shark, so position and yaw each get a real
        // test.
        play.Host.Key(Key.D, true);
        play.Host.RunFor(1.5f);
        Assert.True(Vector3.Distance(at, play.Shark.Position) < 0.01f);
        Assert.Equal(yaw, play.Shark.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_catch_short_of_the_target_takes_the_prey_and_the_HUD_and_gives_the_HUD_back()
    {
        SharkDriver play = Playing(2);
        // The main camera's object is remembered before the catch, because MainCamera gives
        // another one while the catch is shown and must give this same one afterwards.
        SceneObject view = play.Host.Scene.MainCamera!.SceneObject;
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        // Puts the shark 0.9 behind the dolphin along its own heading, so the prey is right in
        // front of the jaws and the catch comes within half a second.
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        var prey = dolphin.GetComponent<BasicCharacterAnimator>()!;
        // The copy in the jaws is looked up through the prey's catcher now, while the prey still
        // exists; after RestoreSeconds the dolphin is destroyed and only this reference is left to
        // check.
        SceneObject inJaws = prey.Catcher!.FindChild(BasicCharacterAnimator.DolphinName)!;
        play.Host.Step();

        // During the catch: the prey's own model is gone, its copy in the jaws, the HUD and the follow view hidden.
        for (int i = 0; i < dolphin.ChildCount; i++) Assert.False(dolphin.GetChild(i)!.ActiveSelf);
        Assert.True(inJaws.ActiveSelf);
        foreach (string hud in new[] { "GeneralCanves", "MainCanves", "JoyStickCam" })
            Assert.False(play.Host.Find(hud).ActiveSelf, hud);
        Assert.NotSame(view, play.Host.Scene.MainCamera!.SceneObject);

        play.Host.RunFor(BasicCharacterAnimator.RestoreSeconds + 0.1f);
        Assert.True(dolphin.IsDestroyed);
        Assert.False(inJaws.ActiveSelf);
        foreach (string hud in new[] { "GeneralCanves", "MainCanves", "JoyStickCam" })
            Assert.True(play.Host.Find(hud).ActiveSelf, hud);
        Assert.True(play.Player.Enabled);
        Assert.Same(view, play.Host.Scene.MainCamera!.SceneObject);
    }

    [Fact]
    public void After_a_pause_the_clock_runs_again()
    {
        SharkDriver play = Playing();
        TextLabel clock = play.Host.Find("Timeee").GetComponent<TextLabel>()!;
        play.Host.Click("II");
        play.Host.RunFor(2f);
        play.Host.Click("RESUME");
        // Read straight after RESUME, so a clock that stayed stopped would keep this text and fail
        // after 1.2 seconds.
        string resumed = clock.Text;
        Assert.True(play.Host.RunUntil(() => clock.Text != resumed, 1.2f), $"the clock stays at {resumed}");
    }

    [Fact]
    public void Restart_plays_the_level_afresh()
    {
        SharkDriver play = Playing(2);
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        // The catch hides the HUD, so the test waits until it is back before clicking the pause
        // button. By now one kill is counted and the dolphin is gone, so the zero count and the
        // dolphin found below can only come from a fresh level.
        play.Host.RunFor(BasicCharacterAnimator.RestoreSeconds + 0.5f);
        play.Host.Click("II");
        play.Host.Click("RESTART");
        play.Host.Step();
        Assert.Equal(SceneNames.SharkGamePlay, play.Host.SceneName);
        Assert.Equal(0, play.Counter(2).Kills);
        Assert.Equal("0", play.Host.Find("Total_Killed").GetComponent<TextLabel>()!.Text);
        Assert.NotNull(play.Level(2).FindChild(BasicCharacterAnimator.DolphinName));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-1)]
    public void A_level_outside_one_to_ten_asks_for_nothing(int level)
    {
        // 0 and 11 lie just outside the two ends of the range. Such a level gives a target of 0
        // and a null objective instead of throwing.
        Assert.Equal(0, SharkSimLevelManager.TargetFor(level));
        Assert.Null(SharkSimLevelManager.ObjectiveFor(level));
    }
}
