using System.Diagnostics;
using Raylib_cs;

namespace Bitewater.Bench;

/// <summary>
/// The start's baseline, run by hand under a display: `dotnet run -c Release --project bench/Bitewater.Bench -- start-baseline`.
/// A .NET process that opens a raylib window of the game's size, draws one frame and stops, and prints the seconds
/// from the process's start to that frame: what the game's own "start:" --log line is held against. Runs the built
/// bench directly for a fair start: bench/Bitewater.Bench/bin/Release/net10.0/Bitewater.Bench start-baseline.
/// </summary>
public static class StartBaselineCommand
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(1280, 720, "baseline");
        double windowOpen = SinceProcessStart();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("one frame", 20, 20, 20, Color.Black);
        Raylib.EndDrawing();
        double firstFrame = SinceProcessStart();
        Raylib.CloseWindow();
        Console.WriteLine($"start-baseline: window open {windowOpen:F3} s, first frame drawn {firstFrame:F3} s after the process started");
        return 0;
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
