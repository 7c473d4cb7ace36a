/*
 * Exercises DesktopPlatform with its outside effects replaced by callbacks, so no browser or game
 * pad is needed. Make binds the platform to a headless runtime with an empty scene, and the tests
 * then read what the callbacks collected, the host log and the runtime's effects. An address that
 * passes the check reaches the opener callback, while a refused one leaves a log line instead.
 */
using Bitewater.Engine;
using Bitewater.Platform;

namespace Bitewater.Game.Tests.Platform;

public class DesktopPlatformTests
{
    private static (DesktopPlatform Platform, HeadlessHost Host, List<string> Opened) Make(List<float>? rumbles = null)
    {
        var opened = new List<string>();
        // The opener reports success for what it is given, so an empty list means the platform
        // refused the address before calling it. Without a rumble list the seconds are dropped.
        var platform = new DesktopPlatform((url, _) => { opened.Add(url); return true; }, seconds => rumbles?.Add(seconds));
        var host = new HeadlessHost(new SceneCatalogue().Add("Empty", _ => { }));
        platform.Bind(host.Runtime);
        host.Load("Empty");
        return (platform, host, opened);
    }

    [Fact]
    public void A_vibration_shakes_the_view_rumbles_the_pad_and_is_logged()
    {
        var rumbles = new List<float>();
        var (platform, host, _) = Make(rumbles);

        platform.Vibrate();
        host.Step();

        Assert.True(host.Runtime.Effects.Shake > 0f);
        Assert.True(host.Log.Contains("vibrate"));
        Assert.Equal([DesktopPlatform.ShakeSeconds], rumbles);
    }

    [Fact]
    public void A_safe_address_opens_as_checked()
    {
        var (platform, host, opened) = Make();

        platform.OpenUrl("https://example.com/game?a=1");

        Assert.Equal(["https://example.com/game?a=1"], opened);
        Assert.True(host.Log.Contains("open url: https://example.com/game?a=1"));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--new-window")]
    [InlineData("https://a.example@b.example/")]
    public void A_refused_address_is_logged_and_never_opened(string url)
    {
        var (platform, host, opened) = Make();

        platform.OpenUrl(url);

        Assert.Empty(opened);
        Assert.True(host.Log.Contains($"not opening '{url}': only http and https addresses are opened"));
    }

    [Fact]
    public void The_sleep_time_out_is_remembered()
    {
        var (platform, _, _) = Make();

        platform.SetSleepTimeout(-1);

        Assert.Equal(-1, platform.SleepTimeout);
    }
}
