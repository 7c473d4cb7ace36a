namespace Bitewater.Game.Modes.Scuba;

/// <summary>How the diver's input is read: body-relative behind the mask, camera-relative from behind.</summary>
public enum CameraInput
{
    FirstPersonCamera = 0,
    ThirdPersonCamera = 1,
}
