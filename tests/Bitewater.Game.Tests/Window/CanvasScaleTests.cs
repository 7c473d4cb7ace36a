using System.Numerics;
using Bitewater.Window;

namespace Bitewater.Game.Tests.Window;

public class CanvasScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(2560, 1440, 2f, 1280f, 720f)]
    [InlineData(640, 360, 0.5f, 1280f, 720f)]
    // A square window keeps its shape: the canvas is as many units as the reference, laid out square.
    [InlineData(960, 960, 1f, 960f, 960f)]
    // An ultra-wide window: wider canvas, shorter in units.
    [InlineData(2560, 720, 1.4142135f, 1810.1934f, 509.11688f)]
    public void The_canvas_scales_by_the_mean_of_both_sides(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        CanvasScale canvas = CanvasScale.For(width, height);

        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
        Assert.Equal(1280f * 720f, canvas.Size.X * canvas.Size.Y, 0);
    }

    [Fact]
    public void Pixels_become_canvas_units()
    {
        CanvasScale canvas = CanvasScale.For(2560, 1440);

        Assert.Equal(new Vector2(640f, 360f), canvas.ToCanvas(new Vector2(1280f, 720f)));
    }
}
