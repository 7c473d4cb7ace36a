using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Kits;

/// <summary>
/// An on-screen control that serves two named axes while live: it keeps the one finger that pressed it until
/// that finger lifts, and lets go when hidden, so its value never sticks.
/// </summary>
public abstract class VirtualAxisControl : Component, IPointerHandler, IVirtualAxisSource
{
    private const int NoFinger = -1;
    private int finger = NoFinger;
    private VirtualInput? registry;

    public string HorizontalAxis;
    public string VerticalAxis;
    /// <summary>The keys shown beside the control for desktop players.</summary>
    public string? KeyHint;

    private protected VirtualAxisControl(string horizontalAxis, string verticalAxis)
    {
        HorizontalAxis = horizontalAxis;
        VerticalAxis = verticalAxis;
    }

    public bool IsHeld => finger != NoFinger;

    /// <summary>The control's value now, x right and y up; zero while not live.</summary>
    public Vector2 Value => IsLive ? Read() : Vector2.Zero;

    public bool TryGetAxis(string name, out float value)
    {
        if (name == HorizontalAxis) { value = Value.X; return true; }
        if (name == VerticalAxis) { value = Value.Y; return true; }
        value = 0f;
        return false;
    }

    private protected abstract Vector2 Read();
    private protected abstract void Grab(Vector2 position);
    private protected abstract void Drag(Vector2 position);
    private protected abstract void LetGo();

    void IPointerHandler.PointerDown(int fingerId, Vector2 position)
    {
        if (IsHeld || !IsLive) return;
        finger = fingerId;
        Grab(position);
    }

    void IPointerHandler.PointerDrag(int fingerId, Vector2 position)
    {
        if (fingerId == finger) Drag(position);
    }

    void IPointerHandler.PointerUp(int fingerId, Vector2 position, bool inside)
    {
        if (fingerId == finger) Release();
    }

    private void Release()
    {
        finger = NoFinger;
        LetGo();
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            registry = Runtime.VirtualInput;
            registry.Register(this);
            return;
        }
        Release();
        registry?.Unregister(this);
        registry = null;
    }

    internal override void ResetForCopy()
    {
        Release();
        registry = null;
    }
}
