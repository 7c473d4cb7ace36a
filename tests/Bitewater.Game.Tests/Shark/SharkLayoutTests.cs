using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>How each level is laid out: enough quarry for its target, all of it inside the bay, and wary boats.</summary>
public sealed class SharkLayoutTests
{
    // A level that says "kill all of them" holds exactly its target; every other holds at least its target.
    [Theory]
    [InlineData(1, 1, false)] [InlineData(2, 2, false)] [InlineData(3, 2, false)] [InlineData(4, 2, false)]
    [InlineData(5, 4, false)] [InlineData(6, 5, true)] [InlineData(7, 3, false)] [InlineData(8, 3, false)]
    [InlineData(9, 7, true)] [InlineData(10, 4, false)]
    public void Each_level_holds_quarry_enough_for_its_target_and_all_of_it_in_the_bay(int level, int target, bool killAll)
    {
        var play = new SharkDriver(level);
        var quarry = new List<SceneObject>();
        var movers = new List<PathMover>();
        Collect(play.Level(level), quarry, movers);

        if (killAll) Assert.Equal(target, quarry.Count);
        else Assert.True(quarry.Count >= target, $"level {level} holds {quarry.Count} quarry for a target of {target}");
        // Every path point of prey, boats, hungry sharks and attackers lies inside the bay's walls, off the floor's edge.
        foreach (PathMover mover in movers)
            for (int i = 0; i < mover.PointCount; i++)
            {
                Vector3 p = mover.PointAt(i);
                bool inside = MathF.Abs(p.X) <= SharkWorld.HalfWidth - 2f && p.Z >= -SharkWorld.HalfWidth + 2f
                    && p.Z <= SharkWorld.ShoreWall - 2f && p.Y <= 0f;
                Assert.True(inside, $"{mover.SceneObject.Name} of level {level} passes {p}, outside the bay");
            }
    }

    [Fact]
    public void A_wary_boat_opens_the_throttle_and_turns_back_when_the_shark_comes_at_it()
    {
        var play = new SharkDriver(level: 7);
        play.Begin();
        SceneObject boat = play.Level(7).FindChild(BoatLEvel.FleetName)!.GetChild(0)!;
        PathMover mover = boat.GetComponent<PathMover>()!;
        play.Host.Step();
        float cruise = mover.Speed;
        int heading = mover.TargetIndex;
        // Just ahead of the boat, under water, where it is making for.
        Vector3 ahead = boat.Position + boat.Forward * 8f;
        play.PlaceShark(ahead with { Y = -2f });
        play.Host.Step(2);

        Assert.True(mover.Speed > cruise * 1.5f, $"cruising at {cruise}, now {mover.Speed}");
        Assert.NotEqual(heading, mover.TargetIndex);
    }

    private static void Collect(SceneObject group, List<SceneObject> quarry, List<PathMover> movers)
    {
        for (int i = 0; i < group.ChildCount; i++)
        {
            SceneObject child = group.GetChild(i)!;
            if (child.Name == BoatLEvel.FleetName) { Collect(child, quarry, movers); continue; }
            if (child.Tag == Tags.Targets) quarry.Add(child);
            if (child.GetComponent<PathMover>() is { } mover) movers.Add(mover);
        }
    }
}
