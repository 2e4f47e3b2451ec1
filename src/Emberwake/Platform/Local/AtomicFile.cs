using System.Globalization;
using System.Text;

namespace Emberwake.Platform.Local;

/// <summary>
/// Whole-file reads and writes for saves: a write goes to a temporary file in the same folder,
/// is flushed to the disk and then renamed over the target, so a crash or a power cut leaves
/// either the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    // Strict decoding: garbage bytes make the read fail instead of turning into odd text.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Replaces the file with <paramref name="contents"/>, creating its folder if needed. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static void Write(string path, string contents)
    {
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $"{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(contents));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Reads the whole file. True with its text when read; false with a null <paramref name="error"/>
    /// when there is no such file yet; false with the reason when it exists but cannot be read.
    /// </summary>
    public static bool TryRead(string path, out string? contents, out string? error)
    {
        contents = null;
        error = null;
        try
        {
            contents = File.ReadAllText(path, Utf8);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Moves a file that could not be used out of the way, to "NAME.corrupt-yyyyMMdd-HHmmss" (UTC),
    /// so nothing is lost and a fresh file can take its place. Returns the new path, or null when
    /// the file could not be moved.
    /// </summary>
    public static string? KeepAside(string path, DateTime utcNow)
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the write's own error is the one worth reporting.
        }
    }
}
