using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Emberwake.Platform.Local;

/// <summary>
/// Whole-file reads and writes for saves: a write goes to a temporary file in the same folder, is
/// flushed to the disk and then renamed over the target (and the folder flushed, where the system
/// allows it), so a crash or a power cut leaves either the old file or the new one, never half of
/// one. A write can keep the file it replaces as "NAME.prev", a generation to fall back on.
/// </summary>
/// <remarks>Tests derive from it to simulate a full or failing disk.</remarks>
public class AtomicFile
{
    /// <summary>The real file system.</summary>
    public static readonly AtomicFile Disk = new();

    public const string PreviousSuffix = ".prev";

    // Strict decoding: garbage bytes make the read fail instead of turning into odd text.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // NAME.<32 hex digits>.tmp, as made by Write; nothing else in a data folder looks like it.
    private static readonly Regex TemporaryName = new(@"\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Replaces the file with <paramref name="contents"/>, creating its folder if needed. With
    /// <paramref name="keepPrevious"/> the replaced file stays as "NAME.prev". Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot; the
    /// file is then as it was.
    /// </summary>
    public void Write(string path, string contents, bool keepPrevious = false) =>
        Write(path, Utf8.GetBytes(contents), keepPrevious);

    /// <summary>As <see cref="Write(string, string, bool)"/>, with the contents already in UTF-8.</summary>
    public void Write(string path, ReadOnlySpan<byte> contents, bool keepPrevious = false)
    {
        string fullPath = Path.GetFullPath(path);
        BeforeWrite(fullPath);
        string folder = Path.GetDirectoryName(fullPath)!;
        // Asked first: creating returns a new DirectoryInfo, garbage at every save.
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        string temp = TemporaryFor(fullPath);
        try
        {
            using (Stream stream = CreateTemporary(temp))
            {
                stream.Write(contents);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            if (keepPrevious && File.Exists(fullPath)) KeepGeneration(fullPath, fullPath + PreviousSuffix);
            Replace(temp, fullPath);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>
    /// Reads the whole file; never throws for a file that is missing, locked or damaged. A file
    /// larger than <paramref name="maxBytes"/> is not read: it counts as damaged.
    /// </summary>
    public FileRead Read(string path, long maxBytes = long.MaxValue)
    {
        byte[] bytes;
        try
        {
            if (maxBytes < long.MaxValue && new FileInfo(path) is { Exists: true, Length: long length } && length > maxBytes)
                return new FileRead(ReadStatus.Garbled, null, $"it is {length / (1 << 20)} MB, far more than a save holds");
            bytes = ReadBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileRead(ReadStatus.Missing, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(ReadStatus.NotReadable, null, e.Message);
        }
        try
        {
            return new FileRead(ReadStatus.Read, Utf8.GetString(bytes), null);
        }
        catch (DecoderFallbackException e)
        {
            return new FileRead(ReadStatus.Garbled, null, e.Message);
        }
    }

    /// <summary>
    /// Whether the file can be opened and read, without reading all of it: a start checks every
    /// save file this way, and a copy may be a hundred megabytes. Never throws.
    /// </summary>
    public FileRead Probe(string path)
    {
        try
        {
            using Stream stream = OpenRead(path);
            stream.ReadByte();
            return new FileRead(ReadStatus.Read, null, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileRead(ReadStatus.Missing, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(ReadStatus.NotReadable, null, e.Message);
        }
    }

    /// <summary>
    /// Moves a file whose content could not be used out of the way, to
    /// "NAME.corrupt-yyyyMMdd-HHmmss" (UTC), so nothing is lost and a fresh file can take its
    /// place. Returns the new path, or null when the file could not be moved.
    /// </summary>
    public string? KeepAside(string path, DateTime utcNow)
    {
        string stem = $"{path}.corrupt-{utcNow.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The copies of a file kept aside as corrupt, newest first.</summary>
    public IReadOnlyList<string> KeptAside(string path)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            if (!Directory.Exists(folder)) return Array.Empty<string>();
            var found = new List<(DateTime When, string Path)>();
            foreach (string file in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".corrupt-*"))
                found.Add((File.GetLastWriteTimeUtc(file), file));
            found.Sort((a, b) => b.When != a.When ? b.When.CompareTo(a.When) : string.CompareOrdinal(b.Path, a.Path));
            return found.ConvertAll(f => f.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>
    /// Deletes the temporary files that a write interrupted by a crash left in a folder; the file
    /// each was meant to replace is still whole. Returns how many were removed.
    /// </summary>
    public int SweepTemporaries(string folder)
    {
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.tmp"))
            {
                if (!TemporaryName.IsMatch(Path.GetFileName(file))) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing depends on the sweep; the stray files only take room.
        }
        return removed;
    }

    /// <summary>
    /// Called before a write touches the disk, even to make the folder; throws an
    /// <see cref="IOException"/> to refuse it (<see cref="HeldFolderFiles"/>).
    /// </summary>
    protected virtual void BeforeWrite(string fullPath)
    {
    }

    /// <summary>Opens the temporary file a write goes to. Tests replace it to simulate a full disk.</summary>
    /// <remarks>
    /// Unbuffered: the contents arrive whole in one write, so a buffer of the stream's own would
    /// only copy them once more (and be new garbage at every save).
    /// </remarks>
    protected virtual Stream CreateTemporary(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);

    /// <summary>Opens a file to read (<see cref="Probe"/>). Tests replace it to simulate a file that cannot be opened.</summary>
    protected virtual Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);

    /// <summary>Reads a file's bytes. Tests replace it to simulate a file that cannot be opened.</summary>
    protected virtual byte[] ReadBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Renames the finished temporary file over the target.</summary>
    protected virtual void Replace(string temp, string target) => File.Move(temp, target, overwrite: true);

    /// <summary>
    /// Makes "NAME.prev" hold the file about to be replaced. A hard link where the system has them,
    /// so the target never goes missing between two renames; a copy otherwise.
    /// </summary>
    private void KeepGeneration(string current, string previous)
    {
        string staging = TemporaryFor(previous);
        try
        {
            if (!Posix.TryLink(current, staging)) File.Copy(current, staging);
            File.Move(staging, previous, overwrite: true);
        }
        catch
        {
            TryDelete(staging);
            throw;
        }
    }

    /// <summary>A fresh "NAME.<32 hex digits>.tmp" beside <paramref name="fullPath"/>, the form <see cref="SweepTemporaries"/> looks for.</summary>
    private static string TemporaryFor(string fullPath) => $"{fullPath}.{Guid.NewGuid():N}.tmp";

    private static void FlushFolder(string folder)
    {
        // The rename is only durable once the folder itself is on the disk; Windows has no such step.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) Posix.FsyncFolder(folder);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the write's own error is the one worth reporting.
            return false;
        }
    }

    /// <summary>The two system calls .NET does not offer: a hard link and an fsync of a folder.</summary>
    private static class Posix
    {
        private const int ReadOnly = 0;

        [DllImport("libc", EntryPoint = "link", SetLastError = true)]
        private static extern int Link(string oldPath, string newPath);

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open(string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static extern int Fsync(int fd);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        private static extern int Close(int fd);

        private static bool _unavailable = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

        public static bool TryLink(string existing, string link)
        {
            if (_unavailable) return false;
            try
            {
                return Link(existing, link) == 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                return false;
            }
        }

        public static void FsyncFolder(string folder)
        {
            if (_unavailable) return;
            try
            {
                int fd = Open(folder, ReadOnly);
                if (fd < 0) return;
                Fsync(fd);
                Close(fd);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
            }
        }
    }
}
