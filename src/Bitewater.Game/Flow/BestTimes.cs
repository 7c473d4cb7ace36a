using System.Globalization;
using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The best time of each won level, an int of milliseconds under "best_ms_{mode}_{level}" ("best_ms_scuba_3"),
/// and the "M:SS" the screens show it as. An unset key (0) means the level has no time yet.
/// </summary>
public static class BestTimes
{
    public const string Prefix = "best_ms_";

    public static string Key(string mode, int level) => Prefix + mode + "_" + level.ToString(CultureInfo.InvariantCulture);

    public static int Of(SettingsStore store, string mode, int level) => store.GetInt(Key(mode, level));

    /// <summary>Stores the run's time when it beats the best (or is the first); true when it did. Saves the store.</summary>
    public static bool Record(SettingsStore store, string mode, int level, float seconds)
    {
        int ms = (int)MathF.Round(Math.Clamp(seconds, 0.001f, int.MaxValue / 1000f) * 1000f);
        ms = Math.Max(ms, 1);
        int best = Of(store, mode, level);
        if (best > 0 && best <= ms) return false;
        store.SetInt(Key(mode, level), ms);
        store.Save();
        return true;
    }

    /// <summary>"1:23": whole minutes, then seconds in two digits, rounded down.</summary>
    public static string Format(int ms)
    {
        int total = Math.Max(ms, 0) / 1000;
        return (total / 60).ToString(CultureInfo.InvariantCulture) + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public static string Format(float seconds) => Format((int)(Math.Max(seconds, 0f) * 1000f));
}
