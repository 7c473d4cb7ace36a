using Bitewater.Engine.Core;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Kits;

/// <summary>The live animation players of the running game, advanced after the timed sequences and delayed calls.</summary>
internal sealed class Animations : IRuntimeSystem
{
    private readonly List<IAnimated> live = new();

    public int Count => live.Count;

    public void Register(IAnimated player)
    {
        if (!live.Contains(player)) live.Add(player);
    }

    public void Unregister(IAnimated player) => live.Remove(player);

    void IRuntimeSystem.BeforeLateUpdate(Scene scene) => Tick(scene.Runtime.Time);

    public void Tick(GameTime time)
    {
        float dt = time.DeltaTime;
        // A pose may hide another player's object; the list then shrinks under us, which the bound check absorbs.
        for (int i = 0; i < live.Count; i++) live[i].Advance(dt);
    }
}
