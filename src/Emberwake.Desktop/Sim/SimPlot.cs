namespace Emberwake.Desktop.Sim;

/// <summary>The picture of a run: the simulated time to clear each level.</summary>
public static class SimPlot
{
    public const int Width = 1400, Height = 800;

    /// <summary>The text font; plots draw no text until a font is registered from a file.</summary>
    private static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Lato-Bold-subset.ttf");

    public static void Save(string path, IReadOnlyList<LevelRow> rows, int seed)
    {
        double longest = 0;
        foreach (LevelRow r in rows) longest = Math.Max(longest, r.Seconds);
        (double per, string unit) = longest >= 3 * 3600 ? (3600.0, "hours") : longest >= 180 ? (60.0, "minutes") : (1.0, "seconds");

        var levels = new double[rows.Count];
        var times = new double[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            levels[i] = rows[i].Level;
            times[i] = rows[i].Seconds / per;
        }

        var plot = new ScottPlot.Plot();
        if (File.Exists(FontFile))
        {
            ScottPlot.Fonts.AddFontFile("Lato", FontFile);
            plot.Font.Set("Lato");
        }
        var bars = plot.Add.Bars(levels, times);
        bars.Color = new ScottPlot.Color(214, 106, 44);
        foreach (ScottPlot.Bar bar in bars.Bars) bar.LineWidth = 0;
        plot.Title($"Time to clear each level (idle player, seed {seed})");
        plot.XLabel("Level");
        plot.YLabel($"Simulated {unit} to clear");
        plot.Axes.Margins(bottom: 0);
        plot.SavePng(Path.GetFullPath(path), Width, Height);
    }
}
