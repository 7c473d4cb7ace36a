/*
 * Carries the outcome of one soak run: Soak.Run fills it during the run and at its end, Passed
 * judges it and ToString sums it up as text.
 */
namespace Bitewater.Engine.Hosting;

/// <summary>How a soak run went: where the monkey got, and every fault, error and dead end it met.</summary>
public sealed class SoakReport
{
    public int Seed { get; init; }
    public float Seconds { get; set; }
    public int Actions { get; set; }
    public List<string> ScenesVisited { get; } = new();
    public int SceneLoads { get; set; }
    public int HookFaults { get; set; }
    /// <summary>
    /// Soak stops adding log lines at 20, so the count can fall short of the errors logged; an
    /// early quit adds an entry too.
    /// </summary>
    public List<string> Errors { get; } = new();
    public string? DeadEnd { get; set; }
    public Exception? Crash { get; set; }
    public long HeapAtStart { get; set; }
    public long HeapAtEnd { get; set; }

    /// <summary>
    /// Heap growth shows in ToString but does not fail a run.
    /// </summary>
    public bool Passed => HookFaults == 0 && Errors.Count == 0 && DeadEnd == null && Crash == null;

    public override string ToString() =>
        $"seed {Seed}: {Seconds:F0} s, {Actions} actions, {SceneLoads} scene loads, scenes {string.Join(", ", ScenesVisited)}; "
        + $"{HookFaults} hook faults, {Errors.Count} errors{(Errors.Count > 0 ? " (first: " + Errors[0] + ")" : "")}"
        + (DeadEnd != null ? $", dead end: {DeadEnd}" : "") + (Crash != null ? $", crashed: {Crash.GetType().Name}: {Crash.Message}" : "")
        + $"; heap {HeapAtStart / 1024} KB -> {HeapAtEnd / 1024} KB";
}
