using Emberwake.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// What fills the bars beside (or above and below) the canvas in a window of another shape: the
/// current backdrop, blurred and darkened, stretched over the whole window so that the picture
/// seems to go on behind the bars. The blur is a tiny copy of the backdrop made once each time the
/// backdrop changes and drawn magnified with linear filtering; a frame pays only the bars' quads.
/// </summary>
internal sealed class LetterboxBars : IDisposable
{
    /// <summary>The copy's size: small enough that magnifying it blurs, large enough to keep the picture's shapes.</summary>
    public const int CopyWidth = 27, CopyHeight = 48;

    /// <summary>How much of the backdrop's light the bars keep: dark enough that the canvas's edge reads.</summary>
    public const float Darkening = 0.4f;

    private Texture2D? _copy;
    private Texture2D? _copiedFrom;
    private XnaRectangle _copiedRegion;
    private uint[] _pixels = Array.Empty<uint>();

    /// <summary>The blurred copy of the picture in <paramref name="region"/> of <paramref name="texture"/>, made when it is not the one copied last.</summary>
    public Texture2D CopyOf(GraphicsDevice device, Texture2D texture, XnaRectangle region)
    {
        if (_copy != null && ReferenceEquals(texture, _copiedFrom) && region == _copiedRegion) return _copy;
        int count = region.Width * region.Height;
        if (_pixels.Length < count) _pixels = new uint[count];
        texture.GetData(0, region, _pixels, 0, count);
        uint[] small = Shrink(_pixels, region.Width, region.Height, CopyWidth, CopyHeight, Darkening);
        _copy ??= new Texture2D(device, CopyWidth, CopyHeight, false, SurfaceFormat.Color);
        _copy.SetData(small);
        (_copiedFrom, _copiedRegion) = (texture, region);
        // The full-size pixels were needed once; the next backdrop comes a stage later.
        _pixels = Array.Empty<uint>();
        return _copy;
    }

    /// <summary>
    /// Shrinks a picture of RGBA pixels (red in the low byte) to <paramref name="width"/> ×
    /// <paramref name="height"/>, each pixel the average of the block it covers, softens it once
    /// more with its neighbours, and scales its light by <paramref name="darkening"/>. Alpha stays opaque.
    /// </summary>
    internal static uint[] Shrink(ReadOnlySpan<uint> pixels, int sourceWidth, int sourceHeight, int width, int height, float darkening)
    {
        var sums = new float[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            int y0 = y * sourceHeight / height, y1 = Math.Max(y0 + 1, (y + 1) * sourceHeight / height);
            for (int x = 0; x < width; x++)
            {
                int x0 = x * sourceWidth / width, x1 = Math.Max(x0 + 1, (x + 1) * sourceWidth / width);
                float r = 0, g = 0, b = 0;
                for (int sy = y0; sy < y1; sy++)
                for (int sx = x0; sx < x1; sx++)
                {
                    uint p = pixels[sy * sourceWidth + sx];
                    r += p & 0xFF;
                    g += (p >> 8) & 0xFF;
                    b += (p >> 16) & 0xFF;
                }
                float n = (y1 - y0) * (x1 - x0);
                int at = (y * width + x) * 3;
                (sums[at], sums[at + 1], sums[at + 2]) = (r / n, g / n, b / n);
            }
        }
        var result = new uint[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // A 3 × 3 average, the edge repeated: the block averages' steps would show when magnified.
            float r = 0, g = 0, b = 0;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int at = (Math.Clamp(y + dy, 0, height - 1) * width + Math.Clamp(x + dx, 0, width - 1)) * 3;
                r += sums[at];
                g += sums[at + 1];
                b += sums[at + 2];
            }
            float k = darkening / 9f;
            result[y * width + x] = Channel(r * k) | Channel(g * k) << 8 | Channel(b * k) << 16 | 0xFF000000u;
        }
        return result;
    }

    private static uint Channel(float value) => (uint)Math.Clamp((int)MathF.Round(value), 0, 255);

    /// <summary>
    /// The bars of a target around the canvas box, each with the part of the copy it shows: the copy
    /// covers the whole target, centred and as large as needed to fill it, so the bars continue the
    /// picture under the canvas. Empty when the box fills the target.
    /// </summary>
    internal static int Bars(int targetWidth, int targetHeight, in Rect box, Span<(Rect Screen, Rect Uv)> bars)
    {
        float scale = MathF.Max(targetWidth / (float)ScreenInfo.CanvasWidth, targetHeight / (float)ScreenInfo.CanvasHeight);
        float w = ScreenInfo.CanvasWidth * scale, h = ScreenInfo.CanvasHeight * scale;
        float left = (targetWidth - w) / 2f, top = (targetHeight - h) / 2f;
        int count = 0;
        void Add(Span<(Rect, Rect)> into, float x0, float y0, float x1, float y1)
        {
            if (x1 - x0 < 0.5f || y1 - y0 < 0.5f) return;
            into[count++] = (new Rect(x0, y0, x1 - x0, y1 - y0), new Rect((x0 - left) / w, (y0 - top) / h, (x1 - x0) / w, (y1 - y0) / h));
        }
        if (box.Width < targetWidth - 0.5f)
        {
            Add(bars, 0, 0, box.X, targetHeight);
            Add(bars, box.Right, 0, targetWidth, targetHeight);
        }
        else
        {
            Add(bars, 0, 0, targetWidth, box.Y);
            Add(bars, 0, box.Bottom, targetWidth, targetHeight);
        }
        return count;
    }

    public void Dispose() => _copy?.Dispose();
}
