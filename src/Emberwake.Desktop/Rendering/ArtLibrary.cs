using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The game's art, found by asset path ("ui/button", "monsters/Wolf_B"): SVG or PNG files under
/// assets/art, rasterised once into textures. Monster variants are their family's drawing with the
/// colours of palettes.json swapped in; 9-slice borders come from ui/slices.json. Rasterising needs
/// no graphics device, so a scene's art can be prepared on worker threads while the window opens;
/// textures are made on the main thread once the device is there.
/// </summary>
public sealed partial class ArtLibrary : Emberwake.Engine.ISpriteInfo, IDisposable
{
    private readonly string _root;
    private GraphicsDevice? _device;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Texture2D?> _textures = new();
    private readonly ConcurrentDictionary<string, Task<Raster?>> _prepared = new();
    private readonly ConcurrentDictionary<string, EngineVector2> _sizes = new();
    private readonly Dictionary<string, int> _slices;
    private readonly Dictionary<string, Palette> _palettes;

    private readonly string? _cacheFolder;

    /// <param name="cacheFolder">Where rasterised drawings are kept between runs; null keeps none.</param>
    public ArtLibrary(string artRoot, Action<string> log, string? cacheFolder = null)
    {
        _root = artRoot;
        _log = log;
        _cacheFolder = cacheFolder;
        _slices = ReadJson<Dictionary<string, int>>(Path.Combine(artRoot, "ui", "slices.json")) ?? new();
        _palettes = ReadJson<Dictionary<string, Palette>>(Path.Combine(artRoot, "monsters", "palettes.json")) ?? new();
    }

