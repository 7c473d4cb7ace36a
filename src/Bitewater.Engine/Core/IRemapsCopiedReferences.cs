namespace Bitewater.Engine.Core;

/// <summary>
/// A component that holds references the cloner cannot reach through its fields (a control's bindings keep their
/// target script inside another object) and points them at the copy's pieces itself. Called on a new copy once every
/// piece of it exists and its fields are remapped, before the copy hooks.
/// </summary>
public interface IRemapsCopiedReferences
{
    void RemapCopiedReferences(Func<Component, Component> map);
}
