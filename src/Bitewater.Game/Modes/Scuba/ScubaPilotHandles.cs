using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>What the dive's pilot reads: the diver, its cameras and the camera behind it, the level's points, and the UP and DOWN buttons.</summary>
public sealed class ScubaPilotHandles : Component
{
    public SceneObject Diver = null!;
    public CameraManager Cameras = null!;
    public DiverCamera Follow = null!;
    public SceneObject Levels = null!;
    public HoldButton Up = null!;
    public HoldButton Down = null!;
}
