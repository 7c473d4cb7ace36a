using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Dives as a skilled player does: turns the camera toward the next ring with the mouse, steers the stick
/// relative to the camera and holds UP or DOWN to match the ring's depth, and swerves off the line (sideways and
/// in depth) when a shark comes close.
/// </summary>
public sealed class ScubaPilot : Pilot
{
    private readonly List<SceneObject> sharks = new();
    private SceneObject? diver;
    private SceneObject? levels;
    private CameraManager? cameras;
    private DiverCamera? follow;
    private float wariness = -1f;
    private HoldButton? up;
    private HoldButton? down;
    private bool holdingUp;
    private bool holdingDown;
    private StickHand? stick;
    private ButtonHand? upHand;
    private ButtonHand? downHand;

    /// <summary>Within this distance a shark is steered away from.</summary>
    public const float SharkWatch = 7.5f;

    public override void Fly(Scene scene, PilotControls controls)
    {
        if (DismissDialogues(controls, GameController.DialogueButtons)) return;
        if (wariness < 0f) wariness = 0.85f + 0.3f * controls.Random.Value;
        if (diver == null && PilotHandles.Of<ScubaPilotHandles>(scene) is { } handles)
        {
            (diver, levels, cameras, follow, up, down) = (handles.Diver, handles.Levels, handles.Cameras, handles.Follow, handles.Up, handles.Down);
            controls.Perception.Self = diver;
            (stick, upHand, downHand) = (new StickHand(controls.Skill), new ButtonHand(controls.Skill), new ButtonHand(controls.Skill));
        }
        SceneObject? point = ScubaRoute.NextPoint(levels);
        Camera? eye = cameras?.activeCamera;
        if (diver == null || point == null || eye == null || stick == null) return;
        controls.Perception.Eye = eye;
        // The compass and the map show the next point and every shark.
        if (!controls.Perception.See(point, marked: true, out Vector3 pointAt)) return;

        Vector3 at = diver.Position;
        Vector3 toPoint = pointAt - at;
        Vector3 dodge = Vector3.Zero;
        sharks.Clear();
        scene.FindAllWithTag(Tags.Sharks, sharks);
        float watch = SharkWatch * wariness;
        for (int i = 0; i < sharks.Count; i++)
        {
            if (!controls.Perception.See(sharks[i], marked: true, out Vector3 sharkAt)) continue;
            Vector3 sharkVelocity = controls.Perception.SeenVelocity(sharks[i]);
            Vector3 heading = sharkVelocity.LengthSquared() > 0.01f ? Vector3.Normalize(sharkVelocity) : sharks[i].Forward;
            Vector3 away = at - (sharkAt + heading * 1f);
            float distance = away.Length();
            if (distance > watch || distance < 1e-3f) continue;
            float push = (watch - distance) / watch * 2.5f;
            dodge += away / distance * push;
        }

        Look(controls, toPoint);
        Vector3 forward = eye.SceneObject.Forward;
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-5f));
        var right = new Vector3(flatForward.Z, 0f, -flatForward.X);
        Vector3 want = Vector3.Normalize(toPoint) + dodge;
        var flat = new Vector3(want.X, 0f, want.Z);
        float across = new Vector2(toPoint.X, toPoint.Z).Length();
        // Close above or below the ring, ease off the stick and let the depth catch up.
        float stickScale = Math.Clamp(across / 2.5f, 0.25f, 1f);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat) * stickScale;
        var wanted = new Vector2(Vector3.Dot(flat, right), Vector3.Dot(flat, flatForward));
        controls.Move(stick.Move(wanted, controls.LevelTime, controls.FrameSeconds, controls.Random));

        float climb = toPoint.Y + dodge.Y * 4f;
        holdingUp = HoldKey(controls, Key.Space, up, upHand!, climb > 0.6f, holdingUp);
        holdingDown = HoldKey(controls, Key.C, down, downHand!, climb < -0.6f, holdingDown);
    }

    /// <summary>At most this many pixels of mouse a frame, as a hand moves it.</summary>
    public const float MaxMousePixels = 40f;
    public const float LookGain = 0.2f;

    // The mouse turns the camera toward the ring, a little at a time, and keeps it a touch below the middle.
    private void Look(PilotControls controls, Vector3 toPoint)
    {
        if (follow == null) return;
        InputState input = controls.Runtime.Input;
        float degreesPerPixel = input.MouseLookScale * DiverLook.DegreesPerLookUnit;
        if (degreesPerPixel <= 0f) return;
        float flat = new Vector2(toPoint.X, toPoint.Z).Length();
        float wantYaw = MathF.Atan2(toPoint.X, toPoint.Z) * Euler.Rad2Deg;
        float wantPitch = Math.Clamp(-MathF.Atan2(toPoint.Y - follow.LookHeight, MathF.Max(flat, 1f)) * Euler.Rad2Deg + 10f, -40f, 50f);
        float yawError = Euler.DeltaAngle(follow.Yaw, wantYaw);
        float pitchError = wantPitch - follow.Pitch;
        // Mouse forward looks up, unless the settings invert it.
        float dy = input.InvertMouseY ? -pitchError : pitchError;
        var pixels = new Vector2(yawError, dy) / degreesPerPixel * LookGain;
        float length = pixels.Length();
        if (length > MaxMousePixels) pixels *= MaxMousePixels / length;
        if (length > 0.5f) controls.MoveMouse(pixels);
    }

    // A key pressed while a message covers the controls is not taken; like a player, let go and press again.
    private static bool HoldKey(PilotControls controls, Key key, HoldButton? button, ButtonHand hand, bool wanted, bool wasHeld)
    {
        if (wasHeld && button is { IsHeld: false }) wanted = false;
        if (!hand.Hold(wanted, controls.LevelTime)) return false;
        controls.Hold(key);
        return true;
    }
}
