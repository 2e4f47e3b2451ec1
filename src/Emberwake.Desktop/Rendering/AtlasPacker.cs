namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Places sprites side by side on shared square pages, so that a frame of many small pictures
/// draws from a few textures: every texture change in a sprite batch is a draw call, and the
/// software renderer pays more for one than for hundreds of quads. A page is cut into shelves
/// (rows) as sprites come; a sprite goes onto the shelf whose height suits it best, or opens a
/// new shelf, or a new page. Each sprite gets a <see cref="Gutter"/> of its own edge pixels on
/// every side, so neither linear filtering nor a stretched slice edge ever samples a neighbour.
/// A freed region leaves a hole in its shelf that later sprites of that height may fill; a shelf
/// at the bottom of a page that empties is given back whole, and a page with nothing on it is
/// released at once. <see cref="Seal"/> closes the pages in use to newcomers (a new raster
/// scale), so they go away as their sprites are replaced. Knows nothing of the graphics API: a
/// page is whatever <c>makePage</c> makes. Main thread only.
/// </summary>
/// <typeparam name="TPage">The page type (a texture in the game, a stand-in in tests).</typeparam>
public sealed class AtlasPacker<TPage> where TPage : class
{
    /// <summary>Pixels of extruded edge around each sprite.</summary>
    public const int Gutter = 2;

    private readonly Func<TPage> _makePage;
    private readonly Action<TPage> _releasePage;
    private readonly List<Page> _pages = new();

    /// <param name="pageSize">The side of a square page in pixels.</param>
    /// <param name="makePage">Makes an empty page.</param>
    /// <param name="releasePage">Frees a page once nothing is placed on it.</param>
    public AtlasPacker(int pageSize, Func<TPage> makePage, Action<TPage> releasePage)
    {
        if (pageSize <= 2 * Gutter) throw new ArgumentOutOfRangeException(nameof(pageSize));
        PageSize = pageSize;
        _makePage = makePage;
        _releasePage = releasePage;
    }

    public int PageSize { get; }

    /// <summary>Pages alive now.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Pages made since the start.</summary>
    public int PagesMade { get; private set; }

    /// <summary>The most pages alive at once.</summary>
    public int PeakPages { get; private set; }

    /// <summary>Regions placed and not yet freed.</summary>
    public int RegionCount
    {
        get
        {
            int n = 0;
            foreach (Page page in _pages) n += page.Live;
            return n;
        }
    }

    /// <summary>How much of the live pages' area the placed regions and their gutters cover, 0 to 1.</summary>
    public float Filled
    {
        get
        {
            long used = 0;
            foreach (Page page in _pages) used += page.Area;
            return _pages.Count == 0 ? 0f : used / ((float)PageSize * PageSize * _pages.Count);
        }
    }

    /// <summary>True when a sprite of this size fits a page with its gutter.</summary>
    public bool Fits(int width, int height) =>
        width > 0 && height > 0 && width + 2 * Gutter <= PageSize && height + 2 * Gutter <= PageSize;

    /// <summary>Finds room for a sprite of this size (gutter added around it), on a new page if need be.</summary>
    public AtlasRegion<TPage> Place(int width, int height)
    {
        if (!Fits(width, height)) throw new ArgumentException($"A {width} × {height} sprite does not fit a {PageSize} page.");
        int w = width + 2 * Gutter, h = height + 2 * Gutter;

        // The open shelf that wastes the least height, if it wastes little; otherwise a new shelf
        // where there is room for one; only when no page has room, any shelf tall enough.
        Shelf? best = null;
        int bestX = 0;
        foreach (Page page in _pages)
        {
            if (page.Sealed) continue;
            foreach (Shelf shelf in page.Shelves)
            {
                if (shelf.Height < h || (best != null && shelf.Height >= best.Height)) continue;
                int x = shelf.FindSpan(w);
                if (x < 0) continue;
                best = shelf;
                bestX = x;
            }
        }
        if (best == null || best.Height > h + Math.Max(8, h / 4))
        {
            foreach (Page page in _pages)
            {
                if (page.Sealed || page.Bottom + h > PageSize) continue;
                best = page.AddShelf(h, PageSize);
                bestX = 0;
                break;
            }
        }
        if (best == null)
        {
            var page = new Page(_makePage());
            _pages.Add(page);
            PagesMade++;
            PeakPages = Math.Max(PeakPages, _pages.Count);
            best = page.AddShelf(h, PageSize);
            bestX = 0;
        }
        best.Take(bestX, w);
        best.Page.Live++;
        best.Page.Area += (long)w * h;
        return new AtlasRegion<TPage>(best.Page.Texture, bestX + Gutter, best.Y + Gutter, width, height, best);
    }

    /// <summary>Gives a region back; its page is released when nothing is left on it.</summary>
    public void Free(AtlasRegion<TPage> region)
    {
        if (region.Shelf is not Shelf shelf || region.Freed) return;
        region.Freed = true;
        Page page = shelf.Page;
        shelf.Give(region.X - Gutter, region.Width + 2 * Gutter);
        page.Area -= (long)(region.Width + 2 * Gutter) * (region.Height + 2 * Gutter);
        page.DropEmptyBottomShelves();
        if (--page.Live > 0) return;
        _pages.Remove(page);
        _releasePage(page.Texture);
    }

