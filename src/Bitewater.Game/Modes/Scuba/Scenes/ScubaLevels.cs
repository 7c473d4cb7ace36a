using System.Numerics;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// The ten dives: which spots of the reef each chain visits, in order, and how many sharks cross it and how fast.
/// Chains grow longer and deeper, the later ones pass through the arch, over the wreck and through the kelp, and
/// the sharks grow in number and speed until, on the last dive, they outswim the diver.
/// </summary>
public static class ScubaLevels
{
    /// <summary>Where the diver starts every dive, and the way it faces.</summary>
    public static readonly Vector3 Start = new(0f, -3f, -46f);

    /// <summary>The named spots of the reef a chain can visit.</summary>
    public static readonly Vector3[] Spots =
    [
        new(0f, -4f, -30f),    // 0 the first ring, straight ahead
        new(10f, -8f, -14f),   // 1 over the coral garden
        new(-8f, -10f, -2f),   // 2 between the rocks
        new(24f, -9f, 6f),     // 3 before the arch
        new(24f, -10f, 18f),   // 4 under the arch
        new(24f, -8f, 32f),    // 5 beyond the arch
        new(8f, -8f, 46f),     // 6 into the kelp
        new(-6f, -12f, 56f),   // 7 deep in the kelp
        new(-18f, -9f, 44f),   // 8 off the wreck's bow
        new(-28f, -5f, 34f),   // 9 over the wreck
        new(-40f, -12f, 26f),  // 10 behind the wreck's stern, deep
        new(-30f, -13f, 4f),   // 11 the deep sand
        new(-14f, -6f, -20f),  // 12 the ridge
        new(-2f, -3f, -40f),   // 13 home, near the boat's line
    ];

    /// <summary>How a shark's loop lies against the route.</summary>
    public enum Beat
    {
        /// <summary>A flat loop across the middle of the leg into the ring: the shark crosses the way twice a lap.</summary>
        Cross,
        /// <summary>A circle round the ring itself, rising and falling through its depth: the diver times the way in.</summary>
        Guard,
        /// <summary>Down the line between the rings towards the diver, and back up beside it: the shark meets the diver head on.</summary>
        Lane,
        /// <summary>A figure of eight lying across the way into the ring, through the ring itself twice a lap.</summary>
        Gate,
    }

    /// <summary>One shark: its beat, the ring (0 the chain's first) whose leg or ring the beat is laid on, and its speed.</summary>
    public sealed record Patrol(Beat Beat, int Ring, float Speed);

    public sealed record Dive(int[] Chain, Patrol[] Sharks);

    private static Patrol Cross(int ring, float speed) => new(Beat.Cross, ring, speed);
    private static Patrol Guard(int ring, float speed) => new(Beat.Guard, ring, speed);
    private static Patrol Lane(int ring, float speed) => new(Beat.Lane, ring, speed);
    private static Patrol Gate(int ring, float speed) => new(Beat.Gate, ring, speed);

    public static readonly Dive[] Dives =
    [
        new([0, 1, 2], [Cross(1, 2.2f)]),
        new([0, 1, 2, 12], [Cross(1, 2.5f), Cross(3, 2.6f)]),
        new([0, 1, 2, 11, 12], [Cross(1, 2.8f), Lane(3, 3.0f)]),
        new([0, 1, 2, 3, 4, 5], [Cross(1, 3.0f), Lane(2, 3.2f), Gate(4, 3.2f)]),
        new([0, 1, 3, 4, 5, 6], [Lane(1, 3.4f), Gate(2, 3.4f), Cross(3, 3.4f), Lane(4, 3.6f), Gate(5, 3.6f)]),
        new([0, 1, 3, 4, 5, 6, 7, 8],
            [Lane(1, 4.4f), Gate(2, 4.4f), Lane(3, 4.4f), Gate(3, 4.4f), Lane(4, 4.4f), Gate(5, 4.4f), Lane(6, 4.4f),
             Gate(6, 4.4f), Lane(7, 4.4f)]),
        new([0, 2, 11, 10, 9, 8, 7, 6],
            [Lane(1, 5.0f), Gate(1, 5.0f), Lane(2, 5.0f), Gate(2, 5.0f), Lane(3, 5.0f), Gate(3, 5.0f), Lane(4, 5.0f),
             Gate(5, 5.0f), Lane(6, 5.0f), Gate(6, 5.0f), Lane(7, 5.0f)]),
        new([0, 1, 3, 4, 5, 6, 7, 8, 9, 10],
            [Lane(1, 5.4f), Gate(1, 5.4f), Lane(2, 5.4f), Gate(2, 5.4f), Lane(3, 5.4f), Gate(3, 5.4f), Lane(4, 5.4f),
             Gate(4, 5.4f), Lane(5, 5.4f), Gate(5, 5.4f), Lane(6, 5.4f), Gate(6, 5.4f), Lane(7, 5.4f), Gate(7, 5.4f),
             Lane(8, 5.4f), Gate(8, 5.4f), Lane(9, 5.4f), Gate(9, 5.4f)]),
        new([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 1],
            [Lane(1, 6.0f), Gate(1, 6.0f), Lane(2, 6.0f), Gate(2, 6.0f), Lane(3, 6.0f), Gate(3, 6.0f), Lane(4, 6.0f),
             Gate(4, 6.0f), Lane(5, 6.0f), Gate(5, 6.0f), Lane(6, 6.0f), Gate(6, 6.0f), Lane(7, 6.0f), Gate(7, 6.0f),
             Lane(8, 6.0f), Gate(8, 6.0f), Lane(9, 6.0f), Gate(9, 6.0f), Lane(10, 6.0f), Gate(10, 6.0f), Lane(0, 6.0f)]),
        new([0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13],
            [Lane(1, 6.3f), Gate(1, 6.3f), Lane(2, 6.3f), Gate(2, 6.3f), Lane(3, 6.3f), Gate(3, 6.3f), Lane(4, 6.3f),
             Gate(4, 6.3f), Lane(5, 6.3f), Gate(5, 6.3f), Lane(6, 6.3f), Gate(6, 6.3f), Lane(7, 6.3f), Gate(7, 6.3f),
             Lane(8, 6.3f), Gate(8, 6.3f), Lane(9, 6.3f), Gate(9, 6.3f), Lane(10, 6.3f), Gate(10, 6.3f), Lane(11, 6.3f),
             Gate(11, 6.3f), Lane(12, 6.3f), Gate(12, 6.3f), Lane(0, 6.3f)]),
    ];
}
