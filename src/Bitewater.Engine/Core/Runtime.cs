using System.Numerics;
using Bitewater.Engine.Input;
using Bitewater.Engine.Platform;
using Bitewater.Engine.Settings;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Core;

/// <summary>
/// The running game: its core services and the frame loop. One frame is one fixed 1/60 s tick:
/// input, physics steps, starts, updates, sequences and delayed calls, late work, (draw), then the end of frame
/// where destroyed objects go and a requested scene is loaded. The systems above the core (the UI, sound, screen
/// effects, physics, animations) are registered with it by whoever composes the game and run at their points of the frame.
/// </summary>
public sealed class Runtime
{
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly List<IRuntimeSystem> systems = new();
    private readonly PartSet parts = new();
    private string? requestedScene;
    private int requestedIndex = -1;
    private bool quitRequested;
    private double fallbackAt = double.PositiveInfinity;

    /// <summary>Unscaled seconds between asking for a scene the game lacks and going to the fallback scene.</summary>
    public const float MissingSceneDelay = 1.5f;

    public Runtime(SceneCatalogue catalogue, SettingsStore settings, IPlatform? platform = null, int seed = 0)
    {
        Catalogue = catalogue;
        Settings = settings;
        Log = new DebugLog();
        Faults = new HookFaults(Log);
        Platform = platform ?? new HeadlessPlatform(Log);
        Seed = seed;
        Random = new GameRandom(seed);
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCalls(this);
    }

    public SceneCatalogue Catalogue { get; }
    public SettingsStore Settings { get; }
    public DebugLog Log { get; }
    public HookFaults Faults { get; }
    public IPlatform Platform { get; }
    public GameRandom Random { get; }

    /// <summary>The seed of <see cref="Random"/>, for tools that need dice of their own without moving the game's.</summary>
    public int Seed { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    /// <summary>The window the settings ask for.</summary>
    public WindowMode Window { get; } = new();
    public SequenceRunner Sequences { get; }
    public DelayedCalls DelayedCalls { get; }
    /// <summary>What outlives a scene load: flags the game keeps for the whole run.</summary>
    public ProgramState State { get; } = new();

    /// <summary>Where input comes from each frame: the window, a script, or nothing.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>The size of the UI canvas in reference units (1280 x 720 headless); the window keeps it current.</summary>
    public Vector2 CanvasSize { get; set; } = new(1280f, 720f);

    public Scene? ActiveScene { get; private set; }
    public bool QuitRequested => quitRequested;

    /// <summary>Told after each scene load, with the scene's name (the program's --log prints it).</summary>
    public event Action<Scene>? SceneLoaded;

    // ---- Systems ---------------------------------------------------------------------------

    /// <summary>Adds a part of the game (a system, or a service such as the on-screen axes), one of each type.
    /// A part that is an <see cref="IRuntimeSystem"/> joins the frame after those added before it.</summary>
    public T Register<T>(T part) where T : class
    {
        if (parts.Find<T>() != null) throw new InvalidOperationException($"a {typeof(T).Name} is already registered");
        parts.Set(part);
        if (part is IRuntimeSystem system) systems.Add(system);
        return part;
    }

    /// <summary>The registered part of that type; the systems' own properties on the runtime read it.</summary>
    public T Get<T>() where T : class =>
        parts.Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} is registered with this runtime");

    // ---- Scenes ----------------------------------------------------------------------------

