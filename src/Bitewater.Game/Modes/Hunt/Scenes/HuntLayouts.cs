using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// One hunt level as the level designer lays it out: where the alligators come from, how fast they crawl and how
/// many of them are old ones with a longer health bar.
/// </summary>
/// <param name="ArcDegrees">The spread of the spawn points round the hunter, centred straight ahead (+z, the lagoon);
/// 360 for all round.</param>
/// <param name="NearRadius">Metres from the hunter of the nearest spawn points.</param>
/// <param name="FarRadius">Metres from the hunter of the farthest ones.</param>
/// <param name="LagoonPoints">How many of the twelve spawn points lie out on the lagoon ahead, across the water at
/// <see cref="HuntLayouts.LagoonRadius"/>, instead of round the hunter: alligators that swim a long way in, in full view.</param>
/// <param name="CrawlSpeed">The templates' crawl in m/s.</param>
/// <param name="OldInFour">How many of every four alligators are old ones.</param>
public sealed record HuntLayout(float ArcDegrees, float NearRadius, float FarRadius, int LagoonPoints, float CrawlSpeed, int OldInFour);

/// <summary>
/// The hunt's levels as laid out, one row a level. The kill targets and spawn intervals only make the late levels
/// longer, and pairs of levels (3 and 4, 6 and 7, 8 and 9) alike; what tells them apart is here. Every alligator that
/// gets through bites and costs another one to shoot, so a harder layout is a longer level for anyone who lets some
/// through. The first levels bring slow alligators in from ahead, level 1 near and slow enough to finish quickly;
/// level 4 brings them all across the lagoon, a long swim in full view; from level 5 they come quicker, nearer and
/// from wider round, until from level 7 they come from behind too and half are old ones; level 10 brings them from a little farther, with time to turn and find each, but three in four are old.
/// Levels 5, 6 and 8 are a breath between the steps.
/// </summary>
public static class HuntLayouts
{
    public const int SpawnPointCount = 12;

    /// <summary>Metres out of the points on the lagoon: the water's far side, inside the boundary and short of the fog.</summary>
    public const float LagoonRadius = 42f;

    /// <summary>Degrees either side of straight ahead over which the lagoon's points spread, all on open water.</summary>
    public const float LagoonHalfArc = 30f;

    /// <summary>The layout of a level with no row: the old ring all round, at the young crawl.</summary>
    public static readonly HuntLayout Default = new(360f, 25f, 35f, 0, AlligatorTemplates.CrawlSpeed, 0);

    /// <summary>Hunt levels 1 to 10 ("Level_fps").</summary>
    public static readonly HuntLayout[] Levels =
    [
        //  arc, near, far, lagoon, crawl, old
        new(90f, 18f, 24f, 0, 2.0f, 0),
        new(120f, 18f, 28f, 0, 2.6f, 0),
        new(150f, 18f, 28f, 0, 3.0f, 0),
        new(180f, 16f, 26f, 12, 3.5f, 0),
        new(240f, 16f, 26f, 0, 4.0f, 1),
        new(270f, 15f, 24f, 0, 5.0f, 1),
        new(330f, 14f, 22f, 0, 7.5f, 2),
        new(360f, 17f, 27f, 0, 6.0f, 1),
        new(360f, 14f, 22f, 0, 7.5f, 2),
        new(360f, 18f, 24f, 0, 8.0f, 3),
    ];

    /// <summary>The layout of a hunt level; <see cref="Default"/> outside the table.</summary>
    public static HuntLayout For(int level) => level >= 1 && level <= Levels.Length ? Levels[level - 1] : Default;

    /// <summary>
    /// Where the spawn points of a layout stand, on the ground round the hunter: first those out on the lagoon, spread
    /// evenly over its arc; then the rest spread evenly over the layout's arc (all round, a half step off straight
    /// ahead and behind), at the near, middle and far radius in turn.
    /// </summary>
    public static Vector3[] SpawnPoints(HuntLayout layout)
    {
        var points = new Vector3[SpawnPointCount];
        int lagoon = Math.Clamp(layout.LagoonPoints, 0, SpawnPointCount);
        for (int i = 0; i < lagoon; i++)
            points[i] = OnGround(2f * LagoonHalfArc * ((i + 0.5f) / lagoon - 0.5f), LagoonRadius);
        int shore = SpawnPointCount - lagoon;
        bool allRound = layout.ArcDegrees >= 360f;
        for (int i = 0; i < shore; i++)
        {
            float bearing = allRound
                ? 360f * (i + 0.5f) / shore
                : layout.ArcDegrees * ((i + 0.5f) / shore - 0.5f);
            float radius = layout.NearRadius + (layout.FarRadius - layout.NearRadius) * (i % 3) / 2f;
            points[lagoon + i] = OnGround(bearing, radius);
        }
        return points;
    }

    private static Vector3 OnGround(float bearingDegrees, float radius)
    {
        float rad = bearingDegrees * Euler.Deg2Rad;
        return new Vector3(MathF.Sin(rad) * radius, AlligatorTemplates.CrawlHeight, MathF.Cos(rad) * radius);
    }
}
