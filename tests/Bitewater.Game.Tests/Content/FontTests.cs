/*
 * Checks that both embedded fonts load as TrueType data, that a repeated request returns the same
 * array, and that the two faces differ.
 */
using Bitewater.Game.Content;

namespace Bitewater.Game.Tests.Content;

public class FontTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Embedded_fonts_load_as_truetype_and_are_cached(bool bold)
    {
        byte[] font = bold ? GameFonts.Bold() : GameFonts.Regular();

        Assert.True(font.Length > 100_000);
        Assert.Equal(new byte[] { 0x00, 0x01, 0x00, 0x00 }, font[..4]);
        // Same compares references, so a fresh array with equal bytes fails.
        Assert.Same(font, bold ? GameFonts.Bold() : GameFonts.Regular());
    }

    [Fact]
    public void Bold_and_regular_are_different_faces()
    {
        Assert.NotEqual(GameFonts.Bold().Length, GameFonts.Regular().Length);
    }
}
