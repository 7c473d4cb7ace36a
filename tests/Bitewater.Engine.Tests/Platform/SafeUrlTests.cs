using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Platform;

public class SafeUrlTests
{
    [Theory]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("http://example.com/privacy.html", "http://example.com/privacy.html")]
    [InlineData("HTTPS://Example.COM/Path?q=1&r=2#top", "https://example.com/Path?q=1&r=2#top")]
    [InlineData("https://example.com:8443/a%20b", "https://example.com:8443/a%20b")]
    [InlineData("https://play.example/store/apps/details?id=com.game.x", "https://play.example/store/apps/details?id=com.game.x")]
    [InlineData("http://192.168.0.1/", "http://192.168.0.1/")]
    [InlineData("https://bücher.example/", "https://bücher.example/")]
    public void Allows_absolute_http_and_https_addresses(string url, string opened)
    {
        Assert.True(SafeUrl.IsAllowed(url, out var uri));
        Assert.Equal(opened, uri!.AbsoluteUri);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("example.com")]
    [InlineData("//example.com/path")]
    [InlineData("privacy.html")]
    [InlineData("http:example.com")]
    [InlineData("https:/example.com")]
    [InlineData("https://")]
    [InlineData("https:///path")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com ")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\tx")]
    [InlineData("https://example.com/\nhttps://other.example")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://example.com/\u001b[31m")]
    [InlineData("https://example.com/\u202Egnp.exe")]
    [InlineData("https://example.com\\@other.example")]
    [InlineData("https://store.example@other.example/")]
    [InlineData("https://user:secret@example.com/")]
    public void Refuses_everything_else(string? url)
    {
        Assert.False(SafeUrl.IsAllowed(url, out var uri));
        Assert.Null(uri);
    }
}
