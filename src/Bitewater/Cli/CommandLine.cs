/*
 * Turns the argument array into a LaunchOptions value in one pass from left to right. Parse splits
 * each argument into a name and perhaps a value, checks the name against IsFlag and TakesValue,
 * then lets SetFlag or SetValue return a changed copy of the options. Rules between options wait
 * until the pass is over, so the order of arguments does not matter to them. Launch catches the
 * exception and uses its message as the plan's error. A new option needs its name in IsFlag or
 * TakesValue, a case in the matching setter and a line in Usage.
 */
using System.Globalization;
using Bitewater.Game.Autoplay;

namespace Bitewater.Cli;

/// <summary>Reads the program's arguments. Every fault is a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Converts --seconds into frames; Usage writes 1/60 s and 60 frames as plain text, so both
    /// must change together.
    /// </summary>
    public const int FramesPerSecond = 60;
    /// <summary>
    /// Both limits are inclusive and apply to width and height alike; Usage repeats the numbers by
    /// hand.
    /// </summary>
    public const int MinSide = 320;
    public const int MaxSide = 7680;

    public const string Usage = """
        Usage: Bitewater [options]

          --headless          run without a window, drawing or sound device
          --frames N          stop after N frames of 1/60 s
          --seconds S         stop after S seconds (rounded to whole frames); not with --frames
          --data-dir DIR      keep the saved keys in DIR
          --seed N            fix the random source
          --size WxH          window size, each side 320 to 7680 (default 1280x720)
          --fullscreen        start full screen (F11 switches)
          --uncapped          draw as fast as the machine allows, not at 60 frames a second
          --scene NAME        start in scene NAME instead of the splash
          --log               print the game's log
          --screenshot FILE   save the last frame drawn as a PNG
          --script FILE       drive the game from an input script
          --autoplay          the autopilot plays the level of the stored mode and quits at its end
          --autoplay-skill S  with --autoplay: novice, casual or expert (the default)
          --record FILE       record the run (its start, settings and every frame's input) to FILE
          --replay FILE       play a recorded run back exactly, headless or in the window
          --verify            with --replay: check the game's state each second against the recording
          -h, --help          show this help

        Values may also be written --option=value.
        """;

    public static LaunchOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string name;
            string? inlineValue = null;
            // Only the first equals sign splits, so --data-dir=a=b gives the value a=b. Arguments
            // without the double dash are not split: -h=1 stays whole and is refused as unknown.
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            else
            {
                name = arg;
            }

            // Renamed before the duplicate check, so -h together with --help counts as given
            // twice.
            if (name == "-h")
            {
                name = "--help";
            }

            if (!name.StartsWith('-'))
            {
                throw new CommandLineException($"unexpected argument '{arg}'");
            }

            if (!IsFlag(name) && !TakesValue(name))
            {
                throw new CommandLineException($"unknown option '{name}'");
            }

            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} given twice");
            }

            if (IsFlag(name))
            {
                // An empty inline value is still not null, so --log= is refused as well.
                if (inlineValue is not null)
                {
                    throw new CommandLineException($"{name} takes no value");
                }

                options = SetFlag(options, name);
                continue;
            }

            var value = inlineValue;
            // The next argument is consumed as the value unless it starts with two dashes. A
            // single dash is let through so that --seed -5 works; a value that itself starts with
            // two dashes must be written with the equals sign.
            if (value is null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                value = args[++i];
            }

            // Catches both a value missing at the end or before another option, and an empty one
            // such as --seed=, which does not fall back on the next argument.
            if (string.IsNullOrEmpty(value))
            {
                throw new CommandLineException($"{name} needs a value");
            }

            options = SetValue(options, name, value);
        }

        // Both options write Frames, so without this check the later one would silently win.
        if (seen.Contains("--frames") && seen.Contains("--seconds"))
        {
            throw new CommandLineException("--frames and --seconds cannot be used together");
        }

        if (seen.Contains("--autoplay-skill") && !seen.Contains("--autoplay"))
        {
            throw new CommandLineException("--autoplay-skill needs --autoplay");
        }

        CheckReplay(seen);
        return options;
    }

    // A replay brings its own start, settings and input: options that would change them cannot go with it.
    private static void CheckReplay(HashSet<string> seen)
    {
        if (seen.Contains("--verify") && !seen.Contains("--replay"))
        {
            throw new CommandLineException("--verify needs --replay FILE");
        }

        if (!seen.Contains("--replay"))
        {
            return;
        }

        // Options not listed, such as --frames, --headless and --size, may go with a replay. The
        // first match in this order is the one named in the message.
        foreach (string other in new[] { "--record", "--script", "--autoplay", "--autoplay-skill", "--seed", "--scene", "--data-dir" })
        {
            if (seen.Contains(other))
            {
                throw new CommandLineException($"{other} cannot be used with --replay: the recording holds the run's own");
            }
        }
    }

    private static bool IsFlag(string name) =>
        name is "--help" or "--headless" or "--fullscreen" or "--log" or "--autoplay" or "--verify" or "--uncapped";

    private static bool TakesValue(string name) =>
        name is "--frames" or "--seconds" or "--data-dir" or "--seed" or "--size" or "--scene" or "--screenshot" or "--script" or "--record" or "--replay" or "--autoplay-skill";

    /// <summary>
    /// The last arm stands for --log, so a flag added to IsFlag without its own arm here would
    /// switch logging on.
    /// </summary>
    private static LaunchOptions SetFlag(LaunchOptions options, string name) => name switch
    {
        "--help" => options with { Help = true },
        "--headless" => options with { Headless = true },
        "--fullscreen" => options with { Fullscreen = true },
        "--autoplay" => options with { Autoplay = true },
        "--verify" => options with { Verify = true },
        "--uncapped" => options with { Uncapped = true },
        _ => options with { Log = true },
    };

    private static LaunchOptions SetValue(LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--frames":
                return options with { Frames = ParsePositiveInt(name, value) };
            case "--seconds":
                return options with { Frames = SecondsToFrames(value) };
            case "--seed":
                // A leading sign is allowed, but spaces, separators and numbers outside the int
                // range fail.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    throw new CommandLineException($"--seed needs a whole number, not '{value}'");
                }

                return options with { Seed = seed };
            case "--size":
                var (width, height) = ParseSize(value);
                // SizeGiven records that the option was present, so the headless warning appears
                // even when the size equals the default.
                return options with { Width = width, Height = height, SizeGiven = true };
            case "--data-dir":
                return options with { DataDir = value };
            case "--scene":
                return options with { Scene = value };
            case "--screenshot":
                return options with { ScreenshotPath = value };
            case "--record":
                return options with { RecordPath = value };
            case "--replay":
                return options with { ReplayPath = value };
            case "--autoplay-skill":
                return options with { AutoplaySkill = PilotSkill.Named(value) ?? throw UnknownSkill(value) };
            // Reached by --script; a name added to TakesValue without a case would land here and
            // overwrite the script path.
            default:
                return options with { ScriptPath = value };
        }
    }

    private static CommandLineException UnknownSkill(string value) =>
        new($"--autoplay-skill takes {string.Join(", ", PilotSkill.All.Select(s => s.Name))}, not '{value}'");

    private static int ParsePositiveInt(string name, string value)
    {
        // Digits only: a sign or space fails to parse, as does a number too large for int, while 0
        // parses and is stopped by the second test.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number <= 0)
        {
            throw new CommandLineException($"{name} needs a whole number above 0, not '{value}'");
        }

        return number;
    }

    private static int SecondsToFrames(string value)
    {
        // The invariant culture makes the point the decimal mark on every machine; signs and
        // exponents such as 1e3 are refused.
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds <= 0)
        {
            throw new CommandLineException($"--seconds needs a number above 0, not '{value}'");
        }

        // Halves round up: 0.375 s is 22.5 frames and becomes 23. At the low end 0.01 s is 0.6 and
        // becomes 1, while 0.008 s is 0.48, becomes 0 and is refused below.
        var frames = Math.Round(seconds * FramesPerSecond, MidpointRounding.AwayFromZero);
        if (frames < 1)
        {
            throw new CommandLineException($"--seconds {value} is shorter than one frame");
        }

        // Compared while still a double, because the cast below cannot hold a larger count.
        if (frames > int.MaxValue)
        {
            throw new CommandLineException($"--seconds {value} is too long");
        }

        return (int)frames;
    }

    private static (int Width, int Height) ParseSize(string value)
    {
        // Splits at the first x in either case: 1280x720 gives 1280 and 720. With 1x2x3 the second
        // part is 2x3, which fails to parse, as does an empty side.
        var x = value.IndexOfAny(['x', 'X']);
        if (x < 0
            || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            throw new CommandLineException($"--size needs WIDTHxHEIGHT such as 1280x720, not '{value}'");
        }

        if (width < MinSide || width > MaxSide || height < MinSide || height > MaxSide)
        {
            throw new CommandLineException($"--size {value}: each side must be {MinSide} to {MaxSide}");
        }

        return (width, height);
    }
}
