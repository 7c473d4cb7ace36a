using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// Plays the hunt as a desktop player with a mouse: closes the tutorial and the objective, then keeps turning the
/// view onto the alligator that will reach the hunter first and holds the left button while the crosshair is on it
/// and it is within the gun's reach. It reads where things are as a player sees them on the screen.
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

    private FirstPersonPlayer? body;
    private FirstPersonCamera? eye;
    private WeaponSet? weapons;
    private SceneObject? clones;
    private SceneObject? target;

    public override void Fly(Scene scene, PilotControls controls)
    {
        if (DismissDialogues(controls, GameController.DialogueButtons)) return;
        if (!Find(scene)) return;
        InputState input = controls.Runtime.Input;
        // Nothing to do until the mouse looks (play has begun and nothing is paused).
        if (!input.CursorCaptured || !body!.SceneObject.ActiveInHierarchy) return;

        target = Choose();
        if (target == null) return;
        Aim(controls, input, target, out float errorDegrees, out float distance);
        Gun? gun = weapons!.Current;
        float reach = gun != null ? gun.Range : 0f;
        float allowed = MathF.Max(MinAimDegrees, MathF.Atan2(HalfWidth, distance) * Euler.Rad2Deg);
        if (errorDegrees < allowed && distance < reach) controls.Hold(MouseButton.Left);
    }

    private bool Find(Scene scene)
    {
        if (body != null) return true;
        HuntPilotHandles? handles = PilotHandles.Of<HuntPilotHandles>(scene);
        if (handles == null) return false;
        (body, eye, weapons, clones) = (handles.Body, handles.Eye, handles.Weapons, handles.Alligators);
        return true;
    }

    // The nearest live alligator is the one that bites first: they all crawl straight in. The one in the sights
    // is kept while it is not much farther than the nearest, so the view does not swing to and fro.
    private SceneObject? Choose()
    {
        Vector3 at = body!.SceneObject.Position;
        SceneObject? nearest = null;
        float nearestDistance = float.MaxValue;
        float keptDistance = float.MaxValue;
        for (int i = 0; i < clones!.ChildCount; i++)
        {
            SceneObject gator = clones.Children[i];
            if (gator.Tag != Tags.Flesh || !gator.ActiveInHierarchy || gator.IsDestroyed) continue;
            float d = Vector3.Distance(gator.Position, at);
            if (d < nearestDistance) { nearestDistance = d; nearest = gator; }
            if (ReferenceEquals(gator, target)) keptDistance = d;
        }
        return keptDistance < nearestDistance + 4f ? target : nearest;
    }

    private void Aim(PilotControls controls, InputState input, SceneObject gator, out float errorDegrees, out float distance)
    {
        Vector3 from = eye!.SceneObject.Position;
        Vector3 to = gator.Position + new Vector3(0f, AimHeight, 0f) - from;
        float flat = new Vector2(to.X, to.Z).Length();
        distance = to.Length();
        float wantYaw = MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg;
        float wantPitch = -MathF.Atan2(to.Y, flat) * Euler.Rad2Deg;
        float yawError = Euler.DeltaAngle(body!.Yaw, wantYaw);
        float pitchError = wantPitch - (eye.Pitch - eye.Recoil);
        errorDegrees = MathF.Sqrt(yawError * yawError + pitchError * pitchError);

        // Degrees the view turns for a pixel of mouse movement, as the player's sensitivity sets it.
        float degreesPerPixel = input.MouseLookScale * body.LookSensitivity;
        if (degreesPerPixel <= 0f) return;
        float dy = (input.InvertMouseY ? -pitchError : pitchError) / degreesPerPixel;
        var pixels = new Vector2(yawError / degreesPerPixel, dy) * AimGain;
        float length = pixels.Length();
        if (length > MaxFlickPixels) pixels *= MaxFlickPixels / length;
        controls.MoveMouse(pixels);
    }
}
