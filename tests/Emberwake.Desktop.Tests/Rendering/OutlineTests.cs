using Emberwake.Desktop.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// The outline of outlined text: the glyph grown by a round pen, which must match the plain
/// definition; and the glyph composed over it in colour, which must look as the two layers did.
/// </summary>
public class OutlineTests
{
    // The definition: each pixel is the strongest inked pixel within reach, weakened by the pen's soft rim.
    private static int[] Reference(byte[] input, int w, int h, int r)
    {
        var output = new int[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int best = 0;
            for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                int xx = x + dx, yy = y + dy;
                if (xx < 0 || yy < 0 || xx >= w || yy >= h) continue;
                float cover = Math.Clamp(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                best = Math.Max(best, (int)(input[yy * w + xx] * cover));
            }
            output[y * w + x] = best;
        }
        return output;
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 11)]
    [InlineData(5, 2026)]
    public void Growing_a_glyph_gives_the_pen_definition_pixel_for_pixel(int r, int seed)
    {
        // A glyph-like picture: solid blobs with soft edges, touching the borders, with holes.
        const int w = 37, h = 29;
        var random = new Random(seed);
        var input = new byte[w * h];
        for (int blob = 0; blob < 5; blob++)
        {
            int cx = random.Next(w), cy = random.Next(h), radius = random.Next(3, 10);
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                int v = (int)Math.Clamp((radius - d) * 128f, 0f, 255f);
                if (v > input[y * w + x]) input[y * w + x] = (byte)v;
            }
        }
        input[w * 3 + 4] = 0; // a hole inside solid ink
        var grown = new int[w * h + 16]; // a pooled array may be longer than the glyph

        Fonts.Grow(input, w, h, r, grown);

        Assert.Equal(Reference(input, w, h, r), grown.Take(w * h).ToArray());
    }

    [Theory]
    [InlineData(255, 216, 107, 90)] // gold text over a dusk sky
    [InlineData(255, 255, 255, 20)] // white text over a dark panel
    [InlineData(230, 60, 50, 250)] // red over a pale card
    public void A_glyph_composed_over_its_outline_blends_as_the_outline_and_then_the_glyph(byte r, byte g, byte b, byte background)
    {
        var fill = new Emberwake.Engine.Color(r, g, b);
        var outline = new Emberwake.Engine.Color(42, 26, 20);
        const int w = 9, h = 3, stroke = 1;
        var input = new byte[w * h];
        for (int x = 2; x < 7; x++) input[w + x] = (byte)(x * 40); // a soft stroke, from faint to solid
        var options = new FontStashSharp.GlyphRenderOptions
        {
            Effect = FontStashSharp.FontSystemEffect.Stroked,
            EffectAmount = stroke,
            Size = new Microsoft.Xna.Framework.Point(w, h),
            PremultiplyAlpha = true,
        };
        var composed = new byte[4 * w * h];
        var grown = new int[w * h];

        Fonts.RenderOutlined(input, composed, options, fill, outline);
        Fonts.Grow(input, w, h, stroke, grown);

        for (int i = 0; i < w * h; i++)
        {
            // Premultiplied "over", the outline's silhouette first, then the glyph.
            float o = grown[i] / 255f, f = input[i] / 255f;
            float Layers(byte glyph, byte edge) => glyph * f + (edge * o + background * (1 - o)) * (1 - f);
            float alpha = composed[4 * i + 3] / 255f;
            Assert.InRange(composed[4 * i] + background * (1 - alpha), Layers(fill.R, outline.R) - 1.5f, Layers(fill.R, outline.R) + 1.5f);
            Assert.InRange(composed[4 * i + 1] + background * (1 - alpha), Layers(fill.G, outline.G) - 1.5f, Layers(fill.G, outline.G) + 1.5f);
            Assert.InRange(composed[4 * i + 2] + background * (1 - alpha), Layers(fill.B, outline.B) - 1.5f, Layers(fill.B, outline.B) + 1.5f);
        }
    }

    [Fact]
    public void Pairs_of_colours_past_the_limit_are_drawn_as_two_layers_and_known_pairs_keep_their_glyphs()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder != null && !Directory.Exists(Path.Combine(folder, "assets", "fonts"))) folder = Path.GetDirectoryName(folder);
        Assert.NotNull(folder);
        using var fonts = new Fonts(Path.Combine(folder!, "assets", "fonts"));
        var outline = new Emberwake.Engine.Color(42, 26, 20);

        for (int i = 0; i < Fonts.MaxOutlinedPairs; i++)
            Assert.NotNull(fonts.GetOutlined(20f, new Emberwake.Engine.Color((byte)i, 100, 100), outline));

        Assert.Null(fonts.GetOutlined(20f, new Emberwake.Engine.Color(200, 100, 100), outline));
        // A known pair at another size, or fading, still has glyphs of its own; sizes round to whole pixels.
        Assert.NotNull(fonts.GetOutlined(33f, new Emberwake.Engine.Color(3, 100, 100, 128), outline));
        Assert.Same(fonts.GetOutlined(20f, new Emberwake.Engine.Color(3, 100, 100), outline),
            fonts.GetOutlined(20.3f, new Emberwake.Engine.Color(3, 100, 100, 40), outline));
    }
}
