using System.Collections.Concurrent;
using Emberwake.Engine;
using Microsoft.Xna.Framework.Graphics;
using EngineVector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The game's textures, found by asset path ("ui/button", "monsters/Wolf_B"). Drawings are
/// rasterised on worker threads (or read from the raster cache) and made into textures on the
/// main thread a few milliseconds per frame; a frame never waits for a drawing. A sprite first
/// asked for while drawing is drawn as nothing until its texture is ready, a frame or two later;
/// scenes and the game ask ahead (<see cref="Prepare"/>) so that this is rare. Textures that no
/// live scene object refers to and that were not drawn for a while are released
/// (<see cref="TextureKeeper{TTexture}"/> has the rules). Sprites up to <see cref="MaxAtlasSide"/> on
/// a side share atlas pages (<see cref="AtlasPacker{TPage}"/>), so a frame draws from few
/// textures; larger pictures (full-screen backdrops) get a texture of their own.
/// </summary>
public sealed class ArtLibrary : ISpriteInfo, IArtPreloader, IDisposable
{
    private readonly ArtRasteriser _rasteriser;
    private readonly RasterCache _cache;
    private readonly Action<string> _log;
    private readonly TextureKeeper<SpriteTexture> _keeper;
    private AtlasPacker<Texture2D>? _atlas;
    private byte[] _padded = Array.Empty<byte>();
    private readonly ConcurrentDictionary<string, EngineVector2> _sizes = new();
    private GraphicsDevice? _device;
    private int _ownTextures;
    private long _ownTextureBytes;
    private bool _shippedReading;

    /// <param name="shippedRasters">Rasters made at build time, beside the game; null when none are shipped.</param>
    /// <param name="cacheFolder">Where rasterised drawings are kept between runs; null keeps none.</param>
    public ArtLibrary(string artRoot, Action<string> log, string? cacheFolder = null, string? shippedRasters = null)
    {
        _log = log;
        _rasteriser = new ArtRasteriser(artRoot, log);
        _cache = new RasterCache(shippedRasters, cacheFolder, log);
        _keeper = new TextureKeeper<SpriteTexture>(Rasterise, MakeTexture, Release, log);
    }

    /// <summary>Sprites larger than this on either side get a texture of their own.</summary>
    public const int MaxAtlasSide = 512;

    /// <summary>
    /// The side of an atlas page. A 2048 page halves the battle's draw calls again but costs the
    /// first screen 16 MB and a slower first frame (the software renderer clears the whole page);
    /// at 1024 the start stays within its memory aim and the frame costs the same within noise.
    /// </summary>
    public const int PageSize = 1024;

    /// <summary>
    /// A small white block on an atlas page, for plain rectangles: drawn from the same texture as
    /// the sprites around it, a solid rectangle does not cost a draw call of its own. The block is
    /// larger than the region drawn from it, so filtering samples white only.
    /// </summary>
    public SpriteTexture Pixel { get; private set; } = null!;

    /// <summary>
    /// Rows at the top of the first atlas page kept for the font's glyphs (see
    /// <see cref="GlyphPage"/>): texts drawn over sprites of that page then draw from the same
    /// texture, and a stack of buttons, labels and icons is not a draw call per layer.
    /// </summary>
    public const int GlyphRows = 256;

    /// <summary>The first atlas page, whose top <see cref="GlyphRows"/> rows are the glyphs'; null before <see cref="Attach"/>.</summary>
    public Texture2D? GlyphPage { get; private set; }

    /// <summary>
    /// Drawings are rasterised at the size they appear on screen (a 540 × 960 window shows the
    /// canvas at half size), in steps of a quarter, never above the drawing's own size.
    /// </summary>
    public float RasterScale => _keeper.RasterScale;

    /// <summary>The scene being loaded behind a progress bar: its sprites are in use though it is not live yet.</summary>
    public Scene? Loading
    {
        get => _keeper.Loading;
        set => _keeper.Loading = value;
    }

