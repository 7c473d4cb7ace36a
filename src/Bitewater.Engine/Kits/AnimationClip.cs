using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>
/// A clip: a name, a length in seconds, what happens at its end, and the code that poses an object and its
/// children at a time of the clip. Clips are built once with the scene and shared by copies, so sampling
/// must keep no state of its own.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, Action<SceneObject, float> sample, WrapMode wrapMode = WrapMode.Loop)
    {
        Name = name;
        Length = length;
        Sample = sample;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public Action<SceneObject, float> Sample { get; }

    public bool Loops => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The time within the clip for a time played; <paramref name="finished"/> when a once-through clip has run out.</summary>
    public float WrapTime(float time, WrapMode mode, out bool finished)
    {
        finished = false;
        if (Length <= 0f)
        {
            finished = mode == WrapMode.Once;
            return 0f;
        }
        switch (mode)
        {
            case WrapMode.Loop:
                float looped = time % Length;
                return looped < 0f ? looped + Length : looped;
            case WrapMode.PingPong:
                float span = 2f * Length;
                float t = time % span;
                if (t < 0f) t += span;
                return t > Length ? span - t : t;
            case WrapMode.ClampForever:
                return Math.Clamp(time, 0f, Length);
            default:
                finished = time >= Length || time < 0f;
                return Math.Clamp(time, 0f, Length);
        }
    }
}
