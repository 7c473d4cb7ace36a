namespace Bitewater.Cli;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game stopped on a fault.</summary>
    public const int Fault = 1;

    /// <summary>The command line, the input script or a recording could not be read (or is from another build).</summary>
    public const int BadUsage = 2;

    /// <summary>A window was asked for and no display can be opened.</summary>
    public const int NoDisplay = 3;

    /// <summary>A verified replay differed from its recording.</summary>
    public const int Diverged = 4;

    /// <summary>A verified replay matched as far as it went, but the recording is cut short or damaged.</summary>
    public const int RecordingDamaged = 5;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int DataFolderInUse = 6;
}
