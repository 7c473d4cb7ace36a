namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>One gun's designer values: seconds between shots, pellets a shot, spread in degrees, reach in metres,
/// the zoomed field of view, the view's kick and the model's kick back.</summary>
public sealed record GunSpec(string Name, float Interval, int Pellets, float Spread, float Range, float Zoom, float Recoil,
    float KickBack, string Sound);

/// <summary>
/// The hunter's three guns, in one table: the rig builds them from it and the gun screen draws its bars from it.
/// Each is tuned to keep up with level 10's alligators (one every 2.7 s from 18 to 24 m all round, three or four
/// hits each, crawling at 8 m/s) in its own way, and none by far the best: the pistol by rate and a spread that
/// forgives a shaky aim, the shotgun by a short-range double hit, the rifle by a true aim from any distance.
/// </summary>
public static class GunSpecs
{
    public static readonly GunSpec M1911 = new("M1911", Interval: 0.35f, Pellets: 1, Spread: 1.2f, Range: 60f, Zoom: 45f,
        Recoil: 2f, KickBack: 0.05f, Sound: "PistolShot");

    // Two pellets a shot, in a tight cone and only up close: with eight in a wide cone one blast killed anything near,
    // however shaky the hand, and the late levels had no danger left for a beginner with a shotgun.
    public static readonly GunSpec Shotgun = new("Shotgun", Interval: 0.7f, Pellets: 2, Spread: 2f, Range: 15f, Zoom: 45f,
        Recoil: 5f, KickBack: 0.09f, Sound: "ShotgunShot");

    // The rifle once waited 1.3 s between shots and fell behind from level 5 on; it now fires as often as the pistol,
    // since a true aim alone forgives a shaky hand nothing.
    public static readonly GunSpec Sniper = new("Sniper", Interval: 0.35f, Pellets: 1, Spread: 0.1f, Range: 200f, Zoom: 20f,
        Recoil: 4f, KickBack: 0.08f, Sound: "SniperShot");

    public static IReadOnlyList<GunSpec> All { get; } = [Shotgun, M1911, Sniper];

    /// <summary>Hits an alligator takes: each costs 0.3 of its bar, and it dies once the bar is below 0.1.</summary>
    public const int HitsToKill = 3;

    /// <summary>How much of an alligator one shot can take, 0..1, if every pellet finds it.</summary>
    public static float Power(GunSpec gun) => MathF.Min(1f, (float)gun.Pellets / HitsToKill);

    /// <summary>Reach against the farthest-reaching gun, 0..1.</summary>
    public static float Reach(GunSpec gun) => gun.Range / MaxOf(g => g.Range);

    /// <summary>Shots a second against the quickest gun, 0..1.</summary>
    public static float FireRate(GunSpec gun) => MinOf(g => g.Interval) / gun.Interval;

    /// <summary>A tight cone scores high: the narrowest spread is 1, the widest a little above 0.</summary>
    public static float Accuracy(GunSpec gun) => 1f - 0.9f * (gun.Spread - MinOf(g => g.Spread)) / (MaxOf(g => g.Spread) - MinOf(g => g.Spread));

    private static float MaxOf(Func<GunSpec, float> value)
    {
        float best = float.MinValue;
        foreach (GunSpec g in All) best = MathF.Max(best, value(g));
        return best;
    }

    private static float MinOf(Func<GunSpec, float> value)
    {
        float best = float.MaxValue;
        foreach (GunSpec g in All) best = MathF.Min(best, value(g));
        return best;
    }
}
