/*
 * Feeds random but repeatable play into the input state, one action at a time. Poll either
 * advances the running action or, once framesLeft is zero, has Begin draw a new one from a
 * weighted roll. An action sends its first input at once and leaves behind framesLeft, a per-frame
 * delegate and an end delegate, which Poll and End play out on later frames; an idle spell sets
 * framesLeft alone. Before a press, Avoided or ShortcutAvoided looks for handlers on the avoided
 * list.
 */
using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Time;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Hosting;

/// <summary>
/// A seeded monkey for soak runs: taps and holds shown controls, touches and drags at random points, holds keys and
/// pad buttons, pushes the sticks. Everything goes through the input state, as a player's hands would. Controls bound
/// to an avoided handler (quitting the game, say) are never pressed, by touch or by their shortcut.
/// </summary>
public sealed class Monkey : IInputSource
{
    private const int Finger = 0;

    private readonly Runtime runtime;
    private readonly Random random;
    private readonly Key[] keys;
    private readonly HashSet<string> avoided;
    private readonly List<Component> controls = new();
    private Action<InputState>? during;
    private Action<InputState>? endAction;
    private int framesLeft;
    private Vector2 dragFrom;
    private Vector2 dragTo;
    private int dragFrames;

    /// <param name="keys">The keys of every map the game reads.</param>
    /// <param name="avoidedHandlers">Handlers the monkey must never set off ("Exit_YesButton_OnClickListener").</param>
    public Monkey(Runtime runtime, int seed, Key[] keys, IEnumerable<string> avoidedHandlers)
    {
        this.runtime = runtime;
        // The choices of a run all draw from this one generator, so adding or removing a draw
        // shifts every later action of the same seed.
        random = new Random(seed);
        this.keys = keys;
        avoided = new HashSet<string>(avoidedHandlers, StringComparer.Ordinal);
    }

    /// <summary>Actions started so far.</summary>
    public int Actions { get; private set; }

    public void Poll(InputState state, GameTime time)
    {
        Scene? scene = runtime.ActiveScene;
        // With no scene the countdown stands still, so a held key or finger stays down until a
        // scene is active again.
        if (scene == null) return;
        if (framesLeft > 0)
        {
            // Counting down before the delegate runs lets a drag reach its end point on the last
            // poll, just before End lifts the finger.
            framesLeft--;
            during?.Invoke(state);
            if (framesLeft == 0) End(state);
            return;
        }
        Begin(state, scene);
    }

    private void End(InputState state)
    {
        // Both delegates are cleared because idle spells and refused presses set neither, and
        // would otherwise replay the previous action's.
        during = null;
        endAction?.Invoke(state);
        endAction = null;
    }

    private void Begin(InputState state, Scene scene)
    {
        Actions++;
        int roll = random.Next(100);
        // Rolls 0 to 7 hold a control, 8 to 39 tap one, 40 to 54 drag, 55 to 79 use a key, 80 to
        // 91 the pad, and 92 to 99 idle. When TapControl finds nothing to press, the roll is still
        // under 55 and so becomes a drag.
        if (roll < 40 && TapControl(state, scene, hold: roll < 8)) return;
        if (roll < 55) { Drag(state, scene); return; }
        if (roll < 80) { HoldKey(state); return; }
        if (roll < 92) { PadPlay(state); return; }
        framesLeft = random.Next(10, 60); // idle
    }

    private bool TapControl(InputState state, Scene scene, bool hold)
    {
        controls.Clear();
        runtime.Ui.ListControls(scene, controls);
        for (int tries = 0; tries < 4 && controls.Count > 0; tries++)
        {
            Component control = controls[random.Next(controls.Count)];
            UiBounds bounds = UiLayout.Bounds(control.SceneObject, runtime.CanvasSize);
            // The point lies within 30% of the control's size either side of its centre: at most
            // 30 away for a width of 100.
            Vector2 at = bounds.Center + new Vector2((float)(random.NextDouble() - 0.5) * bounds.Width * 0.6f,
                (float)(random.NextDouble() - 0.5) * bounds.Height * 0.6f);
            // The check is on whatever HitTest finds at the point, which need not be the control
            // picked.
            if (!OnCanvas(at) || Avoided(scene, at)) continue;
            Press(state, at, at, hold ? random.Next(30, 120) : random.Next(2, 12));
            return true;
        }
        return false;
    }

