using Bitewater.Engine;
using Bitewater.Platform;

namespace Bitewater.Game.Tests.Platform;

public class DesktopPlatformTests
{
    private static (DesktopPlatform Platform, HeadlessHost Host, List<string> Opened) Make()
    {
        var opened = new List<string>();
        var platform = new DesktopPlatform((url, _) => { opened.Add(url); return true; });
        HeadlessHost host = HeadlessHost.ForScene(_ => { });
        platform.Bind(host.Runtime);
        return (platform, host, opened);
    }

    [Fact]
    public void A_vibration_shakes_the_view_and_is_logged()
    {
        var (platform, host, _) = Make();

        platform.Vibrate();
        host.Step();

        Assert.True(host.Runtime.Effects.Shake > 0f);
        Assert.True(host.Log.Contains("vibrate"));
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
