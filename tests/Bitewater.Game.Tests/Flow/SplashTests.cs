/*
 * Checks the opening scene, loaded by index 0 as at the start of the game: it restores normal
 * speed, moves on to Home by itself and shows the title texts.
 */
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_is_the_first_scene_and_opens_home_two_seconds_after_its_first_frame()
    {
        var host = FlowHost.Create();
        host.Runtime.Time.TimeScale = 0f; // the splash sets the game running, whatever it finds
        host.Load(0);

        // 120 steps are 2 s at 60 frames a second. The wait counts from the end of the first
        // frame, so it takes step 121 to open Home.
        host.Step(120);
        Assert.Equal(SceneNames.Splash, host.SceneName);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(-1, host.Platform.SleepTimeout);

        host.Step();
        Assert.Equal(SceneNames.Home, host.SceneName);
    }

    [Fact]
    public void The_splash_shows_the_name_of_the_game()
    {
        var host = FlowHost.At(SceneNames.Splash);

        Assert.Equal("BITEWATER", host.Find<Bitewater.Engine.UI.TextLabel>("GameName").Text);
        Assert.Equal("Alligators. Sharks. Deep water.", host.Find<Bitewater.Engine.UI.TextLabel>("Tagline").Text);
    }
}
