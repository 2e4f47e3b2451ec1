using System.Buffers;
using System.Runtime.CompilerServices;
using Emberwake.Engine;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The game's one typeface: Lato for Latin text with Noto Sans SC behind it for Chinese. Glyphs are
/// rasterised at the size they are drawn on screen, so text stays sharp at any window size.
/// Outlined text is drawn as one layer of glyphs that carry their outline in the text's colours
/// (<see cref="GetOutlined"/>): the glyph over its silhouette grown by the outline width, composed
/// once per glyph, size and pair of colours, one quad a letter, on the same atlas as the plain
/// glyphs. Beyond <see cref="MaxOutlinedPairs"/> pairs of colours it is drawn as two layers: the
/// grown silhouettes (a plain white glyph that takes the outline's colour) and the glyphs over them.
/// </summary>
public sealed class Fonts : ITextMeasurer, IDisposable
{
    /// <summary>Pairs of colours that get glyphs of their own; a text whose colours keep changing would otherwise make glyphs without end.</summary>
    public const int MaxOutlinedPairs = 16;

    /// <summary>
    /// The font's glyph cache knows glyphs by character, size and effect only; the glyphs of a
    /// pair of colours are made at a size larger by this much per pair's number, too little to
    /// change a pixel, so that each pair has glyphs of its own on the one atlas.
    /// </summary>
    private const float PairSizeStep = 1f / 4096f;

    private readonly FontSystem _system;
    private readonly List<(Color Fill, Color Outline)> _pairs = new();
    private readonly Dictionary<ulong, OutlinedFont> _outlined = new();
    private int _composing = -1; // the pair whose glyphs are being made, or -1 for plain and white ones

