namespace Bitewater.Window;

/// <summary>
/// Bytes allocated by drawn frames in steady state: the first second after the start and after every
/// scene load is left out (meshes, fonts and pictures upload then), and so is the frame that loads a scene.
/// What remains should be 0 but for game events (an alligator spawning is a copy of its template).
/// </summary>
public sealed class AllocationMeter
{
    /// <summary>Drawn frames left out after the start and after each scene load.</summary>
    public const int WarmUpFrames = 60;

    private int warmUpLeft = WarmUpFrames;

    public long SteadyFrames { get; private set; }
    public long SteadyBytes { get; private set; }

    /// <summary>Steady frames that allocated anything at all.</summary>
    public long AllocatingFrames { get; private set; }

    public long LargestFrame { get; private set; }

    public double BytesPerFrame => SteadyFrames == 0 ? 0.0 : SteadyBytes / (double)SteadyFrames;

    /// <summary>One drawn frame: the bytes it allocated and whether it loaded a scene.</summary>
    public void Add(long bytes, bool loadedScene)
    {
        if (loadedScene)
        {
            warmUpLeft = WarmUpFrames;
            return;
        }
        if (warmUpLeft > 0)
        {
            warmUpLeft--;
            return;
        }
        SteadyFrames++;
        SteadyBytes += bytes;
        if (bytes > 0) AllocatingFrames++;
        if (bytes > LargestFrame) LargestFrame = bytes;
    }
}
