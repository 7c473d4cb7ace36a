/*
 * Checks that one Vibrate call reaches the platform and the log once, and starts a view shake that
 * is over within 16 frames.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Kits;

public class VibrationTests
{
    [Fact]
    public void Vibrating_asks_the_platform_once_and_shakes_the_view_briefly()
    {
        HeadlessHost host = KitStage.Load(_ => { });

        Vibration.Vibrate(host.Runtime);
        host.Step();

        Assert.Equal(1, host.Platform.Vibrations);
        Assert.Single(host.Log.Entries, e => e == "vibrate");
        Assert.True(host.Runtime.Effects.Shake > 0f);
        host.Step(15);
        Assert.Equal(0f, host.Runtime.Effects.Shake);
    }
}
