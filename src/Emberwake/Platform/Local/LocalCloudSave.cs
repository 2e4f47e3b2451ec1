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
/// <see cref="Flush"/>, which the host calls when the game closes. A write that fails (a full
/// disk, say) leaves the previous file whole, is tried again with the next interval, and is
/// reported through <see cref="SaveStatus"/> until a write succeeds. Each write keeps the file it
/// replaces as "NAME.prev"; a copy that cannot be parsed is kept aside and the game goes on from
/// that generation, from a kept-aside copy, or from the defaults, in that order.
/// </remarks>
public sealed class LocalCloudSave : ICloudSave
{
    public const string DeviceFileName = "save-device.json";
    public const string CloudFileName = "save-cloud.json";

    /// <summary>
    /// The largest copy that is read. Play with the largest inventory stays far below it; a file
    /// past it is damage (or not a save at all), kept aside, and the other copy or a backup is used.
    /// </summary>
    public const long MaxCopyBytes = 256L << 20;

    private readonly string _devicePath;
    private readonly string _cloudPath;
    private readonly string _deviceName;
    private readonly string _cloudName;
    private readonly AtomicFile _files;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;
    private readonly WriteClock _clock;
    private readonly Dictionary<string, CloudVariable> _variables = new(StringComparer.Ordinal);
    private readonly List<CloudVariable> _creationOrder = new();

    // Stored entries whose key no variable has claimed in this run, one per copy that holds the
    // key. Which one counts is only known once the variable says what it accepts (a value of the
    // wrong kind or out of range must not beat the other copy's good one), so each copy keeps its
    // own until then.
    private readonly Dictionary<string, Unclaimed> _unclaimed = new(StringComparer.Ordinal);
    private readonly KeptAsideEntries _keptAside;
    private readonly HashSet<string> _unknownKept = new(StringComparer.Ordinal);

    // Copies that exist but cannot be opened now: never written over, so nothing in them is lost.
    private readonly Dictionary<string, string> _blocked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _lastWriteError = new(StringComparer.Ordinal);

    // Kept from write to write, so a save every second makes next to no garbage. Both are used
    // only within WriteNow; the snapshot is emptied before anyone else is told of the write.
    private readonly Dictionary<string, SaveEntry> _snapshot = new(StringComparer.Ordinal);
    private readonly SaveCopyWriter _copyWriter = new();

    private double _sinceWrite = double.PositiveInfinity;

    /// <summary>Keeps both copies in <paramref name="dataFolder"/>.</summary>
    public LocalCloudSave(string dataFolder, Action<string> log, Func<DateTime>? utcNow = null, SaveStatus? status = null, AtomicFile? files = null,
        IReadOnlySet<string>? knownKeys = null)
        : this(Path.Combine(dataFolder, DeviceFileName), Path.Combine(dataFolder, CloudFileName), log, utcNow, status, files, knownKeys)
    {
    }

