using System.Numerics;

namespace Bitewater.Engine.Core;

/// <summary>
/// An object of the loaded scene: name, tag, activation, a transform in a hierarchy, and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public SceneObject(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene? Scene { get; internal set; }
    public SceneObject? Parent { get; private set; }
    public ReadOnlyItems<SceneObject> Children => new(children);
    public ReadOnlyItems<Component> Components => new(components);
    public int ChildCount => children.Count;

    /// <summary>True from the moment Destroy is called: a destroyed object gets no messages and no contacts.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Bumped on every transform change, so caches (world matrices, renderer batches) know when to refresh.</summary>
    public int TransformVersion { get; private set; }

    public SceneObject Root
    {
        get
        {
            SceneObject o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    // ---- Transform -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Quaternion Rotation
    {
        // Hamilton order: the local turn is applied first, then the parent's.
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out Matrix4x4 inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Scale, then rotate, then translate, then the parent's; row-vector convention of System.Numerics.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(localScale)
                * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    /// <summary>The size in the world: the scales up the chain multiplied (exact while turns keep the axes lined up).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/> (pitch included).</summary>
    public void LookAt(Vector3 target)
    {
        Vector3 direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Euler.ToQuaternion(eulerDegrees);

    private void Touch()
    {
        TransformVersion++;
        for (int i = 0; i < children.Count; i++) children[i].Touch();
    }

    // ---- Hierarchy -------------------------------------------------------------------------

    public SceneObject? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        // Walked name by name over the path itself: scripts look children up every frame, and a split allocates.
        SceneObject? current = this;
        ReadOnlySpan<char> rest = nameOrPath;
        while (true)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            SceneObject? next = null;
            for (int i = 0; i < current!.children.Count; i++)
                if (part.SequenceEqual(current.children[i].Name)) { next = current.children[i]; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of the whole subtree, this object first.</summary>
    public SceneObject? FindInSubtree(string name)
    {
        if (Name == name) return this;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = children[i].FindInSubtree(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (SceneObject? o = this; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    public void SetParent(SceneObject? parent, bool keepWorldTransform = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsDescendantOf(this))
            throw new InvalidOperationException($"'{parent.Name}' is inside '{Name}' and cannot become its parent");
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        Scene? scene = Scene;
        Parent?.children.Remove(this);
        if (Parent == null) scene?.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else scene?.AddRoot(this);
        if (keepWorldTransform)
        {
            Rotation = worldRotation;
            Position = worldPosition;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            if (parentScale.X != 0f && parentScale.Y != 0f && parentScale.Z != 0f) localScale = worldScale / parentScale;
        }
        Touch();
        scene?.RefreshActivation(this);
    }

    /// <summary>Appends a new child, laid out at local origin.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        AttachChild(child);
        return child;
    }

    /// <summary>Adopts an object built elsewhere as the last child, keeping its local transform.</summary>
    public SceneObject AttachChild(SceneObject child)
    {
        if (child.Parent != null) child.Parent.children.Remove(child);
        else child.Scene?.RemoveRoot(child); // a root of the scene stops being one
        child.Parent = this;
        children.Add(child);
        if (Scene != null) Scene.Adopt(child);
        child.Touch();
        return child;
    }

    // ---- Activation ------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Scene?.RefreshActivation(this);
    }

    /// <summary>Recomputes the hierarchy activation of this subtree and returns the objects whose state changed, in order.</summary>
    internal void CollectActivationChanges(bool parentActive, List<(SceneObject obj, bool nowActive)> changes)
    {
        bool now = parentActive && activeSelf && !IsDestroyed;
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            changes.Add((this, now));
        }
        for (int i = 0; i < children.Count; i++) children[i].CollectActivationChanges(now, changes);
    }

    internal void ForceInactive() => activeInHierarchy = false;

    internal void RemoveChildInternal(SceneObject child) => children.Remove(child);

    internal void DetachFromParentInternal() => Parent = null;

    /// <summary>Set on the root of a copy made for reuse.</summary>
    internal PooledCopy? Pooled { get; set; }

    /// <summary>A removed copy made to look like a new copy of <paramref name="template"/>'s object, outside any scene.</summary>
    internal void ResetForReuse(SceneObject template)
    {
        Name = template.Name;
        Tag = template.Tag;
        localPosition = template.localPosition;
        localRotation = template.localRotation;
        localScale = template.localScale;
        activeSelf = template.activeSelf;
        activeInHierarchy = false;
        IsDestroyed = false;
        Scene = null;
        Touch();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDestroyed();
    }

    /// <summary>Runs the leaving hooks of this subtree, this object first.</summary>
    internal void CollectDestroyed(Scene scene)
    {
        IsDestroyed = true;
        scene.Retire(this);
        for (int i = 0; i < children.Count; i++) children[i].CollectDestroyed(scene);
    }

    // ---- Components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("a component belongs to one object");
        component.SceneObject = this;
        components.Add(component);
        component.OnAdded();
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i])) return components[i];
        return null;
    }

    /// <summary>The component on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o != null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth-first, this object first; inactive objects included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene != null) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene != null) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match) results.Add(match);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(results, includeInactive);
    }

    // ---- Messages --------------------------------------------------------------------------

    /// <summary>Calls every script on this object that has a public method of that name. Inactive or destroyed objects get nothing.</summary>
    public void SendMessage(string method)
    {
        if (!CanReceive) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Script script) NamedMessage.Deliver(script, method);
    }

    public void SendMessage<T>(string method, T argument)
    {
        if (!CanReceive) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Script script) NamedMessage.Deliver(script, method, argument);
    }

    private bool CanReceive => activeInHierarchy && !IsDestroyed && Scene != null && !Scene.TearingDown;

    public override string ToString() => Name;

    /// <summary>"Root/Child/Name", for logs.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;
}
