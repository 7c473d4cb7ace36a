/*
 * Keeps delayed calls and delayed destroys in one list, each with a due time on the game clock.
 * Scheduling appends an entry, Tick runs those that are due, and Cancel and ForgetObject only mark
 * entries. Tick drops the marked ones in a final pass, so Count can include cancelled entries
 * until then.
 */
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Core;

/// <summary>
/// Methods called by name after a delay, or repeatedly, in game time; and objects destroyed after a delay.
/// They end with their script's object or with the scene.
/// </summary>
public sealed class DelayedCalls
{
    private struct Entry
    {
        public Script? Target;
        public string? Method;
        public SceneObject? DestroyTarget;
        public double DueTime;
        public float RepeatRate;
        public bool Cancelled;
    }

    private readonly Runtime runtime;
    private readonly List<Entry> entries = new();

    internal DelayedCalls(Runtime runtime) => this.runtime = runtime;

    public int Count => entries.Count;

    /// <summary>
    /// A missing method is logged here, at scheduling, and nothing is queued. A negative delay
    /// counts as zero, and a repeatRate of zero or less means a single call.
    /// </summary>
    internal void Schedule(Script target, string method, float delay, float repeatRate)
    {
        if (!NamedMessage.HasReceiver(target, method))
        {
            runtime.Log.Error($"{target.SceneObject.Path}: {target.GetType().Name} has no method '{method}' to call");
            return;
        }
        entries.Add(new Entry
        {
            Target = target,
            Method = method,
            DueTime = runtime.Time.Time + Math.Max(0f, delay),
            RepeatRate = repeatRate,
        });
    }

    internal void ScheduleDestroy(SceneObject target, float delay) =>
        entries.Add(new Entry { DestroyTarget = target, DueTime = runtime.Time.Time + delay });

    internal void Cancel(Script target, string? method)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (e.Target == target && (method == null || e.Method == method))
            {
                // Entry is a struct, so the changed copy must be written back. Marking instead of
                // removing keeps Tick's indexes valid when a called method cancels.
                e.Cancelled = true;
                entries[i] = e;
            }
        }
    }

    internal void Tick(GameTime time)
    {
        // The count is taken first, so entries added by a called method wait for the next Tick,
        // even with zero delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            Entry e = entries[i];
            if (e.Cancelled || time.Time + 1e-7 < e.DueTime) continue;
            if (e.DestroyTarget != null)
            {
                e.Cancelled = true;
                entries[i] = e;
                runtime.Destroy(e.DestroyTarget);
                continue;
            }
            Script target = e.Target!;
            if (target.SceneObject.IsDestroyed) { e.Cancelled = true; entries[i] = e; continue; }
            // Steps from the due time, not from now, so lateness does not build up. Due at 1.0
            // with rate 0.5, a Tick at 2.2 calls once and leaves 1.5, which is due again next
            // Tick.
            if (e.RepeatRate > 0f) e.DueTime += e.RepeatRate;
            else e.Cancelled = true;
            // Stored before the call, so a Cancel made inside the method is not overwritten.
            entries[i] = e;
            NamedMessage.Deliver(target, e.Method!);
        }
        // Compacts in place, keeping the order of the remaining entries.
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
            if (!entries[i].Cancelled) entries[kept++] = entries[i];
        entries.RemoveRange(kept, entries.Count - kept);
    }

    internal void ForgetObject(SceneObject destroyed)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (e.Target?.SceneObject == destroyed || e.DestroyTarget == destroyed)
            {
                e.Cancelled = true;
                entries[i] = e;
            }
        }
    }

    internal void Clear() => entries.Clear();
}
