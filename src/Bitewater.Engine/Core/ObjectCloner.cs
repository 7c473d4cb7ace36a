using System.Collections;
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
                case SceneObject or Component:
                    field.SetValue(copy, Map(value, objects, components));
                    break;
                // A copy owns its arrays and lists (readonly ones too); sharing them with the template would let one change the other.
                case Array array:
                    field.SetValue(copy, CopyArray(array, objects, components));
                    break;
                case IList list when IsList(list.GetType()):
                    field.SetValue(copy, CopyList(list, objects, components));
                    break;
            }
        }
    }

    private static object? Map(object? item, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components) => item switch
    {
        SceneObject o when objects.TryGetValue(o, out SceneObject? mapped) => mapped,
        Component c when components.TryGetValue(c, out Component? mapped) => mapped,
        _ => item,
    };

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool HoldsReferences(Type? element) => element != null && !element.IsValueType && element != typeof(string);

    private static Array CopyArray(Array source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = (Array)source.Clone();
        if (HoldsReferences(copy.GetType().GetElementType()))
            for (int i = 0; i < copy.Length; i++) copy.SetValue(Map(copy.GetValue(i), objects, components), i);
        return copy;
    }

    private static IList CopyList(IList source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (object? item in source) copy.Add(Map(item, objects, components));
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
                if (typeof(SceneObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft)
                    || ft.IsArray || ft == typeof(Array) || IsList(ft) || ft == typeof(object))
                    fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
