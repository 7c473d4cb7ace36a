namespace Bitewater.Window;

/// <summary>Work time of recent drawn frames, for the median the --log prints at the end.</summary>
public sealed class FrameTimes
{
    private const int Capacity = 600;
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

    /// <summary>The median of the kept samples (the last 600 frames).</summary>
    public double Median()
    {
        if (count == 0) return 0.0;
        Array.Copy(samples, sorted, count);
        Array.Sort(sorted, 0, count);
        return sorted[count / 2];
    }
}
