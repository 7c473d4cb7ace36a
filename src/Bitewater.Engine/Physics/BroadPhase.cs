using System.Numerics;

namespace Bitewater.Engine.Physics;

/// <summary>
/// Finds the pairs whose bounding boxes meet. Trying every pair is the reference; with many colliders a sweep
/// along the axis where they spread most takes over. Either way the pairs come out in list order.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Above this many colliders the sweep beats trying every pair.</summary>
    public const int SweepThreshold = 64;

    private SweepEntry[] entries = new SweepEntry[SweepThreshold * 2];

    public void FindPairs(ReadOnlySpan<WorldShape> shapes, float margin, BroadPhaseMode mode, List<IndexPair> pairs)
    {
        pairs.Clear();
        bool sweep = mode == BroadPhaseMode.SweepAndPrune || (mode == BroadPhaseMode.Auto && shapes.Length > SweepThreshold);
        if (sweep) Sweep(shapes, margin, pairs);
        else EveryPair(shapes, margin, pairs);
    }

    private static void EveryPair(ReadOnlySpan<WorldShape> shapes, float margin, List<IndexPair> pairs)
    {
        for (int i = 0; i < shapes.Length; i++)
            for (int j = i + 1; j < shapes.Length; j++)
                if (shapes[i].BoundsOverlap(shapes[j], margin)) pairs.Add(new IndexPair(i, j));
    }

    private void Sweep(ReadOnlySpan<WorldShape> shapes, float margin, List<IndexPair> pairs)
    {
        int count = shapes.Length;
        if (entries.Length < count) entries = new SweepEntry[Math.Max(count, entries.Length * 2)];
        int axis = WidestSpread(shapes);
        for (int i = 0; i < count; i++)
        {
            entries[i].Min = Along(shapes[i].Min, axis);
            entries[i].Max = Along(shapes[i].Max, axis) + margin;
            entries[i].Index = i;
        }
        Span<SweepEntry> sorted = entries.AsSpan(0, count);
        sorted.Sort();
        for (int i = 0; i < count; i++)
        {
            SweepEntry current = sorted[i];
            for (int j = i + 1; j < count && sorted[j].Min <= current.Max; j++)
            {
                int a = current.Index, b = sorted[j].Index;
                if (!shapes[a].BoundsOverlap(shapes[b], margin)) continue;
                pairs.Add(a < b ? new IndexPair(a, b) : new IndexPair(b, a));
            }
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs).Sort(static (x, y) =>
            x.First != y.First ? x.First.CompareTo(y.First) : x.Second.CompareTo(y.Second));
    }

    /// <summary>The axis along which the colliders' centers spread the most, so the sweep prunes the most.</summary>
    private static int WidestSpread(ReadOnlySpan<WorldShape> shapes)
    {
        Vector3 sum = Vector3.Zero, sumSquares = Vector3.Zero;
        for (int i = 0; i < shapes.Length; i++)
        {
            Vector3 c = (shapes[i].Min + shapes[i].Max) * 0.5f;
            sum += c;
            sumSquares += c * c;
        }
        float n = Math.Max(1, shapes.Length);
        Vector3 variance = sumSquares / n - sum / n * (sum / n);
        return variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Z >= variance.Y ? 2 : 1;
    }

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
