/*
 * Checks how a script's Invoke, InvokeRepeating and CancelInvoke behave when a headless host plays
 * the frames. A test builds a small game, books calls by method name, lets the host run a number
 * of frames or seconds, then reads what the script wrote down. Calls come due on game time, so
 * they land on frame boundaries and stop while the time scale is 0. The runtime's DelayedCalls
 * count shows whether anything is still booked.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Time;

public class DelayedCallTests
{
    private sealed class Clockwork : Script
    {
        public readonly List<double> Calls = new();
        public void Tick() => Calls.Add(Time.Time);
        /// <summary>
        /// Writes the time negated, so that one list tells the two methods apart: -0.5 is Other at
        /// half a second, 0.5 would be Tick.
        /// </summary>
        public void Other() => Calls.Add(-Time.Time);
    }

    private static (HeadlessHost host, Clockwork clock) Game()
    {
        var host = TestGame.Start(scene => scene.CreateObject("Clock").AddComponent<Clockwork>());
        return (host, host.Find<Clockwork>("Clock"));
    }

    /// <summary>
    /// Length of one frame at 60 a second, used as the tolerance, because a call can only land on a
    /// frame and not at the exact time asked for.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// For a delay of 0.5, 29 frames must pass without a call. The 30 frames after that hold the
    /// call on the first of them, and the other 29 would show a second one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    public void Invoke_calls_the_method_by_name_once_after_the_delay(float delay, int frame)
    {
        var (host, clock) = Game();

        clock.Invoke(nameof(Clockwork.Tick), delay);
        host.Step(frame - 1);
        Assert.Empty(clock.Calls);
        host.Step(frame);

        Assert.Single(clock.Calls);
        Assert.Equal(delay, clock.Calls[0], Frame);
    }

    /// <summary>
    /// A rate of 0 or below means a single call, not one in each frame. With delay 1 and rate 2.7
    /// the fifth call would fall at 11.8, past the 10 seconds played.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f, new[] { 1.0, 5.0, 9.0 })]
    [InlineData(1f, 2.7f, new[] { 1.0, 3.7, 6.4, 9.1 })]
    [InlineData(0.5f, 1f, new[] { 0.5, 1.5, 2.5, 3.5, 4.5, 5.5, 6.5, 7.5, 8.5, 9.5 })]
    [InlineData(2f, 0f, new[] { 2.0 })]
    [InlineData(2f, -1f, new[] { 2.0 })]
    public void InvokeRepeating_calls_first_after_the_delay_then_every_rate(float delay, float rate, double[] times)
    {
        var (host, clock) = Game();

        clock.InvokeRepeating(nameof(Clockwork.Tick), delay, rate);
        host.RunFor(10f);

        Assert.Equal(times.Length, clock.Calls.Count);
        for (int i = 0; i < times.Length; i++) Assert.Equal(times[i], clock.Calls[i], Frame);
    }

    /// <summary>
    /// In 300 seconds, 110 whole repeats of 2.7 follow the call at 1, which makes 111 calls with
    /// the last at 298. Being late by one frame per repeat would add up to about 1.8 seconds, far
    /// beyond the tolerance.
    /// </summary>
    [Fact]
    public void A_repeating_call_does_not_drift_over_a_long_run()
    {
        var (host, clock) = Game();

        clock.InvokeRepeating(nameof(Clockwork.Tick), 1f, 2.7f);
        host.RunFor(300f);

        Assert.Equal(111, clock.Calls.Count);
        Assert.Equal(1.0 + 110 * 2.7, clock.Calls[^1], Frame);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("scene changed")]
    public void Delayed_calls_end_with_their_object_or_scene(string how)
    {
        var (host, clock) = Game();
        clock.Invoke(nameof(Clockwork.Tick), 0.5f);
        clock.InvokeRepeating(nameof(Clockwork.Other), 0.1f, 0.1f);
        host.Step();

        if (how == "destroyed") host.Runtime.Destroy(clock.SceneObject);
        else host.Runtime.LoadScene(TestGame.Other);
        host.Step();
        // Counted after the step in which the object or scene goes, so only calls made later than
        // that can fail the test.
        int before = clock.Calls.Count;
        host.RunFor(2f);

        Assert.Equal(before, clock.Calls.Count);
        Assert.Equal(0, host.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void At_time_scale_0_delayed_calls_stand_still()
    {
        var (host, clock) = Game();
        clock.Invoke(nameof(Clockwork.Tick), 0.5f);
        host.Step(10);

        host.Runtime.Time.TimeScale = 0f;
        host.RunFor(5f);
        Assert.Empty(clock.Calls);

        // Ten frames passed before the stop, so 20 more complete the 30 frames that 0.5 seconds
        // takes.
        host.Runtime.Time.TimeScale = 1f;
        host.Step(20);
        Assert.Single(clock.Calls);
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_the_others()
    {
        var (host, clock) = Game();
        clock.InvokeRepeating(nameof(Clockwork.Tick), 0.1f, 0.1f);
        clock.Invoke(nameof(Clockwork.Other), 0.5f);

        clock.CancelInvoke(nameof(Clockwork.Tick));
        host.RunFor(1f);

        Assert.Equal(new[] { -0.5 }, clock.Calls.Select(t => Math.Round(t, 2)));
    }

    [Fact]
    public void CancelInvoke_stops_a_repeating_call()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            HookRecorder r = scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A"));
            r.RecordFrames = false;
        });
        HookRecorder recorder = host.Find<HookRecorder>("A");
        recorder.InvokeRepeating(nameof(HookRecorder.Ping), 0.1f, 0.1f);
        // The count stays at 2 after the second ping, so CancelInvoke runs again in later frames
        // with nothing left to cancel, and that must do no harm.
        recorder.WhenLate = r =>
        {
            if (calls.Count(c => c == "A.Ping") == 2) r.CancelInvoke();
        };

        host.RunFor(2f);

        Assert.Equal(2, calls.Count(c => c == "A.Ping"));
    }

    [Fact]
    public void An_unknown_method_is_logged_and_never_called()
    {
        var (host, clock) = Game();

        clock.Invoke("Nothing", 0.1f);
        host.RunFor(1f);

        Assert.True(host.Log.Contains("error: Clock: Clockwork has no method 'Nothing' to call"), string.Join("\n", host.Log.Entries));
        Assert.Equal(0, host.Runtime.DelayedCalls.Count);
    }
}
