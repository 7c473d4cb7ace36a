using System.Collections.Concurrent;
using System.Reflection;

namespace Bitewater.Engine;

/// <summary>
/// Deep copies of templates: the subtree is cloned with its components' field values, and every reference
/// that pointed inside the template's subtree points at the matching copy. References outside it are kept.
/// The fields to remap are found once per component type.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static SceneObject Clone(SceneObject template)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        SceneObject root = CopyTree(template, objects, components);
        foreach (Component copy in components.Values) Remap(copy, objects, components);
        Script MapScript(Script s) => components.TryGetValue(s, out Component? m) ? (Script)m : s;
        foreach (Component copy in components.Values)
        {
            if (copy is Button button) button.RemapBindings(MapScript);
            else if (copy is HoldButton hold) hold.RemapBindings(MapScript);
        }
        foreach (Component copy in components.Values) copy.OnCopied();
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag };
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        objects[source] = copy;
        foreach (Component c in source.Components)
        {
            Component cloned = c.CloneShallow();
            components[c] = cloned;
            copy.AddComponent(cloned);
        }
        foreach (SceneObject child in source.Children)
            copy.AttachChild(CopyTree(child, objects, components));
        return copy;
    }

    private static void Remap(Component copy, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (FieldInfo field in FieldsOf(copy.GetType()))
        {
            object? value = field.GetValue(copy);
            switch (value)
            {
                case SceneObject o when objects.TryGetValue(o, out SceneObject? mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Component c when components.TryGetValue(c, out Component? mappedComponent):
                    field.SetValue(copy, mappedComponent);
                    break;
                case Array array when IsReferenceArray(array):
                    field.SetValue(copy, RemapArray(array, objects, components));
                    break;
            }
        }
    }

    private static bool IsReferenceArray(Array array)
    {
        Type? element = array.GetType().GetElementType();
        return element != null && (typeof(SceneObject).IsAssignableFrom(element) || typeof(Component).IsAssignableFrom(element));
    }

    private static Array RemapArray(Array source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = (Array)source.Clone();
        for (int i = 0; i < copy.Length; i++)
        {
            object? item = copy.GetValue(i);
            if (item is SceneObject o && objects.TryGetValue(o, out SceneObject? mapped)) copy.SetValue(mapped, i);
            else if (item is Component c && components.TryGetValue(c, out Component? mappedComponent)) copy.SetValue(mappedComponent, i);
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Type ft = f.FieldType;
                bool reference = typeof(SceneObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft)
                    || (ft.IsArray && (typeof(SceneObject).IsAssignableFrom(ft.GetElementType()!) || typeof(Component).IsAssignableFrom(ft.GetElementType()!)))
                    || ft == typeof(object);
                if (reference && !f.IsInitOnly) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
