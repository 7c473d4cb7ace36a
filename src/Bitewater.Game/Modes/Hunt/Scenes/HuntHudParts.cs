/*
 * Carries the hunt's HUD references from HuntHud.Build, which assigns them in its status, controls
 * and tutorial steps, to HuntSet, which passes them to the components that drive them. The null!
 * initialisers only quiet the compiler: a field read before its step has run is null.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>The hunt's own HUD objects: its status group, its controls and its tutorial.</summary>
public sealed class HuntHudParts
{
    public SceneObject HuntStatus = null!;
    public SceneObject PlayerHealthBar = null!;
    public TextLabel Total_Killed = null!;
    public TextLabel Target_text = null!;
    public SceneObject HuntControls = null!;
    public SceneObject LookArea = null!;
    public SceneObject JoystickArea = null!;
    public HoldButton Fire = null!;
    public HoldButton Zoom = null!;
    public HoldButton Weapon = null!;
    public SceneObject Crosshair = null!;
    public SceneObject CrosshairNormal = null!;
    public SceneObject CrosshairZoomed = null!;
    public SceneObject HitMarker = null!;
    public SceneObject Toturial_shark = null!;
    public TextLabel ThreatLeft = null!;
    public TextLabel ThreatRight = null!;
    public Image BiteMark = null!;
}
