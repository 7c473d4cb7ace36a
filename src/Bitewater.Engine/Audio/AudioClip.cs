namespace Bitewater.Engine.Audio;

/// <summary>A sound: mono 16-bit samples at a sample rate. Its length lets the engine know when it stops playing.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of a given length with no samples, for tests and silent stand-ins.</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 22050) =>
        new(name, new short[(int)(seconds * sampleRate)], sampleRate);

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;

    /// <summary>Set by the sound output when it has uploaded the clip.</summary>
    public object? BackendHandle { get; set; }
}
