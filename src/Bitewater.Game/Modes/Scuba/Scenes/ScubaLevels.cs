using System.Numerics;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// The ten dives: which spots of the reef each chain visits, in order, and the sharks on it, each with its beat and
/// speed. Chains grow longer and deeper, the later ones pass through the arch, over the wreck and through the kelp.
/// The first dives have a shark or two looping across the way; from the third, sharks also swim down the lines
/// between the rings at the diver and, from the fourth, sweep across the rings' mouths. They grow in number and
/// speed and outswim the diver (3.6 m/s) from the sixth. From the eighth they are quick rather than many, about one
/// a leg: gates only on rings the route runs on through (where it turns sharply, a gate's loops would lie across the
/// way out), lanes on the legs before the sharp turns and, on the last two, guards circling a few rings in open
/// water. Each can be seen coming and slipped past with care; a diver who does not watch them is bitten to death.
/// Nothing loops in the arch's narrow mouth, and once the sharks are fast no lane runs through it: there they would
/// leave no gap to slip through. No lane runs at the start, so a dive opens with a moment to look round, and no
/// gate guards the last ring, by the start.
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
        new(24f, -12f, 18f),   // 4 under the arch, clear of its top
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
        /// <summary>Down the line between the rings towards the diver, and back up beside it: the shark meets the diver head on.</summary>
        Lane,
        /// <summary>A figure of eight lying across the way into the ring, just before it: the shark sweeps across the ring's mouth twice a lap.</summary>
        Gate,
        /// <summary>A tight circle round the ring itself: the shark guards it, and a diver slips in while it is on the far side.</summary>
        Guard,
    }

    /// <summary>One shark: its beat, the ring (0 the chain's first) whose leg or ring the beat is laid on, and its speed.</summary>
    public sealed record Patrol(Beat Beat, int Ring, float Speed);

    public sealed record Dive(int[] Chain, Patrol[] Sharks);

    private static Patrol Cross(int ring, float speed) => new(Beat.Cross, ring, speed);
    private static Patrol Lane(int ring, float speed) => new(Beat.Lane, ring, speed);
    private static Patrol Gate(int ring, float speed) => new(Beat.Gate, ring, speed);
    private static Patrol Guard(int ring, float speed) => new(Beat.Guard, ring, speed);

    public static readonly Dive[] Dives =
    [
        new([0, 1, 2], [Cross(1, 2.2f)]),
        new([0, 1, 2, 12], [Cross(1, 2.5f), Cross(3, 2.6f)]),
        new([0, 1, 2, 11, 12], [Cross(1, 2.8f), Lane(3, 3.0f)]),
        new([0, 1, 2, 3, 4, 5], [Cross(1, 3.0f), Lane(2, 3.2f), Lane(4, 3.2f), Gate(5, 3.2f)]),
        new([0, 1, 3, 4, 5, 6, 7], [Lane(1, 3.4f), Gate(2, 3.4f), Lane(3, 3.4f), Lane(4, 3.6f), Gate(5, 3.6f), Lane(6, 3.6f)]),
        new([0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11],
            [Lane(1, 4.4f), Gate(2, 4.4f), Lane(3, 4.4f), Lane(4, 4.4f), Gate(5, 4.4f), Lane(6, 4.4f), Gate(7, 4.4f),
             Lane(8, 4.4f), Gate(9, 4.4f), Lane(10, 4.4f)]),
        new([0, 2, 11, 10, 9, 8, 7, 6, 5, 4, 3],
            [Lane(1, 5.2f), Gate(1, 5.2f), Lane(2, 5.2f), Lane(3, 5.2f), Gate(3, 5.2f), Lane(4, 5.2f), Lane(5, 5.2f),
             Gate(5, 5.2f), Lane(6, 5.2f), Lane(7, 5.2f), Gate(7, 5.2f), Lane(8, 5.2f), Gate(10, 5.2f)]),
        new([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 1, 0],
            [Lane(1, 5.6f), Gate(1, 7.2f), Lane(2, 5.6f), Gate(3, 7.2f), Lane(4, 5.6f), Gate(4, 7.2f), Lane(5, 5.6f),
             Gate(6, 7.2f), Lane(7, 5.6f), Gate(9, 7.2f), Gate(10, 7.2f), Gate(11, 7.2f)]),
        new([0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13],
            [Lane(1, 6.6f), Gate(1, 9.6f), Gate(2, 9.6f), Gate(4, 9.6f), Lane(5, 6.6f), Gate(5, 9.6f), Lane(6, 6.6f),
             Gate(7, 9.6f), Lane(8, 6.6f), Gate(8, 9.6f), Lane(9, 6.6f), Gate(10, 9.6f), Lane(11, 6.6f), Gate(11, 9.6f),
             Guard(6, 8.0f), Guard(9, 8.0f)]),
        new([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13],
            [Lane(1, 7.0f), Lane(2, 7.0f), Lane(3, 7.0f), Gate(5, 10.4f), Lane(6, 7.0f), Gate(6, 10.4f), Lane(7, 7.0f),
             Gate(8, 10.4f), Lane(9, 7.0f), Gate(9, 10.4f), Lane(10, 7.0f), Gate(11, 10.4f), Lane(12, 7.0f), Gate(12, 10.4f),
             Guard(2, 8.0f), Guard(7, 8.0f), Guard(10, 8.0f)]),
    ];
}