    /// <summary>Asks for a scene by name; it loads at the end of this frame. An unknown name logs an error and, after
    /// a moment, loads the catalogue's fallback scene.</summary>
    public void LoadScene(string name)
    {
        if (Catalogue.IndexOf(name) < 0)
        {
            Log.Error($"no scene named '{name}' in this game");
            if (Catalogue.FallbackScene is { } fallback && Catalogue.IndexOf(fallback) >= 0 && double.IsPositiveInfinity(fallbackAt))
                fallbackAt = Time.UnscaledTime + MissingSceneDelay;
            return;
        }
        requestedScene = name;
        requestedIndex = -1;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Catalogue.Count)
        {
            Log.Error($"no scene at build index {buildIndex}");
            return;
        }
        requestedIndex = buildIndex;
        requestedScene = null;
    }

    /// <summary>Loads a scene at once, outside the frame loop: the start of the game and tests.</summary>
    public Scene LoadSceneNow(string name)
    {
        int index = Catalogue.IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        return SwapScene(index);
    }

    public Scene LoadSceneNow(int buildIndex) => SwapScene(buildIndex);

    private Scene SwapScene(int index)
    {
        Scene? old = ActiveScene;
        if (old != null)
        {
            old.TearDown();
            pendingDestroy.Clear();
        }
        // Cleared after the teardown: a scene asked for by the old scene's leaving hooks goes with it.
        requestedScene = null;
        requestedIndex = -1;
        fallbackAt = double.PositiveInfinity;
        Sequences.Clear();
        DelayedCalls.Clear();
        // A new scene starts with the cursor free; a scene that wants the mouse to look asks again.
        Input.WantsCursorCaptured = false;
        Faults.ForgetScripts();
        for (int i = 0; i < systems.Count; i++) systems[i].SceneChanging(old);
        SceneDefinition definition = Catalogue[index];
        var scene = new Scene(this, definition.Name, index);
        for (int i = 0; i < systems.Count; i++) systems[i].SceneCreated(scene);
        ActiveScene = scene;
        definition.Build(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    // ---- Objects ---------------------------------------------------------------------------

    /// <summary>A deep copy of a template: its subtree, its scripts' field values, and references inside it pointing at the copies.
    /// The copy joins the scene at the root, in the template's active state.</summary>
    public SceneObject Instantiate(SceneObject template) =>
        Instantiate(template, template.Position, template.Rotation);

    /// <param name="pooled">Reuse a removed copy of the same template when there is one. It comes back exactly as a new
    /// copy would (field values, creation hooks, transform, shown state, tag, children, components' state), so only
    /// one thing differs: a reference kept to the removed copy sees it alive again. Spawners that drop every reference
    /// to what they destroyed use it; a level then allocates nothing for its spawns once the first copies exist.</param>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, bool pooled = false)
    {
        Scene scene = ActiveScene ?? throw new InvalidOperationException("no scene is loaded");
        SceneObject copy = pooled ? scene.Pool.Take(template) : ObjectCloner.Clone(template);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        scene.AddRootObject(copy);
        return copy;
    }

    /// <summary>Makes pooled copies of a template ahead (at a level's start), so the first <paramref name="count"/> alive
    /// at once are reused ones too.</summary>
    public void PrewarmCopies(SceneObject template, int count) =>
        (ActiveScene ?? throw new InvalidOperationException("no scene is loaded")).Pool.Prewarm(template, count);

    public SceneObject Instantiate(SceneObject template, bool pooled) =>
        Instantiate(template, template.Position, template.Rotation, pooled);

    /// <summary>Removes an object at the end of this frame (or after a delay in game seconds).
    /// It counts as gone for messages and contacts at once.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        if (delay > 0f)
        {
            DelayedCalls.ScheduleDestroy(target, delay);
            return;
        }
        target.MarkDestroyed();
        pendingDestroy.Add(target);
    }

    public void Quit() => quitRequested = true;

    // ---- The frame -------------------------------------------------------------------------

    /// <summary>Steps 1 to 6 of a frame; drawing comes next, then <see cref="EndFrame"/>.</summary>
    public void Tick()
    {
        Scene? scene = ActiveScene;
        Time.BeginFrame(GameTime.FrameSeconds);
        Input.BeginFrame(InputSource, Time);
        for (int i = 0; i < systems.Count; i++) systems[i].AfterInput(scene);
        if (scene == null) return;

        while (Time.PhysicsAccumulator + 1e-9 >= GameTime.FixedDeltaTime)
        {
            Time.PhysicsAccumulator -= GameTime.FixedDeltaTime;
            scene.RunFixedUpdates();
            for (int i = 0; i < systems.Count; i++) systems[i].PhysicsStep(scene, GameTime.FixedDeltaTime);
        }
        scene.RunStarts();
        scene.RunUpdates();
        Sequences.Tick(Time);
        DelayedCalls.Tick(Time);
        for (int i = 0; i < systems.Count; i++) systems[i].BeforeLateUpdate(scene);
        scene.RunLateUpdates();
    }

    /// <summary>Step 8: destroyed objects go, then the requested scene is loaded.</summary>
    public void EndFrame()
    {
        Scene? scene = ActiveScene;
        if (scene != null)
        {
            for (int i = 0; i < pendingDestroy.Count; i++)
            {
                SceneObject obj = pendingDestroy[i];
                if (obj.Scene == scene) scene.Remove(obj);
            }
        }
        pendingDestroy.Clear();
        if (requestedScene != null) SwapScene(Catalogue.IndexOf(requestedScene));
        else if (requestedIndex >= 0) SwapScene(requestedIndex);
        else if (Time.UnscaledTime >= fallbackAt) SwapScene(Catalogue.IndexOf(Catalogue.FallbackScene!));
    }

    public void RunFrame()
    {
        Tick();
        EndFrame();
    }

    /// <summary>The quit hooks, then the settings are saved.</summary>
    public void Shutdown()
    {
        ActiveScene?.RunQuit();
        Settings.Save();
    }
}
