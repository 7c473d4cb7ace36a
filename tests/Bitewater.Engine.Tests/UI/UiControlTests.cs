/*
 * Checks how buttons and hold buttons turn fingers, shortcut keys and scripted clicks into calls
 * on a script. Game builds one canvas with three controls, bound by method name to a Picker that
 * lists the calls it gets. Tests queue input on the host, step it so the UI handles the input, and
 * compare the list, whose order matters. Controls created later lie on top, and a canvas with a
 * higher sort order lies above the whole of another; that decides who gets a key and in what order
 * controls answer.
 */
using System.Numerics;
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.UI;

public class UiControlTests
{
    private sealed class Picker : Script
    {
        public readonly List<string> Got = new();
        public void Pick(int level) => Got.Add($"Pick {level}");
        public void Pause() => Got.Add("Pause");
        public void Jump(bool down) => Got.Add($"Jump {down}");
    }

    // Fire: (100,100)-(300,180). Jump: (400,100)-(500,200). Pause: (1100,20)-(1260,80).
    private static readonly Vector2 OnFire = new(200f, 140f);
    /// <summary>
    /// The middle of the jump button; the point for Fire is the middle of that one. Outside lies on
    /// none of the three controls.
    /// </summary>
    private static readonly Vector2 OnJump = new(450f, 150f);
    private static readonly Vector2 Outside = new(700f, 500f);

    private static (HeadlessHost host, Picker picker) Game()
    {
        var host = TestGame.Start(scene =>
        {
            Picker picker = scene.CreateObject("Picker").AddComponent<Picker>();
            SceneObject canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();

            SceneObject fire = scene.CreateObject("Fire", canvas);
            fire.AddComponent(new UiRect { Position = new Vector2(100f, 100f), Size = new Vector2(200f, 80f) }.Anchor(0f, 0f));
            fire.AddComponent<Image>();
            // The argument is bound as text and converted to the int that Pick takes, so a click
            // is listed as "Pick 4".
            fire.AddComponent<Button>().OnClick(picker, nameof(Picker.Pick), "4").WithShortcut(Key.Enter, "Enter");
            scene.CreateObject("Label", fire).AddComponent<TextLabel>().Text = "Level\n4";

            SceneObject jump = scene.CreateObject("JumpButton", canvas);
            jump.AddComponent(new UiRect { Position = new Vector2(400f, 100f), Size = new Vector2(100f, 100f) }.Anchor(0f, 0f));
            jump.AddComponent<HoldButton>().OnHold(picker, nameof(Picker.Jump)).WithShortcut(Key.Space, "Space");

            SceneObject pause = scene.CreateObject("PauseButton", canvas);
            // Anchored to the right edge, so x is counted back from there: on a canvas 1280 wide
            // the button ends at 1260 and, being 160 wide, starts at 1100.
            pause.AddComponent(new UiRect { Position = new Vector2(-20f, 20f), Size = new Vector2(160f, 60f) }.Anchor(1f, 0f));
            pause.AddComponent<Button>().OnClick(picker, nameof(Picker.Pause)).WithShortcut(Key.Escape, "Esc");
        });
        return (host, host.Find<Picker>("Picker"));
    }

    [Fact]
    public void Controls_sit_where_their_rects_put_them()
    {
        var (host, _) = Game();

        Assert.Equal(new UiBounds(100f, 100f, 200f, 80f), UiLayout.Bounds(host.Find("Canvas/Fire"), host.Runtime.CanvasSize));
        Assert.Equal(new UiBounds(1100f, 20f, 160f, 60f), UiLayout.Bounds(host.Find("Canvas/PauseButton"), host.Runtime.CanvasSize));
    }

    /// <summary>
    /// Fire covers (100,100) to (300,180). Lifting at (110,175) is still inside, though far from
    /// where the finger landed; x 350 is past the right edge and y 90 is above the top.
    /// </summary>
    [Theory]
    [InlineData(200f, 140f, true)]
    [InlineData(110f, 175f, true)]
    [InlineData(350f, 140f, false)]
    [InlineData(200f, 90f, false)]
    public void A_finger_pressed_on_a_button_clicks_it_when_lifted_over_it(float upX, float upY, bool clicks)
    {
        var (host, picker) = Game();

        host.Touch(0, true, OnFire);
        host.Step();
        Assert.Empty(picker.Got);
        host.Touch(0, false, new Vector2(upX, upY));
        host.Step();

        Assert.Equal(clicks ? new[] { "Pick 4" } : Array.Empty<string>(), picker.Got);
    }

