using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Physics;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Kits;

/// <summary>
/// Swims a character in water. Once a physics step it is handed a world-space move (up to about 1.41 long with
/// both axes full), a dive flag and a rise flag. It eases to a steady speed and back, turns the body smoothly
/// towards the way it swims, rises and dives on the flags, floats at the surface without ever leaving the water
/// and slides along what it meets through the character controller on its object. The body only ever turns
/// about the vertical, and only in the third-person variant: in the first person the swimmer's own look turns it,
/// so a sideways stroke strafes. <see cref="Tilt"/> leans into climbs and dives, and the kick clip's speed follows the
/// swim speed while the idle clip plays at rest. A kinematic body on the object holds the swimmer still.
/// </summary>
public sealed class SwimmingMotor : Script
{
    private CharacterController? controller;
    private Rigidbody? body;
    private Vector3 velocity;
    private float pitch;
    private bool kicking;
    private bool animated;

    /// <summary>Full swimming speed, metres per second.</summary>
    public float SwimSpeed = 3.6f;
    /// <summary>Rising and diving speed, metres per second.</summary>
    public float VerticalSpeed = 2.4f;
    /// <summary>Seconds from rest to full speed, and back.</summary>
    public float EaseSeconds = 0.3f;
    /// <summary>How fast the heading closes on the way swum, per second.</summary>
    public float TurnRate = 5f;
    /// <summary>World height of the water's surface.</summary>
    public float WaterLevel;
    /// <summary>How far below the surface the body's origin floats.</summary>
    public float FloatDepth = 0.35f;
    /// <summary>The height of the sea floor under (x, z), or null for none; the body keeps <see cref="FloorClearance"/> above it.</summary>
    public Func<float, float, float>? FloorHeight;
    public float FloorClearance = 0.5f;
    /// <summary>The part leaned up and down (the model under the body), or null.</summary>
    public SceneObject? Tilt;
    public float MaxTiltDegrees = 28f;
    public Animation? Animation;
    public string KickClip = "Kick";
    public string IdleClip = "Idle";
    /// <summary>The kick clip's speed at full swimming speed; it slows with the swimmer to half of this.</summary>
    public float KickClipSpeed = 1.5f;
    /// <summary>Below this fraction of full speed the swimmer is at rest.</summary>
    public float RestFraction = 0.12f;

    /// <summary>The motion of the last step, per second.</summary>
    public Vector3 Velocity => velocity;
    /// <summary>Speed over full speed, 0 at rest.</summary>
    public float SpeedFraction => SwimSpeed > 0f ? MathF.Min(1f, velocity.Length() / SwimSpeed) : 0f;
    public bool AtSurface => SceneObject.Position.Y >= SurfaceHeight - 1e-3f;
    private float SurfaceHeight => WaterLevel - FloatDepth;

    protected internal override void Start()
    {
        controller = GetComponent<CharacterController>();
        body = GetComponent<Rigidbody>();
    }

    /// <summary>Camera-relative swimming: the move is already in world space.</summary>
    public void MoveThirdPerson(Vector3 move, bool dive, bool rise) => Swim(move, dive, rise, turn: true);

    /// <summary>Body-relative swimming: the move was built from the body's own axes; the same strokes apply, but the
    /// body keeps the heading its look gives it.</summary>
    public void MoveFirstPerson(Vector3 move, bool dive, bool rise) => Swim(move, dive, rise, turn: false);

    private void Swim(Vector3 move, bool dive, bool rise, bool turn)
    {
        float dt = GameTime.FixedDeltaTime;
        if (body is { IsKinematic: true })
        {
            velocity = Vector3.Zero;
            Animate();
            return;
        }

        var flat = new Vector3(move.X, 0f, move.Z);
        float push = flat.Length();
        if (push > 1f) flat /= push;
        float climb = (rise ? 1f : 0f) - (dive ? 1f : 0f) + Math.Clamp(move.Y, -1f, 1f);
        Vector3 wanted = flat * SwimSpeed + Vector3.UnitY * (Math.Clamp(climb, -1f, 1f) * VerticalSpeed);
        float ease = SwimSpeed / MathF.Max(EaseSeconds, 1e-3f) * dt;
        velocity = MoveTowards(velocity, wanted, ease);

        // The surface is a lid: the swimmer floats at it and never climbs out.
        Vector3 position = SceneObject.Position;
        Vector3 step = velocity * dt;
        if (position.Y + step.Y > SurfaceHeight)
        {
            step.Y = MathF.Min(0f, SurfaceHeight - position.Y);
            if (velocity.Y > 0f) velocity.Y = 0f;
        }

        if (controller != null)
        {
            CollisionFlags hit = controller.Move(step);
            Vector3 moved = controller.Velocity;
            // What stopped the body takes its share of the speed, so it does not pile up against a rock. It never
            // adds speed: being pushed out of a stone the body grazed is not a stroke, and it would carry on.
            if ((hit & (CollisionFlags.Below | CollisionFlags.Above)) != 0)
                velocity.Y = Math.Clamp(moved.Y, -MathF.Abs(velocity.Y), MathF.Abs(velocity.Y));
            if ((hit & CollisionFlags.Sides) != 0)
            {
                var across = new Vector2(moved.X, moved.Z);
                float before = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
                float now = across.Length();
                if (now > before && now > 1e-6f) across *= before / now;
                velocity.X = across.X;
                velocity.Z = across.Y;
            }
        }
        else
        {
            SceneObject.Position = position + step;
        }

        KeepOffFloor();
        if (turn) Turn(flat, push, dt);
        Lean(dt);
        Animate();
    }

    // The sand is a floor the swimmer glides along: its motion into it is taken away, its motion along it kept.
    private void KeepOffFloor()
    {
        if (FloorHeight == null) return;
        Vector3 at = SceneObject.Position;
        float lowest = FloorHeight(at.X, at.Z) + FloorClearance;
        if (at.Y >= lowest) return;
        SceneObject.Position = new Vector3(at.X, lowest, at.Z);
        if (velocity.Y < 0f) velocity.Y = 0f;
    }

    private void Turn(Vector3 flat, float push, float dt)
    {
        if (push < 0.05f) return;
        Quaternion wanted = Euler.LookRotation(flat, Vector3.UnitY);
        float follow = 1f - MathF.Exp(-TurnRate * dt);
        SceneObject.Rotation = Quaternion.Normalize(Quaternion.Slerp(SceneObject.Rotation, wanted, follow));
    }

    private void Lean(float dt)
    {
        if (Tilt == null) return;
        float across = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        float wanted = -MathF.Atan2(velocity.Y, MathF.Max(across, 1.2f)) * Euler.Rad2Deg;
        wanted = Math.Clamp(wanted, -MaxTiltDegrees, MaxTiltDegrees);
        pitch += (wanted - pitch) * (1f - MathF.Exp(-4f * dt));
        Tilt.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }

    private void Animate()
    {
        if (Animation == null) return;
        float fraction = SpeedFraction;
        bool kick = fraction > RestFraction;
        if (kick != kicking || !animated)
        {
            Animation.CrossFade(kick ? KickClip : IdleClip, 0.25f);
            kicking = kick;
            animated = true;
        }
        if (kick && Animation.HasClip(KickClip)) Animation[KickClip].Speed = KickClipSpeed * (0.5f + 0.5f * fraction);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length < 1e-6f ? to : from + gap * (maxStep / length);
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        velocity = Vector3.Zero;
        pitch = 0f;
        kicking = false;
        animated = false;
    }
}
