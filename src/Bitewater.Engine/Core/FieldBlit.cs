using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Bitewater.Engine.Core;

/// <summary>
/// Copies the instance fields of one object onto another of the same type without allocating: a pooled copy is
/// reset from its template this way every time it is reused. The copier of a type is built once, at its first use.
/// </summary>
internal static class FieldBlit
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> ComponentCopiers = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object>> WholeCopiers = new();

    /// <summary>Every field of a plain object (a material, an animation state), its bases' included.</summary>
    public static void CopyAll(object from, object to) =>
        WholeCopiers.GetOrAdd(from.GetType(), static t => Build(t, stop: typeof(object), skip: static _ => false))(from, to);

    /// <summary>The fields a component type adds to <see cref="Component"/>, except those the reuse fills in itself
    /// (the copy's own arrays and lists, fields marked <see cref="KeptOnReuseAttribute"/>).</summary>
    public static void CopyComponentFields(Component from, Component to) =>
        ComponentCopiers.GetOrAdd(from.GetType(), static t => Build(t, stop: typeof(Component), skip: ObjectCloner.IsFilledOnReuse))(from, to);

    /// <summary>The instance fields declared from <paramref name="type"/> down to, not including, <paramref name="stop"/>.</summary>
    public static IEnumerable<FieldInfo> FieldsDown(Type type, Type stop)
    {
        for (Type? current = type; current != null && current != stop; current = current.BaseType)
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    private static Action<object, object> Build(Type type, Type stop, Func<FieldInfo, bool> skip)
    {
        if (type.IsValueType) throw new ArgumentException($"{type.Name} is a value type", nameof(type));
        // Emitted so readonly fields are written too, as a shallow copy of a new object would have them.
        var method = new DynamicMethod("Blit" + type.Name, null, new[] { typeof(object), typeof(object) }, typeof(FieldBlit).Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        LocalBuilder from = il.DeclareLocal(type), to = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        foreach (FieldInfo field in FieldsDown(type, stop))
        {
            if (skip(field)) continue;
            il.Emit(OpCodes.Ldloc, to);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
