using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>What the shark's pilot reads: the shark, the levels, the dialogues it closes and the UP button.</summary>
public sealed class SharkPilotHandles : Component
{
    public SceneObject Shark = null!;
    public SceneObject Levels = null!;
    public SceneObject Tutorial = null!;
    public SceneObject Objective = null!;
    public SceneObject SharkHelp = null!;
    public SceneObject UpButton = null!;
}
