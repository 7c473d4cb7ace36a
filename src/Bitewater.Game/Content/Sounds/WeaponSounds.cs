using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>Shots and gun handling. Each shot: a bright crack, a pitched-down thump and a darkening blast tail.</summary>
public static class WeaponSounds
{
    /// <summary>The M1911: short and dry.</summary>
    public static SoundData PistolShot() =>
        Shot(0.5f, crack: 1f, thumpHz: 190f, thumpHalfLife: 0.03f, tailFromHz: 5500f, tailHalfLife: 0.045f, drive: 2.2f, seed: 10)
            .Fade(0.0005f, 0.05f).ToSound(0.95f);

    /// <summary>The pump gun: a deep, wide boom with a long roar.</summary>
    public static SoundData ShotgunShot()
    {
        var b = Shot(0.95f, crack: 0.8f, thumpHz: 120f, thumpHalfLife: 0.075f, tailFromHz: 3800f, tailHalfLife: 0.11f, drive: 3f, seed: 20);
        b.Mix(Synth.Noise(0.9f, 21).LowPass(250f).Decay(0.01f, 0.18f), 0.005f, 0.6f);
        return b.Fade(0.0005f, 0.1f).ToSound(0.95f);
    }

    /// <summary>The rifle: the sharpest crack, then its echo rolling back off the tree line.</summary>
    public static SoundData SniperShot()
    {
        var b = Synth.Buffer(2.2f);
        b.Mix(Shot(0.6f, crack: 1.4f, thumpHz: 150f, thumpHalfLife: 0.05f, tailFromHz: 6500f, tailHalfLife: 0.06f, drive: 2.6f, seed: 30));
        b.Mix(Synth.Noise(2.2f, 31).LowPass(300f).Decay(0.05f, 0.35f), 0.02f, 0.25f);
        b.Echo(0.33f, 0.42f, 1400f);
        return b.Fade(0.0005f, 0.3f).ToSound(0.95f);
    }

    /// <summary>Shell in, action racked: two metallic clacks with a slide between.</summary>
    public static SoundData Reload()
    {
        var b = Synth.Buffer(0.6f);
        b.Mix(Clack(2900f, 40), 0f);
        const float slide = 0.18f;
        b.Mix(Synth.Noise(slide, 41).BandPassSweep(1400f, 3200f, 3f).Shape(t => MathF.Sin(MathF.PI * t / slide)), 0.07f, 0.35f);
        b.Mix(Clack(1900f, 42), 0.3f, 1.1f);
        return b.Saturate(2f).Fade(0.0005f, 0.05f).ToSound(0.85f);
    }

    /// <summary>A quick cloth rustle and a latch click, for changing guns.</summary>
    public static SoundData WeaponSwitch()
    {
        var b = Synth.Buffer(0.3f);
        const float rustle = 0.14f;
        b.Mix(Synth.Noise(rustle, 50).BandPassSweep(700f, 1600f, 1f).Shape(t => MathF.Sin(MathF.PI * t / rustle)), 0f, 0.5f);
        b.Mix(Clack(3300f, 51), 0.13f, 0.8f);
        return b.Saturate(1.5f).Fade(0.0005f, 0.03f).ToSound(0.8f);
    }

    private static float[] Shot(
        float length, float crack, float thumpHz, float thumpHalfLife, float tailFromHz, float tailHalfLife, float drive, uint seed)
    {
        var b = Synth.Buffer(length);
        b.Mix(Synth.Noise(0.008f, seed).HighPass(2500f).Decay(0f, 0.0018f), 0f, crack);
        b.Mix(Synth.Sweep(length * 0.5f, Waveform.Sine, thumpHz, thumpHz * 0.3f).Decay(0.001f, thumpHalfLife), 0f, 0.9f);
        b.Mix(Synth.Noise(length, seed + 1).LowPassSweep(tailFromHz, 400f).Decay(0.0015f, tailHalfLife), 0f, 0.85f);
        return b.Saturate(drive);
    }

    // A metal part striking home: a bright band of noise over a short ringing ping and a low knock.
    private static float[] Clack(float ringHz, uint seed)
    {
        var b = Synth.Buffer(0.08f);
        b.Mix(Synth.Noise(0.03f, seed).BandPass(ringHz * 1.2f, 1.5f).Decay(0f, 0.004f), 0f, 1.5f);
        b.Mix(Synth.Tone(0.08f, Waveform.Sine, ringHz).Decay(0.0005f, 0.008f), 0f, 0.4f);
        b.Mix(Synth.Tone(0.05f, Waveform.Sine, ringHz * 1.43f).Decay(0.0005f, 0.005f), 0f, 0.25f);
        b.Mix(Synth.Sweep(0.04f, Waveform.Sine, 500f, 250f).Decay(0.0005f, 0.006f), 0f, 0.5f);
        return b;
    }
}
