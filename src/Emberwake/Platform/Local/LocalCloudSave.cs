using Emberwake.Platform.CloudSave;

namespace Emberwake.Platform.Local;

/// <summary>
/// The cloud-save layer served from the data folder: a device copy ("save-device.json") and a
/// simulated cloud copy ("save-cloud.json"), so a networked service can take the cloud's place
/// later without the game noticing. The device copy is loaded at construction; the games service
/// calls <see cref="LoadCloud"/> after a sign-in and keeps <see cref="CloudReachable"/> up to date.
/// </summary>
/// <remarks>
/// The game asks for a save after every property write (every kill, say). Writes reach the disk at
/// most once per <see cref="WriteIntervalSeconds"/>: the first request writes at once, later ones
/// within the interval are written when it has passed (<see cref="Advance"/>) or at
/// <see cref="Flush"/>, which the host calls when the game closes.
/// </remarks>
public sealed class LocalCloudSave : ICloudSave
{
    public const string DeviceFileName = "save-device.json";
    public const string CloudFileName = "save-cloud.json";

    private readonly string _devicePath;
    private readonly string _cloudPath;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;
    private readonly WriteClock _clock;
    private readonly Dictionary<string, CloudVariable> _variables = new(StringComparer.Ordinal);
    private readonly List<CloudVariable> _creationOrder = new();

    // Stored entries whose key no variable has claimed in this run; kept so they are written on.
    private readonly Dictionary<string, SaveEntry> _unclaimed = new(StringComparer.Ordinal);

    private double _sinceWrite = double.PositiveInfinity;
    private string? _lastWriteError;

    /// <summary>Keeps both copies in <paramref name="dataFolder"/>.</summary>
    public LocalCloudSave(string dataFolder, Action<string> log, Func<DateTime>? utcNow = null)
        : this(Path.Combine(dataFolder, DeviceFileName), Path.Combine(dataFolder, CloudFileName), log, utcNow)
    {
    }

    /// <summary>Keeps the copies at the given paths (two computers can share one cloud file).</summary>
    public LocalCloudSave(string devicePath, string cloudPath, Action<string> log, Func<DateTime>? utcNow = null)
    {
        _devicePath = devicePath;
        _cloudPath = cloudPath;
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _clock = new WriteClock(_utcNow);

        foreach (var (key, entry) in ReadCopy(_devicePath) ?? new())
        {
            _clock.Observe(entry.Written);
            _unclaimed[key] = entry;
        }
    }

    /// <summary>True while the player is signed in and the cloud can be reached; only then does a save write the cloud copy.</summary>
    public bool CloudReachable { get; set; }

    /// <summary>The shortest time between two writes to the disk, in real seconds; 0 writes at every request.</summary>
    public double WriteIntervalSeconds { get; set; } = 1.0;

    /// <summary>True while a save request is waiting for its write.</summary>
    public bool SavePending { get; private set; }

    public CloudInt CreateInt(string key, int defaultValue, Persistence persistence) =>
        Claim(key, () => new CloudInt(key, defaultValue, persistence, _clock));

    public CloudString CreateString(string key, string defaultValue, Persistence persistence) =>
        Claim(key, () => new CloudString(key, defaultValue, persistence, _clock));

    public CloudCurrency CreateCurrency(string key, float defaultValue, bool allowNegative) =>
        Claim(key, () => new CloudCurrency(key, defaultValue, allowNegative, _clock));

    public void Save()
    {
        SavePending = true;
        if (_sinceWrite >= WriteIntervalSeconds) WriteNow();
    }

    /// <summary>Called once per frame with its real seconds; writes a held-back save once the interval has passed.</summary>
    public void Advance(double realSeconds)
    {
        _sinceWrite += realSeconds;
        if (SavePending && _sinceWrite >= WriteIntervalSeconds) WriteNow();
    }

    /// <summary>Writes a held-back save now; the host calls it when the game closes.</summary>
    public void Flush()
    {
        if (SavePending) WriteNow();
    }

