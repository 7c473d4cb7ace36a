using System.Diagnostics;
using System.Text;

namespace Bitewater.Window;

/// <summary>
/// Where the start's time goes: each step from the process's start to the first drawn frame, in
/// milliseconds, written as one --log line so a slow start has an owner.
/// </summary>
public sealed class StartTimings
{
    private readonly List<(string Step, double Seconds)> steps = new();
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly double origin;

    public StartTimings()
    {
        origin = ProcessClock.SecondsSinceStart();
        steps.Add(("runtime up", origin));
    }

    /// <summary>Seconds since the process started, read from one clock.</summary>
    public double Now => origin + watch.Elapsed.TotalSeconds;

    /// <summary>Notes that a step ended now.</summary>
    public void Mark(string step) => steps.Add((step, Now));

    /// <summary>"start steps: runtime up 120 ms, window 150 ms, ..." each the time since the one before.</summary>
    public string Describe()
    {
        var line = new StringBuilder("start steps:");
        double before = 0.0;
        for (int i = 0; i < steps.Count; i++)
        {
            line.Append(i == 0 ? " " : ", ").Append(steps[i].Step).Append(' ')
                .Append(((steps[i].Seconds - before) * 1000.0).ToString("F0", System.Globalization.CultureInfo.InvariantCulture)).Append(" ms");
            before = steps[i].Seconds;
        }
        return line.ToString();
    }
}
