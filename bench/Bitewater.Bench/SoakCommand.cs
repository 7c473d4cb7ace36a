using Bitewater.Game;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Bench;

/// <summary>
/// The long monkey soak: `dotnet run -c Release --project bench/Bitewater.Bench -- soak [MINUTES] [SEEDS]`
/// (ten minutes by five seeds unless told), one line per seed with the heap before and after, exit code 1 on any
/// fault, error or dead end.
/// </summary>
public static class SoakCommand
{
    public static int Run(string[] args)
    {
        float minutes = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10f;
        int seeds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;
        Soak soak = GameSoak.Create();
        bool passed = true;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            SoakReport report = soak.Run(seed, minutes * 60f);
            long growth = report.HeapAtEnd - report.HeapAtStart;
            Console.WriteLine($"{report} ({growth / 1024} KB growth, {clock.Elapsed.TotalSeconds:F1} s of wall time)");
            passed &= report.Passed;
        }
        Console.WriteLine(passed ? "soak: passed" : "soak: FAILED");
        return passed ? 0 : 1;
    }
}
