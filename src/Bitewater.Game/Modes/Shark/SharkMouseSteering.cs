using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The desktop shark's mouse: once play has begun the cursor is captured (Esc pauses and frees it) and moving the
/// mouse left or right turns the shark through the stick's own sideways deflection; forward or back rises or dives
/// through the UP and DOWN controls; the left button bites. Sensitivity and invert-Y are the settings screen's.
/// </summary>
public sealed class SharkMouseSteering : Script
{
    public JoyStick? Stick;
    public HoldButton? Up;
    public HoldButton? Down;
    public GameController_Basic? Controller;
    /// <summary>The bite control: the left button bites while it is shown.</summary>
    public SceneObject? AttackButton;
    /// <summary>Shown at a level's end: the mouse is let go.</summary>
    public SceneObject? FailDialogue;

    /// <summary>Degrees of turn for a unit of mouse look (0.1 a pixel at 100 %): about 0.15 degrees a pixel.</summary>
    public float TurnPerLook = 1.5f;
    /// <summary>Metres of climb for a unit of mouse look: about a metre for 330 pixels.</summary>
    public float ClimbPerLook = 0.03f;
    /// <summary>The most climb or dive the mouse can have waiting.</summary>
    public float MaxPendingClimb = 1.5f;

    private bool begun;
    private bool wasCaptured;
    private float pendingClimb;
    private bool upHeld;
    private bool downHeld;

    /// <summary>Climb (metres, up positive) the mouse has asked for and the shark has not yet made.</summary>
    public float PendingClimb => pendingClimb;

    /// <summary>True while the mouse steers: play has begun, not paused, not over, the window focused.</summary>
    public bool Playing => begun && Time.TimeScale > 0f && Runtime.Input.HasFocus && !(FailDialogue?.ActiveInHierarchy ?? false);

    protected override void Update()
    {
        if (Stick == null) return;
        // Play begins when the stick first shows (the objective's OK); a catch hides it again for a moment.
        if (Stick.SceneObject.ActiveInHierarchy) begun = true;
        InputState input = Runtime.Input;
        bool playing = Playing;
        input.WantsCursorCaptured = playing;
        if (!playing || !input.CursorCaptured)
        {
            wasCaptured = false;
            LetGo();
            return;
        }
        bool steering = Stick.SceneObject.ActiveInHierarchy;
        if (!steering)
        {
            LetGo();
            return;
        }
        System.Numerics.Vector2 look = input.MouseLook;
        if (look.X != 0f) Stick.AddTurn(look.X * TurnPerLook);
        Climb(look.Y * ClimbPerLook);
        // The click that was down as the mouse was taken (closing a dialogue) is not a bite.
        if (wasCaptured && input.GetMouseButtonDown(MouseButton.Left) && (AttackButton?.ActiveInHierarchy ?? false))
            Controller?.DecreaseSharkHealthBool(true);
        wasCaptured = true;
    }

    // The climb waits its turn and is made at the shark's own rise and dive speed, a step a frame.
    private void Climb(float metres)
    {
        pendingClimb = Math.Clamp(pendingClimb + metres, -MaxPendingClimb, MaxPendingClimb);
        float step = PlayerScript.RiseStep;
        bool wantUp = pendingClimb >= step * 0.5f;
        bool wantDown = pendingClimb <= -step * 0.5f;
        Hold(Up, ref upHeld, wantUp);
        Hold(Down, ref downHeld, wantDown);
        if (wantUp) pendingClimb -= step;
        else if (wantDown) pendingClimb += step;
    }

    protected override void OnDisable()
    {
        LetGo();
        Runtime.Input.WantsCursorCaptured = false;
    }

    private void LetGo()
    {
        pendingClimb = 0f;
        Hold(Up, ref upHeld, false);
        Hold(Down, ref downHeld, false);
    }

    private static void Hold(HoldButton? button, ref bool held, bool want)
    {
        if (button == null || want == held) return;
        held = want;
        if (want) button.Press();
        else button.Release();
    }
}
