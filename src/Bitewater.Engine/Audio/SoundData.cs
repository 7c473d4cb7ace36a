namespace Bitewater.Engine.Audio;

/// <summary>A synthesised clip: 16-bit PCM samples, interleaved when there is more than one channel.</summary>
public sealed class SoundData
{
    public const int DefaultSampleRate = 22050;

    public SoundData(short[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        if (sampleRate <= 0 || channels <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException("Sample rate and channels must be positive and the samples whole frames.");
        }

        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Frames per channel (what raylib calls the sample count).</summary>
    public int FrameCount => Samples.Length / Channels;

    public float LengthSeconds => FrameCount / (float)SampleRate;

    /// <summary>The clip as a RIFF/WAVE file in memory, for a backend that loads waves from bytes.</summary>
    public byte[] ToWav() => WavEncoder.Encode(this);
}
