using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Where the diver looks, in both views. While the dive is played (its controls shown, not paused) the mouse is
/// captured and looks at the settings' sensitivity and invert-Y; the arrow keys and the pad's right stick turn at a
/// rate a person can steer by (a tap nudges, a hold turns up to <see cref="MaxTurnRate"/>); a drag on the right
/// of the screen looks for touch; the wheel brings the camera in or out. Behind the diver this turns the camera;
/// at the mask it turns the diver and tilts the mask. The dive begins looking toward its first ring.
/// </summary>
public sealed class DiverLook : Script
{
    private float keyHeld;
    private Camera? lastCamera;
    private bool faced;

    public CameraManager? Cameras;
    public DiverCamera? Follow;
    public SceneObject? Diver;
    /// <summary>The camera at the mask, tilted up and down by the look.</summary>
    public SceneObject? Mask;
    /// <summary>The dive's on-screen controls: shown only while the dive is played.</summary>
    public SceneObject? Controls;
    public LookPad? Pad;
    public SceneObject? Levels;
    public string PadXAxis = "Joystick Look X";
    public string PadYAxis = "Joystick Look Y";

    /// <summary>Degrees of turn per unit of look axis: the mouse at 100 % turns 0.14° a pixel, as in the hunt.</summary>
    public const float DegreesPerLookUnit = 1.4f;
    /// <summary>The fastest the arrow keys and the right stick turn, degrees a second.</summary>
    public const float MaxTurnRate = 120f;
    /// <summary>Seconds a held arrow key takes to reach the full rate, so a short tap turns a few degrees.</summary>
    public const float KeyRampSeconds = 0.3f;
    public const float PadDeadZone = 0.15f;
    public const float MaskPitchLimit = 70f;

    private float maskPitch;

    /// <summary>True while the dive is being played: its controls shown, the world running, the window focused.</summary>
    public bool Playing => Controls != null && Controls.ActiveInHierarchy && Time.TimeScale > 0f && Input.HasFocus;

    /// <summary>The mask's tilt, degrees, positive looking down.</summary>
    public float MaskPitch => maskPitch;

    protected override void Update()
    {
        if (!faced) FaceFirstRing();
        FollowSwitch();
        InputState input = Input;
        bool playing = Playing;
        input.WantsCursorCaptured = playing;
        if (!playing)
        {
            keyHeld = 0f;
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        Vector2 look = input.MouseLook * DegreesPerLookUnit;
        if (Pad != null && Pad.IsHeld) look += Pad.Value * DegreesPerLookUnit;

        var keys = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        keyHeld = keys == Vector2.Zero ? 0f : keyHeld + dt;
        float ramp = MathF.Min(1f, keyHeld / KeyRampSeconds);
        look += keys * (MaxTurnRate * ramp * dt);

        var stick = new Vector2(input.GetAxisRaw(PadXAxis), input.GetAxisRaw(PadYAxis));
        if (stick.Length() > PadDeadZone) look += stick * (MaxTurnRate * dt);

        if (look != Vector2.Zero) Apply(look);
        if (input.MouseWheel != 0f && Follow != null) Follow.Zoom(input.MouseWheel);
    }

    protected override void OnDisable() => Runtime.Input.WantsCursorCaptured = false;

    private float Axis(Key negative, Key positive) => (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);

    private bool BehindDiver => Cameras == null || Cameras.activeCamera == Cameras.primaryCamera;

    private void Apply(Vector2 look)
    {
        if (BehindDiver)
        {
            Follow?.Turn(look.X, look.Y);
            return;
        }
        if (Diver != null) Diver.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Heading(Diver) + look.X) * Euler.Deg2Rad);
        maskPitch = Math.Clamp(maskPitch - look.Y, -MaskPitchLimit, MaskPitchLimit);
        if (Mask != null) Mask.LocalEulerAngles = new Vector3(maskPitch, 0f, 0f);
    }

    // A switch of view keeps the way the player was looking: the mask takes the camera's heading, and the camera
    // behind takes the mask's.
    private void FollowSwitch()
    {
        Camera? now = Cameras?.activeCamera;
        if (now == lastCamera) return;
        bool first = lastCamera == null;
        lastCamera = now;
        if (first || Diver == null || Follow == null) return;
        if (BehindDiver)
        {
            Follow.Face(Heading(Diver), maskPitch + 10f);
            return;
        }
        Diver.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Follow.Yaw * Euler.Deg2Rad);
        maskPitch = Math.Clamp(Follow.Pitch - 10f, -MaskPitchLimit, MaskPitchLimit);
        if (Mask != null) Mask.LocalEulerAngles = new Vector3(maskPitch, 0f, 0f);
    }

    // The diver and the camera both turn toward the first ring, so the dive opens with it in view.
    private void FaceFirstRing()
    {
        faced = true;
        SceneObject? ring = ScubaRoute.NextPoint(Levels);
        if (ring == null || Diver == null) return;
        Vector3 to = ring.Position - Diver.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-4f) return;
        float yaw = MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg;
        Diver.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Euler.Deg2Rad);
        Follow?.Face(yaw, Follow.Pitch);
    }

    /// <summary>A heading in degrees, clockwise from +Z seen from above.</summary>
    public static float Heading(SceneObject obj)
    {
        Vector3 f = obj.Forward;
        return MathF.Atan2(f.X, f.Z) * Euler.Rad2Deg;
    }
}
