using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// The hunter's input record, read each frame by the first-person player, camera and weapons.
/// Walking comes from the on-screen stick ("H1", "V1"), turning from the look pad ("Horizontal", "Vertical"),
/// fire, zoom and the weapon switch from the three on-screen buttons; keyboard and gamepad fill the rest.
/// Flags that nothing here fills stay false, so the kit features behind them never trigger.
/// </summary>
public sealed class InputControl : Script, IFirstPersonInput
{
    private FirstPersonPlayer? player;

    public bool fireHold;
    public bool firePress;
    public bool reloadPress;
    public bool fireModePress;
    public bool jumpHold;
    public bool jumpPress;
    public bool crouchHold;
    public bool proneHold;
    public bool sprintHold;
    public bool zoomHold;
    public bool zoomPress;
    public bool leanLeftHold;
    public bool leanRightHold;
    public bool useHold;
    public bool usePress;
    public bool usePressUp;
    public bool toggleCameraHold;
    public bool toggleCameraDown;
    public bool grenadeHold;
    public bool deadzonePress;
    public bool meleePress;
    public bool flashlightPress;
    public bool holsterPress;
    public bool dropPress;
    public bool bulletTimePress;
    public bool moveHold;
    public bool movePress;
    public bool throwHold;
    public bool helpPress;
    public bool menuPress;
    public bool pausePress;
    public bool selectNextPress;
    public bool selectPrevPress;
    public bool selectGrenPress;
    public bool selectWeap1Press;
    public bool selectWeap2Press;
    public bool selectWeap3Press;
    public bool selectWeap4Press;
    public bool selectWeap5Press;
    public bool selectWeap6Press;
    public bool selectWeap7Press;
    public bool selectWeap8Press;
    public bool selectWeap9Press;
    public bool selectWeap0Press;
    public float mouseWheel;
    public bool leftHold;
    public bool rightHold;
    public bool forwardHold;
    public bool backHold;
    public float moveXButton;
    public float moveYButton;
    public float deadzone = 0.25f;
    private Vector2 moveInput;
    private Vector2 lookInput;
    public float moveX;
    public float moveY;
    public float lookX;
    public float lookY;
    public bool xboxDpadLeftHold;
    public bool xboxDpadRightHold;
    public bool xboxDpadUpHold;
    public bool xboxDpadDownHold;
    public bool xboxDpadLeftPress;
    public bool xboxDpadRightPress;
    public bool xboxDpadUpPress;
    public bool xboxDpadDownPress;
    private bool xbdpLstate;
    private bool xbdpRstate;
    private bool xbdpUstate;
    private bool xbdpDstate;

    protected override void Start() => player = GetComponent<FirstPersonPlayer>();

