using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberwake.Platform.Local;

/// <summary>
/// What the local games service keeps for the player in "achievements.json": each achievement's
/// progress and the time it was unlocked, the best score of each leaderboard, and the counts and
/// flags of the achievement reporter that must outlast a run. An unlock and a new best are written
/// at once; counts change at every kill, so they are written at most once a second and when the
/// game closes. The file is written atomically with its previous generation kept; a damaged file is
/// kept aside and the previous generation read instead, and a file that cannot be opened is left
/// untouched and never written over.
/// </summary>
public sealed class LocalGamesRecord : IAchievementProgress
{
    public const string FileName = "achievements.json";

    /// <summary>
    /// Real seconds a changed count may wait before it is written. The counts change with every
    /// kill; writing the record each second was most of what a fight allocated. An unlock is
    /// written at once, and what is held back is written when the game closes, so only a crash
    /// loses up to this much counting.
    /// </summary>
    public const double CountWriteDelay = 30.0;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly string _path;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;
    private readonly AtomicFile _files;
    private readonly IReadOnlySet<string>? _achievements, _boards;
    private readonly Queue<string> _notices = new();
    private RecordFile? _record;
    private bool _blocked, _dirty, _writeFailing;
    private double _sinceWrite = CountWriteDelay;

    /// <param name="achievements">The identifiers reports may name; null takes any.</param>
    /// <param name="boards">The leaderboard identifiers scores may name; null takes any.</param>
    public LocalGamesRecord(string path, Action<string> log, Func<DateTime>? utcNow = null, AtomicFile? files = null,
        IReadOnlySet<string>? achievements = null, IReadOnlySet<string>? boards = null)
    {
        _path = path;
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _files = files ?? AtomicFile.Disk;
        _achievements = achievements;
        _boards = boards;
    }

    /// <summary>Raised with the identifier when an achievement becomes unlocked.</summary>
    public event Action<string>? Unlocked;

    /// <summary>
    /// Records progress; true when the service took it (a known achievement and a percentage from 0
    /// to 100). The progress never goes back, and an unlock keeps its first time.
    /// </summary>
    public bool ReportProgress(string achievementId, double percent)
    {
        if (double.IsNaN(percent) || (_achievements != null && !_achievements.Contains(achievementId)))
        {
            _log($"Achievement report refused: {achievementId} at {percent.ToString(CultureInfo.InvariantCulture)} %.");
            return false;
        }
        percent = Math.Clamp(percent, 0, 100);
        RecordFile record = Record;
        record.Achievements.TryGetValue(achievementId, out AchievementEntry? entry);
        if (entry != null && (entry.UnlockedUtc != null || entry.Percent >= percent)) return true;
        entry ??= record.Achievements[achievementId] = new AchievementEntry();
        entry.Percent = percent;
        if (percent >= 100)
        {
            entry.UnlockedUtc = _utcNow();
            _notices.Enqueue(achievementId);
            Write();
            Unlocked?.Invoke(achievementId);
        }
        else
        {
            _dirty = true;
        }
        return true;
    }

    /// <summary>Submits a score; the board keeps the highest, with the time it came. True when taken.</summary>
    public bool SubmitScore(string boardId, long score)
    {
        if (_boards != null && !_boards.Contains(boardId))
        {
            _log($"Leaderboard score refused: {score} on {boardId}.");
            return false;
        }
        RecordFile record = Record;
        if (record.Scores.TryGetValue(boardId, out ScoreEntry? best) && best.Best >= score) return true;
        record.Scores[boardId] = new ScoreEntry { Best = score, AtUtc = _utcNow() };
        Write();
        return true;
    }

    public DateTime? UnlockedAt(string achievementId) =>
        Record.Achievements.TryGetValue(achievementId, out AchievementEntry? entry) ? entry.UnlockedUtc : null;

    public LeaderboardScore? BestScore(string boardId) =>
        Record.Scores.TryGetValue(boardId, out ScoreEntry? entry) ? new LeaderboardScore(entry.Best, entry.AtUtc) : null;

    public bool TryTakeUnlockNotice(out string achievementId) => _notices.TryDequeue(out achievementId!);

    public long GetCount(string name) => Record.Counts.TryGetValue(name, out long value) ? Math.Max(0, value) : 0;

    public void SetCount(string name, long value)
    {
        if (GetCount(name) == value) return;
        Record.Counts[name] = value;
        _dirty = true;
    }

    public bool GetFlag(string name) => Record.Flags.TryGetValue(name, out bool value) && value;

    public void SetFlag(string name, bool value)
    {
        if (GetFlag(name) == value) return;
        Record.Flags[name] = value;
        // A flag is set once in a player's life, at a tier's end: worth keeping at once.
        Write();
    }

    /// <summary>Called once per frame with its real seconds: writes changed counts once they have waited long enough.</summary>
    public void Advance(double realSeconds)
    {
        _sinceWrite += realSeconds;
        if (_dirty && _sinceWrite >= CountWriteDelay) Write();
    }

    /// <summary>Writes anything still held back; called when the game closes.</summary>
    public void Flush()
    {
        if (_dirty) Write();
    }

    private RecordFile Record => _record ??= Load();

    private RecordFile Load()
    {
        Recovered<RecordFile> found = RecoveringRead.Read(_files, _path, Parse, _utcNow(), _log);
        _blocked = found.Outcome == RecoveryOutcome.Blocked;
        // Restored from a backup: the file itself is written again from it at the next change.
        return found.Content ?? new RecordFile();
    }

    private static RecordFile? Parse(string text, out string? reason)
    {
        reason = null;
        try
        {
            if (JsonSerializer.Deserialize<RecordFile>(text, Options) is { } record)
            {
                // Missing sections read as empty ones; entries without a value are dropped.
                record.Achievements = Kept(record.Achievements);
                record.Scores = Kept(record.Scores);
                record.Counts = record.Counts is { } counts ? counts : new();
                record.Flags = record.Flags is { } flags ? flags : new();
                return record;
            }
            reason = "it is empty";
        }
        catch (JsonException e)
        {
            reason = e.Message;
        }
        return null;
    }

    // The file may hold nulls where the types say there are none.
    private static Dictionary<string, T> Kept<T>(Dictionary<string, T>? entries) where T : class
    {
        var kept = new Dictionary<string, T>(StringComparer.Ordinal);
        if (entries == null) return kept;
        foreach ((string key, T? value) in entries)
            if (value is not null) kept[key] = value;
        return kept;
    }

    private void Write()
    {
        _sinceWrite = 0;
        if (_blocked || _record == null)
        {
            _dirty = false;
            return;
        }
        try
        {
            _files.Write(_path, JsonSerializer.Serialize(_record, Options), keepPrevious: true);
            _dirty = false;
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept as changed: the next second tries again. Said once, not at every try.
            _dirty = true;
            if (!_writeFailing) _log($"Achievements could not be written to {_path}: {e.Message}");
            _writeFailing = true;
        }
    }

    private sealed class RecordFile
    {
        public int Version { get; set; } = 1;
        public Dictionary<string, AchievementEntry> Achievements { get; set; } = new();
        public Dictionary<string, ScoreEntry> Scores { get; set; } = new();
        public Dictionary<string, long> Counts { get; set; } = new();
        public Dictionary<string, bool> Flags { get; set; } = new();
    }

    private sealed class AchievementEntry
    {
        public double Percent { get; set; }
        public DateTime? UnlockedUtc { get; set; }
    }

    private sealed class ScoreEntry
    {
        public long Best { get; set; }
        public DateTime AtUtc { get; set; }
    }
}
