/*
 * Pins down the command-line parser: the options it builds, the frame counts it works out and the
 * exact wording of its refusals. CommandLine.Parse takes the arguments and either returns a
 * LaunchOptions or throws a CommandLineException, so these tests need no game, file or console.
 * Whole LaunchOptions objects are compared, so an option that sets the wrong property fails as
 * surely as one that is dropped.
 */
using Bitewater.Cli;

namespace Bitewater.Game.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        // These are two separate objects, so the check relies on LaunchOptions comparing by value.
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]));
        Assert.Equal((1280, 720), (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight));
    }

    [Fact]
    public void Reads_every_option_in_both_forms()
    {
        // SizeGiven has no option of its own: --size sets it along with the width and height. The
        // seed of -7 shows that a value may begin with a dash without being taken for an option.
        var expected = new LaunchOptions
        {
            Headless = true,
            Frames = 90,
            DataDir = "/tmp/save",
            Seed = -7,
            Width = 1920,
            Height = 1080,
            SizeGiven = true,
            Fullscreen = true,
            Scene = "MainMenu",
            Log = true,
            ScreenshotPath = "out.png",
            ScriptPath = "demo.txt",
        };

        var spaced = CommandLine.Parse(
            ["--headless", "--frames", "90", "--data-dir", "/tmp/save", "--seed", "-7", "--size", "1920x1080",
             "--fullscreen", "--scene", "MainMenu", "--log", "--screenshot", "out.png", "--script", "demo.txt"]);
        // The same options in exactly the reverse order, so equal results also show that order
        // does not matter.
        var joined = CommandLine.Parse(
            ["--script=demo.txt", "--screenshot=out.png", "--log", "--scene=MainMenu", "--fullscreen", "--size=1920x1080",
             "--seed=-7", "--data-dir=/tmp/save", "--frames=90", "--headless"]);

        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    /// <summary>
    /// A second is 60 frames, rounded to the nearest whole one: 0.025 s is 1.5 frames and gives 2,
    /// 0.0084 s is 0.504 and gives 1, 0.0125 s is 0.75 and gives 1.
    /// </summary>
    [Theory]
    [InlineData("1", 60)]
    [InlineData("2.5", 150)]
    [InlineData("0.025", 2)]
    [InlineData("0.0084", 1)]
    [InlineData("0.0125", 1)]
    public void Seconds_become_whole_frames(string seconds, int frames)
    {
        Assert.Equal(frames, CommandLine.Parse(["--seconds", seconds]).Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_a_flag(string arg)
    {
        Assert.True(CommandLine.Parse([arg]).Help);
    }

    /// <summary>
    /// The limits come from the arithmetic: 0.008 s is 0.48 of a frame and rounds to none, while
    /// 40000000 s is 2.4 billion frames, more than an int holds. A whole number too large for an
    /// int gets the same message as text that is no number. A decimal comma is refused, the spaced
    /// and joined forms count as the same option when given twice, and skill names must match in
    /// case.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--window'", "--window")]
    [InlineData("unknown option '-x'", "-x")]
    [InlineData("unexpected argument 'demo.txt'", "demo.txt")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--script needs a value", "--script=")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--frames needs a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number above 0, not '1.5'", "--frames", "1.5")]
    [InlineData("--frames needs a whole number above 0, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--seconds needs a number above 0, not '0'", "--seconds", "0")]
    [InlineData("--seconds needs a number above 0, not '-1'", "--seconds", "-1")]
    [InlineData("--seconds needs a number above 0, not '1,5'", "--seconds", "1,5")]
    [InlineData("--seconds needs a number above 0, not 'Infinity'", "--seconds", "Infinity")]
    [InlineData("--seconds 0.008 is shorter than one frame", "--seconds", "0.008")]
    [InlineData("--seconds 40000000 is too long", "--seconds", "40000000")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--size needs WIDTHxHEIGHT such as 1280x720, not '1280'", "--size", "1280")]
    [InlineData("--size needs WIDTHxHEIGHT such as 1280x720, not '1280x'", "--size", "1280x")]
    [InlineData("--size needs WIDTHxHEIGHT such as 1280x720, not '-1280x720'", "--size", "-1280x720")]
    [InlineData("--size 319x720: each side must be 320 to 7680", "--size", "319x720")]
    [InlineData("--size 1280x7681: each side must be 320 to 7680", "--size", "1280x7681")]
    [InlineData("--frames given twice", "--frames", "10", "--frames=10")]
    [InlineData("--headless given twice", "--headless", "--headless")]
    [InlineData("--frames and --seconds cannot be used together", "--frames", "60", "--seconds", "1")]
    [InlineData("--autoplay-skill takes novice, casual, expert, not 'pro'", "--autoplay", "--autoplay-skill", "pro")]
    [InlineData("--autoplay-skill takes novice, casual, expert, not 'Casual'", "--autoplay", "--autoplay-skill=Casual")]
    [InlineData("--autoplay-skill needs --autoplay", "--autoplay-skill", "casual")]
    public void A_bad_command_line_says_what_is_wrong(string message, params string[] args)
    {
        // Throws accepts this exact exception type only, so a stray FormatException or
        // OverflowException from number parsing fails the test.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

        // The whole message is compared, so rewording one in the parser means changing its case
        // above.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Usage_names_every_option()
    {
        // This list is kept by hand: a new option is checked against the usage text once its name
        // is added here.
        foreach (var option in new[] { "--autoplay-skill", "--headless", "--frames", "--seconds", "--data-dir", "--seed", "--size",
                     "--fullscreen", "--scene", "--log", "--screenshot", "--script", "--help", "-h" })
        {
            Assert.Contains(option, CommandLine.Usage, StringComparison.Ordinal);
        }
    }
}
