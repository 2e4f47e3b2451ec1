using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The device's key-value store kept in one JSON file ("device.json" in the data folder). The file
/// is read once at construction, entry by entry: a value of the wrong type falls back to its
/// default alone. A file that cannot be parsed at all is kept aside and the store goes on from the
/// previous generation of the file, or empty: a broken settings file never stops the game.
/// </summary>
/// <remarks>
/// <see cref="Save"/> only marks the store as changed: a burst of requests (switch presses, say)
/// is written once, after <see cref="QuietSeconds"/> without a request or at most
/// <see cref="MaxHoldSeconds"/> after the first, when the host pumps <see cref="Advance"/>, and at
/// <see cref="Flush"/> when the game closes.
/// </remarks>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string FileName = "device.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        // The file is read by people and by this game only, never embedded in a web page: keep texts as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Action<string> _log;
    private readonly AtomicFile _files;
    private readonly SaveStatus _status;
    private string? _blocked;
    private string? _lastWriteError;
    private double _quiet;
    private double _held;

    public FileKeyValueStore(string path, Action<string> log, Func<DateTime>? utcNow = null, SaveStatus? status = null, AtomicFile? files = null)
    {
        FilePath = path;
        _log = log;
        _files = files ?? AtomicFile.Disk;
        _status = status ?? new SaveStatus();
        Load((utcNow ?? (() => DateTime.UtcNow))());
    }

    public string FilePath { get; }

    public double QuietSeconds { get; set; } = 0.5;

    public double MaxHoldSeconds { get; set; } = 2.0;

    /// <summary>True while changes wait to be written.</summary>
    public bool WritePending { get; private set; }

    /// <summary>How many times the file was written; a burst of requests counts once.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Marks the values as changed; they reach the file with the next quiet moment.</summary>
    public override void Save()
    {
        base.Save();
        if (!WritePending) _held = 0;
        WritePending = true;
        _quiet = 0;
    }

    /// <summary>Called once per frame with its real seconds; writes held-back changes once the burst is over.</summary>
    public void Advance(double realSeconds)
    {
        if (!WritePending) return;
        _quiet += realSeconds;
        _held += realSeconds;
        if (_quiet >= QuietSeconds || _held >= MaxHoldSeconds) WriteNow();
    }

    /// <summary>Writes held-back changes now; the host calls it when the game closes.</summary>
    public void Flush()
    {
        if (WritePending) WriteNow();
    }

    private bool _abandoned;

    /// <summary>
    /// From now on nothing is written: the file has been replaced under this store (an import)
    /// and a fresh one reads it.
    /// </summary>
    public void Abandon()
    {
        _abandoned = true;
        WritePending = false;
    }

    private void WriteNow()
    {
        if (_abandoned)
        {
            WritePending = false;
            return;
        }
        if (_blocked != null)
        {
            // The file could not be opened at start: writing would replace settings we never read.
            _status.WriteFailed(FileName, diskFull: false, $"it cannot be opened ({_blocked})");
            return;
        }
        var file = new StoreFile { Ints = new(Ints), Strings = new(Strings) };
        try
        {
            _files.Write(FilePath, JsonSerializer.Serialize(file, Options), keepPrevious: true);
            WritePending = false;
            WriteCount++;
            _lastWriteError = null;
            _status.WriteSucceeded(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Kept pending: the next pump tries again. Reported once per distinct failure.
            string kind = $"{e.GetType().Name} {e.HResult}"; // the message names a new temporary file each time
            if (_lastWriteError != kind) _log($"Device settings could not be written to {FilePath}: {e.Message}");
            _lastWriteError = kind;
            _status.WriteFailed(FileName, e);
            _quiet = 0;
            _held = 0;
        }
    }

    private void Load(DateTime utcNow)
    {
        Recovered<StoreContent> found = RecoveringRead.Read(_files, FilePath, Parse, utcNow, _log);
        if (found.Outcome == RecoveryOutcome.Blocked) _blocked = found.Reason ?? "unknown reason";
        // A damaged file is kept aside by the read; the player is told what it cost.
        if (found.Outcome == RecoveryOutcome.Lost) _status.PartWasReset("settings");
        if (found.Outcome == RecoveryOutcome.Restored) _status.Restored(found.Source!);
        if (found.Content is not { } content) return;
        foreach (var (key, value) in content.Ints) Ints[key] = value;
        foreach (var (key, value) in content.Strings) Strings[key] = value;
    }

    private StoreContent? Parse(string text, out string? reason)
    {
        using JsonDocument? document = JsonObjectText.Open(text, "it holds no settings", out reason);
        if (document == null) return null;
        JsonElement root = document.RootElement;
        var content = new StoreContent();
        var skipped = new List<string>();
        if (root.TryGetProperty("ints", out JsonElement ints) && ints.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty entry in ints.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int number)) content.Ints[entry.Name] = number;
                else skipped.Add(entry.Name);
            }
        }
        if (root.TryGetProperty("strings", out JsonElement strings) && strings.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty entry in strings.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) content.Strings[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind != JsonValueKind.Null) skipped.Add(entry.Name); // a hand-edited null is no value
            }
        }
        if (skipped.Count > 0)
            _log($"Device settings {FilePath}: values of the wrong type left out for {string.Join(", ", skipped.Select(k => $"'{k}'"))}; their defaults are used.");
        return content;
    }

    private sealed class StoreContent
    {
        public Dictionary<string, int> Ints { get; } = new();
        public Dictionary<string, string> Strings { get; } = new();
    }

    private sealed class StoreFile
    {
        public Dictionary<string, int>? Ints { get; set; }
        public Dictionary<string, string>? Strings { get; set; }
    }
}