    public Fonts(string fontFolder)
    {
        _system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
            PremultiplyAlpha = true,
            GlyphRenderer = RenderGlyph,
        });
        _system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, "Lato-Bold-subset.ttf")));
        _system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, "NotoSansSC-Bold-subset.otf")));
    }

    /// <summary>
    /// Glyphs from now on go into the top <paramref name="rows"/> of <paramref name="page"/> (a
    /// sprite atlas page), then, once those are full, onto atlas textures of the font's own.
    /// </summary>
    public void UseAtlas(Texture2D page, int rows) => _system.SetFontAtlas(new FontAtlas(page.Width, rows, 256, page));

    private static float Round(float pixelSize) => Math.Clamp(MathF.Round(pixelSize), 6f, 400f);

    /// <summary>A font of a pixel size, rounded to whole pixels so the glyph cache stays small.</summary>
    public SpriteFontBase Get(float pixelSize) => _system.GetFont(Round(pixelSize));

    /// <summary>
    /// The glyphs in <paramref name="fill"/> over their outline in <paramref name="outline"/>, as
    /// the two layers would blend, at a pixel size; opacities are the draw's. Null once
    /// <see cref="MaxOutlinedPairs"/> pairs have glyphs and this is another: draw the two layers then.
    /// </summary>
    public OutlinedFont? GetOutlined(float pixelSize, Color fill, Color outline)
    {
        float size = Round(pixelSize);
        ulong key = (ulong)fill.R << 56 | (ulong)fill.G << 48 | (ulong)fill.B << 40
            | (ulong)outline.R << 32 | (ulong)outline.G << 24 | (ulong)outline.B << 16 | (uint)size;
        if (_outlined.TryGetValue(key, out OutlinedFont? font)) return font;
        (Color, Color) colours = (fill with { A = 255 }, outline with { A = 255 }); // opacity is the draw's
        int pair = _pairs.IndexOf(colours);
        if (pair < 0)
        {
            if (_pairs.Count >= MaxOutlinedPairs) return null;
            pair = _pairs.Count;
            _pairs.Add(colours);
        }
        font = new OutlinedFont(this, pair, _system.GetFont(size + (pair + 1) * PairSizeStep));
        _outlined.Add(key, font);
        return font;
    }

    /// <summary>Runs a draw of a pair's glyphs: the glyphs it makes on the way are that pair's.</summary>
    internal void Compose(int pair, SpriteFontBase font, IFontStashRenderer renderer, string line, int stroke)
    {
        _composing = pair;
        try
        {
            font.DrawText(renderer, line, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White,
                effect: FontSystemEffect.Stroked, effectAmount: stroke);
        }
        finally
        {
            _composing = -1;
        }
    }

    /// <summary>The outline's width in pixels for text of a pixel size: thick enough to read on any background.</summary>
    public static int OutlineWidth(float pixelSize) => Math.Max(1, (int)MathF.Round(MathF.Round(pixelSize) * 0.07f));

    public float Width(string text, float pixelSize) => Get(pixelSize).MeasureString(text).X;

    public float LineHeight(float pixelSize) => Get(pixelSize).LineHeight;

    /// <summary>
    /// Chinese is drawn at no less than <see cref="LeastChinesePixels"/>: the CJK face's glyphs fill
    /// about 0.62 of the pixel size, and a hanzi under about 14 pixels tall loses its strokes.
    /// </summary>
    public float LeastPixelSize(string text) => HasHanzi(text) ? LeastChinesePixels : 0f;

    /// <summary>The least pixel size of a text with Chinese in it (glyphs about 14 pixels tall).</summary>
    public const float LeastChinesePixels = 22f;

    private static bool HasHanzi(string text)
    {
        foreach (char c in text)
            if (c >= '\u2E80' && c <= '\u9FFF') return true;
        return false;
    }

    public void Dispose() => _system.Dispose();

    /// <summary>
    /// Plain glyphs as the library draws them; for the stroked effect, the glyph's silhouette grown
    /// by a round pen of the effect's width, in white, so the draw's colour becomes the outline's.
    /// </summary>
    // Optimised at once: the first screen's title is outlined, and at the first tier this loop held
    // the first frame back by tens of milliseconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderGlyph(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int r = options.EffectAmount;
        if (options.Effect != FontSystemEffect.Stroked || r <= 0)
        {
            GlyphRenderers.Default(input, output, options);
            return;
        }
        if (_composing >= 0)
        {
            (Color fill, Color outline) = _pairs[_composing];
            RenderOutlined(input, output, options, fill, outline);
            return;
        }
        int w = options.Size.X, h = options.Size.Y;
        int[] grown = ArrayPool<int>.Shared.Rent(w * h);
        Grow(input, w, h, r, grown);
        for (int i = 0; i < w * h; i++)
        {
            int o = i * 4;
            byte a = (byte)grown[i];
            // White, so the draw's colour becomes the outline's; premultiplied, every channel equals the alpha.
            output[o] = output[o + 1] = output[o + 2] = options.PremultiplyAlpha ? a : (byte)255;
            output[o + 3] = a;
        }
        ArrayPool<int>.Shared.Return(grown);
    }

    /// <summary>
    /// The glyph's coverage grown by a round pen of radius <paramref name="r"/>: each pixel takes the
    /// strongest inked pixel within reach, weakened by how far the pen's rim is from it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Grow(byte[] input, int w, int h, int r, int[] grown)
    {
        int side = 2 * r + 1;
        float[] pen = Pen(r);
        Array.Clear(grown, 0, w * h);
        // Each inked pixel stamps the pen around itself, keeping the strongest value per pixel. A
        // solid pixel whose four neighbours are solid stamps nothing new beyond itself: for every
        // other pixel of its pen, one of those neighbours is nearer, so it is covered at least as much.
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = y * w + x;
            int v = input[i];
            if (v == 0) continue;
            if (v == 255 && x > 0 && x < w - 1 && y > 0 && y < h - 1
                && input[i - 1] == 255 && input[i + 1] == 255 && input[i - w] == 255 && input[i + w] == 255)
            {
                if (grown[i] < 255) grown[i] = 255;
                continue;
            }
            int y0 = Math.Max(-r, -y), y1 = Math.Min(r, h - 1 - y);
            int x0 = Math.Max(-r, -x), x1 = Math.Min(r, w - 1 - x);
            for (int dy = y0; dy <= y1; dy++)
            {
                int row = (y + dy) * w + x, penRow = (dy + r) * side + r;
                for (int dx = x0; dx <= x1; dx++)
                {
                    int value = (int)(v * pen[penRow + dx]);
                    if (value > grown[row + dx]) grown[row + dx] = value;
                }
            }
        }
    }

    /// <summary>
    /// A stroked glyph in colour: the glyph in <paramref name="fill"/> over its grown silhouette in
    /// <paramref name="outline"/>, premultiplied, as drawing the silhouette and then the glyph would blend.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void RenderOutlined(byte[] input, byte[] output, GlyphRenderOptions options, Color fill, Color outline)
    {
        int r = options.EffectAmount;
        int w = options.Size.X, h = options.Size.Y;
        int[] grown = ArrayPool<int>.Shared.Rent(w * h);
        Grow(input, w, h, r, grown);
        for (int i = 0; i < w * h; i++)
        {
            int f = input[i], under = grown[i] * (255 - f); // the outline's share, in 255ths of 255ths
            int o = i * 4;
            output[o] = (byte)((fill.R * f * 255 + outline.R * under + 32512) / 65025);
            output[o + 1] = (byte)((fill.G * f * 255 + outline.G * under + 32512) / 65025);
            output[o + 2] = (byte)((fill.B * f * 255 + outline.B * under + 32512) / 65025);
            output[o + 3] = (byte)((f * 255 + under + 127) / 255);
        }
        ArrayPool<int>.Shared.Return(grown);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, float[]> Pens = new();

    /// <summary>A round pen of radius r with a soft rim: full inside the radius, fading over its last pixel.</summary>
    private static float[] Pen(int r) => Pens.GetOrAdd(r, static r =>
    {
        int side = 2 * r + 1;
        var pen = new float[side * side];
        for (int dy = -r; dy <= r; dy++)
        for (int dx = -r; dx <= r; dx++)
            pen[(dy + r) * side + dx + r] = Math.Clamp(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
        return pen;
    });
}
