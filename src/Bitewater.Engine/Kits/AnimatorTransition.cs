namespace Bitewater.Engine.Kits;

/// <summary>
/// A way from one state (or from any state) to another, taken when every condition on the boolean parameters
/// holds and, if asked, once the state's clip has played through.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<(string Parameter, bool Value)> conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<(string Parameter, bool Value)> Conditions => conditions;

    /// <summary>Waits until the clip of the state it leaves has played once through.</summary>
    public bool AfterClip { get; private set; }

    public AnimatorTransition When(string parameter, bool value = true)
    {
        conditions.Add((parameter, value));
        return this;
    }

    public AnimatorTransition WhenClipEnds()
    {
        AfterClip = true;
        return this;
    }

    internal bool Holds(Animator animator)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (animator.GetBool(conditions[i].Parameter) != conditions[i].Value) return false;
        return true;
    }
}
