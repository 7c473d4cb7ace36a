/*
 * Checks which contact and trigger hooks colliders receive, in what order and with what data. A
 * test builds its scene through PhysicsScene, attaches ContactRecorder scripts, runs the host for
 * some frames or seconds and compares the recorded strings. A frame lasts 1/60 s and a physics
 * step 0.02 s, so Step(2) covers 0.033 s and holds a single physics step: enough for a begin, too
 * short for a stay. Longer runs yield a varying number of stays, which ContactRecorder.Folded
 * reduces to one entry marked "+".
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Physics.PhysicsScene;

namespace Bitewater.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// Crosses three mover shapes with four targets, twelve cases in all. The controller appears
    /// only as a target, because the test gives its mover a Rigidbody to carry it.
    /// </summary>
    public static TheoryData<string, string> ShapePairs()
    {
        var data = new TheoryData<string, string>();
        foreach (string mover in new[] { "sphere", "box", "capsule" })
            foreach (string target in new[] { "sphere", "box", "capsule", "controller" })
                data.Add(mover, target);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapePairs))]
    public void A_body_passing_through_begins_stays_and_ends_once_on_both_sides(string moverShape, string targetShape)
    {
        ContactRecorder mover = null!, target = null!;
        // NaN lies in no range, so the final check can pass only if the begin hook really stored a
        // position.
        float beganAt = float.NaN;
        HeadlessHost host = Run(scene =>
        {
            target = Place(scene, "Target", Vector3.Zero, Shape(targetShape)).SceneObject.AddComponent<ContactRecorder>();
            SceneObject m = Place(scene, "Mover", new Vector3(-3f, 0f, 0f), Shape(moverShape)).SceneObject;
            // At 5 per second for 1.5 s the mover travels from -3 to 4.5, well past the target, so
            // the end of the contact falls inside the run.
            m.AddComponent(new Rigidbody { Velocity = new Vector3(5f, 0f, 0f) });
            mover = m.AddComponent(new ContactRecorder { OnBegin = (r, _) => beganAt = r.SceneObject.Position.X });
        });

        host.RunFor(1.5f);

        Assert.Equal(new[] { "Mover: OnCollisionEnter Target", "Mover: OnCollisionStay Target+", "Mover: OnCollisionExit Target" },
            ContactRecorder.Folded(mover.Calls));
        Assert.Equal(new[] { "Target: OnCollisionEnter Mover", "Target: OnCollisionStay Mover+", "Target: OnCollisionExit Mover" },
            ContactRecorder.Folded(target.Calls));
        // Both shapes reach 0.5 along x, so they meet when 1 apart (give or take the contact offset and one 0.1 step).
        Assert.InRange(beganAt, -1.02f, -0.9f);
    }

    [Fact]
    public void A_contact_tells_each_side_the_other_collider_and_the_normal_that_pushes_it_away()
    {
        ContactRecorder ball = null!, wall = null!;
        BoxCollider wallCollider = null!;
        SphereCollider ballCollider = null!;
        HeadlessHost host = Run(scene =>
        {
            wallCollider = Place(scene, "Wall", Vector3.Zero, new BoxCollider { Size = new Vector3(1f, 4f, 4f) });
            wall = wallCollider.SceneObject.AddComponent<ContactRecorder>();
            // The ball reaches to -0.95 + 0.5 = -0.45 and so sinks 0.05 into the wall's face at
            // -0.5. The overlap is small but certain, and the kinematic body keeps it from
            // changing.
            ballCollider = Place(scene, "Ball", new Vector3(-0.95f, 0.2f, 0f), new SphereCollider { Radius = 0.5f });
            ballCollider.SceneObject.AddComponent(new Rigidbody { IsKinematic = true });
            ball = ballCollider.SceneObject.AddComponent<ContactRecorder>();
        });

        host.Step(2);

        // The recorder stores a Collision only on a begin, so a single entry on each side also
        // means that the contact began once.
        Collision toBall = Assert.Single(ball.Collisions), toWall = Assert.Single(wall.Collisions);
        Assert.Same(wallCollider, toBall.Collider);
        Assert.Same(ballCollider, toWall.Collider);
        Assert.Same(ballCollider.AttachedRigidbody, toWall.Rigidbody);
        // Each side gets the normal pointing from the other collider towards itself, hence the
        // opposite signs.
        AssertNear(new Vector3(-1f, 0f, 0f), toBall.Normal);
        AssertNear(new Vector3(1f, 0f, 0f), toWall.Normal);
        // The contact point lies on the wall's face at x = -0.5, not at the ball's deepest point
        // of -0.45, and at the ball's height.
        AssertNear(new Vector3(-0.5f, 0.2f, 0f), toBall.Point);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_is_entered_and_left_once_and_never_touched(bool moverIsTrigger)
    {
        ContactRecorder mover = null!, zone = null!;
        HeadlessHost host = Run(scene =>
        {
            // Exactly one of the two is a trigger, and the cases swap which one. Either way the
            // pair must be handled as a trigger pair on both sides.
            zone = Place(scene, "Zone", Vector3.Zero, new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = !moverIsTrigger })
                .SceneObject.AddComponent<ContactRecorder>();
            SceneObject m = Place(scene, "Mover", new Vector3(-3f, 0f, 0f), new SphereCollider { IsTrigger = moverIsTrigger }).SceneObject;
            m.AddComponent(new Rigidbody { Velocity = new Vector3(5f, 0f, 0f) });
            mover = m.AddComponent<ContactRecorder>();
        });

        host.RunFor(1.5f);

        // The lists are compared unfolded, so a second enter while inside, or any collision hook,
        // would fail the test.
        Assert.Equal(new[] { "Mover: OnTriggerEnter Zone", "Mover: OnTriggerExit Zone" }, mover.Calls);
        Assert.Equal(new[] { "Zone: OnTriggerEnter Mover", "Zone: OnTriggerExit Mover" }, zone.Calls);
    }

    [Theory]
    [InlineData("two static colliders", false)]
    [InlineData("a kinematic body", true)]
    [InlineData("a character controller", true)]
    [InlineData("two colliders of one body", false)]
    [InlineData("a controller and a collider below it", false)]
    [InlineData("a body below a controller", true)]
    public void Only_pairs_with_a_moving_side_report(string layout, bool reports)
    {
        // Both recorders write into this one list, so a report on either side counts.
        var calls = new List<string>();
        HeadlessHost host = Run(scene =>
        {
            SceneObject first = scene.CreateObject("First");
            // The layout text selects the parts. A controller goes on the first object in three
            // layouts; "a character controller" is compared separately because it does not start
            // with "a controller".
            first.AddComponent<Collider>(layout == "a character controller" || layout.StartsWith("a controller") || layout == "a body below a controller"
                ? new CharacterController()
                : new BoxCollider());
            if (layout is "a kinematic body" or "two colliders of one body") first.AddComponent(new Rigidbody { IsKinematic = true });
            first.AddComponent(new ContactRecorder { Calls = calls });
            // A child without a body of its own belongs to the body or controller above it, and
            // such a pair stays silent. In the last layout the child gets its own Rigidbody, which
            // makes it a separate mover that does report.
            SceneObject? parent = layout is "two colliders of one body" or "a controller and a collider below it" or "a body below a controller"
                ? first : null;
            // At 0.3 apart the two shapes overlap in every layout, so silence can only come from
            // the pairing rule and not from distance.
            SceneObject second = Place(scene, "Second", new Vector3(0.3f, 0f, 0f), new BoxCollider(), parent).SceneObject;
            if (layout == "a body below a controller") second.AddComponent(new Rigidbody { IsKinematic = true });
            second.AddComponent(new ContactRecorder { Calls = calls });
        });

        host.Step(3);

        Assert.Equal(reports, calls.Count > 0);
    }

    [Fact]
    public void A_collider_below_a_body_reports_on_its_own_object_and_on_the_body()
    {
        var calls = new List<string>();
        HeadlessHost host = Run(scene =>
        {
            Place(scene, "Rock", Vector3.Zero, new BoxCollider());
            SceneObject body = scene.CreateObject("Body");
            body.AddComponent(new Rigidbody { IsKinematic = true });
            body.AddComponent(new ContactRecorder { Calls = calls });
            // The hand has no Rigidbody, so its contact belongs to the body above it. The sphere's
            // centre sits right on the rock's face at 0.5, while Body itself has no collider to
            // touch with.
            Place(scene, "Hand", new Vector3(0.5f, 0f, 0f), new SphereCollider(), body).SceneObject.AddComponent(new ContactRecorder { Calls = calls });
        });

        host.Step(2);

        // The order is part of the check: the collider's own object hears the contact before the
        // body's object does.
        Assert.Equal(new[] { "Hand: OnCollisionEnter Rock", "Body: OnCollisionEnter Rock" }, calls);
    }

    [Theory]
    [InlineData("itself", "destroy")]
    [InlineData("itself", "hide")]
    [InlineData("the other", "destroy")]
    [InlineData("the other", "hide")]
    public void An_object_destroyed_or_hidden_in_a_contact_hook_hears_nothing_more(string whom, string how)
    {
        ContactRecorder rock = null!, ball = null!;
        HeadlessHost host = Run(scene =>
        {
            // The rock registers first, so it hears the begin first.
            SceneObject r = Place(scene, "Rock", Vector3.Zero, new BoxCollider()).SceneObject;
            SceneObject b = Place(scene, "Ball", new Vector3(0.6f, 0f, 0f), new SphereCollider()).SceneObject;
            b.AddComponent(new Rigidbody { IsKinematic = true });
            rock = r.AddComponent<ContactRecorder>();
            ball = b.AddComponent<ContactRecorder>();
            // The ball is the one removed in all four cases; only the object whose hook does it
            // changes. When the rock's hook acts, the ball is gone before its own turn and must
            // hear nothing at all.
            ContactRecorder actor = whom == "itself" ? ball : rock;
            actor.OnBegin = (_, _) =>
            {
                if (how == "destroy") actor.Destroy(b);
                else b.SetActive(false);
            };
        });

        // Half a second is about 25 physics steps, ample time for a wrongly kept pair to show up
        // as a stay or an exit.
        host.RunFor(0.5f);

        // The survivor gets no exit either: a pair whose collider was destroyed or hidden is
        // dropped silently.
        Assert.Equal(new[] { "Rock: OnCollisionEnter Ball" }, rock.Calls);
        Assert.Equal(whom == "itself" ? new[] { "Ball: OnCollisionEnter Rock" } : Array.Empty<string>(), ball.Calls);
    }

    [Fact]
    public void A_collider_switched_off_and_on_while_touching_begins_a_new_contact_without_an_end()
    {
        ContactRecorder ball = null!;
        SphereCollider collider = null!;
        HeadlessHost host = Run(scene =>
        {
            Place(scene, "Rock", Vector3.Zero, new BoxCollider());
            collider = Place(scene, "Ball", new Vector3(0.6f, 0f, 0f), new SphereCollider());
            collider.SceneObject.AddComponent(new Rigidbody { IsKinematic = true });
            ball = collider.SceneObject.AddComponent<ContactRecorder>();
        });
        host.Step(2);

        // Switching off forgets the pair without an exit. At least one physics step must pass
        // while the collider is off and another after it is on again, which the 3 and 2 frames
        // provide.
        collider.Enabled = false;
        host.Step(3);
        collider.Enabled = true;
        host.Step(2);

        // Stays are filtered out because their number depends on how frames and physics steps line
        // up; an unexpected exit would still be seen.
        Assert.Equal(new[] { "Ball: OnCollisionEnter Rock", "Ball: OnCollisionEnter Rock" }, ball.Calls.Where(c => !c.Contains("Stay")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_bodies_touching_in_one_step_are_two_begins_in_registration_order(bool deadOnFirstBite)
    {
        ContactRecorder player = null!;
        HeadlessHost host = Run(scene =>
        {
            SceneObject p = scene.CreateObject("Player");
            p.AddComponent(new CharacterController { Radius = 0.4f, Height = 1.8f });
            player = p.AddComponent<ContactRecorder>();
            // Hiding the player in its first begin must also cancel the second one, although both
            // contacts were found in the same physics step.
            if (deadOnFirstBite) player.OnBegin = (_, _) => p.SetActive(false);
            // Gator1 is created first and so must be reported first. The inner faces are at -0.4
            // and 0.4, just touching the capsule's radius of 0.4, so both contacts begin in the
            // same step.
            foreach ((string name, float x) in new[] { ("Gator1", -0.8f), ("Gator2", 0.8f) })
            {
                SceneObject gator = Place(scene, name, new Vector3(x, 0f, 0f), new BoxCollider { Size = new Vector3(0.8f, 0.5f, 2f) }).SceneObject;
                gator.AddComponent(new Rigidbody { IsKinematic = true });
            }
        });

        host.Step(2);

        Assert.Equal(deadOnFirstBite
            ? new[] { "Player: OnCollisionEnter Gator1" }
            : new[] { "Player: OnCollisionEnter Gator1", "Player: OnCollisionEnter Gator2" }, player.Calls);
    }

    [Fact]
    public void A_throwing_contact_hook_is_logged_once_and_the_other_hooks_still_run()
    {
        ContactRecorder recorder = null!;
        HeadlessHost host = Run(scene =>
        {
            Place(scene, "Rock", Vector3.Zero, new BoxCollider());
            SceneObject b = Place(scene, "Ball", new Vector3(0.6f, 0f, 0f), new SphereCollider()).SceneObject;
            b.AddComponent(new Rigidbody { IsKinematic = true });
            // Added ahead of the recorder, so it throws first and the recorder's entries prove
            // that later scripts on the same object still get their hooks.
            b.AddComponent<ThrowingContact>();
            recorder = b.AddComponent<ContactRecorder>();
        }, strict: false);

        // Six frames are 0.1 s, enough for several stays. The "+" in the folded list shows that
        // the stay hook ran repeatedly, while its failure may be in the log only once.
        host.Step(6);

        Assert.Equal(new[] { "Ball: OnCollisionEnter Rock", "Ball: OnCollisionStay Rock+" }, ContactRecorder.Folded(recorder.Calls));
        Assert.Single(host.Log.Entries, e => e.Contains("ThrowingContact.OnCollisionEnter failed"));
        Assert.Single(host.Log.Entries, e => e.Contains("ThrowingContact.OnCollisionStay failed"));
    }

    [Fact]
    public void A_kinematic_body_moved_by_a_script_meets_a_controller_it_reaches()
    {
        ContactRecorder player = null!;
        HeadlessHost host = Run(scene =>
        {
            SceneObject p = scene.CreateObject("Player");
            p.AddComponent(new CharacterController { Radius = 0.4f, Height = 1.8f });
            player = p.AddComponent<ContactRecorder>();
            SceneObject gator = Place(scene, "Gator", new Vector3(0f, 0f, 5f), new BoxCollider { Size = new Vector3(0.8f, 0.5f, 2f) }).SceneObject;
            gator.AddComponent(new Rigidbody { IsKinematic = true });
            // The gator's front starts at 5 - 1 = 4 and the capsule's edge is at 0.4, so 3.6 has
            // to be covered at 2 per second. The runs stop at 1.4 s and 1.9 s, on either side of
            // the meeting.
            gator.AddComponent(new ScriptedMover { Velocity = new Vector3(0f, 0f, -2f) });
        });

        host.RunFor(1.4f); // the gator's front reaches the capsule after 1.8 s
        Assert.Empty(player.Calls);
        host.RunFor(0.5f);

        // Only the first entry is checked; the stays that may follow depend on the exact step of
        // the meeting.
        Assert.Equal("Player: OnCollisionEnter Gator", player.Calls[0]);
    }

    [Fact]
    public void A_copy_of_a_live_template_takes_part_on_its_own()
    {
        var calls = new List<string>();
        HeadlessHost host = Run(scene =>
        {
            Place(scene, "Rock", Vector3.Zero, new BoxCollider()).SceneObject.AddComponent(new ContactRecorder { Calls = calls });
            // At x = 10 the template is far from the rock, so a contact with the rock can come
            // only from the copy.
            SceneObject template = Place(scene, "Gator", new Vector3(10f, 0f, 0f), new SphereCollider()).SceneObject;
            template.AddComponent(new Rigidbody { IsKinematic = true });
        });
        host.Step(2);

        SceneObject copy = host.Runtime.Instantiate(host.Find("Gator"), new Vector3(0.6f, 0f, 0f), System.Numerics.Quaternion.Identity);
        host.Step(2);

        // Rock, template and copy make three. The copy is registered last, hence index 2, and the
        // template keeps its own place.
        Assert.Equal(3, host.Scene.Physics.Colliders.Count);
        Assert.Same(copy, host.Scene.Physics.Colliders[2].SceneObject);
        // The copy carries the template's name, so the rock reports "Gator" for it.
        Assert.Equal("Rock: OnCollisionEnter Gator", calls[0]);
    }

    [Fact]
    public void A_dynamic_body_falls_under_gravity_and_a_kinematic_one_stays()
    {
        Rigidbody falling = null!, held = null!;
        HeadlessHost host = Run(scene =>
        {
            falling = scene.CreateObject("Falling").AddComponent(new Rigidbody { UseGravity = true });
            // Gravity and a velocity are both set on purpose: a kinematic body must ignore the two
            // and stay at the origin.
            held = scene.CreateObject("Held").AddComponent(new Rigidbody { UseGravity = true, IsKinematic = true, Velocity = Vector3.UnitX });
        });

        host.RunFor(1f); // 50 steps of 0.02 s

        Assert.Equal(-9.81f, falling.Velocity.Y, 3);
        // Velocity is updated before position in a step, so n steps fall g * dt² * n(n + 1) / 2.
        // With 50 steps of 0.02 that is 9.81 * 0.51, about 5.003, which the factor 1.02 = 51/50
        // expresses. Moving before accelerating would give 0.98 instead.
        Assert.Equal(-0.5f * 9.81f * 1.02f, falling.SceneObject.Position.Y, 2);
        Assert.Equal(Vector3.Zero, held.SceneObject.Position);
    }

    /// <summary>
    /// Compares the distance between the two points rather than each component, and is shared with
    /// RaycastTests.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
