using Bitewater.Engine;
using Xunit.Abstractions;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Shark;

/// <summary>The autopilot wins every shark level (prey, boats and fights), through the controls alone.</summary>
public sealed class SharkAutopilotTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (int level in (int[])[1, 2, 3, 4, 5, 6, 7, 8, 9, 10])
            foreach (int seed in (int[])[1, 2, 3])
                data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_wins(int level, int seed)
    {
        var play = new SharkDriver(level, seed: seed);
        var lines = new List<string>();
        var pilot = new Autopilot(play.Host.Runtime, GameModes.Table, play.Host.Input, lines.Add, quitAtEnd: false);
        play.Host.Runtime.InputSource = pilot;
        // The pilot takes over from the next scene it sees: load the level again under it.
        play.Host.Load(SceneNames.SharkGamePlay);

        float limit = SharkMode.Info.MinutesFor(level)!.Value * 60f + 10f;
        play.Host.RunUntil(() => play.Finished, limit);
        // The pilot hears of the result screen on the frame after it loads.
        play.Host.Step();

        output.WriteLine(pilot.Result ?? "no result");
        Assert.True(play.Finished, $"level {level} seed {seed} still running");
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.True(pilot.Won, pilot.Result);
    }
}
