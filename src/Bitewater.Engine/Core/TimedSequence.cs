using Bitewater.Engine.Time;

namespace Bitewater.Engine.Core;

/// <summary>
/// A sequence of steps separated by waits in game time, owned by a script. It ends for good when its object is
/// hidden or destroyed or when the scene changes.
/// </summary>
public sealed class TimedSequence
{
    private readonly IEnumerator<Wait> steps;

    internal TimedSequence(Script owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Script Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal double ResumeAtTime;
    internal long ResumeAtFrame;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        steps.Dispose();
    }

    /// <summary>Runs steps until the next real wait; zero-second waits do not suspend.</summary>
    internal void Advance(GameTime time)
    {
        while (IsRunning)
        {
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch
            {
                IsRunning = false;
                throw;
            }
            if (!more) { IsRunning = false; return; }
            Wait wait = steps.Current;
            if (wait.IsFrame)
            {
                ResumeAtFrame = time.FrameCount + 1;
                ResumeAtTime = double.NegativeInfinity;
                return;
            }
            if (wait.Seconds > 0f)
            {
                ResumeAtFrame = time.FrameCount + 1;
                ResumeAtTime = time.Time + wait.Seconds;
                return;
            }
        }
    }

    internal bool IsDue(GameTime time) =>
        IsRunning && time.FrameCount >= ResumeAtFrame && time.Time + 1e-7 >= ResumeAtTime;
}
