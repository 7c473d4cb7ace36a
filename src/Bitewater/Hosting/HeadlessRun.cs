/*
 * Runs one GameSession from setup to exit code on the calling thread, wiring replay and input
 * before the first scene loads.
 */
using Bitewater.Cli;
using Bitewater.Engine;

namespace Bitewater.Hosting;

/// <summary>The game with no window and no sound device: 1/60 s frames back to back, drawing left out.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, InputScript? script, SceneCatalogue catalogue, SettingsStore store,
        ReplayStart? replay = null)
    {
        using var session = new GameSession(options, catalogue, store, platform: null);
        // Must come before UseInput, which ignores script, autopilot and recording once a replayer
        // is set.
        if (replay != null) session.UseReplay(replay.Reader, replay.Header);
        if (options.Autoplay && script == null && session.NothingToAutoplay() is { } nothing)
        {
            Console.Error.WriteLine(ConsoleText.Escape("Bitewater: " + nothing));
            return ExitCodes.BadUsage;
        }
        session.UseInput(script, devices: null, screenshot: null);
        session.LoadFirstScene();
        Runtime runtime = session.Runtime;
        // With a limit of 3 this runs three frames, with 0 none; a stop request is seen only
        // between frames.
        while (!session.Done)
        {
            runtime.RunFrame();
            session.CountFrame();
        }
        // Disposing the session does not shut the runtime down, so the quit hooks and the save
        // depend on this call.
        session.Finish();
        return session.ExitCode;
    }
}