    /// <summary>Gives the library the device its textures live on; called once the window is up.</summary>
    public void Attach(GraphicsDevice device)
    {
        _device = device;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A white pixel, for plain rectangles.</summary>
    public Texture2D Pixel { get; private set; } = null!;

    /// <summary>
    /// Drawings are rasterised at the size they appear on screen (a 540 × 960 window shows the
    /// canvas at half size), in steps of a quarter, never above the drawing's own size.
    /// </summary>
    public float RasterScale { get; private set; } = 1f;

    /// <summary>The raster scale that suits a window of this size.</summary>
    public static float ScaleFor(int windowWidth, int windowHeight)
    {
        float screen = MathF.Min(windowWidth / (float)Emberwake.Engine.ScreenInfo.CanvasWidth, windowHeight / (float)Emberwake.Engine.ScreenInfo.CanvasHeight);
        return Math.Clamp(MathF.Ceiling(screen * 4f) / 4f, 0.25f, 1f);
    }

    /// <summary>
    /// Changes the raster scale (a window grown larger needs sharper textures). Textures already
    /// made keep being drawn until their sharper versions are ready.
    /// </summary>
    public void SetRasterScale(float scale)
    {
        if (scale == RasterScale) return;
        RasterScale = scale;
        Prepare(_textures.Keys.ToList(), replace: true);
    }

    /// <summary>Starts rasterising sprites on worker threads; <see cref="Get"/> and <see cref="UploadPrepared"/> pick them up.</summary>
    public void Prepare(IEnumerable<string> sprites, bool replace = false)
    {
        float scale = RasterScale;
        foreach (string sprite in sprites)
        {
            if (!replace && _textures.ContainsKey(sprite)) continue;
            var work = Task.Run(() => Rasterise(sprite, scale));
            if (replace) _prepared[sprite] = work;
            else _prepared.TryAdd(sprite, work);
        }
    }

    /// <summary>Makes textures of finished rasters until the time budget is spent; returns how many are still pending.</summary>
    public int UploadPrepared(TimeSpan budget)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var (sprite, work) in _prepared)
        {
            if (watch.Elapsed > budget) break;
            if (!work.IsCompleted) continue;
            if (_prepared.TryRemove(sprite, out _)) Upload(sprite, work.Result, replace: true);
        }
        return _prepared.Count;
    }

    public sealed record Palette(string Drawing, Dictionary<string, string>? Colors);

    /// <summary>The texture of a sprite, rasterising it on first use; null when the art is missing.</summary>
    public Texture2D? Get(string sprite)
    {
        if (_textures.TryGetValue(sprite, out Texture2D? tex)) return tex;
        Upload(sprite, _prepared.TryRemove(sprite, out Task<Raster?>? work) ? work.Result : Rasterise(sprite, RasterScale));
        return _textures[sprite];
    }

    public bool IsLoaded(string sprite) => _textures.ContainsKey(sprite);

    /// <summary>The 9-slice border in the drawing's own pixels (canvas units), or 0 when the sprite is not sliced.</summary>
    public int SliceBorder(string sprite) => _slices.TryGetValue(sprite, out int b) ? b : 0;

    public EngineVector2 GetSize(string sprite) => _sizes.GetOrAdd(sprite, s =>
    {
        if (_textures.TryGetValue(s, out Texture2D? t) && t != null) return new EngineVector2(t.Width, t.Height);
        (string? svg, string? png) = Resolve(s);
        if (svg != null && SvgSize(svg) is { } size) return size;
        if (png != null)
        {
            using var codec = SKCodec.Create(png);
            if (codec != null) return new EngineVector2(codec.Info.Width, codec.Info.Height);
        }
        return new EngineVector2(100, 100);
    });

    /// <summary>Rasterises to premultiplied RGBA pixels; safe to call from worker threads.</summary>
    public Raster? Rasterise(string sprite, float scale)
    {
        try
        {
            (string? svgText, string? pngPath) = Resolve(sprite);
            if (svgText != null) return CachedOrRasterised(svgText, scale);
            if (pngPath != null) return RasterisePng(pngPath);
            _log($"Missing art '{sprite}'.");
        }
        catch (Exception e)
        {
            _log($"Art '{sprite}' could not be drawn: {e.Message}");
        }
        return null;
    }

    /// <summary>Turns rasterised pixels into a texture; main thread only.</summary>
    public void Upload(string sprite, Raster? raster, bool replace = false)
    {
        _textures.TryGetValue(sprite, out Texture2D? old);
        if (old != null && (!replace || raster == null)) return;
        Texture2D? tex = null;
        if (raster != null)
        {
            tex = new Texture2D(_device ?? throw new InvalidOperationException("No graphics device yet."), raster.Width, raster.Height);
            tex.SetData(raster.Pixels);
            _sizes[sprite] = raster.NativeSize;
        }
        _textures[sprite] = tex;
        old?.Dispose();
    }

    /// <summary>Premultiplied RGBA pixels, and the size of the drawing they were made from.</summary>
    public sealed record Raster(int Width, int Height, byte[] Pixels, EngineVector2 NativeSize);

    private (string? SvgText, string? PngPath) Resolve(string sprite)
    {
        string svgPath = Path.Combine(_root, sprite + ".svg");
        if (File.Exists(svgPath)) return (File.ReadAllText(svgPath), null);
        string pngPath = Path.Combine(_root, sprite + ".png");
        if (File.Exists(pngPath)) return (null, pngPath);

        // A monster variant: its family's drawing in another palette.
        string dir = Path.GetDirectoryName(sprite) ?? "";
        string name = Path.GetFileName(sprite);
        if (dir == "monsters" && _palettes.TryGetValue(name, out Palette? palette))
        {
            string basePath = Path.Combine(_root, "monsters", palette.Drawing + ".svg");
            if (File.Exists(basePath)) return (Recolour(File.ReadAllText(basePath), palette.Colors), null);
        }
        return (null, null);
    }

    /// <summary>Swaps exact colour values in a drawing; every swap is read against the original text.</summary>
    public static string Recolour(string svg, IReadOnlyDictionary<string, string>? colors)
    {
        if (colors == null || colors.Count == 0) return svg;
        return HexColour().Replace(svg, m =>
            colors.TryGetValue(m.Value.ToLowerInvariant(), out string? to) ? to : m.Value);
    }

    [GeneratedRegex("#[0-9a-fA-F]{6}\\b")]
    private static partial Regex HexColour();

    [GeneratedRegex("<svg[^>]*?\\swidth=\"([0-9.]+)\"[^>]*?\\sheight=\"([0-9.]+)\"", RegexOptions.Singleline)]
    private static partial Regex SvgWidthHeight();

    private static EngineVector2? SvgSize(string svg)
    {
        Match m = SvgWidthHeight().Match(svg);
        if (!m.Success) return null;
        return new EngineVector2(
            float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Parsing SVG is most of the start-up time, so each drawing's pixels are kept as a PNG named
    /// by a hash of the drawing's text: an edited drawing gets a new name, never a stale picture.
    /// </summary>
    private Raster? CachedOrRasterised(string svgText, float scale)
    {
        if (_cacheFolder == null) return RasteriseSvg(svgText, scale);
        string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(svgText)))[..24];
        string path = Path.Combine(_cacheFolder, $"{key}-{(int)(scale * 100)}.png");
        if (File.Exists(path) && RasterisePng(path) is { } cached)
            return cached with { NativeSize = SvgSize(svgText) ?? cached.NativeSize };

        Raster? raster = RasteriseSvg(svgText, scale);
        // Writing the PNG takes longer than reading it; the picture is needed now, the file later.
        if (raster != null) Task.Run(() => TryStore(raster, path));
        return raster;
    }

    private void TryStore(Raster raster, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap();
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(raster.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
                using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                string temp = path + "." + Environment.ProcessId + ".tmp";
                using (FileStream file = File.Create(temp)) png.SaveTo(file);
                File.Move(temp, path, overwrite: true);
            }
            finally
            {
                handle.Free();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Art cache not written ({e.Message}); drawings are rasterised again next time.");
        }
    }

    private static Raster? RasteriseSvg(string text, float scale)
    {
        using var svg = SKSvg.CreateFromSvg(text);
        SKPicture? picture = svg.Picture;
        if (picture == null) return null;
        SKRect bounds = picture.CullRect;
        EngineVector2 size = SvgSize(text) ?? new EngineVector2(bounds.Width, bounds.Height);
        int w = Math.Max(1, (int)MathF.Ceiling(size.X * scale)), h = Math.Max(1, (int)MathF.Ceiling(size.Y * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / size.X, h / size.Y);
            canvas.DrawPicture(picture);
        }
        return new Raster(w, h, bitmap.Bytes, size);
    }

    private static Raster? RasterisePng(string path)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded == null) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(decoded, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        return new Raster(bitmap.Width, bitmap.Height, bitmap.Bytes, new EngineVector2(bitmap.Width, bitmap.Height));
    }

    private T? ReadJson<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            _log($"{path} could not be read: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (Texture2D? t in _textures.Values) t?.Dispose();
        Pixel?.Dispose();
    }
}
