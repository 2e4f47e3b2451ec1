using Emberwake.Desktop.Rendering;
using Emberwake.Engine;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>The bars of a window of another shape continue the backdrop, blurred and darkened.</summary>
public class LetterboxBarsTests
{
    private static uint Rgb(int r, int g, int b) => (uint)(r | g << 8 | b << 16) | 0xFF000000u;

    [Fact]
    public void The_copy_keeps_the_backdrops_colours_darkened_and_blends_only_across_an_edge()
    {
        // Left half sunlit yellow, right half black, 540 × 960 like a backdrop at half scale.
        const int w = 540, h = 960;
        var pixels = new uint[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            pixels[y * w + x] = x < w / 2 ? Rgb(250, 200, 100) : Rgb(0, 0, 0);

        uint[] copy = LetterboxBars.Shrink(pixels, w, h, LetterboxBars.CopyWidth, LetterboxBars.CopyHeight, 0.4f);

        Assert.Equal(LetterboxBars.CopyWidth * LetterboxBars.CopyHeight, copy.Length);
        Assert.All(copy, p => Assert.Equal(0xFFu, p >> 24));
        Assert.Equal(Rgb(100, 80, 40), copy[10 * LetterboxBars.CopyWidth]);               // far left: the yellow at 40 %
        Assert.Equal(Rgb(0, 0, 0), copy[10 * LetterboxBars.CopyWidth + LetterboxBars.CopyWidth - 1]); // far right: black
        uint middle = copy[10 * LetterboxBars.CopyWidth + LetterboxBars.CopyWidth / 2];
        Assert.InRange((int)(middle & 0xFF), 10, 90); // the edge is softened, neither colour
    }

    [Theory]
    // A wide window: bars left and right; the copy, as wide as the window, shows its middle band.
    [InlineData(1280, 800, 0, 0, 415, 800, 0, 0.3242, 0.3242, 0.3516)]
    // A tall window: bars above and below; the copy, as tall as the window, shows its middle columns.
    [InlineData(540, 1200, 0, 0, 540, 120, 0.1, 0, 0.8, 0.1)]
    public void The_bars_show_the_part_of_the_copy_under_them(int width, int height,
        float x, float y, float barW, float barH, float u, float v, float uvW, float uvH)
    {
        Rect box = SceneRenderer.Letterbox(width, height);
        Span<(Rect Screen, Rect Uv)> bars = stackalloc (Rect, Rect)[2];

        int count = LetterboxBars.Bars(width, height, box, bars);

        Assert.Equal(2, count);
        Assert.Equal(new Rect(x, y, barW, barH), bars[0].Screen);
        Assert.Equal(u, bars[0].Uv.X, 3);
        Assert.Equal(v, bars[0].Uv.Y, 3);
        Assert.Equal(uvW, bars[0].Uv.Width, 3);
        Assert.Equal(uvH, bars[0].Uv.Height, 3);
        // The second bar mirrors the first, and together with the canvas they cover the window.
        Assert.Equal(width * height, bars[0].Screen.Width * bars[0].Screen.Height + bars[1].Screen.Width * bars[1].Screen.Height + box.Width * box.Height, 0);
        Assert.Equal((1f, 1f), (bars[0].Uv.X + bars[1].Uv.Right, bars[0].Uv.Y + bars[1].Uv.Bottom));
    }

    [Fact]
    public void A_window_of_the_canvass_shape_has_no_bars()
    {
        Span<(Rect Screen, Rect Uv)> bars = stackalloc (Rect, Rect)[2];
        Assert.Equal(0, LetterboxBars.Bars(540, 960, SceneRenderer.Letterbox(540, 960), bars));
    }
}