    [Fact]
    public void A_finger_that_lands_elsewhere_does_not_click_where_it_lifts()
    {
        var (host, picker) = Game();

        host.Touch(0, true, Outside);
        host.Step();
        host.Touch(0, false, OnFire);
        host.Step();

        Assert.Empty(picker.Got);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_clicks()
    {
        var (host, picker) = Game();

        host.Touch(0, true, OnFire);
        host.Touch(0, false, OnFire);
        host.Step();
        // A second frame would show a click that is repeated, or a release that is handled twice.
        host.Step();

        Assert.Equal(new[] { "Pick 4" }, picker.Got);
    }

    [Fact]
    public void A_hold_button_calls_true_on_press_and_false_on_release_wherever_the_finger_lifts()
    {
        var (host, picker) = Game();

        host.Touch(1, true, OnJump);
        // Three frames with the finger down must give one call with true, not one per frame.
        host.Step(3);
        Assert.True(host.Find<HoldButton>("Canvas/JumpButton").IsHeld);
        host.Touch(1, false, Outside);
        host.Step();

        Assert.Equal(new[] { "Jump True", "Jump False" }, picker.Got);
    }

    [Fact]
    public void A_hold_button_hidden_while_held_lets_go()
    {
        var (host, picker) = Game();
        host.Touch(0, true, OnJump);
        host.Step();

        // No step follows: the release has to come from hiding the object itself. Without it the
        // script would go on believing that the button is held.
        host.Find("Canvas/JumpButton").SetActive(false);

        Assert.Equal(new[] { "Jump True", "Jump False" }, picker.Got);
    }

    [Fact]
    public void A_shortcut_key_clicks_its_button_once_per_press()
    {
        var (host, picker) = Game();

        host.Key(Key.Enter, true);
        host.Step(5);
        host.Key(Key.Enter, false);
        host.Step();

        Assert.Equal(new[] { "Pick 4" }, picker.Got);
    }

    [Fact]
    public void A_key_tapped_inside_one_frame_still_counts()
    {
        var (host, picker) = Game();
        // Both start at the value that fails the test, so it can't pass unless the probe really
        // ran. downSeen collects over both frames, while heldAfter keeps only the last one.
        bool downSeen = false, heldAfter = true;
        picker.SceneObject.AddComponent(new HookRecorder(new List<string>(), "Probe")).WhenUpdated = r =>
        {
            downSeen |= r.Runtime.Input.GetKeyDown(Key.Space);
            heldAfter = r.Runtime.Input.GetKey(Key.Space);
        };

        host.Input.Tap(Key.Enter);
        host.Input.Tap(Key.Space);
        host.Step();
        host.Step();

        Assert.True(downSeen);
        Assert.False(heldAfter);
        // Enter was tapped first, but the jump button lies above Fire and so answers first. Its
        // release comes last, once the press has been handed out to both.
        Assert.Equal(new[] { "Jump True", "Pick 4", "Jump False" }, picker.Got);
    }

    [Fact]
    public void A_shortcut_held_key_holds_its_hold_button()
    {
        var (host, picker) = Game();

        host.Key(Key.Space, true);
        host.Step(4);
        Assert.Equal(new[] { "Jump True" }, picker.Got);
        host.Key(Key.Space, false);
        host.Step();

        Assert.Equal(new[] { "Jump True", "Jump False" }, picker.Got);
    }

    [Fact]
    public void Shortcuts_of_different_controls_pressed_in_one_frame_all_answer()
    {
        var (host, picker) = Game();

        host.Key(Key.Escape, true);
        host.Key(Key.Enter, true);
        host.Key(Key.Space, true);
        host.Step();

        Assert.Equal(new[] { "Pause", "Jump True", "Pick 4" }, picker.Got); // topmost first
    }

    [Fact]
    public void One_key_press_serves_only_the_topmost_control_with_that_key()
    {
        var (host, picker) = Game();
        var calls = new List<string>();
        SceneObject dialog = host.Scene.CreateObject("Dialog");
        // Puts the dialog above the game's canvas, so its Close button is the topmost control with
        // Escape and the pause button must stay silent.
        dialog.AddComponent<Canvas>().SortOrder = 5;
        HookRecorder closer = dialog.AddComponent(new HookRecorder(calls, "Dialog"));
        host.Scene.CreateObject("Close", dialog).AddComponent<Button>().OnClick(closer, nameof(HookRecorder.Ping)).WithShortcut(Key.Escape, "Esc");

        host.Key(Key.Escape, true);
        host.Step();

        // Only looks for the ping, because the recorder writes its own hooks into the same list.
        Assert.Contains("Dialog.Ping", calls);
        Assert.Empty(picker.Got);
    }

    /// <summary>
    /// The image blocks touches in both rows, so only Modal differs: blocking touches alone doesn't
    /// keep Enter from Fire.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_modal_backdrop_keeps_the_keys_of_controls_beneath_it(bool modal, int picksBeneath)
    {
        var (host, picker) = Game();
        SceneObject layer = host.Scene.CreateObject("Dialog");
        layer.AddComponent<Canvas>().SortOrder = 5;
        layer.AddComponent(new Image { Modal = modal, BlocksTouches = true });

        host.Key(Key.Enter, true);
        host.Step();

        Assert.Equal(picksBeneath, picker.Got.Count);
    }

    [Theory]
    [InlineData("object hidden")]
    [InlineData("canvas hidden")]
    [InlineData("control disabled")]
    public void Hidden_controls_do_not_answer(string how)
    {
        var (host, picker) = Game();
        switch (how)
        {
            case "object hidden": host.Find("Canvas/Fire").SetActive(false); host.Find("Canvas/JumpButton").SetActive(false); break;
            case "canvas hidden": host.Find("Canvas").SetActive(false); break;
            case "control disabled": host.Find<Button>("Canvas/Fire").Enabled = false; host.Find<HoldButton>("Canvas/JumpButton").Enabled = false; break;
        }

        // Tries a finger and the shortcut on both controls, and lifts the fingers too, since a
        // button clicks only on the lift.
        host.Touch(0, true, OnFire);
        host.Touch(1, true, OnJump);
        host.Key(Key.Enter, true);
        host.Key(Key.Space, true);
        host.Step();
        host.Touch(0, false, OnFire);
        host.Touch(1, false, OnJump);
        host.Step();

        Assert.Empty(picker.Got);
        Assert.False(host.CanClick("Fire"));
        // A scripted click on a control that can't answer throws instead of passing silently, so a
        // script that relies on it can't carry on unaware.
        Assert.Throws<InvalidOperationException>(() => host.Click("JumpButton"));
    }

    /// <summary>
    /// The label's line break matches a space, so "Level\n4" is found as "Level 4". A handler may
    /// be named with or without its script, but a bound argument has to agree: "Pick(5)" finds
    /// nothing. Nor does "Label", which names the text object and not a control.
    /// </summary>
    [Theory]
    [InlineData("Fire", "Fire")]
    [InlineData("Level 4", "Fire")]
    [InlineData("Pick(4)", "Fire")]
    [InlineData("Picker.Pick(4)", "Fire")]
    [InlineData("Jump", "JumpButton")]
    [InlineData("PauseButton", "PauseButton")]
    [InlineData("Pause", "PauseButton")]
    [InlineData("Pick(5)", null)]
    [InlineData("Label", null)]
    public void A_control_is_found_by_object_name_label_text_or_handler(string target, string? found)
    {
        var (host, _) = Game();

        Component? control = host.Runtime.Ui.FindControl(host.Scene, target);

        Assert.Equal(found, control?.SceneObject.Name);
    }

    [Fact]
    public void A_scripted_click_passes_the_bound_argument_converted()
    {
        var (host, picker) = Game();

        host.Click("Pick(4)");
        // On a hold button a scripted click is a press and a release, so the handler gets true and
        // then false.
        host.Click("Jump");

        Assert.Equal(new[] { "Pick 4", "Jump True", "Jump False" }, picker.Got);
        // Holds the object's name, not the text used to find it, and the later click on the hold
        // button leaves it as it was.
        Assert.Equal("Fire", host.Runtime.Ui.LastClicked);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_presses()
    {
        var (host, picker) = Game();
        // Must hold back the finger and the shortcut alike; both are tried in the same frame.
        host.Find<Button>("Canvas/Fire").Interactable = false;

        host.Touch(0, true, OnFire);
        host.Touch(0, false, OnFire);
        host.Key(Key.Enter, true);
        host.Step();

        Assert.Empty(picker.Got);
    }

    [Fact]
    public void A_finger_on_a_panel_does_not_reach_the_control_beneath()
    {
        var (host, picker) = Game();
        // Created last on the same canvas and stretched over all of it, so it lies above Fire. A
        // plain image with no control on it is enough to stop the finger.
        SceneObject cover = host.Scene.CreateObject("Cover", host.Find("Canvas"));
        cover.AddComponent(new UiRect().Stretch());
        cover.AddComponent<Image>();

        host.Touch(0, true, OnFire);
        host.Touch(0, false, OnFire);
        host.Step();

        Assert.Empty(picker.Got);
    }
}
