/*
 * Synthesises three one-shot creature noises by layering filtered noise and pitched tones in a
 * buffer, then shaping the mix and converting it with ToSound. Bite and GatorDeath combine
 * ready-made layers, with Crackle gating the crunch of the bite. Scream instead computes its voice
 * sample by sample, weighting each harmonic through Formant, and adds breath noise afterwards.
 * Random seeds are constants and no state is kept between calls.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Jaws, growls and screams.</summary>
public static class CreatureSounds
{
    /// <summary>A snappy chomp: the jaws' snap, a crunch, and a short wet squelch.</summary>
    public static SoundData Bite()
    {
        var b = Synth.Buffer(0.35f);
        b.Mix(Synth.Noise(0.03f, 60).BandPass(1900f, 1.2f).Decay(0f, 0.006f), 0f, 2f);
        b.Mix(Synth.Sweep(0.06f, Waveform.Sine, 320f, 90f).Decay(0.001f, 0.014f), 0f, 1f);
        const float crunch = 0.07f;
        // Crackle picks a new gate level 400 times a second, so this 0.07 s crunch spans about 28
        // steps of 2.5 ms. It starts at 0.045 s, after the snap's 0.03 s of noise.
        b.Mix(Synth.Noise(crunch, 61).BandPass(900f, 0.8f).Shape(Crackle(62)).Decay(0.002f, 0.02f), 0.045f, 1.4f);
        const float squelch = 0.22f;
        b.Mix(Synth.Noise(squelch, 63).BandPassSweep(600f, 220f, 2f).Shape(t => MathF.Sin(MathF.PI * t / squelch)), 0.08f, 0.9f);
        return b.Saturate(1.8f).Fade(0.0005f, 0.03f).ToSound(0.95f);
    }

    /// <summary>A dying gator: a low rough growl sinking in pitch under a hiss.</summary>
    public static SoundData GatorDeath()
    {
        const float length = 1.6f;
        var b = Synth.Buffer(length);
        float[] growl = Synth.Tone(length, Waveform.Saw, t => float.Lerp(78f, 44f, t / length) * (1f + 0.05f * MathF.Sin(MathF.Tau * 7f * t)))
            .Shape(t => 0.55f + 0.45f * MathF.Abs(MathF.Sin(MathF.Tau * 23f * t)))
            .LowPass(650f)
            .Adsr(0.08f, 0.3f, 0.75f, 0.7f);
        b.Mix(growl);
        b.Mix(Synth.Noise(length, 70).BandPass(800f, 0.7f).Adsr(0.05f, 0.2f, 0.6f, 0.8f), 0f, 0.4f);
        b.Mix(Synth.Noise(1.2f, 71).HighPass(2500f).Shape(t => MathF.Sin(MathF.PI * t / 1.2f)), 0.1f, 0.22f);
        return b.Saturate(1.6f).Fade(0.01f, 0.1f).ToSound(0.9f);
    }

    /// <summary>A human scream: an "ah" voice leaping up in pitch, wavering, then sagging away.</summary>
    public static SoundData Scream()
    {
        const float length = 1.3f;
        var b = Synth.Buffer(length);
        var rng = new XorShift32(80);
        double phase = 0.0;
        float jitter = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float pitch = t < 0.22f ? float.Lerp(520f, 900f, t / 0.22f) : float.Lerp(900f, 620f, (t - 0.22f) / (length - 0.22f));
            // The random pitch offset is held for 64 samples, so it wavers by up to 1.2 % instead
            // of turning into noise.
            if ((i & 63) == 0)
            {
                jitter = rng.NextSigned() * 0.012f;
            }

            float f0 = pitch * (1f + 0.03f * MathF.Sin(MathF.Tau * 5.5f * t) + jitter);
            // Phase is summed step by step because f0 keeps changing; computing it as f0 times t
            // would make the wave jump whenever the pitch moved.
            phase += f0 / Synth.SampleRate;
            // Dropping whole turns is inaudible because each harmonic multiplies the phase by a
            // whole number, and it keeps the value small enough for an accurate cast to float.
            phase -= Math.Floor(phase);
            float sum = 0f;
            for (int k = 1; k <= 12; k++)
            {
                float f = k * f0;
                // Harmonics close to half the sample rate would alias. Since f grows with k, the
                // first one over the limit ends the loop.
                if (f > Synth.SampleRate * 0.45f)
                {
                    break;
                }

                sum += Formant(f) * MathF.Sin((float)(phase * k) * MathF.Tau) / MathF.Sqrt(k);
            }

            b[i] = sum;
        }

        b.Mix(Synth.Noise(length, 81).BandPass(2600f, 1f), 0f, 0.12f);
        return b.Adsr(0.04f, 0.12f, 0.85f, 0.45f).Saturate(1.3f).ToSound(0.9f);
    }

    // Vowel "ah": peaks near 900, 1300 and 2700 Hz.
    private static float Formant(float hz)
    {
        static float Peak(float f, float centre, float width) => MathF.Exp(-((f - centre) / width) * ((f - centre) / width));
        // The 0.1 floor keeps harmonics between the peaks faintly audible. At 900 Hz the sum is
        // 0.1 + 1 + about 0.1 from the 1300 Hz peak, so roughly 1.2.
        return 0.1f + Peak(hz, 900f, 350f) + 0.6f * Peak(hz, 1300f, 300f) + 0.35f * Peak(hz, 2700f, 500f);
    }

    // Random on-off gating at a few hundred hertz: bone and gristle giving way.
    private static Func<float, float> Crackle(int seed) =>
        t => Hash.Unit((int)(t * 400f), 0, seed) > 0.45f ? 1f : 0.15f;
}
