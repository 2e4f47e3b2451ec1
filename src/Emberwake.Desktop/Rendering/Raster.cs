using System.Buffers;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Premultiplied RGBA pixels, and the size of the drawing they were made from. Large pictures
/// (a stage's backdrop is 2 MB) borrow their buffer from a pool and give it back once made into a
/// texture and kept on disk: a new stage's art would otherwise land on the large object heap and
/// bring on a full garbage collection in the middle of a fight.
/// </summary>
public sealed class Raster
{
    /// <summary>Buffers this large or larger would live on the large object heap; they are pooled.</summary>
    public const int PooledFrom = 85_000;

    // A pool of the rasters' own, bounded: the shared pool keeps buffers per thread and per core,
    // and with pictures made on every worker it held a dozen 2 MB backdrops for the whole run.
    // Two of a size cover a backdrop being made while the last one is still written to disk.
    private static readonly ArrayPool<byte> Pool = ArrayPool<byte>.Create(maxArrayLength: 16 << 20, maxArraysPerBucket: 2);

    private readonly bool _pooled;
    private int _holders = 1;

    /// <summary>A raster over pixels of its own (never pooled).</summary>
    public Raster(int width, int height, byte[] pixels, EngineVector2 nativeSize)
        : this(width, height, pixels, nativeSize, pooled: false)
    {
    }

    private Raster(int width, int height, byte[] pixels, EngineVector2 nativeSize, bool pooled)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        NativeSize = nativeSize;
        _pooled = pooled;
    }

    public int Width { get; }
    public int Height { get; }
    public EngineVector2 NativeSize { get; }

    /// <summary>The pixels; a pooled buffer may be longer than <see cref="ByteCount"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>The picture's bytes: four per pixel.</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>The picture's bytes, without what a pooled buffer has beyond them.</summary>
    public ReadOnlySpan<byte> Bytes => Pixels.AsSpan(0, ByteCount);

    /// <summary>
    /// The smallest rectangle (x, y, width, height) outside which every pixel is fully transparent,
    /// grown by a pixel of transparent margin on each side where the picture has room; the whole
    /// picture when nothing is transparent around it, and when nothing shows at all. Drawing only
    /// this part draws the same pixels: the margin keeps the soft edge that filtering gives the
    /// outermost pixels.
    /// </summary>
    public (int X, int Y, int Width, int Height) Content => _content ??= FindContent();

    private (int X, int Y, int Width, int Height)? _content;

    private (int X, int Y, int Width, int Height) FindContent()
    {
        ReadOnlySpan<byte> bytes = Bytes;
        int row = Width * 4;
        int top = 0, bottom = Height - 1;
        while (top <= bottom && bytes.Slice(top * row, row).IndexOfAnyExcept((byte)0) < 0) top++;
        if (top > bottom) return (0, 0, Width, Height);
        while (bytes.Slice(bottom * row, row).IndexOfAnyExcept((byte)0) < 0) bottom--;
        int left = Width, right = -1;
        for (int y = top; y <= bottom; y++)
        {
            ReadOnlySpan<byte> line = bytes.Slice(y * row, row);
            int first = line.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            left = Math.Min(left, first / 4);
            right = Math.Max(right, line.LastIndexOfAnyExcept((byte)0) / 4);
        }
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(Width - 1, right + 1);
        bottom = Math.Min(Height - 1, bottom + 1);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>A raster to fill, its buffer from the pool when it is large.</summary>
    public static Raster Rent(int width, int height, EngineVector2 nativeSize)
    {
        int bytes = checked(width * height * 4);
        return bytes >= PooledFrom
            ? new Raster(width, height, Pool.Rent(bytes), nativeSize, pooled: true)
            : new Raster(width, height, new byte[bytes], nativeSize, pooled: false);
    }

    /// <summary>One more holder (a write to the cache on a worker) that will call <see cref="Release"/>.</summary>
    public void Retain() => Interlocked.Increment(ref _holders);

    /// <summary>A holder is done with the pixels; the last one gives a pooled buffer back.</summary>
    public void Release()
    {
        if (_pooled && Interlocked.Decrement(ref _holders) == 0) Pool.Return(Pixels);
    }
}