    /// <summary>The raster scale that suits a window of this size.</summary>
    public static float ScaleFor(int windowWidth, int windowHeight)
    {
        float screen = MathF.Min(windowWidth / (float)ScreenInfo.CanvasWidth, windowHeight / (float)ScreenInfo.CanvasHeight);
        return Math.Clamp(MathF.Ceiling(screen * 4f) / 4f, 0.25f, 1f);
    }

    /// <summary>
    /// Gives the library the device its textures live on; called once the window is up. What was
    /// asked for before (the first scene) is made into textures now, so the first frame has its art.
    /// </summary>
    public void Attach(GraphicsDevice device)
    {
        _device = device;
        _atlas = new AtlasPacker<Texture2D>(PageSize, () => new Texture2D(device, PageSize, PageSize), page => page.Dispose());
        // The first region placed is a full-width shelf at the top of the first page, kept for good.
        const int g = AtlasPacker<Texture2D>.Gutter;
        GlyphPage = _atlas.Place(PageSize - 2 * g, GlyphRows - 2 * g).Page;
        Pixel = MakePixel();
        _keeper.UploadAll();
        _cache.ForgetEarlyReads();
    }

    /// <summary>Changes the raster scale; only what is in use is rasterised again (see <see cref="TextureKeeper{TTexture}.SetRasterScale"/>).</summary>
    public void SetRasterScale(float scale, Scene? active = null)
    {
        // The scale set before anything is drawn is the start's: the first scene's shipped rasters are read at once.
        if (_device == null && !_shippedReading)
        {
            _shippedReading = true;
            _cache.StartReadingShipped(scale);
        }
        if (scale != _keeper.RasterScale && _atlas != null)
        {
            // Everything is rasterised again at the new scale: the new pictures go onto new pages,
            // and the old pages go away as their sprites are replaced.
            _atlas.Seal();
            SpriteTexture oldPixel = Pixel;
            Pixel = MakePixel();
            Release(oldPixel);
        }
        _keeper.SetRasterScale(scale, active);
    }

    /// <summary>Starts rasterising sprites on worker threads; they become textures over the next frames.</summary>
    public void Prepare(IEnumerable<string> sprites) => _keeper.Prepare(sprites);

    /// <summary>Once per frame, before the scene runs: makes finished textures within the budget and releases what is out of use.</summary>
    public int Tick(TimeSpan uploadBudget, Scene? active)
    {
        int pending = _device == null ? _keeper.PendingCount : _keeper.Tick(uploadBudget, active);
        TrimAfterRasterising(pending);
        return pending;
    }

    /// <summary>Once drawings stop coming, and their files have had time to be written, after this long.</summary>
    private static readonly TimeSpan TrimAfter = TimeSpan.FromSeconds(3);
    private readonly System.Diagnostics.Stopwatch _sinceRasterising = new();

    /// <summary>
    /// A burst of drawings (a new stage's art, say) leaves garbage behind: the parsed drawings in
    /// the youngest generation, which a running battle allocates too little to collect for many
    /// minutes, so every burst touched fresh memory; and freed native memory in the heaps the C
    /// library keeps per worker thread. A few seconds after the last drawing of a burst the
    /// youngest generation is collected (about a millisecond, on this frame) and the native heap
    /// trimmed (on a worker).
    /// </summary>
    private void TrimAfterRasterising(int pending)
    {
        if (pending > 0)
        {
            _sinceRasterising.Restart();
            return;
        }
        bool afterBurst = _sinceRasterising.IsRunning && _sinceRasterising.Elapsed >= TrimAfter;
        // Between bursts too, now and then: the window system and the driver free native memory
        // as the window changes, and the fight's few allocations creep into fresh pages.
        if (!afterBurst && _sinceTrim.Elapsed < TrimEvery) return;
        _sinceRasterising.Reset();
        _sinceTrim.Restart();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Hosting.NativeHeap.TrimSoon();
    }

