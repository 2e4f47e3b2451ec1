using System.Collections.Concurrent;
using System.Diagnostics;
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
/// live scene object refers to and that were not drawn for a while are released.
/// </summary>
public sealed class ArtLibrary : ISpriteInfo, IArtPreloader, IDisposable
{
    /// <summary>A texture nothing refers to is released this long after it was last drawn.</summary>
    public static readonly TimeSpan KeepUnused = TimeSpan.FromSeconds(10);

    /// <summary>A sprite asked for ahead is kept this long after it was made while nothing has drawn it yet.</summary>
    public static readonly TimeSpan KeepPrepared = TimeSpan.FromSeconds(60);

    /// <summary>How often the live scene is walked to find textures out of use.</summary>
    private static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(2);

    private readonly ArtRasteriser _rasteriser;
    private readonly RasterCache _cache;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Entry> _entries = new();
    private readonly Dictionary<string, Pending> _pending = new();
    private readonly ConcurrentDictionary<string, EngineVector2> _sizes = new();
    private readonly HashSet<string> _inUse = new();
    private readonly List<string> _released = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _now, _lastSweep;
    private GraphicsDevice? _device;

    /// <param name="shippedRasters">Rasters made at build time, beside the game; null when none are shipped.</param>
    /// <param name="cacheFolder">Where rasterised drawings are kept between runs; null keeps none.</param>
    public ArtLibrary(string artRoot, Action<string> log, string? cacheFolder = null, string? shippedRasters = null)
    {
        _log = log;
        _rasteriser = new ArtRasteriser(artRoot, log);
        _cache = new RasterCache(shippedRasters, cacheFolder, log);
    }

    /// <summary>A white pixel, for plain rectangles.</summary>
    public Texture2D Pixel { get; private set; } = null!;

    /// <summary>
    /// Drawings are rasterised at the size they appear on screen (a 540 × 960 window shows the
    /// canvas at half size), in steps of a quarter, never above the drawing's own size.
    /// </summary>
    public float RasterScale { get; private set; } = 1f;

    /// <summary>Textures alive now; for diagnostics and the benchmark.</summary>
    public int TextureCount => _entries.Count(e => e.Value.Texture != null);

    /// <summary>Sprites that were not ready when first drawn (each drew as nothing for a frame or more).</summary>
    public int LateCount { get; private set; }

    /// <summary>Textures made since the start (again after a release or a new raster scale).</summary>
    public int MadeCount { get; private set; }

    /// <summary>Textures released because nothing used them.</summary>
    public int ReleasedCount { get; private set; }

