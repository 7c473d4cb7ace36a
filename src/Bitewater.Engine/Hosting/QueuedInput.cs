using System.Numerics;
using Bitewater.Engine.Input;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Hosting;

/// <summary>Input given by code (tests, scripted runs): events queued now reach the state on the next frame.</summary>
public sealed class QueuedInput : IInputSource
{
    private readonly List<Action<InputState>> pending = new();
    private readonly float[] axes = new float[8];
    private readonly bool[] axisSet = new bool[8];

    /// <summary>Another source read first each frame (the window's devices), or none.</summary>
    public IInputSource? Inner { get; set; }

    public void Key(Key key, bool down) => pending.Add(s => s.KeyEvent(key, down));

    /// <summary>A key pressed and released within one frame.</summary>
    public void Tap(Key key) => pending.Add(s => { s.KeyEvent(key, true); s.KeyEvent(key, false); });

    public void Finger(int id, bool down, Vector2 position) => pending.Add(s => s.FingerEvent(id, down, position));

    public void FingerMove(int id, Vector2 position) => pending.Add(s => s.FingerMove(id, position));

    public void MouseButton(MouseButton button, bool down) => pending.Add(s => s.MouseButtonEvent(button, down));

    /// <summary>A mouse button pressed and released within one frame: a touchpad tap.</summary>
    public void MouseTap(MouseButton button) => pending.Add(s => { s.MouseButtonEvent(button, true); s.MouseButtonEvent(button, false); });

    public void MouseMove(Vector2 delta) => pending.Add(s => s.MouseMove(delta));

    public void Wheel(float steps) => pending.Add(s => s.WheelMove(steps));

    /// <summary>The window gains or loses the focus.</summary>
    public void Focus(bool focused) => pending.Add(s => s.HasFocus = focused);

    public void GamepadButton(GamepadButton button, bool down) => pending.Add(s => s.SetGamepadButton(button, down));

    /// <summary>Holds a gamepad axis at a value until changed.</summary>
    public void GamepadAxis(GamepadAxis axis, float value)
    {
        axes[(int)axis] = value;
        axisSet[(int)axis] = true;
    }

    public void Poll(InputState state, GameTime time)
    {
        Inner?.Poll(state, time);
        for (int i = 0; i < axes.Length; i++)
            if (axisSet[i]) state.SetGamepadAxis((GamepadAxis)i, axes[i]);
        if (pending.Count == 0) return;
        foreach (Action<InputState> e in pending) e(state);
        pending.Clear();
    }
}
