using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using Emberwake.Platform.Local;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Rasterised drawings kept as files, named by a hash of the drawing's text and the scale: an
/// edited drawing gets a new name, never a stale picture. Parsing SVG costs most of a start, so
/// the build ships the first screen's rasters beside the game (read-only) and the game keeps the
/// rest in its data folder. The files hold the texture's own bytes (premultiplied RGBA, zlib), so
/// reading one needs neither an image decoder nor the vector library.
/// </summary>
/// <remarks>
/// The cache shares its disk with the saves and gives way to them: it writes only while the disk
/// keeps <see cref="ReserveBytes"/> and <see cref="ReserveFiles"/> free after the write, and drops
/// a file whose write took the disk below that. The saves' own start check asks for far less, so
/// a disk the game may start on is never filled by art that is only a faster start next time.
/// </remarks>
public sealed class RasterCache
{
    private const uint Magic = 0x31525745; // "EWR1"
    private const int HeaderBytes = 24;
    private readonly string[] _readFolders;
    private readonly string? _shippedFolder;
    private readonly string? _writeFolder;
    private readonly Action<string> _log;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<Raster?>> _early = new();
    private readonly Func<string, DiskRoom?> _roomOf;
    private readonly StoreReports _reports;

    /// <summary>
    /// Free bytes the cache leaves to the saves: four times what a start asks for, so the saves'
    /// two copies, their backups and a growing inventory still fit when the cache has stopped.
    /// </summary>
    public const long ReserveBytes = 4L * DataFolder.SpaceForSaves;

    /// <summary>Free files (inodes) the cache leaves to the saves' temporary files, backups and kept-aside copies.</summary>
    public const long ReserveFiles = 256;

