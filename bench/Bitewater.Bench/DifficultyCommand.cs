using System.Diagnostics;
using System.Globalization;
using System.Text;
using Bitewater.Game;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Modes.Hunt;

namespace Bitewater.Bench;

/// <summary>
/// The difficulty curve: `dotnet run -c Release --project bench/Bitewater.Bench -- difficulty [SEEDS] [DIR] [ROWS]` plays
/// every level of every mode (the hunt once with each gun) at each pilot skill on seeds 1 to SEEDS (5 unless
/// told; FIRST-LAST, e.g. 6-10, plays another set of seeds), headless and side by side on every core, and prints one table: per mode and level, each skill's win rate
/// and the median share of the clock its wins left. The table goes to DIR/difficulty.txt (the current folder
/// unless told) and a plot of both, a line per skill and mode, to DIR/difficulty.png. ROWS keeps only the rows whose
/// name holds it ("hunt", "Sniper", "shark"), for a quick look while tuning one mode.
/// </summary>
public static class DifficultyCommand
{
    /// <summary>One line of the table: a mode, and for the hunt a gun.</summary>
    private sealed record Row(string Label, ModeInfo Mode, string? Gun);

    private readonly record struct Job(int Row, int Level, int Skill, int Seed);

    public static int Run(string[] args)
    {
        string seedArg = args.Length > 1 ? args[1] : "5";
        int dash = seedArg.IndexOf('-');
        int firstSeed = dash > 0 ? int.Parse(seedArg[..dash], CultureInfo.InvariantCulture) : 1;
        int lastSeed = int.Parse(dash > 0 ? seedArg[(dash + 1)..] : seedArg, CultureInfo.InvariantCulture);
        int seeds = lastSeed - firstSeed + 1;
        string folder = args.Length > 2 ? args[2] : ".";
        string only = args.Length > 3 ? args[3] : "";
        if (firstSeed < 1 || seeds < 1) { Console.Error.WriteLine("difficulty: SEEDS must be 1 or more, or FIRST-LAST"); return 2; }
        Directory.CreateDirectory(folder);

        Row[] rows = Rows().Where(r => r.Label.Contains(only, StringComparison.Ordinal)).ToArray();
        IReadOnlyList<PilotSkill> skills = PilotSkill.All;
        const int levels = 10;
        var jobs = new List<Job>();
        for (int r = 0; r < rows.Length; r++)
            for (int level = 1; level <= levels; level++)
                for (int k = 0; k < skills.Count; k++)
                    for (int seed = firstSeed; seed <= lastSeed; seed++) jobs.Add(new Job(r, level, k, seed));
        // The long ones (late levels, slow skills lose on the clock) first, so the cores finish together.
        jobs.Sort((a, b) => b.Level != a.Level ? b.Level.CompareTo(a.Level) : a.Skill.CompareTo(b.Skill));

        var outcomes = new GameAutoplay.Outcome[rows.Length, levels, skills.Count, seeds];
        int done = 0;
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"difficulty: {jobs.Count} runs on {Environment.ProcessorCount} cores");
        using var progress = new Timer(_ => Report(Volatile.Read(ref done), jobs.Count, clock), null, 5000, 5000);
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            Row row = rows[job.Row];
            outcomes[job.Row, job.Level - 1, job.Skill, job.Seed - firstSeed] =
                GameAutoplay.Play(row.Mode, job.Level, skills[job.Skill], job.Seed, row.Gun);
            Interlocked.Increment(ref done);
        });
        progress.Change(Timeout.Infinite, Timeout.Infinite);
        Report(done, jobs.Count, clock);

        var winRates = new double[rows.Length, skills.Count, levels];
        var timeLeft = new double[rows.Length, skills.Count, levels];
        string table = Table(rows, skills, firstSeed, seeds, outcomes, winRates, timeLeft);
        Console.WriteLine();
        Console.Write(table);
        string tablePath = Path.Combine(folder, "difficulty.txt");
        string plotPath = Path.Combine(folder, "difficulty.png");
        File.WriteAllText(tablePath, table);
        DifficultyPlot.Save(plotPath, rows.Select(r => r.Label).ToArray(), skills.Select(s => s.Name).ToArray(), winRates, timeLeft, seeds);
        Console.WriteLine($"difficulty: table in {tablePath}, plot in {plotPath}");
        return 0;
    }

    private static Row[] Rows()
    {
        var rows = new List<Row>();
        foreach (ModeInfo mode in GameModes.Table.All)
        {
            if (mode.CreatePilot == null) continue;
            if (mode.Name == HuntMode.Name)
                foreach (GunSpec gun in GunSpecs.All) rows.Add(new Row($"hunt {gun.Name}", mode, gun.Name));
            else rows.Add(new Row(mode.Name, mode, null));
        }
        return rows.ToArray();
    }

    private static void Report(int done, int total, Stopwatch clock) =>
        Console.WriteLine($"difficulty: {done}/{total} runs ({100 * done / Math.Max(1, total)}%), {clock.Elapsed.TotalSeconds:F0} s");

    private static string Table(Row[] rows, IReadOnlyList<PilotSkill> skills, int firstSeed, int seeds, GameAutoplay.Outcome[,,,] outcomes,
        double[,,] winRates, double[,,] timeLeft)
    {
        var text = new StringBuilder();
        text.AppendLine($"Win rate and median time left (a share of the level's limit, over the wins) on seeds {firstSeed}-{firstSeed + seeds - 1}.");
        text.AppendLine();
        text.Append("| mode | level |");
        foreach (PilotSkill skill in skills) text.Append($" {skill.Name} won | {skill.Name} left |");
        text.AppendLine();
        text.Append("|---|---|");
        foreach (PilotSkill _ in skills) text.Append("---|---|");
        text.AppendLine();
        var left = new List<float>();
        for (int r = 0; r < rows.Length; r++)
            for (int level = 0; level < outcomes.GetLength(1); level++)
            {
                text.Append($"| {rows[r].Label} | {level + 1} |");
                for (int k = 0; k < skills.Count; k++)
                {
                    int won = 0;
                    left.Clear();
                    for (int s = 0; s < seeds; s++)
                    {
                        GameAutoplay.Outcome outcome = outcomes[r, level, k, s];
                        if (!outcome.Won) continue;
                        won++;
                        left.Add(outcome.TimeLeftShare);
                    }
                    winRates[r, k, level] = 100.0 * won / seeds;
                    timeLeft[r, k, level] = left.Count > 0 ? 100.0 * Median(left) : double.NaN;
                    string shownLeft = left.Count > 0 ? $"{timeLeft[r, k, level]:F0}%" : "-";
                    text.Append($" {winRates[r, k, level]:F0}% | {shownLeft} |");
                }
                text.AppendLine();
            }
        return text.ToString();
    }

    private static float Median(List<float> values)
    {
        values.Sort();
        int mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2f;
    }
}
