/*
 * Drives a capsule CharacterController through small hand-built scenes and checks where it ends,
 * what it touched and whether it is grounded. Most tests get their scene from Setup, which places
 * a floor and the player before any extra obstacles, then call Move directly or through MoveMany.
 * Tests about walking over time add a Walker instead and let the host run. Expected positions are
 * worked out from the obstacle's near face and the capsule's 0.4 radius or 0.9 half height.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Physics.PhysicsScene;

namespace Bitewater.Engine.Tests.Physics;

public class CharacterControllerTests
{
    // The capsule is 1.8 high and 0.4 wide: standing on a floor at 0 its object is at 0.9.
    private const float Standing = 0.9f;

    /// <summary>
    /// Builds floor, then player, then the extras, so a callback passed as more can already look up
    /// "Player" by name. One frame runs before the controller is handed out, so a Move made right
    /// afterwards has a frame time to be measured against.
    /// </summary>
    private static (HeadlessHost host, CharacterController controller) Setup(Vector3 start, Action<Scene>? more = null)
    {
        CharacterController controller = null!;
        HeadlessHost host = Run(scene =>
        {
            Floor(scene);
            controller = Place(scene, "Player", start, new CharacterController { Radius = 0.4f, Height = 1.8f });
            more?.Invoke(scene);
        });
        host.Step();
        return (host, controller);
    }

    /// <summary>
    /// Returns the flags of the last move only: a touch that happened earlier and ended does not
    /// show, and zero times gives None.
    /// </summary>
    private static CollisionFlags MoveMany(CharacterController controller, Vector3 each, int times)
    {
        CollisionFlags flags = CollisionFlags.None;
        for (int i = 0; i < times; i++) flags = controller.Move(each);
        return flags;
    }

    [Fact]
    public void A_falling_controller_lands_on_the_floor_and_is_grounded()
    {
        (_, CharacterController controller) = Setup(new Vector3(0f, 3f, 0f));

        CollisionFlags inAir = controller.Move(new Vector3(0f, -0.1f, 0f));
        Assert.False(controller.IsGrounded);
        // From 2.9 the capsule has 2.0 left to fall, and 20 moves of 0.3 ask for 6. The last moves
        // therefore press on a floor already reached, and must still report Below.
        CollisionFlags landed = MoveMany(controller, new Vector3(0f, -0.3f, 0f), 20);

        Assert.Equal(CollisionFlags.None, inAir);
        Assert.Equal(CollisionFlags.Below, landed);
        Assert.True(controller.IsGrounded);
        Assert.Equal(Standing, controller.SceneObject.Position.Y, 3);
    }

    [Fact]
    public void A_fast_fall_does_not_pass_through_a_thin_floor()
    {
        (_, CharacterController controller) = Setup(new Vector3(0f, 20f, 0f), scene =>
            Place(scene, "Plank", new Vector3(0f, 9.95f, 0f), new BoxCollider { Size = new Vector3(4f, 0.1f, 4f) }));

        // The plank's top is at 9.95 + 0.05 = 10. This single move would end at -10, beneath both
        // plank and floor, so testing only the end position would miss the plank; the path has to
        // be swept.
        controller.Move(new Vector3(0f, -30f, 0f));

        Assert.Equal(10f + Standing, controller.SceneObject.Position.Y, 3);
        Assert.True(controller.IsGrounded);
    }

    [Theory]
    [InlineData(0f, 1.1f, 0f)]
    [InlineData(1f, 1.1f, 4f)]
    [InlineData(-1f, 1.1f, -4f)]
    public void A_wall_stops_the_controller_and_it_slides_along(float sideways, float expectedX, float expectedZ)
    {
        (_, CharacterController controller) = Setup(new Vector3(0f, Standing, 0f), scene =>
            Place(scene, "Wall", new Vector3(2f, 1.5f, 0f), new BoxCollider { Size = new Vector3(1f, 3f, 20f) }));

        // The wall's near face is at 2 - 0.5 = 1.5, so the centre stops at 1.5 - 0.4 = 1.1.
        // Sideways motion must survive in full: 40 moves of 0.1 give 4. The small downward part
        // keeps the floor in contact, so Below is reported together with Sides.
        CollisionFlags flags = MoveMany(controller, new Vector3(0.1f, -0.01f, 0.1f * sideways), 40);

        Vector3 p = controller.SceneObject.Position;
        Assert.Equal(expectedX, p.X, 3);
        Assert.Equal(expectedZ, p.Z, 3);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
    }

    [Fact]
    public void A_turned_wall_deflects_the_controller_along_its_face()
    {
        (_, CharacterController controller) = Setup(new Vector3(0f, Standing, 0f), scene =>
        {
            BoxCollider wall = Place(scene, "Wall", new Vector3(0f, 1.5f, 3f), new BoxCollider { Size = new Vector3(20f, 3f, 1f) });
            wall.SceneObject.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        });

        MoveMany(controller, new Vector3(0f, -0.01f, 0.1f), 60);

        // Pressed straight at a wall turned 45 degrees, it is pushed sideways along the face and ends against it.
        Vector3 p = controller.SceneObject.Position;
        Assert.True(p.X < -1f, $"slid to {p}");
        // Distance from the wall's middle plane along its normal, less half its thickness of 1,
        // leaves the gap between face and capsule centre, which should equal the radius. Height is
        // cancelled out by using p.Y on both sides.
        float gap = MathF.Abs(Vector3.Dot(p - new Vector3(0f, p.Y, 3f), Vector3.Normalize(new Vector3(1f, 0f, 1f)))) - 0.5f;
        Assert.Equal(0.4f, gap, 2);
    }

    [Theory]
    [InlineData(0.2f, 9.81f, true)]
    [InlineData(0.29f, 9.81f, true)]
    [InlineData(0.29f, 0.2f, true)]
    [InlineData(0.45f, 9.81f, false)]
    [InlineData(0.45f, 0.2f, false)]
    [InlineData(1f, 9.81f, false)]
    public void A_ledge_up_to_the_step_offset_is_climbed_and_a_higher_one_blocks(float height, float fallSpeed, bool climbs)
    {
        (HeadlessHost host, CharacterController controller) = Setup(new Vector3(0f, Standing, 0f), scene =>
            Place(scene, "Ledge", new Vector3(3f, height / 2f, 0f), new BoxCollider { Size = new Vector3(4f, height, 4f) }));
        controller.SceneObject.AddComponent(new Walker { Velocity = new Vector3(3f, 0f, 0f), FallSpeed = fallSpeed });

        // At 3 per second this is 4.5 of travel, which would still end on the ledge, as that spans
        // x from 1 to 5. A blocked capsule stops at 1 - 0.4 = 0.6. The same heights are tried with
        // a slow and a fast fall, as the outcome must not depend on it.
        host.RunFor(1.5f);

        Vector3 p = controller.SceneObject.Position;
        if (climbs)
        {
            Assert.Equal(height + Standing, p.Y, 2);
            Assert.True(p.X > 2f, $"stopped at {p}");
        }
        else
        {
            Assert.Equal(Standing, p.Y, 2);
            Assert.Equal(0.6f, p.X, 2);
        }
        Assert.True(controller.IsGrounded);
    }

    [Fact]
    public void Velocity_is_the_move_per_second_of_game_time_and_zero_while_paused()
    {
        (HeadlessHost host, CharacterController controller) = Setup(new Vector3(0f, 5f, 0f));

        controller.Move(new Vector3(0.1f, 0f, 0f));
        // A frame lasts 1/60 s, so 0.1 in one frame is 6 per second.
        Assert.Equal(6f, controller.Velocity.X, 3);

        host.Runtime.Time.TimeScale = 0f;
        // The new time scale needs a frame to take effect. After it, Move still shifts the object,
        // to 0.2 in total, while the velocity must be zero and not a division by zero time.
        host.Step();
        controller.Move(new Vector3(0.1f, 0f, 0f));

        Assert.Equal(Vector3.Zero, controller.Velocity);
        Assert.Equal(0.2f, controller.SceneObject.Position.X, 4);
    }

    [Fact]
    public void Triggers_and_the_controllers_own_children_do_not_block()
    {
        (_, CharacterController controller) = Setup(new Vector3(0f, Standing, 0f), scene =>
        {
            Place(scene, "Water", new Vector3(2f, 0f, 0f), new BoxCollider { Size = new Vector3(1f, 5f, 5f), IsTrigger = true });
            Place(scene, "Gun", new Vector3(0.5f, 0f, 0f), new BoxCollider(), scene.FindIncludingInactive("Player"));
        });

        // The path leads through the water, and the gun travels along as the player's child.
        // Unhindered, 40 moves of 0.1 reach exactly 4.
        MoveMany(controller, new Vector3(0.1f, 0f, 0f), 40);

        Assert.Equal(4f, controller.SceneObject.Position.X, 3);
    }

    [Fact]
    public void A_controller_walking_into_a_body_begins_a_contact_and_keeps_it_while_pressing()
    {
        ContactRecorder player = null!;
        (HeadlessHost host, CharacterController controller) = Setup(new Vector3(0f, Standing, 0f), scene =>
        {
            SceneObject gator = Place(scene, "Gator", new Vector3(2f, 0.25f, 0f), new BoxCollider { Size = new Vector3(0.8f, 0.5f, 2f) }).SceneObject;
            gator.AddComponent(new Rigidbody { IsKinematic = true });
        });
        player = controller.SceneObject.AddComponent<ContactRecorder>();
        controller.SceneObject.AddComponent(new Walker { Velocity = new Vector3(2f, 0f, 0f) });

        // The gator's near face is at 1.6, so the capsule is stopped at 1.2 after about 0.6 s and
        // presses on for the rest of the run.
        host.RunFor(2f);

        // Standing on the floor is a contact too; the gator's is the one that matters here.
        Assert.Equal(new[] { "Player: OnCollisionEnter Gator", "Player: OnCollisionStay Gator+" },
            ContactRecorder.Folded(player.Calls.Where(c => c.EndsWith("Gator")).ToList()));
        // Pressing against the gator must not lift the player off the floor, even for one step.
        Assert.DoesNotContain("Player: OnCollisionExit Floor", player.Calls);
        Assert.Equal(2f - 0.4f - 0.4f, controller.SceneObject.Position.X, 2);
    }
}
