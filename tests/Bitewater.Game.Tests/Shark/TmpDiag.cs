/*
 * Lets the autopilot play level 9 and writes the shark's position, kills, health and remaining
 * targets to the test output every two seconds. It asserts nothing, so only an exception fails it.
 */
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Xunit.Abstractions;

namespace Bitewater.Game.Tests.Shark;

public sealed class TmpDiag(ITestOutputHelper output)
{
    [Fact]
    public void Diag()
    {
        var play = new SharkDriver(9, seed: 1);
        var pilot = new Autopilot(play.Host.Runtime, play.Host.Input, _ => { }, quitAtEnd: false);
        // Set before the load, so the pilot steers from the scene's first frame.
        play.Host.Runtime.InputSource = pilot;
        play.Host.Load(SceneNames.SharkGamePlay);
        // Stops after 240 seconds of play if the level has not finished.
        for (int t = 0; t < 120; t++)
        {
            play.Host.RunFor(2f);
            if (play.Finished) break;
            var s = play.Shark;
            string line = $"{t*2}s shark {s.Position} kills {play.Counter(9).Kills} hp {play.HealthBar.LocalScale.X:0.00} en {s.GetComponent<Bitewater.Game.Shark.PlayerScript>()!.Enabled}";
            var lvl = play.Level(9);
            for (int i = 0; i < lvl.ChildCount; i++) { var c = lvl.GetChild(i)!; if (c.Tag == Tags.Targets) line += $" | {c.Name} {c.Position}"; }
            output.WriteLine(line);
        }
    }
}
