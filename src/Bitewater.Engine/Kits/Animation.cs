using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The clip player: clips by name, played at once or cross-faded, each with its own speed. It advances in game
/// time once a frame and poses its object with the clip last asked for. Asking again for the clip that plays
/// does not restart it, so scripts may cross-fade to their swim clip every frame.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    [KeptOnReuse] private List<AnimationState> states = new();
    private AnimationState? current;
    private Animations? registry;
    private bool reportedMissing;

    /// <summary>Plays <see cref="DefaultClip"/> (or the first clip) when the object is shown and nothing plays.</summary>
    public bool PlayAutomatically = true;
    public string? DefaultClip;

    public int ClipCount => states.Count;

    /// <summary>The clip last played or cross-faded to, while it plays.</summary>
    public AnimationClip? CurrentClip => current is { Enabled: true } ? current.Clip : null;

    /// <summary>Seconds played of the current clip.</summary>
    public float Time => current is { Enabled: true } ? current.Time : 0f;

    /// <summary>The current clip's blend weight: it rises from 0 to 1 over a cross-fade.</summary>
    public float BlendWeight => current is { Enabled: true } ? current.Weight : 0f;

    public bool IsAnyPlaying
    {
        get
        {
            for (int i = 0; i < states.Count; i++) if (states[i].Enabled) return true;
            return false;
        }
    }

    /// <summary>The state of a clip; an unknown name throws, which ends the asking hook.</summary>
    public AnimationState this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"'{SceneObject.Name}' has no animation clip '{name}'");

    public bool HasClip(string name) => Find(name) != null;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public Animation AddClip(AnimationClip clip)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Name != clip.Name) continue;
            if (current == states[i]) current = null;
            states[i] = new AnimationState(clip);
            return this;
        }
        states.Add(new AnimationState(clip));
        return this;
    }

    public bool IsPlaying(string name) => Find(name) is { Enabled: true };

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        string? name = DefaultClip ?? (states.Count > 0 ? states[0].Name : null);
        return name != null && Play(name);
    }

    /// <summary>Plays a clip at full weight and stops the others. A clip already playing is not rewound.</summary>
    public bool Play(string name)
    {
        AnimationState? target = Find(name);
        if (target == null) return Missing(name);
        for (int i = 0; i < states.Count; i++)
            if (states[i] != target) states[i].Halt();
        if (!target.Enabled) target.Start(1f, Frame);
        target.Weight = 1f;
        target.TargetWeight = 1f;
        current = target;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others fade out; the pose is the new clip's.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) return Play(name);
        AnimationState? target = Find(name);
        if (target == null) return Missing(name);
        float rate = 1f / fadeLength;
        for (int i = 0; i < states.Count; i++)
        {
            AnimationState s = states[i];
            if (s == target || !s.Enabled) continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
        }
        if (!target.Enabled) target.Start(0f, Frame);
        target.TargetWeight = 1f;
        target.FadeRate = rate;
        current = target;
        return true;
    }

    public void Stop()
    {
        for (int i = 0; i < states.Count; i++) states[i].Halt();
        current = null;
    }

    public void Stop(string name) => Find(name)?.Halt();

    void IAnimated.Advance(float deltaTime)
    {
        long frame = Frame;
        for (int i = 0; i < states.Count; i++)
        {
            AnimationState s = states[i];
            if (!s.Enabled) continue;
            if (s.StartFrame != frame) s.Time += deltaTime * s.Speed;
            if (s.Weight != s.TargetWeight)
            {
                float step = s.FadeRate * deltaTime;
                s.Weight = s.Weight < s.TargetWeight ? MathF.Min(s.Weight + step, s.TargetWeight) : MathF.Max(s.Weight - step, s.TargetWeight);
            }
            if (s != current)
            {
                // A clip fading out plays on unseen until its weight is gone or it runs out.
                s.Clip.WrapTime(s.Time, s.WrapMode, out bool ranOut);
                if (s.Weight <= 0f || ranOut) s.Halt();
                continue;
            }
            float at = s.Clip.WrapTime(s.Time, s.WrapMode, out bool finished);
            s.Clip.Sample(SceneObject, at);
            // A once-through clip stops on its last pose.
            if (finished) s.Halt();
        }
    }

    private long Frame => SceneObject.Scene?.Runtime.Time.FrameCount ?? -1;

    private AnimationState? Find(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    private bool Missing(string name)
    {
        if (!reportedMissing && SceneObject.Scene != null)
        {
            reportedMissing = true;
            Runtime.Log.Error($"{SceneObject.Path} has no animation clip '{name}'");
        }
        return false;
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            registry = Runtime.Animations;
            registry.Register(this);
            if (PlayAutomatically && !IsAnyPlaying) Play();
            return;
        }
        registry?.Unregister(this);
        registry = null;
    }

    internal override void ResetForCopy()
    {
        var copies = new List<AnimationState>(states.Count);
        for (int i = 0; i < states.Count; i++) copies.Add(states[i].CopyForNewObject());
        states = copies;
        current = null;
        registry = null;
        reportedMissing = false;
    }

    internal override bool CanResetForReuse(Component template) => ((Animation)template).states.Count == states.Count;

    internal override void ResetForReuse(Component template)
    {
        List<AnimationState> from = ((Animation)template).states;
        for (int i = 0; i < states.Count; i++) states[i].ResetFrom(from[i]);
        current = null;
        registry = null;
        reportedMissing = false;
    }
}
