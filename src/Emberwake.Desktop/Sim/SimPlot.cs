using Emberwake.Core;

namespace Emberwake.Desktop.Sim;

/// <summary>
/// The picture of a run: the simulated time to clear each level, on a logarithmic scale so that
/// the ordinary levels of seconds stay readable beside the walls of minutes or hours; boss levels
/// are marked apart.
/// </summary>
public static class SimPlot
{
    public const int Width = 1400, Height = 800;

    /// <summary>The text font; plots draw no text until a font is registered from a file.</summary>
    private static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Lato-Bold-subset.ttf");

    private static readonly (double Seconds, string Label)[] Ticks =
    {
        (1, "1 s"), (2, "2 s"), (5, "5 s"), (10, "10 s"), (20, "20 s"), (30, "30 s"), (60, "1 min"), (120, "2 min"),
        (300, "5 min"), (600, "10 min"), (1200, "20 min"), (1800, "30 min"), (3600, "1 h"), (7200, "2 h"),
        (18000, "5 h"), (36000, "10 h"), (86400, "1 day"), (172800, "2 days"), (432000, "5 days"),
    };

    /// <param name="spells">Whether the idle player cast the heroes' spells, said in the title.</param>
    /// <param name="wear">Whether the idle player put on the items that dropped, said in the title.</param>
    public static void Save(string path, IReadOnlyList<LevelRow> rows, int seed, bool spells = true, bool wear = true)
    {
        var levels = new List<double>();
        var times = new List<double>();
        var bossLevels = new List<double>();
        var bossTimes = new List<double>();
        double shortest = double.MaxValue, longest = 0;
        foreach (LevelRow r in rows)
        {
            // A level cleared within one frame still gets a point on the logarithmic scale.
            double t = Math.Log10(Math.Max(r.Seconds, BattleSimulator.Frame));
            levels.Add(r.Level);
            times.Add(t);
            if (r.Level % 20 == 0)
            {
                bossLevels.Add(r.Level);
                bossTimes.Add(t);
            }
            shortest = Math.Min(shortest, r.Seconds);
            longest = Math.Max(longest, r.Seconds);
        }

        var plot = new ScottPlot.Plot();
        if (File.Exists(FontFile))
        {
            ScottPlot.Fonts.AddFontFile("Lato", FontFile);
            plot.Font.Set("Lato");
        }
        var line = plot.Add.Scatter(levels.ToArray(), times.ToArray());
        line.Color = new ScottPlot.Color(214, 106, 44);
        line.LineWidth = 2;
        line.MarkerSize = rows.Count > 120 ? 0 : 6;
        line.LegendText = "level";
        if (bossLevels.Count > 0)
        {
            var bosses = plot.Add.ScatterPoints(bossLevels.ToArray(), bossTimes.ToArray());
            bosses.Color = new ScottPlot.Color(120, 40, 160);
            bosses.MarkerSize = 11;
            bosses.LegendText = "boss level";
            plot.ShowLegend(ScottPlot.Alignment.UpperLeft);
        }

        var positions = new List<double>();
        var labels = new List<string>();
        foreach ((double seconds, string label) in Ticks)
        {
            if (seconds < shortest / 2.5 && seconds < 10) continue;
            positions.Add(Math.Log10(seconds));
            labels.Add(label);
            if (seconds > longest) break;
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(positions.ToArray(), labels.ToArray());
        double first = rows.Count > 0 ? rows[0].Level : 1, last = rows.Count > 0 ? rows[^1].Level : GameInfos.LAST_LEVEL;
        plot.Axes.SetLimitsX(first - 0.5, last + 0.5);
        plot.Axes.SetLimitsY(positions.Count > 0 ? Math.Min(positions[0], Math.Log10(Math.Max(shortest, BattleSimulator.Frame))) - 0.05 : 0,
            Math.Log10(Math.Max(longest, 1)) + 0.1);

        plot.Title($"Simulated time to clear each level (idle player {(spells ? "casting spells" : "without spells")}, {(wear ? "wearing its drops" : "wearing nothing")}, seed {seed})");
        plot.XLabel("Level");
        plot.YLabel("Time to clear");
        plot.SavePng(Path.GetFullPath(path), Width, Height);
    }
}
