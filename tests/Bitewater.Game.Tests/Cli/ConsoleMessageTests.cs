/*
 * Passes control characters to GameStart.Run as a scene name, a replay path, a script path and a
 * stray argument, and checks that standard error shows them escaped. Run swaps Console.Error for a
 * writer during the call; that stream belongs to the whole process, so the tests that take it
 * share one collection.
 */
using Bitewater.Cli;
using Bitewater.Hosting;

namespace Bitewater.Game.Tests.Cli;

/// <summary>
/// Carries only the collection's name and its rule: it does not run in parallel with other
/// collections.
/// </summary>
[CollectionDefinition(nameof(ConsoleStreams), DisableParallelization = true)]
public sealed class ConsoleStreams;

/// <summary>What the program itself prints for outside text: these tests take the process's standard error, so they run alone.</summary>
[Collection(nameof(ConsoleStreams))]
public sealed class ConsoleMessageTests
{
    private const string Hostile = "\u001b]0;owned\u0007\u001b[2J\0";
    /// <summary>
    /// Each control character becomes \x and two upper-case hex digits; printable text stays as it
    /// is.
    /// </summary>
    private const string Escaped = "\\x1B]0;owned\\x07\\x1B[2J\\x00";

    private static (int Code, string Error) Run(params string[] args)
    {
        TextWriter original = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            // Tuple parts are evaluated from left to right, so the run is over before its output
            // is read.
            return (GameStart.Run(args), error.ToString());
        }
        finally
        {
            Console.SetError(original);
        }
    }

    public static TheoryData<string, string> HostileStarts() => new()
    {
        { "scene", $"Bitewater: --scene: no scene named '{Escaped}' (scenes: " },
        { "replay", $"cannot replay '{Escaped}.bwr': " },
        { "script", $"cannot read script '{Escaped}.txt': " },
        { "argument", $"Bitewater: unexpected argument '{Escaped}' (--help lists the options)" },
    };

    [Theory]
    [MemberData(nameof(HostileStarts))]
    public void Outside_text_reaches_the_terminal_escaped(string where, string expected)
    {
        string[] args = where switch
        {
            "scene" => ["--headless", "--frames", "1", "--scene", Hostile],
            "replay" => ["--headless", "--replay", Hostile + ".bwr"],
            "script" => ["--headless", "--frames", "1", "--script", Hostile + ".txt"],
            _ => [Hostile],
        };

        (int code, string error) = Run(args);

        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.Contains(expected, error);
        // The closing line break is a control character too, so it is trimmed first.
        Assert.DoesNotContain(error.TrimEnd('\n'), char.IsControl);
    }
}
