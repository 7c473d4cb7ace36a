/*
 * Runs short input scripts against a headless menu and checks what reaches the controls, the input
 * state, the log and the output. Play parses the script and installs the player as the runtime's
 * input source; nothing happens until the host is stepped. A step is a sixtieth of a second and an
 * action runs in the step that reaches its time, so one at 0 runs in the first step and one at 0.5
 * in the thirtieth. MenuRecorder on the canvas records what the buttons caused.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Scripting;

public class InputScriptPlayerTests
{
    /// <summary>
    /// The two lists fill while the host steps, so read them afterwards. Without withScreenshots
    /// the player gets no screenshot callback, as in a run without a window; inner is the device
    /// source it wraps.
    /// </summary>
    private static (HeadlessHost Host, InputScriptPlayer Player, List<string> Printed, List<string> Shots) Play(
        string script, bool withScreenshots = true, IInputSource? inner = null)
    {
        HeadlessHost host = ScriptedMenu.Host();
        var printed = new List<string>();
        var shots = new List<string>();
        var player = new InputScriptPlayer(host.Runtime, InputScript.Parse(script, "test.txt"), inner,
            printed.Add, withScreenshots ? shots.Add : null);
        host.Runtime.InputSource = player;
        return (host, player, printed, shots);
    }

    private static MenuRecorder Recorder(HeadlessHost host) => host.Find<MenuRecorder>("Canvas");

    [Theory]
    [InlineData("PlayButton")]
    [InlineData("Play Now")]
    [InlineData("Play")]
    [InlineData("MenuRecorder.Play")]
    public void Clicks_a_control_by_name_label_or_handler(string target)
    {
        var (host, _, _, _) = Play($"0 click {target}");

        host.Step();

        Assert.Equal(1, Recorder(host).Plays);
        // A click presses and releases within one step, so the button is not left down.
        Assert.False(host.Find<Button>("PlayButton").IsPressed);
    }

    [Fact]
    public void Waits_for_the_time_of_each_action()
    {
        var (host, player, _, _) = Play("0.5 click PlayButton\n1 click PlayButton");

        // The action at 0.5 is due in step 30, so 29 steps must leave the count at 0. The second,
        // at 1, is due in step 60, and Finished turns true only once it has run.
        host.Step(29);
        Assert.Equal(0, Recorder(host).Plays);
        host.Step();
        Assert.Equal(1, Recorder(host).Plays);
        Assert.False(player.Finished);
        host.Step(30);
        Assert.Equal(2, Recorder(host).Plays);
        Assert.True(player.Finished);
    }

    [Fact]
    public void Holds_and_releases_a_hold_button()
    {
        var (host, _, _, _) = Play("0 hold FireButton\n0.5 release FireButton");
        var fire = host.Find<HoldButton>("FireButton");

        host.Step();
        Assert.True(fire.IsHeld);
        // One step has already run, so this ends at step 31, just past the release in step 30.
        host.Step(30);

        Assert.False(fire.IsHeld);
        Assert.Equal([true, false], Recorder(host).Fire);
    }

    [Fact]
    public void Holding_a_button_shows_it_pressed_and_clicks_on_release()
    {
        var (host, _, _, _) = Play("0 hold PlayButton\n0.5 release PlayButton");
        var play = host.Find<Button>("PlayButton");

        host.Step();
        Assert.True(play.IsPressed);
        // The press alone must not count as a click; Plays rises only when the button is let go.
        Assert.Equal(0, Recorder(host).Plays);
        host.Step(30);

        Assert.False(play.IsPressed);
        Assert.Equal(1, Recorder(host).Plays);
    }

    [Theory]
    [InlineData("0 click Nope", "Nope")]
    [InlineData("0 hold Fire Now", "Fire Now")]
    [InlineData("0 release Hint", "Hint")]
    public void A_missing_control_is_an_error_line_and_the_run_goes_on(string script, string target)
    {
        var (host, player, _, _) = Play(script + "\n0.1 click PlayButton");

        // The click at 0.1 is due in step 6, so ten steps are enough to show that the failed line
        // did not stop the script.
        host.Step(10);

        Assert.True(host.Log.Contains($"error: script: no control '{target}'"));
        Assert.Equal(1, Recorder(host).Plays);
        Assert.True(player.Finished);
    }

    [Fact]
    public void Keys_go_down_and_up()
    {
        var (host, _, _, _) = Play("0 key Space down\n0.5 key Space up");
        InputState input = host.Runtime.Input;

        host.Step();
        Assert.True(input.GetKeyDown(Key.Space));
        // Ends at step 29, the last one before the key goes up, so the key is still held without a
        // fresh press.
        host.Step(28);
        Assert.True(input.GetKey(Key.Space));
        host.Step();

        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));
    }

    [Fact]
    public void Touches_go_down_move_and_lift()
    {
        var (host, _, _, _) = Play("0 touch 2 down 100 200\n0.1 touch 2 move 150 200\n0.2 touch 2 up 150 200");
        InputState input = host.Runtime.Input;

        host.Step();
        Assert.Equal(new Touch(2, new Vector2(100f, 200f), TouchPhase.Began, Vector2.Zero, true), input.GetTouch(0));
        // Five more steps reach step 6, where the move at 0.1 is due; the six after that reach
        // step 12 and the lift at 0.2.
        host.Step(5);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(150f, 200f), input.GetTouch(0).Position);
        host.Step(6);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        // A lifted touch stays readable as Ended for one frame, so the count drops to 0 only in
        // the next.
        host.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_touch_on_a_button_clicks_it()
    {
        // The play button's centre is 100 units above the middle of the 1280 x 720 canvas.
        var (host, _, _, _) = Play("0 touch 0 down 640 260\n0.1 touch 0 up 640 260");

        // Touch positions count down from the top edge, so 100 above the middle is 360 - 100 =
        // 260. The lift, which makes the click, is due in step 6.
        host.Step(10);

        Assert.Equal(1, Recorder(host).Plays);
    }

    [Fact]
    public void Texts_prints_the_shown_labels_with_line_breaks_written_out()
    {
        var (host, _, printed, _) = Play("0 texts");

        host.Step();

        // The doubled backslash stands for the two characters \ and n, so a label with a line
        // break still prints as one line.
        Assert.Equal(["text PlayText: Play Now", "text Title: Bite\\nwater"], printed);
    }

    [Fact]
    public void Screenshots_go_to_the_host_or_are_logged_where_nothing_is_drawn()
    {
        var (withWindow, _, _, shots) = Play("0 screenshot a.png");
        var (headless, _, _, _) = Play("0 screenshot a.png", withScreenshots: false);

        withWindow.Step();
        headless.Step();

        Assert.Equal(["a.png"], shots);
        Assert.True(headless.Log.Contains("script: screenshot a.png needs the window (nothing is drawn headless)"));
    }

    [Fact]
    public void Quit_asks_the_game_to_quit()
    {
        var (host, _, _, _) = Play("0.2 quit");

        // 0.2 seconds is step 12, so after 11 steps the game must not have been asked yet.
        host.Step(11);
        Assert.False(host.Runtime.QuitRequested);
        host.Step();

        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void The_wrapped_source_is_read_first_and_the_script_acts_after_it()
    {
        var devices = new QueuedInput();
        var (host, _, _, _) = Play("0 key Space up", inner: devices);
        devices.Key(Key.Space, true);

        host.Step();

        // The device pressed it, then the script let it go within the same frame.
        Assert.True(host.Runtime.Input.GetKeyDown(Key.Space));
        // Both edges hold in one frame only because the device's press comes before the script's
        // release; read the other way round, the key would end the frame held.
        Assert.True(host.Runtime.Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Moves_presses_and_turns_the_mouse_in_the_frame_of_the_action()
    {
        var (host, _, _, _) = Play("0.5 mouse move 30 -4\n0.5 mouse move 2 1\n0.5 mouse down right\n0.5 wheel 2\n1 mouse up right");
        InputState input = host.Runtime.Input;

        // The first four actions share step 30, so their moves add up: 30 + 2 = 32 and -4 + 1 =
        // -3.
        host.Step(30);
        Assert.Equal(new Vector2(32f, -3f), input.MouseDelta);
        Assert.True(input.GetMouseButtonDown(MouseButton.Right));
        Assert.Equal(2f, input.MouseWheel);
        host.Step();
        // Movement belongs to a single frame and falls back to zero, while the button stays down
        // until the script lifts it in step 60.
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.True(input.GetMouseButton(MouseButton.Right));
        host.Step(30);
        Assert.False(input.GetMouseButton(MouseButton.Right));
    }

    [Fact]
    public void Where_prints_an_objects_place_and_heading_or_logs_one_it_cannot_find()
    {
        var (host, _, printed, _) = Play("0 where Canvas\n0 where Nobody");
        SceneObject canvas = host.Find("Canvas");
        // Set before the first step, because the script reads the place in that step. The line
        // prints the position with two decimals, then the turn about Y before the one about X,
        // hence -90.0 ahead of 30.0.
        canvas.Position = new Vector3(1.5f, -2f, 10.25f);
        canvas.EulerAngles = new Vector3(30f, -90f, 0f);

        host.Step();

        Assert.Equal(["where Canvas: 1.50 -2.00 10.25 -90.0 30.0"], printed);
        Assert.Contains(host.Log.Entries, e => e.Contains("script: no object 'Nobody'"));
    }
}
