using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The player shark's swimming, on its root: each frame it turns by the stick's sideways deflection, swims along
/// its heading by the larger deflection, rises and dives while up or down is held, stays under the surface, picks
/// the swim or idle clip and the swim sound, sets the follow camera's height (lifted to look down on its back) and switches the look between above
/// and under water. Every move is per frame (the game ticks at a fixed 60 Hz).
/// </summary>
public sealed class PlayerScript : Script
{
    public SceneObject? moveJoystickObject;
    private JoyStick? moveJoystick;
    public SceneObject? PlayerObject;
    public float speed = 5f;
    private float finalSpeed;
    public float jumpSpeed = 1f;
    private CharacterController? character;
    private Vector3 velocity = Vector3.Zero;
    private bool canJump = true;
    private Vector3 moveDirection = Vector3.Zero;
    private float distance = 0f;
    public float radius = 5f;
    private SceneObject[]? List_of_Animals = null;
    private bool MoveUp_;
    private bool MoveDown_;
    public SceneObject? camera_;
    public SceneObject? WaterBg;
    public SceneObject? CanvasWaterBg;
    public SceneObject? WaterRendrer;
    public SceneObject? Target_;
    public SkyMaterial? sky_Next;
    public SkyMaterial? sky_Prev;
    private RaycastHit hit = default;

    public const string SwimClip = "PA_SharkSwimClip";
    public const string SnapClip = "PA_SharkSnapClip";
    /// <summary>The highest the shark swims: at the surface, its fin out.</summary>
    public const float SurfaceHeight = -0.08f;
    /// <summary>Below this the view is under water.</summary>
    public const float UnderwaterHeight = -0.5f;
    public const float RiseStep = 0.05f;
    /// <summary>The highest the follow camera goes while the shark is under water: just under the surface.</summary>
    public const float CameraCeiling = -0.25f;

    /// <summary>
    /// Metres the follow camera rides above its old heights (0.45, and -0.38 just under the surface), so it looks
    /// down on the shark's back and the water ahead; under water it never rises through the surface.
    /// </summary>
    public float CameraLift;

    public float FinalSpeed => finalSpeed;
    public bool IsMovingUp => MoveUp_;
    public bool IsMovingDown => MoveDown_;

    protected override void Start()
    {
        _ = jumpSpeed; _ = velocity; _ = canJump; _ = moveDirection; _ = distance; _ = List_of_Animals; _ = hit;
        Time.TimeScale = 1f;
        moveJoystick = moveJoystickObject!.GetComponent<JoyStick>();
        character = GetComponent<CharacterController>();
        character!.DetectCollisions = true;
    }

    public void MoveUp(bool val) => MoveUp_ = val;

    public void MoveDown(bool val) => MoveDown_ = val;

    protected override void Update()
    {
        JoyStick stick = moveJoystick!;
        Vector3 s = stick.GetPosition();
        finalSpeed = speed * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        Vector3 forward = SceneObject.Forward * finalSpeed;
        character!.Move(s.Y < 0f ? -forward : forward);
        SceneObject.Rotate(new Vector3(0f, s.X, 0f));
        Animate(s.Y);

        if (MoveUp_ && SceneObject.Position.Y < SurfaceHeight) SceneObject.Position += new Vector3(0f, RiseStep, 0f);
        if (MoveDown_ && !Runtime.State.Get<SharkFlags>().Sand_) SceneObject.Position -= new Vector3(0f, RiseStep, 0f);

        float y = SceneObject.Position.Y;
        camera_!.GetComponent<FollowCamera>()!.Height = CameraHeight(y);

        if (SceneObject.Position.Y > SurfaceHeight)
        {
            Vector3 local = SceneObject.LocalPosition;
            SceneObject.Position = new Vector3(local.X, SurfaceHeight, local.Z);
        }
        Look(SceneObject.Position.Y);
    }

    /// <summary>The follow camera's height over its target for a shark at height <paramref name="y"/>.</summary>
    public float CameraHeight(float y)
    {
        float height = y < -0.5f && y > -1.34f ? -0.38f : 0.45f;
        if (CameraLift <= 0f) return height;
        float lifted = height + CameraLift;
        if (y >= UnderwaterHeight) return lifted;
        // Under water the camera stays below the surface, never lower than the old height.
        float target = Target_ != null ? Target_.LocalPosition.Y : 0f;
        return MathF.Max(height, MathF.Min(lifted, CameraCeiling - (y + target)));
    }

    private void Animate(float forwardBack)
    {
        Animation animation = PlayerObject!.GetComponent<Animation>()!;
        AudioSource swim = GetComponent<AudioSource>()!;
        float along = MathF.Abs(forwardBack);
        if (forwardBack != 0f && along < 0.5f)
        {
            animation.CrossFade(SwimClip);
            if (!swim.IsPlaying) swim.Play();
        }
        else if (along >= 0.5f)
        {
            // Never set back: once pushed this far the stroke keeps this pace for the rest of the scene.
            animation[SwimClip].Speed = 0.6f;
            animation.CrossFade(SwimClip);
            if (!swim.IsPlaying) swim.Play();
        }
        else
        {
            animation.CrossFade(SnapClip);
            swim.Stop();
        }
    }

    private void Look(float y)
    {
        if (y < UnderwaterHeight)
        {
            WaterBg!.SetActive(true);
            CanvasWaterBg!.SetActive(true);
            WaterRendrer!.GetComponent<MeshRenderer>()!.Enabled = false;
            Target_!.LocalPosition = y > -0.7f ? new Vector3(0f, 0.66f, 0f) : new Vector3(0f, 0.77f, 0f);
            Scene.Environment.Sky = sky_Next!;
        }
        else if (y > UnderwaterHeight)
        {
            WaterBg!.SetActive(false);
            CanvasWaterBg!.SetActive(false);
            WaterRendrer!.GetComponent<MeshRenderer>()!.Enabled = true;
            Scene.Environment.Sky = sky_Prev!;
        }
    }
}
