using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>The player shark as the scene wires it: root, model, cameras and the stick.</summary>
public sealed class SharkRigParts
{
    public SceneObject Root = null!;
    public PlayerScript Player = null!;
    /// <summary>The model: tagged "sharkPlayer", the clips, a hidden child per prey name.</summary>
    public SceneObject Model = null!;
    public SceneObject FollowCamera = null!;
    public SceneObject CameraTarget = null!;
    public SceneObject JoyStickCam = null!;
    public JoyStick Stick = null!;
}
