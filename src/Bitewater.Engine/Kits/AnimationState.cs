namespace Bitewater.Engine.Kits;

/// <summary>One clip of an <see cref="Animation"/> player: its time, speed and blend weight.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; private set; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Playback speed: 1 normal, 0.6 slower; negative plays backward.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played since the clip started, before wrapping.</summary>
    public float Time { get; set; }

    public float NormalizedTime => Length > 0f ? Time / Length : 0f;
    public WrapMode WrapMode { get; set; }

    /// <summary>Blend weight, 0..1, ramped by cross-fades.</summary>
    public float Weight { get; internal set; }

    /// <summary>Whether the clip is playing (a clip fading out still plays).</summary>
    public bool Enabled { get; internal set; }

    internal float TargetWeight;
    internal float FadeRate;
    /// <summary>The frame it started in: a clip started in a frame's updates is posed at its start that frame.</summary>
    internal long StartFrame = -1;

    internal void Start(float weight, long frame)
    {
        Enabled = true;
        Time = 0f;
        Weight = weight;
        StartFrame = frame;
    }

    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
        Weight = 0f;
        TargetWeight = 0f;
        StartFrame = -1;
    }

    internal AnimationState CopyForNewObject() => new(Clip) { Speed = Speed, WrapMode = WrapMode };

    /// <summary>This state made what <see cref="CopyForNewObject"/> of <paramref name="template"/> would be, in place.</summary>
    internal void ResetFrom(AnimationState template)
    {
        Clip = template.Clip;
        Speed = template.Speed;
        WrapMode = template.WrapMode;
        Halt();
        FadeRate = 0f;
    }
}
