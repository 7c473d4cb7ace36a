using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Settings;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Hosting;

/// <summary>
/// Runs the game with no window: fixed 1/60 s frames stepped by the caller. Tests and --headless drive it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(SceneCatalogue catalogue, SettingsStore? store = null, int seed = 0, bool strict = true)
    {
        Runtime = GameRuntime.Create(catalogue, store ?? SettingsStore.InMemory(), seed: seed);
        Runtime.Faults.Strict = strict;
        Runtime.InputSource = Input;
    }

    /// <summary>The name of the one scene <see cref="ForScene"/> builds, unless it is given another.</summary>
    public const string StageScene = "Stage";

    /// <summary>
    /// A run of one scene laid out by <paramref name="build"/>, loaded and live on return; no frame has run yet.
    /// <paramref name="alsoListed"/> are the scenes it may ask for by name (a test lists stand-ins there).
    /// </summary>
    public static HeadlessHost ForScene(Action<Scene> build, SettingsStore? store = null, int seed = 0, bool strict = true,
        string name = StageScene, params SceneDefinition[] alsoListed)
    {
        var catalogue = new SceneCatalogue().Add(name, build);
        foreach (SceneDefinition scene in alsoListed) catalogue.Add(scene.Name, scene.Build);
        var host = new HeadlessHost(catalogue, store, seed, strict);
        host.Load(name);
        return host;
    }

    public Runtime Runtime { get; }
    public QueuedInput Input { get; } = new();
    public SettingsStore Store => Runtime.Settings;
    public DebugLog Log => Runtime.Log;
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("no scene is loaded");
    public string SceneName => Runtime.ActiveScene?.Name ?? "";
    public HeadlessPlatform Platform => (HeadlessPlatform)Runtime.Platform;

    public Scene Load(string sceneName) => Runtime.LoadSceneNow(sceneName);
    public Scene Load(int buildIndex) => Runtime.LoadSceneNow(buildIndex);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame();
    }

    /// <summary>Runs frames covering that many seconds of unscaled time (60 a second).</summary>
    public void RunFor(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Steps until the condition holds; false if it never did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Round(maxSeconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.RunFrame();
        }
        return condition();
    }

    /// <summary>An object of the scene by name or path, shown or hidden; fails loudly if it is not there.</summary>
    public SceneObject Find(string nameOrPath) =>
        Scene.FindIncludingInactive(nameOrPath) ?? throw new InvalidOperationException($"no object '{nameOrPath}' in scene '{SceneName}'");

    public T Find<T>(string nameOrPath) where T : class =>
        Find(nameOrPath).GetComponent<T>() ?? throw new InvalidOperationException($"'{nameOrPath}' has no {typeof(T).Name}");

    /// <summary>Presses and releases a shown control, found by object name, label text or bound handler.</summary>
    public void Click(string target)
    {
        switch (Control(target))
        {
            case Button b: b.Click(); break;
            case HoldButton h: h.Press(); h.Release(); break;
        }
    }

    public void Hold(string target) => ((HoldButton)Control(target)).Press();
    public void Release(string target) => ((HoldButton)Control(target)).Release();

    public bool CanClick(string target) => Runtime.Ui.FindControl(Scene, target) != null;

    private Component Control(string target) =>
        Runtime.Ui.FindControl(Scene, target) ?? throw new InvalidOperationException($"no shown control '{target}' in scene '{SceneName}'");

    public void Key(Key key, bool down) => Input.Key(key, down);
    public void Touch(int finger, bool down, Vector2 position) => Input.Finger(finger, down, position);
}
