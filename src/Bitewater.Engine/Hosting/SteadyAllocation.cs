namespace Bitewater.Engine;

/// <summary>
/// What steady frames allocate on this thread, for tests and benchmarks. A collection started by another thread can
/// make this thread's count jump by about one allocation quantum (8 KB) although it allocated nothing, so a frame
/// during which a collection ran is left out; a frame that truly allocates does so in the frames around it too.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>Bytes allocated by <paramref name="frames"/> runs of <paramref name="frame"/>, leaving out any run
    /// during which a collection happened.</summary>
    public static long Measure(int frames, Action frame)
    {
        long total = 0;
        for (int i = 0; i < frames; i++) total += MeasureOnce(frame, out _);
        return total;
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