    /// <summary>Keeps the copies at the given paths (two computers can share one cloud file).</summary>
    /// <param name="knownKeys">
    /// The keys this build saves, or null to carry every key found. Entries under other keys (an
    /// old build's, a hand edit's) are kept aside once with their whole copy and not carried on: a
    /// copy swollen with them would otherwise weigh on every save. A variable over a key not in
    /// the set is a mistake in the code and throws.
    /// </param>
    public LocalCloudSave(string devicePath, string cloudPath, Action<string> log, Func<DateTime>? utcNow = null,
        SaveStatus? status = null, AtomicFile? files = null, IReadOnlySet<string>? knownKeys = null)
    {
        _knownKeys = knownKeys;
        _devicePath = devicePath;
        _cloudPath = cloudPath;
        _deviceName = Path.GetFileName(devicePath);
        _cloudName = Path.GetFileName(cloudPath);
        _log = log;
        _files = files ?? AtomicFile.Disk;
        Status = status ?? new SaveStatus();
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _clock = new WriteClock(_utcNow);
        _keptAside = new KeptAsideEntries(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(devicePath))!, KeptAsideEntries.FileName), _files, log, _utcNow);

        foreach (var (key, entry) in ReadCopy(_devicePath) ?? new())
        {
            _clock.Observe(entry.Written);
            _unclaimed[key] = new Unclaimed { Device = entry };
        }
    }

    // The keys this build saves, or null to carry every key found; see the constructor.
    private readonly IReadOnlySet<string>? _knownKeys;

    /// <summary>The refused entries this run kept aside.</summary>
    public KeptAsideEntries KeptAside => _keptAside;

    private sealed class Unclaimed
    {
        public SaveEntry? Device;
        public SaveEntry? Cloud;
    }

    /// <summary>What the player should be told about these saves.</summary>
    public SaveStatus Status { get; }

    /// <summary>Raised after every successful write of the device copy; the crash test reads it.</summary>
    public event Action? Written;

    /// <summary>True while the player is signed in and the cloud can be reached; only then does a save write the cloud copy.</summary>
    public bool CloudReachable { get; set; }

    /// <summary>The shortest time between two writes to the disk, in real seconds; 0 writes at every request.</summary>
    public double WriteIntervalSeconds { get; set; } = 1.0;

    /// <summary>True while a save request is waiting for its write.</summary>
    public bool SavePending { get; private set; }

    public CloudInt CreateInt(string key, int defaultValue, Persistence persistence, int min = int.MinValue, int max = int.MaxValue) =>
        Claim(key, () => new CloudInt(key, defaultValue, persistence, _clock, min, max));

    public CloudString CreateString(string key, string defaultValue, Persistence persistence, int maxLength = SaveEntry.MaxTextLength) =>
        Claim(key, () => new CloudString(key, defaultValue, persistence, _clock, maxLength));

    public CloudCurrency CreateCurrency(string key, float defaultValue, bool allowNegative) =>
        Claim(key, () => new CloudCurrency(key, defaultValue, allowNegative, _clock));

    public void Save()
    {
        SavePending = true;
        if (_sinceWrite >= WriteIntervalSeconds) WriteNow();
    }

    /// <summary>
    /// A save that must not wait for the interval (a level reached, a level bought, an item found):
    /// written now; past a few writes within one frame, with the next frame, so a burst of such
    /// changes (selling many items) costs one more write, not one per change.
    /// </summary>
    public void SaveNow()
    {
        SavePending = true;
        if (_sinceWrite >= WriteIntervalSeconds || _writesThisFrame < UrgentWritesPerFrame) WriteNow();
        else _urgent = true;
    }

    private const int UrgentWritesPerFrame = 3;
    private bool _urgent;
    private int _writesThisFrame;

    /// <summary>Called once per frame with its real seconds; writes a held-back save once the interval has passed.</summary>
    public void Advance(double realSeconds)
    {
        _sinceWrite += realSeconds;
        _writesThisFrame = 0;
        if (SavePending && (_urgent || _sinceWrite >= WriteIntervalSeconds)) WriteNow();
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
        if (Status.ProgressLost && cloud.Count > 0) Status.Restored("the cloud copy");
        foreach (var (key, incoming) in cloud)
        {
            _clock.Observe(incoming.Written);
            if (_variables.TryGetValue(key, out CloudVariable? variable))
            {
                if (variable.Merge(incoming) is { } why) Refuse(_cloudName, key, incoming, why);
            }
            else if (_unclaimed.TryGetValue(key, out Unclaimed? pending)) pending.Cloud = incoming;
            else _unclaimed[key] = new Unclaimed { Cloud = incoming };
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
        if (_knownKeys != null && !_knownKeys.Contains(key))
            throw new InvalidOperationException($"Saved variable '{key}' is not among the keys this build saves; its values would not be read back.");
        T variable = create();
        variable.Log = _log;
        variable.WriteTaken = Status.Taken;
        if (_unclaimed.Remove(key, out Unclaimed? stored))
        {
            // Each copy's entry is judged by the variable alone; what it refuses is kept aside,
            // and the other copy's entry, if good, stands.
            bool adopted = false;
            foreach ((SaveEntry? entry, string copy) in new[] { (stored.Device, _deviceName), (stored.Cloud, _cloudName) })
            {
                if (entry == null) continue;
                if (variable.Rejects(entry) is { } why)
                {
                    Refuse(copy, key, entry, why);
                    // The copy is mended with the next write, even if nothing else changes.
                    SavePending = true;
                }
                else if (!adopted) adopted = variable.TryAdopt(entry);
                else variable.Merge(entry);
            }
        }
        _variables.Add(key, variable);
        _creationOrder.Add(variable);
        return variable;
    }

    private void Refuse(string copy, string key, SaveEntry entry, string why) =>
        _keptAside.Keep(copy, key, why, KeptAsideEntries.TextOf(_copyWriter.WriteOne(entry)));

    private bool _abandoned;

    /// <summary>
    /// From now on nothing is written: the files have been replaced under this save (an import)
    /// and a fresh one reads them.
    /// </summary>
    public void Abandon()
    {
        _abandoned = true;
        SavePending = false;
    }

    private void WriteNow()
    {
        if (_abandoned) return;
        SavePending = false;
        _urgent = false;
        _sinceWrite = 0;
        _writesThisFrame++;
        Dictionary<string, SaveEntry> snapshot = _snapshot;
        snapshot.Clear();
        foreach (CloudVariable variable in _creationOrder)
            if (variable.ToEntry() is { } entry) snapshot[variable.Key] = entry;
        foreach (var (key, pending) in _unclaimed)
            if ((pending.Device ?? pending.Cloud) is { } entry) snapshot[key] = entry;

        bool deviceWritten = TryWrite(_devicePath, snapshot);
        bool written = deviceWritten;
        if (CloudReachable)
        {
            // The cloud keeps the merge of what it holds and what this computer holds, as a server
            // merging uploads would: another computer's later writes and higher levels survive an
            // upload from a computer that has not loaded them yet.
            // A lost cloud copy starts again from this computer's; a blocked one is not written (TryWrite).
            // An entry of the cloud's that its variable refuses gives way to this computer's; one no
            // variable has claimed yet stays as the cloud holds it.
            Dictionary<string, SaveEntry> cloud = ReadCopy(_cloudPath) ?? new(StringComparer.Ordinal);
            foreach (var (key, mine) in snapshot)
            {
                if (!cloud.TryGetValue(key, out SaveEntry? theirs)) cloud[key] = mine;
                else if (_variables.TryGetValue(key, out CloudVariable? variable))
                    cloud[key] = variable.Rejects(theirs) is { } why ? Refused(key, theirs, why, mine) : SaveEntry.Merge(mine, theirs);
            }
            written &= TryWrite(_cloudPath, cloud);
        }
        snapshot.Clear();
        // A failed write is tried again with the next interval; nothing the player did is dropped.
        if (!written) SavePending = true;
        if (deviceWritten) Written?.Invoke();
    }

    private SaveEntry Refused(string key, SaveEntry theirs, string why, SaveEntry mine)
    {
        Refuse(_cloudName, key, theirs, why);
        return mine;
    }

    private bool TryWrite(string path, Dictionary<string, SaveEntry> entries)
    {
        if (_blocked.TryGetValue(path, out string? blockedWhy))
        {
            Status.WriteFailed(FileName(path), diskFull: false, $"it cannot be opened ({blockedWhy})");
            return false;
        }
        try
        {
            _files.Write(path, _copyWriter.Write(entries), keepPrevious: true);
            if (_lastWriteError.Remove(path)) _log($"Saved state is written to {path} again.");
            Status.WriteSucceeded(FileName(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Report a failing disk once, not at every retry (the message names a new temporary file each time).
            string kind = $"{e.GetType().Name} {e.HResult}";
            if (!_lastWriteError.TryGetValue(path, out string? known) || known != kind)
                _log($"Saved state could not be written to {path}: {e.Message}");
            _lastWriteError[path] = kind;
            Status.WriteFailed(FileName(path), e);
            return false;
        }
    }

    // Named once: the status is told of every write.
    private string FileName(string path) => path == _devicePath ? _deviceName : path == _cloudPath ? _cloudName : Path.GetFileName(path);

    /// <summary>
    /// The entries of a copy: empty when it does not exist yet, null when neither it nor a backup
    /// could be read (a damaged copy is kept aside; one that cannot be opened is left alone).
    /// </summary>
    private Dictionary<string, SaveEntry>? ReadCopy(string path)
    {
        if (_blocked.ContainsKey(path)) return null;
        DateTime now = _utcNow();
        Recovered<Dictionary<string, SaveEntry>> found = RecoveringRead.Read(_files, path, (string text, out string? why) => ParseCopy(path, text, out why), now, _log, MaxCopyBytes);
        switch (found.Outcome)
        {
            case RecoveryOutcome.Fresh:
                return new(StringComparer.Ordinal);
            case RecoveryOutcome.Blocked:
                _blocked[path] = found.Reason ?? "unknown reason";
                Status.WriteFailed(FileName(path), diskFull: false, $"it cannot be opened ({found.Reason})");
                return null;
            case RecoveryOutcome.Lost:
                // Only the device copy's loss costs the player anything: a lost cloud copy is
                // written again from this computer's.
                if (path == _devicePath) Status.Lost();
                return null;
            case RecoveryOutcome.Restored:
                Status.Restored(found.Source!);
                break;
        }
        if (_readLargeCopy)
        {
            // The text of a copy swollen by keys this build does not save (or by damage) is
            // garbage now, but the runtime would keep the hundreds of megabytes it took for the
            // rest of the run; once, at load, they are given back.
            _readLargeCopy = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        return SettleFutureStamps(path, found.Content!);
    }

    /// <summary>Past this many characters a copy read leaves enough garbage to give back at once.</summary>
    private const int LargeCopyChars = 16 << 20;

    private bool _readLargeCopy;

    private Dictionary<string, SaveEntry>? ParseCopy(string path, string text, out string? reason)
    {
        _readLargeCopy |= text.Length > LargeCopyChars;
        try
        {
            var skipped = new List<SkippedEntry>();
            var unknown = _knownKeys == null ? null : new List<string>();
            Dictionary<string, SaveEntry> entries = SaveCopyFormat.Parse(text, skipped, _knownKeys == null ? null : _knownKeys.Contains, unknown);
            foreach (SkippedEntry entry in skipped) _keptAside.Keep(FileName(path), entry.Key, entry.Reason, entry.RawJson);
            if (unknown is { Count: > 0 }) KeepUnknownAside(path, text, unknown);
            reason = null;
            return entries;
        }
        catch (FormatException e)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Keeps a copy that holds keys this build does not save, once per file and run, before the
    /// next write leaves them out; the player's own values in it are read as usual.
    /// </summary>
    private void KeepUnknownAside(string path, string text, List<string> unknown)
    {
        string name = FileName(path);
        if (!_unknownKept.Add(name)) return;
        string aside = $"{path}.unknown-{_utcNow().ToUniversalTime():yyyyMMdd-HHmmss}";
        try
        {
            if (!File.Exists(aside)) _files.Write(aside, text);
            _log($"Saved state {name} holds {unknown.Count} entries under keys this build does not save (first '{unknown[0]}'); kept as {Path.GetFileName(aside)} and left out.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Saved state {name} holds {unknown.Count} entries under keys this build does not save; they are left out, and could not be kept ({e.Message}).");
        }
    }

    /// <summary>Stamps ahead of the clock are read as this run's start (<see cref="WriteClock.Settle"/>).</summary>
    private Dictionary<string, SaveEntry> SettleFutureStamps(string path, Dictionary<string, SaveEntry> entries)
    {
        List<string>? moved = null;
        foreach (var (key, entry) in entries)
            if (_clock.Settle(entry.Written) != entry.Written || entry.ResetAt is { } r && _clock.Settle(r) != r)
                (moved ??= new()).Add(key);
        if (moved == null) return entries;
        foreach (string key in moved)
        {
            SaveEntry entry = entries[key];
            entries[key] = entry with { Written = _clock.Settle(entry.Written), ResetAt = entry.ResetAt is { } r ? _clock.Settle(r) : null };
        }
        if (_reportedFuture.Add(path))
            _log($"Saved state {path}: write stamps ahead of the clock read as this run's start for {string.Join(", ", moved.Select(k => $"'{k}'"))}.");
        return entries;
    }

    private readonly HashSet<string> _reportedFuture = new(StringComparer.Ordinal);
}
