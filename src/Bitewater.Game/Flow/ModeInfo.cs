using Bitewater.Game.Autoplay;

namespace Bitewater.Game.Flow;

/// <summary>
/// Everything the screens and the play scenes need to know about one mode of play: where it is played, where it is
/// entered, the keys that keep its progress, its tutorial flag and its time limits. One row of <see cref="ModeTable"/>.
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
    /// <summary>Makes the autopilot that plays a level of this mode; null where none exists yet.</summary>
    public Func<Pilot>? CreatePilot { get; init; }

    public int LevelCount => TimeLimitMinutes.Length;

    /// <summary>The level's minutes, or null for a level outside the table (the clock then keeps its own value).</summary>
    public float? MinutesFor(int level) =>
        level >= 1 && level <= TimeLimitMinutes.Length ? TimeLimitMinutes[level - 1] : null;
}
