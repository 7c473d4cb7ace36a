using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Splashes and bubbles.</summary>
public static class WaterSounds
{
    /// <summary>Something heavy hitting water: a bright burst dulling fast, a low whump, droplets falling back.</summary>
    public static SoundData Splash()
    {
        var b = Synth.Buffer(1.1f);
        b.Mix(Synth.Noise(1.1f, 90).LowPassSweep(6000f, 450f).Decay(0.008f, 0.15f));
        b.Mix(Synth.Noise(0.6f, 91).BandPass(380f, 0.7f).Decay(0.01f, 0.09f), 0f, 1.2f);
        var rng = new XorShift32(92);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.08f + rng.NextFloat() * 0.7f;
            float hz = rng.Range(700f, 1800f);
            b.Mix(Synth.Sweep(0.04f, Waveform.Sine, hz, hz * 1.8f).Decay(0.002f, 0.012f), at, 0.25f * (1f - at));
        }

        return b.Fade(0.001f, 0.1f).ToSound(0.9f);
    }

    /// <summary>A stream of bubbles rising: quick upward pitch blips over a soft rumble.</summary>
    public static SoundData Bubbles()
    {
        var b = Synth.Buffer(1.4f);
        b.Mix(Synth.Noise(1.4f, 100).LowPass(300f).Fade(0.1f, 0.4f), 0f, 0.35f);
        var rng = new XorShift32(101);
        for (int i = 0; i < 20; i++)
        {
            float at = rng.NextFloat() * 1.25f;
            float hz = rng.Range(350f, 1100f);
            b.Mix(Bubble(hz), at, rng.Range(0.3f, 0.8f));
        }

        return b.Fade(0.01f, 0.1f).ToSound(0.85f);
    }

    /// <summary>One bubble: a sine gliding up by half its pitch as it rings away.</summary>
    internal static float[] Bubble(float hz) => Synth.Sweep(0.06f, Waveform.Sine, hz, hz * 1.6f).Decay(0.003f, 0.014f);
}
