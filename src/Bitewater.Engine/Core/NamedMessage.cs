using System.Collections.Concurrent;
using System.Reflection;

namespace Bitewater.Engine.Core;

/// <summary>
/// Calls a script's public method by name. Each (type, name) is looked up once and turned into a typed
/// delegate, so a delivery costs no reflection and no allocation.
/// </summary>
public static class NamedMessage
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> Cache = new();

    public static bool HasReceiver(Script script, string method) => Find(script.GetType(), method) != null;

    /// <summary>Delivers with no argument; a method that takes one gets its default value.</summary>
    public static bool Deliver(Script script, string method)
    {
        Receiver? receiver = Find(script.GetType(), method);
        if (receiver == null) return false;
        script.Runtime.Faults.Run(script, method, (receiver, script), static s => s.receiver.Call(s.script));
        return true;
    }

    public static bool Deliver<T>(Script script, string method, T argument)
    {
        Receiver? receiver = Find(script.GetType(), method);
        if (receiver == null) return false;
        script.Runtime.Faults.Run(script, method, (receiver, script, argument), static s => s.receiver.Call(s.script, s.argument));
        return true;
    }

    /// <summary>The type of the single parameter of the receiving method, or null for none.</summary>
    public static Type? ParameterType(Type scriptType, string method) => Find(scriptType, method)?.ParameterType;

    private static Receiver? Find(Type type, string method) => Cache.GetOrAdd((type, method), static key => Build(key.Item1, key.Item2));

    private static Receiver? Build(Type type, string name)
    {
        MethodInfo? chosen = null;
        for (Type? t = type; t != null && t != typeof(Script); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethod || m.GetParameters().Length > 1) continue;
                if (chosen == null || m.GetParameters().Length < chosen.GetParameters().Length) chosen = m;
            }
            if (chosen != null) break;
        }
        if (chosen == null) return null;
        ParameterInfo[] parameters = chosen.GetParameters();
        Type receiverType = parameters.Length == 0
            ? typeof(Receiver0<>).MakeGenericType(type)
            : typeof(Receiver1<,>).MakeGenericType(type, parameters[0].ParameterType);
        return (Receiver)Activator.CreateInstance(receiverType, chosen)!;
    }

    private abstract class Receiver
    {
        public abstract Type? ParameterType { get; }
        public abstract void Call(Script script);
        public abstract void Call<TArg>(Script script, TArg argument);
    }

    private sealed class Receiver0<TScript> : Receiver where TScript : Script
    {
        private readonly Action<TScript> call;
        public Receiver0(MethodInfo method) => call = method.CreateDelegate<Action<TScript>>();
        public override Type? ParameterType => null;
        public override void Call(Script script) => call((TScript)script);
        public override void Call<TArg>(Script script, TArg argument) => call((TScript)script);
    }

    private sealed class Receiver1<TScript, TParam> : Receiver where TScript : Script
    {
        private readonly Action<TScript, TParam> call;
        public Receiver1(MethodInfo method) => call = method.CreateDelegate<Action<TScript, TParam>>();
        public override Type? ParameterType => typeof(TParam);
        public override void Call(Script script) => call((TScript)script, default!);

        public override void Call<TArg>(Script script, TArg argument)
        {
            if (argument is TParam value) call((TScript)script, value);
            else if (argument is string text && TryConvert(text, out TParam converted)) call((TScript)script, converted);
            else call((TScript)script, default!);
        }

        // Buttons bound in scenes pass their argument as text ("4", "scuba"); convert once per press.
        private static bool TryConvert(string text, out TParam value)
        {
            object? result = null;
            if (typeof(TParam) == typeof(int) && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i)) result = i;
            else if (typeof(TParam) == typeof(float) && float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f)) result = f;
            else if (typeof(TParam) == typeof(bool) && bool.TryParse(text, out bool b)) result = b;
            value = result is TParam typed ? typed : default!;
            return result != null;
        }
    }
}