    /// <summary>The scene being loaded behind a progress bar: its sprites are in use though it is not live yet.</summary>
    public Scene? Loading { get; set; }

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
        foreach (var (sprite, pending) in _pending) Upload(sprite, pending, pending.Work.GetAwaiter().GetResult());
        _pending.Clear();
    }

    /// <summary>
    /// Changes the raster scale (a window grown larger needs sharper textures). Only what is in use
    /// is rasterised again; the textures already made keep being drawn until their sharper versions
    /// are ready, and the rest is released.
    /// </summary>
    public void SetRasterScale(float scale, Scene? active = null)
    {
        if (scale == RasterScale) return;
        RasterScale = scale;
        if (_entries.Count == 0 && _pending.Count == 0) return;
        Sweep(active);
        foreach (var (sprite, entry) in _entries)
            if (entry.Texture != null) Start(sprite, prepared: false);
        foreach (var (sprite, pending) in _pending.ToList())
            if (pending.Scale != scale) Start(sprite, pending.Prepared);
    }

    /// <summary>Starts rasterising sprites on worker threads; they become textures over the next frames.</summary>
    public void Prepare(IEnumerable<string> sprites)
    {
        foreach (string sprite in sprites)
        {
            if (_entries.TryGetValue(sprite, out Entry? entry) && (entry.Texture == null || entry.Scale == RasterScale))
            {
                entry.LastUsed = Max(entry.LastUsed, _now + KeepPrepared - KeepUnused);
                continue;
            }
            if (_pending.TryGetValue(sprite, out Pending? pending) && pending.Scale == RasterScale)
                _pending[sprite] = pending with { Prepared = true };
            else
                Start(sprite, prepared: true);
        }
    }

    /// <summary>
    /// Once per frame, before the scene runs: makes textures of finished rasters until the time
    /// budget is spent, and now and then releases what is out of use. Returns how many are pending.
    /// </summary>
    public int Tick(TimeSpan uploadBudget, Scene? active)
    {
        _now = _clock.Elapsed;
        int pending = UploadPrepared(uploadBudget);
        if (_now - _lastSweep >= SweepEvery) Sweep(active);
        return pending;
    }

    /// <summary>Makes textures of finished rasters until the time budget is spent; returns how many are still pending.</summary>
    public int UploadPrepared(TimeSpan budget)
    {
        if (_pending.Count == 0 || _device == null) return _pending.Count;
        long start = Stopwatch.GetTimestamp();
        foreach (var (sprite, pending) in _pending)
        {
            if (Stopwatch.GetElapsedTime(start) > budget) break;
            if (!pending.Work.IsCompleted) continue;
            _pending.Remove(sprite); // removing while enumerating a Dictionary is allowed
            Upload(sprite, pending, pending.Work.Result);
        }
        return _pending.Count;
    }

    /// <summary>The texture of a sprite; null while it is being prepared or when the art is missing.</summary>
    public Texture2D? Get(string sprite)
    {
        if (_entries.TryGetValue(sprite, out Entry? entry))
        {
            entry.LastUsed = _now; // once drawn, a prepared sprite is kept like any other
            // A texture of another scale is drawn until its replacement is ready.
            if (entry.Texture != null && entry.Scale != RasterScale && !_pending.ContainsKey(sprite)) Start(sprite, false);
            return entry.Texture;
        }
        if (!_pending.ContainsKey(sprite))
        {
            LateCount++;
            // Not an error, but each one is a frame or two without a picture: the scene should ask ahead.
            if (LateCount <= 20) _log($"Art '{sprite}' was first asked for while drawing; it shows once rasterised.");
            Start(sprite, prepared: false);
        }
        return null;
    }

    /// <summary>True once the sprite has a texture (or is known to have no drawing).</summary>
    public bool IsLoaded(string sprite) => _entries.ContainsKey(sprite);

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

    private void Start(string sprite, bool prepared)
    {
        float scale = RasterScale;
        _pending[sprite] = new Pending(Task.Run(() => Rasterise(sprite, scale)), scale, prepared);
    }

    private void Upload(string sprite, Pending pending, Raster? raster)
    {
        _entries.TryGetValue(sprite, out Entry? entry);
        // A raster of a scale given up meanwhile is not worth a texture if one is already drawn;
        // a drawing that fails at a new scale keeps its old texture rather than being tried every frame.
        if (entry?.Texture != null && (raster == null || pending.Scale != RasterScale))
        {
            if (raster == null) entry.Scale = pending.Scale;
            return;
        }
        Texture2D? texture = null;
        if (raster != null)
        {
            texture = new Texture2D(_device ?? throw new InvalidOperationException("No graphics device yet."), raster.Width, raster.Height);
            texture.SetData(raster.Pixels);
            MadeCount++;
            _sizes[sprite] = raster.NativeSize;
        }
        entry?.Texture?.Dispose();
        TimeSpan keep = pending.Prepared ? _now + KeepPrepared - KeepUnused : _now;
        _entries[sprite] = new Entry(texture, pending.Scale) { LastUsed = Max(keep, entry?.LastUsed ?? TimeSpan.Zero) };
    }

    /// <summary>Releases the textures that no live or loading scene object refers to and that were not used for a while.</summary>
    private void Sweep(Scene? active)
    {
        _lastSweep = _now;
        _inUse.Clear();
        if (active != null) SceneSprites.AddTo(active, _inUse);
        if (Loading is { } loading)
        {
            if (loading.IsLive) Loading = null; // live now, so it is the active scene
            else SceneSprites.AddTo(loading, _inUse);
        }
        _released.Clear();
        foreach (var (sprite, entry) in _entries)
        {
            if (entry.Texture == null || _inUse.Contains(sprite)) continue;
            if (_now - entry.LastUsed >= KeepUnused) _released.Add(sprite);
        }
        foreach (string sprite in _released)
        {
            _entries[sprite].Texture!.Dispose();
            _entries.Remove(sprite);
            ReleasedCount++;
        }
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    public void Dispose()
    {
        _log($"Art: {MadeCount} textures made, {LateCount} drawn late, {ReleasedCount} released, {TextureCount} alive at the end.");
        foreach (Entry e in _entries.Values) e.Texture?.Dispose();
        _entries.Clear();
        Pixel?.Dispose();
    }

    private sealed class Entry(Texture2D? texture, float scale)
    {
        public Texture2D? Texture { get; } = texture;

        /// <summary>The raster scale this texture was made at (or last tried at).</summary>
        public float Scale { get; set; } = scale;

        public TimeSpan LastUsed { get; set; }
    }

    private sealed record Pending(Task<Raster?> Work, float Scale, bool Prepared);
}
