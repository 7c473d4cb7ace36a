using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The minimap: the bay seen from above, north up, the shark as an arrow-less marker in the middle and a dot for
/// each prey still to catch within <see cref="Range"/> metres (dots at the rim point at prey farther off).
/// </summary>
public sealed class SharkMinimap : Script
{
    public SceneObject? Player;
    /// <summary>The level groups; the shown one's prey are the dots.</summary>
    public SceneObject? Levels;
    /// <summary>The dots, laid out hidden; one per prey at most.</summary>
    public UiRect[] Dots = Array.Empty<UiRect>();
    public float Range = 60f;
    /// <summary>Half the map's size in canvas units.</summary>
    public float MapRadius = 80f;

    protected override void LateUpdate()
    {
        SceneObject? level = ShownLevel();
        int used = 0;
        if (level != null && Player != null)
        {
            Vector3 centre = Player.Position;
            for (int i = 0; i < level.ChildCount; i++)
            {
                SceneObject prey = level.GetChild(i)!;
                if (prey.Name != BoatLEvel.FleetName) { used = Mark(prey, centre, used); continue; }
                for (int b = 0; b < prey.ChildCount; b++) used = Mark(prey.GetChild(b)!, centre, used);
            }
        }
        for (int i = used; i < Dots.Length; i++)
            if (Dots[i].SceneObject.ActiveSelf) Dots[i].SceneObject.SetActive(false);
    }

    // A dot for a prey still to catch (the boats of a level ride in their own group).
    private int Mark(SceneObject prey, Vector3 centre, int used)
    {
        if (used >= Dots.Length || prey.Tag != Tags.Targets || !prey.ActiveSelf) return used;
        var offset = new Vector2(prey.Position.X - centre.X, centre.Z - prey.Position.Z) / Range * MapRadius;
        float length = offset.Length();
        if (length > MapRadius) offset *= MapRadius / length;
        UiRect dot = Dots[used];
        dot.Position = offset;
        if (!dot.SceneObject.ActiveSelf) dot.SceneObject.SetActive(true);
        return used + 1;
    }

    private SceneObject? ShownLevel()
    {
        if (Levels == null) return null;
        for (int i = 0; i < Levels.ChildCount; i++)
        {
            SceneObject group = Levels.GetChild(i)!;
            if (group.ActiveSelf) return group;
        }
        return null;
    }
}
