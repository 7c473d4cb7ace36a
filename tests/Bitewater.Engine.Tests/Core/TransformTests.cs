/*
 * Checks the conversions between Euler angles and quaternions, and the way scene objects combine
 * local and world placement. The expected values fix the conventions: angles are in degrees,
 * forward is +Z at rest, a yaw of 90 turns it to +X and a pitch of 90 points it down. Objects are
 * made without a scene or host, so no frame has to run before a world value can be read. Positions
 * and directions are compared by distance and rotations by dot product.
 */
using System.Numerics;

namespace Bitewater.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped. The dot is the cosine of half the angle between the turns, so this limit lets
    /// through about half a degree.
    /// </summary>
    private static void SameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each angle is given in the 0 to 360 range and the pitch stays clear of straight up or down,
    /// so a turn has one set of angles to come back as.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(330f, 0f, 0f)]
    [InlineData(0f, 0f, 45f)]
    [InlineData(20f, 135f, 10f)]
    [InlineData(350f, 200f, 300f)]
    [InlineData(80f, 15f, 5f)]
    public void Euler_angles_survive_a_round_trip_through_a_quaternion(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);

        Vector3 back = Euler.FromQuaternion(Euler.ToQuaternion(angles));

        Near(angles, back, 1e-2f);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same line, so many sets of angles give
    /// one rotation. Only the rotations can be compared here, not the angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f)]
    [InlineData(-90f, 45f, 0f)]
    public void Straight_up_or_down_comes_back_as_the_same_turn(float x, float y, float z)
    {
        Quaternion turn = Euler.ToQuaternion(new Vector3(x, y, z));

        SameTurn(turn, Euler.ToQuaternion(Euler.FromQuaternion(turn)));
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void Angles_turn_the_forward_axis_the_way_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject("O") { EulerAngles = new Vector3(x, y, z) };

        Near(new Vector3(fx, fy, fz), obj.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(-3f, 4f, -2f)]
    [InlineData(0f, 7f, 0.001f)]
    public void LookAt_points_the_forward_axis_at_the_target(float x, float y, float z)
    {
        var obj = new SceneObject("Eye") { Position = new Vector3(1f, 1f, 1f) };
        // The offset is added to a position away from the origin, so code that took the target for
        // a direction would fail.
        var target = new Vector3(x, y, z) + obj.Position;

        obj.LookAt(target);

        Near(Vector3.Normalize(target - obj.Position), obj.Forward);
    }

    [Fact]
    public void LookAt_keeps_the_object_upright()
    {
        var obj = new SceneObject("Eye");

        obj.LookAt(new Vector3(3f, 2f, 4f));

        // A level right axis means no roll. An upside-down object has one too, which is why the up
        // axis is checked as well.
        Assert.True(MathF.Abs(obj.Right.Y) < Tolerance, $"right {obj.Right} tilts");
        Assert.True(obj.Up.Y > 0f);
    }

    [Fact]
    public void A_child_follows_its_parent_in_the_world()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(10f, 0f, 0f), EulerAngles = new Vector3(0f, 90f, 0f), LocalScale = new Vector3(2f, 2f, 2f) };
        var child = new SceneObject("Child") { LocalPosition = new Vector3(0f, 1f, 1f), LocalEulerAngles = new Vector3(0f, 90f, 0f) };
        // Attaching leaves the local values as they are. The offset (0, 1, 1) is scaled to (0, 2,
        // 2), turned to (2, 2, 0) and moved by 10 to (12, 2, 0).
        parent.AttachChild(child);

        // Local +Z of the parent is world +X; scale 2 doubles the offset.
        Near(new Vector3(12f, 2f, 0f), child.Position);
        Near(new Vector3(0f, 0f, -1f), child.Forward);
        Near(new Vector3(0f, 180f, 0f), child.EulerAngles, 1e-2f);
        Near(new Vector3(12f, 2f, 0f), parent.TransformPoint(child.LocalPosition));
    }

    [Fact]
    public void Setting_a_child_world_position_and_rotation_goes_through_the_parent()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(0f, 5f, 0f), EulerAngles = new Vector3(0f, 90f, 0f) };
        var child = new SceneObject("Child");
        parent.AttachChild(child);

        // Less the parent's position this is (3, 0, 0); undoing the parent's yaw of 90 turns +X
        // back to +Z, which gives the local (0, 0, 3).
        child.Position = new Vector3(3f, 5f, 0f);
        child.EulerAngles = new Vector3(0f, 90f, 0f);

        Near(new Vector3(0f, 0f, 3f), child.LocalPosition);
        SameTurn(Quaternion.Identity, child.LocalRotation);
        Near(new Vector3(3f, 5f, 0f), child.Position);
    }

    [Fact]
    public void SetParent_keeps_the_world_place_and_size_by_default()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(4f, 0f, 0f), EulerAngles = new Vector3(0f, 45f, 0f), LocalScale = new Vector3(2f, 2f, 2f) };
        var obj = new SceneObject("Obj") { LocalPosition = new Vector3(1f, 2f, 3f), EulerAngles = new Vector3(10f, 20f, 0f) };
        // Read before the parent changes, as the value that both moves below must keep.
        Quaternion rotation = obj.Rotation;

        obj.SetParent(parent);

        Assert.Same(parent, obj.Parent);
        Near(new Vector3(1f, 2f, 3f), obj.Position);
        SameTurn(rotation, obj.Rotation);
        // The parent doubles sizes, so a world size of 1 needs a local scale of 1 / 2.
        Near(new Vector3(0.5f, 0.5f, 0.5f), obj.LocalScale);

        // A null parent makes the object a root again, and its world values become its local ones.
        obj.SetParent(null);
        Near(new Vector3(1f, 2f, 3f), obj.Position);
        SameTurn(rotation, obj.Rotation);
        Near(Vector3.One, obj.LocalScale);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_keeps_the_local_values()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(4f, 0f, 0f) };
        var obj = new SceneObject("Obj") { LocalPosition = new Vector3(1f, 0f, 0f) };

        obj.SetParent(parent, keepWorldTransform: false);

        Near(new Vector3(1f, 0f, 0f), obj.LocalPosition);
        Near(new Vector3(5f, 0f, 0f), obj.Position);
    }

    [Fact]
    public void Rotate_turns_about_the_object_own_axes()
    {
        var obj = new SceneObject("Obj");

        obj.Rotate(new Vector3(0f, 90f, 0f));
        Near(Vector3.UnitX, obj.Forward);

        // Pitching about its own right axis (now world -Z) tips the nose from +X down.
        obj.Rotate(new Vector3(90f, 0f, 0f));
        // A second turn about the world X axis would have left the nose on +X, since it would lie
        // along that axis.
        Near(-Vector3.UnitY, obj.Forward);
        Near(-Vector3.UnitZ, obj.Right);
    }

    [Fact]
    public void Rotate_on_a_child_is_about_its_own_axes_too()
    {
        var parent = new SceneObject("Parent") { EulerAngles = new Vector3(0f, 90f, 0f) };
        var child = new SceneObject("Child");
        parent.AttachChild(child);

        child.Rotate(new Vector3(0f, 90f, 0f));

        // The parent's yaw of 90 and the child's own add up to 180, which turns forward to -Z.
        Near(-Vector3.UnitZ, child.Forward);
    }
}
