using System.Buffers;
using System.Numerics;
using Emberwake.Desktop.Rendering;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class RasterTests
{
    [Fact]
    public void A_large_picture_borrows_its_buffer_and_the_cache_keeps_only_the_picture()
    {
        Raster raster = Raster.Rent(200, 150, new Vector2(400, 300));
        Assert.True(raster.ByteCount >= Raster.PooledFrom);
        for (int i = 0; i < raster.ByteCount; i++) raster.Pixels[i] = (byte)(i * 7);

        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string path = Path.Combine(folder, "backdrop.raster");
            RasterCache.Write(path, raster);
            Raster? read = RasterCache.Read(path);

            Assert.NotNull(read);
            Assert.Equal((200, 150, new Vector2(400, 300)), (read.Width, read.Height, read.NativeSize));
            Assert.True(read.Bytes.SequenceEqual(raster.Bytes));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_borrowed_buffer_goes_back_only_when_its_last_holder_is_done()
    {
        Raster raster = Raster.Rent(300, 300, new Vector2(300, 300));
        raster.Retain(); // the texture and the cache write
        raster.Release();

        // A buffer given back is handed out again first on this thread: this one must not be yet.
        byte[] other = ArrayPool<byte>.Shared.Rent(raster.ByteCount);
        Assert.NotSame(raster.Pixels, other);
        ArrayPool<byte>.Shared.Return(other);
        raster.Release();
    }
}
