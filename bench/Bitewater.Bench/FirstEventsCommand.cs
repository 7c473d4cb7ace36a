using System.Diagnostics;
using System.Globalization;

namespace Bitewater.Bench;

/// <summary>
/// What each event of <see cref="EventAllocationBench"/> allocates the first time it happens in a process, as in a
/// player's first level: `dotnet run -c Release --project bench/Bitewater.Bench -- first-events`. Each event runs in
/// a process of its own (`first-event NAME`), since the benchmark's iterations share one, and after the first
/// what a process makes once (message receivers, copiers, pictures) is there already. The target is at most 1 KB.
/// </summary>
public static class FirstEventsCommand
{
    private static readonly (string Name, Action<EventAllocationBench> Setup, Action<EventAllocationBench> Event)[] Events =
    [
        ("a pooled alligator spawn", b => b.BeforeSpawn(), b => b.AlligatorSpawn()),
        ("a press of the FIRE button", b => b.BeforePress(), b => b.HudButtonPress()),
        ("a shot that hits an alligator", b => b.BeforeShot(), b => b.Shot()),
        ("a dead alligator's disable and removal", b => b.BeforeKill(), b => b.DeadAlligatorDisable()),
        ("removing a destroyed (live) alligator", b => b.BeforeRemoval(), b => b.DestroyedObjectRemoval()),
        ("a ring reached", b => b.BeforeRing(), b => b.RingReached()),
        ("a catch", b => b.BeforeCatch(), b => b.Catch()),
        ("the first pain flash", b => b.BeforeBite(), b => b.FirstPainFlash()),
    ];

    public static int Run(string[] args)
    {
        if (args.Length > 2 && args[0] == "first-event") return RunOne(int.Parse(args[1], CultureInfo.InvariantCulture), args[2]);
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        Console.WriteLine("| event | B allocated, first in a process |");
        Console.WriteLine("|---|---:|");
        for (int i = 0; i < Events.Length; i++)
        {
            // One process finds the event's frame (playing the event), a second measures the event's first time.
            string frames = Child(self, i, "find");
            string bytes = Child(self, i, frames);
            Console.WriteLine($"| {Events[i].Name} | {bytes} |");
        }
        return 0;
    }

    private static string Child(string self, int index, string frames)
    {
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        // Run as `dotnet Bitewater.Bench.dll`, the host is dotnet and the assembly goes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(FirstEventsCommand).Assembly.Location);
        start.ArgumentList.Add("first-event");
        start.ArgumentList.Add(index.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(frames);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return output;
    }

    // "find": sets the event up and prints the frames found ("name=frame;..."); else sets it up at those frames and
    // prints what the event allocated.
    private static int RunOne(int index, string frames)
    {
        var bench = new EventAllocationBench();
        if (frames == "find")
        {
            Events[index].Setup(bench);
            Console.WriteLine(string.Join(";", bench.EventFrames.Select(f => $"{f.Key}={f.Value}")) is { Length: > 0 } found ? found : "-");
            return 0;
        }
        foreach (string pair in frames.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=');
            if (parts.Length == 2) bench.UseEventFrame(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        Events[index].Setup(bench);
        long bytes = SteadyAllocation.MeasureOnce(() => Events[index].Event(bench), out bool counted);
        Console.WriteLine(counted ? bytes.ToString(CultureInfo.InvariantCulture) : "(a collection ran; run again)");
        return 0;
    }
}
