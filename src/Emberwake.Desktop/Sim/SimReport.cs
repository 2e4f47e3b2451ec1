using System.Globalization;
using Emberwake.Core;

namespace Emberwake.Desktop.Sim;

/// <summary>The table of a run: one line per level for people, and the same as comma-separated values.</summary>
public static class SimReport
{
    public const string Header = "level  time to clear  lucius  wayde  selene      coins  defeats";

    /// <summary>The columns of the CSV file, in order.</summary>
    public static readonly string[] CsvColumns =
        { "level", "seconds_to_clear", "total_seconds", "lucius_level", "wayde_level", "selene_level", "coins", "defeats" };

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A level's line, starting with its number.</summary>
    public static string Line(LevelRow r) => string.Create(Invariant,
        $"{r.Level,5}  {Duration(r.Seconds),13}  {r.Lucius,6}  {r.Wayde,5}  {r.Selene,6}  {Currency.FormatCurrency(r.Coins),9}  {r.Defeats,7}");

    /// <summary>Simulated time as people read it: "12.3 s", "4 min 05 s", "2 h 03 min".</summary>
    public static string Duration(double seconds)
    {
        if (Math.Round(seconds, 1) < 60) return string.Create(Invariant, $"{seconds:0.0} s");
        long whole = (long)Math.Round(seconds);
        if (whole < 3600) return string.Create(Invariant, $"{whole / 60} min {whole % 60:00} s");
        return string.Create(Invariant, $"{whole / 3600} h {whole % 3600 / 60:00} min");
    }

    public static void WriteCsv(TextWriter into, IEnumerable<LevelRow> rows)
    {
        into.WriteLine(string.Join(',', CsvColumns));
        foreach (LevelRow r in rows)
            into.WriteLine(string.Create(Invariant,
                $"{r.Level},{r.Seconds:0.000},{r.TotalSeconds:0.000},{r.Lucius},{r.Wayde},{r.Selene},{r.Coins},{r.Defeats}"));
    }

    /// <summary>Writes the CSV file whole, or not at all: a half-written table is worse than none.</summary>
    public static void WriteCsvFile(string path, IEnumerable<LevelRow> rows)
    {
        string full = Path.GetFullPath(path);
        string temp = full + ".tmp";
        using (var writer = new StreamWriter(temp))
            WriteCsv(writer, rows);
        File.Move(temp, full, overwrite: true);
    }
}
