using System.Numerics;
using Bitewater.Engine;
using Bitewater.Window;
using Raylib_cs;
using EngineAxis = Bitewater.Engine.GamepadAxis;
using EngineButton = Bitewater.Engine.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Bitewater.Input;

/// <summary>
/// The window's devices as one input source: the keyboard, the mouse as finger 0, real touches as
/// fingers 1 and up, and gamepad 0. Raylib forgets its key queue at each drawn frame, and a drawn frame
/// may run no tick, so <see cref="Capture"/> keeps what arrived until the next tick reads it.
/// </summary>
public sealed class RaylibInput : IInputSource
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
    private bool mouseHeld;
    private bool mousePressedSinceTick;
    private bool focused = true;
    private bool padWasThere;

    public RaylibInput()
    {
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
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) mousePressedSinceTick = true;
    }

    public void Poll(InputState state, GameTime time)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused) LoseFocus(state);
        focused = nowFocused;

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
        pressedQueue.Clear();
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
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (mousePressedSinceTick && !mouseHeld)
        {
            // A click shorter than a frame still presses and lifts.
            state.FingerEvent(0, true, position);
            mouseHeld = true;
        }
        mousePressedSinceTick = false;
        if (down != mouseHeld)
        {
            state.FingerEvent(0, down, position);
            mouseHeld = down;
        }
        else if (down)
        {
            state.FingerMove(0, position);
        }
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
            if (padWasThere) ClearGamepad(state);
            padWasThere = false;
            return;
        }
        padWasThere = true;
        state.SetGamepadAxis(EngineAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.LeftX));
        state.SetGamepadAxis(EngineAxis.LeftY, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.LeftY));
        state.SetGamepadAxis(EngineAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.RightX));
        state.SetGamepadAxis(EngineAxis.RightY, Raylib.GetGamepadAxisMovement(Pad, RaylibAxis.RightY));
        // Raylib reads a trigger from -1 (at rest) to 1 (pulled); the game reads 0 to 1.
        state.SetGamepadAxis(EngineAxis.LeftTrigger, Trigger(RaylibAxis.LeftTrigger));
        state.SetGamepadAxis(EngineAxis.RightTrigger, Trigger(RaylibAxis.RightTrigger));
        state.SetGamepadAxis(EngineAxis.DpadX, Button(RaylibButton.LeftFaceRight) - Button(RaylibButton.LeftFaceLeft));
        state.SetGamepadAxis(EngineAxis.DpadY, Button(RaylibButton.LeftFaceUp) - Button(RaylibButton.LeftFaceDown));
        for (int b = (int)EngineButton.DpadUp; b <= (int)EngineButton.RightThumb; b++)
            state.SetGamepadButton((EngineButton)b, Raylib.IsGamepadButtonDown(Pad, (RaylibButton)b));
    }

    private static float Trigger(RaylibAxis axis) =>
        Raylib.GetGamepadAxisCount(Pad) > (int)axis ? (Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f : 0f;

    private static float Button(RaylibButton button) => Raylib.IsGamepadButtonDown(Pad, button) ? 1f : 0f;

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
