using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The minimap: the bay seen from above and turned with the shark, so up on the map is always the way it swims.
/// The shark is the arrow in the middle, pointing up; "N" rides the rim where north lies; each prey still to catch
/// within <see cref="Range"/> metres is a dot in its kind's colour (gold prey, white boats, red hungry sharks), and
/// dots at the rim point at prey farther off. Distance shows on a square-root scale, so prey a few metres off sits
/// clear of the arrow instead of under it.
/// </summary>
public sealed class SharkMinimap : Script
{
    public SceneObject? Player;
    /// <summary>The level groups; the shown one's prey are the dots.</summary>
    public SceneObject? Levels;
    /// <summary>The dots, laid out hidden; one per prey at most.</summary>
    public UiRect[] Dots = Array.Empty<UiRect>();
    /// <summary>The "N" on the rim.</summary>
    public UiRect? North;
    public float Range = 60f;
    /// <summary>Half the map's size in canvas units.</summary>
    public float MapRadius = 80f;
    /// <summary>How far in from the rim the "N" sits.</summary>
    public float NorthInset = 14f;

    private Vector3 right = Vector3.UnitX;
    private Vector3 forward = Vector3.UnitZ;

    /// <summary>Where a world point shows on the map, in canvas units from its middle (y down), before the rim's clamp.</summary>
    public Vector2 MapPoint(Vector3 world)
    {
        if (Player == null) return Vector2.Zero;
        Vector3 d = world - Player.Position;
        return new Vector2(d.X * right.X + d.Z * right.Z, -(d.X * forward.X + d.Z * forward.Z)) / Range * MapRadius;
    }

    protected override void LateUpdate()
    {
        SceneObject? level = SharkTargets.ShownLevel(Levels);
        int used = 0;
        if (Player != null)
        {
            Heading();
            if (North != null) North.Position = new Vector2(right.Z, -forward.Z) * (MapRadius - NorthInset);
        }
        if (level != null && Player != null)
        {
            for (int i = 0; i < level.ChildCount; i++)
            {
                SceneObject prey = level.GetChild(i)!;
                if (prey.Name != BoatLEvel.FleetName) { used = Mark(prey, used); continue; }
                for (int b = 0; b < prey.ChildCount; b++) used = Mark(prey.GetChild(b)!, used);
            }
        }
        for (int i = used; i < Dots.Length; i++)
            if (Dots[i].SceneObject.ActiveSelf) Dots[i].SceneObject.SetActive(false);
    }

    // The shark's heading flattened onto the sea, and its right hand.
    private void Heading()
    {
        Vector3 f = Player!.Forward;
        var flat = new Vector2(f.X, f.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        flat = Vector2.Normalize(flat);
        forward = new Vector3(flat.X, 0f, flat.Y);
        right = new Vector3(flat.Y, 0f, -flat.X);
    }

    // A dot for a prey, a boat or a hungry shark still to get (the boats of a level ride in their own group).
    private int Mark(SceneObject prey, int used)
    {
        if (used >= Dots.Length || prey.Tag != Bitewater.Game.Flow.Tags.Targets) return used;
        SharkTargetKind kind = SharkTargets.KindOf(prey);
        if (kind == SharkTargetKind.None) return used;
        Vector2 offset = MapPoint(prey.Position);
        float length = offset.Length();
        if (length > 1e-4f) offset *= MathF.Sqrt(MathF.Min(length, MapRadius) / MapRadius) * MapRadius / length;
        UiRect dot = Dots[used];
        dot.Position = offset;
        Image? image = dot.GetComponent<Image>();
        if (image != null) image.Color = SharkTargets.ColorOf(kind);
        if (!dot.SceneObject.ActiveSelf) dot.SceneObject.SetActive(true);
        return used + 1;
    }
}
