namespace Bitewater.Engine.Core;

/// <summary>
/// Values that outlive a scene but not the run: one instance per type, made on first use and kept across scene
/// loads. The runtime owns it, so every run (and every test) starts with fresh values, unlike a C# static.
/// </summary>
public sealed class ProgramState
{
    private readonly Dictionary<Type, object> slots = new();

    /// <summary>The run's one <typeparamref name="T"/>.</summary>
    public T Get<T>() where T : class, new()
    {
        if (slots.TryGetValue(typeof(T), out object? known)) return (T)known;
        var made = new T();
        slots[typeof(T)] = made;
        return made;
    }
}
