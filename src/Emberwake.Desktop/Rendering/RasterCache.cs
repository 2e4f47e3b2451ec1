using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Rasterised drawings kept as files, named by a hash of the drawing's text and the scale: an
/// edited drawing gets a new name, never a stale picture. Parsing SVG costs most of a start, so
/// the build ships the first screen's rasters beside the game (read-only) and the game keeps the
/// rest in its data folder. The files hold the texture's own bytes (premultiplied RGBA, zlib), so
/// reading one needs neither an image decoder nor the vector library.
/// </summary>
public sealed class RasterCache
{
    private const uint Magic = 0x31525745; // "EWR1"
    private const int HeaderBytes = 24;
    private readonly string[] _readFolders;
    private readonly string? _shippedFolder;
    private readonly string? _writeFolder;
    private readonly Action<string> _log;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<Raster?>> _early = new();

    /// <param name="shippedFolder">Rasters made at build time; read only. Null or missing: none.</param>
    /// <param name="writeFolder">Where rasters made at run time are kept; null keeps none.</param>
    public RasterCache(string? shippedFolder, string? writeFolder, Action<string> log)
    {
        _readFolders = new[] { shippedFolder, writeFolder }.OfType<string>().ToArray();
        _shippedFolder = shippedFolder;
        _writeFolder = writeFolder;
        _log = log;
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

    /// <summary>Keeps a raster for later runs; never throws (a full disk only costs time next start).</summary>
    public void TryStore(string fileName, Raster raster)
    {
        if (_writeFolder == null) return;
        try
        {
            Write(Path.Combine(_writeFolder, fileName), raster);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Art cache not written ({e.Message}); drawings are rasterised again next time.");
        }
    }

    /// <summary>Writes a raster file atomically: a half-written file is never found under its name.</summary>
    public static void Write(string path, Raster raster)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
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
