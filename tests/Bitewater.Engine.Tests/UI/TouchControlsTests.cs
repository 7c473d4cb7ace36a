/*
 * Checks when touch-only controls are drawn and when they take presses. A test builds one button
 * that counts its clicks, feeds fingers, keys or mouse moves to the headless host, and steps it so
 * the UI can react. Drawing and clicking are checked side by side, because a control that isn't
 * shown must not catch a finger either. Finger 0 stands for the mouse and finger 1 for a real
 * touch.
 */
using System.Numerics;
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.UI;

/// <summary>Touch controls show while touch is in use: never drawn over a desktop player's view, yet their keys work.</summary>
public class TouchControlsTests
{
    private sealed class Counter : Script
    {
        public int Clicks;
        public void Hit() => Clicks++;
    }

    private static readonly Vector2 OnStick = new(200f, 600f);

    // A touch-only button at (100,500)-(300,700) with the key F, over a plain canvas.
    private static (HeadlessHost host, Counter counter) Game()
    {
        // Filled in by the scene callback, which therefore has to run before Start returns.
        Counter counter = null!;
        var host = TestGame.Start(scene =>
        {
            counter = scene.CreateObject("Counter").AddComponent<Counter>();
            SceneObject canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            SceneObject button = scene.CreateObject("StickButton", canvas);
            button.AddComponent(new UiRect { Position = new Vector2(100f, 500f), Size = new Vector2(200f, 200f) }.Anchor(0f, 0f));
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick(counter, nameof(Counter.Hit)).WithShortcut(Key.F, "F");
            // Sits on the button only, yet the label beneath it in the tree is hidden along with
            // it.
            button.AddComponent<TouchOnly>();
            scene.CreateObject("Label", button).AddComponent<TextLabel>().Text = "BITE";
        });
        return (host, counter);
    }

    /// <summary>
    /// IsHiddenAt takes a place in the draw order, so the order is fetched first and searched by
    /// name. An object that isn't in the order counts as not drawn.
    /// </summary>
    private static bool Drawn(HeadlessHost host, string name)
    {
        IReadOnlyList<SceneObject> order = host.Runtime.Ui.DrawOrder(host.Scene);
        for (int i = 0; i < order.Count; i++)
            if (order[i].Name == name) return !host.Runtime.Ui.IsHiddenAt(i);
        return false;
    }

    private static void Tap(HeadlessHost host, int finger, Vector2 at)
    {
        host.Touch(finger, true, at);
        // A frame runs between press and lift, so a first touch can make the controls appear and
        // still land on the button.
        host.Step();
        host.Touch(finger, false, at);
        host.Step();
    }

    [Fact]
    public void On_a_desktop_they_stay_hidden_and_untouchable_while_their_key_still_answers()
    {
        (HeadlessHost host, Counter counter) = Game();
        host.Step();
        Assert.False(Drawn(host, "StickButton"));
        Assert.False(Drawn(host, "Label"));
        Assert.Null(host.Runtime.Ui.HitTest(host.Scene, OnStick));

        Tap(host, 0, OnStick); // the mouse is finger 0: a click there lands on the view, not the hidden button
        Assert.Equal(0, counter.Clicks);
        Assert.False(Drawn(host, "StickButton"));

        host.Input.Tap(Key.F);
        host.Step();
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void The_first_touch_shows_them_and_presses_and_other_input_hides_them_only_after_a_pause_in_touching()
    {
        (HeadlessHost host, Counter counter) = Game();
        host.Step();

        Tap(host, 1, OnStick);
        Assert.Equal(1, counter.Clicks);
        Assert.True(Drawn(host, "StickButton"));

        host.RunFor(1f);
        host.Input.Tap(Key.W); // soon after a touch: a thumb on a keyboard case, say; they stay
        host.Step();
        Assert.True(Drawn(host, "StickButton"));

        // The pause alone hides nothing. It takes other input after the pause, here a mouse move,
        // whereas the key pressed one second after the touch came too early.
        host.RunFor(TouchControls.HideAfterSeconds);
        Assert.True(Drawn(host, "StickButton")); // no other input yet
        host.Input.MouseMove(new Vector2(30f, 0f));
        host.Step();
        Assert.False(Drawn(host, "StickButton"));
    }

    /// <summary>
    /// Always lets even the mouse click the button, Never keeps a real touch from it, and Auto goes
    /// by the finger. The click count must follow what is shown: 1 if drawn, otherwise 0.
    /// </summary>
    [Theory]
    [InlineData(TouchControlsMode.Always, 0, true)]
    [InlineData(TouchControlsMode.Always, 1, true)]
    [InlineData(TouchControlsMode.Never, 1, false)]
    [InlineData(TouchControlsMode.Auto, 0, false)]
    [InlineData(TouchControlsMode.Auto, 1, true)]
    public void The_setting_decides_over_touch(TouchControlsMode mode, int finger, bool shown)
    {
        (HeadlessHost host, Counter counter) = Game();
        host.Runtime.Ui.TouchControls.Mode = mode;
        host.Step();
        Tap(host, finger, OnStick);
        Assert.Equal(shown, Drawn(host, "StickButton"));
        Assert.Equal(shown ? 1 : 0, counter.Clicks);
    }
}
