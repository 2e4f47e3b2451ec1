namespace Emberwake.Platform.Local;

/// <summary>Where saves and settings live, and the checks made before a run may use them.</summary>
public static class DataFolder
{
    /// <summary>
    /// Room a start asks for: a save writes its two copies next to the ones they replace, plus the
    /// settings and the log, so a few hundred kilobytes cover even a large inventory.
    /// </summary>
    public const int SpaceForSaves = 512 * 1024;

    /// <summary>The files of the data folder that hold the player's state.</summary>
    public static readonly string[] SaveFiles =
    {
        LocalCloudSave.DeviceFileName, LocalCloudSave.CloudFileName, FileKeyValueStore.FileName, LocalGamesService.ProfileFileName,
    };

    /// <summary>--data-dir, else $XDG_DATA_HOME/Emberwake, else ~/.local/share/Emberwake.</summary>
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Emberwake");
    }

    /// <summary>
    /// Creates the folder and proves that <paramref name="bytes"/> can be written and flushed in it
    /// (a folder with room for one block is not enough for a save); returns why not, or null.
    /// </summary>
    public static string? CheckWritable(string folder, int bytes = SpaceForSaves)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new byte[bytes]);
                stream.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return SaveStatus.IsDiskFull(e) ? $"there is not enough free space for a save ({e.Message})" : e.Message;
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // A leftover probe is harmless and is replaced by the next start's.
            }
        }
    }

    /// <summary>
    /// The first save file that exists but cannot be opened now, with the reason; null when every
    /// one can be read. Such a file is left untouched: the run must not start over it.
    /// </summary>
    public static (string File, string Reason)? FindUnopenable(string folder, AtomicFile? files = null)
    {
        files ??= AtomicFile.Disk;
        foreach (string name in SaveFiles)
        {
            string path = Path.Combine(folder, name);
            // The system calls a folder in the file's place "access denied", which sends the player after permissions.
            if (Directory.Exists(path)) return (path, "it is a folder, not a file: move it out of the way");
            FileRead read = files.Probe(path);
            if (read.Status == ReadStatus.NotReadable) return (path, read.Error ?? "unknown reason");
        }
        return null;
    }
}
