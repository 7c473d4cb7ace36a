using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Settings;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Hosting;

/// <summary>
/// Runs the game headless under a <see cref="Monkey"/> for a while and watches for what must never happen: a hook
/// that throws, an error in the log, an exception out of the frame, and a dead end, where a loading image stays up
/// or a scene offers nothing to press and goes nowhere for <see cref="DeadEndSeconds"/>.
/// </summary>
public sealed class Soak
{
    public const float DeadEndSeconds = 60f;

    private readonly SceneCatalogue catalogue;
    private readonly Key[] keys;
    private readonly string[] avoidedHandlers;
    private readonly string loadingName;
    private readonly List<Component> controls = new();

    /// <param name="loadingName">The name of the game's loading images.</param>
    public Soak(SceneCatalogue catalogue, Key[] keys, string[] avoidedHandlers, string loadingName)
    {
        this.catalogue = catalogue;
        this.keys = keys;
        this.avoidedHandlers = avoidedHandlers;
        this.loadingName = loadingName;
    }

    public SoakReport Run(int seed, float seconds, SettingsStore? store = null, string? startScene = null)
    {
        var report = new SoakReport { Seed = seed };
        var host = new HeadlessHost(catalogue, store ?? SettingsStore.InMemory(), seed, strict: false);
        var monkey = new Monkey(host.Runtime, seed, keys, avoidedHandlers);
        host.Runtime.InputSource = monkey;
        host.Runtime.Log.Listener = line =>
        {
            if (line.StartsWith("error: ", StringComparison.Ordinal) && report.Errors.Count < 20) report.Errors.Add(line);
        };
        host.Runtime.SceneLoaded += scene =>
        {
            report.SceneLoads++;
            if (!report.ScenesVisited.Contains(scene.Name)) report.ScenesVisited.Add(scene.Name);
        };
        report.HeapAtStart = GC.GetTotalMemory(forceFullCollection: true);

        int frames = (int)(seconds * 60f);
        int deadEndFrames = (int)(DeadEndSeconds * 60f);
        Scene? watched = null;
        int loadingFrames = 0, stuckFrames = 0, frame = 0;
        try
        {
            if (startScene != null) host.Load(startScene);
            else host.Load(0);
            for (; frame < frames && !host.Runtime.QuitRequested; frame++)
            {
                host.Step();
                Scene scene = host.Scene;
                if (!ReferenceEquals(scene, watched))
                {
                    watched = scene;
                    loadingFrames = stuckFrames = 0;
                }
                loadingFrames = LoadingShown(scene) ? loadingFrames + 1 : 0;
                stuckFrames = HasControls(host.Runtime, scene) ? 0 : stuckFrames + 1;
                if (loadingFrames >= deadEndFrames) report.DeadEnd = $"a loading image stayed up in {scene.Name} for {DeadEndSeconds:F0} s";
                else if (stuckFrames >= deadEndFrames) report.DeadEnd = $"{scene.Name} offered nothing to press for {DeadEndSeconds:F0} s";
                if (report.DeadEnd != null) break;
            }
        }
        catch (Exception e)
        {
            report.Crash = e;
        }
        if (host.Runtime.QuitRequested && report.DeadEnd == null && report.Crash == null && frame < frames)
            report.Errors.Add($"the game quit after {frame / 60f:F0} s");
        report.Seconds = frame / 60f;
        report.Actions = monkey.Actions;
        report.HookFaults = host.Runtime.Faults.Count;
        report.HeapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        GC.KeepAlive(host);
        return report;
    }

    private bool LoadingShown(Scene scene) => scene.Find(loadingName) is { } loading && loading.ActiveInHierarchy && HasCanvasAncestor(loading);

    // The splash's own object is named like a loading image but is the splash itself, not a layer on a canvas.
    private static bool HasCanvasAncestor(SceneObject obj)
    {
        for (SceneObject? o = obj.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private bool HasControls(Runtime runtime, Scene scene)
    {
        controls.Clear();
        runtime.Ui.ListControls(scene, controls);
        return controls.Count > 0;
    }
}
