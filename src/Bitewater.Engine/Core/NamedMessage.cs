using System.Collections.Concurrent;
using System.Reflection;

namespace Bitewater.Engine.Core;

/// <summary>
/// Calls a script's method by name. The receivers of a script type (one typed delegate per method name) are all
/// made at once, when a script of that type first joins a scene, so a delivery costs no reflection and no
/// allocation, not even the first one of a name in a level.
/// </summary>
public static class NamedMessage
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Receiver>> Receivers = new();

    /// <summary>Makes the receivers of every method of the script's type, unless they are made already.</summary>
    public static void Prepare(Type scriptType) => ReceiversOf(scriptType);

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
        script.Runtime.Faults.Run(script, method, (receiver, script, argument), static s => Call(s.receiver, s.script, s.argument));
        return true;
    }

    // Plain virtual calls, no generic virtual one: the first call of a generic virtual method for a new pair of
    // types costs the runtime kilobytes, and a button's first press made one.
    private static void Call<T>(Receiver receiver, Script script, T argument)
    {
        if (receiver is Receiver<T> typed) typed.Call(script, argument);
        else if (receiver.ParameterType == null) receiver.Call(script);
        else receiver.CallWith(script, argument); // an argument of another type (text for a number), boxed
    }

    /// <summary>The type of the single parameter of the receiving method, or null for none.</summary>
    public static Type? ParameterType(Type scriptType, string method) => Find(scriptType, method)?.ParameterType;

    private static Receiver? Find(Type type, string method) =>
        ReceiversOf(type).TryGetValue(method, out Receiver? receiver) ? receiver.Made(type) : null;

    private static Dictionary<string, Receiver> ReceiversOf(Type type) => Receivers.GetOrAdd(type, static t => Build(t));

    // A name is answered by the most derived type that declares a method of that name, and among its methods of
    // that name by the one with the fewest parameters (none before one); generic ones and those of two or more never.
    private static Dictionary<string, Receiver> Build(Type type)
    {
        var chosen = new Dictionary<string, (MethodInfo Method, int Parameters)>(StringComparer.Ordinal);
        for (Type? t = type; t != null && t != typeof(Script); t = t.BaseType)
        {
            var declaredHere = new Dictionary<string, (MethodInfo, int)>(StringComparer.Ordinal);
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.IsGenericMethod || chosen.ContainsKey(m.Name)) continue;
                int count = m.GetParameters().Length;
                if (count > 1) continue;
                if (!declaredHere.TryGetValue(m.Name, out (MethodInfo, int Parameters) best) || count < best.Parameters)
                    declaredHere[m.Name] = (m, count);
            }
            foreach (KeyValuePair<string, (MethodInfo, int)> pair in declaredHere) chosen[pair.Key] = pair.Value;
        }
        var receivers = new Dictionary<string, Receiver>(chosen.Count, StringComparer.Ordinal);
        foreach (KeyValuePair<string, (MethodInfo Method, int Parameters)> pair in chosen)
            receivers[pair.Key] = (CanMake(pair.Value.Method) ? Make(type, pair.Value.Method) : null) ?? new Unmade(pair.Value.Method);
        return receivers;
    }

    // Most methods that return a value or take a reference can never be receivers; they are told apart without
    // the exception that trying to make one would throw.
    private static bool CanMake(MethodInfo method)
    {
        if (method.ReturnType != typeof(void)) return false;
        ParameterInfo[] parameters = method.GetParameters();
        return parameters.Length == 0 || parameters[0].ParameterType is { IsByRef: false, IsPointer: false, IsByRefLike: false };
    }

    private static Receiver? Make(Type type, MethodInfo method, bool rethrow = false)
    {
        try
        {
            ParameterInfo[] parameters = method.GetParameters();
            Type receiverType = parameters.Length == 0
                ? typeof(Receiver0<>).MakeGenericType(type)
                : typeof(Receiver1<,>).MakeGenericType(type, parameters[0].ParameterType);
            return (Receiver)Activator.CreateInstance(receiverType, method)!;
        }
        catch (Exception) when (!rethrow)
        {
            // A parameter no delegate can take (by reference, say): it fails as it is first called, as it always did.
            return null;
        }
    }

    /// <summary>A method found by name whose receiver cannot be made; asking for it throws what making it throws.</summary>
    private sealed class Unmade(MethodInfo method) : Receiver
    {
        public override Type? ParameterType => throw new InvalidOperationException();
        public override Receiver Made(Type type) => Make(type, method, rethrow: true)!;
        public override void Call(Script script) => throw new InvalidOperationException();
        public override void CallWith(Script script, object? argument) => throw new InvalidOperationException();
    }

    private abstract class Receiver
    {
        public abstract Type? ParameterType { get; }
        public virtual Receiver Made(Type type) => this;
        public abstract void Call(Script script);
        public abstract void CallWith(Script script, object? argument);
    }

    private abstract class Receiver<TParam> : Receiver
    {
        public abstract void Call(Script script, TParam argument);
    }

    private sealed class Receiver0<TScript> : Receiver where TScript : Script
    {
        private readonly Action<TScript> call;
        public Receiver0(MethodInfo method) => call = method.CreateDelegate<Action<TScript>>();
        public override Type? ParameterType => null;
        public override void Call(Script script) => call((TScript)script);
        public override void CallWith(Script script, object? argument) => call((TScript)script);
    }

    private sealed class Receiver1<TScript, TParam> : Receiver<TParam> where TScript : Script
    {
        private readonly Action<TScript, TParam> call;
        public Receiver1(MethodInfo method) => call = method.CreateDelegate<Action<TScript, TParam>>();
        public override Type? ParameterType => typeof(TParam);
        public override void Call(Script script) => call((TScript)script, default!);

        public override void Call(Script script, TParam argument) => call((TScript)script, argument);

        public override void CallWith(Script script, object? argument)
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
