namespace Bitewater.Engine.Core;

/// <summary>The engine's seeded random source; the same seed gives the same game.</summary>
public sealed class GameRandom
{
    private readonly System.Random random;

    public GameRandom(int seed) => random = new System.Random(seed);

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public float Value => (float)random.NextDouble();
}
