/*
 * Starts Bitewater.dll in a child process and hands back its exit code and both output streams, so
 * tests can judge it from outside. Run starts dotnet directly or wrapped in xvfb-run, closes
 * stdin, drains both pipes while it waits, and kills the process tree when the limit passes.
 */
using System.Diagnostics;

namespace Bitewater.Game.Tests.Window;

/// <summary>Runs the built program (Bitewater.dll beside the tests) as a player would, and collects what it printed.</summary>
public static class BuiltProgram
{
    public const string XvfbRun = "xvfb-run";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Bitewater.dll");

    public static bool HasXvfb => FindOnPath(XvfbRun) != null;

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// Blank lines are dropped and ends trimmed, so a trailing newline adds no entry and tests
        /// can count messages.
        /// </summary>
        public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Runs the program with arguments; under Xvfb on a 1280 x 720 screen when asked.</summary>
    public static Result Run(IEnumerable<string> args, bool underXvfb = false, bool withoutDisplay = false)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(underXvfb ? XvfbRun : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            // Here -a picks a free display number, so runs side by side don't collide, and -s
            // hands the next item whole to Xvfb. The wrapped command comes last, so dotnet must
            // stand directly before the Dll.
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(Dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        if (withoutDisplay)
        {
            // Only the child's copy of the environment changes; the test process keeps its
            // display.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        using Process process = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
        process.StandardInput.Close();
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // Under Xvfb the started process is only the wrapper; killing it alone could leave the
            // program and the X server running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program ran past {Limit.TotalMinutes} minutes");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string program)
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (string folder in folders)
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
