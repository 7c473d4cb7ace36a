namespace Bitewater.Engine.Procedural;

/// <summary>Smooth 2D value noise for terrain and colour variation. Deterministic for a seed.</summary>
public static class ValueNoise
{
    /// <summary>One octave in [0, 1), with lattice points at integer coordinates.</summary>
    public static float Sample(float x, float y, int seed)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int ix = (int)fx;
        int iy = (int)fy;
        float tx = Smooth(x - fx);
        float ty = Smooth(y - fy);

        float a = Hash.Unit(ix, iy, seed);
        float b = Hash.Unit(ix + 1, iy, seed);
        float c = Hash.Unit(ix, iy + 1, seed);
        float d = Hash.Unit(ix + 1, iy + 1, seed);
        float top = a + (b - a) * tx;
        float bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Sum of octaves, each twice the frequency and half the weight; result in [-1, 1].</summary>
    public static float Fractal(float x, float y, int seed, int octaves)
    {
        float sum = 0f;
        float weight = 1f;
        float total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += (Sample(x, y, seed + i * 101) * 2f - 1f) * weight;
            total += weight;
            x *= 2f;
            y *= 2f;
            weight *= 0.5f;
        }

        return total > 0f ? sum / total : 0f;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
