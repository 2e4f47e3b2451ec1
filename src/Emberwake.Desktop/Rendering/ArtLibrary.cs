using System.Collections.Concurrent;
using Emberwake.Engine;
using Microsoft.Xna.Framework.Graphics;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The game's textures, found by asset path ("ui/button", "monsters/Wolf_B"). Drawings are
/// rasterised on worker threads (or read from the raster cache) and made into textures on the
/// main thread a few milliseconds per frame; a frame never waits for a drawing. A sprite first
/// asked for while drawing is drawn as nothing until its texture is ready, a frame or two later;
/// scenes and the game ask ahead (<see cref="Prepare"/>) so that this is rare. Textures that no
/// live scene object refers to and that were not drawn for a while are released
/// (<see cref="TextureKeeper{TTexture}"/> has the rules).
/// </summary>
public sealed class ArtLibrary : ISpriteInfo, IArtPreloader, IDisposable
{
    private readonly ArtRasteriser _rasteriser;
    private readonly RasterCache _cache;
    private readonly Action<string> _log;
    private readonly TextureKeeper<Texture2D> _keeper;
    private readonly ConcurrentDictionary<string, EngineVector2> _sizes = new();
    private GraphicsDevice? _device;
    private bool _shippedReading;

    /// <param name="shippedRasters">Rasters made at build time, beside the game; null when none are shipped.</param>
    /// <param name="cacheFolder">Where rasterised drawings are kept between runs; null keeps none.</param>
    public ArtLibrary(string artRoot, Action<string> log, string? cacheFolder = null, string? shippedRasters = null)
    {
        _log = log;
        _rasteriser = new ArtRasteriser(artRoot, log);
        _cache = new RasterCache(shippedRasters, cacheFolder, log);
        _keeper = new TextureKeeper<Texture2D>(Rasterise, MakeTexture, t => t.Dispose(), log);
    }

    /// <summary>A white pixel, for plain rectangles.</summary>
    public Texture2D Pixel { get; private set; } = null!;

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
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Microsoft.Xna.Framework.Color.White });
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
        _keeper.SetRasterScale(scale, active);
    }

    /// <summary>Starts rasterising sprites on worker threads; they become textures over the next frames.</summary>
    public void Prepare(IEnumerable<string> sprites) => _keeper.Prepare(sprites);

    /// <summary>Once per frame, before the scene runs: makes finished textures within the budget and releases what is out of use.</summary>
    public int Tick(TimeSpan uploadBudget, Scene? active) => _device == null ? _keeper.PendingCount : _keeper.Tick(uploadBudget, active);

    /// <summary>Makes textures of finished rasters until the time budget is spent; returns how many are still pending.</summary>
    public int UploadPrepared(TimeSpan budget) => _device == null ? _keeper.PendingCount : _keeper.UploadFinished(budget);

    /// <summary>The texture of a sprite; null while it is being prepared or when the art is missing.</summary>
    public Texture2D? Get(string sprite) => _keeper.Get(sprite);

    /// <summary>True once the sprite has a texture (or is known to have no drawing).</summary>
    public bool IsLoaded(string sprite) => _keeper.IsLoaded(sprite);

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
            if (source.SvgText != null) return CachedOrRasterised(source.SvgText, scale);
            if (source.PngPath != null) return ArtRasteriser.RasterisePng(source.PngPath);
            _log($"Missing art '{sprite}'.");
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
        if (raster != null) Task.Run(() => _cache.TryStore(file, raster));
        return raster;
    }

    private Texture2D MakeTexture(string sprite, Raster raster)
    {
        var texture = new Texture2D(_device ?? throw new InvalidOperationException("No graphics device yet."), raster.Width, raster.Height);
        texture.SetData(raster.Pixels);
        _sizes[sprite] = raster.NativeSize;
        return texture;
    }

    public void Dispose()
    {
        _log($"Art: {_keeper.MadeCount} textures made, {_keeper.LateCount} drawn late, {_keeper.ReleasedCount} released, {_keeper.TextureCount} alive at the end.");
        _keeper.Clear();
        Pixel?.Dispose();
    }
}