    /// <summary>The longest the youngest generation and the native heap go untrimmed.</summary>
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(60);
    private readonly System.Diagnostics.Stopwatch _sinceTrim = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Makes textures of finished rasters until the time budget is spent; returns how many are still pending.</summary>
    public int UploadPrepared(TimeSpan budget) => _device == null ? _keeper.PendingCount : _keeper.UploadFinished(budget);

    /// <summary>The picture of a sprite; null while it is being prepared or when the art is missing.</summary>
    public SpriteTexture? Get(string sprite) => _keeper.Get(sprite);

    /// <summary>True once the sprite has a texture (or is known to have no drawing).</summary>
    public bool IsLoaded(string sprite) => _keeper.IsLoaded(sprite);

    public bool IsReady(string sprite) => _keeper.IsLoaded(sprite);

    /// <summary>The 9-slice border in the drawing's own pixels (canvas units), or 0 when the sprite is not sliced.</summary>
    public int SliceBorder(string sprite) => _rasteriser.SliceBorder(sprite);

    /// <summary>The drawing's own size in canvas units, known before its texture is made.</summary>
    public EngineVector2 GetSize(string sprite) =>
        _sizes.TryGetValue(sprite, out EngineVector2 size) ? size : _sizes.GetOrAdd(sprite, s => _rasteriser.NativeSize(s) ?? new EngineVector2(100, 100));

    /// <summary>Rasterises to premultiplied RGBA pixels, through the raster cache; safe to call from worker threads.</summary>
    public Raster? Rasterise(string sprite, float scale)
    {
        try
        {
            ArtSource source = _rasteriser.Resolve(sprite);
            Raster? raster;
            if (source.SvgText != null) raster = CachedOrRasterised(source.SvgText, scale);
            else if (source.PngPath != null) raster = ArtRasteriser.RasterisePng(source.PngPath);
            else
            {
                _log($"Missing art '{sprite}'.");
                return null;
            }
            // Found here, on the worker, so that the upload on the main thread only copies.
            _ = raster?.Content;
            return raster;
        }
        catch (Exception e)
        {
            _log($"Art '{sprite}' could not be drawn: {e.Message}");
        }
        return null;
    }

    private Raster? CachedOrRasterised(string svgText, float scale)
    {
        string file = RasterCache.FileName(svgText, scale);
        if (_cache.TryRead(file) is { } cached) return cached;
        Raster? raster = ArtRasteriser.RasteriseSvg(svgText, scale);
        // Writing the file takes longer than the picture is needed in; it is needed now, the file later.
        if (raster != null)
        {
            raster.Retain(); // the texture is made before the file is written, and either may come first
            Task.Run(() =>
            {
                try
                {
                    _cache.TryStore(file, raster);
                }
                finally
                {
                    raster.Release();
                }
            });
        }
        return raster;
    }

    private SpriteTexture MakeTexture(string sprite, Raster raster)
    {
        GraphicsDevice device = _device ?? throw new InvalidOperationException("No graphics device yet.");
        _sizes[sprite] = raster.NativeSize;
        if (raster.Width > MaxAtlasSide || raster.Height > MaxAtlasSide || !_atlas!.Fits(raster.Width, raster.Height))
        {
            var texture = new Texture2D(device, raster.Width, raster.Height);
            texture.SetData(raster.Pixels, 0, raster.ByteCount);
            _ownTextures++;
            _ownTextureBytes += raster.ByteCount;
            return new SpriteTexture(texture, new XnaRectangle(0, 0, raster.Width, raster.Height), null);
        }
        // A sliced picture is cut by its own edges, so it keeps its margins.
        if (_rasteriser.SliceBorder(sprite) > 0) return Place(raster.Width, raster.Height, raster.Pixels);
        (int x, int y, int w, int h) = KeptPart(raster.Width, raster.Height, raster.Content);
        SpriteTexture kept = Place(raster.Width, raster.Height, raster.Pixels, x, y, w, h);
        return new SpriteTexture(kept.Texture, new XnaRectangle(kept.Source.X - x, kept.Source.Y - y, raster.Width, raster.Height), kept.Source, kept.Region);
    }

