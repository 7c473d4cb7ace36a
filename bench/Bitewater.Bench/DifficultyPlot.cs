using ScottPlot;

namespace Bitewater.Bench;

/// <summary>
/// The difficulty curve drawn: a row of two panels per mode (the hunt once per gun), the win rate on the left and
/// the median time left on the right, by level, with a line per skill.
/// </summary>
internal static class DifficultyPlot
{
    private static readonly Color[] SkillColors = [Colors.OrangeRed, Colors.DodgerBlue, Colors.SeaGreen];

    public static void Save(string path, string[] rows, string[] skills, double[,,] winRates, double[,,] timeLeft, int seeds)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(rows.Length * 2);
        multiplot.Layout = new ScottPlot.MultiplotLayouts.Grid(rows: rows.Length, columns: 2);
        for (int r = 0; r < rows.Length; r++)
        {
            Draw(multiplot.GetPlot(2 * r), skills, winRates, r, $"{rows[r]}: won ({seeds} seeds)", "won (%)", legend: r == 0);
            Draw(multiplot.GetPlot(2 * r + 1), skills, timeLeft, r, $"{rows[r]}: median time left of the limit", "left (%)", legend: false);
        }
        multiplot.SavePng(path, 1200, 260 * rows.Length);
    }

    private static void Draw(Plot plot, string[] skills, double[,,] values, int row, string title, string yLabel, bool legend)
    {
        double[] levels = Enumerable.Range(1, values.GetLength(2)).Select(l => (double)l).ToArray();
        for (int k = 0; k < skills.Length; k++)
        {
            double[] ys = new double[levels.Length];
            for (int l = 0; l < levels.Length; l++) ys[l] = values[row, k, l];
            var line = plot.Add.Scatter(levels, ys);
            line.Color = SkillColors[k % SkillColors.Length];
            line.LineWidth = 2;
            line.MarkerSize = 6;
            line.LegendText = skills[k];
        }
        plot.Title(title, size: 13);
        plot.XLabel("level", size: 11);
        plot.YLabel(yLabel, size: 11);
        plot.Axes.SetLimits(0.5, levels.Length + 0.5, -5, 105);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        if (legend) plot.ShowLegend(Alignment.LowerLeft);
        else plot.HideLegend();
    }
}
