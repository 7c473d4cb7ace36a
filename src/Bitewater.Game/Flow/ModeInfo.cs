using Bitewater.Engine;
using Bitewater.Game.Autoplay;

namespace Bitewater.Game.Flow;

/// <summary>
/// Everything the screens outside play need to know about one mode: its card on the mode selection, where it is
/// played and entered, the scenes it brings, the keys that keep its progress, its tutorial flag, its time limits and
/// its autopilot. Each mode folder declares its row; <see cref="ModeTable"/> holds the rows of a build.
/// </summary>
public sealed class ModeInfo
{
    /// <summary>The mode as "Mode" stores it.</summary>
    public required string Name { get; init; }
    public required string PlayScene { get; init; }
    /// <summary>Where the mode selection leads.</summary>
    public required string EntryScreen { get; init; }
    /// <summary>The last chosen level of the mode.</summary>
    public required string LevelKey { get; init; }
    /// <summary>The highest unlocked level of the mode.</summary>
    public required string UnlockKey { get; init; }
    /// <summary>Set to 1 once the mode's tutorial has been shown.</summary>
    public required string TutorialKey { get; init; }
    /// <summary>Whole minutes on the clock for levels 1 to 10; index 0 is level 1.</summary>
    public required float[] TimeLimitMinutes { get; init; }
    /// <summary>The mode's card on the mode selection.</summary>
    public required ModeCard Card { get; init; }
    /// <summary>The scenes only this mode uses (its entry screens, its own play scene), in build order.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];
    /// <summary>Makes the autopilot that plays a level of this mode; null where none exists yet.</summary>
    public Func<Pilot>? CreatePilot { get; init; }

    public int LevelCount => TimeLimitMinutes.Length;

    /// <summary>The level's minutes, or null for a level outside the table (the clock then keeps its own value).</summary>
    public float? MinutesFor(int level) =>
        level >= 1 && level <= TimeLimitMinutes.Length ? TimeLimitMinutes[level - 1] : null;
}

/// <summary>A mode's card: the object's name, its title (a scripted click finds the card by it), its picture, colour and blurb.</summary>
public sealed record ModeCard(string ObjectName, string Title, string Icon, Color32 Accent, string Blurb);
