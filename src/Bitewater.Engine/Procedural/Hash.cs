namespace Bitewater.Engine.Procedural;

/// <summary>Integer hashing for seeded, position-based content (noise lattices, colour jitter).</summary>
public static class Hash
{
    /// <summary>A full-avalanche 32-bit mix (lowbias32).</summary>
    public static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    public static uint Of(int x, int y, int seed) =>
        Mix((uint)x * 0x8DA6B343u ^ Mix((uint)y * 0xD8163841u ^ Mix((uint)seed * 0xCB1AB31Fu)));

    /// <summary>A hash of the lattice point mapped to [0, 1).</summary>
    public static float Unit(int x, int y, int seed) => (Of(x, y, seed) >> 8) * (1f / 16777216f);
}
