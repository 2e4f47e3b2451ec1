/*
 * Runs AtlasPacker against fake pages that record only an id and whether they were released.
 * Packer(size) gives each packer a factory that appends new pages to _made in creation order, and
 * a callback that marks a page released. The packing tests place, free, seal or clear regions,
 * then read the regions' positions, _made and PageCount to see which page was used or dropped. The
 * two CopyWithGutter tests need no packer instance: they compare the padded bytes with a clamped
 * lookup into the source pixels.
 */
using Emberwake.Desktop.Rendering;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// How sprites share atlas pages: none overlaps another or its gutter, the gutter repeats the
/// sprite's own edge, freed room is used again, and a page goes as soon as nothing is left on it.
/// </summary>
public sealed class AtlasPackerTests
{
    private const int G = AtlasPacker<FakePage>.Gutter;

    private sealed class FakePage(int id)
    {
        public int Id { get; } = id;
        public bool Released { get; set; }
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty and
    /// _made[0] is the first page that test opened.
    /// </summary>
    private readonly List<FakePage> _made = new();

    private AtlasPacker<FakePage> Packer(int size) =>
        new(size, () =>
        {
            var page = new FakePage(_made.Count);
            _made.Add(page);
            return page;
        }, page =>
        {
            // Runs inside the packer's own call, so a second release of the same page fails
            // whichever test caused it.
            Assert.False(page.Released, "a page released twice");
            page.Released = true;
        });

    /// <summary>
    /// The box a region takes up on its page, half-open: X1 and Y1 are the first column and row
    /// past the gutter.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) WithGutter(AtlasRegion<FakePage> r) =>
        (r.X - G, r.Y - G, r.X + r.Width + G, r.Y + r.Height + G);

    [Fact]
    public void Sprites_of_many_sizes_never_overlap_each_other_or_their_gutters()
    {
        var packer = Packer(256);
        // The fixed seed repeats the same run each time. Sides are 1 to 89, so even the largest
        // sprite fits a 256 page with its gutter.
        var random = new Random(7);
        var placed = new List<AtlasRegion<FakePage>>();
        for (int i = 0; i < 300; i++)
        {
            var region = packer.Place(random.Next(1, 90), random.Next(1, 90));
            placed.Add(region);
            if (i % 3 == 0) // some go again, so later ones land in the holes they leave
            {
                var gone = placed[random.Next(placed.Count)];
                packer.Free(gone);
                placed.Remove(gone);
            }
        }

        Assert.True(packer.PageCount > 1);
        Assert.Equal(placed.Count, packer.RegionCount);
        foreach (var a in placed)
        {
            var (x0, y0, x1, y1) = WithGutter(a);
            Assert.True(x0 >= 0 && y0 >= 0 && x1 <= 256 && y1 <= 256, $"{a.X},{a.Y} {a.Width}x{a.Height} leaves the page");
            foreach (var b in placed)
            {
                if (ReferenceEquals(a, b) || a.Page != b.Page) continue;
                var (u0, v0, u1, v1) = WithGutter(b);
                // Boxes overlap only when they cross on both axes. The strict comparison lets
                // neighbours touch: boxes ending and starting at 24 pass, because 24 < 24 is
                // false.
                Assert.False(x0 < u1 && u0 < x1 && y0 < v1 && v0 < y1, $"{a.X},{a.Y} and {b.X},{b.Y} overlap");
            }
        }
    }

    [Fact]
    public void The_gutter_repeats_the_sprites_edge_pixels()
    {
        const int w = 3, h = 2;
        var pixels = new byte[w * h * 4];
        // The 24 bytes hold 1 to 24, all different, so a pixel copied from the wrong place cannot
        // match.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i + 1);
        int pw = w + 2 * G, ph = h + 2 * G;
        var padded = new byte[pw * ph * 4];

        AtlasPacker<FakePage>.CopyWithGutter(pixels, w, h, padded);

        for (int y = 0; y < ph; y++)
        for (int x = 0; x < pw; x++)
        {
            // Clamping turns a gutter position into the nearest sprite pixel: x = 0 gives -G,
            // which becomes column 0, and the last x becomes column w - 1.
            int sx = Math.Clamp(x - G, 0, w - 1), sy = Math.Clamp(y - G, 0, h - 1);
            Assert.Equal(pixels.AsSpan((sy * w + sx) * 4, 4).ToArray(), padded.AsSpan((y * pw + x) * 4, 4).ToArray());
        }
    }

