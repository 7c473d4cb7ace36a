namespace Bitewater.Engine;

/// <summary>The live animation players of the running game; the frame loop advances them after the updates.</summary>
internal sealed class Animations
{
    private readonly List<IAnimated> live = new();

    public int Count => live.Count;

    public void Register(IAnimated player)
    {
        if (!live.Contains(player)) live.Add(player);
    }

    public void Unregister(IAnimated player) => live.Remove(player);

    public void Tick(GameTime time)
    {
        float dt = time.DeltaTime;
        // A pose may hide another player's object; the list then shrinks under us, which the bound check absorbs.
        for (int i = 0; i < live.Count; i++) live[i].Advance(dt);
    }
}
