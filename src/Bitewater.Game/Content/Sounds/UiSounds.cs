using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Interface and player-state sounds.</summary>
public static class UiSounds
{
    /// <summary>A crisp 60 ms tick for buttons.</summary>
    public static SoundData Click()
    {
        var b = Synth.Buffer(0.06f);
        b.Mix(Synth.Sweep(0.06f, Waveform.Sine, 2300f, 1500f).Decay(0.0005f, 0.007f));
        b.Mix(Synth.Noise(0.004f, 3).HighPass(4000f).Decay(0f, 0.001f), 0f, 0.4f);
        return b.Fade(0.0005f, 0.01f).ToSound(0.8f);
    }

    /// <summary>A low double buzz for a press that cannot go through (a locked level).</summary>
    public static SoundData Denied()
    {
        var b = Synth.Buffer(0.26f);
        b.Mix(Synth.Sweep(0.1f, Waveform.Square, 180f, 150f).LowPass(1200f).Decay(0.002f, 0.05f), 0f, 0.5f);
        b.Mix(Synth.Sweep(0.12f, Waveform.Square, 150f, 120f).LowPass(1200f).Decay(0.002f, 0.06f), 0.13f, 0.5f);
        return b.Fade(0.001f, 0.02f).ToSound(0.7f);
    }

    /// <summary>A short wooden tick for each of the clock's last ten seconds.</summary>
    public static SoundData Tick()
    {
        var b = Synth.Buffer(0.07f);
        b.Mix(Synth.Sweep(0.07f, Waveform.Sine, 1250f, 900f).Decay(0.0005f, 0.014f));
        return b.Fade(0.0005f, 0.01f).ToSound(0.7f);
    }

    /// <summary>Two bright rising notes: a kill that counts.</summary>
    public static SoundData KillChime()
    {
        var b = Synth.Buffer(0.34f);
        b.Mix(Synth.Tone(0.16f, Waveform.Sine, 880f).Decay(0.002f, 0.09f), 0f, 0.7f);
        b.Mix(Synth.Tone(0.2f, Waveform.Sine, 1320f).Decay(0.002f, 0.12f), 0.1f, 0.8f);
        return b.Fade(0.001f, 0.03f).ToSound(0.8f);
    }

    /// <summary>A short high tick: a shot that hit.</summary>
    public static SoundData HitTick()
    {
        var b = Synth.Buffer(0.07f);
        b.Mix(Synth.Sweep(0.07f, Waveform.Triangle, 3200f, 2400f).Decay(0.0005f, 0.015f));
        return b.Fade(0.0005f, 0.01f).ToSound(0.75f);
    }

    /// <summary>A dull low knock: health lost.</summary>
    public static SoundData Hurt()
    {
        var b = Synth.Buffer(0.22f);
        b.Mix(Synth.Sweep(0.2f, Waveform.Sine, 140f, 60f).Decay(0.002f, 0.06f));
        b.Mix(Synth.Noise(0.05f, 11).LowPass(500f).Decay(0.001f, 0.015f), 0f, 0.5f);
        return b.Saturate(1.3f).Fade(0.001f, 0.02f).ToSound(0.85f);
    }

    /// <summary>Air rushing past: a band of noise sweeping up while it swells and fades.</summary>
    public static SoundData Whoosh()
    {
        const float length = 0.6f;
        var b = Synth.Noise(length, 5).BandPassSweep(350f, 2200f, 1.4f);
        b.Shape(t => MathF.Pow(MathF.Sin(MathF.PI * t / length), 2f) * (1f - 0.4f * t / length));
        return b.Fade(0.005f, 0.02f).ToSound(0.8f);
    }

    /// <summary>A lub-dub every 0.8 s, for low health; loops.</summary>
    public static SoundData Heartbeat()
    {
        var b = Synth.Buffer(0.8f);
        b.Mix(Synth.Sweep(0.16f, Waveform.Sine, 72f, 40f).Decay(0.006f, 0.035f));
        b.Mix(Synth.Noise(0.05f, 9).LowPass(180f).Decay(0.003f, 0.01f), 0f, 0.5f);
        b.Mix(Synth.Sweep(0.13f, Waveform.Sine, 82f, 48f).Decay(0.005f, 0.03f), 0.24f, 0.7f);
        return b.Saturate(1.5f).StartAtZeroCrossing().ToSound(0.9f);
    }

    /// <summary>A ring passed: two bell tones a fifth apart, the second ringing on under a short echo.</summary>
    public static SoundData RingChime()
    {
        var b = Synth.Buffer(0.9f);
        b.Mix(Synth.Tone(0.5f, Waveform.Sine, Synth.NoteHz(88)).Decay(0.003f, 0.09f), 0f, 0.7f);
        b.Mix(Synth.Tone(0.5f, Waveform.Sine, Synth.NoteHz(100)).Decay(0.003f, 0.12f), 0f, 0.25f);
        b.Mix(Synth.Tone(0.7f, Waveform.Sine, Synth.NoteHz(95)).Decay(0.003f, 0.16f), 0.09f, 0.8f);
        b.Mix(Synth.Tone(0.7f, Waveform.Sine, Synth.NoteHz(107)).Decay(0.003f, 0.1f), 0.09f, 0.2f);
        return b.Echo(0.11f, 0.3f, 3000f).Fade(0.001f, 0.1f).ToSound(0.7f);
    }
}
