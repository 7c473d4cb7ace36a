namespace Bitewater.Engine.Core;

/// <summary>The debug log: progress lines of the game, and engine errors. Kept in memory and offered to a listener.</summary>
public sealed class DebugLog
{
    private const int Capacity = 2000;
    private readonly Queue<string> entries = new();

    /// <summary>Receives every line as it is written (the program's --log prints them).</summary>
    public Action<string>? Listener { get; set; }

    public IReadOnlyCollection<string> Entries => entries;

    public void Write(string line)
    {
        if (entries.Count == Capacity) entries.Dequeue();
        entries.Enqueue(line);
        Listener?.Invoke(line);
    }

    public void Error(string line) => Write("error: " + line);

    public bool Contains(string line)
    {
        foreach (string entry in entries)
            if (entry == line) return true;
        return false;
    }

    public void Clear() => entries.Clear();
}
