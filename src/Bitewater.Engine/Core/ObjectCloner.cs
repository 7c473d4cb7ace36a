using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Bitewater.Engine.Core;

/// <summary>
/// Deep copies of templates: the subtree is cloned with its components' field values, and every reference
/// that pointed inside the template's subtree points at the matching copy. References outside it are kept.
/// The fields to remap are found once per component type.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static SceneObject Clone(SceneObject template) => Copy(template).Root;

    /// <summary>A deep copy that remembers which of its pieces stands for which of the template's, so it can be reused
    /// once it has been removed.</summary>
    public static PooledCopy CloneForPool(SceneObject template)
    {
        PooledCopy pooled = Copy(template);
        pooled.Root.Pooled = pooled;
        return pooled;
    }

    private static PooledCopy Copy(SceneObject template)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        SceneObject root = CopyTree(template, objects, components);
        foreach (Component copy in components.Values) Remap(copy, objects, components);
        Component MapComponent(Component c) => components.TryGetValue(c, out Component? m) ? m : c;
        foreach (Component copy in components.Values)
            if (copy is IRemapsCopiedReferences remaps) remaps.RemapCopiedReferences(MapComponent);
        foreach (Component copy in components.Values) copy.OnCopied();
        return new PooledCopy(template, root, objects, components);
    }

    // ---- Reuse -------------------------------------------------------------------------------

    /// <summary>True when the copy still has the template's shape (the same objects and components, none added, moved
    /// or taken away) and every component can be reset in place.</summary>
    public static bool CanReuse(PooledCopy entry) => !entry.Template.IsDestroyed && SameShape(entry.Template, entry.Root, entry);

    private static bool SameShape(SceneObject template, SceneObject copy, PooledCopy entry)
    {
        if (!entry.Objects.TryGetValue(template, out SceneObject? mapped) || mapped != copy) return false;
        if (template.ChildCount != copy.ChildCount) return false;
        ReadOnlyItems<Component> tc = template.Components, cc = copy.Components;
        if (tc.Count != cc.Count) return false;
        for (int i = 0; i < tc.Count; i++)
        {
            if (!entry.Components.TryGetValue(tc[i], out Component? c) || c != cc[i] || !c.CanResetForReuse(tc[i])) return false;
        }
        for (int i = 0; i < template.ChildCount; i++)
            if (!SameShape(template.Children[i]!, copy.Children[i]!, entry)) return false;
        return true;
    }

    /// <summary>Resets a removed copy to what a new copy of its template would be: each object's name, tag, transform and
    /// shown state, each component's field values (references into the template pointing at the copy's pieces, arrays
    /// and lists the copy's own), and the engine state a new component starts with. Call only after <see cref="CanReuse"/>.</summary>
    public static void Reset(PooledCopy entry)
    {
        ResetTree(entry.Template, entry.Root, entry);
    }

    private static void ResetTree(SceneObject template, SceneObject copy, PooledCopy entry)
    {
        copy.ResetForReuse(template);
        ReadOnlyItems<Component> tc = template.Components, cc = copy.Components;
        for (int i = 0; i < tc.Count; i++) ResetComponent(tc[i], cc[i], entry);
        for (int i = 0; i < template.ChildCount; i++) ResetTree(template.Children[i]!, copy.Children[i]!, entry);
    }

    private static void ResetComponent(Component template, Component copy, PooledCopy entry)
    {
        copy.ResetBaseForReuse(template);
        FieldBlit.CopyComponentFields(template, copy);
        foreach (RefillField refill in RefillFieldsOf(copy.GetType()))
        {
            FieldInfo field = refill.Field;
            if (refill.Kind == RefillKind.Array) RefillArray(field, template, copy, entry);
            else if (refill.Kind == RefillKind.List) RefillList(refill, template, copy, entry);
            else
            {
                // Blitted from the template: a reference inside it points at the copy's piece.
                object? value = field.GetValue(copy);
                object? mapped = Map(value, entry.Objects, entry.Components);
                if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
            }
        }
        copy.ResetForReuse(template);
    }

    private static void RefillArray(FieldInfo field, Component template, Component copy, PooledCopy entry)
    {
        var source = (Array?)field.GetValue(template);
        var own = (Array?)field.GetValue(copy);
        if (source == null) { field.SetValue(copy, null); return; }
        if (own == null || ReferenceEquals(own, source) || own.GetType() != source.GetType() || own.Length != source.Length)
        {
            field.SetValue(copy, CopyArray(source, entry.Objects, entry.Components));
            return;
        }
        Array.Copy(source, own, source.Length);
        if (HoldsReferences(own.GetType().GetElementType()))
        {
            var items = (object?[])own;
            for (int i = 0; i < items.Length; i++) items[i] = Map(items[i], entry.Objects, entry.Components);
        }
    }

    private static void RefillList(RefillField refill, Component template, Component copy, PooledCopy entry)
    {
        FieldInfo field = refill.Field;
        var source = (IList?)field.GetValue(template);
        var own = (IList?)field.GetValue(copy);
        if (source == null) { field.SetValue(copy, null); return; }
        if (own == null || ReferenceEquals(own, source) || own.GetType() != source.GetType())
        {
            field.SetValue(copy, CopyList(source, entry.Objects, entry.Components));
            return;
        }
        if (refill.CopyValues != null)
        {
            refill.CopyValues(source, own);
            return;
        }
        own.Clear();
        for (int i = 0; i < source.Count; i++) own.Add(Map(source[i], entry.Objects, entry.Components));
    }

    private enum RefillKind { Reference, Array, List }

    /// <summary>A field the reuse fills after the blit; a list of values has a typed copier (its indexer would box).</summary>
    private sealed record RefillField(FieldInfo Field, RefillKind Kind, Action<object, object>? CopyValues);

    private static readonly ConcurrentDictionary<Type, RefillField[]> RefillFields = new();

    private static RefillField[] RefillFieldsOf(Type type) => RefillFields.GetOrAdd(type, static t =>
    {
        var result = new List<RefillField>();
        foreach (FieldInfo f in FieldsOf(t))
        {
            if (f.IsDefined(typeof(KeptOnReuseAttribute), inherit: false)) continue;
            Type ft = f.FieldType;
            if (ft.IsArray || ft == typeof(Array)) result.Add(new RefillField(f, RefillKind.Array, null));
            else if (IsList(ft))
            {
                Type element = ft.GetGenericArguments()[0];
                Action<object, object>? values = HoldsReferences(element) ? null
                    : typeof(ObjectCloner).GetMethod(nameof(CopyValues), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(element).CreateDelegate<Action<object, object>>();
                result.Add(new RefillField(f, RefillKind.List, values));
            }
            else result.Add(new RefillField(f, RefillKind.Reference, null));
        }
        return result.ToArray();
    });

    private static void CopyValues<T>(object source, object own)
    {
        var to = (List<T>)own;
        to.Clear();
        to.AddRange((List<T>)source);
    }

    /// <summary>Fields the reuse fills in itself rather than blitting: the copy's own arrays and lists, and those a component keeps.</summary>
    internal static bool IsFilledOnReuse(FieldInfo field) =>
        field.FieldType.IsArray || field.FieldType == typeof(Array) || IsList(field.FieldType)
        || field.IsDefined(typeof(KeptOnReuseAttribute), inherit: false);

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
