using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// Seamless background loops. The noise beds are cross-faded into loops; the events (chirps, croaks, gulls)
/// are laid on with wrap-around, and every slow swell repeats a whole number of times per loop.
/// </summary>
public static class AmbienceSounds
{
    /// <summary>The swamp at dusk, 6 s: water lapping, crickets, a bullfrog and a tree frog.</summary>
    public static SoundData Ambience()
    {
        const float length = 6f;
        const float fade = 0.5f;
        float[] lap = Synth.Noise(length + fade, 110).LowPass(380f).Shape(t => 0.25f + 0.75f * Swell(t, 1.5f, 3f));
        float[] slosh = Synth.Noise(length + fade, 111).BandPass(900f, 1.2f).Shape(t => Swell(t + 0.3f, 1.5f, 4f));
        float[] air = Synth.Noise(length + fade, 112).LowPass(1500f);
        float[] b = lap.Mix(slosh, 0f, 0.35f).Mix(air, 0f, 0.04f).MakeLoop(fade);

        // Cricket one chirps every 0.6 s, cricket two trills for 1.2 s of every 2 s.
        var rng = new XorShift32(113);
        for (int k = 0; k < 10; k++)
        {
            b.Mix(Chirp(4300f, 4, ref rng), k * 0.6f + 0.05f, 0.1f, wrap: true);
        }

        for (int k = 0; k < 3; k++)
        {
            float[] trill = Synth.Tone(1.2f, Waveform.Sine, 5100f).Shape(t => Pulse(t, 38f)).Fade(0.15f, 0.3f);
            b.Mix(trill, k * 2f + 0.4f, 0.05f, wrap: true);
        }

        b.Mix(Croak(), 1.1f, 0.5f, wrap: true);
        b.Mix(Croak(), 1.6f, 0.4f, wrap: true);
        b.Mix(Croak(), 4.4f, 0.45f, wrap: true);
        foreach (float at in (ReadOnlySpan<float>)[2.7f, 2.83f, 5.3f, 5.43f])
        {
            b.Mix(Ribbit(), at, 0.2f, wrap: true);
        }

        return b.StartAtZeroCrossing().ToSound(0.75f);
    }

    /// <summary>Open sea, 8 s: two waves washing in and drawing back, a low surf rumble, a distant gull.</summary>
    public static SoundData OceanAmbience()
    {
        const float length = 8f;
        const float fade = 0.5f;
        float[] rumble = Synth.Noise(length + fade, 120).LowPass(160f);
        float[] wash = Synth.Noise(length + fade, 121).LowPass(900f).Shape(t => Swell(t, 4f, 2f));
        float[] foam = Synth.Noise(length + fade, 122).HighPass(1500f).LowPass(5000f).Shape(t => Swell(t - 0.5f, 4f, 4f));
        float[] b = rumble.Mix(wash, 0f, 0.9f).Mix(foam, 0f, 0.18f).MakeLoop(fade);
        b.Mix(Gull(0.45f), 5.4f, 0.06f, wrap: true);
        b.Mix(Gull(0.3f), 5.95f, 0.04f, wrap: true);
        return b.StartAtZeroCrossing().ToSound(0.75f);
    }

    /// <summary>Under water, 6 s: a deep muffled rumble that breathes, and bubbles now and then.</summary>
    public static SoundData UnderwaterAmbience()
    {
        const float length = 6f;
        const float fade = 0.5f;
        float[] deep = Synth.Noise(length + fade, 130).LowPass(110f).LowPass(110f);
        float[] band = Synth.Noise(length + fade, 131).BandPass(320f, 1.5f).Shape(t => 0.3f + 0.7f * Swell(t, 3f, 2f));
        float[] b = deep.Mix(band, 0f, 0.25f).MakeLoop(fade);
        var rng = new XorShift32(132);
        foreach (float cluster in (ReadOnlySpan<float>)[1.3f, 4.1f])
        {
            for (int i = 0; i < 6; i++)
            {
                b.Mix(WaterSounds.Bubble(rng.Range(400f, 900f)), cluster + rng.NextFloat() * 0.4f, 0.12f, wrap: true);
            }
        }

        return b.StartAtZeroCrossing().ToSound(0.75f);
    }

    /// <summary>An outboard motor idling, 1 s: whole-hertz harmonics with a 15 Hz putter, loops sample-exactly.</summary>
    public static SoundData EngineHum()
    {
        const float fade = 0.1f;
        const float length = 1f + fade;
        float[] b = Synth.Tone(length, Waveform.Saw, 60f).Gain(0.5f);
        b.Mix(Synth.Tone(length, Waveform.Square, 120f), 0f, 0.12f);
        b.Mix(Synth.Tone(length, Waveform.Sine, 30f), 0f, 0.45f);
        b.Mix(Synth.Noise(length, 140).LowPass(700f), 0f, 0.25f);
        b.Shape(t => 0.65f + 0.35f * MathF.Sin(MathF.Tau * 15f * t)).LowPass(900f);
        return b.MakeLoop(fade).StartAtZeroCrossing().ToSound(0.8f);
    }

    // 0..1, peaking once every period; the power sharpens the crest, as a wave's wash.
    private static float Swell(float t, float period, float sharpness) =>
        MathF.Pow(0.5f - 0.5f * MathF.Cos(MathF.Tau * t / period), sharpness);

    private static float Pulse(float t, float hz) => MathF.Max(0f, MathF.Sin(MathF.Tau * hz * t));

    private static float[] Chirp(float hz, int pulses, ref XorShift32 rng)
    {
        var b = Synth.Buffer(pulses * 0.026f);
        for (int p = 0; p < pulses; p++)
        {
            b.Mix(Synth.Tone(0.013f, Waveform.Sine, hz * (1f + rng.NextSigned() * 0.01f)).Fade(0.002f, 0.004f), p * 0.026f, rng.Range(0.6f, 1f));
        }

        return b;
    }

    // A bullfrog's low "jug": a buzzing saw that dips in pitch, through a dull throat.
    private static float[] Croak()
    {
        const float length = 0.36f;
        return Synth.Tone(length, Waveform.Saw, t => 112f - 30f * t / length)
            .Shape(t => Pulse(t, 32f))
            .LowPass(500f)
            .BandPass(300f, 0.9f)
            .Adsr(0.03f, 0.1f, 0.7f, 0.12f);
    }

    private static float[] Ribbit() =>
        Synth.Sweep(0.05f, Waveform.Square, 1250f, 1000f).BandPass(1500f, 3f).Fade(0.005f, 0.015f);

    private static float[] Gull(float length) =>
        Synth.Tone(length, Waveform.Triangle, t => t < 0.08f ? float.Lerp(1300f, 1900f, t / 0.08f) : float.Lerp(1900f, 1100f, (t - 0.08f) / length))
            .BandPass(1700f, 1.5f)
            .Adsr(0.02f, 0.05f, 0.7f, length * 0.5f);
}
