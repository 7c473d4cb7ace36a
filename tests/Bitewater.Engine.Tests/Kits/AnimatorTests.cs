/*
 * Exercises Animator on a small state graph, stepping a headless game frame by frame and reading
 * back the state name and the object's position. Swimmer builds the graph used by the tests, and
 * its clips come from Marker, which writes a distinct X for each clip and the clip time into Y.
 * The position therefore shows which clip is posing the object and how far it has played.
 * Parameters are set between steps and take effect on the next one.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class AnimatorTests
{
    /// <summary>
    /// For example, a position of (2, 0.5, 0) means the clip marked 2, half a second in.
    /// </summary>
    private static AnimationClip Marker(string name, float x, float length = 1f, WrapMode mode = WrapMode.Loop) =>
        new(name, length, (obj, t) => obj.LocalPosition = new Vector3(x, t, 0f), mode);

    private static (HeadlessHost host, Animator animator) Swimmer()
    {
        Animator? animator = null;
        HeadlessHost host = Load(scene =>
        {
            animator = scene.CreateObject("Swimmer").AddComponent(new Animator { DefaultState = "Idle" });
            animator.AddBool("swim").AddBool("OnGround").AddBool("SeatDive");
            animator.AddState("Stand", Marker("Stand", 1f));
            animator.AddState("Idle", Marker("Idle", 2f));
            animator.AddState("Swim", Marker("Swim", 3f));
            animator.AddState("Dive", Marker("Dive", 4f, 0.5f, WrapMode.Once));
            animator.AddTransition("Idle", "Swim").When("swim");
            animator.AddTransition("Idle", "Stand").When("OnGround").When("swim", false);
            // A null source lets the transition fire from a state it does not name; here it takes
            // Idle to Dive.
            animator.AddTransition(null, "Dive").When("SeatDive");
            animator.AddTransition("Dive", "Swim").WhenClipEnds();
        });
        return (host, animator!);
    }

    [Fact]
    public void It_starts_in_its_default_state()
    {
        (HeadlessHost host, Animator animator) = Swimmer();
        // The first frame shows time 0, so 31 steps leave the clip at 30/60 = 0.5 s.
        host.Step(31);

        Assert.Equal("Idle", animator.CurrentStateName);
        AssertNear(new Vector3(2f, 0.5f, 0f), animator.SceneObject.LocalPosition);
    }

    [Theory]
    [InlineData("swim", "Swim")]
    [InlineData("OnGround", "Stand")]
    [InlineData("SeatDive", "Dive")]
    public void A_parameter_set_before_the_first_frame_picks_the_state(string parameter, string state)
    {
        (HeadlessHost host, Animator animator) = Swimmer();
        animator.SetBool(parameter, true);
        host.Step();

        Assert.Equal(state, animator.CurrentStateName);
        Assert.True(animator.GetBool(parameter));
    }

    [Fact]
    public void Every_condition_must_hold_and_the_first_transition_wins()
    {
        (HeadlessHost host, Animator animator) = Swimmer();
        animator.SetBool("OnGround", true);
        animator.SetBool("swim", true);
        // Idle to Stand also needs swim to be false, so with both parameters set only Idle to Swim
        // can pass.
        host.Step();

        Assert.Equal("Swim", animator.CurrentStateName);
    }

    [Fact]
    public void A_state_left_when_its_clip_ends_goes_on_at_once()
    {
        (HeadlessHost host, Animator animator) = Swimmer();
        host.Step(10);
        animator.SetBool("SeatDive", true);
        host.Step();
        // Cleared so that the condition for entering Dive no longer holds when its clip ends.
        animator.SetBool("SeatDive", false);
        // Dive lasts 0.5 s, or 30 frames, and was entered at time 0, so 29 more frames still fall
        // short of its end.
        host.Step(29);
        Assert.True(animator.IsInState("Dive"));

        host.Step(2);
        Assert.True(animator.IsInState("Swim"));
        Assert.Equal(3f, animator.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void An_unknown_parameter_changes_nothing_and_is_logged_once()
    {
        (HeadlessHost host, Animator animator) = Swimmer();
        animator.SetBool("Run", true);
        animator.SetBool("Run", true);
        host.Step();

        Assert.False(animator.GetBool("Run"));
        Assert.Equal("Idle", animator.CurrentStateName);
        // Two failed writes and a read of the same name leave a single log entry.
        Assert.Single(host.Log.Entries, e => e.Contains("'Run'"));
    }

    [Fact]
    public void A_copy_keeps_its_own_parameters()
    {
        (HeadlessHost host, Animator animator) = Swimmer();
        host.Step();
        // Copied after a frame has run, so the copy comes from an animator already in play;
        // setting swim on it must not reach the source.
        Animator copy = host.Runtime.Instantiate(animator.SceneObject).GetComponent<Animator>()!;
        copy.SetBool("swim", true);
        host.Step();

        Assert.Equal(("Idle", "Swim"), (animator.CurrentStateName, copy.CurrentStateName));
    }
}
