using Bitewater.Engine;

namespace Bitewater.Cli;

/// <summary>
/// The checked command line: options and the parsed script, or the one error that stops the start.
/// Warnings do not stop it; the program prints them.
/// </summary>
public sealed record LaunchPlan
{
    public LaunchOptions? Options { get; init; }

    public InputScript? Script { get; init; }

    /// <summary>Why the program must not start; null when it may.</summary>
    public string? Error { get; init; }

    public IReadOnlyList<string> Warnings { get; init; } = [];

    public int ExitCode => Error is null ? ExitCodes.Ok : ExitCodes.BadUsage;
}
