using Emberwake.Engine;
using FontStashSharp;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The game's one typeface: Lato for Latin text with Noto Sans SC behind it for Chinese. Glyphs are
/// rasterised at the size they are drawn on screen, so text stays sharp at any window size.
/// Outlined text is drawn as two layers: the glyphs grown by the outline width (rasterised once per
/// glyph and size, as a plain silhouette that takes the outline's colour) and the glyphs over them.
/// </summary>
public sealed class Fonts : ITextMeasurer, IDisposable
{
    private readonly FontSystem _system;

    public Fonts(string fontFolder)
    {
        _system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
            GlyphRenderer = RenderGlyph,
        });
        _system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, "Lato-Bold-subset.ttf")));
        _system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, "NotoSansSC-Bold-subset.otf")));
    }

    /// <summary>A font of a pixel size, rounded to whole pixels so the glyph cache stays small.</summary>
    public SpriteFontBase Get(float pixelSize) => _system.GetFont(Math.Clamp(MathF.Round(pixelSize), 6f, 400f));

    /// <summary>The outline's width in pixels for text of a pixel size: thick enough to read on any background.</summary>
    public static int OutlineWidth(float pixelSize) => Math.Max(1, (int)MathF.Round(MathF.Round(pixelSize) * 0.07f));

    public float Width(string text, float pixelSize) => Get(pixelSize).MeasureString(text).X;

    public float LineHeight(float pixelSize) => Get(pixelSize).LineHeight;

    public void Dispose() => _system.Dispose();

    /// <summary>
    /// Plain glyphs as the library draws them; for the stroked effect, the glyph's silhouette grown
    /// by a round pen of the effect's width, in white, so the draw's colour becomes the outline's.
    /// </summary>
    private static void RenderGlyph(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int r = options.EffectAmount;
        if (options.Effect != FontSystemEffect.Stroked || r <= 0)
        {
            GlyphRenderers.Default(input, output, options);
            return;
        }
        int w = options.Size.X, h = options.Size.Y;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int best = 0;
            for (int dy = -r; dy <= r && best < 255; dy++)
            {
                int yy = y + dy;
                if (yy < 0 || yy >= h) continue;
                for (int dx = -r; dx <= r; dx++)
                {
                    int xx = x + dx;
                    if (xx < 0 || xx >= w) continue;
                    // A pen with a soft rim: full inside the radius, fading over its last pixel.
                    float cover = Math.Clamp(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    if (cover <= 0) continue;
                    int v = (int)(input[yy * w + xx] * cover);
                    if (v > best) best = v;
                }
            }
            int o = (y * w + x) * 4;
            byte a = (byte)best;
            // Premultiplied white: every channel equals the alpha.
            output[o] = output[o + 1] = output[o + 2] = output[o + 3] = options.PremultiplyAlpha ? a : (byte)255;
            if (!options.PremultiplyAlpha) output[o + 3] = a;
        }
    }
}
