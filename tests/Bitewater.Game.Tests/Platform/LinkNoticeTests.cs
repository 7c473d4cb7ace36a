/*
 * Checks that an address which DesktopPlatform refuses, or whose opener reports failure, appears
 * in the runtime's on-screen notice, and that the notice is gone after five seconds.
 */
using Bitewater.Engine;
using Bitewater.Platform;

namespace Bitewater.Game.Tests.Platform;

public sealed class LinkNoticeTests
{
    [Theory]
    [InlineData("https://example.com/store", true, null)]
    [InlineData("https://example.com/store", false, "https://example.com/store")]
    [InlineData("file:///etc/passwd", true, "file:///etc/passwd")]
    public void A_link_that_cannot_be_opened_shows_a_short_message_with_its_address(string url, bool opens, string? shown)
    {
        // The file address must fail even with an opener that would succeed, as it is refused
        // first.
        var platform = new DesktopPlatform((_, _) => opens);
        var host = new HeadlessHost(new SceneCatalogue().Add("Empty", _ => { }));
        platform.Bind(host.Runtime);
        host.Load("Empty");

        platform.OpenUrl(url);

        if (shown == null) Assert.Null(host.Runtime.Effects.Notice);
        else Assert.Contains(shown, host.Runtime.Effects.Notice);
        host.RunFor(5f);
        Assert.Null(host.Runtime.Effects.Notice);
    }
}
