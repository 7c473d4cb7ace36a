/*
 * Checks the sound synthesis from raw float buffers through to WAV bytes. Tones and noise are made
 * as float arrays, shaped by chained calls such as LowPass, Gain and MakeLoop, turned into 16-bit
 * SoundData by ToSound and written out by ToWav. Synth.Samples turns seconds into a sample index,
 * so the tests can look at a given moment in a buffer. Expected values come from arithmetic, with
 * tolerances where sampling or rounding blurs them.
 */
using System.Buffers.Binary;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Oscillators_stay_in_range_and_repeat_for_a_seed(Waveform wave)
    {
        float[] a = Synth.Tone(0.1f, wave, 441f, 7);
        float[] b = Synth.Tone(0.1f, wave, 441f, 7);

        Assert.Equal(Synth.Samples(0.1f), a.Length);
        Assert.Equal(a, b);
        Assert.All(a, v => Assert.InRange(v, -1f, 1f));
        // A silent buffer would pass the range check, so the peak must also show that there is a
        // signal.
        Assert.True(a.Peak() > 0.5f);
    }

    [Fact]
    public void A_sine_crosses_zero_twice_per_cycle()
    {
        float[] b = Synth.Tone(1f, Waveform.Sine, 100f);

        int crossings = 0;
        for (int i = 1; i < b.Length; i++)
        {
            // Zero counts as positive here, so a sample that is exactly zero between two signs
            // gives one crossing, not two.
            if ((b[i - 1] < 0f) != (b[i] < 0f))
            {
                crossings++;
            }
        }

        // 100 cycles make about 200 crossings; the range allows for those lost or gained at the
        // ends of the buffer.
        Assert.InRange(crossings, 198, 201);
    }

    [Fact]
    public void Noise_differs_between_seeds()
    {
        Assert.NotEqual(Synth.Noise(0.01f, 1), Synth.Noise(0.01f, 2));
        Assert.Equal(Synth.Noise(0.01f, 1), Synth.Noise(0.01f, 1));
    }

    [Fact]
    public void Decay_halves_every_half_life()
    {
        float[] b = new float[Synth.Samples(0.3f)];
        // With every sample at 1, what remains after Decay is the envelope itself: 0.5 at 0.1 s
        // and 0.25 at 0.2 s.
        Array.Fill(b, 1f);
        b.Decay(0f, 0.1f);

        Assert.Equal(1f, b[0], 3);
        Assert.Equal(0.5f, b[Synth.Samples(0.1f)], 2);
        Assert.Equal(0.25f, b[Synth.Samples(0.2f)], 2);
    }

    [Fact]
    public void Low_pass_keeps_lows_and_cuts_highs()
    {
        // Only the second half is measured, which leaves out the filter's settling at the start of
        // the tone.
        float low = Synth.Tone(0.5f, Waveform.Sine, 100f).LowPass(1000f)[Synth.Samples(0.25f)..].Peak();
        float high = Synth.Tone(0.5f, Waveform.Sine, 8000f).LowPass(1000f)[Synth.Samples(0.25f)..].Peak();
        float cut = Synth.Tone(0.5f, Waveform.Sine, 100f).HighPass(1000f)[Synth.Samples(0.25f)..].Peak();

        Assert.True(low > 0.9f);
        Assert.True(high < 0.25f);
        Assert.True(cut < 0.2f);
    }

    [Fact]
    public void Wrapped_mix_brings_the_overhang_back_to_the_start()
    {
        float[] loop = new float[100];
        float[] src = [1f, 2f, 3f, 4f];
        // Mix takes its offset in seconds, hence the division. Samples 98 and 99 receive 1 and 2,
        // and the 3 and 4 that overhang land on 0 and 1.
        loop.Mix(src, 98f / Synth.SampleRate, 1f, wrap: true);

        Assert.Equal([3f, 4f], loop[..2]);
        Assert.Equal([1f, 2f], loop[98..]);
    }

    [Fact]
    public void A_made_loop_has_no_seam()
    {
        // The 0.2 s given to MakeLoop comes off the length, so 1.2 s of noise leaves a 1 s loop.
        float[] loop = Synth.Noise(1.2f, 3).LowPass(400f).MakeLoop(0.2f).StartAtZeroCrossing();

        Assert.Equal(Synth.Samples(1f), loop.Length);
        float largestStep = 0f;
        for (int i = 1; i < loop.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(loop[i] - loop[i - 1]));
        }

        // The jump from the last sample back to the first may be no larger than the steps found
        // inside the loop, and the signs below put a rising zero crossing at that join.
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep);
        Assert.True(loop[^1] <= 0f && loop[0] > 0f);
    }

    [Fact]
    public void To_sound_normalises_to_the_asked_peak()
    {
        SoundData s = Synth.Tone(0.2f, Waveform.Sine, 300f).Gain(0.1f).ToSound(0.5f);

        Assert.Equal(Synth.SampleRate, s.SampleRate);
        Assert.Equal(1, s.Channels);
        Assert.Equal(0.2f, s.LengthSeconds, 3);
        // Half of the 16-bit maximum is about 16384, whatever the earlier gain of 0.1. The lower
        // bound leaves room for samples that miss the crest of the wave.
        Assert.InRange(s.Samples.Max(), 16300, 16384);
    }

    [Fact]
    public void Non_finite_samples_become_silence()
    {
        SoundData s = new[] { 0.5f, float.NaN, -0.5f }.ToSound(1f);

        Assert.Equal(0, s.Samples[1]);
    }

    [Fact]
    public void Wav_has_a_correct_riff_header_and_the_samples()
    {
        var sound = new SoundData([0, 1000, -1000, short.MaxValue, short.MinValue], 22050, 1);
        byte[] wav = sound.ToWav();
        ReadOnlySpan<byte> w = wav;

        // Five mono samples of two bytes each make 10 bytes of data after the header.
        Assert.Equal(WavEncoder.HeaderSize + 10, wav.Length);
        Assert.True(w[..4].SequenceEqual("RIFF"u8));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(w[4..]));
        Assert.True(w[8..16].SequenceEqual("WAVEfmt "u8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(w[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(w[24..]));
        // Bytes per second: 22050 frames of one channel at 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(w[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(w[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(w[34..]));
        Assert.True(w[36..40].SequenceEqual("data"u8));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(w[40..]));
        // Samples begin at byte 44, so the fifth one is at 44 + 4 * 2 = 52.
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(w[52..]));
    }

    [Fact]
    public void Note_numbers_map_to_equal_temperament()
    {
        // Twelve notes double the frequency, so 81 is twice 69, and 60, nine below, is 440 *
        // 2^(-9/12).
        Assert.Equal(440f, Synth.NoteHz(69), 3);
        Assert.Equal(880f, Synth.NoteHz(81), 3);
        Assert.Equal(261.626f, Synth.NoteHz(60), 2);
    }
}
