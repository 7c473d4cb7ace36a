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

    public sealed record Dive(int[] Chain, int Sharks, float SharkSpeed);

    public static readonly Dive[] Dives =
    [
        new([0, 1, 2], 1, 2.2f),
        new([0, 1, 2, 12], 1, 2.5f),
        new([0, 1, 2, 11, 12], 2, 2.6f),
        new([0, 1, 2, 3, 4, 5], 2, 2.8f),
        new([0, 1, 3, 4, 5, 6], 3, 3.0f),
        new([0, 1, 3, 4, 5, 6, 7, 8], 3, 3.2f),
        new([0, 2, 11, 10, 9, 8, 7, 6], 4, 3.4f),
        new([0, 1, 3, 4, 5, 6, 7, 8, 9, 10], 4, 3.7f),
        new([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 1], 5, 4.0f),
        new([0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], 6, 4.6f),
    ];
}
