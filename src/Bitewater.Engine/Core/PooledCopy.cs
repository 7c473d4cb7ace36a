namespace Bitewater.Engine.Core;

/// <summary>
/// A copy of a template kept for reuse: its root, and which of its objects and components stands for which of the
/// template's, so a reuse can reset every piece from the piece it was copied from.
/// </summary>
internal sealed class PooledCopy
{
    public PooledCopy(SceneObject template, SceneObject root, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        Template = template;
        Root = root;
        Objects = objects;
        Components = components;
    }

    public SceneObject Template { get; }
    public SceneObject Root { get; }
    /// <summary>Template object to copy object.</summary>
    public Dictionary<SceneObject, SceneObject> Objects { get; }
    /// <summary>Template component to copy component.</summary>
    public Dictionary<Component, Component> Components { get; }
}
