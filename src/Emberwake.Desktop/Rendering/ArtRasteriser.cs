using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Finds a sprite's drawing under assets/art by its asset path ("ui/button", "monsters/Wolf_B")
/// and turns it into pixels. Monster variants are their family's drawing with the colours of
/// palettes.json swapped in; 9-slice borders come from ui/slices.json. Needs no graphics device
/// and is safe to use from several threads at once.
/// </summary>
public sealed partial class ArtRasteriser
{
    private readonly Action<string> _log;
    private readonly Task<Tables> _tables;

    public ArtRasteriser(string artRoot, Action<string> log)
    {
        Root = artRoot;
        _log = log;
        // Reading JSON the first time costs tens of milliseconds of start-up; it is done beside the rest.
        _tables = Task.Run(() => new Tables(
            ReadJson<Dictionary<string, int>>(Path.Combine(artRoot, "ui", "slices.json")) ?? new(),
            ReadJson<Dictionary<string, Palette>>(Path.Combine(artRoot, "monsters", "palettes.json")) ?? new()));
    }

    private sealed record Tables(Dictionary<string, int> Slices, Dictionary<string, Palette> Palettes);

    public string Root { get; }

    public sealed record Palette(string Drawing, Dictionary<string, string>? Colors);

    /// <summary>The 9-slice border in the drawing's own pixels (canvas units), or 0 when the sprite is not sliced.</summary>
    public int SliceBorder(string sprite) => _tables.Result.Slices.TryGetValue(sprite, out int b) ? b : 0;

    public ArtSource Resolve(string sprite)
    {
        string svgPath = Path.Combine(Root, sprite + ".svg");
        if (File.Exists(svgPath)) return new ArtSource(File.ReadAllText(svgPath), null);
        string pngPath = Path.Combine(Root, sprite + ".png");
        if (File.Exists(pngPath)) return new ArtSource(null, pngPath);

        // A monster variant: its family's drawing in another palette.
        string dir = Path.GetDirectoryName(sprite) ?? "";
        string name = Path.GetFileName(sprite);
        if (dir == "monsters" && _tables.Result.Palettes.TryGetValue(name, out Palette? palette))
        {
            string basePath = Path.Combine(Root, "monsters", palette.Drawing + ".svg");
            if (File.Exists(basePath)) return new ArtSource(Recolour(File.ReadAllText(basePath), palette.Colors), null);
        }
        return default;
    }

    /// <summary>The size of the drawing in canvas units, read from its file without rasterising it.</summary>
    public EngineVector2? NativeSize(string sprite)
    {
        ArtSource source = Resolve(sprite);
        if (source.SvgText != null) return SvgSize(source.SvgText);
        if (source.PngPath != null)
        {
            using var codec = SKCodec.Create(source.PngPath);
            if (codec != null) return new EngineVector2(codec.Info.Width, codec.Info.Height);
        }
        return null;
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

    public static EngineVector2? SvgSize(string svg)
    {
        Match m = SvgWidthHeight().Match(svg);
        if (!m.Success) return null;
        return new EngineVector2(
            float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Draws an SVG at <paramref name="scale"/> times its own size.</summary>
    public static Raster? RasteriseSvg(string text, float scale)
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
        return Copy(bitmap, size);
    }

    public static Raster? RasterisePng(string path)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded == null) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(decoded, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        return Copy(bitmap, new EngineVector2(bitmap.Width, bitmap.Height));
    }

    /// <summary>The bitmap's pixels in a raster of their own (pooled when large); the bitmap's memory goes with it.</summary>
    private static Raster Copy(SKBitmap bitmap, EngineVector2 nativeSize)
    {
        Raster raster = Raster.Rent(bitmap.Width, bitmap.Height, nativeSize);
        bitmap.GetPixelSpan()[..raster.ByteCount].CopyTo(raster.Pixels);
        return raster;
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
}
