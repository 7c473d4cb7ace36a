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
        int segments = route.Length - 1;
        for (int k = 0; k < dive.Sharks; k++)
        {
            // Spread over the route's legs, skipping the very first stretch from the start.
            int leg = Math.Min(segments - 1, 1 + k * Math.Max(1, segments - 1) / dive.Sharks);
            if (segments == 1) leg = 0;
            Vector3 a = route[leg], b = route[leg + 1];
            SceneObject shark = ScubaShark.Build(scene, sharks, "Shark" + (k + 1), Crossing(a, b, k), dive.SharkSpeed + 0.15f * k);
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
            Vector3 p = mid + across * (MathF.Cos(t) * CrossingReach) + along * (MathF.Sin(t) * 4f) + Vector3.UnitY * (MathF.Sin(t * 2f) * 1.2f);
            float floor = ScubaContent.FloorAt(p.X, p.Z) + 1.6f;
            p.Y = Math.Clamp(p.Y, floor, -1.5f);
            path[i] = p;
        }
        if (k % 2 == 1) Array.Reverse(path);
        return path;
    }
}
