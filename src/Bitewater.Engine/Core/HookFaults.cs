namespace Bitewater.Engine.Core;

/// <summary>
/// Keeps one script's fault from stopping the frame: a hook that throws ends there, is logged once
/// with its object, script and hook, and the frame goes on. Strict mode (tests) rethrows instead.
/// </summary>
public sealed class HookFaults
{
    private readonly DebugLog log;
    private readonly HashSet<(Script, string)> reported = new();

    internal HookFaults(DebugLog log) => this.log = log;

    public bool Strict { get; set; }
    public int Count { get; private set; }

    public void Run(Script script, string hook, Action<Script> call)
    {
        try { call(script); }
        catch (Exception e) when (!Strict) { Report(script, hook, e); }
    }

    public void Run<T>(Script script, string hook, T state, Action<T> call)
    {
        try { call(state); }
        catch (Exception e) when (!Strict) { Report(script, hook, e); }
    }

    /// <summary>A new scene starts a new record, so scripts of the old one are not kept alive.</summary>
    internal void ForgetScripts() => reported.Clear();

    internal void Report(Script script, string hook, Exception e)
    {
        Count++;
        if (!reported.Add((script, hook))) return;
        string objectPath = script.SceneObject?.Path ?? "(no object)";
        log.Error($"{objectPath}: {script.GetType().Name}.{hook} failed: {e.GetType().Name}: {e.Message}");
    }
}
