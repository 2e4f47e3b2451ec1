namespace Emberwake.Platform.Local;

/// <summary>
/// Reads a save file and, when its content cannot be used, falls back to the generation it
/// replaced ("NAME.prev") and then to the copies kept aside as corrupt, newest first, before
/// giving up. A file that cannot be opened for now is never moved or replaced: it is reported.
/// </summary>
public static class RecoveringRead
{
    /// <param name="parse">Turns a file's text into its content, or returns null with the reason it cannot.</param>
    /// <param name="maxBytes">A file larger than this is damage: kept aside, and a backup read instead.</param>
    public static Recovered<T> Read<T>(AtomicFile files, string path, ParseFile<T> parse, DateTime utcNow, Action<string> log, long maxBytes = long.MaxValue)
        where T : class
    {
        FileRead main = files.Read(path, maxBytes);
        string? damage = null;
        switch (main.Status)
        {
            case ReadStatus.NotReadable:
                log($"Saved file {path} cannot be opened ({main.Error}); it is left untouched and will not be written.");
                return new Recovered<T>(RecoveryOutcome.Blocked, null, path, main.Error);
            case ReadStatus.Read:
                if (parse(main.Text!, out string? why) is { } content) return new Recovered<T>(RecoveryOutcome.Loaded, content, path, null);
                damage = why;
                break;
            case ReadStatus.Garbled:
                damage = main.Error;
                break;
        }

        var tried = new HashSet<string>(StringComparer.Ordinal);
        if (damage != null)
        {
            string? aside = files.KeepAside(path, utcNow);
            log(aside != null
                ? $"Saved file {path} could not be read ({damage}); kept as {aside}."
                : $"Saved file {path} could not be read ({damage}) nor moved aside.");
            if (aside != null) tried.Add(aside);
        }

        var candidates = new List<string> { path + AtomicFile.PreviousSuffix };
        candidates.AddRange(files.KeptAside(path));
        foreach (string candidate in candidates)
        {
            if (!tried.Add(candidate)) continue;
            FileRead backup = files.Read(candidate, maxBytes);
            if (backup.Status != ReadStatus.Read) continue;
            if (parse(backup.Text!, out string? backupWhy) is { } content)
            {
                log($"Saved file {path} was restored from {candidate}.");
                return new Recovered<T>(RecoveryOutcome.Restored, content, candidate, damage ?? "the file was missing");
            }
            log($"Backup {candidate} could not be read either ({backupWhy}).");
            // A damaged previous generation is moved aside too, so it is not tried at every read.
            if (candidate.EndsWith(AtomicFile.PreviousSuffix, StringComparison.Ordinal)) files.KeepAside(candidate, utcNow);
        }

        if (damage == null) return new Recovered<T>(RecoveryOutcome.Fresh, null, null, null);
        log($"No backup of {path} could be read; going on from the defaults.");
        return new Recovered<T>(RecoveryOutcome.Lost, null, null, damage);
    }
}
