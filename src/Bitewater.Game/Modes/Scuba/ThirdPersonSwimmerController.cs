using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Reads the diver's controls and hands the swimming motor one move a physics step: camera-relative behind the
/// diver, body-relative at the mask (forward is where the mask looks, sideways strafes), from the on-screen stick in
/// both views (W A S D, the pad's left stick). The up and down buttons rise and dive; a held up button raises a
/// rise request every frame. Only while the dive's controls are shown does any of it move the diver: not under
/// the tutorial or the objective, not once the diver is dead or the dive is done.
/// </summary>
public sealed class ThirdPersonSwimmerController : Script
{
    public CameraManager? camManager;
    public bool isThirdPersonInput = true;
    private SwimmingMotor? m_Character;
    private SceneObject? m_Cam;
    private Vector3 m_CamForward;
    private Vector3 m_Move;
    private bool m_Jump;
    public bool MoveDown;
    public bool MoveUp;
    /// <summary>The dive's on-screen controls: the diver takes input only while they are shown.</summary>
    public SceneObject? Controls;

    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const Key DiveKey = Key.C;

    /// <summary>The move of the last physics step, in world space.</summary>
    public Vector3 LastMove => m_Move;

    protected override void Start()
    {
        if (camManager != null) m_Cam = camManager.activeCamera?.SceneObject;
        else if (Scene.MainCamera is { } main) m_Cam = main.SceneObject;
        else Log.Write("Warning: no main camera found. The diver swims in world axes.");
        m_Character = GetComponent<SwimmingMotor>();
    }

    /// <summary>True while the dive is being played: its controls shown.</summary>
    public bool TakesInput => Controls == null || Controls.ActiveInHierarchy;

    protected override void Update()
    {
        if (!m_Jump) m_Jump = MoveUp && TakesInput;
        if (camManager == null) return;
        m_Cam = camManager.activeCamera?.SceneObject;
        isThirdPersonInput = camManager.currentCameraInput == CameraInput.ThirdPersonCamera;
    }

    protected override void FixedUpdate()
    {
        if (isThirdPersonInput) SwimThirdPerson();
        else SwimFirstPerson();
    }

    private void SwimThirdPerson()
    {
        VirtualInput sticks = Runtime.VirtualInput;
        bool playing = TakesInput;
        float h = playing ? sticks.GetAxis(HorizontalAxis) : 0f;
        float v = playing ? sticks.GetAxis(VerticalAxis) : 0f;
        bool dive = playing && MoveDown;
        if (m_Cam != null)
        {
            Vector3 forward = m_Cam.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            m_CamForward = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.Zero;
            m_Move = v * m_CamForward + h * m_Cam.Right;
        }
        else
        {
            m_Move = v * Vector3.UnitZ + h * Vector3.UnitX;
        }
        m_Character!.MoveThirdPerson(m_Move, dive, m_Jump);
        m_Jump = false;
    }

    // The stick serves here too (the CAM button brings touch and pad players to this view), and the arrow keys,
    // which the cross-platform axes share with W A S D, are left to the look.
    private void SwimFirstPerson()
    {
        VirtualInput sticks = Runtime.VirtualInput;
        bool playing = TakesInput;
        float h = playing ? sticks.GetAxis(HorizontalAxis) : 0f;
        float v = playing ? sticks.GetAxis(VerticalAxis) : 0f;
        bool dive = playing && (MoveDown || Input.GetKey(DiveKey));
        Vector3 forward = m_Cam != null ? m_Cam.Forward : Vector3.UnitZ;
        m_Move = v * forward + h * SceneObject.Right;
        m_Character!.MoveFirstPerson(m_Move, dive, m_Jump);
        m_Jump = false;
    }

    public void MoveScubaUp(bool val) => MoveUp = val;

    public void MoveScubaDown(bool val) => MoveDown = val;
}
