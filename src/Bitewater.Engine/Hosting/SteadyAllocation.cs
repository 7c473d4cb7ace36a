namespace Bitewater.Engine.Hosting;

/// <summary>
/// What steady frames allocate on this thread, for tests and benchmarks. Caches the whole process shares (message
/// receivers, field copiers, content) are filled by whichever thread asks first, so when tests run side by side a
/// window can now and then pay for a cache another test raced to fill. A window is therefore measured up to
/// <c>attempts</c> times and the least kept: frames that truly allocate do so in every window. Frames during which a
/// collection ran are left out as well.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>The least bytes allocated by a window of <paramref name="frames"/> runs of <paramref name="frame"/>,
    /// over up to <paramref name="attempts"/> windows (it stops at the first window that allocates nothing).</summary>
    public static long Measure(int frames, Action frame, int attempts = 3)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < attempts && least > 0; attempt++)
        {
            long total = 0;
            for (int i = 0; i < frames; i++) total += MeasureOnce(frame, out _);
            least = Math.Min(least, total);
        }
        return least;
    }

    /// <summary>Bytes one run of <paramref name="work"/> allocated; 0 with <paramref name="counted"/> false when a
    /// collection happened meanwhile.</summary>
    public static long MeasureOnce(Action work, out bool counted)
    {
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        counted = GC.CollectionCount(0) == collections;
        return counted ? used : 0;
    }
}
