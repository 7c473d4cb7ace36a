using System.Numerics;
using Bitewater.Window;

namespace Bitewater.Game.Tests.Window;

public class CanvasScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(2560, 1440, 2f, 1280f, 720f)]
    [InlineData(640, 360, 0.5f, 1280f, 720f)]
    // A square window keeps its shape: the reference width fits, and the canvas grows taller.
    [InlineData(960, 960, 0.75f, 1280f, 1280f)]
    // 4:3 and 800 x 600: taller than the reference.
    [InlineData(960, 720, 0.75f, 1280f, 960f)]
    [InlineData(800, 600, 0.625f, 1280f, 960f)]
    // An ultra-wide window: the reference height fits, and the canvas grows wider.
    [InlineData(2560, 720, 1f, 2560f, 720f)]
    [InlineData(2520, 1080, 1.5f, 1680f, 720f)]
    public void The_canvas_fits_the_reference_inside_the_window(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        CanvasScale canvas = CanvasScale.For(width, height);

        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
        Assert.True(canvas.Size.X >= 1280f - 0.01f && canvas.Size.Y >= 720f - 0.01f);
    }

    [Fact]
    public void Pixels_become_canvas_units()
    {
        CanvasScale canvas = CanvasScale.For(2560, 1440);

        Assert.Equal(new Vector2(640f, 360f), canvas.ToCanvas(new Vector2(1280f, 720f)));
    }
}
