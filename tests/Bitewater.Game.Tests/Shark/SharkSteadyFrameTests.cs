using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Tests.Shark;

public sealed class SharkSteadyFrameTests
{
    [Fact]
    public void A_shark_frame_among_level_nines_prey_and_stingers_allocates_nothing()
    {
        var play = new SharkDriver(level: 9);
        play.Begin();
        // Circling full stick near the floor, below the prey's depths, while they swim and watch for it.
        play.PlaceShark(new Vector3(0f, -5.4f, -2f));
        play.Host.Key(Key.W, true);
        play.Host.Key(Key.D, true);
        play.Host.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        play.Host.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, play.Counter(9).Kills);
        Assert.True(play.Shark.Position.Y < -0.5f);
        Assert.Equal(0, allocated);
    }
}
