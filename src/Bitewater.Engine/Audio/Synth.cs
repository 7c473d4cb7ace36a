using Bitewater.Engine.Procedural;

namespace Bitewater.Engine.Audio;

/// <summary>
/// Small deterministic DSP for sounds made at start-up: generators make float buffers in -1..1, the shaping
/// helpers change a buffer in place and hand it back for chaining, <see cref="ToSound"/> quantises.
/// Same inputs, same samples: noise comes from a seeded xorshift.
/// </summary>
public static class Synth
{
    public const int SampleRate = SoundData.DefaultSampleRate;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>A note of fixed pitch.</summary>
    public static float[] Tone(float seconds, Waveform wave, float hz, uint seed = 1) =>
        Oscillate(seconds, wave, seed, null, hz, 1.0);

    /// <summary>A glide from <paramref name="fromHz"/> to <paramref name="toHz"/>, even in pitch (exponential).</summary>
    public static float[] Sweep(float seconds, Waveform wave, float fromHz, float toHz, uint seed = 1) =>
        Oscillate(seconds, wave, seed, null, fromHz, Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, Samples(seconds))));

    /// <summary>An oscillator whose frequency follows <paramref name="hzAt"/> (seconds from the start); phase stays continuous.</summary>
    public static float[] Tone(float seconds, Waveform wave, Func<float, float> hzAt, uint seed = 1) =>
        Oscillate(seconds, wave, seed, hzAt, 0f, 1.0);

    // One loop for every oscillator: the frequency comes from the function, or starts at hz and is multiplied
    // by the glide ratio each sample.
    private static float[] Oscillate(float seconds, Waveform wave, uint seed, Func<float, float>? hzAt, float hz, double glidePerSample)
    {
        var b = Buffer(seconds);
        var rng = new XorShift32((int)seed);
        double phase = 0.0;
        double freq = hz;
        float held = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            double step = (hzAt is null ? freq : hzAt(i / (float)SampleRate)) / SampleRate;
            freq *= glidePerSample;
            phase += step;
            bool wrapped = phase >= 1.0;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            if (wave == Waveform.Noise && (wrapped || i == 0))
            {
                held = rng.NextSigned();
            }

            b[i] = wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Saw => 2f * p - 1f,
                Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
                _ => held,
            };
        }

        return b;
    }

    /// <summary>White noise.</summary>
    public static float[] Noise(float seconds, uint seed)
    {
        var b = Buffer(seconds);
        var rng = new XorShift32((int)seed);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] = rng.NextSigned();
        }

        return b;
    }

    /// <summary>Attack, decay to <paramref name="sustain"/>, hold, and release over the buffer's last seconds.</summary>
    public static float[] Adsr(this float[] b, float attack, float decay, float sustain, float release)
    {
        int a = Samples(attack);
        int d = Samples(decay);
        int r = Samples(release);
        int releaseStart = Math.Max(0, b.Length - r);
        for (int i = 0; i < b.Length; i++)
        {
            float level = i < a ? i / (float)a
                : i < a + d ? 1f - (1f - sustain) * (i - a) / d
                : sustain;
            if (i >= releaseStart && r > 0)
            {
                level *= 1f - (i - releaseStart) / (float)r;
            }

            b[i] *= level;
        }

        return b;
    }

    /// <summary>A linear attack, then an exponential fall that halves every <paramref name="halfLife"/> seconds.</summary>
    public static float[] Decay(this float[] b, float attack, float halfLife)
    {
        int a = Samples(attack);
        float k = MathF.Pow(0.5f, 1f / (halfLife * SampleRate));
        float level = 1f;
        for (int i = 0; i < b.Length; i++)
        {
            if (i < a)
            {
                b[i] *= i / (float)a;
            }
            else
            {
                b[i] *= level;
                level *= k;
            }
        }

        return b;
    }

    /// <summary>Short linear fades at both ends, so a one-shot never starts or stops with a click.</summary>
    public static float[] Fade(this float[] b, float inSeconds, float outSeconds)
    {
        int fi = Math.Min(b.Length, Samples(inSeconds));
        int fo = Math.Min(b.Length, Samples(outSeconds));
        for (int i = 0; i < fi; i++)
        {
            b[i] *= i / (float)fi;
        }

        for (int i = 0; i < fo; i++)
        {
            b[b.Length - 1 - i] *= i / (float)fo;
        }

        return b;
    }

    /// <summary>Multiplies by a function of time in seconds (tremolo, swells, gates).</summary>
    public static float[] Shape(this float[] b, Func<float, float> gainAt)
    {
        for (int i = 0; i < b.Length; i++)
        {
            b[i] *= gainAt(i / (float)SampleRate);
        }

        return b;
    }

    public static float[] Gain(this float[] b, float gain)
    {
        for (int i = 0; i < b.Length; i++)
        {
            b[i] *= gain;
        }

        return b;
    }

    /// <summary>
    /// Adds <paramref name="src"/> at <paramref name="atSeconds"/>. With <paramref name="wrap"/> what runs past
    /// the end comes back in at the start: the way to lay events over a seamless loop.
    /// </summary>
    public static float[] Mix(this float[] dst, float[] src, float atSeconds = 0f, float gain = 1f, bool wrap = false)
    {
        int start = Samples(atSeconds);
        for (int i = 0; i < src.Length; i++)
        {
            int j = start + i;
            if (wrap)
            {
                j %= dst.Length;
            }
            else if (j >= dst.Length)
            {
                break;
            }

            dst[j] += src[i] * gain;
        }

        return dst;
    }

    /// <summary>Soft clipping: punchier transients without hard-edged distortion.</summary>
    public static float[] Saturate(this float[] b, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] = MathF.Tanh(b[i] * drive) * norm;
        }

        return b;
    }

    /// <summary>One-pole low-pass. <paramref name="periodic"/> primes the filter with the buffer itself, for loops.</summary>
    public static float[] LowPass(this float[] b, float hz, bool periodic = false)
    {
        float a = OnePole(hz);
        float y = periodic ? Prime(b, a) : 0f;
        for (int i = 0; i < b.Length; i++)
        {
            y += a * (b[i] - y);
            b[i] = y;
        }

        return b;
    }

    /// <summary>One-pole high-pass (the input less its low-passed self).</summary>
    public static float[] HighPass(this float[] b, float hz, bool periodic = false)
    {
        float a = OnePole(hz);
        float y = periodic ? Prime(b, a) : (b.Length > 0 ? b[0] : 0f);
        for (int i = 0; i < b.Length; i++)
        {
            y += a * (b[i] - y);
            b[i] -= y;
        }

        return b;
    }

    /// <summary>A low-pass whose cut-off glides exponentially over the buffer: a shot's tail darkening as it dies.</summary>
    public static float[] LowPassSweep(this float[] b, float fromHz, float toHz)
    {
        float y = 0f;
        float ratio = toHz / fromHz;
        for (int i = 0; i < b.Length; i++)
        {
            float hz = fromHz * MathF.Pow(ratio, i / (float)Math.Max(1, b.Length - 1));
            y += OnePole(hz) * (b[i] - y);
            b[i] = y;
        }

        return b;
    }

    /// <summary>A resonant band-pass (biquad) round <paramref name="hz"/>.</summary>
    public static float[] BandPass(this float[] b, float hz, float q) => BandPassSweep(b, hz, hz, q);

    /// <summary>A band-pass whose centre glides exponentially from one frequency to another: whooshes, gulps.</summary>
    public static float[] BandPassSweep(this float[] b, float fromHz, float toHz, float q)
    {
        float x1 = 0f, x2 = 0f, y1 = 0f, y2 = 0f;
        float ratio = toHz / fromHz;
        for (int i = 0; i < b.Length; i++)
        {
            float hz = fromHz * MathF.Pow(ratio, i / (float)Math.Max(1, b.Length - 1));
            float w = MathF.Tau * Math.Min(hz, SampleRate * 0.45f) / SampleRate;
            float alpha = MathF.Sin(w) / (2f * q);
            float a0 = 1f + alpha;
            float cos = MathF.Cos(w);
            float x = b[i];
            float y = (alpha * x - alpha * x2 + 2f * cos * y1 - (1f - alpha) * y2) / a0;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            b[i] = y;
        }

        return b;
    }

    /// <summary>
    /// A feedback echo: each repeat comes <paramref name="delaySeconds"/> later, <paramref name="feedback"/> as loud
    /// and duller (low-passed at <paramref name="dampHz"/>), as off a far tree line.
    /// </summary>
    public static float[] Echo(this float[] b, float delaySeconds, float feedback, float dampHz)
    {
        int d = Math.Max(1, Samples(delaySeconds));
        float a = OnePole(dampHz);
        float y = 0f;
        for (int i = d; i < b.Length; i++)
        {
            y += a * (b[i - d] - y);
            b[i] += y * feedback;
        }

        return b;
    }

    public static float Peak(this float[] b)
    {
        float peak = 0f;
        foreach (float v in b)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        return peak;
    }

    public static float[] Normalize(this float[] b, float peak)
    {
        float current = b.Peak();
        return current > 0f ? b.Gain(peak / current) : b;
    }

    /// <summary>
    /// Folds the last <paramref name="crossfadeSeconds"/> over the start, so the result loops without a seam.
    /// The loop is that much shorter than the input.
    /// </summary>
    public static float[] MakeLoop(this float[] b, float crossfadeSeconds)
    {
        int f = Math.Min(Samples(crossfadeSeconds), b.Length / 2);
        int n = b.Length - f;
        var loop = new float[n];
        Array.Copy(b, loop, n);
        for (int i = 0; i < f; i++)
        {
            float t = i / (float)f;
            loop[i] = b[i] * t + b[n + i] * (1f - t);
        }

        return loop;
    }

    /// <summary>
    /// Rotates a seamless loop to begin at the upward zero crossing nearest its start, so it starts and ends
    /// near silence and a player that does not loop sample-exactly still does not click.
    /// </summary>
    public static float[] StartAtZeroCrossing(this float[] b)
    {
        int n = b.Length;
        int best = -1;
        float bestLevel = float.MaxValue;
        int search = Math.Min(n, SampleRate / 10);
        for (int k = 0; k < search; k++)
        {
            float prev = b[(k - 1 + n) % n];
            if (prev <= 0f && b[k] > 0f)
            {
                float level = MathF.Abs(b[k]) + MathF.Abs(prev);
                if (level < bestLevel)
                {
                    bestLevel = level;
                    best = k;
                }
            }
        }

        if (best <= 0)
        {
            return b;
        }

        var rotated = new float[n];
        Array.Copy(b, best, rotated, 0, n - best);
        Array.Copy(b, 0, rotated, n - best, best);
        return rotated;
    }

    /// <summary>Normalises to <paramref name="peak"/> of full scale and quantises to 16-bit mono.</summary>
    public static SoundData ToSound(this float[] b, float peak = 0.89f)
    {
        b.Normalize(peak);
        var samples = new short[b.Length];
        for (int i = 0; i < b.Length; i++)
        {
            float v = float.IsFinite(b[i]) ? Math.Clamp(b[i], -1f, 1f) : 0f;
            samples[i] = (short)MathF.Round(v * short.MaxValue);
        }

        return new SoundData(samples, SampleRate, 1);
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float OnePole(float hz) => 1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, SampleRate * 0.49f) / SampleRate);

    // Runs the filter once over the buffer so the state at the start is the state the loop ends with.
    private static float Prime(float[] b, float a)
    {
        float y = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (float x in b)
            {
                y += a * (x - y);
            }
        }

        return y;
    }
}
