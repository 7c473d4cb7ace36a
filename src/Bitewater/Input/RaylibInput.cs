using System.Numerics;
using Bitewater.Engine;
using Bitewater.Window;
using Raylib_cs;
using EngineAxis = Bitewater.Engine.Input.GamepadAxis;
using EngineButton = Bitewater.Engine.Input.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Bitewater.Input;

/// <summary>
/// The window's devices as one input source: the keyboard, the mouse as finger 0, real touches as
/// fingers 1 and up, and gamepad 0. Raylib forgets its key queue at each drawn frame, and a drawn frame
/// may run no tick, so <see cref="Capture"/> keeps what arrived until the next tick reads it.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private const int KeySlots = 512;
    private const int MaxTouches = 9;
    private const int Pad = 0;

    private readonly Key[] engineKeys;
    private readonly bool[] tracked = new bool[KeySlots];
    private readonly List<int> trackedKeys = new();
    private readonly bool[] deviceHeld = new bool[KeySlots];
    private readonly List<int> pressedQueue = new();
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly bool[] touchHeld = new bool[MaxTouches];
    private readonly RawButtons? raw;
    private bool mouseHeld;
    private bool mousePressedSinceTick;
    private bool rightHeld;
    private bool rightPressedSinceTick;
    private bool cursorCaptured;
    private bool focused = true;
    private bool padWasThere;

    /// <summary>Reads the window's devices; <paramref name="raw"/> (opened on any thread) counts the quick clicks.</summary>
    public RaylibInput(RawButtons? raw)
    {
        this.raw = raw;
        engineKeys = Enum.GetValues<Key>();
        foreach (Key key in engineKeys) Track((int)key);
    }

    /// <summary>The window's canvas scale, for turning pixels into canvas units.</summary>
    public CanvasScale Canvas { get; set; } = CanvasScale.For(1280, 720);

    /// <summary>Once a drawn frame, after raylib has read the events: keeps queued presses and clicks.</summary>
    public void Capture()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key <= 0 || key >= KeySlots) continue;
            pressedQueue.Add(key);
            Track(key);
        }
        if (Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) mousePressedSinceTick = true;
        if (Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Right)) rightPressedSinceTick = true;
        CountRawPresses();
    }

    // Raylib misses a press and release that arrive together; the X server's raw events do not. They count only
    // while the window has focus and the pointer is over it, as raylib's own clicks do.
    private void CountRawPresses()
    {
        if (raw == null) return;
        raw.Drain();
        if (!Raylib.IsWindowFocused() || !(Raylib.IsCursorOnScreen() || cursorCaptured))
        {
            raw.Clear();
            return;
        }
        if (raw.TakePresses(1) > 0) mousePressedSinceTick = true;
        if (raw.TakePresses(3) > 0) rightPressedSinceTick = true;
        raw.Clear();
    }

    public void Dispose() => raw?.Dispose();

    public void Poll(InputState state, GameTime time)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused) LoseFocus(state);
        focused = nowFocused;
        state.HasFocus = nowFocused;
        UpdateCursor(state);

        PollKeys(state);
        PollMouse(state);
        PollTouches(state);
        PollGamepad(state);
    }

    // Everything held lets go when the window loses focus, so no key sticks while the player is away.
    private void LoseFocus(InputState state)
    {
        state.ReleaseAll();
        Array.Clear(deviceHeld);
        Array.Clear(touchHeld);
        mouseHeld = false;
        mousePressedSinceTick = false;
        rightHeld = false;
        rightPressedSinceTick = false;
        pressedQueue.Clear();
    }

    // The game asks for the cursor while the mouse looks; the window hides it and keeps it in.
    private void UpdateCursor(InputState state)
    {
        bool want = state.WantsCursorCaptured && focused;
        if (want != cursorCaptured)
        {
            if (want) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            cursorCaptured = want;
            // Finger 0 lets go: a captured mouse presses no on-screen control.
            if (want) state.FingerEvent(0, false, Canvas.ToCanvas(Raylib.GetMousePosition()));
        }
        state.CursorCaptured = cursorCaptured;
    }

    private void PollKeys(InputState state)
    {
        // A press and release inside one frame shows only in the queue: down now, up in the pass below.
        for (int i = 0; i < pressedQueue.Count; i++)
        {
            int key = pressedQueue[i];
            if (deviceHeld[key]) continue;
            deviceHeld[key] = true;
            state.KeyEvent((Key)key, true);
        }
        pressedQueue.Clear();
        for (int i = 0; i < trackedKeys.Count; i++)
        {
            int key = trackedKeys[i];
            bool down = Raylib.IsKeyDown((KeyboardKey)key);
            if (down == deviceHeld[key]) continue;
            deviceHeld[key] = down;
            state.KeyEvent((Key)key, down);
        }
    }

    private void PollMouse(InputState state)
    {
        Vector2 position = Canvas.ToCanvas(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        bool wasHeld = mouseHeld;
        // A click shorter than a frame still presses and lifts.
        bool tapped = mousePressedSinceTick && !mouseHeld;
        mousePressedSinceTick = false;
        mouseHeld = down;
        Button(state, Engine.Input.MouseButton.Left, wasHeld, down, tapped);
        bool rightDown = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        Button(state, Engine.Input.MouseButton.Right, rightHeld, rightDown, rightPressedSinceTick && !rightHeld);
        rightPressedSinceTick = false;
        rightHeld = rightDown;
        state.WheelMove(Raylib.GetMouseWheelMove());
        state.MouseMove(Raylib.GetMouseDelta());

        // While captured the mouse only looks and shoots; free, it is also finger 0 on the on-screen controls.
        if (cursorCaptured) return;
        if (tapped) state.FingerEvent(0, true, position);
        if (tapped || down != wasHeld) state.FingerEvent(0, down, position);
        else if (down) state.FingerMove(0, position);
    }

    private static void Button(InputState state, Engine.Input.MouseButton button, bool wasHeld, bool down, bool tapped)
    {
        if (tapped) state.MouseButtonEvent(button, true);
        if (tapped || down != wasHeld) state.MouseButtonEvent(button, down);
    }

    private void PollTouches(InputState state)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        // Fingers that lifted: their ids are no longer among the points.
        for (int slot = 0; slot < MaxTouches; slot++)
        {
            if (!touchHeld[slot] || IndexOfTouch(touchIds[slot], count) >= 0) continue;
            touchHeld[slot] = false;
            state.FingerEvent(slot + 1, false, FingerPosition(state, slot + 1));
        }
        for (int i = 0; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i);
            Vector2 position = Canvas.ToCanvas(Raylib.GetTouchPosition(i));
            int slot = SlotOf(id);
            if (slot >= 0)
            {
                state.FingerMove(slot + 1, position);
                continue;
            }
            slot = FreeSlot();
            if (slot < 0) continue;
            touchIds[slot] = id;
            touchHeld[slot] = true;
            state.FingerEvent(slot + 1, true, position);
        }
    }

    private static int IndexOfTouch(int id, int count)
    {
        for (int i = 0; i < count; i++)
            if (Raylib.GetTouchPointId(i) == id) return i;
        return -1;
    }

    private int SlotOf(int id)
    {
        for (int s = 0; s < MaxTouches; s++)
            if (touchHeld[s] && touchIds[s] == id) return s;
        return -1;
    }

    private int FreeSlot()
    {
        for (int s = 0; s < MaxTouches; s++)
            if (!touchHeld[s]) return s;
        return -1;
    }

    private static Vector2 FingerPosition(InputState state, int finger)
    {
        for (int i = 0; i < state.TouchCount; i++)
            if (state.GetTouch(i).FingerId == finger) return state.GetTouch(i).Position;
        return Vector2.Zero;
    }

    private void PollGamepad(InputState state)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            state.RumblePlayed();
            if (padWasThere) ClearGamepad(state);
            padWasThere = false;
            return;
        }
        padWasThere = true;
        if (state.RumbleStrength > 0f)
        {
            Raylib.SetGamepadVibration(Pad, state.RumbleStrength, state.RumbleStrength, state.RumbleSeconds);
            state.RumblePlayed();
        }
        state.SetGamepadAxis(EngineAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.LeftX));
        state.SetGamepadAxis(EngineAxis.LeftY, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.LeftY));
        state.SetGamepadAxis(EngineAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.RightX));
        state.SetGamepadAxis(EngineAxis.RightY, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.RightY));
        // Raylib reads a trigger from -1 (at rest) to 1 (pulled); the game reads 0 to 1.
        state.SetGamepadAxis(EngineAxis.LeftTrigger, Trigger(RaylibAxis.LeftTrigger));
        state.SetGamepadAxis(EngineAxis.RightTrigger, Trigger(RaylibAxis.RightTrigger));
        state.SetGamepadAxis(EngineAxis.DpadX, PadButton(RaylibButton.LeftFaceRight) - PadButton(RaylibButton.LeftFaceLeft));
        state.SetGamepadAxis(EngineAxis.DpadY, PadButton(RaylibButton.LeftFaceUp) - PadButton(RaylibButton.LeftFaceDown));
        for (int b = (int)EngineButton.DpadUp; b <= (int)EngineButton.RightThumb; b++)
            state.SetGamepadButton((EngineButton)b, Raylib.IsGamepadButtonDown(Pad, (RaylibButton)b));
    }

    private static float Trigger(RaylibAxis axis) =>
        Raylib.GetGamepadAxisCount(Pad) > (int)axis ? (Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f : 0f;

    private static float PadButton(RaylibButton button) => Raylib.IsGamepadButtonDown(Pad, button) ? 1f : 0f;

    private static void ClearGamepad(InputState state)
    {
        for (int a = 0; a <= (int)EngineAxis.DpadY; a++) state.SetGamepadAxis((EngineAxis)a, 0f);
        for (int b = (int)EngineButton.DpadUp; b <= (int)EngineButton.RightThumb; b++)
            state.SetGamepadButton((EngineButton)b, false);
    }

    private void Track(int key)
    {
        if (key <= 0 || key >= KeySlots || tracked[key]) return;
        tracked[key] = true;
        trackedKeys.Add(key);
    }
}
