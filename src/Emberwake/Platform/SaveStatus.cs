namespace Emberwake.Platform;

/// <summary>
/// The health of the saves, shared by every store that writes to the data folder. A write problem
/// lasts until every failing file has been written again; the host also reads it at exit, since a
/// save still failing then means the last changes are gone.
/// </summary>
public sealed class SaveStatus
{
    private readonly Dictionary<string, (bool DiskFull, string Reason)> _failing = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>Changes whenever anything below changes, so a screen can redraw only then.</summary>
    public int Version { get; private set; }

    /// <summary>True while at least one save file's last write failed.</summary>
    public bool HasWriteProblem
    {
        get
        {
            lock (_gate) return _failing.Count > 0 || FolderLostReason != null;
        }
    }

    /// <summary>The reason of one failing write ("file: reason"), or null when all writes go through.</summary>
    public string? WriteProblem
    {
        get
        {
            lock (_gate)
            {
                if (FolderLostReason != null) return FolderLostReason;
                foreach (var (file, failure) in _failing) return $"{file}: {failure.Reason}";
                return null;
            }
        }
    }

    /// <summary>
    /// Why the run no longer holds its data folder (it was deleted or moved while the game ran),
    /// or null. Nothing is written from then on, so it lasts for the rest of the run.
    /// </summary>
    public string? FolderLostReason { get; private set; }

    /// <summary>Where progress was restored from this run, or null when nothing had to be restored.</summary>
    public string? RestoredFrom { get; private set; }

    /// <summary>True when a save file and all its backups were unreadable this run.</summary>
    public bool ProgressLost { get; private set; }

    /// <summary>The key of a value the game could not store this run (it was past its length), or null.</summary>
    public string? NotStoredKey { get; private set; }

    /// <summary>What was found damaged and set aside at start ("settings", "player profile", "inventory"), or null.</summary>
    public string? ResetPart { get; private set; }

    /// <summary>The notice a screen should show now: a failing write first, then what happened at load.</summary>
    public SaveNoticeKind Notice
    {
        get
        {
            lock (_gate)
            {
                if (FolderLostReason != null) return SaveNoticeKind.FolderLost;
                foreach (var (_, failure) in _failing)
                    if (failure.DiskFull) return SaveNoticeKind.DiskFull;
                if (_failing.Count > 0) return SaveNoticeKind.WriteFailed;
            }
            if (NotStoredKey != null) return SaveNoticeKind.NotStored;
            // Progress found again elsewhere (the cloud copy, say) is no longer lost.
            if (RestoredFrom != null) return SaveNoticeKind.Restored;
            if (ProgressLost) return SaveNoticeKind.Lost;
            return ResetPart != null ? SaveNoticeKind.PartReset : SaveNoticeKind.None;
        }
    }

    public void WriteFailed(string file, Exception error)
    {
        if (error is Local.DataFolderLostException) FolderLost(error.Message);
        bool full = IsDiskFull(error);
        WriteFailed(file, full, full ? "the disk is full" : error.Message);
    }

    public void WriteFailed(string file, bool diskFull, string reason)
    {
        lock (_gate)
        {
            if (_failing.TryGetValue(file, out var known) && known == (diskFull, reason)) return;
            _failing[file] = (diskFull, reason);
            Version++;
        }
    }

    /// <summary>The run no longer holds its data folder; said once, kept for the rest of the run.</summary>
    public void FolderLost(string reason)
    {
        lock (_gate)
        {
            if (FolderLostReason != null) return;
            FolderLostReason = reason;
            Version++;
        }
    }

    public void WriteSucceeded(string file)
    {
        lock (_gate)
        {
            if (_failing.Remove(file)) Version++;
        }
    }

    public void Restored(string from)
    {
        RestoredFrom ??= from;
        Version++;
    }

    /// <summary>
    /// A write of a saved value was taken or refused. A refused one (past what the value holds)
    /// cannot be saved at all: the stored value stays and the player is told until a write of
    /// that value is taken again.
    /// </summary>
    public void Taken(string key, bool taken)
    {
        if (taken)
        {
            if (NotStoredKey == null || !string.Equals(NotStoredKey, key, StringComparison.Ordinal)) return;
            NotStoredKey = null;
        }
        else
        {
            if (string.Equals(NotStoredKey, key, StringComparison.Ordinal)) return;
            NotStoredKey = key;
        }
        Version++;
    }

    /// <summary>A damaged file of settings or profile was set aside and its part started afresh.</summary>
    public void PartWasReset(string part)
    {
        ResetPart ??= part;
        Version++;
    }

    public void Lost()
    {
        ProgressLost = true;
        Version++;
    }

    /// <summary>True when an exception says the disk (or the user's quota) is full.</summary>
    public static bool IsDiskFull(Exception error)
    {
        const int NoSpace = 28, QuotaExceeded = 122; // ENOSPC, EDQUOT on Linux
        const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
        return error is IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull };
    }
}