    private void Drag(InputState state, Scene scene)
    {
        Vector2 size = runtime.CanvasSize;
        for (int tries = 0; tries < 4; tries++)
        {
            var from = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
            if (Avoided(scene, from)) continue;
            // Moves up to 250 across and 150 up or down. Only the start is checked here; the end
            // point is checked at the lift.
            var to = from + new Vector2((float)(random.NextDouble() - 0.5) * 500f, (float)(random.NextDouble() - 0.5) * 300f);
            Press(state, from, Vector2.Clamp(to, Vector2.Zero, size), random.Next(5, 60));
            return;
        }
        framesLeft = 5;
    }

    // A finger goes down, moves from one point to the other over the frames, and lifts at the end, unless the
    // point under it at the lift would set off an avoided control, where it slides off first.
    private void Press(InputState state, Vector2 from, Vector2 to, int frames)
    {
        dragFrom = from;
        dragTo = to;
        dragFrames = frames;
        framesLeft = frames;
        state.FingerEvent(Finger, true, from);
        during = s =>
        {
            // With 5 frames, framesLeft is 4 on the first poll after the press, so t runs 0.2, 0.4
            // and on to 1.
            float t = 1f - framesLeft / (float)dragFrames;
            s.FingerMove(Finger, Vector2.Lerp(dragFrom, dragTo, t));
        };
        endAction = s =>
        {
            Vector2 lift = dragTo;
            // The active scene is read again because it may have changed while the finger was
            // down.
            if (runtime.ActiveScene is { } now && Avoided(now, lift)) lift = new Vector2(-50f, -50f);
            s.FingerEvent(Finger, false, lift);
        };
    }

    private void HoldKey(InputState state)
    {
        Key key = keys[random.Next(keys.Length)];
        if (runtime.ActiveScene is { } scene && ShortcutAvoided(scene, key, GamepadButton.None))
        {
            framesLeft = 3;
            return;
        }
        state.KeyEvent(key, true);
        framesLeft = random.Next(3, 60);
        endAction = s => s.KeyEvent(key, false);
    }

    private void PadPlay(InputState state)
    {
        if (random.Next(2) == 0)
        {
            // The upper bound is exclusive, so this draws 1 to 17, which leaves out None.
            var button = (GamepadButton)random.Next(1, 18);
            if (runtime.ActiveScene is { } scene && ShortcutAvoided(scene, Key.Null, button))
            {
                framesLeft = 3;
                return;
            }
            state.SetGamepadButton(button, true);
            framesLeft = random.Next(3, 60);
            endAction = s => s.SetGamepadButton(button, false);
            return;
        }
        // Gives 0 or 2, LeftX or RightX, so that stick + 1 is the same stick's Y axis.
        var stick = (GamepadAxis)(random.Next(2) * 2);
        float x = (float)(random.NextDouble() * 2 - 1), y = (float)(random.NextDouble() * 2 - 1);
        state.SetGamepadAxis(stick, x);
        state.SetGamepadAxis(stick + 1, y);
        framesLeft = random.Next(30, 120);
        during = s =>
        {
            s.SetGamepadAxis(stick, x);
            s.SetGamepadAxis(stick + 1, y);
        };
        endAction = s =>
        {
            s.SetGamepadAxis(stick, 0f);
            s.SetGamepadAxis(stick + 1, 0f);
        };
    }

    private bool OnCanvas(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X < runtime.CanvasSize.X && p.Y < runtime.CanvasSize.Y;

    private bool Avoided(Scene scene, Vector2 point)
    {
        SceneObject? hit = runtime.Ui.HitTest(scene, point);
        return hit != null && HasAvoidedBinding(hit);
    }

    private bool ShortcutAvoided(Scene scene, Key key, GamepadButton pad)
    {
        controls.Clear();
        runtime.Ui.ListControls(scene, controls);
        for (int i = 0; i < controls.Count; i++)
        {
            // Callers pass Key.Null or None for the device not in use; the guards keep that from
            // matching a shortcut that holds the same value.
            bool matches = controls[i] switch
            {
                Button b => (key != Key.Null && b.Shortcut == key) || (pad != GamepadButton.None && b.PadShortcut == pad),
                HoldButton h => (key != Key.Null && h.Shortcut == key) || (pad != GamepadButton.None && h.PadShortcut == pad),
                _ => false,
            };
            if (matches && HasAvoidedBinding(controls[i].SceneObject)) return true;
        }
        return false;
    }

    private bool HasAvoidedBinding(SceneObject obj)
    {
        // Looks at this object's own components, not its parents'; one binding with exactly the
        // avoided name, case included, is enough.
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            IReadOnlyList<UiBinding>? bindings = components[i] switch
            {
                Button b => b.Bindings,
                HoldButton h => h.Bindings,
                _ => null,
            };
            if (bindings == null) continue;
            for (int j = 0; j < bindings.Count; j++)
                if (avoided.Contains(bindings[j].Handler)) return true;
        }
        return false;
    }
}
