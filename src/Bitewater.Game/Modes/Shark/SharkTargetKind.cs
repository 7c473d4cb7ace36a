using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark;

/// <summary>What a thing in the water is to the shark, as the map and the edge markers colour it.</summary>
public enum SharkTargetKind { None, Prey, Boat, Threat, Stinger }

/// <summary>
/// Sorts the level's objects into prey, boats, hungry sharks (threats to fight) and stingers (threats to keep away
/// from), and gives each kind its colour: a player who follows a red marker finds a shark to bite, never a jellyfish.
/// </summary>
public static class SharkTargets
{
    public static readonly Color32 PreyColor = new(250, 205, 70, 255);
    public static readonly Color32 BoatColor = new(235, 245, 255, 255);
    public static readonly Color32 ThreatColor = new(225, 45, 45, 255);
    public static readonly Color32 StingerColor = new(190, 110, 255, 255);

    /// <summary>Stingers closer than this count as threats to mark; farther ones are left out.</summary>
    public const float StingerWarnDistance = 9f;

    /// <summary>The kind of a level's object; anything caught, gone or harmless is None.</summary>
    public static SharkTargetKind KindOf(SceneObject thing)
    {
        if (thing.IsDestroyed || !thing.ActiveSelf) return SharkTargetKind.None;
        if (thing.Tag == Tags.AttackingAnimals) return SharkTargetKind.Stinger;
        if (thing.Tag != Tags.Targets) return SharkTargetKind.None;
        if (thing.GetComponent<SharkFight>() != null) return SharkTargetKind.Threat;
        if (thing.GetComponent<BoatLEvel>() != null) return SharkTargetKind.Boat;
        return SharkTargetKind.Prey;
    }

    public static Color32 ColorOf(SharkTargetKind kind) => kind switch
    {
        SharkTargetKind.Boat => BoatColor,
        SharkTargetKind.Threat => ThreatColor,
        SharkTargetKind.Stinger => StingerColor,
        _ => PreyColor,
    };

    /// <summary>The shown level group, or null.</summary>
    public static SceneObject? ShownLevel(SceneObject? levels)
    {
        if (levels == null) return null;
        for (int i = 0; i < levels.ChildCount; i++)
        {
            SceneObject group = levels.GetChild(i)!;
            if (group.ActiveSelf) return group;
        }
        return null;
    }
}
