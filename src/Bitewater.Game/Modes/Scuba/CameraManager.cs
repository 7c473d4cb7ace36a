using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// The diver's two cameras: behind and above (primary), or at the mask (secondary). V switches between them and
/// flips the input between camera-relative and body-relative; the camera switched off surfaces its look. V counts
/// only while the dive is played: not under a dialogue, not paused, and never once the diver is dead.
/// </summary>
public sealed class CameraManager : Script
{
    public Camera? primaryCamera;
    public Camera? secondaryCamera;
    public ThirdPersonSwimmerController? playerController;
    public CameraInput currentCameraInput = CameraInput.ThirdPersonCamera;
    /// <summary>The camera now in use; the diver's controller reads it.</summary>
    public Camera? activeCamera;
    /// <summary>The dive's on-screen controls: shown while the dive is played.</summary>
    public SceneObject? Controls;

    public const Key SwitchKey = Key.V;

    protected override void Awake() => activeCamera = primaryCamera;

    protected override void Start()
    {
        primaryCamera!.SceneObject.SetActive(true);
        secondaryCamera!.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        bool playing = (Controls == null || Controls.ActiveInHierarchy) && Time.TimeScale > 0f;
        if (playing && Input.GetKeyDown(SwitchKey)) SwitchCamera();
    }

    /// <summary>The V key's switch; the HUD's camera button calls it too.</summary>
    public void SwitchCamera()
    {
        Camera outgoing = activeCamera == primaryCamera ? primaryCamera! : secondaryCamera!;
        Camera incoming = outgoing == primaryCamera ? secondaryCamera! : primaryCamera!;
        CameraUnderwater? look = outgoing.GetComponent<CameraUnderwater>();
        if (look != null)
        {
            look.ResetToAboveWater();
            look.waterLevel = CameraUnderwater.NoWater;
        }
        outgoing.SceneObject.SetActive(false);
        incoming.SceneObject.SetActive(true);
        activeCamera = incoming;
        currentCameraInput = currentCameraInput == CameraInput.FirstPersonCamera
            ? CameraInput.ThirdPersonCamera
            : CameraInput.FirstPersonCamera;
    }
}
