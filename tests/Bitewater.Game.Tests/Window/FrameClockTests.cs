/*
 * Checks how many 60 Hz ticks FrameClock hands out for a run of frame times. TicksFor drives a new
 * clock from 100 s and collects what each Advance returns, so element 0 belongs to the starting
 * call and the frames follow from element 1.
 */
using Bitewater.Window;

namespace Bitewater.Game.Tests.Window;

public class FrameClockTests
{
    private const double Tick = 1.0 / 60.0;

    private static int[] TicksFor(params double[] frameSeconds)
    {
        var clock = new FrameClock();
        double now = 100.0;
        var ticks = new List<int> { clock.Advance(now) };
        foreach (double seconds in frameSeconds)
        {
            now += seconds;
            ticks.Add(clock.Advance(now));
        }
        return ticks.ToArray();
    }

    [Fact]
    public void Frames_paced_at_60_Hz_tick_once_each_even_with_jitter()
    {
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], TicksFor(Tick - 0.0008, Tick + 0.0009, Tick - 0.0007, Tick, Tick + 0.0004, Tick - 0.0009));
    }

    [Theory]
    [InlineData(2 * Tick, 2)]
    [InlineData(3 * Tick, 3)]
    [InlineData(4 * Tick, 4)]
    [InlineData(10 * Tick, 4)]
    public void A_slow_frame_catches_up_with_up_to_four_ticks(double frame, int expected)
    {
        Assert.Equal(expected, TicksFor(frame)[1]);
    }

    [Fact]
    public void Time_past_four_ticks_is_dropped_rather_than_caught_up_later()
    {
        // A second is worth 60 ticks; 4 run, and the next frames give 1 each, so the other 56 are
        // gone.
        Assert.Equal([1, 4, 1, 1], TicksFor(1.0, Tick, Tick));
    }

    [Fact]
    public void Fast_frames_tick_every_other_frame()
    {
        Assert.Equal([1, 0, 1, 0, 1], TicksFor(Tick / 2, Tick / 2, Tick / 2, Tick / 2));
    }

    [Fact]
    public void A_clock_that_goes_back_runs_no_tick()
    {
        // The times are 100, 95 and 95.001: the last step goes forward, but by far less than a
        // tick.
        Assert.Equal([1, 0, 0], TicksFor(-5.0, 0.001));
    }
}
