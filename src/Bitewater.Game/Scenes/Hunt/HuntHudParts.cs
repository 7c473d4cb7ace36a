/*
 * Carries references out of HuntHud.Build, which passes one instance through its layout stages;
 * each stage sets its canvas before hanging other objects under it, and a field stays null until
 * its stage has run.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Hunt;

/// <summary>The HUD and dialogue objects of "GamePlay" that the scene's scripts are wired to.</summary>
public sealed class HuntHudParts
{
    public SceneObject MainCanves = null!;
    public SceneObject GeneralCanvas = null!;
    public SceneObject StatusCanvas = null!;
    public SceneObject DialogueCanvas = null!;
    public SceneObject Timeee = null!;
    public SceneObject PlayerHealthBar = null!;
    public TextLabel Total_Killed = null!;
    public TextLabel Target_text = null!;
    public SceneObject HuntControls = null!;
    public SceneObject LookArea = null!;
    public SceneObject JoystickArea = null!;
    public HoldButton Fire = null!;
    public HoldButton Zoom = null!;
    public HoldButton Weapon = null!;
    public Button Pause = null!;
    /// <summary>
    /// Parent of both crosshair pictures and the hit marker, so switching it off hides them
    /// together.
    /// </summary>
    public SceneObject Crosshair = null!;
    public SceneObject CrosshairNormal = null!;
    /// <summary>
    /// Laid out inactive, unlike CrosshairNormal, so the plain crosshair shows first.
    /// </summary>
    public SceneObject CrosshairZoomed = null!;
    public SceneObject HitMarker = null!;
    public SceneObject ObjectiveDialouge = null!;
    public TextLabel ObjectiveText = null!;
    public SceneObject Toturial_shark = null!;
    public SceneObject Toturial_scuba = null!;
    public SceneObject PauseDialogue = null!;
    public SceneObject FailDialouge = null!;
}
