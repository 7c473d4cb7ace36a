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
