/*
 * Plays the hunt scene with simulated mouse, keyboard, touch and window focus, and checks what
 * reaches the hunter's InputControl and who holds the cursor. Playing brings a HuntDriver past the
 * objective dialogue, which is the point where the cursor is captured. Tests then queue input on
 * the host and step it, since the flags change when a frame runs and not when the input is sent.
 * Pausing, by key, button or lost focus, gives the cursor back.
 */
using Bitewater.Game.Modes.Hunt.Scenes;
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>The hunt with a mouse: captured once play begins, looking, firing, zooming and switching guns, freed by pause.</summary>
public sealed class DesktopControlsTests
{
    /// <summary>
    /// Begin closes the objective, and the two steps after it let the capture take effect before a
    /// test sends mouse input.
    /// </summary>
    private static HuntDriver Playing()
    {
        var hunt = new HuntDriver(level: 2);
        hunt.Host.Step();
        Assert.False(hunt.Host.Runtime.Input.WantsCursorCaptured); // the objective dialogue is up: the cursor is free
        hunt.Begin();
        hunt.Host.Step(2);
        return hunt;
    }

    /// <summary>
    /// The flags fireHold and zoomHold are read from the control on the hunter's body, the place
    /// where mouse, keys and screen buttons come together.
    /// </summary>
    private static InputControl Controls(HuntDriver hunt) => hunt.Host.Find<InputControl>(FirstPersonRig.BodyName);

    [Fact]
    public void Once_play_begins_the_mouse_looks_fires_zooms_and_switches_guns()
    {
        HuntDriver hunt = Playing();
        InputState input = hunt.Host.Runtime.Input;
        Assert.True(input.CursorCaptured);

        float yaw = hunt.Body.Yaw;
        hunt.Host.Input.MouseMove(new Vector2(200f, 0f));
        hunt.Host.Step(2);
        // The test asks for more than 5 and not an exact angle, so the look sensitivity can be
        // tuned without breaking it. The sign matters: moving the mouse right must raise the yaw.
        Assert.True(hunt.Body.Yaw - yaw > 5f, $"yaw moved {hunt.Body.Yaw - yaw}");

        hunt.Host.Input.MouseButton(MouseButton.Left, true);
        hunt.Host.Step();
        Assert.True(Controls(hunt).fireHold);
        hunt.Host.Input.MouseButton(MouseButton.Left, false);
        hunt.Host.Step();
        Assert.False(Controls(hunt).fireHold);

        hunt.Host.Input.MouseButton(MouseButton.Right, true);
        hunt.Host.Step();
        Assert.True(Controls(hunt).zoomHold);
        hunt.Host.Input.MouseButton(MouseButton.Right, false);
        hunt.Host.Step();
        Assert.False(Controls(hunt).zoomHold);

        int slot = hunt.Weapons.CurrentSlot;
        hunt.Host.Input.Wheel(1f);
        // The slot is compared three frames after the wheel turn, which gives the switch time to
        // go through.
        hunt.Host.Step(3);
        Assert.NotEqual(slot, hunt.Weapons.CurrentSlot);
    }

    [Fact]
    public void A_touchpad_tap_of_the_left_button_still_fires_a_shot()
    {
        HuntDriver hunt = Playing();
        int shots = hunt.Weapons.ShotsFired;
        // Press and release arrive with no frame between them, so code that only looks at whether
        // the button is down during a frame would miss the shot. The count must rise by exactly
        // one.
        hunt.Host.Input.MouseTap(MouseButton.Left);
        hunt.Host.Step(3);
        Assert.Equal(shots + 1, hunt.Weapons.ShotsFired);
    }

