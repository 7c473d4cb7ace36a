using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// Swims a character body from the on-screen stick: it turns with the horizontal axis half a degree a frame,
/// moves in its own frame, rises while "Jump" is held, and cross-fades between its left, right and straight clips.
/// </summary>
public sealed class MoveCharacter : Script
{
    public float speed = 6.0f;
    public float jumpSpeed = 8.0f;
    private Vector3 moveDirection = Vector3.Zero;

    public const string SwimClip = "PA_SharkSwimClip";
    public const string SwimLeftClip = "PA_SharkSwimLeftClip";
    public const string SwimRightClip = "PA_SharkSwimRightClip";

    protected override void Start() => Time.TimeScale = 1f;

    protected override void Update()
    {
        VirtualInput stick = Runtime.VirtualInput;
        float horizontal = stick.GetAxis("Horizontal");
        float vertical = stick.GetAxis("Vertical");
        moveDirection = new Vector3(horizontal, 0f, vertical);
        moveDirection = SceneObject.TransformDirection(moveDirection) * speed;
        // Per frame, not per second: the turn is tied to the frame rate.
        SceneObject.Rotate(new Vector3(0f, horizontal * 0.5f, 0f));
        if (Input.GetButton("Jump")) moveDirection.Y = jumpSpeed;
        GetComponent<CharacterController>()!.Move(moveDirection * Time.DeltaTime);

        Animation clips = GetComponent<Animation>()!;
        if (horizontal > 0f)
        {
            clips.CrossFade(SwimRightClip);
            Log.Write("Right---");
        }
        else if (horizontal < 0f)
        {
            clips.CrossFade(SwimLeftClip);
            Log.Write("Left---");
        }
        if (vertical == 0f) clips.CrossFade(SwimClip);
    }
}
