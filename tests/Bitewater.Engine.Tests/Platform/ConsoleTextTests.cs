namespace Bitewater.Engine.Tests;

public sealed class ConsoleTextTests
{
    [Theory]
    [InlineData("plain text, ünïcödé 鮫", "plain text, ünïcödé 鮫")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", "\\x1B[2J\\x1B]0;owned\\x07")]
    [InlineData("nul\0 tab\t line\r\n del\u007f c1\u009b", "nul\\x00 tab\\x09 line\\x0D\\x0A del\\x7F c1\\x9B")]
    [InlineData("already \\x1B escaped", "already \\x1B escaped")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ControlCharactersAreWrittenOutAndNothingElseChanges(string? text, string expected)
    {
        Assert.Equal(expected, ConsoleText.Escape(text));
    }

    [Fact]
    public void TextWithoutControlsIsHandedBackAsItIs()
    {
        string text = "Level 3: 15 alligators";
        Assert.Same(text, ConsoleText.Escape(text));
    }
}