    /// <summary>
    /// Reads the cloud copy and merges it into the current values: Latest keeps the later write,
    /// Highest the larger value, a currency the later write but never below zero when negatives are
    /// forbidden. Variables created afterwards take the merged values. The merge is written by the
    /// next save. Returns false when the cloud copy could not be read; it is then kept aside and
    /// the current values stay as they were.
    /// </summary>
    public bool LoadCloud()
    {
        Dictionary<string, SaveEntry>? cloud = ReadCopy(_cloudPath);
        if (cloud == null) return false;
        foreach (var (key, incoming) in cloud)
        {
            _clock.Observe(incoming.Written);
            if (_variables.TryGetValue(key, out CloudVariable? variable)) variable.Merge(incoming);
            else _unclaimed[key] = _unclaimed.TryGetValue(key, out SaveEntry? mine) ? SaveEntry.Merge(mine, incoming) : incoming;
        }
        return true;
    }

    private T Claim<T>(string key, Func<T> create) where T : CloudVariable
    {
        if (_variables.TryGetValue(key, out CloudVariable? existing))
        {
            // Two variables over one key would overwrite each other's saves; that is a mistake in the code.
            return existing as T ?? throw new InvalidOperationException(
                $"Saved variable '{key}' already exists as {existing.Kind}; it cannot also be a {typeof(T).Name}.");
        }
        T variable = create();
        if (_unclaimed.Remove(key, out SaveEntry? stored) && !variable.TryAdopt(stored))
            _log($"Saved value of '{key}' is a {stored.Kind}, not a {variable.Kind}; its default is used.");
        _variables.Add(key, variable);
        _creationOrder.Add(variable);
        return variable;
    }

    private void WriteNow()
    {
        SavePending = false;
        _sinceWrite = 0;
        var snapshot = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
        foreach (CloudVariable variable in _creationOrder)
            if (variable.ToEntry() is { } entry) snapshot[variable.Key] = entry;
        foreach (var (key, entry) in _unclaimed) snapshot[key] = entry;

        bool written = TryWrite(_devicePath, snapshot);
        if (CloudReachable)
        {
            // The cloud keeps the merge of what it holds and what this computer holds, as a server
            // merging uploads would: another computer's later writes and higher levels survive an
            // upload from a computer that has not loaded them yet.
            Dictionary<string, SaveEntry> cloud = ReadCopy(_cloudPath) ?? new(StringComparer.Ordinal);
            foreach (var (key, mine) in snapshot)
                cloud[key] = cloud.TryGetValue(key, out SaveEntry? theirs) ? SaveEntry.Merge(mine, theirs) : mine;
            written &= TryWrite(_cloudPath, cloud);
        }
        // A failed write is tried again with the next interval; nothing the player did is dropped.
        if (!written) SavePending = true;
    }

    private bool TryWrite(string path, Dictionary<string, SaveEntry> entries)
    {
        try
        {
            AtomicFile.Write(path, SaveCopyFormat.Write(entries));
            _lastWriteError = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Report a failing disk once, not at every save request.
            if (_lastWriteError != e.Message) _log($"Saved state could not be written to {path}: {e.Message}");
            _lastWriteError = e.Message;
            return false;
        }
    }

    /// <summary>The entries of a copy: empty when it does not exist yet, null when it could not be read (it is then kept aside).</summary>
    private Dictionary<string, SaveEntry>? ReadCopy(string path)
    {
        if (!AtomicFile.TryRead(path, out string? text, out string? error))
        {
            if (error == null) return new(StringComparer.Ordinal);
            KeepAside(path, error);
            return null;
        }
        try
        {
            var skipped = new List<string>();
            Dictionary<string, SaveEntry> entries = SaveCopyFormat.Parse(text!, skipped);
            if (skipped.Count > 0) _log($"Saved state {path}: unreadable values left out for {string.Join(", ", skipped.Select(k => $"'{k}'"))}.");
            return entries;
        }
        catch (FormatException e)
        {
            KeepAside(path, e.Message);
            return null;
        }
    }

    private void KeepAside(string path, string reason)
    {
        string? aside = AtomicFile.KeepAside(path, _utcNow());
        _log(aside != null
            ? $"Saved state {path} could not be read ({reason}); kept as {aside}, going on from the other copy or the defaults."
            : $"Saved state {path} could not be read ({reason}) nor moved aside; going on from the other copy or the defaults.");
    }
}
