using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bitewater.Bench;

/// <summary>
/// The start against plain raylib, run by hand under a display:
/// `dotnet run -c Release --project bench/Bitewater.Bench -- start [RUNS]`. Each round starts, one after another,
/// this bench's plain raylib baseline (a window and one drawn frame), the built game and, when it has been published
/// (`dotnet publish -c Release src/Bitewater`), the published game; each prints the seconds from its process's start
/// to its first drawn frame. Rounds interleave the three so a machine that slows down or speeds up weighs on all
/// alike, and the medians are compared.
/// </summary>
public static partial class StartCommand
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15;
        string root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));
        string release = Path.Combine(root, "src", "Bitewater", "bin", "Release", "net10.0");
        string built = Path.Combine(release, "Bitewater");
        string? published = Directory.Exists(release)
            ? Directory.EnumerateFiles(release, "Bitewater", SearchOption.AllDirectories).FirstOrDefault(f => f.Contains($"{Path.DirectorySeparatorChar}publish{Path.DirectorySeparatorChar}"))
            : null;
        if (!File.Exists(built))
        {
            Console.Error.WriteLine($"build the game first: dotnet build -c Release src/Bitewater (looked for {built})");
            return 1;
        }

        string data = Directory.CreateTempSubdirectory("bitewater-start").FullName;
        var baseline = new List<double>();
        var game = new List<double>();
        var shipped = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            Add(baseline, Start(Environment.ProcessPath!, ["start-baseline"]));
            Add(game, Start(built, ["--data-dir", data, "--seconds", "0.2", "--log"]));
            if (published != null) Add(shipped, Start(published, ["--data-dir", data, "--seconds", "0.2", "--log"]));
        }
        Directory.Delete(data, true);

        double plain = Median(baseline);
        Console.WriteLine($"start to the first drawn frame, median of {runs} interleaved runs:");
        Console.WriteLine($"| program | median s | against plain raylib |");
        Console.WriteLine($"|---|---|---|");
        Console.WriteLine($"| plain raylib (window, one frame) | {plain:F3} | 1.00 |");
        Console.WriteLine($"| built game (just-in-time) | {Median(game):F3} | {Median(game) / plain:F2} |");
        if (published != null) Console.WriteLine($"| published game (ReadyToRun) | {Median(shipped):F3} | {Median(shipped) / plain:F2} |");
        else Console.WriteLine("(no published build found: dotnet publish -c Release src/Bitewater)");
        return 0;
    }

    private static void Add(List<double> times, double seconds)
    {
        if (!double.IsNaN(seconds)) times.Add(seconds);
    }

    private static double Median(List<double> times)
    {
        if (times.Count == 0) return double.NaN;
        times.Sort();
        return times[times.Count / 2];
    }

    // Seconds to the first frame from the program's own line, or NaN when it printed none.
    private static double Start(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using Process process = Process.Start(info)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        Match m = FirstFrame().Match(output);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    [GeneratedRegex(@"first frame drawn ([0-9.]+) s")]
    private static partial Regex FirstFrame();
}
