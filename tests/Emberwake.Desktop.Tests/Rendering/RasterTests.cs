using System.Buffers;
using System.Numerics;
using Emberwake.Desktop.Rendering;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class RasterTests
{
    [Theory]
    // A figure in the middle of its canvas: its box, a pixel of margin around it.
    [InlineData(3, 2, 4, 5, 2, 1, 6, 7)]
    // Touching the top left corner: no margin past the canvas.
    [InlineData(0, 0, 2, 2, 0, 0, 3, 3)]
    // Filling the canvas: all of it.
    [InlineData(0, 0, 10, 10, 0, 0, 10, 10)]
    // Nothing to see: all of it still, so that an empty picture stays one.
    [InlineData(0, 0, 0, 0, 0, 0, 10, 10)]
    public void The_content_is_the_shown_pixels_box_with_a_pixel_of_margin(
        int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight)
    {
        var raster = new Raster(10, 10, new byte[10 * 10 * 4], new Vector2(10, 10));
        for (int py = y; py < y + height; py++)
        for (int px = x; px < x + width; px++)
            raster.Pixels[(py * 10 + px) * 4 + 3] = 1; // barely visible still counts
        Assert.Equal((keptX, keptY, keptWidth, keptHeight), raster.Content);
    }

    [Theory]
    // Boots at the foot of a figure's canvas: kept, 61 rows made 64, reaching the canvas's bottom.
    [InlineData(300, 392, 10, 330, 120, 61, 10, 328, 120, 64)]
    // A figure with room below: the rows added go below it.
    [InlineData(300, 400, 20, 40, 100, 250, 20, 40, 100, 256)]
    // An emblem trimmed by two pixels a side: not worth a shelf of its own, kept whole.
    [InlineData(300, 300, 2, 2, 296, 296, 0, 0, 300, 300)]
    public void A_picture_keeps_its_shown_part_only_when_that_saves_room(int pictureWidth, int pictureHeight,
        int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight)
    {
        Assert.Equal((keptX, keptY, keptWidth, keptHeight), ArtLibrary.KeptPart(pictureWidth, pictureHeight, (x, y, width, height)));
    }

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
