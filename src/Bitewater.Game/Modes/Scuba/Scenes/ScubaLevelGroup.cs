using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// One dive's group under the level switch: its chain of rings ("Points", the first shown, each naming the next)
/// and the sharks whose loops cross the route between the rings.
/// </summary>
public static class ScubaLevelGroup
{
    public const float RingTrigger = 3.4f;
    public const float CrossingReach = 13f;

    /// <summary>Builds the group laid out hidden; returns its first shark.</summary>
    public static SceneObject? Build(Scene scene, SceneObject levels, int level, ScubaLevels.Dive dive)
    {
        SceneObject group = scene.CreateObject("Level" + level, levels);
        SceneObject points = scene.CreateObject(ScubaRoute.PointsName, group);
        var route = new Vector3[dive.Chain.Length + 1];
        route[0] = ScubaLevels.Start;
        for (int i = 0; i < dive.Chain.Length; i++) route[i + 1] = ScubaLevels.Spots[dive.Chain[i]];

        LevelObjectives? previous = null;
        for (int i = 0; i < dive.Chain.Length; i++)
        {
            SceneObject point = scene.CreateObject("Point" + (i + 1), points);
            point.Position = route[i + 1];
            point.AddComponent(new MeshRenderer { Mesh = ScubaContent.Ring, Material = new Material { Name = "Ring", Unlit = true } });
            point.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(RingTrigger) });
            var spin = new Animation();
            spin.AddClip(AnimationClips.Spin("Turn", 45f));
            point.AddComponent(spin);
            SceneObject beam = point.AddChild("Beam");
            beam.AddComponent(new MeshRenderer { Mesh = ScubaContent.Beam, Material = new Material { Name = "Beam", Translucent = true, Unlit = true } });
            var objective = point.AddComponent(new LevelObjectives { isLatTraget = i == dive.Chain.Length - 1 });
            if (previous != null) previous.NextTarget = point;
            if (i > 0) point.SetActive(false);
            previous = objective;
        }

        SceneObject sharks = scene.CreateObject("Sharks", group);
        SceneObject? first = null;
        for (int k = 0; k < dive.Sharks.Length; k++)
        {
            ScubaLevels.Patrol patrol = dive.Sharks[k];
            int ring = Math.Clamp(patrol.Ring, 0, dive.Chain.Length - 1);
            Vector3 from = route[ring], to = route[ring + 1];
            Vector3[] path = patrol.Beat switch
            {
                ScubaLevels.Beat.Lane => Laning(from, to, k),
                ScubaLevels.Beat.Gate => Gating(to, from, k),
                ScubaLevels.Beat.Guard => Guarding(to, k),
                _ => Crossing(from, to, k),
            };
            SceneObject shark = ScubaShark.Build(scene, sharks, "Shark" + (k + 1), path, patrol.Speed);
            first ??= shark;
        }
        group.SetActive(false);
        return first;
    }

    /// <summary>A flat loop round the middle of a leg, long across it and short along it, so the shark crosses the way twice a lap.</summary>
    private static Vector3[] Crossing(Vector3 a, Vector3 b, int k)
    {
        Vector3 mid = (a + b) * 0.5f;
        var along = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        along = along.LengthSquared() > 1e-4f ? Vector3.Normalize(along) : Vector3.UnitZ;
        var across = new Vector3(along.Z, 0f, -along.X);
        const int corners = 10;
        var path = new Vector3[corners];
        for (int i = 0; i < corners; i++)
        {
            float t = (i + k * 3) * MathF.Tau / corners;
            path[i] = OutFrom(mid, across * (MathF.Cos(t) * CrossingReach) + along * (MathF.Sin(t) * 4f) + Vector3.UnitY * (MathF.Sin(t * 2f) * 1.2f));
        }
        if (k % 2 == 1) Array.Reverse(path);
        return path;
    }

    /// <summary>
    /// Down the middle of the line from the ring towards the leg's start, at the depth a diver swims it, then back
    /// up a parallel line well to one side and higher, so the shark comes at the diver head on, where it is seen
    /// coming, and a sidestep clears it. It turns short of both rings: a diver who has just passed one, and is
    /// turning for the next, is not met there from behind.
    /// </summary>
    private static Vector3[] Laning(Vector3 a, Vector3 b, int k)
    {
        Vector3 along = b - a;
        var flat = new Vector3(along.X, 0f, along.Z);
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var across = new Vector3(flat.Z, 0f, -flat.X) * (k % 2 == 0 ? 1f : -1f);
        const int stations = 5;
        var path = new Vector3[stations * 2];
        for (int i = 0; i < stations; i++)
        {
            float f = LaneFar - (LaneFar - LaneNear) * i / (stations - 1);
            // A diver settles at the next ring's depth soon after leaving the last one, where the stone allows.
            Vector3 straight = Vector3.Lerp(a, b, f);
            path[i] = OutFrom(straight, Vector3.UnitY * ((b.Y - a.Y) * (MathF.Min(1f, f * 3f) - f)));
        }
        // The way back, from the far end to the near one.
        for (int i = stations - 1; i >= 0; i--)
        {
            int at = stations * 2 - 1 - i;
            path[at] = OutFrom(path[i], across * LaneReturn + Vector3.UnitY * 2f, i < stations - 1 ? path[at - 1] : null);
        }
        return path;
    }

    /// <summary>The shares of a leg where a lane turns: short of the ring ahead, and short of the one behind.</summary>
    public const float LaneFar = 0.75f, LaneNear = 0.3f;

    /// <summary>How far to one side of the way down a lane comes back: a sidestep out of the shark's way does not
    /// put the diver on its way back, where it would come from behind.</summary>
    public const float LaneReturn = 7f;

    public const float GateReach = 6f;

    /// <summary>How far before a ring, along the way in, a gate's figure of eight crosses the way.</summary>
    public const float GateBefore = 4.5f;

    /// <summary>
    /// A figure of eight lying across the way into a ring, just before it: the shark sweeps across the ring's mouth
    /// twice a lap, in view of a diver coming up to it, who can wait for the gap. The ring itself and the water past
    /// it stay clear, so a diver who is through is not caught from behind while turning for the next ring.
    /// </summary>
    private static Vector3[] Gating(Vector3 ring, Vector3 from, int k)
    {
        Vector3 flat = Flat(ring - from);
        var across = new Vector3(flat.Z, 0f, -flat.X);
        Vector3 back = from - ring;
        Vector3 mouth = ring + back * MathF.Min(GateBefore / MathF.Max(back.Length(), 1e-3f), 0.4f);
        const int corners = 16;
        var path = new Vector3[corners];
        for (int i = 0; i < corners; i++)
        {
            float t = (i + k * 2) * MathF.Tau / corners;
            path[i] = OutFrom(mouth, across * (MathF.Sin(t) * GateReach) + flat * (MathF.Sin(t) * MathF.Cos(t) * 4f));
        }
        if (k % 2 == 1) Array.Reverse(path);
        return path;
    }

    /// <summary>How far from a ring a guard circles it: inside the circle the diver's reach of the ring is clear of the shark.</summary>
    public const float GuardReach = 3.6f;

    /// <summary>A flat circle round the ring at its depth, so the shark is always in view round the ring a diver looks at.</summary>
    private static Vector3[] Guarding(Vector3 ring, int k)
    {
        const int corners = 12;
        var path = new Vector3[corners];
        for (int i = 0; i < corners; i++)
        {
            float t = (i + k * 3) * MathF.Tau / corners;
            path[i] = OutFrom(ring, new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * GuardReach);
        }
        if (k % 2 == 1) Array.Reverse(path);
        return path;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-4f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>Clear of a shark's girth and a little more.</summary>
    public const float SharkClearance = 1f;

    /// <summary>
    /// A corner of a shark's loop, <paramref name="offset"/> out from a point on the diver's way (which is clear of
    /// stone), drawn in as far as it takes for the shark to swim out there without passing through the arch, the
    /// wreck or a rock.
    /// </summary>
    /// <param name="previous">The corner before it, when the way from there must be clear as well.</param>
    private static Vector3 OutFrom(Vector3 anchor, Vector3 offset, Vector3? previous = null)
    {
        // Drawn in, and failing that swung to the other side of the way.
        var mirrored = new Vector3(-offset.X, offset.Y, -offset.Z);
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[offset, mirrored])
            for (float share = 1f; share > 0.05f; share -= 0.1f)
            {
                Vector3 corner = OffTheFloor(anchor + side * share);
                if (ClearBetween(anchor, corner) && (previous is not { } before || ClearBetween(before, corner))) return corner;
            }
        return OffTheFloor(anchor);
    }

    private static bool ClearBetween(Vector3 a, Vector3 b)
    {
        int samples = 1 + (int)(Vector3.Distance(a, b) / 0.5f);
        for (int i = 0; i <= samples; i++)
            if (!ReefScenery.IsClear(Vector3.Lerp(a, b, i / (float)samples), SharkClearance)) return false;
        return true;
    }

    private static Vector3 OffTheFloor(Vector3 p)
    {
        float floor = ScubaContent.FloorAt(p.X, p.Z) + 1.6f;
        p.Y = Math.Clamp(p.Y, floor, -1.5f);
        return p;
    }
}
