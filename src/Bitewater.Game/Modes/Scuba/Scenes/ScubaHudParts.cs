/*
 * Carries the references that ScubaHud.Build fills in as it makes the dive's interface. Fields
 * marked null! hold null until that call has set them, so nothing here can be used before it.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>The dive's part of the play interface, as the set wires it.</summary>
public sealed class ScubaHudParts
{
    public SceneObject ScubaStatus = null!;
    public SceneObject ScubaControls = null!;
    public SceneObject ScubaHealthBar = null!;
    public SceneObject JoystickArea = null!;
    public SceneObject LookArea = null!;
    public HoldButton Up = null!;
    public HoldButton Down = null!;
    public Button CameraSwitch = null!;
    public SceneObject Map = null!;
    public UiRect DiverDot = null!;
    public UiRect HeadingDot = null!;
    public UiRect PointDot = null!;
    /// <summary>
    /// Entry i is the panel "SharkDot" + i; Build makes 8, so index 8 is out of range.
    /// </summary>
    public UiRect[] SharkDots = [];
    public UiRect Marker = null!;
    public TextLabel Arrow = null!;
    public TextLabel Distance = null!;
    public TextLabel Depth = null!;
    public SceneObject WaterBgCanvas = null!;
    public SceneObject Toturial_scuba = null!;
}
