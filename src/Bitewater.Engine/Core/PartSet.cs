namespace Bitewater.Engine.Core;

/// <summary>
/// At most one part of each type (a system of the runtime, a world of a scene), found by its type with an array index:
/// each type gets its slot number the first time any set asks for it.
/// </summary>
public sealed class PartSet
{
    private object?[] parts = [];

    /// <summary>The part of that type, or null.</summary>
    public T? Find<T>() where T : class
    {
        int slot = PartSlot<T>.Index;
        return slot < parts.Length ? (T?)parts[slot] : null;
    }

    /// <summary>Puts a part in its type's slot, in place of one there before.</summary>
    public void Set<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        int slot = PartSlot<T>.Index;
        if (slot >= parts.Length) Array.Resize(ref parts, slot + 1);
        parts[slot] = part;
    }

    private static class PartSlots
    {
        private static int count;

        public static int Next() => Interlocked.Increment(ref count) - 1;
    }

    private static class PartSlot<T>
    {
        public static readonly int Index = PartSlots.Next();
    }
}
