using Emberwake.Desktop.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>The outline of outlined text: the glyph grown by a round pen, which must match the plain definition.</summary>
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
}
