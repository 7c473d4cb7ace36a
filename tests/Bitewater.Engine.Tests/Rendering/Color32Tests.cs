/*
 * Pins Color32's arithmetic at its edges: splitting a packed RGB number, blending with a weight
 * outside 0 to 1, and brightening past 255.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Rendering;

public class Color32Tests
{
    [Fact]
    public void From_hex_splits_the_channels()
    {
        Assert.Equal(new Color32(0x12, 0x34, 0x56, 255), Color32.FromRgb(0x123456));
        Assert.Equal(new Color32(0x12, 0x34, 0x56, 170), Color32.FromRgb(0x123456, 170));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 100)]
    [InlineData(1f, 200)]
    [InlineData(2f, 200)]
    [InlineData(-1f, 0)]
    public void Lerp_clamps_its_weight(float t, byte expected)
    {
        Color32 c = Color32.Lerp(new Color32(0, 0, 0, 0), new Color32(200, 200, 200, 200), t);

        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Fact]
    public void Scaled_clamps_and_keeps_alpha()
    {
        // Doubling takes red from 200 to 400, which stops at 255, and green from 50 to 100; alpha
        // stays 7 because only the colour channels are scaled.
        Assert.Equal(new Color32(255, 100, 0, 7), new Color32(200, 50, 0, 7).Scaled(2f));
    }
}
