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
/// colours of palettes.json swapped in; 9-slice borders come from ui/slices.json.
/// </summary>
public sealed partial class ArtLibrary : Emberwake.Engine.ISpriteInfo, IDisposable
{
    private readonly string _root;
    private readonly GraphicsDevice _device;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Texture2D?> _textures = new();
    private readonly ConcurrentDictionary<string, EngineVector2> _sizes = new();
    private readonly Dictionary<string, int> _slices;
    private readonly Dictionary<string, Palette> _palettes;

    public ArtLibrary(string artRoot, GraphicsDevice device, Action<string> log)
    {
        _root = artRoot;
        _device = device;
        _log = log;
        _slices = ReadJson<Dictionary<string, int>>(Path.Combine(artRoot, "ui", "slices.json")) ?? new();
        _palettes = ReadJson<Dictionary<string, Palette>>(Path.Combine(artRoot, "monsters", "palettes.json")) ?? new();
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A white pixel, for plain rectangles.</summary>
    public Texture2D Pixel { get; }

    public sealed record Palette(string Drawing, Dictionary<string, string>? Colors);

    /// <summary>The texture of a sprite, rasterising it on first use; null when the art is missing.</summary>
    public Texture2D? Get(string sprite)
    {
        if (_textures.TryGetValue(sprite, out Texture2D? tex)) return tex;
        Upload(sprite, Rasterise(sprite));
        return _textures[sprite];
    }

    public bool IsLoaded(string sprite) => _textures.ContainsKey(sprite);

    /// <summary>The 9-slice border in source pixels, or 0 when the sprite is not sliced.</summary>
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
    public Raster? Rasterise(string sprite)
    {
        try
        {
            (string? svgText, string? pngPath) = Resolve(sprite);
            if (svgText != null) return RasteriseSvg(svgText);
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
    public void Upload(string sprite, Raster? raster)
    {
        if (_textures.ContainsKey(sprite)) return;
        if (raster == null)
        {
            _textures[sprite] = null;
            return;
        }
        var tex = new Texture2D(_device, raster.Width, raster.Height);
        tex.SetData(raster.Pixels);
        _textures[sprite] = tex;
        _sizes[sprite] = new EngineVector2(raster.Width, raster.Height);
    }

    public sealed record Raster(int Width, int Height, byte[] Pixels);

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

    private static Raster? RasteriseSvg(string text)
    {
        using var svg = SKSvg.CreateFromSvg(text);
        SKPicture? picture = svg.Picture;
        if (picture == null) return null;
        SKRect bounds = picture.CullRect;
        EngineVector2 size = SvgSize(text) ?? new EngineVector2(bounds.Width, bounds.Height);
        int w = Math.Max(1, (int)MathF.Ceiling(size.X)), h = Math.Max(1, (int)MathF.Ceiling(size.Y));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        return new Raster(w, h, bitmap.Bytes);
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
        return new Raster(bitmap.Width, bitmap.Height, bitmap.Bytes);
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
        Pixel.Dispose();
    }
}
