using System.Numerics;
using Emberwake.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Draws a scene depth-first in sibling order into a screen rectangle that holds the 1080 × 1920
/// canvas, letterboxed. The engine's <see cref="SceneWalker"/> visits, lays out and culls; this
/// draws what it hands over: sprites, images (plain, sliced, filled) and texts, with one sprite
/// batch fed through a <see cref="QuadQueue"/> that groups quads by texture where they do not
/// overlap. A clipping rectangle (scroll views) restarts the batch with a scissor. An opaque graphic
/// that covers the whole view as the first thing drawn (a stage background) is drawn without
/// blending. A text keeps its glyphs as placed (<see cref="GlyphRun"/>) until its lines change.
/// Nothing here allocates in a frame but a text's first draw, for the glyphs it keeps.
/// </summary>
public sealed class SceneRenderer : IDrawSink
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ArtLibrary _art;
    private readonly Fonts _fonts;
    private readonly SceneWalker _walker = new();
    private readonly QuadQueue _queue;
    private readonly RasterizerState _scissorState = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private Matrix3x2 _canvasToScreen;
    private Rect _view;
    private XnaRectangle _clip;
    private int _drawnThisFrame;

    public SceneRenderer(GraphicsDevice device, ArtLibrary art, Fonts fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _queue = new QuadQueue(device);
        _art = art;
        _fonts = fonts;
    }

    /// <summary>What the last frame visited, drew and left out.</summary>
    public SceneWalker Walker => _walker;

    /// <summary>
    /// Reads the calling thread's CPU time in ms; when set, the renderer measures how long the
    /// graphics driver's own calls took (<see cref="DriverCpuMs"/>). Off by default: it is a
    /// system call around every flush.
    /// </summary>
    public Func<double>? ThreadCpuClock { get; set; }

    /// <summary>CPU time of the last frame inside the driver's clear and batch submissions, when measured.</summary>
    public double DriverCpuMs { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int Batches => _queue.Batches;

    /// <summary>Quads the last frame drew.</summary>
    public int Quads => _queue.Quads;

    /// <summary>The screen rectangle the canvas is drawn into for a back buffer of this size.</summary>
    public static Rect Letterbox(int width, int height)
    {
        float scale = MathF.Min(width / (float)ScreenInfo.CanvasWidth, height / (float)ScreenInfo.CanvasHeight);
        float w = ScreenInfo.CanvasWidth * scale, h = ScreenInfo.CanvasHeight * scale;
        return new Rect(MathF.Floor((width - w) / 2f), MathF.Floor((height - h) / 2f), w, h);
    }

    public void Draw(Scene? scene, int targetWidth, int targetHeight)
    {
        DriverCpuMs = 0;
        double start = ThreadCpuClock?.Invoke() ?? 0;
        _device.Clear(new XnaColor(18, 12, 10));
        if (ThreadCpuClock != null) DriverCpuMs += ThreadCpuClock() - start;
        if (scene == null) return;
        Rect box = Letterbox(targetWidth, targetHeight);
        float screenScale = box.Width / ScreenInfo.CanvasWidth;
        _canvasToScreen = Matrix3x2.CreateScale(screenScale) * Matrix3x2.CreateTranslation(box.X, box.Y);
        _view = box;
        _clip = ToScissor(box);
        _drawnThisFrame = 0;
        _queue.Prepare(targetWidth, targetHeight);
        _walker.Walk(scene, _canvasToScreen, box, this);
        Flush(BlendState.AlphaBlend);
    }

    void IDrawSink.Draw(Graphic graphic, in Matrix3x2 world, in Rect bounds)
    {
        if (_drawnThisFrame++ == 0 && CoversViewOpaquely(graphic, world, bounds))
        {
            DrawOpaque(graphic, world);
            return;
        }
        switch (graphic)
        {
            case SpriteRenderer s: DrawSprite(s, world); break;
            case Image i: DrawImage(i, world); break;
            case Text t: DrawText(t, world); break;
        }
    }

    void IDrawSink.PushClip(in Rect clip) => SetClip(ToScissor(clip));

    void IDrawSink.PopClip(in Rect restored) => SetClip(ToScissor(restored));

    private static XnaRectangle ToScissor(in Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        return new XnaRectangle(x, y, (int)MathF.Ceiling(r.Right) - x, (int)MathF.Ceiling(r.Bottom) - y);
    }

    private void SetClip(XnaRectangle clip)
    {
        if (clip == _clip) return;
        Flush(BlendState.AlphaBlend);
        _clip = clip;
    }

    /// <summary>Draws what is queued, clipped to the current scissor.</summary>
    private void Flush(BlendState blend)
    {
        if (_queue.IsEmpty) return;
        _device.ScissorRectangle = _clip;
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, null, _scissorState);
        _queue.Flush(_batch);
        double start = ThreadCpuClock?.Invoke() ?? 0;
        _batch.End();
        if (ThreadCpuClock != null) DriverCpuMs += ThreadCpuClock() - start;
    }

    /// <summary>
    /// A full-view sprite or image in a solid colour, first in the frame, hides everything behind
    /// it; blending it would only cost the software rasteriser a read of every pixel.
    /// </summary>
    private bool CoversViewOpaquely(Graphic graphic, in Matrix3x2 world, in Rect bounds)
    {
        if (graphic is Text || graphic.Color.A < 255) return false;
        // Sliced and fitted pictures leave transparent corners or bars that must show what is behind.
        if (graphic is Image { FillAmount: < 1f } or Image { PreserveAspect: true } or Image { Sliced: true }) return false;
        if (MathF.Abs(world.M12) > 1e-4f || MathF.Abs(world.M21) > 1e-4f) return false;
        return bounds.X <= _view.X + 0.5f && bounds.Y <= _view.Y + 0.5f
            && bounds.Right >= _view.Right - 0.5f && bounds.Bottom >= _view.Bottom - 0.5f;
    }

    private void DrawOpaque(Graphic graphic, in Matrix3x2 world)
    {
        Flush(BlendState.AlphaBlend);
        _queue.TrackOverlap = false;
        if (graphic is SpriteRenderer s) DrawSprite(s, world);
        else if (graphic is Image i) DrawImage(i, world);
        _queue.TrackOverlap = true;
        Flush(BlendState.Opaque);
    }

    private void DrawSprite(SpriteRenderer s, in Matrix3x2 world)
    {
        SpriteTexture? tex = _art.Get(s.Sprite!);
        if (tex == null) return;
        DrawQuad(tex.Texture, tex.Source, s.LocalRect, world, Premultiply(s.Color), s.FlipX);
    }

    private void DrawImage(Image image, in Matrix3x2 world)
    {
        Rect rect = image.LocalRect;
        XnaColor color = Premultiply(image.Color);
        SpriteTexture? tex = image.Sprite != null ? _art.Get(image.Sprite) : _art.Pixel;
        if (tex == null) return;

        if (image.PreserveAspect && image.Sprite != null)
        {
            float aspect = tex.Width / (float)tex.Height;
            float w = MathF.Min(rect.Width, rect.Height * aspect), h = w / aspect;
            rect = new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
        }

        XnaRectangle whole = tex.Source, source = whole;
        float fill = image.FillAmount;
        if (fill <= 0f) return;
        int border = image.Sliced && image.Sprite != null ? _art.SliceBorder(image.Sprite) : 0;

        Rect filled = rect;
        if (fill < 1f)
        {
            if (image.FillMethod == FillMethod.Horizontal)
            {
                filled = rect with { Width = rect.Width * fill };
                source.Width = Math.Max(1, (int)(whole.Width * fill));
            }
            else
            {
                float h = rect.Height * fill;
                filled = new Rect(rect.X, rect.Bottom - h, rect.Width, h);
                int sh = Math.Max(1, (int)(whole.Height * fill));
                source = new XnaRectangle(whole.X, whole.Bottom - sh, whole.Width, sh);
            }
        }

        if (border <= 0)
        {
            DrawQuad(tex.Texture, source, filled, world, color, false);
            return;
        }
        if (fill >= 1f)
        {
            DrawSliced(tex, border, SourceBorder(image.Sprite!, tex, border), rect, world, color);
            return;
        }
        // A part-filled sliced bar keeps its rounded ends: the whole bar is drawn, clipped to the filled part.
        Rect screen = filled.Transform(world);
        XnaRectangle outer = _clip;
        var part = XnaRectangle.Intersect(outer, new XnaRectangle((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height)));
        if (part.Width <= 0 || part.Height <= 0) return;
        SetClip(part);
        DrawSliced(tex, border, SourceBorder(image.Sprite!, tex, border), rect, world, color);
        SetClip(outer);
    }

    /// <summary>The slice border in the sprite's pixels: sprites may be rasterised smaller than the drawing.</summary>
    private int SourceBorder(string sprite, SpriteTexture tex, int border) =>
        Math.Max(1, (int)MathF.Round(border * tex.Width / _art.GetSize(sprite).X));

    /// <summary>Nine pieces: corners keep their size (shrunk only when the rectangle is smaller), edges and middle stretch.</summary>
    private void DrawSliced(SpriteTexture tex, int border, int sb, Rect rect, in Matrix3x2 world, XnaColor color)
    {
        float b = MathF.Min(border, MathF.Min(rect.Width, rect.Height) / 2f);
        XnaRectangle whole = tex.Source;
        Span<float> dx = stackalloc float[] { rect.X, rect.X + b, rect.Right - b, rect.Right };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + b, rect.Bottom - b, rect.Bottom };
        Span<int> sx = stackalloc int[] { whole.X, whole.X + sb, whole.Right - sb, whole.Right };
        Span<int> sy = stackalloc int[] { whole.Y, whole.Y + sb, whole.Bottom - sb, whole.Bottom };
        int columns = JoinAlike(dx, sx), rows = JoinAlike(dy, sy);
        for (int row = 0; row < rows; row++)
        for (int col = 0; col < columns; col++)
        {
            var src = new XnaRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dst = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
            DrawQuad(tex.Texture, src, dst, world, color, false);
        }
    }

    /// <summary>
    /// Joins neighbouring slices that stretch alike (a counter drawn at its own size, the two
    /// halves of a bar no taller than its ends): one quad draws them as the separate quads would,
    /// and each quad costs the software rasteriser. Empty slices go. The edges left are at the
    /// front of the spans; returns how many slices they bound.
    /// </summary>
    internal static int JoinAlike(Span<float> dest, Span<int> source)
    {
        Span<float> d = stackalloc float[4];
        Span<int> s = stackalloc int[4];
        d[0] = dest[0];
        s[0] = source[0];
        int kept = 0;
        for (int k = 0; k < 3; k++)
        {
            float dw = dest[k + 1] - dest[k];
            int sw = source[k + 1] - source[k];
            if (dw <= 0 && sw <= 0) continue;
            bool joins = kept > 0 && dw > 0 && sw > 0 && d[kept] - d[kept - 1] > 0 && s[kept] - s[kept - 1] > 0
                && MathF.Abs(dw / sw - (d[kept] - d[kept - 1]) / (s[kept] - s[kept - 1])) <= 1e-4f * (dw / sw);
            if (!joins) kept++;
            d[kept] = dest[k + 1];
            s[kept] = source[k + 1];
        }
        d[..(kept + 1)].CopyTo(dest);
        s[..(kept + 1)].CopyTo(source);
        return kept;
    }

    /// <summary>Draws a texture region onto a rectangle of an object's space, through its world-to-screen matrix.</summary>
    private void DrawQuad(Texture2D tex, XnaRectangle source, Rect local, in Matrix3x2 world, XnaColor color, bool flipX)
    {
        Decompose(world, out XnaVector2 position, out float rotation, out float sx, out float sy, out SpriteEffects effects);
        if (flipX) effects ^= SpriteEffects.FlipHorizontally;
        var scale = new XnaVector2(sx * local.Width / source.Width, sy * local.Height / source.Height);
        if (scale.X == 0 || scale.Y == 0) return;
        var origin = new XnaVector2(-local.X * source.Width / local.Width, -local.Y * source.Height / local.Height);
        if ((effects & SpriteEffects.FlipHorizontally) != 0) origin.X = source.Width - origin.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) origin.Y = source.Height - origin.Y;
        _queue.Add(tex, position, source, color, rotation, origin, scale, effects);
    }

    private static void Decompose(in Matrix3x2 m, out XnaVector2 position, out float rotation, out float sx, out float sy, out SpriteEffects effects)
    {
        position = new XnaVector2(m.M31, m.M32);
        effects = SpriteEffects.None;
        if (m.M12 == 0 && m.M21 == 0 && m.M11 > 0)
        {
            // Unturned, as nearly everything is: no square root or arc tangent needed.
            rotation = 0;
            sx = m.M11;
            sy = m.M22;
            if (sy < 0)
            {
                sy = -sy;
                effects = SpriteEffects.FlipVertically;
            }
            return;
        }
        sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        rotation = MathF.Atan2(m.M12, m.M11);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        sy = sx > 0 ? det / sx : 0;
        if (sy < 0)
        {
            sy = -sy;
            effects = SpriteEffects.FlipVertically;
        }
    }

    private void DrawText(Text text, in Matrix3x2 world)
    {
        Decompose(world, out XnaVector2 position, out float rotation, out float sx, out float sy, out _);
        if (sx <= 0 || sy <= 0) return;
        Rect rect = text.LocalRect;
        TextLayout layout = text.GetLayout(_fonts, sx, sy);
        SpriteFontBase font = _fonts.Get(layout.PixelSize);
        float boxWidth = layout.BoxWidth, boxHeight = layout.BoxHeight;
        float lineHeight = layout.LineHeight, blockHeight = layout.BlockHeight;

        int h = (int)text.Align % 3, v = (int)text.Align / 3;
        float top = rect.Y * sy + v switch { 0 => 0, 1 => (boxHeight - blockHeight) / 2f, _ => boxHeight - blockHeight };
        XnaColor color = Premultiply(text.Color);
        XnaColor outline = Premultiply(text.Outline);
        int stroke = Fonts.OutlineWidth(layout.PixelSize);
        float cos = rotation == 0 ? 1f : MathF.Cos(rotation), sin = rotation == 0 ? 0f : MathF.Sin(rotation);
        // The outlined glyphs are larger by the stroke on every side: draw them that much up and left.
        var strokeShift = new XnaVector2(-stroke * cos + stroke * sin, -stroke * sin - stroke * cos);
        GlyphRun run = text.DrawCache as GlyphRun ?? (GlyphRun)(text.DrawCache = new GlyphRun(text.Value));
        run.Update(_device, layout, font, outline.A > 0, stroke);

        for (int i = 0; i < layout.LineCount; i++)
        {
            float width = layout.LineWidth(i);
            float left = rect.X * sx + h switch { 0 => 0, 1 => (boxWidth - width) / 2f, _ => boxWidth - width };
            float y = top + i * lineHeight;
            var at = position + new XnaVector2(left * cos - y * sin, left * sin + y * cos);
            if (outline.A > 0) run.Emit(_queue, i, outline: true, at + strokeShift, outline, rotation, cos, sin);
            run.Emit(_queue, i, outline: false, at, color, rotation, cos, sin);
        }
    }

    private static XnaColor Premultiply(Color c) =>
        new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
