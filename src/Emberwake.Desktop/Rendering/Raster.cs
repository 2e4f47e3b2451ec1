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

    /// <summary>A raster to fill, its buffer from the pool when it is large.</summary>
    public static Raster Rent(int width, int height, EngineVector2 nativeSize)
    {
        int bytes = checked(width * height * 4);
        return bytes >= PooledFrom
            ? new Raster(width, height, ArrayPool<byte>.Shared.Rent(bytes), nativeSize, pooled: true)
            : new Raster(width, height, new byte[bytes], nativeSize, pooled: false);
    }

    /// <summary>One more holder (a write to the cache on a worker) that will call <see cref="Release"/>.</summary>
    public void Retain() => Interlocked.Increment(ref _holders);

    /// <summary>A holder is done with the pixels; the last one gives a pooled buffer back.</summary>
    public void Release()
    {
        if (_pooled && Interlocked.Decrement(ref _holders) == 0) ArrayPool<byte>.Shared.Return(Pixels);
    }
}
