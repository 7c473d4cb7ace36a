/*
 * Pins the order in which one frame calls its hooks and how many physics steps fall into a given
 * number of frames. Recorders append to a shared list, which the tests compare whole or count by
 * entry. Frames last 1/60 s and physics steps 0.02 s, so the two do not line up, and the time left
 * over carries into the next frame.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class FrameOrderTests
{
    private static IEnumerator<Wait> OneFrameApart(HookRecorder owner)
    {
        owner.Note("sequence begins");
        yield return Wait.Frame;
        owner.Note("sequence resumes");
    }

    [Fact]
    public void One_frame_runs_its_hooks_in_order()
    {
        var calls = new List<string>();
        HookRecorder? a = null;
        var host = TestGame.Start(
            scene =>
            {
                a = scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A"));
                scene.CreateObject("B").AddComponent(new HookRecorder(calls, "B"));
                a.WhenStarted = r =>
                {
                    // The sequence runs up to its first yield inside this call, so "sequence
                    // begins" comes before B.Start.
                    r.StartSequence(OneFrameApart(r));
                    // Due at 1/60 + 0.015 s: the second frame reaches it.
                    r.Invoke(nameof(HookRecorder.Ping), 0.015f);
                };
                // Both requests are made while the frame is still running, and B.LateUpdate must
                // still follow, since neither takes effect before the frame ends.
                a.WhenLate = r =>
                {
                    if (r.Clock.FrameCount != 3) return;
                    r.Destroy(r.SceneObject);
                    r.Runtime.LoadScene(TestGame.Other);
                };
            },
            other => other.CreateObject("C").AddComponent(new HookRecorder(calls, "C")));

        for (int frame = 1; frame <= 4; frame++)
        {
            calls.Add($"frame {frame}");
            host.Step();
        }

        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable",
            // 1/60 s of game time holds no 0.02 s physics step yet.
            "frame 1",
            "A.Start", "A.sequence begins", "B.Start",
            "A.Update", "B.Update",
            "A.LateUpdate", "B.LateUpdate",
            "frame 2",
            "A.FixedUpdate", "B.FixedUpdate",
            "A.Update", "B.Update",
            "A.sequence resumes", "A.Ping",
            "A.LateUpdate", "B.LateUpdate",
            "frame 3",
            "A.FixedUpdate", "B.FixedUpdate",
            "A.Update", "B.Update",
            "A.LateUpdate", "B.LateUpdate",
            // End of frame: the destroyed object goes, then the old scene, then the new one is built.
            "A.OnDisable", "A.OnDestroy",
            "B.OnDisable", "B.OnDestroy",
            "C.Awake", "C.OnEnable",
            "frame 4",
            "C.Start", "C.Update", "C.LateUpdate",
        }, calls);
        Assert.Equal(TestGame.Other, host.SceneName);
    }

    /// <summary>
    /// Steps are frames / 60 / 0.02 rounded down: 3 frames are 0.05 s, or 2.5 steps, so 2 have run.
    /// The rows of 6, 60 and 600 frames end exactly on a step, where a rounding drift would lose or
    /// add one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(60, 50)]
    [InlineData(600, 500)]
    public void Physics_steps_of_0_02_s_follow_the_game_time_of_1_60_s_frames(int frames, int steps)
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene => scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A")));

        host.Step(frames);

        Assert.Equal((steps, frames), (calls.Count(c => c == "A.FixedUpdate"), calls.Count(c => c == "A.Update")));
    }

    /// <summary>
    /// Sixty frames at scale 0.5 are 0.5 s of game time, or 25 steps. The 1/60 s left from the
    /// first frame is carried along but is too short to add a step in these rows: at scale 2, 2.017
    /// s still gives 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    public void Physics_steps_follow_the_time_scale(float timeScale, int steps)
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene => scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A")));
        host.Step(); // no step falls in the first frame at scale 1
        host.Runtime.Time.TimeScale = timeScale;

        host.Step(60);

        Assert.Equal(steps, calls.Count(c => c == "A.FixedUpdate"));
    }
}
