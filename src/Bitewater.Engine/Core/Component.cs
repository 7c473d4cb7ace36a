namespace Bitewater.Engine.Core;

/// <summary>
/// Something attached to a <see cref="SceneObject"/>: a script, a collider, a sound source, a UI element.
/// A component is live while it is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The owner; set when the component is added, before any hook runs.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>The engine services of the running game.</summary>
    public Runtime Runtime => SceneObject.Scene?.Runtime
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not in a running scene");

    public Scene Scene => SceneObject.Scene ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not in a scene");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Scene?.SyncLive(this);
        }
    }

    /// <summary>Enabled, active in the hierarchy and not destroyed: the state in which hooks run.</summary>
    public bool IsLive { get; internal set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal virtual void OnAdded() { }

    /// <summary>Called by the engine when the component turns live or stops being live.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    /// <summary>Shallow copy for template copies; the cloner then remaps references into the copied subtree.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.IsLive = false;
        copy.ResetForCopy();
        return copy;
    }

    /// <summary>Clears run-time engine state that a copy must not share with its template.</summary>
    internal virtual void ResetForCopy() { }

    /// <summary>False for a component that cannot be reset in place; a pooled copy holding one is never reused.</summary>
    internal virtual bool CanResetForReuse(Component template) => true;

    /// <summary>The engine's own state of a reused copy: enabled as the template is, not live.</summary>
    internal void ResetBaseForReuse(Component template)
    {
        enabled = template.enabled;
        IsLive = false;
    }

    /// <summary>After a pooled copy's fields were reset from the template: what <see cref="ResetForCopy"/> and
    /// <see cref="OnCopied"/> do for a new copy. A component that keeps objects of its own across reuses
    /// (<see cref="KeptOnReuseAttribute"/>) resets them here instead of making new ones.</summary>
    internal virtual void ResetForReuse(Component template)
    {
        ResetForCopy();
        OnCopied();
    }

    /// <summary>Lets a component deep-copy values it owns (a material it tints, say) after cloning.</summary>
    protected internal virtual void OnCopied() { }
}
