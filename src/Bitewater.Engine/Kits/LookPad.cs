using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;

namespace Bitewater.Engine.Kits;

/// <summary>
/// A region of the screen (the right half in the hunt) where dragging a finger looks around: the axes are this
/// frame's drag times <see cref="Sensitivity"/>, per frame and unsmoothed, 0 while the finger is still or up
/// (x right, y up). The mouse is finger 0, so dragging with the button held looks as well. On the desktop the
/// arrow keys turn at a steady rate while held. The gamepad's right stick is not read here: the input record
/// takes it from its own named look axes.
/// </summary>
public sealed class LookPad : VirtualAxisControl
{
    private Vector2 lastPosition;
    private Vector2 dragDelta;
    private long dragFrame = -1;

    /// <summary>Axis value per canvas unit of drag.</summary>
    public float Sensitivity = 0.1f;
    /// <summary>Axis value per frame while an arrow key is held.</summary>
    public float KeyTurnRate = 1f;
    public Key[] LeftKeys = { Key.Left };
    public Key[] RightKeys = { Key.Right };
    public Key[] UpKeys = { Key.Up };
    public Key[] DownKeys = { Key.Down };
    /// <summary>Off where the game reads the captured mouse itself, so the pad gives only drags and keys.</summary>
    public bool MouseLooks = true;

    public LookPad() : base("Horizontal", "Vertical") { }

    private protected override Vector2 Read()
    {
        InputState input = Runtime.Input;
        var keys = new Vector2(KeyAxis.Read(input, LeftKeys, RightKeys), KeyAxis.Read(input, DownKeys, UpKeys)) * KeyTurnRate;
        // A captured mouse turns the view through the same axes as a drag.
        if (MouseLooks) keys += input.MouseLook;
        bool draggedNow = IsHeld && dragFrame == Runtime.Time.FrameCount;
        return draggedNow ? keys + new Vector2(dragDelta.X, -dragDelta.Y) * Sensitivity : keys;
    }

    private protected override void Grab(Vector2 position)
    {
        lastPosition = position;
        dragDelta = Vector2.Zero;
    }

    private protected override void Drag(Vector2 position)
    {
        long frame = Runtime.Time.FrameCount;
        if (dragFrame != frame) dragDelta = Vector2.Zero;
        dragDelta += position - lastPosition;
        dragFrame = frame;
        lastPosition = position;
    }

    private protected override void LetGo()
    {
        dragDelta = Vector2.Zero;
        dragFrame = -1;
    }
}
