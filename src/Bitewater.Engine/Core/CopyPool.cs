namespace Bitewater.Engine.Core;

/// <summary>
/// The scene's removed copies of templates, kept per template for <see cref="Runtime.Instantiate(SceneObject, System.Numerics.Vector3, System.Numerics.Quaternion, bool)"/>
/// with <c>pooled</c>: a copy whose removal is done goes back here, and the next copy of its template is that one,
/// reset to what a new copy would be. Spawners that bring the same alligator in all level long allocate nothing then.
/// </summary>
internal sealed class CopyPool
{
    private readonly Dictionary<SceneObject, Stack<PooledCopy>> free = new();

    /// <summary>A reset removed copy of the template, or a new one when none can be reused.</summary>
    public SceneObject Take(SceneObject template)
    {
        if (free.TryGetValue(template, out Stack<PooledCopy>? copies))
        {
            while (copies.Count > 0)
            {
                PooledCopy entry = copies.Pop();
                // A copy changed in shape since it was made (a child taken away, a component added) is left to go.
                if (!ObjectCloner.CanReuse(entry)) continue;
                ObjectCloner.Reset(entry);
                return entry.Root;
            }
        }
        return ObjectCloner.CloneForPool(template).Root;
    }

    /// <summary>Takes back a pooled copy that has left the scene.</summary>
    public void Return(SceneObject root)
    {
        if (root.Pooled is not { } entry || entry.Root != root) return;
        if (!free.TryGetValue(entry.Template, out Stack<PooledCopy>? copies))
            free[entry.Template] = copies = new Stack<PooledCopy>();
        copies.Push(entry);
    }

    /// <summary>Makes copies ahead, while a level loads, so that up to <paramref name="count"/> of them alive at once
    /// cost nothing when they come.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        PooledCopy? made = null;
        for (int i = CountFree(template); i < count; i++)
        {
            made = ObjectCloner.CloneForPool(template);
            Return(made.Root);
        }
        // One copy is reset as a reuse would reset it (a new copy already is what a reset makes it), so the copiers
        // of its component types are made now and the first reuse in play allocates nothing.
        if (made != null && ObjectCloner.CanReuse(made)) ObjectCloner.Reset(made);
    }

    /// <summary>How many removed copies of the template wait for reuse.</summary>
    public int CountFree(SceneObject template) => free.TryGetValue(template, out Stack<PooledCopy>? copies) ? copies.Count : 0;
}
