/*
 * Checks how PathMover travels its waypoints: position over time in each mode, facing, reversing,
 * pausing and degenerate paths. Stage puts a mover on the L-shaped path at 1 unit a second unless
 * told otherwise, so seconds run equal distance travelled. Tests run the host for a while, act on
 * the mover between runs and compare its position with one worked out by hand.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class PathMoverTests
{
    // An L: 2 along x, then 2 along z; at 1 unit a second.
    private static readonly Vector3[] Ell = { Vector3.Zero, new(2f, 0f, 0f), new(2f, 0f, 2f) };

    private static (HeadlessHost host, PathMover mover) Stage(PathMode mode, Vector3[]? points = null, float speed = 1f)
    {
        PathMover? mover = null;
        HeadlessHost host = Load(scene =>
            mover = scene.CreateObject("Shark").AddComponent(new PathMover { Waypoints = points ?? Ell, Speed = speed, Mode = mode }));
        return (host, mover!);
    }

    /// <summary>
    /// The two legs total 4 units. After 5 s, Once has stopped at the end; Loop is 1 unit along the
    /// closing diagonal, at 2 - 0.7071 = 1.2929 on both axes; PingPong is 1 unit back from the end.
    /// At 7 s PingPong is 3 units back, at (1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(PathMode.Once, 1f, 1f, 0f, 0f, false)]
    [InlineData(PathMode.Once, 3f, 2f, 0f, 1f, false)]
    [InlineData(PathMode.Once, 5f, 2f, 0f, 2f, true)]
    [InlineData(PathMode.Loop, 5f, 1.2929f, 0f, 1.2929f, false)]
    [InlineData(PathMode.PingPong, 5f, 2f, 0f, 1f, false)]
    [InlineData(PathMode.PingPong, 7f, 1f, 0f, 0f, false)]
    public void It_travels_the_path_at_its_speed(PathMode mode, float seconds, float x, float y, float z, bool finished)
    {
        (HeadlessHost host, PathMover mover) = Stage(mode);
        host.RunFor(seconds);

        AssertNear(new Vector3(x, y, z), mover.SceneObject.Position);
        Assert.Equal(finished, mover.IsFinished);
    }

    [Theory]
    // A loop turned back after 1 s at (1, 0, 0) heads for the first point, then goes round the other way:
    // to (0, 0, 0) at 2 s, along the closing side toward (2, 0, 2) after.
    [InlineData(PathMode.Loop, 1.5f, 0.5f, 0f, 0f)]
    [InlineData(PathMode.Loop, 2f, 0f, 0f, 0f)]
    [InlineData(PathMode.Loop, 3f, 0.7071f, 0f, 0.7071f)]
    // A ping-pong turned back goes back to its start and turns round there as usual.
    [InlineData(PathMode.PingPong, 3f, 1f, 0f, 0f)]
    public void A_reversed_mover_turns_back_along_its_path(PathMode mode, float seconds, float x, float y, float z)
    {
        (HeadlessHost host, PathMover mover) = Stage(mode);
        host.RunFor(1f);
        mover.Reverse();
        // The seconds argument counts from the start of the run, so the second already spent is
        // taken off.
        host.RunFor(seconds - 1f);

        AssertNear(new Vector3(x, y, z), mover.SceneObject.Position);
        // Only this row is checked for facing: it is halfway back to the first point, where the
        // direction is plainly -X.
        if (seconds == 1.5f) AssertNear(-Vector3.UnitX, mover.SceneObject.Forward);
    }

    [Fact]
    public void It_faces_the_way_it_goes()
    {
        (HeadlessHost host, PathMover mover) = Stage(PathMode.Once);
        // Both checks fall in the middle of a leg, at 1 and 3 units, away from the corner where
        // the heading changes.
        host.RunFor(1f);
        AssertNear(Vector3.UnitX, mover.SceneObject.Forward);

        host.RunFor(2f);
        AssertNear(Vector3.UnitZ, mover.SceneObject.Forward);
    }

    [Fact]
    public void A_paused_mover_stands_and_resumes_from_where_it_stood_facing_its_way_again()
    {
        (HeadlessHost host, PathMover mover) = Stage(PathMode.Once);
        host.RunFor(1f);
        mover.Pause();
        // Turns the object while paused, so that the facing check after Resume shows the mover
        // takes its heading back.
        mover.SceneObject.LookAt(new Vector3(1f, 0f, -5f)); // turned toward its prey
        host.RunFor(1f);
        Assert.True(mover.IsPaused);
        AssertNear(new Vector3(1f, 0f, 0f), mover.SceneObject.Position);

        mover.Resume();
        // Half a second from X = 1 gives 1.5; had the paused second counted, the mover would
        // already be past the corner.
        host.RunFor(0.5f);
        AssertNear(new Vector3(1.5f, 0f, 0f), mover.SceneObject.Position);
        AssertNear(Vector3.UnitX, mover.SceneObject.Forward);
    }

    [Fact]
    public void A_step_longer_than_a_leg_carries_round_the_corner()
    {
        (HeadlessHost host, PathMover mover) = Stage(PathMode.Once, speed: 90f); // 1.5 a frame
        // Two frames cover 3 units: the second begins at 1.5, spends 0.5 reaching the corner and
        // carries the other 1 along Z.
        host.Step(2);

        AssertNear(new Vector3(2f, 0f, 1f), mover.SceneObject.Position);
    }

    [Fact]
    public void Path_objects_are_read_where_they_are_now()
    {
        SceneObject? a = null, b = null;
        PathMover? mover = null;
        HeadlessHost host = Load(scene =>
        {
            a = scene.CreateObject("P0");
            b = scene.CreateObject("P1");
            b.LocalPosition = new Vector3(0f, 0f, 10f);
            mover = scene.CreateObject("Dolphin").AddComponent(new PathMover { Points = new[] { a, b }, Speed = 1f, Mode = PathMode.Once });
        });
        host.RunFor(1f);
        // P1 starts 10 units away, out of reach in 3 s at speed 1, so finishing there proves that
        // its new position was used.
        b!.Position = new Vector3(0f, 1.5f, 1f);
        host.RunFor(2f);

        AssertNear(new Vector3(0f, 1.5f, 1f), mover!.SceneObject.Position);
        Assert.True(mover.IsFinished);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_path_of_fewer_than_two_points_stays_still(int count)
    {
        // With no points the object keeps its place at the origin; with one it is put on that
        // point and stays there.
        Vector3[] points = count == 0 ? Array.Empty<Vector3>() : new[] { new Vector3(1f, 2f, 3f) };
        (HeadlessHost host, PathMover mover) = Stage(PathMode.Loop, points);
        host.RunFor(1f);

        AssertNear(count == 0 ? Vector3.Zero : new Vector3(1f, 2f, 3f), mover.SceneObject.Position);
    }
}
