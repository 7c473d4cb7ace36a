using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Modes.Scuba.Scenes;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>
/// Each dive's layout on the real scene, as a player would meet it: sharks swim round the reef's stone, not
/// through it, none crosses the start, and every ring stands in open water, clear of stone, sand and surface.
/// </summary>
public sealed class DiveLayoutTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 10));

    // A shark's body is about this thick; its loop keeps this clear of the arch, the wreck and the rocks.
    private const float SharkGirth = 0.5f;
    // Three bites' reach: a diver holding still at the start is not bitten.
    private const float StartClear = 4f;
    // The ring is 3 m across with its marker above it.
    private const float RingReach = 1.7f;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Sharks_swim_round_the_stone_and_keep_off_the_start(int level)
    {
        var play = new ScubaDriver(level);
        play.Host.Step(2);
        PhysicsWorld physics = play.Host.Scene.FindPart<PhysicsWorld>()!;
        SceneObject sharks = play.Host.Find($"LevelActivator/Level{level}/Sharks");
        Vector3 start = play.Diver.Position;
        var touching = new List<Collider>();
        var faults = new List<string>();
        for (int i = 0; i < sharks.ChildCount; i++)
        {
            SceneObject shark = sharks.GetChild(i)!;
            Vector3[] loop = shark.GetComponent<PathMover>()!.Waypoints;
            for (int k = 0; k < loop.Length; k++)
            {
                Vector3 a = loop[k], b = loop[(k + 1) % loop.Length];
                int steps = 1 + (int)(Vector3.Distance(a, b) / 0.5f);
                for (int s = 0; s < steps; s++)
                {
                    Vector3 at = Vector3.Lerp(a, b, s / (float)steps);
                    if (Vector3.Distance(at, start) < StartClear) faults.Add($"{shark.Name} passes {Vector3.Distance(at, start):F1} m from the start");
                    physics.OverlapSphere(at, SharkGirth, touching);
                    foreach (Collider c in touching)
                        if (!c.SceneObject.IsDescendantOf(sharks) && c.SceneObject != play.Diver) faults.Add($"{shark.Name} swims through {c.SceneObject.Name} at {at}");
                }
            }
        }
        Assert.Empty(faults.Distinct());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_ring_stands_in_open_water(int level)
    {
        var play = new ScubaDriver(level);
        play.Host.Step(2);
        PhysicsWorld physics = play.Host.Scene.FindPart<PhysicsWorld>()!;
        SceneObject points = play.Host.Find($"LevelActivator/Level{level}/Points");
        SceneObject sharks = play.Host.Find($"LevelActivator/Level{level}/Sharks");
        var touching = new List<Collider>();
        for (int i = 0; i < points.ChildCount; i++)
        {
            SceneObject point = points.GetChild(i)!;
            physics.OverlapSphere(point.Position, RingReach, touching);
            Assert.DoesNotContain(touching, c => !c.SceneObject.IsDescendantOf(sharks));
            float floor = ScubaContent.FloorAt(point.Position.X, point.Position.Z);
            Assert.InRange(point.Position.Y, floor + RingReach, -RingReach);
        }
    }

    // A diver touches a ring from this far off its middle.
    private const float RingTouch = 2.2f;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Gates_and_guards_leave_the_ring_itself_clear(int level)
    {
        var play = new ScubaDriver(level);
        play.Host.Step(2);
        ScubaLevels.Dive dive = ScubaLevels.Dives[level - 1];
        SceneObject sharks = play.Host.Find($"LevelActivator/Level{level}/Sharks");
        var faults = new List<string>();
        for (int i = 0; i < dive.Sharks.Length; i++)
        {
            ScubaLevels.Patrol patrol = dive.Sharks[i];
            if (patrol.Beat is not (ScubaLevels.Beat.Gate or ScubaLevels.Beat.Guard)) continue;
            Vector3 ring = ScubaLevels.Spots[dive.Chain[patrol.Ring]];
            Vector3[] loop = sharks.GetChild(i)!.GetComponent<PathMover>()!.Waypoints;
            for (int k = 0; k < loop.Length; k++)
            {
                Vector3 a = loop[k], b = loop[(k + 1) % loop.Length];
                for (float t = 0f; t <= 1f; t += 0.05f)
                {
                    float off = Vector3.Distance(Vector3.Lerp(a, b, t), ring);
                    // The shark's girth and the diver's own.
                    if (off < RingTouch + 1.2f) faults.Add($"Shark{i + 1} ({patrol.Beat}) passes {off:F1} m from its ring");
                }
            }
        }
        Assert.Empty(faults.Distinct());
    }
}
