using Bitewater.Engine;

namespace Bitewater.Cli;

/// <summary>
/// Checks everything the command line names before anything runs, so an unreadable script or a bad
/// line in it ends the program at once instead of minutes into a run.
/// </summary>
public static class Launch
{
    /// <summary>The largest input script read: an hour of dense input is well under a megabyte.</summary>
    public const int MaxScriptBytes = 4 << 20;

    /// <summary>
    /// The plan for the run; its error and warnings are ready to print, with the control characters of
    /// anything they quote from outside escaped.
    /// </summary>
    public static LaunchPlan Prepare(string[] args)
    {
        LaunchPlan plan = Check(args);
        return plan with
        {
            Error = plan.Error is null ? null : ConsoleText.Escape(plan.Error),
            Warnings = [.. plan.Warnings.Select(ConsoleText.Escape)],
        };
    }

    private static LaunchPlan Check(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            return new LaunchPlan { Error = e.Message };
        }

        if (options.Help)
        {
            return new LaunchPlan { Options = options };
        }

        InputScript? script = null;
        if (options.ScriptPath is { } path)
        {
            string text;
            try
            {
                text = ReadScript(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                return new LaunchPlan { Options = options, Error = $"cannot read script '{path}': {e.Message}" };
            }

            try
            {
                script = InputScript.Parse(text, path);
            }
            catch (InputScriptException e)
            {
                return new LaunchPlan { Options = options, Error = e.Message };
            }
        }

        if (options.RecordPath is { } record && !FolderExists(record))
        {
            return new LaunchPlan { Options = options, Error = $"--record: no folder for '{record}'" };
        }

        if (options.RecordPath is { } recordFile && CannotRecordTo(recordFile) is { } recordProblem)
        {
            return new LaunchPlan { Options = options, Error = $"--record: cannot write '{recordFile}': {recordProblem}" };
        }

        if (options.ScreenshotPath is { } shot && !FolderExists(shot))
        {
            return new LaunchPlan { Options = options, Error = $"--screenshot: no folder for '{shot}'" };
        }

        return new LaunchPlan { Options = options, Script = script, Warnings = WarningsFor(options, script) };
    }

    // Read as File.ReadAllText reads, byte order marks included, but never more than a script can be.
    private static string ReadScript(string path)
    {
        using var reader = new StreamReader(new MemoryStream(RegularFile.ReadAllBytes(path, MaxScriptBytes)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // Only an ordinary file is recorded to (a FIFO with no reader would block the start), and only where one may be
    // written: tried now, so a read-only folder stops the start instead of the run.
    private static string? CannotRecordTo(string path)
    {
        if (Directory.Exists(path)) return "a folder is in its place";
        if (!RegularFile.MayWrite(path)) return "it is not a regular file";
        bool existed = File.Exists(path);
        try
        {
            using var probe = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
        finally
        {
            if (!existed) TryDelete(path);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty file left behind; the run writes it again.
        }
    }

    private static bool FolderExists(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        return folder is not null && Directory.Exists(folder);
    }

    private static List<string> WarningsFor(LaunchOptions options, InputScript? script)
    {
        var warnings = new List<string>();
        if (!options.Headless)
        {
            return warnings;
        }

        if (options.ScreenshotPath is not null)
        {
            warnings.Add("--screenshot has no effect with --headless: nothing is drawn");
        }

        if (options.Fullscreen)
        {
            warnings.Add("--fullscreen has no effect with --headless");
        }

        if (options.SizeGiven)
        {
            warnings.Add("--size has no effect with --headless");
        }

        if (script is not null && script.Actions.Any(a => a.Kind == ScriptActionKind.Screenshot))
        {
            warnings.Add($"{script.SourceName}: screenshot actions have no effect with --headless");
        }

        if (options.Frames is null && options.ReplayPath is null && !options.Autoplay && (script is null || !script.Actions.Any(a => a.Kind == ScriptActionKind.Quit)))
        {
            warnings.Add("--headless without --frames, --seconds or a script that quits runs until stopped");
        }

        return warnings;
    }
}