    [Fact]
    public void A_part_of_a_picture_is_copied_with_the_parts_own_edges_in_the_gutter()
    {
        const int pictureWidth = 5, pictureHeight = 4, x = 1, y = 2, w = 3, h = 2;
        var pixels = new byte[pictureWidth * pictureHeight * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i + 1);
        int pw = w + 2 * G, ph = h + 2 * G;
        var padded = new byte[pw * ph * 4];

        AtlasPacker<FakePage>.CopyWithGutter(pixels, pictureWidth, x, y, w, h, padded);

        for (int py = 0; py < ph; py++)
        for (int px = 0; px < pw; px++)
        {
            // Clamped within the part and then shifted, so the left gutter must repeat picture
            // column 1, the part's own edge, and not its neighbour, column 0.
            int sx = x + Math.Clamp(px - G, 0, w - 1), sy = y + Math.Clamp(py - G, 0, h - 1);
            Assert.Equal(pixels.AsSpan((sy * pictureWidth + sx) * 4, 4).ToArray(), padded.AsSpan((py * pw + px) * 4, 4).ToArray());
        }
        // Columns 3 to 5 would be needed, but the picture ends at column 4.
        Assert.Throws<ArgumentException>(() => AtlasPacker<FakePage>.CopyWithGutter(pixels, pictureWidth, 3, y, w, h, padded));
    }

    [Fact]
    public void A_freed_region_is_used_again_and_an_emptied_bottom_shelf_takes_a_taller_row()
    {
        var packer = Packer(128);
        var left = packer.Place(20, 20);
        var middle = packer.Place(20, 20);
        packer.Place(20, 20);

        packer.Free(middle);
        var again = packer.Place(20, 20);
        Assert.Equal((middle.X, middle.Y), (again.X, again.Y));

        var low = packer.Place(100, 30); // a second row
        packer.Free(low);
        // With its gutter this is exactly as high as the page below the first row, so it fits only
        // if the freed 30-high row gives its space back.
        var tall = packer.Place(100, 128 - 2 * G - (left.Height + 2 * G)); // all the height below the first row
        Assert.Equal((left.Page, left.Y + left.Height + G), (tall.Page, tall.Y - G));
        Assert.Single(_made);
    }

    [Fact]
    public void A_page_is_released_when_its_last_sprite_goes_and_not_before()
    {
        var packer = Packer(64);
        // With gutters, a and b are 60 wide and together 50 + 4 * G high, which fits in 64.
        // Another 30-high sprite does not.
        var a = packer.Place(60 - 2 * G, 30); // fills most of a page
        var b = packer.Place(60 - 2 * G, 20);
        var c = packer.Place(60 - 2 * G, 30); // does not fit beside them: a second page
        Assert.Equal((2, a.Page), (packer.PageCount, b.Page));
        Assert.NotEqual(a.Page, c.Page);

        packer.Free(a);
        Assert.False(_made[0].Released);
        packer.Free(b);
        packer.Free(b); // freeing twice changes nothing
        Assert.True(_made[0].Released);
        Assert.False(_made[1].Released);
        Assert.Equal(1, packer.PageCount);

        packer.Clear();
        Assert.True(_made[1].Released);
        Assert.Equal(0, packer.PageCount);
    }

    [Fact]
    public void After_sealing_new_sprites_go_on_new_pages_and_the_old_ones_go_with_their_sprites()
    {
        var packer = Packer(256);
        var old1 = packer.Place(10, 10);
        var old2 = packer.Place(10, 10);

        // The first page still has plenty of room, so only sealing can send new1 and new2 to
        // _made[1].
        packer.Seal(); // a new raster scale: everything is made again
        var new1 = packer.Place(20, 20);
        packer.Free(old1);
        var new2 = packer.Place(20, 20); // not into the hole old1 left
        Assert.All(new[] { new1, new2 }, r => Assert.Same(_made[1], r.Page));

        packer.Free(old2);
        Assert.True(_made[0].Released);
        Assert.Equal(1, packer.PageCount);
    }

    [Theory]
    [InlineData(60, 60, true)]
    [InlineData(61, 60, false)] // the gutter no longer fits
    [InlineData(0, 10, false)]
    public void A_sprite_fits_a_page_only_with_its_gutter(int width, int height, bool fits)
    {
        var packer = Packer(64);
        Assert.Equal(fits, packer.Fits(width, height));
        if (!fits) Assert.Throws<ArgumentException>(() => packer.Place(width, height));
    }
}
