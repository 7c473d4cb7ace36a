using Bitewater.Audio;
using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Hosting;
using Bitewater.Input;
using Bitewater.Platform;
using Bitewater.Rendering;
using Raylib_cs;

namespace Bitewater.Window;

/// <summary>
/// The game in a raylib window: fixed 1/60 s ticks caught up a few at a time, one drawn frame after
/// them, F11 for full screen, the close button to quit. Sound plays where a device exists.
/// </summary>
public static class WindowRun
{
    public const string Title = "Bitewater";

    public static int Run(LaunchOptions options, InputScript? script, SceneCatalogue catalogue, Func<SettingsStore> openStore,
        ReplayStart? replay = null)
    {
        var start = new StartTimings();
        // Raylib's start-up chatter would drown the --log and texts lines on standard output.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // While the main thread opens the window (a tenth of a second and more under software GL), other threads
        // rasterise the fonts, read the saves, make the session and warm the first scene; the window's thread only
        // waits for them.
        Task<FontRaster?> boldFont = Task.Run(() => TextPainter.Rasterise(GameFonts.Bold()));
        Task<FontRaster?> regularFont = Task.Run(() => TextPainter.Rasterise(GameFonts.Regular()));
        var platform = new DesktopPlatform();
        Task<GameSession> made = Task.Run(() =>
        {
            var fresh = new GameSession(options, catalogue, openStore(), platform);
            if (replay != null) fresh.UseReplay(replay.Reader, replay.Header);
            platform.Bind(fresh.Runtime);
            return fresh;
        });
        Task warmUp = StartWarmUp.Start(catalogue, options);

        try
        {
            OpenWindow(options);
        }
        catch
        {
            // The session being made is closed all the same; the window's failure is the one to report.
            TryFinish(made)?.Dispose();
            throw;
        }
        double windowOpen = start.Now;
        start.Mark("window");
        // The sound device opens beside the renderer's start. Not beside the window's: both load system libraries,
        // and the two openings then queue for the loader.
        Task<RaylibSoundOutput?> soundOpened = Task.Run(RaylibSoundOutput.TryOpen);
        Task<RawButtons?> clicksOpened = Task.Run(RawButtons.TryOpen);

        GameSession? session = null;
        RaylibSoundOutput? sound = null;
        FrameRenderer? renderer = null;
        try
        {
            session = made.GetAwaiter().GetResult();
            Runtime runtime = session.Runtime;
            start.Mark("session waited for");
            renderer = new FrameRenderer(SpriteLibrary.Get, boldFont.GetAwaiter().GetResult(), regularFont.GetAwaiter().GetResult(), runtime.Log);
            if (!renderer.HasTrueTypeFont) runtime.Log.Error("no TrueType font could be loaded: using raylib's built-in font");
            start.Mark("renderer");
            sound = soundOpened.GetAwaiter().GetResult();
            start.Mark("sound waited for");
            if (sound != null) runtime.Audio.Output = sound;
            else runtime.Log.Write("no sound device: the game plays silent");

            using var input = new RaylibInput(clicksOpened.GetAwaiter().GetResult());
            var shots = new List<string>();
            session.UseInput(script, input, shots.Add);
            var loop = new WindowLoop(session, renderer, input, sound, shots, options.ScreenshotPath, options.Uncapped, start);
            loop.UpdateCanvas();
            warmUp.GetAwaiter().GetResult();
            start.Mark("warm-up waited for");
            session.LoadFirstScene();
            start.Mark("first scene");
            loop.Run();
            runtime.Log.Write($"start: window open {windowOpen:F3} s, first frame drawn {loop.FirstFrameSeconds:F3} s after the process started");
            runtime.Log.Write(start.Describe());
            runtime.Log.Write($"window: {loop.FramesDrawn} frames drawn, a whole frame (ticks, drawing, rasterising, swap) "
                + $"median {loop.Times.Median():F2} ms, 99th percentile {loop.Times.Percentile(0.99):F2} ms, "
                + $"{loop.Periods.Median():F1} ms from frame to frame{(options.Uncapped ? " uncapped" : "")}, "
                + $"{loop.Allocations.BytesPerFrame:F0} bytes allocated a steady frame ({loop.Allocations.AllocatingFrames} of "
                + $"{loop.Allocations.SteadyFrames} allocated, at most {loop.Allocations.LargestFrame}), "
                + $"{renderer.DrawCalls} draw calls, {renderer.Triangles} triangles and {renderer.Culled} meshes culled in the last");
            session.Finish();
            return session.ExitCode;
        }
        finally
        {
            renderer?.Dispose();
            Raylib.CloseWindow();
            (sound ?? TryFinish(soundOpened))?.Dispose();
            (session ?? TryFinish(made))?.Dispose();
        }
    }

    private static T? TryFinish<T>(Task<T> made) where T : class?
    {
        try
        {
            return made.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Only a failure already on its way out brings us here: that one is reported.
            return null;
        }
    }

    private static void OpenWindow(LaunchOptions options)
    {
        // Always run: a hidden or unfocused window keeps ticking rather than blocking the game.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        // Escape is the game's back and pause key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No raylib cap: the window loop waits for the next frame itself, or not at all with --uncapped.
        Raylib.SetTargetFPS(0);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
