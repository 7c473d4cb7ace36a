using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>The shark mode's own sounds: the swim, the dolphin's cry, a sting and the objective's call.</summary>
public static class SharkSounds
{
    /// <summary>The tail's stroke through water: a soft low whoosh twice a second, made to loop.</summary>
    public static SoundData SharkSwim()
    {
        const float length = 2f;
        var b = Synth.Buffer(length);
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.5f;
            b.Mix(Synth.Noise(0.45f, (uint)(90 + i)).BandPassSweep(260f, 520f, 1.3f).Shape(t => MathF.Sin(MathF.PI * t / 0.45f)), at, 0.55f);
        }
        b.Mix(Synth.Noise(length, 99).LowPass(180f), 0f, 0.25f);
        return b.Fade(0.02f, 0.02f).ToSound(0.85f);
    }

    /// <summary>A dolphin's distress: quick clicks, then two rising whistles.</summary>
    public static SoundData DolphinCry()
    {
        const float length = 1.1f;
        var b = Synth.Buffer(length);
        for (int i = 0; i < 8; i++)
            b.Mix(Synth.Noise(0.008f, (uint)(110 + i)).HighPass(3000f).Decay(0f, 0.003f), i * 0.03f, 0.8f);
        b.Mix(Synth.Tone(0.35f, Waveform.Sine, t => 4200f + 3800f * t / 0.35f + 300f * MathF.Sin(MathF.Tau * 30f * t)).Adsr(0.02f, 0.05f, 0.8f, 0.1f), 0.28f, 0.5f);
        b.Mix(Synth.Tone(0.4f, Waveform.Sine, t => 5000f + 3000f * t / 0.4f).Adsr(0.02f, 0.05f, 0.8f, 0.15f), 0.66f, 0.45f);
        return b.Fade(0.002f, 0.05f).ToSound(0.8f);
    }

    /// <summary>A jellyfish's sting or a barracuda's bite on the shark: a sharp zap over a dull thump.</summary>
    public static SoundData Sting()
    {
        var b = Synth.Buffer(0.4f);
        b.Mix(Synth.Sweep(0.12f, Waveform.Sine, 140f, 50f).Decay(0.002f, 0.05f), 0f, 1f);
        b.Mix(Synth.Noise(0.18f, 120).BandPass(2600f, 1.5f).Shape(t => 0.5f + 0.5f * MathF.Sin(MathF.Tau * 60f * t)).Decay(0.001f, 0.06f), 0f, 0.7f);
        return b.Saturate(1.4f).Fade(0.0005f, 0.05f).ToSound(0.9f);
    }

    /// <summary>The objective's call: a low horn rising into a two-note chime.</summary>
    public static SoundData ObjectiveCall()
    {
        const float length = 1.6f;
        var b = Synth.Buffer(length);
        b.Mix(Synth.Tone(0.7f, Waveform.Saw, t => 110f + 20f * t).LowPass(500f).Adsr(0.08f, 0.1f, 0.7f, 0.3f), 0f, 0.5f);
        b.Mix(Synth.Tone(0.5f, Waveform.Sine, 659f).Adsr(0.005f, 0.1f, 0.5f, 0.35f), 0.55f, 0.5f);
        b.Mix(Synth.Tone(0.7f, Waveform.Sine, 988f).Adsr(0.005f, 0.1f, 0.5f, 0.5f), 0.85f, 0.45f);
        return b.Fade(0.005f, 0.1f).ToSound(0.8f);
    }

    /// <summary>A hungry shark's fury: a thrash of water over a low, shaking rumble.</summary>
    public static SoundData AngryShark()
    {
        const float length = 1.2f;
        var b = Synth.Buffer(length);
        b.Mix(Synth.Tone(length, Waveform.Saw, t => float.Lerp(70f, 48f, t / length) * (1f + 0.08f * MathF.Sin(MathF.Tau * 9f * t)))
            .LowPass(420f).Adsr(0.03f, 0.2f, 0.7f, 0.5f), 0f, 0.7f);
        for (int i = 0; i < 5; i++)
            b.Mix(Synth.Noise(0.16f, (uint)(130 + i)).BandPass(700f + 150f * i, 0.9f).Decay(0.005f, 0.06f), 0.05f + i * 0.19f, 0.8f);
        return b.Saturate(1.5f).Fade(0.005f, 0.15f).ToSound(0.9f);
    }
}
