using Bitewater.Engine.Time;

namespace Bitewater.Engine.Core;

/// <summary>Resumes the timed sequences whose wait is over, once per frame.</summary>
public sealed class SequenceRunner
{
    private readonly Runtime runtime;
    private readonly List<TimedSequence> running = new();

    internal SequenceRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    internal TimedSequence Start(Script owner, IEnumerator<Wait> steps)
    {
        var sequence = new TimedSequence(owner, steps);
        (owner.Sequences ??= new List<TimedSequence>()).Add(sequence);
        running.Add(sequence);
        if (!owner.SceneObject.ActiveInHierarchy || owner.SceneObject.IsDestroyed)
        {
            // A hidden object's sequences end for good, so one started there never runs.
            sequence.Stop();
            return sequence;
        }
        runtime.Faults.Run(owner, "sequence", sequence, static s => s.Advance(s.Owner.Runtime.Time));
        return sequence;
    }

    internal void Tick(GameTime time)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            TimedSequence sequence = running[i];
            // A destroyed object counts as gone at once: its sequences end now, not at the end of the frame.
            if (sequence.Owner.SceneObject.IsDestroyed) sequence.Stop();
            else if (sequence.IsDue(time))
                runtime.Faults.Run(sequence.Owner, "sequence", sequence, static s => s.Advance(s.Owner.Runtime.Time));
        }
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            TimedSequence sequence = running[i];
            if (sequence.IsRunning) running[kept++] = sequence;
            else sequence.Owner.Sequences?.Remove(sequence);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>Ends every sequence of a script (its object was hidden or destroyed).</summary>
    internal static void EndAll(Script owner)
    {
        if (owner.Sequences == null) return;
        foreach (TimedSequence s in owner.Sequences) s.Stop();
        owner.Sequences.Clear();
    }

    internal void Clear()
    {
        foreach (TimedSequence s in running) s.Stop();
        running.Clear();
    }
}
