using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>
/// The hunter's body: walks on the ground from the input record relative to its yaw, falls, jumps, crouches,
/// turns from the look axes, and stays inside the arena. Its object carries the character controller and
/// the mode's input record (<see cref="IFirstPersonInput"/>); the origin is at the feet.
/// </summary>
public sealed class FirstPersonPlayer : Script
{
    public float WalkSpeed = 4.5f;
    public float SprintSpeed = 7f;
    public float CrouchSpeed = 2.2f;
    public float JumpSpeed = 5.5f;
    public float Gravity = 20f;
    /// <summary>Degrees turned per unit of look input in one frame. The look pad gives 0.1 a canvas unit dragged,
    /// so a drag across half the 1280-wide screen turns about 90 degrees; a full look stick turns 84 degrees a second.</summary>
    public float LookSensitivity = 1.4f;
    public float StandHeight = 1.8f;
    public float CrouchHeight = 1.1f;
    public float StandEyeHeight = 1.6f;
    public float CrouchEyeHeight = 0.95f;
    /// <summary>How fast the body goes down into a crouch and up again, in metres per second.</summary>
    public float CrouchRate = 5f;
    public float BobAmount = 0.035f;
    /// <summary>Bob cycles per metre walked.</summary>
    public float BobPerMetre = 0.45f;
    /// <summary>The arena: the hunter's feet stay within this horizontal distance of the centre. 0 for no edge.</summary>
    public Vector3 ArenaCenter;
    public float ArenaRadius;
    /// <summary>How long a restart lasts, in unscaled seconds.</summary>
    public float RestartSeconds = 0.5f;

    private CharacterController? controller;
    private IFirstPersonInput? controls;
    private float yaw;
    private float verticalSpeed;
    private float bobPhase;
    private float bobWeight;
    private float restartLeft;
    private Vector3 startPosition;
    private float startYaw;

    /// <summary>True while a restart is under way; false in play.</summary>
    public bool IsRestarting { get; private set; }

    /// <summary>The eye height above the feet now, between standing and crouched.</summary>
    public float EyeHeight { get; private set; }

    /// <summary>The head bob of this frame: x to the side, y up, in metres.</summary>
    public Vector2 HeadBob { get; private set; }

    public bool IsCrouching { get; private set; }

    public float Yaw => yaw;

    protected override void Awake() => EyeHeight = StandEyeHeight;

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        controls = GetComponent<IFirstPersonInput>();
        yaw = SceneObject.EulerAngles.Y;
        startPosition = SceneObject.Position;
        startYaw = yaw;
        if (controller != null) SetBodyHeight(StandHeight);
    }

    /// <summary>Puts the hunter back where the level placed them; the input record is ignored while it lasts.</summary>
    public void Restart()
    {
        IsRestarting = true;
        restartLeft = RestartSeconds;
        verticalSpeed = 0f;
        yaw = startYaw;
        SceneObject.Position = startPosition;
        SceneObject.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    protected override void Update()
    {
        if (IsRestarting)
        {
            restartLeft -= Time.UnscaledDeltaTime;
            if (restartLeft <= 0f) IsRestarting = false;
            return;
        }
        if (controller == null || controls == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;

        yaw = Euler.Wrap(yaw + controls.LookX * LookSensitivity);
        SceneObject.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        Crouch(controls.CrouchHeld, dt);

        // Stick and keys add up to 2; the walk never goes faster than full stick.
        var wish = new Vector2(controls.MoveX, controls.MoveY);
        if (wish.LengthSquared() > 1f) wish = Vector2.Normalize(wish);
        float speed = IsCrouching ? CrouchSpeed : controls.SprintHeld ? SprintSpeed : WalkSpeed;
        Vector3 horizontal = (SceneObject.Right * wish.X + SceneObject.Forward * wish.Y) * speed;

        bool grounded = controller.IsGrounded;
        if (grounded && verticalSpeed < 0f) verticalSpeed = -1f; // keeps the feet pressed to the ground
        if (grounded && controls.JumpPressed && !IsCrouching) verticalSpeed = JumpSpeed;
        verticalSpeed -= Gravity * dt;

        Vector3 motion = ClampToArena(new Vector3(horizontal.X * dt, verticalSpeed * dt, horizontal.Z * dt));
        CollisionFlags flags = controller.Move(motion);
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        KeepInsideArena();

        Bob(grounded ? new Vector2(motion.X, motion.Z).Length() : 0f, dt);
    }

    private void Crouch(bool wanted, float dt)
    {
        IsCrouching = wanted;
        float targetEye = wanted ? CrouchEyeHeight : StandEyeHeight;
        EyeHeight = MoveTowards(EyeHeight, targetEye, CrouchRate * dt);
        // The body shrinks with the eye, so a crouched hunter is a shorter target too.
        float t = (StandEyeHeight - EyeHeight) / MathF.Max(0.001f, StandEyeHeight - CrouchEyeHeight);
        SetBodyHeight(StandHeight + (CrouchHeight - StandHeight) * Math.Clamp(t, 0f, 1f));
    }

    private void SetBodyHeight(float height)
    {
        if (controller == null) return;
        controller.Height = height;
        controller.Center = new Vector3(0f, height * 0.5f, 0f);
    }

    // The step is shortened so that it ends on the arena's edge at the furthest.
    private Vector3 ClampToArena(Vector3 motion)
    {
        if (ArenaRadius <= 0f) return motion;
        Vector3 p = SceneObject.Position;
        float x = p.X + motion.X, z = p.Z + motion.Z;
        if (!PullInsideArena(ref x, ref z)) return motion;
        return new Vector3(x - p.X, motion.Y, z - p.Z);
    }

    // A push by something else (an alligator, a slide along a wall) cannot carry the hunter out either.
    private void KeepInsideArena()
    {
        if (ArenaRadius <= 0f) return;
        Vector3 p = SceneObject.Position;
        float x = p.X, z = p.Z;
        if (PullInsideArena(ref x, ref z)) SceneObject.Position = new Vector3(x, p.Y, z);
    }

    // Moves a point beyond the arena's edge back onto it, straight toward the centre; false if it was inside.
    private bool PullInsideArena(ref float x, ref float z)
    {
        var offset = new Vector2(x - ArenaCenter.X, z - ArenaCenter.Z);
        float distance = offset.Length();
        if (distance <= ArenaRadius) return false;
        offset *= ArenaRadius / distance;
        x = ArenaCenter.X + offset.X;
        z = ArenaCenter.Z + offset.Y;
        return true;
    }

    private void Bob(float stepLength, float dt)
    {
        bool walking = stepLength > 0.001f;
        bobWeight = MoveTowards(bobWeight, walking ? 1f : 0f, 4f * dt);
        bobPhase += stepLength * BobPerMetre * MathF.Tau;
        if (bobPhase > MathF.Tau * 2f) bobPhase -= MathF.Tau * 2f;
        float amount = BobAmount * bobWeight;
        // Up and down twice per stride, side to side once.
        HeadBob = new Vector2(MathF.Sin(bobPhase * 0.5f) * amount * 0.5f, MathF.Sin(bobPhase) * amount);
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        current < target ? MathF.Min(current + maxStep, target) : MathF.Max(current - maxStep, target);
}