    /// <summary>No new sprite goes onto the pages alive now; each is released when its last sprite is freed.</summary>
    public void Seal()
    {
        foreach (Page page in _pages) page.Sealed = true;
    }

    /// <summary>Releases every page.</summary>
    public void Clear()
    {
        foreach (Page page in _pages) _releasePage(page.Texture);
        _pages.Clear();
    }

    /// <summary>
    /// Copies a sprite's RGBA pixels into a buffer <see cref="Gutter"/> pixels larger on every side,
    /// the gutter repeating the sprite's edge pixels outwards (the corners its corner pixels).
    /// </summary>
    public static void CopyWithGutter(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> padded) =>
        CopyWithGutter(pixels, width, 0, 0, width, height, padded);

    /// <summary>
    /// As <see cref="CopyWithGutter(ReadOnlySpan{byte}, int, int, Span{byte})"/> for the part of a
    /// picture <paramref name="pictureWidth"/> pixels wide that starts at (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public static void CopyWithGutter(ReadOnlySpan<byte> pixels, int pictureWidth, int x, int y, int width, int height, Span<byte> padded)
    {
        const int g = Gutter;
        int stride = pictureWidth * 4, row = width * 4, paddedRow = (width + 2 * g) * 4;
        if (x < 0 || y < 0 || x + width > pictureWidth || pixels.Length < stride * (y + height) || padded.Length < paddedRow * (height + 2 * g))
            throw new ArgumentException("The buffers are smaller than the sizes given.");
        for (int r = 0; r < height; r++)
        {
            Span<byte> line = padded.Slice((r + g) * paddedRow, paddedRow);
            ReadOnlySpan<byte> source = pixels.Slice((y + r) * stride + x * 4, row);
            source.CopyTo(line.Slice(g * 4));
            for (int k = 0; k < g; k++)
            {
                source[..4].CopyTo(line.Slice(k * 4));
                source.Slice(row - 4, 4).CopyTo(line.Slice((g + width + k) * 4));
            }
        }
        Span<byte> first = padded.Slice(g * paddedRow, paddedRow), last = padded.Slice((g + height - 1) * paddedRow, paddedRow);
        for (int k = 0; k < g; k++)
        {
            first.CopyTo(padded.Slice(k * paddedRow, paddedRow));
            last.CopyTo(padded.Slice((g + height + k) * paddedRow, paddedRow));
        }
    }

    private sealed class Page(TPage texture)
    {
        public TPage Texture { get; } = texture;
        public List<Shelf> Shelves { get; } = new();
        public int Bottom;
        public int Live;
        public long Area;
        public bool Sealed;

        public Shelf AddShelf(int height, int pageSize)
        {
            var shelf = new Shelf(this, Bottom, height, pageSize);
            Shelves.Add(shelf);
            Bottom += height;
            return shelf;
        }

        /// <summary>Empty shelves at the bottom go, so a later row of another height can use the space.</summary>
        public void DropEmptyBottomShelves()
        {
            while (Shelves.Count > 0 && Shelves[^1].IsEmpty)
            {
                Bottom -= Shelves[^1].Height;
                Shelves.RemoveAt(Shelves.Count - 1);
            }
        }
    }

    /// <summary>A row of a page; what is free on it is kept as sorted, merged spans.</summary>
    private sealed class Shelf
    {
        private readonly List<(int X, int Width)> _free = new();
        private readonly int _width;

        public Shelf(Page page, int y, int height, int width)
        {
            Page = page;
            Y = y;
            Height = height;
            _width = width;
            _free.Add((0, width));
        }

        public Page Page { get; }
        public int Y { get; }
        public int Height { get; }
        public bool IsEmpty => _free.Count == 1 && _free[0].Width == _width;

        /// <summary>The left of the first free span this wide, or -1.</summary>
        public int FindSpan(int width)
        {
            foreach (var (x, w) in _free)
                if (w >= width) return x;
            return -1;
        }

        public void Take(int x, int width)
        {
            int i = 0;
            while (_free[i].X != x) i++;
            var span = _free[i];
            if (span.Width == width) _free.RemoveAt(i);
            else _free[i] = (x + width, span.Width - width);
        }

        public void Give(int x, int width)
        {
            int i = 0;
            while (i < _free.Count && _free[i].X < x) i++;
            _free.Insert(i, (x, width));
            if (i + 1 < _free.Count && _free[i].X + _free[i].Width == _free[i + 1].X)
            {
                _free[i] = (x, _free[i].Width + _free[i + 1].Width);
                _free.RemoveAt(i + 1);
            }
            if (i > 0 && _free[i - 1].X + _free[i - 1].Width == _free[i].X)
            {
                _free[i - 1] = (_free[i - 1].X, _free[i - 1].Width + _free[i].Width);
                _free.RemoveAt(i);
            }
        }
    }
}

/// <summary>Where a sprite's pixels are on a page (its gutter lies outside this rectangle).</summary>
public sealed class AtlasRegion<TPage> where TPage : class
{
    internal AtlasRegion(TPage page, int x, int y, int width, int height, object shelf)
    {
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Shelf = shelf;
    }

    public TPage Page { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    internal object Shelf { get; }
    internal bool Freed { get; set; }
}
