/*
 * Feeds AllocationMeter one byte count a frame through Add, then checks which frames its totals
 * leave out. The loops are sized by WarmUpFrames, so the tests follow that constant when it
 * changes.
 */
using Bitewater.Window;

namespace Bitewater.Game.Tests.Window;

public class AllocationMeterTests
{
    [Fact]
    public void The_first_second_is_left_out()
    {
        var meter = new AllocationMeter();
        for (int i = 0; i < AllocationMeter.WarmUpFrames; i++) meter.Add(5000, loadedScene: false);
        meter.Add(0, loadedScene: false);
        meter.Add(300, loadedScene: false);

        // The 5000-byte frames count nowhere; the frames of 0 and 300 remain, so the mean is 300 /
        // 2 = 150.
        Assert.Equal(2, meter.SteadyFrames);
        Assert.Equal(150.0, meter.BytesPerFrame);
        Assert.Equal(1, meter.AllocatingFrames);
        Assert.Equal(300, meter.LargestFrame);
    }

    [Fact]
    public void A_scene_load_and_the_second_after_it_are_left_out()
    {
        var meter = new AllocationMeter();
        for (int i = 0; i < AllocationMeter.WarmUpFrames + 10; i++) meter.Add(0, loadedScene: false);
        meter.Add(90_000, loadedScene: true);
        for (int i = 0; i < AllocationMeter.WarmUpFrames; i++) meter.Add(4000, loadedScene: false);
        meter.Add(8, loadedScene: false);

        // Ten quiet frames before the load and the 8-byte one at the end make 11.
        Assert.Equal(11, meter.SteadyFrames);
        Assert.Equal(8, meter.SteadyBytes);
        Assert.Equal(1, meter.AllocatingFrames);
    }

    [Fact]
    public void No_steady_frame_reads_as_zero()
    {
        var meter = new AllocationMeter();
        // One frame is still warm-up, so the mean has nothing to divide by and must be 0, not NaN.
        meter.Add(100, loadedScene: false);
        Assert.Equal(0.0, meter.BytesPerFrame);
    }
}
