using Bitewater.Engine;

namespace Bitewater.Game.Play.Scenes;

/// <summary>The interface of "GamePlay" that every mode shares, and that the level controller is wired to.</summary>
public sealed class PlayHudParts
{
    /// <summary>The control layer; each mode adds its group of controls.</summary>
    public SceneObject MainCanves = null!;
    /// <summary>The status layer; each mode adds its group of bars and counters.</summary>
    public SceneObject GeneralCanvas = null!;
    public SceneObject StatusCanvas = null!;
    public SceneObject DialogueCanvas = null!;
    public SceneObject Timeee = null!;
    public Button Pause = null!;
    public SceneObject ObjectiveDialouge = null!;
    public TextLabel ObjectiveText = null!;
    public SceneObject PauseDialogue = null!;
    public SceneObject FailDialouge = null!;
}