    /// <summary>
    /// The part of a picture that goes onto a page, from the box of its shown pixels. A page is cut
    /// into shelves by height, and a shelf takes pictures a little less tall than itself: a picture
    /// trimmed by a sliver would only open a shelf of its own, so it keeps its whole size, and a
    /// trimmed part is made taller to a multiple of 8 rows (transparent rows, within the picture)
    /// so that trimmed pictures share shelves.
    /// </summary>
    internal static (int X, int Y, int Width, int Height) KeptPart(int width, int height, (int X, int Y, int Width, int Height) content)
    {
        if ((long)content.Width * content.Height * 20 > (long)width * height * 17) return (0, 0, width, height);
        int rows = Math.Min(height, (content.Height + 7) / 8 * 8);
        return (content.X, Math.Min(content.Y, height - rows), content.Width, rows);
    }

    /// <summary>Puts pixels on an atlas page with their edges extruded into the gutter, in one upload.</summary>
    private SpriteTexture Place(int width, int height, byte[] pixels) => Place(width, height, pixels, 0, 0, width, height);

    /// <summary>Puts a part of a picture <paramref name="pictureWidth"/> wide on an atlas page, as <see cref="Place(int, int, byte[])"/>.</summary>
    private SpriteTexture Place(int pictureWidth, int pictureHeight, byte[] pixels, int x, int y, int width, int height)
    {
        AtlasRegion<Texture2D> region = _atlas!.Place(width, height);
        const int g = AtlasPacker<Texture2D>.Gutter;
        int bytes = (width + 2 * g) * (height + 2 * g) * 4;
        if (_padded.Length < bytes) _padded = new byte[Math.Max(bytes, _padded.Length * 2)];
        AtlasPacker<Texture2D>.CopyWithGutter(pixels.AsSpan(0, pictureWidth * pictureHeight * 4), pictureWidth, x, y, width, height, _padded);
        region.Page.SetData(0, new XnaRectangle(region.X - g, region.Y - g, width + 2 * g, height + 2 * g), _padded, 0, bytes);
        return new SpriteTexture(region.Page, new XnaRectangle(region.X, region.Y, width, height), region);
    }

    private SpriteTexture MakePixel()
    {
        const int side = 4;
        var white = new byte[side * side * 4];
        Array.Fill(white, (byte)255);
        SpriteTexture block = Place(side, side, white);
        // The middle of the block: even stretched over the whole screen, every sample is white.
        return new SpriteTexture(block.Texture, new XnaRectangle(block.Source.X + 1, block.Source.Y + 1, side - 2, side - 2), block.Region);
    }

    private void Release(SpriteTexture sprite)
    {
        if (sprite.Region != null)
        {
            _atlas!.Free(sprite.Region);
            return;
        }
        _ownTextureBytes -= (long)sprite.Texture.Width * sprite.Texture.Height * 4;
        sprite.Texture.Dispose();
        _ownTextures--;
    }

    /// <summary>Bytes of pixels the textures alive hold: the atlas pages and the pictures with a texture of their own.</summary>
    public long TextureBytes => (long)(_atlas?.PageCount ?? 0) * PageSize * PageSize * 4 + _ownTextureBytes;

    public void Dispose()
    {
        int alive = _keeper.TextureCount;
        _log($"Art: {_keeper.MadeCount} sprites made, {_keeper.LateCount} drawn late, {_keeper.ReleasedCount} released, {alive} alive at the end"
            + $" ({alive - _ownTextures} on {_atlas?.PageCount ?? 0} atlas pages {_atlas?.Filled ?? 0:P0} filled, {_ownTextures} of their own); {_atlas?.PagesMade ?? 0} pages made, at most {_atlas?.PeakPages ?? 0} at once.");
        _keeper.Clear();
        _atlas?.Clear();
    }
}
