namespace Bitewater.Engine.Input;

/// <summary>The input events of one frame in the order they reached the state; filled only while recording.</summary>
public sealed class InputJournal
{
    private readonly List<InputEvent> events = new(64);

    public IReadOnlyList<InputEvent> Events => events;

    public void Add(in InputEvent e) => events.Add(e);

    public void Clear() => events.Clear();
}
