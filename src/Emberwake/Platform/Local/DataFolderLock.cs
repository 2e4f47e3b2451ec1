namespace Emberwake.Platform.Local;

/// <summary>
/// Keeps a data folder to one running copy of the game: an exclusive lock on "emberwake.lock",
/// held by the operating system for as long as the process lives, so a crash never leaves it
/// locked. Two copies on one folder would overwrite each other's saves.
/// </summary>
/// <remarks>
/// The lock is on the file, not on its name: a data folder deleted (or moved) while the game runs
/// takes the locked file with it, and a second copy then starts on a new folder of the same name
/// with a lock of its own. <see cref="WhyNotHeld"/> tells the run when that happened, so it stops
/// writing into a folder that is no longer its own.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "emberwake.lock";

    private readonly FileStream _stream;
    private readonly string _path;
    private readonly string _folder;

    // What the system names the locked file by (Linux's /proc/self/fd), read when it was locked.
    private readonly string? _heldName;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        _path = path;
        _folder = Path.GetDirectoryName(path)!;
        _heldName = NameOfHeldFile();
    }

    /// <summary>
    /// Null while the file at the lock's path is still the one this lock holds; otherwise why not
    /// (the folder or the lock file was deleted, moved or replaced). One system call; cheap
    /// enough to ask before every save.
    /// </summary>
    public string? WhyNotHeld()
    {
        if (!Directory.Exists(_folder)) return $"the data folder {_folder} was removed while the game ran";
        if (!File.Exists(_path)) return $"the lock file {_path} was removed while the game ran";
        // Where the system can say which file the lock is on: it must still be the one at the path.
        // A deleted file is named "PATH (deleted)"; a moved folder, by its new path.
        if (_heldName != null && NameOfHeldFile() is { } now && now != _heldName)
            return $"the data folder {_folder} was removed or moved while the game ran";
        return null;
    }

    private string? NameOfHeldFile()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            return new FileInfo($"/proc/self/fd/{_stream.SafeFileHandle.DangerousGetHandle()}").LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>Takes the folder's lock; null with the reason when another process holds it or it cannot be made.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string? error)
    {
        error = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive, non-blocking lock of the whole file on every system .NET runs on.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), Path.GetFullPath(path));
        }
        catch (IOException e)
        {
            error = $"it is in use by another copy of Emberwake ({e.Message})";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = e.Message;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
