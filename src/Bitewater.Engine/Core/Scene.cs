namespace Bitewater.Engine.Core;

/// <summary>
/// The loaded scene: its root objects, every script on them, and what the runtime's systems keep for it (its physics
/// world, its look). While a scene is being built no hooks run; when it goes live every active object gets its creation hooks.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Script> scripts = new();
    private readonly List<Script> pendingStart = new();
    private readonly Stack<List<(SceneObject, bool)>> changeLists = new();
    private bool building = true;
    private readonly PartSet parts = new();

    /// <summary>Removed copies of templates waiting to be reused.</summary>
    internal CopyPool Pool { get; } = new();

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        LoadedAt = runtime.Time.UnscaledTime;
    }

    /// <summary>Unscaled game time when the scene was built.</summary>
    public double LoadedAt { get; }

    public Runtime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<Script> Scripts => scripts;

    internal bool TearingDown { get; set; }

    /// <summary>Where live colliders are kept; the physics system sets its world here.</summary>
    internal IColliderWorld? Colliders { get; set; }

    /// <summary>What a system keeps for this scene, or null; the systems' own properties on the scene read it.</summary>
    public T? FindPart<T>() where T : class => parts.Find<T>();

    /// <summary>The part of that type, made on first ask.</summary>
    public T GetOrAddPart<T>() where T : class, new()
    {
        T? part = parts.Find<T>();
        if (part == null) parts.Set(part = new T());
        return part;
    }

    public void SetPart<T>(T part) where T : class => parts.Set(part);

    /// <summary>Creates an object at the root of the scene, or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) parent.AttachChild(obj);
        else AddRootObject(obj);
        return obj;
    }

    public void AddRootObject(SceneObject obj)
    {
        obj.Parent?.RemoveChildInternal(obj);
        AddRoot(obj);
        Adopt(obj);
    }

    /// <summary>The first active object with that name, searched depth-first through the roots.
    /// A path "A/B" walks children from a root named A.</summary>
    public SceneObject? Find(string nameOrPath) => FindObject(nameOrPath, includeInactive: false);

    public SceneObject? FindIncludingInactive(string nameOrPath) => FindObject(nameOrPath, includeInactive: true);

    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject root in roots)
        {
            SceneObject? found = FindTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (SceneObject root in roots) CollectTag(root, tag, results);
    }

    // ---- Building and activation ----------------------------------------------------------

    /// <summary>Ends the build: every active object gets its creation hooks, in hierarchy order.</summary>
    internal void GoLive()
    {
        building = false;
        for (int i = 0; i < roots.Count; i++) RefreshActivation(roots[i]);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Registers an object (and its subtree) with this scene.</summary>
    internal void Adopt(SceneObject obj)
    {
        Register(obj);
        RefreshActivation(obj);
    }

    private void Register(SceneObject obj)
    {
        if (obj.Scene != this)
        {
            obj.Scene = this;
            foreach (Component c in obj.Components) OnComponentAdded(c);
        }
        for (int i = 0; i < obj.ChildCount; i++) Register(obj.Children[i]);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Script script && !scripts.Contains(script))
        {
            scripts.Add(script);
            // Its messages are ready before any is sent: the first of a level costs what every later one does.
            NamedMessage.Prepare(script.GetType());
        }
        if (component.SceneObject.Scene == this) SyncLive(component);
    }

    internal void RefreshActivation(SceneObject obj)
    {
        if (building || obj.Scene != this) return;
        bool parentActive = obj.Parent == null || obj.Parent.ActiveInHierarchy;
        List<(SceneObject, bool)> changes = changeLists.Count > 0 ? changeLists.Pop() : new();
        changes.Clear();
        obj.CollectActivationChanges(parentActive, changes);
        foreach ((SceneObject changed, bool nowActive) in changes)
        {
            foreach (Component c in changed.Components) SyncLive(c);
            if (!nowActive) EndSequences(changed);
        }
        changes.Clear();
        changeLists.Push(changes);
    }

    private static void EndSequences(SceneObject obj)
    {
        foreach (Component c in obj.Components)
            if (c is Script s) SequenceRunner.EndAll(s);
    }

    /// <summary>Brings a component's live state in line with its object and enabled flag, running the hooks that go with it.</summary>
    internal void SyncLive(Component component)
    {
        if (building || TearingDown) return;
        SceneObject obj = component.SceneObject;
        bool active = obj.ActiveInHierarchy && !obj.IsDestroyed;
        if (component is Script script && active && !script.Awoken)
        {
            script.Awoken = true;
            Runtime.Faults.Run(script, "Awake", static s => s.Awake());
            if (!obj.ActiveInHierarchy) return; // the creation hook hid its own object
        }
        bool shouldBeLive = active && component.Enabled;
        if (shouldBeLive == component.IsLive) return;
        component.IsLive = shouldBeLive;
        component.OnLiveChanged(shouldBeLive);
        if (component is not Script live) return;
        if (shouldBeLive)
        {
            Runtime.Faults.Run(live, "OnEnable", static s => s.OnEnable());
            if (!live.Started && !live.PendingStart)
            {
                live.PendingStart = true;
                pendingStart.Add(live);
            }
        }
        else
        {
            Runtime.Faults.Run(live, "OnDisable", static s => s.OnDisable());
        }
    }

    // ---- Frame hooks ------------------------------------------------------------------------

    internal void RunStarts()
    {
        // Starts may create objects whose scripts join the list; they start in this same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Script s = pendingStart[i];
            if (!s.IsLive || s.Started || s.SceneObject.IsDestroyed) continue;
            s.Started = true;
            Runtime.Faults.Run(s, "Start", static x => x.Start());
        }
        int kept = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Script s = pendingStart[i];
            if (!s.Started && !s.SceneObject.IsDestroyed) pendingStart[kept++] = s;
            else s.PendingStart = false;
        }
        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    internal void RunUpdates() => RunFrameHook("Update", static x => x.Update());
    internal void RunFixedUpdates() => RunFrameHook("FixedUpdate", static x => x.FixedUpdate());
    internal void RunLateUpdates() => RunFrameHook("LateUpdate", static x => x.LateUpdate());

    /// <summary>A per-frame hook on every started, live script, in the order they joined the scene.</summary>
    private void RunFrameHook(string hook, Action<Script> call)
    {
        for (int i = 0; i < scripts.Count; i++)
        {
            Script s = scripts[i];
            if (s.IsLive && s.Started && !s.SceneObject.IsDestroyed) Runtime.Faults.Run(s, hook, call);
        }
    }

    internal void RunQuit()
    {
        for (int i = 0; i < scripts.Count; i++)
            Runtime.Faults.Run(scripts[i], "OnApplicationQuit", static x => x.OnApplicationQuit());
    }

    // ---- Destruction ------------------------------------------------------------------------

    /// <summary>Takes a destroyed object out of the scene: disable hooks, destroy hooks, then detach.</summary>
    internal void Remove(SceneObject obj)
    {
        obj.CollectDestroyed(this);
        if (obj.Parent != null) obj.Parent.RemoveChildInternal(obj);
        else roots.Remove(obj);
        obj.DetachFromParentInternal();
        // Only now, gone from the scene with its leaving hooks run, may a pooled copy come back as a new one.
        if (obj.Pooled != null) Pool.Return(obj);
    }

    internal void Retire(SceneObject obj)
    {
        foreach (Component c in obj.Components)
        {
            if (c.IsLive)
            {
                c.IsLive = false;
                c.OnLiveChanged(false);
                if (c is Script s) Runtime.Faults.Run(s, "OnDisable", static x => x.OnDisable());
            }
            if (c is Script script)
            {
                if (script.Awoken) Runtime.Faults.Run(script, "OnDestroy", static x => x.OnDestroy());
                SequenceRunner.EndAll(script);
                scripts.Remove(script);
            }
        }
        obj.ForceInactive();
        Runtime.DelayedCalls.ForgetObject(obj);
    }

    /// <summary>Tears the whole scene down: no messages are delivered while it goes.</summary>
    internal void TearDown()
    {
        TearingDown = true;
        for (int i = roots.Count - 1; i >= 0; i--) roots[i].CollectDestroyed(this);
        roots.Clear();
        scripts.Clear();
        pendingStart.Clear();
    }

    // ---- Look-ups ---------------------------------------------------------------------------

    private SceneObject? FindObject(string nameOrPath, bool includeInactive)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            string first = nameOrPath[..slash];
            foreach (SceneObject root in roots)
            {
                if (root.Name != first) continue;
                SceneObject? found = root.FindChild(nameOrPath[(slash + 1)..]);
                if (found != null && (includeInactive || found.ActiveInHierarchy)) return found;
            }
            return null;
        }
        foreach (SceneObject root in roots)
        {
            SceneObject? found = FindByName(root, nameOrPath, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name && !obj.IsDestroyed) return obj;
        for (int i = 0; i < obj.ChildCount; i++)
        {
            SceneObject? found = FindByName(obj.Children[i], name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Tag == tag && !obj.IsDestroyed) return obj;
        for (int i = 0; i < obj.ChildCount; i++)
        {
            SceneObject? found = FindTag(obj.Children[i], tag);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Tag == tag && !obj.IsDestroyed) results.Add(obj);
        for (int i = 0; i < obj.ChildCount; i++) CollectTag(obj.Children[i], tag, results);
    }
}
