namespace Bitewater.Window;

/// <summary>Times of recent drawn frames, for the median and 99th percentile the --log prints at the end.</summary>
public sealed class FrameTimes
{
    private const int Capacity = 2048;
    private readonly double[] samples = new double[Capacity];
    private readonly double[] sorted = new double[Capacity];
    private int count;
    private int next;

    public void Add(double milliseconds)
    {
        samples[next] = milliseconds;
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
    }

    public int Count => count;

    /// <summary>The median of the kept samples (the last 2048 frames).</summary>
    public double Median() => Percentile(0.5);

    /// <summary>The sample that <paramref name="fraction"/> of the kept ones are at or below.</summary>
    public double Percentile(double fraction)
    {
        if (count == 0) return 0.0;
        Array.Copy(samples, sorted, count);
        Array.Sort(sorted, 0, count);
        int index = Math.Clamp((int)Math.Ceiling(fraction * count) - 1, 0, count - 1);
        return sorted[index];
    }
}