    protected override void Update()
    {
        if (player == null || player.IsRestarting)
        {
            fireHold = false;
            return;
        }

        InputState input = Runtime.Input;
        VirtualInput onScreen = Runtime.VirtualInput;

        leftHold = input.GetButton("Left");
        rightHold = input.GetButton("Right");
        forwardHold = input.GetButton("Forward");
        backHold = input.GetButton("Back");
        moveXButton = leftHold == rightHold ? 0f : leftHold ? -1f : 1f;
        moveYButton = forwardHold == backHold ? 0f : forwardHold ? 1f : -1f;

        moveInput = ApplyDeadzone(new Vector2(onScreen.GetAxis("H1"), onScreen.GetAxis("V1")));
        lookInput = ApplyDeadzone(new Vector2(input.GetAxis("Joystick Look X"), input.GetAxis("Joystick Look Y")));

        moveX = moveXButton + moveInput.X;
        moveY = moveYButton + moveInput.Y;
        lookX = onScreen.GetAxisRaw("Horizontal") + AccelerateInput(lookInput.X);
        lookY = onScreen.GetAxisRaw("Vertical") + AccelerateInput(lookInput.Y);

        Dpad(input.GetAxis("Xbox Dpad X"), ref xboxDpadLeftHold, ref xboxDpadRightHold,
            ref xboxDpadLeftPress, ref xboxDpadRightPress, ref xbdpLstate, ref xbdpRstate);
        Dpad(input.GetAxis("Xbox Dpad Y"), ref xboxDpadDownHold, ref xboxDpadUpHold,
            ref xboxDpadDownPress, ref xboxDpadUpPress, ref xbdpDstate, ref xbdpUstate);

        reloadPress = input.GetButtonDown("Reload");
        fireModePress = input.GetButtonDown("Fire Mode");
        jumpHold = input.GetButton("Jump");
        jumpPress = input.GetButtonDown("Jump");
        crouchHold = input.GetButton("Crouch");
        proneHold = input.GetButton("Prone");
        sprintHold = input.GetButton("Sprint");
        leanLeftHold = input.GetButton("Lean Left");
        leanRightHold = input.GetButton("Lean Right");
        useHold = input.GetButton("Use");
        usePress = input.GetButtonDown("Use");
        usePressUp = input.GetButtonUp("Use");
        grenadeHold = input.GetButton("Throw Grenade");
        meleePress = input.GetButtonDown("Melee Attack");
        flashlightPress = input.GetButtonDown("Toggle Flashlight");
        holsterPress = input.GetButtonDown("Holster Weapon");
        dropPress = input.GetButtonDown("Drop Weapon");
        bulletTimePress = input.GetButtonDown("Bullet Time");
        deadzonePress = input.GetButtonDown("Toggle Deadzone Aiming");
    }

    float IFirstPersonInput.MoveX => moveX;
    float IFirstPersonInput.MoveY => moveY;
    float IFirstPersonInput.LookX => lookX;
    float IFirstPersonInput.LookY => lookY;
    bool IFirstPersonInput.CrouchHeld => crouchHold;
    bool IFirstPersonInput.SprintHeld => sprintHold;
    bool IFirstPersonInput.JumpPressed => jumpPress;
    bool IFirstPersonInput.FireHeld => fireHold;
    bool IFirstPersonInput.ZoomHeld => zoomHold;
    bool IFirstPersonInput.WeaponButtonHeld => selectWeap2Press;

    /// <summary>The on-screen fire button: true on press, false on release.</summary>
    public void Fire_Btn(bool val) => fireHold = val;

    /// <summary>The on-screen zoom button.</summary>
    public void Zoom_Btn(bool val) => zoomHold = val;

    /// <summary>The on-screen weapon button: the kit's request for weapon slot 2.</summary>
    public void NextWeapon(bool val) => selectWeap2Press = val;

    /// <summary>v·|v| at 60 frames a second: the sign kept, small stick deflections damped.</summary>
    public float AccelerateInput(float input) =>
        (input * 0.25f) * (MathF.Abs(input) * 4f) * Runtime.Time.SmoothDeltaTime * 60f;

    // One d-pad axis: a press is reported on the first frame of a push only, and a push must come back
    // to 0 before it reports again. Pushing over to the other side leaves the first side's press as it was.
    private static void Dpad(float axis, ref bool lowHold, ref bool highHold, ref bool lowPress, ref bool highPress,
        ref bool lowState, ref bool highState)
    {
        if (axis > 0f)
        {
            lowHold = false;
            highHold = true;
            highPress = !highState;
            highState = true;
            lowState = false;
        }
        else if (axis < 0f)
        {
            lowHold = true;
            highHold = false;
            lowPress = !lowState;
            lowState = true;
            highState = false;
        }
        else
        {
            lowHold = highHold = lowPress = highPress = false;
            lowState = highState = false;
        }
    }

    // Inside the dead zone the stick reads nothing; past it the length rises from 0 at the edge to 1 at full push.
    // A centred stick (with a zero dead zone) and a dead zone of 1 or more read nothing rather than NaN.
    private Vector2 ApplyDeadzone(Vector2 stick)
    {
        float length = stick.Length();
        if (length < deadzone || length <= 0f || deadzone >= 1f) return Vector2.Zero;
        return stick / length * ((length - deadzone) / (1f - deadzone));
    }
}
