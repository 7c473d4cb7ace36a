using Bitewater.Audio;
using Bitewater.Engine;
using Bitewater.Hosting;
using Bitewater.Input;
using Bitewater.Rendering;
using Raylib_cs;

namespace Bitewater.Window;

/// <summary>
/// The frame loop of the window: input captured, the ticks the clock allows (the last one's end of
/// frame comes after drawing, as in the engine's frame order), one drawn frame, screenshots, the sound
/// device's upkeep.
/// </summary>
public sealed class WindowLoop
{
    private readonly GameSession session;
    private readonly FrameRenderer renderer;
    private readonly RaylibInput input;
    private readonly RaylibSoundOutput? sound;
    private readonly List<string> scriptShots;
    private readonly string? finalShot;
    private readonly FrameClock clock = new();
    private readonly bool uncapped;
    private readonly StartTimings? start;
    private CanvasScale canvas;
    private int width;
    private int height;

    public WindowLoop(GameSession session, FrameRenderer renderer, RaylibInput input, RaylibSoundOutput? sound,
        List<string> scriptShots, string? finalShot, bool uncapped = false, StartTimings? start = null)
    {
        this.start = start;
        this.uncapped = uncapped;
        this.session = session;
        this.renderer = renderer;
        this.input = input;
        this.sound = sound;
        this.scriptShots = scriptShots;
        this.finalShot = finalShot;
    }

    /// <summary>
    /// Milliseconds each drawn frame cost from its start to the end of its frame: ticks, drawing, the
    /// rasterising and buffer swap in EndDrawing, the end of frame and the sound's upkeep; not the wait for the next.
    /// </summary>
    public FrameTimes Times { get; } = new();

    /// <summary>Milliseconds from one drawn frame's start to the next: what the player sees.</summary>
    public FrameTimes Periods { get; } = new();

    private double lastStart = double.NaN;

    /// <summary>Seconds from the process's start to the end of the first drawn frame (its buffer swapped).</summary>
    public double FirstFrameSeconds { get; private set; } = double.NaN;

    /// <summary>Frames drawn since the start.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Bytes allocated on the game thread by drawn frames in steady state.</summary>
    public AllocationMeter Allocations { get; } = new();

    /// <summary>Reads the window's size and keeps the canvas and the input's scale in step with it.</summary>
    public void UpdateCanvas()
    {
        width = Math.Max(1, Raylib.GetScreenWidth());
        height = Math.Max(1, Raylib.GetScreenHeight());
        canvas = CanvasScale.For(width, height);
        session.Runtime.CanvasSize = canvas.Size;
        input.Canvas = canvas;
    }

    public void Run()
    {
        Runtime runtime = session.Runtime;
        while (true)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            Scene? shown = runtime.ActiveScene;
            if (Raylib.WindowShouldClose()) session.Stop();
            // F11 is the Full screen switch of the settings: stored, saved and applied the same way. It turns from
            // what the window is, which --fullscreen may have chosen without the store.
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Bitewater.Game.Flow.PlayerSettings.SetFullscreen(runtime, !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            ApplyWindowMode(runtime.Window);
            UpdateCanvas();
            input.Capture();
            double started = Raylib.GetTime();
            if (!double.IsNaN(lastStart)) Periods.Add((started - lastStart) * 1000.0);
            lastStart = started;

            int ticks = (int)Math.Min(clock.Advance(started), session.FramesLeft);
            bool tickedLast = false;
            for (int i = 0; i < ticks && !session.Done; i++)
            {
                if (tickedLast) runtime.EndFrame();
                runtime.Tick();
                session.CountFrame();
                tickedLast = true;
            }
            bool done = session.Done;
            if (FramesDrawn == 0) start?.Mark("first ticks");

            Raylib.BeginDrawing();
            renderer.Draw(runtime, canvas, width, height);
            SaveShots(runtime, done);
            if (FramesDrawn == 0) start?.Mark("first draw");
            Raylib.EndDrawing();
            if (FramesDrawn == 0)
            {
                FirstFrameSeconds = start?.Now ?? ProcessClock.SecondsSinceStart();
                start?.Mark("first swap");
            }

            if (tickedLast) runtime.EndFrame();
            sound?.Update();
            double ended = Raylib.GetTime();
            Times.Add((ended - started) * 1000.0);
            if (!uncapped) WaitForNextFrame(started, ended);
            FramesDrawn++;
            Allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, runtime.ActiveScene != shown);
            if (done) break;
        }
    }

    // The window paces itself (raylib's own cap would hide where the frame's work ends): 60 frames a second.
    private static void WaitForNextFrame(double started, double ended)
    {
        double left = started + GameTime.FrameSeconds - ended;
        if (left > 0.0) Raylib.WaitTime(left);
    }

    private int windowVersion;

    // The settings' full screen and window size, applied as they are asked for.
    private void ApplyWindowMode(WindowMode mode)
    {
        if (mode.MonitorWidth == 0)
        {
            int monitor = Raylib.GetCurrentMonitor();
            mode.MonitorWidth = Raylib.GetMonitorWidth(monitor);
            mode.MonitorHeight = Raylib.GetMonitorHeight(monitor);
        }
        if (mode.Version == windowVersion) return;
        windowVersion = mode.Version;
        bool isFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (mode.Fullscreen != isFull) Raylib.ToggleBorderlessWindowed();
        if (!mode.Fullscreen)
        {
            // A stored size larger than the screen would ask the driver for a framebuffer it cannot give.
            int monitor = Raylib.GetCurrentMonitor();
            (int width, int height) = FitToMonitor(mode.Width, mode.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>The window's size within the monitor's; a monitor of no known size (0) leaves it as asked.</summary>
    public static (int Width, int Height) FitToMonitor(int width, int height, int monitorWidth, int monitorHeight) =>
        (monitorWidth > 0 ? Math.Min(width, monitorWidth) : width, monitorHeight > 0 ? Math.Min(height, monitorHeight) : height);

    private void SaveShots(Runtime runtime, bool done)
    {
        for (int i = 0; i < scriptShots.Count; i++) Save(runtime, scriptShots[i]);
        scriptShots.Clear();
        if (done && finalShot != null) Save(runtime, finalShot);
    }

    private static void Save(Runtime runtime, string path)
    {
        if (Screenshot.Save(path)) runtime.Log.Write($"screenshot: {path}");
        else runtime.Log.Error($"could not write screenshot '{path}'");
    }
}
