/*
 * Runs the built program end to end and judges it by exit code, printed lines and files. Tests go
 * through BuiltProgram.Run, either under Xvfb, where a window can open, or with the display
 * variables removed; those that pass a data folder use a TempFolder, deleted when the test ends.
 * The exit codes pinned are 0 for a finished run, 2 for a bad argument or unknown scene, and 3 for
 * no display.
 */
using Bitewater.Game.Tests.Platform;

namespace Bitewater.Game.Tests.Window;

// These start the built program; they share the collection of the tests that change DISPLAY.
[Collection(nameof(DisplayVariable))]
public class WindowTests
{
    [XvfbFact]
    public void The_window_draws_frames_and_saves_a_screenshot_that_is_not_blank()
    {
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "shot.png");

        var run = BuiltProgram.Run(["--frames", "90", "--screenshot", shot, "--data-dir", folder.Path], underXvfb: true);

        // Assert.True rather than Assert.Equal, so that a failure shows what the program wrote to
        // stderr.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        PngPicture picture = PngPicture.Read(File.ReadAllBytes(shot));
        // This is the Xvfb screen size set in BuiltProgram.Run.
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // A frame with a scene or a menu on it has far more than a handful of colours.
        Assert.True(picture.DistinctColours() > 16, $"the picture has only {picture.DistinctColours()} colours");
    }

    [XvfbFact]
    public void A_steady_menu_frame_allocates_nothing_in_the_window()
    {
        using var folder = new TempFolder();

        var run = BuiltProgram.Run(["--scene", "Home", "--frames", "150", "--log", "--data-dir", folder.Path], underXvfb: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        string line = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("window: "));
        // The leading space keeps a figure such as 120 from matching as 0.
        Assert.Contains(" 0 bytes allocated a steady frame (0 of ", line);
    }

    [Fact]
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_3()
    {
        var run = BuiltProgram.Run(["--frames", "1"], withoutDisplay: true);

        Assert.Equal(3, run.ExitCode);
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "10x10")]
    [InlineData("--headless", "--frames", "2", "--seconds", "1")]
    public void A_bad_command_line_exits_2_before_anything_runs(params string[] args)
    {
        // With no display either, exit 2 rather than 3 shows that the arguments are checked first.
        var run = BuiltProgram.Run(args, withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.ErrorLines);
        // Stack trace lines in .NET begin this way. The raw text is searched because ErrorLines
        // trims the indent.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void Headless_runs_the_frames_asked_for_and_exits_0()
    {
        using var folder = new TempFolder();

        var run = BuiltProgram.Run(["--headless", "--frames", "10", "--log", "--data-dir", folder.Path], withoutDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.StartsWith("scene: ", run.Output.Split('\n')[0]);
    }

    [Fact]
    public void An_unknown_scene_exits_2_naming_it()
    {
        var run = BuiltProgram.Run(["--headless", "--frames", "1", "--scene", "NoSuchScene"], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        // Single also fails on a second error line, so the scene must be named in the only one.
        Assert.Contains("'NoSuchScene'", Assert.Single(run.ErrorLines));
    }
}
