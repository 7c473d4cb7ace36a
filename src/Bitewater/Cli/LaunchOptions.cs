using Bitewater.Game.Autoplay;

namespace Bitewater.Cli;

/// <summary>What the command line asked for. Unset options keep the defaults here.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Help { get; init; }

    /// <summary>Run the frame loop without a window, drawing or sound device.</summary>
    public bool Headless { get; init; }

    /// <summary>How many 1/60 s frames to run; null runs until the game quits or the window closes.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when --size was given.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Draw frames back to back instead of at 60 a second (the game still ticks at 60 Hz).</summary>
    public bool Uncapped { get; init; }

    /// <summary>The scene to start in instead of the splash.</summary>
    public string? Scene { get; init; }

    /// <summary>Echo the game's debug log to the console.</summary>
    public bool Log { get; init; }

    /// <summary>Where to save a picture of the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>Let the autopilot play the level of the play scene, through the player's controls.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How quick and exact the autopilot is: --autoplay-skill, the expert unless given.</summary>
    public PilotSkill AutoplaySkill { get; init; } = PilotSkill.Expert;

    /// <summary>Write the run's input and state digests to this file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play a recorded run back instead of reading the devices.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>With a replay: compare the state each second with the recording's.</summary>
    public bool Verify { get; init; }
}
