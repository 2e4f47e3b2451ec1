using System.Diagnostics;
using Emberwake.Engine;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Decides when a sprite's texture is made and when it is released. Rasters are made by workers;
/// textures are made from them on the main thread within a time budget per frame, so a frame never
/// waits for a drawing: a sprite first asked for while drawing has no texture (draws as nothing)
/// until its raster is ready a frame or two later. A texture is released when no object of the live
/// (or loading) scene refers to it and it was not drawn for <see cref="KeepUnused"/>; one asked for
/// ahead is kept <see cref="KeepPrepared"/> until it is first drawn. Main thread only, apart from
/// the rasterising it starts.
/// </summary>
/// <typeparam name="TTexture">The texture type (a MonoGame texture in the game, a stand-in in tests).</typeparam>
public sealed class TextureKeeper<TTexture> where TTexture : class
{
    /// <summary>A texture nothing refers to is released this long after it was last drawn.</summary>
    public static readonly TimeSpan KeepUnused = TimeSpan.FromSeconds(10);

    /// <summary>A sprite asked for ahead is kept this long after it was made while nothing has drawn it yet.</summary>
    public static readonly TimeSpan KeepPrepared = TimeSpan.FromSeconds(60);

    /// <summary>How often the live scene is walked to find textures out of use.</summary>
    public static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(2);

    private readonly Func<string, float, Raster?> _rasterise;
    private readonly Func<string, Raster, TTexture> _make;
    private readonly Action<TTexture> _release;
    private readonly Func<Func<Raster?>, Task<Raster?>> _startWork;
    private readonly Func<TimeSpan> _clock;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Entry> _entries = new();
    private readonly Dictionary<string, Pending> _pending = new();
    private readonly HashSet<string> _inUse = new();
    private readonly List<string> _released = new();
    private TimeSpan _now, _lastSweep;

    /// <param name="rasterise">Makes a sprite's pixels at a scale; runs on workers; null when the art is missing.</param>
    /// <param name="make">Makes a texture of a raster; main thread.</param>
    /// <param name="release">Frees a texture; main thread.</param>
    /// <param name="startWork">Runs rasterising off the main thread; the thread pool when null.</param>
    /// <param name="clock">Time since the start; a stopwatch when null.</param>
    public TextureKeeper(Func<string, float, Raster?> rasterise, Func<string, Raster, TTexture> make, Action<TTexture> release,
        Action<string> log, Func<Func<Raster?>, Task<Raster?>>? startWork = null, Func<TimeSpan>? clock = null)
    {
        _rasterise = rasterise;
        _make = make;
        _release = release;
        _log = log;
        _startWork = startWork ?? (work => Task.Run(work));
        if (clock == null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed;
        }
        _clock = clock;
    }

    /// <summary>The scale new rasters are made at.</summary>
    public float RasterScale { get; private set; } = 1f;

    /// <summary>The scene being loaded behind a progress bar: its sprites are in use though it is not live yet.</summary>
    public Scene? Loading { get; set; }

    /// <summary>Textures alive now.</summary>
    public int TextureCount
    {
        get
        {
            int n = 0;
            foreach (Entry e in _entries.Values)
                if (e.Texture != null) n++;
            return n;
        }
    }

    /// <summary>Textures made since the start (again after a release or a new raster scale).</summary>
    public int MadeCount { get; private set; }

    /// <summary>Sprites that were not ready when first drawn (each drew as nothing for a frame or more).</summary>
    public int LateCount { get; private set; }

    /// <summary>Textures released because nothing used them.</summary>
    public int ReleasedCount { get; private set; }

    /// <summary>Sprites being rasterised.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>True once the sprite has a texture (or is known to have no drawing).</summary>
    public bool IsLoaded(string sprite) => _entries.ContainsKey(sprite);

    /// <summary>Starts rasterising sprites; they become textures over the next frames.</summary>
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

    /// <summary>The texture of a sprite; null while it is being prepared or when the art is missing.</summary>
    public TTexture? Get(string sprite)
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

    /// <summary>
    /// Once per frame, before the scene runs: makes textures of finished rasters until the time
    /// budget is spent, and every <see cref="SweepEvery"/> releases what is out of use. Returns how
    /// many sprites are still being rasterised.
    /// </summary>
    public int Tick(TimeSpan uploadBudget, Scene? active)
    {
        _now = _clock();
        int pending = UploadFinished(uploadBudget);
        if (_now - _lastSweep >= SweepEvery) Sweep(active);
        return pending;
    }

    /// <summary>Makes textures of finished rasters until the time budget is spent; returns how many are still pending.</summary>
    public int UploadFinished(TimeSpan budget)
    {
        if (_pending.Count == 0) return 0;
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

    /// <summary>Waits for everything asked for so far and makes its textures: the first frame has its art.</summary>
    public void UploadAll()
    {
        foreach (var (sprite, pending) in _pending) Upload(sprite, pending, pending.Work.GetAwaiter().GetResult());
        _pending.Clear();
    }

    /// <summary>
    /// Changes the raster scale (a window grown larger needs sharper textures). Only what is in use
    /// is rasterised again; the textures already made are drawn until their replacements are
    /// ready, and the rest is released.
    /// </summary>
    public void SetRasterScale(float scale, Scene? active)
    {
        if (scale == RasterScale) return;
        RasterScale = scale;
        if (_entries.Count == 0 && _pending.Count == 0) return;
        _now = _clock();
        Sweep(active);
        foreach (var (sprite, entry) in _entries)
            if (entry.Texture != null) Start(sprite, prepared: false);
        foreach (var (sprite, pending) in _pending.ToList())
            if (pending.Scale != scale) Start(sprite, pending.Prepared);
    }

    /// <summary>Releases every texture.</summary>
    public void Clear()
    {
        foreach (Entry e in _entries.Values)
            if (e.Texture != null) _release(e.Texture);
        _entries.Clear();
    }

    private void Start(string sprite, bool prepared)
    {
        float scale = RasterScale;
        _pending[sprite] = new Pending(_startWork(() => _rasterise(sprite, scale)), scale, prepared);
    }

    private void Upload(string sprite, Pending pending, Raster? raster)
    {
        _entries.TryGetValue(sprite, out Entry? entry);
        // A raster of a scale given up meanwhile is not worth a texture if one is already drawn;
        // a drawing that fails at a new scale keeps its old texture rather than being tried every frame.
        if (entry?.Texture != null && (raster == null || pending.Scale != RasterScale))
        {
            if (raster == null) entry.Scale = pending.Scale;
            raster?.Release();
            return;
        }
        TTexture? texture = null;
        if (raster != null)
        {
            try
            {
                texture = _make(sprite, raster);
            }
            finally
            {
                raster.Release(); // the texture holds its own copy
            }
            MadeCount++;
        }
        if (entry?.Texture != null) _release(entry.Texture);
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
            _release(_entries[sprite].Texture!);
            _entries.Remove(sprite);
            ReleasedCount++;
        }
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    private sealed class Entry(TTexture? texture, float scale)
    {
        public TTexture? Texture { get; } = texture;

        /// <summary>The raster scale this texture was made at (or last tried at).</summary>
        public float Scale { get; set; } = scale;

        public TimeSpan LastUsed { get; set; }
    }

    private sealed record Pending(Task<Raster?> Work, float Scale, bool Prepared);
}
