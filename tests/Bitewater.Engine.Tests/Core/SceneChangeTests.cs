/*
 * Checks when a scene change takes effect and what it leaves behind. The tests build a two-scene
 * game, ask for a scene from outside or from inside a script hook, then step frames and look at
 * which scene is current. A request only marks what to load: the switch comes at the end of the
 * frame, once the old scene has run its late updates. Where order matters, the hook recorders of
 * both scenes write to one list, so teardown and start-up form a single sequence.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class SceneChangeTests
{
    [Fact]
    public void A_scene_asked_for_in_a_frame_loads_at_its_end()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            HookRecorder a = scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A"));
            a.RecordFrames = false;
            // The note written straight after the request shows that LoadScene returns with the
            // old scene still current.
            a.WhenUpdated = r =>
            {
                r.Runtime.LoadScene(TestGame.Other);
                r.Note("asked; scene is " + r.Scene.Name);
            };
            a.WhenLate = r => r.Note("late");
        }, other => other.CreateObject("B").AddComponent(new HookRecorder(calls, "B")).RecordFrames = false);

        host.Step();

        // B is awake and enabled but has no Start yet, because that hook waits for the new scene's
        // first frame.
        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "A.Start", "A.asked; scene is Main", "A.late",
            "A.OnDisable", "A.OnDestroy", "B.Awake", "B.OnEnable",
        }, calls);
        Assert.Equal(TestGame.Other, host.SceneName);
    }

    [Fact]
    public void A_scene_loads_by_build_index()
    {
        var host = TestGame.Start(_ => { });

        host.Runtime.LoadScene(1);
        host.Step();

        Assert.Equal((TestGame.Other, 1), (host.SceneName, host.Scene.BuildIndex));
    }

    /// <summary>
    /// A null name selects the overload that takes an index; with a name, the index goes unused.
    /// The game has indices 0 and 1, so 2 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1, "error: no scene named 'Nowhere' in this game")]
    [InlineData(null, 2, "error: no scene at build index 2")]
    [InlineData(null, -1, "error: no scene at build index -1")]
    public void An_unknown_scene_logs_an_error_and_loads_nothing(string? name, int index, string logged)
    {
        var host = TestGame.Start(scene => scene.CreateObject("Keep"));
        Scene before = host.Scene;

        if (name != null) host.Runtime.LoadScene(name);
        else host.Runtime.LoadScene(index);
        host.Step();

        Assert.Same(before, host.Scene);
        Assert.True(host.Log.Contains(logged), string.Join("\n", host.Log.Entries));
    }

    [Fact]
    public void A_missing_scene_leads_to_the_fallback_after_a_moment_unless_a_good_request_comes_first()
    {
        var host = TestGame.Start(scene => scene.CreateObject("Keep"));
        host.Runtime.Catalogue.FallbackScene = TestGame.Other;
        host.Runtime.Time.TimeScale = 0f; // paused play waits the same: the delay is in unscaled time

        host.Runtime.LoadScene("Nowhere");
        // Stops 0.1 s short of the delay, then runs 0.2 s more, so the fallback has to load within
        // 0.1 s of the delay's end.
        host.RunFor(Runtime.MissingSceneDelay - 0.1f);
        Assert.Equal(TestGame.Main, host.SceneName);
        host.RunFor(0.2f);
        Assert.Equal(TestGame.Other, host.SceneName);

        // The game now stands in Other, which is also the fallback. The good request for index 0
        // has to drop the pending fallback; if it stayed, the long run below would end in Other
        // again.
        host.Runtime.LoadScene("Nowhere");
        host.Runtime.LoadScene(0);
        host.Step();
        Assert.Equal(TestGame.Main, host.SceneName);
        host.RunFor(Runtime.MissingSceneDelay + 0.5f);
        Assert.Equal(TestGame.Main, host.SceneName);
    }

    [Fact]
    public void A_bad_request_does_not_cancel_a_good_one()
    {
        var host = TestGame.Start(_ => { });

        host.Runtime.LoadScene(TestGame.Other);
        // The failing request comes second, so it must leave the one already pending untouched.
        host.Runtime.LoadScene("Nowhere");
        host.Step();

        Assert.Equal(TestGame.Other, host.SceneName);
    }

    [Fact]
    public void Tearing_a_scene_down_delivers_no_messages()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject listener = scene.CreateObject("Listener");
            listener.AddComponent(new HookRecorder(calls, "Listener")).RecordFrames = false;
            HookRecorder sender = scene.CreateObject("Sender").AddComponent(new HookRecorder(calls, "Sender"));
            sender.RecordFrames = false;
            sender.WhenDisabled = _ => listener.SendMessage(nameof(HookRecorder.Ping));
        });
        host.Step();
        // Drops the start-up hooks, so the list holds only what the last frame and the teardown
        // write.
        calls.Clear();

        host.Runtime.LoadScene(TestGame.Other);
        host.Step();

        Assert.DoesNotContain("Listener.Ping", calls);
        // Shows that the sending hook did run; without this, a missing Ping would prove nothing.
        Assert.Contains("Sender.OnDisable", calls);
    }

    [Fact]
    public void The_old_scene_is_gone_and_the_new_one_fresh()
    {
        var host = TestGame.Start(scene => scene.CreateObject("Old"), other => other.CreateObject("New"));
        // Taken before the switch, since the object can't be looked up by name afterwards. The
        // reference stays usable for reading IsDestroyed.
        SceneObject old = host.Find("Old");

        host.Runtime.LoadScene(TestGame.Other);
        host.Step();

        Assert.True(old.IsDestroyed);
        Assert.Null(host.Scene.FindIncludingInactive("Old"));
        Assert.NotNull(host.Scene.Find("New"));
    }

    [Fact]
    public void A_scene_asked_for_while_the_old_one_is_torn_down_is_not_loaded()
    {
        var host = TestGame.Start(scene =>
        {
            HookRecorder sender = scene.CreateObject("Sender").AddComponent(new HookRecorder(new List<string>(), "Sender"));
            // OnDisable runs within the teardown, when the change to Other is already under way.
            sender.WhenDisabled = r => r.Runtime.LoadScene(TestGame.Main);
        });

        host.Runtime.LoadScene(TestGame.Other);
        // The first frame makes the switch; the other two would bring out a request that had been
        // kept for later.
        host.Step(3);

        Assert.Equal(TestGame.Other, host.SceneName);
    }

    [Fact]
    public void A_scene_asked_for_as_the_new_one_starts_is_loaded_at_the_end_of_the_next_frame()
    {
        var host = TestGame.Start(_ => { }, other =>
        {
            HookRecorder starter = other.CreateObject("Starter").AddComponent(new HookRecorder(new List<string>(), "Starter"));
            // Start runs in Other's first frame, not while it loads. The first step therefore ends
            // in Other, and the second runs Start, takes its request and ends in Main.
            starter.WhenStarted = r => r.Runtime.LoadScene(TestGame.Main);
        });

        host.Runtime.LoadScene(TestGame.Other);
        host.Step();
        Assert.Equal(TestGame.Other, host.SceneName);
        host.Step();

        Assert.Equal(TestGame.Main, host.SceneName);
    }
}