    [Fact]
    public void Esc_pauses_and_frees_the_cursor_and_resume_captures_it_again()
    {
        HuntDriver hunt = Playing();
        InputState input = hunt.Host.Runtime.Input;
        // The button stays down across the pause on purpose: fireHold must drop because of the
        // pause and not because the button was released.
        hunt.Host.Input.MouseButton(MouseButton.Left, true);
        hunt.Host.Step();

        hunt.Host.Input.Key(Key.Escape, true);
        hunt.Host.Step(2);
        Assert.Equal(0f, hunt.Host.Runtime.Time.TimeScale);
        Assert.True(hunt.Host.Find("PauseDialogue").ActiveInHierarchy);
        Assert.False(input.CursorCaptured);
        Assert.False(Controls(hunt).fireHold); // nothing fires on behind the pause

        // The mouse is a pointer again: a drag in the pause turns nothing.
        float yaw = hunt.Body.Yaw;
        hunt.Host.Input.MouseMove(new Vector2(300f, 0f));
        hunt.Host.Step();
        Assert.Equal(yaw, hunt.Body.Yaw);

        // Both are released before RESUME is clicked, so nothing held over from the pause takes
        // part in the second capture.
        hunt.Host.Input.Key(Key.Escape, false);
        hunt.Host.Input.MouseButton(MouseButton.Left, false);
        hunt.Host.Step();
        hunt.Host.Click("RESUME");
        hunt.Host.Step(2);
        Assert.True(input.CursorCaptured);
    }

    [Fact]
    public void Losing_the_window_focus_during_play_pauses_and_frees_the_cursor()
    {
        HuntDriver hunt = Playing();
        // No pause key or button is used here; losing the focus alone has to stop time, show the
        // dialogue and free the cursor.
        hunt.Host.Input.Focus(false);
        hunt.Host.Step(2);
        Assert.Equal(0f, hunt.Host.Runtime.Time.TimeScale);
        Assert.True(hunt.Host.Find("PauseDialogue").ActiveInHierarchy);
        Assert.False(hunt.Host.Runtime.Input.CursorCaptured);
        hunt.Host.Input.Focus(true);
        hunt.Host.Step();
    }

    [Fact]
    public void Fire_is_off_Enter_and_the_on_screen_buttons_still_answer_touches()
    {
        HuntDriver hunt = Playing();
        hunt.Host.Input.Key(Key.Enter, true);
        hunt.Host.Step();
        Assert.False(Controls(hunt).fireHold);
        hunt.Host.Input.Key(Key.Enter, false);

        // The right Control key is the counterpart to the Enter check: it fires, which shows that
        // the keyboard does reach the control in this state.
        hunt.Host.Input.Key(Key.RightControl, true);
        hunt.Host.Step();
        Assert.True(Controls(hunt).fireHold);
        hunt.Host.Input.Key(Key.RightControl, false);
        hunt.Host.Step();

        // The touch point is worked out from the button's laid-out bounds, so the test still hits
        // it if the button is moved. The same number, 3, is used for press and release so that
        // they belong to one touch.
        Vector2 fire = UiLayout.Bounds(hunt.Host.Find("FireButton"), hunt.Host.Runtime.CanvasSize).Center;
        hunt.Host.Touch(3, true, fire);
        hunt.Host.Step();
        Assert.True(Controls(hunt).fireHold);
        hunt.Host.Touch(3, false, fire);
        hunt.Host.Step();
        Assert.False(Controls(hunt).fireHold);
    }

    [Fact]
    public void A_mouse_button_held_as_play_resumes_fires_only_after_it_is_let_go_and_pressed_again()
    {
        HuntDriver hunt = Playing();
        hunt.Host.Click("PauseButton");
        hunt.Host.Step();
        // Pressed while paused and kept down through the resume. Without the rule tested here, the
        // hunter would start shooting the moment play goes on.
        hunt.Host.Input.MouseButton(MouseButton.Left, true);
        hunt.Host.Step();
        hunt.Host.Click("RESUME");
        hunt.Host.Step(3);
        Assert.False(Controls(hunt).fireHold);
        hunt.Host.Input.MouseButton(MouseButton.Left, false);
        // This frame lets the game see the button up. With release and press in the same frame,
        // the new press might not be told from the old hold.
        hunt.Host.Step();
        hunt.Host.Input.MouseButton(MouseButton.Left, true);
        hunt.Host.Step();
        Assert.True(Controls(hunt).fireHold);
    }
}
