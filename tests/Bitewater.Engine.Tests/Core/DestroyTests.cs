/*
 * Checks what destroying an object does at once and what waits for the end of the frame.
 * HookRecorder scripts write "Name.Hook" entries to a shared list, and the tests compare that list
 * with the expected order. A test that cares only about later frames steps once to get Start over
 * with and then clears the list. Setting RecordFrames to false keeps FixedUpdate, Update and
 * LateUpdate out of the list, so that only the other hooks and explicit notes remain.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_but_the_object_is_gone_for_messages_at_once()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject target = scene.CreateObject("Target");
            target.AddComponent(new HookRecorder(calls, "Target")).RecordFrames = false;
            HookRecorder killer = scene.CreateObject("Killer").AddComponent(new HookRecorder(calls, "Killer"));
            killer.RecordFrames = false;
            killer.WhenUpdated = r =>
            {
                // The first frame is spent on Start and its entries are cleared, so the kill falls
                // in the second.
                if (r.Clock.FrameCount != 2) return;
                r.Destroy(target);
                // A delivered message would add "Target.Ping"; the expected list has none, because
                // the object is already marked destroyed even though it is still among the roots.
                target.SendMessage(nameof(HookRecorder.Ping));
                r.Note($"destroyed {target.IsDestroyed}, in scene {r.Scene.Roots.Contains(target)}");
            };
            // This note stands before Target.OnDisable in the list, which shows that the removal
            // comes after LateUpdate.
            killer.WhenLate = r =>
            {
                if (r.Clock.FrameCount == 2) r.Note("late");
            };
        });
        host.Step();
        calls.Clear();

        host.Step();

        Assert.Equal(new[] { "Killer.destroyed True, in scene True", "Killer.late", "Target.OnDisable", "Target.OnDestroy" }, calls);
        Assert.Null(host.Scene.FindIncludingInactive("Target"));
    }

    [Fact]
    public void A_destroyed_object_gets_no_more_frame_hooks_that_frame()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            // The killer is created first so that its Update runs before the target's; the other
            // way round, the target's Update would already be in the list.
            HookRecorder killer = scene.CreateObject("Killer").AddComponent(new HookRecorder(calls, "Killer"));
            killer.RecordFrames = false;
            SceneObject target = scene.CreateObject("Target");
            target.AddComponent(new HookRecorder(calls, "Target"));
            killer.WhenUpdated = r =>
            {
                if (r.Clock.FrameCount == 2) r.Destroy(target);
            };
        });
        host.Step();
        calls.Clear();

        host.Step();

        // Its physics step came before the killing Update; its own Update and LateUpdate do not run.
        Assert.Equal(new[] { "Target.FixedUpdate", "Target.OnDisable", "Target.OnDestroy" }, calls);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_that_long_in_game_time()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene => scene.CreateObject("Target").AddComponent(new HookRecorder(calls, "Target")).RecordFrames = false);
        SceneObject target = host.Find("Target");

        // Half a second is 30 frames of 1/60 s: after 29 the object is untouched, and the 30th
        // both marks and removes it.
        host.Runtime.Destroy(target, 0.5f);
        host.Step(29);
        Assert.False(target.IsDestroyed);
        Assert.DoesNotContain("Target.OnDestroy", calls);

        host.Step();
        Assert.True(target.IsDestroyed);
        Assert.Null(host.Scene.FindIncludingInactive("Target"));
        Assert.Equal("Target.OnDestroy", calls[^1]);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject parent = scene.CreateObject("Parent");
            parent.AddComponent(new HookRecorder(calls, "Parent")).RecordFrames = false;
            SceneObject child = scene.CreateObject("Child", parent);
            child.AddComponent(new HookRecorder(calls, "Child")).RecordFrames = false;
            scene.CreateObject("Grandchild", child).AddComponent(new HookRecorder(calls, "Grandchild")).RecordFrames = false;
        });
        host.Step();
        SceneObject grandchild = host.Find("Parent/Child/Grandchild");
        calls.Clear();

        host.Runtime.Destroy(host.Find("Parent"));
        // The mark reaches the whole subtree within the Destroy call, before any frame runs.
        Assert.True(grandchild.IsDestroyed);
        host.Step();

        // Each object gets OnDisable and then OnDestroy before its child's turn comes, from the
        // parent down.
        Assert.Equal(new[]
        {
            "Parent.OnDisable", "Parent.OnDestroy", "Child.OnDisable", "Child.OnDestroy",
            "Grandchild.OnDisable", "Grandchild.OnDestroy",
        }, calls);
        Assert.Empty(host.Scene.Roots);
        Assert.Empty(host.Scene.Scripts);
    }

    [Fact]
    public void Destroying_a_child_leaves_the_parent()
    {
        var host = TestGame.Start(scene =>
        {
            SceneObject parent = scene.CreateObject("Parent");
            scene.CreateObject("Child", parent);
            scene.CreateObject("Sibling", parent);
        });

        host.Runtime.Destroy(host.Find("Parent/Child"));
        host.Step();

        SceneObject parent = host.Find("Parent");
        // The destroyed child must leave its parent's list too, not only the scene, and must take
        // neither its sibling nor its parent along.
        Assert.Equal(new[] { "Sibling" }, parent.Children.Select(c => c.Name));
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void An_object_destroyed_before_its_first_frame_never_starts()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            HookRecorder killer = scene.CreateObject("Killer").AddComponent(new HookRecorder(calls, "Killer"));
            killer.RecordFrames = false;
            SceneObject doomed = scene.CreateObject("Doomed");
            doomed.AddComponent(new HookRecorder(calls, "Doomed"));
            // Killer was created first, so its Start runs while Doomed's is still due in the same
            // frame.
            killer.WhenStarted = r => r.Destroy(doomed);
        });

        host.Step(2);

        // Doomed records its frame hooks, so their absence over two frames means that none ran. It
        // was awake and enabled before the first frame, so it still gets OnDisable and OnDestroy.
        Assert.Equal(new[] { "Killer.Awake", "Killer.OnEnable", "Doomed.Awake", "Doomed.OnEnable", "Killer.Start", "Doomed.OnDisable", "Doomed.OnDestroy" }, calls);
    }
}
