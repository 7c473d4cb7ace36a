namespace Bitewater.Engine.Physics;

/// <summary>A collider's extent along the sweep axis; sorted by its start, ties by list place so the order never varies.</summary>
internal struct SweepEntry : IComparable<SweepEntry>
{
    public float Min;
    public float Max;
    public int Index;

    public readonly int CompareTo(SweepEntry other)
    {
        int byMin = Min.CompareTo(other.Min);
        return byMin != 0 ? byMin : Index.CompareTo(other.Index);
    }
}
