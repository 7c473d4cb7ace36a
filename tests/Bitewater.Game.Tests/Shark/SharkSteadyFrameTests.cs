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

        long allocated = SteadyAllocation.Measure(300, () => play.Host.Step());

        Assert.Equal(0, play.Counter(9).Kills);
        Assert.True(play.Shark.Position.Y < -0.5f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_fight_frame_allocates_nothing_between_the_bites()
    {
        var play = new SharkDriver(level: 8);
        play.Store.SetInt(Bitewater.Game.Flow.SavedKeys.SharkHelp, 1);
        play.Begin();
        SceneObject hungry = play.Level(8).FindChild(Bitewater.Game.Modes.Shark.Scenes.SharkFights.Name)!;
        hungry.GetComponent<PathMover>()!.Pause();
        hungry.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 1.6f));
        play.Host.Step(120);
        SceneObject bar = play.HealthBar;

        // A bite starts the shark's one-second gate, a timed sequence the engine makes anew; every other frame of
        // the fight (its contact steps, the turn, the bite clip, the bars) must allocate nothing.
        Action step = () => play.Host.Step();
        long allocated = long.MaxValue;
        int biteFrames = 0;
        for (int window = 0; window < 3 && allocated > 0; window++)
        {
            long used = 0;
            int bites = 0;
            for (int frame = 0; frame < 300; frame++)
            {
                float health = bar.LocalScale.X;
                long bytes = SteadyAllocation.MeasureOnce(step, out _);
                if (bar.LocalScale.X != health) bites++;
                else used += bytes;
            }
            if (used < allocated) (allocated, biteFrames) = (used, bites);
        }

        Assert.InRange(biteFrames, 4, 6);
        Assert.Equal(0, allocated);
    }
}