    /// <param name="shippedFolder">Rasters made at build time; read only. Null or missing: none.</param>
    /// <param name="writeFolder">
    /// Where rasters made at run time are kept; null keeps none. It is made here, once: a folder
    /// that disappears later (the data folder deleted while the game runs) is not made again.
    /// </param>
    /// <param name="roomOf">The free room on a folder's disk; tests give a fake one. Null asks the system.</param>
    public RasterCache(string? shippedFolder, string? writeFolder, Action<string> log, Func<string, DiskRoom?>? roomOf = null)
    {
        _readFolders = new[] { shippedFolder, writeFolder }.OfType<string>().ToArray();
        _shippedFolder = shippedFolder;
        _writeFolder = writeFolder;
        _log = log;
        _roomOf = roomOf ?? DiskRoom.Of;
        _reports = new StoreReports(log);
        if (writeFolder == null) return;
        try
        {
            Directory.CreateDirectory(writeFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _reports.Failed(e.Message);
        }
    }

    /// <summary>The file name of a drawing's raster at a scale.</summary>
    public static string FileName(string svgText, float scale)
    {
        // A fast hash of the drawing's text, not a cryptographic one: it only has to tell drawings
        // apart, and the cryptography library it took cost the game 5 MB of memory.
        string hash = Convert.ToHexString(XxHash128.Hash(MemoryMarshal.AsBytes(svgText.AsSpan())))[..24];
        return $"{hash}-{(int)MathF.Round(scale * 100)}.raster";
    }

    /// <summary>
    /// Starts reading every shipped raster of a scale on worker threads: those are the first
    /// scene's, so they are read while the run is still being set up, before the scene says what
    /// it needs. <see cref="TryRead"/> takes them from here.
    /// </summary>
    public void StartReadingShipped(float scale)
    {
        if (_shippedFolder == null || !Directory.Exists(_shippedFolder)) return;
        foreach (string path in Directory.EnumerateFiles(_shippedFolder, $"*-{(int)MathF.Round(scale * 100)}.raster"))
            _early.TryAdd(Path.GetFileName(path), Task.Run(() => ReadOrNull(path)));
    }

    /// <summary>Drops shipped rasters read early that nothing asked for.</summary>
    public void ForgetEarlyReads() => _early.Clear();

    private Raster? ReadOrNull(string path)
    {
        try
        {
            return Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null; // read again, and reported, when asked for
        }
    }

    public Raster? TryRead(string fileName)
    {
        if (_early.TryRemove(fileName, out Task<Raster?>? early) && early.GetAwaiter().GetResult() is { } read) return read;
        foreach (string folder in _readFolders)
        {
            string path = Path.Combine(folder, fileName);
            if (!File.Exists(path)) continue;
            try
            {
                if (Read(path) is { } raster) return raster;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                _log($"Art cache file {path} could not be read ({e.Message}); the drawing is rasterised again.");
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps a raster for later runs, when the disk has room to spare for it; never throws (a full
    /// disk only costs time next start). Returns whether the file was kept.
    /// </summary>
    public bool TryStore(string fileName, Raster raster)
    {
        if (_writeFolder == null) return false;
        // Asked before and after: a write of a few hundred kilobytes (or several at once, from
        // worker threads) may be what takes the disk below the saves' reserve.
        if (!HasRoom()) return false;
        string path = Path.Combine(_writeFolder, fileName);
        try
        {
            WriteInto(path, raster);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _reports.Failed(e.Message);
            return false;
        }
        if (!HasRoom())
        {
            TryDelete(path);
            return false;
        }
        _reports.Stored();
        return true;
    }

    private bool HasRoom()
    {
        DiskRoom? room = _roomOf(_writeFolder!);
        if (room is { } free && free.Holds(ReserveBytes, ReserveFiles)) return true;
        _reports.Yielded(room is { } low
            ? $"only {low} on the data folder's disk, which the saves need"
            : $"its folder {_writeFolder} is gone or its disk cannot be asked for room");
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whole and correct still: it is read next start like any other.
        }
    }

    /// <summary>
    /// The cache's messages, one per change: the first failure or lack of room is logged, the
    /// hundreds of drawings that follow it are not, until a write goes through again.
    /// </summary>
    private sealed class StoreReports
    {
        private readonly Action<string> _log;
        private int _state; // 0 writing, 1 yielding to the saves, 2 failing

        public StoreReports(Action<string> log) => _log = log;

        public void Stored()
        {
            if (Interlocked.Exchange(ref _state, 0) != 0) _log("Art cache written again.");
        }

        public void Yielded(string why)
        {
            if (Interlocked.Exchange(ref _state, 1) != 1)
                _log($"Art cache stops writing ({why}); drawings are rasterised again next time.");
        }

        public void Failed(string why)
        {
            if (Interlocked.Exchange(ref _state, 2) != 2)
                _log($"Art cache not written ({why}); drawings are rasterised again next time; said once until the cache is written again.");
        }
    }

    /// <summary>Writes a raster file atomically: a half-written file is never found under its name.</summary>
    public static void Write(string path, Raster raster)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WriteInto(path, raster);
    }

    // The folder must exist: the game's cache never makes its folder again once it is gone.
    private static void WriteInto(string path, Raster raster)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        using (FileStream file = File.Create(temp))
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], raster.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], raster.Height);
            BinaryPrimitives.WriteSingleLittleEndian(header[12..], raster.NativeSize.X);
            BinaryPrimitives.WriteSingleLittleEndian(header[16..], raster.NativeSize.Y);
            BinaryPrimitives.WriteInt32LittleEndian(header[20..], raster.ByteCount);
            file.Write(header);
            using var zip = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true);
            zip.Write(raster.Bytes);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static Raster? Read(string path)
    {
        using FileStream file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderBytes];
        file.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
        int w = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        int h = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        var native = new EngineVector2(BinaryPrimitives.ReadSingleLittleEndian(header[12..]), BinaryPrimitives.ReadSingleLittleEndian(header[16..]));
        int length = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        if (w <= 0 || h <= 0 || length != w * h * 4) return null;
        Raster raster = Raster.Rent(w, h, native);
        try
        {
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            zip.ReadExactly(raster.Pixels.AsSpan(0, length));
        }
        catch
        {
            raster.Release();
            throw;
        }
        return raster;
    }
}
