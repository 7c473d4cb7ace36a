using ScottPlot;

namespace Bitewater.Bench;

/// <summary>The difficulty curve drawn: win rate above, time left below, by level; a colour per mode, a dash per skill.</summary>
internal static class DifficultyPlot
{
    private static readonly LinePattern[] SkillPatterns = [LinePattern.Dotted, LinePattern.Dashed, LinePattern.Solid];

    public static void Save(string path, string[] rows, string[] skills, double[,,] winRates, double[,,] timeLeft, int seeds)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        Plot wins = multiplot.GetPlot(0);
        Plot left = multiplot.GetPlot(1);
        Draw(wins, rows, skills, winRates, $"Win rate by level ({seeds} seeds)", "won (%)");
        Draw(left, rows, skills, timeLeft, "Median time left of the limit, over the wins", "time left (%)");
        multiplot.SavePng(path, 1400, 1300);
    }

    private static void Draw(Plot plot, string[] rows, string[] skills, double[,,] values, string title, string yLabel)
    {
        double[] levels = Enumerable.Range(1, values.GetLength(2)).Select(l => (double)l).ToArray();
        for (int r = 0; r < rows.Length; r++)
        {
            Color color = Colors.Category10[r % Colors.Category10.Length];
            for (int k = 0; k < skills.Length; k++)
            {
                double[] ys = new double[levels.Length];
                for (int l = 0; l < levels.Length; l++) ys[l] = values[r, k, l];
                var line = plot.Add.Scatter(levels, ys);
                line.Color = color;
                line.LineWidth = 2;
                line.MarkerSize = 5;
                line.LinePattern = SkillPatterns[k % SkillPatterns.Length];
                line.LegendText = $"{rows[r]}, {skills[k]}";
            }
        }
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel(yLabel);
        plot.Axes.SetLimits(0.5, levels.Length + 0.5, -5, 105);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        plot.ShowLegend(Edge.Right);
    }
}
