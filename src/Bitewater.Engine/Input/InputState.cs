using System.Numerics;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Input;

/// <summary>
/// This frame's input: keys held, down and up this frame (a press and release inside one frame still counts as
/// down), fingers (the mouse is finger 0), the gamepad, and the named buttons and axes of the input settings.
/// </summary>
public sealed class InputState
{
    internal const int KeySlots = 512;
    private const int MaxFingers = 10;
    private readonly bool[] held = new bool[KeySlots];
    private readonly bool[] down = new bool[KeySlots];
    private readonly bool[] up = new bool[KeySlots];
    private readonly bool[] fingerHeld = new bool[MaxFingers];
    private readonly bool[] fingerWasHeld = new bool[MaxFingers];
    private readonly bool[] fingerBegan = new bool[MaxFingers];
    private readonly bool[] fingerEnded = new bool[MaxFingers];
    private readonly Vector2[] fingerPosition = new Vector2[MaxFingers];
    private readonly Vector2[] fingerStart = new Vector2[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private readonly float[] padAxes = new float[8];
    private readonly bool[] padHeld = new bool[32];
    private readonly bool[] padWasHeld = new bool[32];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private float[] smoothed = Array.Empty<float>();
    private bool[] keyDriven = Array.Empty<bool>();

    public InputSettings Settings { get; set; } = InputSettings.CreateDefault();

    /// <summary>Where every change of the state is noted while a run is recorded; null otherwise.</summary>
    public InputJournal? Journal { get; set; }

    public int TouchCount { get; private set; }
    public Touch GetTouch(int index) => touches[index];

    // Whatever number a key, button or axis is handed as (a stored binding, a recording), it reads as never held.
    public bool GetKey(Key key) => In((int)key, KeySlots) && held[(int)key];
    public bool GetKeyDown(Key key) => In((int)key, KeySlots) && down[(int)key];
    public bool GetKeyUp(Key key) => In((int)key, KeySlots) && up[(int)key];

    public float GetGamepadAxis(GamepadAxis axis) => In((int)axis, padAxes.Length) ? padAxes[(int)axis] : 0f;
    public bool GetGamepadButton(GamepadButton button) => In((int)button, padHeld.Length) && padHeld[(int)button];
    public bool GetGamepadButtonDown(GamepadButton button) => GetGamepadButton(button) && !padWasHeld[(int)button];
    public bool GetGamepadButtonUp(GamepadButton button) => In((int)button, padHeld.Length) && !padHeld[(int)button] && padWasHeld[(int)button];

    private static bool In(int index, int length) => (uint)index < (uint)length;

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            for (int k = 0; k < KeySlots; k++) if (down[k]) return true;
            return false;
        }
    }

    /// <summary>True when any pad button went down this frame.</summary>
    public bool AnyGamepadButtonDown
    {
        get
        {
            for (int i = 1; i < padHeld.Length; i++) if (padHeld[i] && !padWasHeld[i]) return true;
            return false;
        }
    }

    // ---- The mouse as a mouse (the window also makes it finger 0 while the cursor is free) ----------

    public bool GetMouseButton(MouseButton button) => In((int)button, mouseHeld.Length) && mouseHeld[(int)button];
    public bool GetMouseButtonDown(MouseButton button) => In((int)button, mouseDown.Length) && mouseDown[(int)button];
    public bool GetMouseButtonUp(MouseButton button) => In((int)button, mouseUp.Length) && mouseUp[(int)button];

    /// <summary>How far the mouse moved this frame, in window pixels, x right and y down.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel steps this frame, positive away from the player.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Asked by the game: hide the cursor and keep it in the window, so the mouse only looks.</summary>
    public bool WantsCursorCaptured { get; set; }

    /// <summary>True while the window backend has the cursor captured.</summary>
    public bool CursorCaptured
    {
        get => cursorCaptured;
        set
        {
            if (value != cursorCaptured) Journal?.Add(new InputEvent(InputEventKind.CursorCaptured, 0, value, default));
            cursorCaptured = value;
        }
    }

    private bool cursorCaptured;
    private bool hasFocus = true;

    /// <summary>Look-axis units per pixel of mouse movement while the cursor is captured.</summary>
    public float MouseLookScale { get; set; } = 0.1f;

    /// <summary>Moving the mouse forward looks down instead of up.</summary>
    public bool InvertMouseY { get; set; }

    /// <summary>This frame's captured mouse movement as look-axis values, x right and y up; zero while the cursor is free.</summary>
    public Vector2 MouseLook => CursorCaptured
        ? new Vector2(MouseDelta.X, InvertMouseY ? MouseDelta.Y : -MouseDelta.Y) * MouseLookScale
        : Vector2.Zero;

    /// <summary>Whether the window has the keyboard focus (always true headless).</summary>
    public bool HasFocus
    {
        get => hasFocus;
        set
        {
            if (value != hasFocus) Journal?.Add(new InputEvent(InputEventKind.Focus, 0, value, default));
            hasFocus = value;
        }
    }

    /// <summary>Strength (0..1) of the pad rumble asked for and not yet played, and for how long.</summary>
    public float RumbleStrength { get; private set; }
    public float RumbleSeconds { get; private set; }

    /// <summary>Asks for a rumble of the pad, if one is there; the strongest ask of a frame wins.</summary>
    public void Rumble(float strength, float seconds)
    {
        if (strength < RumbleStrength) return;
        RumbleStrength = Math.Clamp(strength, 0f, 1f);
        RumbleSeconds = seconds;
    }

    /// <summary>The window backend has played the rumble.</summary>
    public void RumblePlayed() => RumbleStrength = RumbleSeconds = 0f;

    /// <summary>The device the player touched last: the HUD names its buttons.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    // ---- Named buttons and axes -------------------------------------------------------------

    public bool GetButton(string name)
    {
        InputButton? b = Settings.FindButton(name);
        if (b == null) return false;
        foreach (Key k in b.Keys) if (GetKey(k)) return true;
        return b.Gamepad != GamepadButton.None && GetGamepadButton(b.Gamepad);
    }

    public bool GetButtonDown(string name)
    {
        InputButton? b = Settings.FindButton(name);
        if (b == null) return false;
        foreach (Key k in b.Keys) if (GetKeyDown(k)) return true;
        return b.Gamepad != GamepadButton.None && GetGamepadButtonDown(b.Gamepad);
    }

    public bool GetButtonUp(string name)
    {
        InputButton? b = Settings.FindButton(name);
        if (b == null) return false;
        foreach (Key k in b.Keys) if (GetKeyUp(k)) return true;
        return b.Gamepad != GamepadButton.None && GetGamepadButtonUp(b.Gamepad);
    }

    /// <summary>The axis without smoothing, in -1..1: keys give -1, 0 or 1, the gamepad axis its value past its dead zone.</summary>
    public float GetAxisRaw(string name)
    {
        int index = Settings.IndexOfAxis(name);
        return index < 0 ? 0f : RawAxis(Settings.Axes[index]);
    }

    /// <summary>The axis smoothed toward its raw value at the axis's sensitivity, as keyboard axes feel on the desktop.</summary>
    public float GetAxis(string name)
    {
        int index = Settings.IndexOfAxis(name);
        return index < 0 || index >= smoothed.Length ? 0f : smoothed[index];
    }

    private float RawAxis(InputAxis axis)
    {
        float value = 0f;
        foreach (Key k in axis.PositiveKeys) if (GetKey(k)) { value += 1f; break; }
        foreach (Key k in axis.NegativeKeys) if (GetKey(k)) { value -= 1f; break; }
        if (axis.Gamepad is GamepadAxis pad)
        {
            float v = GetGamepadAxis(pad) * (axis.InvertGamepad ? -1f : 1f);
            if (MathF.Abs(v) > axis.DeadZone) value += v;
        }
        return Math.Clamp(value, -1f, 1f);
    }

    // ---- Feeding the state ----------------------------------------------------------------

    internal void BeginFrame(IInputSource? source, GameTime time)
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Copy(padHeld, padWasHeld, padHeld.Length);
        for (int i = 0; i < MaxFingers; i++)
        {
            fingerWasHeld[i] = fingerHeld[i];
            fingerBegan[i] = false;
            fingerEnded[i] = false;
        }
        Array.Copy(fingerPosition, fingerStart, MaxFingers);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        // Headless, the cursor is the game's to take; the window backend sets what it really got.
        cursorCaptured = WantsCursorCaptured && hasFocus;
        source?.Poll(this, time);
        NoteLastDevice();
        BuildTouches();
        SmoothAxes(time.UnscaledDeltaTime);
    }

    /// <summary>A key went down or up. Both inside one frame leave it counted as down and up this frame.</summary>
    public void KeyEvent(Key key, bool pressed)
    {
        Journal?.Add(new InputEvent(InputEventKind.Key, (int)key, pressed, default));
        int k = (int)key;
        if (k <= 0 || k >= KeySlots) return;
        if (pressed)
        {
            if (!held[k]) down[k] = true;
            held[k] = true;
        }
        else
        {
            if (held[k]) up[k] = true;
            held[k] = false;
        }
    }

    /// <summary>A mouse button went down or up; both inside one frame count as down and up this frame.</summary>
    public void MouseButtonEvent(MouseButton button, bool pressed)
    {
        Journal?.Add(new InputEvent(InputEventKind.MouseButton, (int)button, pressed, default));
        int b = (int)button;
        if (!In(b, mouseHeld.Length)) return;
        if (pressed && !mouseHeld[b]) mouseDown[b] = true;
        if (!pressed && mouseHeld[b]) mouseUp[b] = true;
        mouseHeld[b] = pressed;
    }

    public void MouseMove(Vector2 delta)
    {
        Journal?.Add(new InputEvent(InputEventKind.MouseMove, 0, false, delta));
        MouseDelta += delta;
    }

    public void WheelMove(float steps)
    {
        Journal?.Add(new InputEvent(InputEventKind.Wheel, 0, false, new Vector2(steps, 0f)));
        MouseWheel += steps;
    }

    public void FingerEvent(int finger, bool pressed, Vector2 position)
    {
        Journal?.Add(new InputEvent(InputEventKind.Finger, finger, pressed, position));
        if (finger < 0 || finger >= MaxFingers) return;
        if (pressed && !fingerHeld[finger])
        {
            fingerBegan[finger] = true;
            fingerStart[finger] = position;
        }
        if (!pressed && fingerHeld[finger]) fingerEnded[finger] = true;
        fingerHeld[finger] = pressed;
        fingerPosition[finger] = position;
    }

    public void FingerMove(int finger, Vector2 position)
    {
        Journal?.Add(new InputEvent(InputEventKind.FingerMove, finger, false, position));
        if (finger < 0 || finger >= MaxFingers) return;
        fingerPosition[finger] = position;
    }

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if (!In((int)axis, padAxes.Length) || float.IsNaN(value)) return;
        float clamped = Math.Clamp(value, -1f, 1f);
        // Sources set the sticks every frame; only a change is worth a line in the journal.
        if (padAxes[(int)axis] != clamped) Journal?.Add(new InputEvent(InputEventKind.PadAxis, (int)axis, false, new Vector2(clamped, 0f)));
        padAxes[(int)axis] = clamped;
    }

    public void SetGamepadButton(GamepadButton button, bool pressed)
    {
        if (!In((int)button, padHeld.Length)) return;
        if (padHeld[(int)button] != pressed) Journal?.Add(new InputEvent(InputEventKind.PadButton, (int)button, pressed, default));
        padHeld[(int)button] = pressed;
    }

    /// <summary>Releases everything (focus lost, scene of a test reset).</summary>
    public void ReleaseAll()
    {
        InputJournal? journal = Journal;
        journal?.Add(new InputEvent(InputEventKind.ReleaseAll, 0, false, default));
        Journal = null; // the release is one entry, not one per key
        for (int k = 0; k < KeySlots; k++) if (held[k]) KeyEvent((Key)k, false);
        for (int f = 0; f < MaxFingers; f++) if (fingerHeld[f]) FingerEvent(f, false, fingerPosition[f]);
        for (int b = 0; b < mouseHeld.Length; b++) if (mouseHeld[b]) MouseButtonEvent((MouseButton)b, false);
        Array.Clear(padAxes);
        Array.Clear(padHeld);
        Journal = journal;
    }

    /// <summary>Feeds back one recorded change of the state.</summary>
    public void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key: KeyEvent((Key)e.Code, e.Pressed); break;
            case InputEventKind.Finger: FingerEvent(e.Code, e.Pressed, e.Value); break;
            case InputEventKind.FingerMove: FingerMove(e.Code, e.Value); break;
            case InputEventKind.PadAxis: SetGamepadAxis((GamepadAxis)e.Code, e.Value.X); break;
            case InputEventKind.PadButton: SetGamepadButton((GamepadButton)e.Code, e.Pressed); break;
            case InputEventKind.ReleaseAll: ReleaseAll(); break;
            case InputEventKind.MouseButton: MouseButtonEvent((MouseButton)e.Code, e.Pressed); break;
            case InputEventKind.MouseMove: MouseMove(e.Value); break;
            case InputEventKind.Wheel: WheelMove(e.Value.X); break;
            case InputEventKind.Focus: HasFocus = e.Pressed; break;
            case InputEventKind.CursorCaptured: CursorCaptured = e.Pressed; break;
        }
    }

    // A pad button or a stick pushed well past rest makes the pad the last device; a key, a click or a
    // mouse move makes it the keyboard again.
    private void NoteLastDevice()
    {
        for (int i = 0; i < padHeld.Length; i++)
            if (padHeld[i] && !padWasHeld[i]) { LastDevice = InputDevice.Gamepad; return; }
        for (int a = 0; a < padAxes.Length; a++)
            if (MathF.Abs(padAxes[a]) > 0.5f) { LastDevice = InputDevice.Gamepad; return; }
        for (int k = 0; k < KeySlots; k++)
            if (down[k]) { LastDevice = InputDevice.KeyboardMouse; return; }
        for (int b = 0; b < mouseDown.Length; b++)
            if (mouseDown[b]) { LastDevice = InputDevice.KeyboardMouse; return; }
        if (MouseDelta.LengthSquared() > 4f || fingerBegan[0]) LastDevice = InputDevice.KeyboardMouse;
    }

    private bool AnyHeld(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++) if (GetKey(keys[i])) return true;
        return false;
    }

    private void BuildTouches()
    {
        int count = 0;
        for (int i = 0; i < MaxFingers; i++)
        {
            bool present = fingerHeld[i] || fingerEnded[i] || fingerBegan[i];
            if (!present) continue;
            Vector2 delta = fingerPosition[i] - fingerStart[i];
            TouchPhase phase = fingerEnded[i] || !fingerHeld[i] ? TouchPhase.Ended
                : fingerBegan[i] ? TouchPhase.Began
                : delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            touches[count++] = new Touch(i, fingerPosition[i], phase, fingerBegan[i] ? Vector2.Zero : delta, fingerBegan[i]);
        }
        TouchCount = count;
    }

    private void SmoothAxes(float dt)
    {
        IReadOnlyList<InputAxis> axes = Settings.Axes;
        if (smoothed.Length != axes.Count)
        {
            smoothed = new float[axes.Count];
            keyDriven = new bool[axes.Count];
        }
        for (int i = 0; i < axes.Count; i++)
        {
            float target = RawAxis(axes[i]);
            float current = smoothed[i];
            // Sticks and d-pads are analogue already: unless keys are easing the axis, the axis is the stick.
            bool keysHeld = AnyHeld(axes[i].PositiveKeys) || AnyHeld(axes[i].NegativeKeys);
            if (keysHeld) keyDriven[i] = true;
            else if (current == 0f) keyDriven[i] = false;
            if (axes[i].Gamepad != null && !keyDriven[i])
            {
                smoothed[i] = target;
                continue;
            }
            // Keys snap back through zero when reversed, then ease toward the target.
            if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
            float rate = target == 0f ? axes[i].Gravity : axes[i].Sensitivity;
            float step = rate * dt;
            smoothed[i] = current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
        }
    }
}
