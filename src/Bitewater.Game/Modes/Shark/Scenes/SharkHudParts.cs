/*
 * Carries the interface's references from SharkHud.Build, which fills them, to the code that
 * drives the scene. The null! initialisers only quiet the compiler, so a field read before its
 * builder has run is still null.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>The shark scene's interface, as the controller, the kill counter and the shark are wired to it.</summary>
public sealed class SharkHudParts
{
    public SceneObject StatusCanvas = null!;
    public SceneObject GeneralCanves = null!;
    public SceneObject MainCanves = null!;
    public SceneObject DialogueCanvas = null!;
    public SceneObject CanvasWaterBg = null!;
    public SceneObject Timeee = null!;
    /// <summary>
    /// The fill, not its panel or track: scale this object's x to show health.
    /// </summary>
    public SceneObject PlayerHealthBar = null!;
    public SceneObject Objectives = null!;
    public TextLabel Total_Killed = null!;
    public TextLabel Target_text = null!;
    public SceneObject Minimap = null!;
    /// <summary>
    /// Empty until built, then a fixed pool whose unused entries are inactive rather than null.
    /// </summary>
    public UiRect[] MinimapDots = [];
    public UiRect MinimapNorth = null!;
    public UiRect[] EdgeMarkers = [];
    public SceneObject FoeBar = null!;
    public SceneObject FoeBarFill = null!;
    public SceneObject StickView = null!;
    public HoldButton Up = null!;
    public HoldButton Down = null!;
    /// <summary>
    /// Held as a scene object, since it is switched on and off apart from its canvas.
    /// </summary>
    public SceneObject SharkAttackBtn = null!;
    public Button Pause = null!;
    public SceneObject ObjectiveDialouge = null!;
    public TextLabel ObjectiveText = null!;
    public SceneObject FailDialouge = null!;
    public SceneObject PauseDialogue = null!;
    public SceneObject Toturial_shark = null!;
    public SceneObject SharkHelp = null!;
}
