using System.Globalization;
using System.Text.Json;
using Emberwake.Services.Statistics;

namespace Emberwake.Platform.Local;

/// <summary>
/// The player's statistics in "statistics.json" in the data folder, written as the saves are:
/// atomically, with the previous generation kept as "statistics.json.prev". A file that cannot be
/// parsed is kept aside and the previous generation read instead; a file that cannot be opened is
/// left untouched and never written over. Each value is read on its own, so one bad value falls
/// back to zero alone. The time played changes every frame and the counts at every kill, so
/// changes are written at most once a second, a stage's first clear at once, and all that is
/// left when the game closes.
/// </summary>
public sealed class StatisticsFile
{
    public const string FileName = "statistics.json";

    /// <summary>The file's format; a newer one is read for the values it shares with this one.</summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// Real seconds a change may wait before it is written. The counts change with every kill and
    /// the time played every frame; a write each second was garbage the fight did not need. A
    /// stage's first clear is written at once, and everything when the game closes.
    /// </summary>
    public const double WriteDelay = 30.0;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    private readonly string _path;
    private readonly Action<string> _log;
    private readonly AtomicFile _files;
    private bool _blocked, _writeFailing;
    private int _written;
    private double _sinceWrite;

    private StatisticsFile(string path, Action<string> log, AtomicFile files, GameStatistics statistics, bool blocked)
    {
        _path = path;
        _log = log;
        _files = files;
        _blocked = blocked;
        Statistics = statistics;
        _written = statistics.Changes;
    }

    /// <summary>The statistics read from the file (or a fresh set), which this file writes out as they change.</summary>
    public GameStatistics Statistics { get; }

    /// <summary>Reads the file in <paramref name="dataFolder"/>, or its backups; a fresh set when there is none.</summary>
    public static StatisticsFile Load(string dataFolder, Action<string> log, AtomicFile? files = null, Func<DateTime>? utcNow = null)
    {
        files ??= AtomicFile.Disk;
        string path = Path.Combine(dataFolder, FileName);
        Recovered<PlayStatistics> found = RecoveringRead.Read(files, path, Parse, (utcNow ?? (() => DateTime.UtcNow))(), log);
        var file = new StatisticsFile(path, log, files, new GameStatistics(found.Content ?? new PlayStatistics()), found.Outcome == RecoveryOutcome.Blocked);
        // Restored from a backup: written back whole, so the next start reads the file itself.
        if (found.Outcome == RecoveryOutcome.Restored) file.Write();
        return file;
    }

    /// <summary>Called once per frame with its real seconds: writes what changed once it has waited long enough.</summary>
    public void Advance(double realSeconds)
    {
        _sinceWrite += realSeconds;
        if (Statistics.Changes == _written) return;
        if (Statistics.WriteNow || _sinceWrite >= WriteDelay) Write();
    }

    /// <summary>Writes anything still held back; called when the game closes.</summary>
    public void Flush()
    {
        if (Statistics.Changes != _written) Write();
    }

    /// <summary>The statistics in the file's form.</summary>
    public static string Format(PlayStatistics s)
    {
        var stages = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((int stage, DateTime at) in s.StagesCleared)
            stages[stage.ToString("00", CultureInfo.InvariantCulture)] = DateTime.SpecifyKind(at, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["version"] = FormatVersion,
            ["secondsPlayed"] = Math.Round(s.SecondsPlayed, 3),
            ["monstersKilled"] = s.MonstersKilled,
            ["bossesKilled"] = s.BossesKilled,
            ["coinsEarned"] = s.CoinsEarned,
            ["gemsEarned"] = s.GemsEarned,
            ["itemsFound"] = s.ItemsFound,
            ["spellsCast"] = s.SpellsCast,
            ["defeats"] = s.Defeats,
            ["highestLevel"] = s.HighestLevel,
            ["stagesCleared"] = stages,
        }, Options);
    }

    private void Write()
    {
        _sinceWrite = 0;
        Statistics.WriteNow = false;
        int changes = Statistics.Changes;
        if (_blocked)
        {
            _written = changes;
            return;
        }
        try
        {
            _files.Write(_path, Format(Statistics.Counts), keepPrevious: true);
            _written = changes;
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still changed: the next second tries again. Said once, not at every try.
            if (!_writeFailing) _log($"Statistics could not be written to {_path}: {e.Message}");
            _writeFailing = true;
        }
    }

    private static PlayStatistics? Parse(string text, out string? reason)
    {
        using JsonDocument? document = JsonObjectText.Open(text, "it holds no statistics", out reason);
        if (document == null) return null;
        JsonElement root = document.RootElement;
        var s = new PlayStatistics
        {
            SecondsPlayed = Seconds(root),
            MonstersKilled = Count(root, "monstersKilled"),
            BossesKilled = Count(root, "bossesKilled"),
            CoinsEarned = Count(root, "coinsEarned"),
            GemsEarned = Count(root, "gemsEarned"),
            ItemsFound = Count(root, "itemsFound"),
            SpellsCast = Count(root, "spellsCast"),
            Defeats = Count(root, "defeats"),
            HighestLevel = (int)Math.Clamp(Count(root, "highestLevel"), 1, GameStatistics.LastLevel),
        };
        if (root.TryGetProperty("stagesCleared", out JsonElement stages) && stages.ValueKind == JsonValueKind.Object)
            foreach (JsonProperty stage in stages.EnumerateObject())
                if (int.TryParse(stage.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= PlayStatistics.Stages
                    && stage.Value.ValueKind == JsonValueKind.String
                    && DateTime.TryParse(stage.Value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime at))
                    s.StagesCleared[n] = DateTime.SpecifyKind(at, DateTimeKind.Utc);
        return s;
    }

    // A count that is missing, of the wrong kind or below zero reads as zero; one past a 64-bit count as the most it holds.
    private static long Count(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement value) || value.ValueKind != JsonValueKind.Number) return 0;
        if (value.TryGetInt64(out long whole)) return Math.Max(0, whole);
        return value.TryGetDouble(out double d) && d > 0 ? (d >= long.MaxValue ? long.MaxValue : (long)d) : 0;
    }

    private static double Seconds(JsonElement root) =>
        root.TryGetProperty("secondsPlayed", out JsonElement value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetDouble(out double d) && double.IsFinite(d) && d > 0 ? d : 0;
}
