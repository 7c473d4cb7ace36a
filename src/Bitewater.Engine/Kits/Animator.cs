using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The animation state machine: states with clips, a default state, and transitions on boolean parameters.
/// Each frame, in game time, it takes the first transition out of its state that holds, then plays on and
/// poses its object with the state's clip. It enters its default state when first shown and keeps its state
/// and parameters while hidden.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private List<AnimatorState> states = new();
    private List<AnimatorTransition> transitions = new();
    private List<string> parameterNames = new();
    private List<bool> parameterValues = new();
    private AnimatorState? current;
    private long enteredFrame = -1;
    private Animations? registry;
    private bool reportedUnknown;

    /// <summary>The state entered first; the first state added when unset.</summary>
    public string? DefaultState;

    public AnimatorState? CurrentState => current;
    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds spent in the current state, at its speed.</summary>
    public float StateTime { get; private set; }

    public bool IsInState(string name) => current != null && current.Name == name;

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        if (FindState(name) != null) throw new ArgumentException($"state '{name}' is there already", nameof(name));
        var state = new AnimatorState(name, clip);
        states.Add(state);
        return state;
    }

    /// <summary>A transition between two states; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        AnimatorState? source = from == null ? null : FindState(from) ?? throw new ArgumentException($"no state '{from}'", nameof(from));
        AnimatorState target = FindState(to) ?? throw new ArgumentException($"no state '{to}'", nameof(to));
        var transition = new AnimatorTransition(source, target);
        transitions.Add(transition);
        return transition;
    }

    public Animator AddBool(string name, bool value = false)
    {
        if (IndexOfParameter(name) >= 0) throw new ArgumentException($"parameter '{name}' is there already", nameof(name));
        parameterNames.Add(name);
        parameterValues.Add(value);
        return this;
    }

    public bool HasParameter(string name) => IndexOfParameter(name) >= 0;

    /// <summary>Sets a boolean parameter. An unknown name changes nothing and is logged once.</summary>
    public void SetBool(string name, bool value)
    {
        int index = IndexOfParameter(name);
        if (index >= 0) { parameterValues[index] = value; return; }
        if (reportedUnknown || SceneObject.Scene == null) return;
        reportedUnknown = true;
        Runtime.Log.Error($"{SceneObject.Path} has no animator parameter '{name}'");
    }

    /// <summary>A boolean parameter; false for an unknown name.</summary>
    public bool GetBool(string name)
    {
        int index = IndexOfParameter(name);
        return index >= 0 && parameterValues[index];
    }

    /// <summary>Goes to a state at once, from its start.</summary>
    public void Play(string state) => Enter(FindState(state) ?? throw new ArgumentException($"no state '{state}'", nameof(state)));

    void IAnimated.Advance(float deltaTime)
    {
        if (current == null)
        {
            AnimatorState? start = DefaultState != null ? FindState(DefaultState) : states.Count > 0 ? states[0] : null;
            if (start == null) return;
            Enter(start);
        }
        AnimatorTransition? taken = FirstHolding();
        if (taken != null) Enter(taken.To);
        // A state entered in this frame is posed at its start.
        if (enteredFrame != Frame) StateTime += deltaTime * current!.Speed;
        AnimationClip? clip = current!.Clip;
        if (clip != null) clip.Sample(SceneObject, clip.WrapTime(StateTime, clip.WrapMode, out _));
    }

    private AnimatorTransition? FirstHolding()
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition t = transitions[i];
            if (t.From != null && t.From != current) continue;
            if (t.To == current) continue;
            if (t.AfterClip && !ClipPlayedThrough()) continue;
            if (t.Holds(this)) return t;
        }
        return null;
    }

    private bool ClipPlayedThrough() => current?.Clip == null || StateTime >= current.Clip.Length;

    private void Enter(AnimatorState state)
    {
        current = state;
        StateTime = 0f;
        enteredFrame = Frame;
    }

    private long Frame => SceneObject.Scene?.Runtime.Time.FrameCount ?? -1;

    private AnimatorState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    private int IndexOfParameter(string name)
    {
        for (int i = 0; i < parameterNames.Count; i++)
            if (parameterNames[i] == name) return i;
        return -1;
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            registry = Runtime.Animations;
            registry.Register(this);
            return;
        }
        registry?.Unregister(this);
        registry = null;
    }

    internal override void ResetForCopy()
    {
        // States and transitions are the scene's build and stay shared (the cloner gives the copy lists of its own);
        // the run-time state is the copy's own.
        current = null;
        enteredFrame = -1;
        StateTime = 0f;
        registry = null;
        reportedUnknown = false;
    }
}
