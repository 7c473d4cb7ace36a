/*
 * Checks Launch.Prepare, which turns the arguments into a plan before any game starts. It parses
 * the command line, reads the script and looks for the screenshot's folder. A plan carries the
 * options and the script, warnings about options that will do nothing, or an error with its exit
 * code. Problems come back in the plan and are not thrown, so the tests read its fields. Script
 * files are written to a temporary folder that Dispose deletes.
 */
using Bitewater.Cli;
using Bitewater.Engine;

namespace Bitewater.Game.Tests.Cli;

public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bitewater-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Reads_the_script_before_the_start()
    {
        // The lines are out of time order on purpose: the click at 0 has to come before the quit
        // at 1 in the plan.
        var path = Write("demo.txt", "1 quit\n0 click Play Now\n");

        var plan = Launch.Prepare(["--headless", "--script", path]);

        Assert.Null(plan.Error);
        Assert.Equal(ExitCodes.Ok, plan.ExitCode);
        Assert.Equal(path, plan.Script!.SourceName);
        Assert.Equal([ScriptActionKind.Click, ScriptActionKind.Quit], plan.Script.Actions.Select(a => a.Kind));
        Assert.Empty(plan.Warnings);
    }

    [Fact]
    public void A_bad_script_line_stops_the_start_with_its_place()
    {
        var path = Write("demo.txt", "0 texts\n\n1 clik Play\n");

        var plan = Launch.Prepare(["--script", path]);

        Assert.Equal($"{path}:3: unknown action 'clik'", plan.Error);
        Assert.Equal(ExitCodes.BadUsage, plan.ExitCode);
        Assert.Null(plan.Script);
    }

    [Theory]
    [InlineData("missing.txt")]
    [InlineData("")]
    public void An_unreadable_script_stops_the_start(string name)
    {
        // "" names the folder itself, which cannot be read as a file.
        var path = Path.Combine(folder, name);

        var plan = Launch.Prepare(["--script", path]);

        // Only the start is compared, because the reason after it differs between a missing file
        // and a folder.
        Assert.StartsWith($"cannot read script '{path}': ", plan.Error);
        Assert.Equal(ExitCodes.BadUsage, plan.ExitCode);
    }

    [Theory]
    [InlineData("novice")]
    [InlineData("casual")]
    [InlineData("expert")]
    public void The_autopilot_takes_a_skill_by_name(string name)
    {
        var plan = Launch.Prepare(["--headless", "--autoplay", "--autoplay-skill", name]);

        Assert.Null(plan.Error);
        Assert.Equal(name, plan.Options!.AutoplaySkill.Name);
    }

    [Fact]
    public void The_autopilot_is_the_expert_unless_told()
    {
        var plan = Launch.Prepare(["--headless", "--autoplay"]);

        // Same asks for the shared Expert object itself, not just one with equal values.
        Assert.Same(Bitewater.Game.Autoplay.PilotSkill.Expert, plan.Options!.AutoplaySkill);
    }

    [Fact]
    public void An_unknown_skill_exits_2_with_its_name()
    {
        var plan = Launch.Prepare(["--headless", "--autoplay", "--autoplay-skill", "pro"]);

        // The bare number is checked here, so changing the value of the exit code constant would
        // show up.
        Assert.Equal(2, plan.ExitCode);
        Assert.Equal("--autoplay-skill takes novice, casual, expert, not 'pro'", plan.Error);
        Assert.Null(plan.Options);
    }

    [Fact]
    public void A_bad_command_line_is_bad_usage()
    {
        var plan = Launch.Prepare(["--frames", "x"]);

        Assert.Equal("--frames needs a whole number above 0, not 'x'", plan.Error);
        Assert.Equal(ExitCodes.BadUsage, plan.ExitCode);
        Assert.Null(plan.Options);
    }

    [Fact]
    public void Help_reads_no_script()
    {
        // The missing script would be an error in a normal start; asking for help has to win
        // before the file is looked for.
        var plan = Launch.Prepare(["--help", "--script", Path.Combine(folder, "missing.txt")]);

        Assert.Null(plan.Error);
        Assert.True(plan.Options!.Help);
        Assert.Null(plan.Script);
    }

    [Fact]
    public void A_screenshot_needs_an_existing_folder()
    {
        var shot = Path.Combine(folder, "no-such-folder", "end.png");

        var plan = Launch.Prepare(["--screenshot", shot]);

        Assert.Equal($"--screenshot: no folder for '{shot}'", plan.Error);
        // The picture itself need not exist yet, only the folder that will hold it.
        Assert.Null(Launch.Prepare(["--screenshot", Path.Combine(folder, "end.png")]).Error);
    }

    [Fact]
    public void Windowed_only_options_are_warned_about_when_headless()
    {
        // This script takes a screenshot but never quits, so it brings both the warning about its
        // actions and the one about a run without an end.
        var path = Write("shots.txt", "1 screenshot a.png\n");

        var plan = Launch.Prepare(
            ["--headless", "--screenshot", Path.Combine(folder, "end.png"), "--fullscreen", "--size", "800x600", "--script", path]);

        Assert.Null(plan.Error);
        // The whole list is compared, so the order of the warnings matters and an extra one fails.
        Assert.Equal(
            [
                "--screenshot has no effect with --headless: nothing is drawn",
                "--fullscreen has no effect with --headless",
                "--size has no effect with --headless",
                $"{path}: screenshot actions have no effect with --headless",
                "--headless without --frames, --seconds or a script that quits runs until stopped",
            ],
            plan.Warnings);
    }

    [Theory]
    [InlineData("--frames", "10")]
    [InlineData("--seconds", "1")]
    public void A_headless_run_with_an_end_needs_no_warning(string option, string value)
    {
        Assert.Empty(Launch.Prepare(["--headless", option, value]).Warnings);
        // A windowed run gets no warning for having no end, and here --fullscreen and --size do
        // have an effect.
        Assert.Empty(Launch.Prepare(["--fullscreen", "--size=800x600"]).Warnings);
    }

    [Theory]
    [InlineData("fifo", "it is not a regular file")]
    [InlineData("/dev/zero", "it is not a regular file")]
    [InlineData("huge", "it is larger than 4 MB")]
    public async Task A_fifo_a_device_or_a_huge_script_stops_the_start_unread(string kind, string problem)
    {
        var path = kind switch
        {
            "fifo" => Path.Combine(folder, "fifo"),
            "huge" => Write("huge.txt", "0 quit\n" + new string('#', Launch.MaxScriptBytes)),
            _ => kind,
        };
        if (kind == "fifo")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            // The FIFO has to exist before Prepare looks at the path, or the error would be about
            // a missing file.
            await mkfifo.WaitForExitAsync();
        }

        // A FIFO with no writer would block its open for good.
        var plan = await Task.Run(() => Launch.Prepare(["--script", path])).WaitAsync(TimeSpan.FromSeconds(20));

        // The full message is compared, so a refusal for some other reason, such as a parse error,
        // does not pass.
        Assert.Equal($"cannot read script '{path}': {problem}", plan.Error);
        Assert.Equal(ExitCodes.BadUsage, plan.ExitCode);
    }

    [Fact]
    public void A_script_with_a_byte_order_mark_reads_as_before()
    {
        var path = Path.Combine(folder, "bom.txt");
        // This encoding puts the mark's three bytes before the 0. If they were kept as text, the
        // first line would no longer begin with a number.
        File.WriteAllText(path, "0 quit\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal([ScriptActionKind.Quit], Launch.Prepare(["--script", path]).Script!.Actions.Select(a => a.Kind));
    }

    [Fact]
    public void Outside_text_in_errors_and_warnings_has_its_control_characters_escaped()
    {
        var script = Write("evil.txt", "0 texts\n1 \u001b]0;owned\u0007\u001b[2J\0 Play\n");
        // Here the file's name holds the escape character while its content is harmless, to test
        // the path printed in a warning.
        var shotPath = Write("shot\u001b[31m.txt", "1 screenshot a.png\n");

        Assert.Equal($"{script}:2: unknown action '\\x1B]0;owned\\x07\\x1B[2J\\x00'", Launch.Prepare(["--script", script]).Error);
        Assert.Equal("unexpected argument '\\x1B[2Jx'", Launch.Prepare(["\u001b[2Jx"]).Error);
        Assert.Equal("--frames needs a whole number above 0, not '\\x07'", Launch.Prepare(["--frames", "\u0007"]).Error);
        // The raw path is passed in and the escaped one expected back. --frames gives the run an
        // end, and the script's own warning still has to appear.
        Assert.Contains(
            shotPath.Replace("\u001b", "\\x1B") + ": screenshot actions have no effect with --headless",
            Launch.Prepare(["--headless", "--frames", "1", "--script", shotPath]).Warnings);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        // Writes UTF-8 without a byte order mark, which is why the test of the mark writes its
        // file itself.
        File.WriteAllText(path, text);
        return path;
    }
}
