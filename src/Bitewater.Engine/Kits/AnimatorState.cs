namespace Bitewater.Engine.Kits;

/// <summary>A state of an <see cref="Animator"/>: the clip it plays and how fast. Built with the scene and shared by copies.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    /// <summary>The clip played in this state, or none (a state that only waits).</summary>
    public AnimationClip? Clip { get; }
    public float Speed { get; set; } = 1f;
}
