namespace Bitewater.Engine.Procedural;

/// <summary>
/// A tiny deterministic random source for content generation: the same seed gives the same models and
/// sounds on every run, which keeps tests and screenshots stable.
/// </summary>
public struct XorShift32
{
    private uint state;

    public XorShift32(int seed)
    {
        // Spread the seed so that neighbouring seeds start far apart, and never let the state be 0.
        uint s = Hash.Mix((uint)seed ^ 0x9E3779B9u);
        state = s == 0 ? 0x6D2B79F5u : s;
    }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(NextUInt() % (uint)(maxExclusive - min));
}
