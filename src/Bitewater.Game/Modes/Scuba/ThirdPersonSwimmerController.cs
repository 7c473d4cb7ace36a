using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Reads the diver's controls and hands the swimming motor one move a physics step: camera-relative from the
/// on-screen stick behind the diver, body-relative from the keyboard's axes at the mask. The up and down
/// buttons rise and dive; a held up button raises a rise request every frame.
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

    protected override void Update()
    {
        if (!m_Jump) m_Jump = MoveUp;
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
        float h = sticks.GetAxis(HorizontalAxis);
        float v = sticks.GetAxis(VerticalAxis);
        bool dive = MoveDown;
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

    private void SwimFirstPerson()
    {
        float h = Input.GetAxis(HorizontalAxis);
        float v = Input.GetAxis(VerticalAxis);
        bool dive = Input.GetKey(DiveKey);
        Vector3 forward = m_Cam != null ? SceneObject.Forward : Vector3.UnitZ;
        m_Move = v * forward + h * SceneObject.Right;
        m_Character!.MoveFirstPerson(m_Move, dive, m_Jump);
        m_Jump = false;
    }

    public void MoveScubaUp(bool val) => MoveUp = val;

    public void MoveScubaDown(bool val) => MoveDown = val;
}
