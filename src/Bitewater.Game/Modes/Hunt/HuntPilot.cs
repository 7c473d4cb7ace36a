using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// Plays the hunt as a desktop player with a mouse: closes the tutorial and the objective, then keeps turning the
/// view onto the alligator it sees that will reach the hunter first and holds the left button while the crosshair
/// is on it and it is within the gun's reach. It sees alligators on the screen and those the edge arrows point at;
/// seeing none, it looks round. Its skill sets how late it sees them, how steady and fast its mouse hand is and
/// how soon it can press the button again.
/// </summary>
public sealed class HuntPilot : Pilot
{
    // How much of the aim error one frame's mouse move takes back, and the fastest flick in pixels a frame.
    private const float AimGain = 0.6f;
    private const float MaxFlickPixels = 160f;
    // The aim point sits on the alligator's back; half its width is the margin a shot may be off.
    private const float AimHeight = 0.35f;
    private const float HalfWidth = 0.35f;
    private const float MinAimDegrees = 0.25f;
    /// <summary>Degrees a second the view turns while looking round for an alligator.</summary>
    public const float LookRoundDegreesPerSecond = 120f;

    private FirstPersonPlayer? body;
    private FirstPersonCamera? eye;
    private WeaponSet? weapons;
    private SceneObject? clones;
    private SceneObject? target;
    private Vector3 targetSeenAt;
    private ButtonHand? trigger;
    private Wobble? aimWobble;

    public override void Fly(Scene scene, PilotControls controls)
    {
        if (DismissDialogues(controls, GameController.DialogueButtons)) return;
        if (!Find(scene, controls)) return;
        InputState input = controls.Runtime.Input;
        // Nothing to do until the mouse looks (play has begun and nothing is paused).
        if (!input.CursorCaptured || !body!.SceneObject.ActiveInHierarchy) return;

        target = Choose(controls.Perception);
        if (target == null)
        {
            LookRound(controls, input);
            return;
        }
        Aim(controls, input, targetSeenAt, out float errorDegrees, out float distance);
        Gun? gun = weapons!.Current;
        float reach = gun != null ? gun.Range : 0f;
        float allowed = MathF.Max(MinAimDegrees, MathF.Atan2(HalfWidth, distance) * Euler.Rad2Deg);
        if (trigger!.Hold(errorDegrees < allowed && distance < reach, controls.LevelTime)) controls.Hold(MouseButton.Left);
    }

    private bool Find(Scene scene, PilotControls controls)
    {
        if (body != null) return true;
        HuntPilotHandles? handles = PilotHandles.Of<HuntPilotHandles>(scene);
        if (handles == null) return false;
        (body, eye, weapons, clones) = (handles.Body, handles.Eye, handles.Weapons, handles.Alligators);
        controls.Perception.Eye = eye.GetComponent<Camera>();
        controls.Perception.Self = body.SceneObject;
        trigger = new ButtonHand(controls.Skill);
        aimWobble = new Wobble(controls.Skill.AimNoiseDegrees);
        return true;
    }

    // The nearest live alligator in sight is the one that bites first: they all crawl straight in. The one in the
    // sights is kept while it is not much farther than the nearest, so the view does not swing to and fro.
    private SceneObject? Choose(Perception perception)
    {
        Vector3 at = body!.SceneObject.Position;
        SceneObject? nearest = null;
        Vector3 nearestAt = default, keptAt = default;
        float nearestDistance = float.MaxValue;
        float keptDistance = float.MaxValue;
        for (int i = 0; i < clones!.ChildCount; i++)
        {
            SceneObject gator = clones.Children[i];
            if (gator.Tag != Tags.Flesh || !gator.ActiveInHierarchy || gator.IsDestroyed) continue;
            Vector3 flat = gator.Position - at;
            // The edge arrows point at the alligators closing in out of sight.
            bool arrowed = new Vector2(flat.X, flat.Z).Length() <= ThreatArrows.DefaultWarnDistance;
            if (!perception.See(gator, arrowed, out Vector3 seenAt)) continue;
            float d = Vector3.Distance(seenAt, at);
            if (d < nearestDistance) { nearestDistance = d; nearest = gator; nearestAt = seenAt; }
            if (ReferenceEquals(gator, target)) { keptDistance = d; keptAt = seenAt; }
        }
        bool keep = keptDistance < nearestDistance + 4f;
        targetSeenAt = keep ? keptAt : nearestAt;
        return keep ? target : nearest;
    }

    private void Aim(PilotControls controls, InputState input, Vector3 gatorAt, out float errorDegrees, out float distance)
    {
        Vector3 from = eye!.SceneObject.Position;
        Vector3 to = gatorAt + new Vector3(0f, AimHeight, 0f) - from;
        float flat = new Vector2(to.X, to.Z).Length();
        distance = to.Length();
        // A hand off by a little, as far off at any range: the angle grows no smaller with distance.
        Vector2 shake = aimWobble!.At(controls.LevelTime, controls.Random);
        float wantYaw = MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg + shake.X;
        float wantPitch = -MathF.Atan2(to.Y, flat) * Euler.Rad2Deg + shake.Y * 0.5f;
        float yawError = Euler.DeltaAngle(body!.Yaw, wantYaw);
        float pitchError = wantPitch - (eye.Pitch - eye.Recoil);
        errorDegrees = MathF.Sqrt(yawError * yawError + pitchError * pitchError);
        Turn(controls, input, yawError, pitchError * AimGain, AimGain);
    }

    private void LookRound(PilotControls controls, InputState input)
    {
        float degrees = LookRoundDegreesPerSecond * controls.FrameSeconds;
        // Back toward the horizon on the way round.
        float pitchError = -(eye!.Pitch - eye.Recoil);
        Turn(controls, input, degrees, pitchError * AimGain, 1f);
    }

    // Moves the mouse to turn the view by a share (the gain) of the wanted degrees, no faster than the hand turns.
    private void Turn(PilotControls controls, InputState input, float yawDegrees, float pitchDegrees, float gain)
    {
        // Degrees the view turns for a pixel of mouse movement, as the player's sensitivity sets it.
        float degreesPerPixel = input.MouseLookScale * body!.LookSensitivity;
        if (degreesPerPixel <= 0f) return;
        float dy = (input.InvertMouseY ? -pitchDegrees : pitchDegrees) / degreesPerPixel;
        var pixels = new Vector2(yawDegrees * gain / degreesPerPixel, dy);
        float most = MathF.Min(MaxFlickPixels, controls.Skill.TurnDegreesPerSecond * controls.FrameSeconds / degreesPerPixel);
        float length = pixels.Length();
        if (length > most) pixels *= most / length;
        controls.MoveMouse(pixels);
    }
}
