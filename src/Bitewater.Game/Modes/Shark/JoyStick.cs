using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The shark's stick: a 3D knob seen by its own camera. A finger (the mouse is finger 0) that comes down on the
/// knob drags it within <see cref="radius"/> of rest on the plane facing the camera; <see cref="GetPosition"/>
/// is its deflection. With no finger on it, W A S D and the pad's left stick push the same knob, so the shark
/// always steers from the one deflection.
/// </summary>
public sealed class JoyStick : Script
{
    private Vector3 oldPosition;
    public SceneObject? cameraObject;
    private Camera? _camera;
    private float dist = 0f;
    private Vector3 v3Offset;
    private Plane plane;
    public float radius = 3f;
    private float distanceOffset = 0f;
    private float fingerId = -1f;
    public bool joystickEnabled = true;
    private Ray ray;
    private RaycastHit hit;

    /// <summary>The picture of the stick on the screen; a finger's canvas point is read inside it.</summary>
    public CameraView? cameraView;
    public Key[] LeftKeys = { Key.A, Key.Left };
    public Key[] RightKeys = { Key.D, Key.Right };
    public Key[] UpKeys = { Key.W, Key.Up };
    public Key[] DownKeys = { Key.S, Key.Down };
    public float PadDeadZone = 0.19f;
    private bool keyDriven;
    // Degrees of turn the captured mouse has asked for and the knob has not yet given (at most 2 a frame).
    private float pendingTurn;

    /// <summary>The most the knob turns the shark in a frame: a full sideways deflection, in degrees.</summary>
    public const float MaxTurnPerFrame = 2f;

    /// <summary>The finger holding the knob, -1 for none.</summary>
    public int FingerId => (int)fingerId;

    /// <summary>The deflection: (knob - rest) / radius x 2, each part in -2..2, x sideways and y forward.</summary>
    public Vector3 GetPosition() => ready ? (SceneObject.Position - oldPosition) / radius * 2f : Vector3.Zero;

    // Until the stick has taken its rest position it reads as at rest.
    private bool ready;

    protected override void Start()
    {
        _ = dist;
        _ = distanceOffset;
        _ = hit;
        oldPosition = SceneObject.Position;
        _camera = cameraObject!.GetComponent<Camera>();
        ready = true;
    }

    protected override void Update()
    {
        if (!joystickEnabled) return;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            ray = ScreenRay(touch.Position);
            if (touch.BeganThisFrame)
            {
                if (Scene.Physics.Raycast(ray, float.PositiveInfinity, out hit) && hit.SceneObject == SceneObject)
                {
                    fingerId = touch.FingerId;
                    keyDriven = false;
                    OnMouseDownEvent(touch.Position);
                }
            }
            else if (touch.Phase == TouchPhase.Moved && touch.FingerId == fingerId)
            {
                OnMouseDragEvent(touch.Position);
            }
            if (touch.Phase == TouchPhase.Ended && touch.FingerId == fingerId)
            {
                OnMouseUpEvent(touch.Position);
                fingerId = -1f;
            }
        }
        if (fingerId < 0f) PushFromKeys();
    }

    // The desktop's stand-in for a finger: keys and the pad's left stick put the knob where a drag would.
    private void PushFromKeys()
    {
        var direction = new Vector2(KeyRead(LeftKeys, RightKeys), KeyRead(DownKeys, UpKeys));
        var pad = new Vector2(Input.GetGamepadAxis(GamepadAxis.LeftX), -Input.GetGamepadAxis(GamepadAxis.LeftY));
        if (pad.Length() > PadDeadZone) direction += pad;
        float length = direction.Length();
        if (length > 1f) direction /= length;
        if (pendingTurn != 0f)
        {
            // The mouse's turn rides on the keys' push, within the knob's travel; what the travel cuts off is
            // given on the next frames.
            float turn = Math.Clamp(pendingTurn, -MaxTurnPerFrame, MaxTurnPerFrame);
            direction.X += turn / MaxTurnPerFrame;
            float combined = direction.Length();
            float share = combined > 1f ? 1f / combined : 1f;
            direction *= share;
            pendingTurn -= turn * share;
            if (MathF.Abs(pendingTurn) < 1e-4f) pendingTurn = 0f;
        }
        if (direction == Vector2.Zero)
        {
            // Only a knob the keys pushed goes back; one left by a cancelled touch stays where it was.
            if (keyDriven) SceneObject.Position = oldPosition;
            keyDriven = false;
            return;
        }
        keyDriven = true;
        SceneObject.Position = oldPosition + new Vector3(direction.X, direction.Y, 0f) * radius;
    }

    private float KeyRead(Key[] negative, Key[] positive) => (AnyHeld(positive) ? 1f : 0f) - (AnyHeld(negative) ? 1f : 0f);

    private bool AnyHeld(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKey(keys[i])) return true;
        return false;
    }

    private Ray ScreenRay(Vector2 point) =>
        cameraView != null ? cameraView.ScreenPointToRay(point, Runtime.CanvasSize) : _camera!.ScreenPointToRay(point, Runtime.CanvasSize);

    /// <summary>Lets go of the knob and of the finger holding it: the knob at rest, the keys free to push it.</summary>
    public void Release()
    {
        if (ready) SceneObject.Position = oldPosition;
        fingerId = -1f;
        keyDriven = false;
        pendingTurn = 0f;
    }

    /// <summary>
    /// A turn asked for by the captured mouse, in degrees (right positive). The knob gives it as sideways
    /// deflection over the next frames, no more than a full stick's turn each frame, so the swimming rules stay
    /// the stick's own.
    /// </summary>
    public void AddTurn(float degrees) => pendingTurn += degrees;

    /// <summary>Turn the mouse has asked for that the knob has not given yet.</summary>
    public float PendingTurn => pendingTurn;

    // Hidden (a catch hides the controls), the knob misses the mouse's release: it lets go now instead.
    protected override void OnDisable() => Release();

    private void OnMouseDownEvent(Vector2 point)
    {
        plane = PlaneFacing(SceneObject.Position, _camera!.SceneObject.Forward);
        Ray r = ScreenRay(point);
        v3Offset = SceneObject.Position - r.GetPoint(DistanceTo(plane, r));
    }

    private void OnMouseDragEvent(Vector2 point)
    {
        Ray r = ScreenRay(point);
        Vector3 wanted = r.GetPoint(DistanceTo(plane, r)) + v3Offset;
        Vector3 offset = wanted - oldPosition;
        float length = offset.Length();
        if (length > radius) offset *= radius / length;
        SceneObject.Position = oldPosition + offset;
    }

    private void OnMouseUpEvent(Vector2 point) => SceneObject.Position = oldPosition;

    private static Plane PlaneFacing(Vector3 point, Vector3 normal)
    {
        Vector3 n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    // Distance along the ray to the plane; 0 when the ray runs parallel to it.
    private static float DistanceTo(Plane p, Ray r)
    {
        float along = Vector3.Dot(p.Normal, r.Direction);
        if (MathF.Abs(along) < 1e-6f) return 0f;
        return -(Vector3.Dot(p.Normal, r.Origin) + p.D) / along;
    }
}
