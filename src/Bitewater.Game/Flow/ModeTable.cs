using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The modes of a build, one row each, in the order their cards show. The game composes one table from its mode
/// folders and hands it to the screens and the play scenes that need it; nothing here names a mode.
/// </summary>
public sealed class ModeTable
{
    private readonly ModeInfo[] rows;

    /// <param name="playButtonMode">The mode Home's Play opens, whatever was played last.</param>
    /// <param name="rows">Every mode, in card order.</param>
    public ModeTable(ModeInfo playButtonMode, params ModeInfo[] rows)
    {
        if (Array.IndexOf(rows, playButtonMode) < 0) throw new ArgumentException("Play's mode must be one of the rows", nameof(playButtonMode));
        this.rows = rows;
        PlayButtonMode = playButtonMode;
    }

    public IReadOnlyList<ModeInfo> All => rows;

    public ModeInfo PlayButtonMode { get; }

    /// <summary>The row of a stored mode; null for anything else. The comparison is exact, case included.</summary>
    public ModeInfo? Find(string mode) => FindIn(rows, mode);

    /// <summary>The row of <paramref name="mode"/> among <paramref name="rows"/>; null when none is named so.</summary>
    public static ModeInfo? FindIn(IReadOnlyList<ModeInfo> rows, string mode)
    {
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Name == mode) return rows[i];
        return null;
    }

    /// <summary>The row of the mode the store holds under "Mode"; null when it holds no known mode.</summary>
    public ModeInfo? Stored(SettingsStore settings) => Find(settings.GetString(SavedKeys.Mode));
}
