using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// The free roam's eye: W A S D or the arrows move, Space and C rise and sink, a drag of the mouse (or a finger)
/// that does not start on a button looks around; the left and right sticks do the same. It keeps above the
/// ground and the water, and inside the shore.
/// </summary>
public sealed class FreeRoamCamera : Script
{
    public float MoveSpeed = 9f;
    public float ClimbSpeed = 5f;
    /// <summary>Degrees of turn per canvas unit of drag.</summary>
    public float DragLook = 0.2f;
    public float StickLook = 90f;
    /// <summary>Eye height over the ground or the water, whichever is higher.</summary>
    public float MinHeight = 1.4f;
    public float MaxHeight = 40f;
    public float Bounds = 100f;
    /// <summary>The ground's height at (x, z); none means flat at 0.</summary>
    public Func<float, float, float>? Ground;
    private float yaw;
    private float pitch;
    private int dragFinger = -1;

    protected override void Start()
    {
        Vector3 angles = SceneObject.LocalEulerAngles;
        yaw = angles.Y;
        pitch = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void Update()
    {
        Look();
        Move();
    }

    private void Look()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch t = Input.GetTouch(i);
            // A drag that starts on a button belongs to the button.
            if (t.BeganThisFrame && dragFinger < 0 && Runtime.Ui.HitTest(Scene, t.Position) == null) dragFinger = t.FingerId;
            if (t.FingerId != dragFinger) continue;
            if (t.Phase == TouchPhase.Ended) { dragFinger = -1; continue; }
            yaw += t.Delta.X * DragLook;
            pitch += t.Delta.Y * DragLook;
        }
        float dt = Time.DeltaTime;
        yaw += Input.GetGamepadAxis(GamepadAxis.RightX) * StickLook * dt;
        pitch += Input.GetGamepadAxis(GamepadAxis.RightY) * StickLook * dt;
        pitch = Math.Clamp(pitch, -80f, 80f);
        SceneObject.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }

    private void Move()
    {
        float forward = Axis(Key.W, Key.Up, Key.S, Key.Down) - Input.GetGamepadAxis(GamepadAxis.LeftY);
        float side = Axis(Key.D, Key.Right, Key.A, Key.Left) + Input.GetGamepadAxis(GamepadAxis.LeftX);
        float climb = (Input.GetKey(Key.Space) ? 1f : 0f) - (Input.GetKey(Key.C) ? 1f : 0f);
        float dt = Time.DeltaTime;
        // Walk on the level: looking down does not drive the eye into the sand.
        Quaternion heading = Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
        Vector3 step = Vector3.Transform(new Vector3(side, 0f, forward), heading) * MoveSpeed * dt + new Vector3(0f, climb * ClimbSpeed * dt, 0f);
        Vector3 p = SceneObject.LocalPosition + step;
        p.X = Math.Clamp(p.X, -Bounds, Bounds);
        p.Z = Math.Clamp(p.Z, -Bounds, Bounds);
        float floor = MathF.Max(Ground?.Invoke(p.X, p.Z) ?? 0f, 0f) + MinHeight;
        p.Y = Math.Clamp(p.Y, floor, MathF.Max(floor, MaxHeight));
        SceneObject.LocalPosition = p;
    }

    private float Axis(Key plus, Key plusToo, Key minus, Key minusToo) =>
        (Input.GetKey(plus) || Input.GetKey(plusToo) ? 1f : 0f) - (Input.GetKey(minus) || Input.GetKey(minusToo) ? 1f : 0f);
}
