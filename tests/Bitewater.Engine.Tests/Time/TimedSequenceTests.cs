/*
 * Checks when a timed sequence, an iterator that yields waits, starts, resumes and ends. Tests
 * start one on a recording script under a parent object, step the headless host, and compare the
 * notes the sequence left with the frame numbers expected. At 60 frames a second a wait of some
 * seconds becomes a whole number of frames, rounded up. The first stretch runs inside
 * StartSequence itself, and later ones run as the host steps. A sequence lives only as long as its
 * object stays active and in the scene.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Time;

public class TimedSequenceTests
{
    private static (HeadlessHost host, HookRecorder script, List<string> calls) Game()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject parent = scene.CreateObject("Parent");
            // RecordFrames is off so that the per-frame hooks don't fill the list, which several
            // tests compare in full.
            scene.CreateObject("A", parent).AddComponent(new HookRecorder(calls, "A")).RecordFrames = false;
        });
        // Drops what the hooks wrote while the scene was starting. Start itself is recorded only
        // in the first stepped frame, so it still turns up in the expected lists after this.
        calls.Clear();
        return (host, host.Find<HookRecorder>("Parent/A"), calls);
    }

    /// <summary>
    /// An iterator body doesn't run until it is first advanced, so the note for step 0 proves that
    /// StartSequence advanced it. Step i + 1 is written when wait i is over; two waits therefore
    /// give steps 0, 1 and 2.
    /// </summary>
    private static IEnumerator<Wait> Steps(HookRecorder owner, params Wait[] waits)
    {
        owner.Note($"step 0 at frame {owner.Clock.FrameCount}");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            owner.Note($"step {i + 1} at frame {owner.Clock.FrameCount}");
        }
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait()
    {
        var (_, script, calls) = Game();

        TimedSequence sequence = script.StartSequence(Steps(script, Wait.ForSeconds(1f)));

        Assert.Equal(new[] { "A.step 0 at frame 0" }, calls);
        Assert.True(sequence.IsRunning);
    }

    /// <summary>
    /// The frame is the seconds times 60, rounded up: 0.025 gives 1.5 and so frame 2, while 1/60
    /// gives exactly frame 1 and must not slip to 2. For the rows that expect frame 1, Step(0) has
    /// to play no frame at all.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.025f, 2)]
    [InlineData(0.2f, 12)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.7f, 162)]
    public void A_seconds_wait_resumes_on_the_first_frame_whose_game_time_reached_it(float seconds, int frame)
    {
        var (host, script, calls) = Game();
        script.StartSequence(Steps(script, Wait.ForSeconds(seconds)));

        host.Step(frame - 1);
        Assert.DoesNotContain(calls, c => c.StartsWith("A.step 1"));
        host.Step();

        Assert.Equal($"A.step 1 at frame {frame}", calls[^1]);
    }

    /// <summary>
    /// 0.2 seconds are 12 frames, so a wait begun in frame 5 ends in frame 17, and the frame wait
    /// after it in 18. Counting from the frame before or after would shift both numbers.
    /// </summary>
    [Fact]
    public void A_wait_started_in_a_frame_counts_from_that_frame()
    {
        var (host, script, calls) = Game();
        script.WhenUpdated = r =>
        {
            if (r.Clock.FrameCount == 5) r.StartSequence(Steps(r, Wait.ForSeconds(0.2f), Wait.Frame));
        };

        host.Step(20);

        Assert.Equal(new[] { "A.Start", "A.step 0 at frame 5", "A.step 1 at frame 17", "A.step 2 at frame 18" }, calls);
    }

    /// <summary>
    /// A.Start stands before step 1 although both belong to frame 1: a script has had its Start
    /// before its sequence resumes.
    /// </summary>
    [Fact]
    public void A_frame_wait_resumes_on_the_next_frame()
    {
        var (host, script, calls) = Game();
        script.StartSequence(Steps(script, Wait.Frame, Wait.Frame, Wait.Frame));

        host.Step(5);

        Assert.Equal(new[] { "A.step 0 at frame 0", "A.Start", "A.step 1 at frame 1", "A.step 2 at frame 2", "A.step 3 at frame 3" }, calls);
    }

    /// <summary>
    /// Both waits are passed through inside StartSequence, so the sequence has already finished
    /// when the call returns and no frame is needed.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_wait_of_no_time_does_not_pause(float seconds)
    {
        var (_, script, calls) = Game();

        TimedSequence sequence = script.StartSequence(Steps(script, Wait.ForSeconds(seconds), Wait.ForSeconds(seconds)));

        Assert.Equal(new[] { "A.step 0 at frame 0", "A.step 1 at frame 0", "A.step 2 at frame 0" }, calls);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void At_time_scale_0_a_sequence_stands_still_while_frames_go_on()
    {
        var (host, script, calls) = Game();
        var deltas = new List<float>();
        script.WhenUpdated = r => deltas.Add(r.Clock.DeltaTime);
        script.StartSequence(Steps(script, Wait.ForSeconds(0.5f)));
        host.Step(10);

        host.Runtime.Time.TimeScale = 0f;
        host.Step(100);
        Assert.DoesNotContain(calls, c => c.StartsWith("A.step 1"));
        // The first 10 entries come from the frames at normal speed. The 100 after them show that
        // updates still arrive at scale 0, with a delta of exactly 0.
        Assert.Equal(100, deltas.Skip(10).Count(d => d == 0f));

        host.Runtime.Time.TimeScale = 1f;
        host.Step(20);
        // 10 and 20 moving frames make up the 0.5 seconds, while the 100 frozen ones still count
        // as frames: 10 + 100 + 20 = 130.
        Assert.Equal("A.step 1 at frame 130", calls[^1]);
    }

    [Theory]
    [InlineData("object hidden")]
    [InlineData("parent hidden")]
    [InlineData("destroyed")]
    [InlineData("scene changed")]
    public void A_sequence_ends_for_good_when_its_object_goes(string how)
    {
        var (host, script, calls) = Game();
        SceneObject parent = host.Find("Parent");
        TimedSequence sequence = script.StartSequence(Steps(script, Wait.Frame, Wait.ForSeconds(0.1f), Wait.ForSeconds(0.1f)));
        // After two frames step 1 is done and the sequence is inside its first 0.1 second wait,
        // with two steps still to come that a surviving sequence would write.
        host.Step(2);
        calls.Clear();

        switch (how)
        {
            case "object hidden": script.SceneObject.SetActive(false); break;
            case "parent hidden": parent.SetActive(false); break;
            case "destroyed": host.Runtime.Destroy(script.SceneObject); break;
            case "scene changed": host.Runtime.LoadScene(TestGame.Other); break;
        }
        host.Step();
        // Showing the objects again must not bring the sequence back. The 30 frames that follow
        // are more than the 12 its two remaining waits would take. These calls also run on objects
        // that were destroyed or whose scene has been left.
        script.SceneObject.SetActive(true);
        parent.SetActive(true);
        host.Step(30);

        Assert.False(sequence.IsRunning);
        Assert.DoesNotContain(calls, c => c.Contains("step"));
    }

    /// <summary>
    /// Not even step 0 runs here, unlike on an active object. StartSequence still returns a
    /// sequence, which reports that it isn't running, and showing the object later doesn't start
    /// it.
    /// </summary>
    [Fact]
    public void A_sequence_started_on_a_hidden_object_never_runs()
    {
        var (host, script, calls) = Game();
        script.SceneObject.SetActive(false);
        calls.Clear();

        TimedSequence sequence = script.StartSequence(Steps(script, Wait.Frame));
        script.SceneObject.SetActive(true);
        host.Step(3);

        Assert.False(sequence.IsRunning);
        Assert.DoesNotContain(calls, c => c.Contains("step"));
    }

    [Fact]
    public void A_stopped_sequence_does_not_resume()
    {
        var (host, script, calls) = Game();
        TimedSequence sequence = script.StartSequence(Steps(script, Wait.Frame, Wait.Frame));
        host.Step();

        script.StopSequence(sequence);
        host.Step(3);

        Assert.Equal(new[] { "A.step 0 at frame 0", "A.Start", "A.step 1 at frame 1" }, calls);
    }

    [Fact]
    public void A_sequence_that_hides_its_own_object_ends_at_its_next_wait()
    {
        var (host, script, calls) = Game();
        IEnumerator<Wait> HideSelf()
        {
            yield return Wait.Frame;
            // Hiding the object can't break off code that is already running, so the body goes on
            // to its next yield and is dropped there.
            script.SceneObject.SetActive(false);
            script.Note("went on to the next wait");
            yield return Wait.Frame;
            script.Note("resumed");
        }
        TimedSequence sequence = script.StartSequence(HideSelf());

        host.Step(3);
        script.SceneObject.SetActive(true);
        host.Step(3);

        Assert.Contains("A.went on to the next wait", calls);
        Assert.DoesNotContain("A.resumed", calls);
        Assert.False(sequence.IsRunning);
    }

    /// <summary>
    /// Each letter costs 13 frames, one for the frame wait and 12 for the 0.2 seconds, which count
    /// from the frame where the first wait ended. Between 12 letters lie 11 gaps, so the last
    /// appears 143 frames after the first, in frame 144 of the 180 played.
    /// </summary>
    [Fact]
    public void Typing_twelve_letters_a_frame_and_0_2_s_apart_takes_11_frames_and_2_2_s()
    {
        var (host, script, _) = Game();
        var text = new System.Text.StringBuilder();
        var shownAt = new List<long>();
        IEnumerator<Wait> Type(string line)
        {
            foreach (char c in line)
            {
                text.Append(c);
                shownAt.Add(host.Runtime.Time.FrameCount);
                yield return Wait.Frame;
                yield return Wait.ForSeconds(0.2f);
            }
        }
        script.WhenUpdated = r =>
        {
            if (r.Clock.FrameCount == 1) r.StartSequence(Type("Kill 5 gator"));
        };

        host.RunFor(3f);

        Assert.Equal("Kill 5 gator", text.ToString());
        Assert.Equal(11 + 11 * 12, shownAt[^1] - shownAt[0]);
        // The total alone could hide one long gap made up by a short one, so the gap between each
        // two neighbours is checked as well.
        Assert.All(shownAt.Zip(shownAt.Skip(1)), pair => Assert.Equal(13, pair.Second - pair.First));
    }

    /// <summary>
    /// The inner sequence runs up to its own wait in the frame that starts it, but that wait must
    /// not end in the same frame: step 1 comes in frame 2.
    /// </summary>
    [Fact]
    public void A_sequence_may_start_another_that_runs_at_once()
    {
        var (host, script, calls) = Game();
        IEnumerator<Wait> Outer()
        {
            yield return Wait.Frame;
            script.StartSequence(Steps(script, Wait.Frame));
        }
        script.StartSequence(Outer());

        host.Step(3);

        Assert.Equal(new[] { "A.Start", "A.step 0 at frame 1", "A.step 1 at frame 2" }, calls);
    }

    /// <summary>
    /// Step 2 would be due in frame 2, but the update hook destroys the object in that frame, and
    /// the sequence must not get its turn first or afterwards.
    /// </summary>
    [Fact]
    public void A_sequence_does_not_resume_in_the_frame_its_object_is_destroyed()
    {
        var (host, script, calls) = Game();
        script.StartSequence(Steps(script, Wait.Frame, Wait.Frame, Wait.Frame, Wait.Frame));
        script.WhenUpdated = r =>
        {
            if (r.Clock.FrameCount == 2) r.Destroy(r.SceneObject);
        };

        host.Step(4);

        Assert.Equal(new[] { "A.step 0 at frame 0", "A.Start", "A.step 1 at frame 1", "A.OnDisable", "A.OnDestroy" }, calls);
    }
}
