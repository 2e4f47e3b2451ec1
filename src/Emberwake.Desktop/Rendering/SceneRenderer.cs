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
/// draws what it hands over: sprites, images (plain, sliced, filled) and texts, as quads of
/// finished vertices collected in a <see cref="QuadQueue{TTexture}"/> that groups them by texture
/// where they do not overlap, and drawn with the device's state set once a frame: only the
/// texture changes between draw calls. A clipping rectangle (scroll views) flushes the queue and
/// sets a scissor; a part-filled bar is cut to its filled part instead. An opaque graphic that
/// covers the whole view as the first thing drawn (a stage background) is drawn without blending,
/// and when the view fills the whole target the target is not cleared under it; when it leaves
/// bars, they show that backdrop blurred and darkened (<see cref="LetterboxBars"/>) instead of a clear.
/// A text keeps its glyphs as placed (<see cref="GlyphRun"/>) until its lines change. Nothing here
/// allocates in a frame but a text's first draw, for the glyphs it keeps.
/// </summary>
public sealed class SceneRenderer : IDrawSink, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _effect;
    private readonly ArtLibrary _art;
    private readonly Fonts _fonts;
    private readonly SceneWalker _walker = new();
    private readonly QuadQueue<Texture2D> _queue = new();
    private readonly Action<Texture2D, int, int> _drawRun;
    // Two triangles per quad over its four corners (top left, top right, bottom left, bottom right),
    // for the most quads one draw takes; every run draws from the start of it.
    private static readonly short[] Indices = QuadIndices(QuadQueue<Texture2D>.MaxQuadsPerDraw);
    private readonly RasterizerState _scissorState = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private Matrix3x2 _canvasToScreen;
    private Rect _view;
    private XnaRectangle _clip;
    private int _drawnThisFrame;
    private bool _viewIsTarget; // no letterbox bars: the view fills the whole target
    private int _targetWidth, _targetHeight;
    private readonly LetterboxBars _bars = new();

    public SceneRenderer(GraphicsDevice device, ArtLibrary art, Fonts fonts)
    {
        _device = device;
        _effect = new SpriteEffect(device);
        _drawRun = DrawRun;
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

    /// <summary>
    /// Of <see cref="DriverCpuMs"/>, the clear and the frame's first draw call: the software
    /// rasteriser's cost of starting a frame (it asks the X server for the window's size at the
    /// frame's first call and sets up at its first draw), paid whatever the frame draws. A frame
    /// that needs no clear pays all of it at the first draw.
    /// </summary>
    public double DriverClearMs { get; private set; }

    /// <inheritdoc cref="DriverClearMs"/>
    public double DriverFirstDrawMs { get; private set; }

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
        DriverCpuMs = DriverFirstDrawMs = DriverClearMs = 0;
        if (scene == null)
        {
            Clear();
            return;
        }
        // Set once for the frame (the target may have changed since the last): draws then only change the texture.
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissorState;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
        Rect box = Letterbox(targetWidth, targetHeight);
        float screenScale = box.Width / ScreenInfo.CanvasWidth;
        _canvasToScreen = Matrix3x2.CreateScale(screenScale) * Matrix3x2.CreateTranslation(box.X, box.Y);
        _view = box;
        _clip = ToScissor(box);
        _viewIsTarget = box.X <= 0 && box.Y <= 0 && box.Right >= targetWidth && box.Bottom >= targetHeight;
        (_targetWidth, _targetHeight) = (targetWidth, targetHeight);
        _drawnThisFrame = 0;
        _queue.Prepare(targetWidth, targetHeight);
        _walker.Walk(scene, _canvasToScreen, box, this);
        if (_drawnThisFrame == 0) Clear();
        Flush(BlendState.AlphaBlend);
    }

    void IDrawSink.Draw(Graphic graphic, in Matrix3x2 world, in Rect bounds)
    {
        if (_drawnThisFrame++ == 0)
        {
            // The target is cleared only when the frame's first picture leaves some of it to show:
            // a stage background over the whole window hides whatever a clear would have left, and
            // the software rasteriser would write every pixel twice.
            if (CoversViewOpaquely(graphic, world, bounds))
            {
                if (!_viewIsTarget) DrawBars(graphic);
                DrawOpaque(graphic, world);
                return;
            }
            Clear();
        }
        switch (graphic)
        {
            case SpriteRenderer s: DrawSprite(s, world); break;
            case Image i: DrawImage(i, world); break;
            case Text t: DrawText(t, world); break;
        }
    }

    /// <summary>Clears the whole target, before anything of the frame is drawn.</summary>
    private void Clear()
    {
        double start = ThreadCpuClock?.Invoke() ?? 0;
        _device.Clear(new XnaColor(18, 12, 10));
        DriverClearMs = ThreadCpuClock != null ? ThreadCpuClock() - start : 0;
        DriverCpuMs += DriverClearMs;
    }

    /// <summary>
    /// Fills the bars beside the canvas with the backdrop about to be drawn in it, blurred and
    /// darkened; a backdrop that is not a whole picture of its own (still coming, a flat colour)
    /// leaves them cleared.
    /// </summary>
    private void DrawBars(Graphic backdrop)
    {
        string? sprite = backdrop switch { Image i => i.Sprite, SpriteRenderer r => r.Sprite, _ => null };
        SpriteTexture? tex = sprite != null ? _art.Get(sprite) : null;
        if (tex == null || tex.IsTrimmed)
        {
            Clear();
            return;
        }
        Texture2D copy = _bars.CopyOf(_device, tex.Texture, tex.Source);
        Span<(Rect Screen, Rect Uv)> bars = stackalloc (Rect, Rect)[2];
        int count = LetterboxBars.Bars(_targetWidth, _targetHeight, _view, bars);
        XnaRectangle clip = _clip;
        _clip = new XnaRectangle(0, 0, _targetWidth, _targetHeight);
        for (int i = 0; i < count; i++)
        {
            (Rect screen, Rect uv) = bars[i];
            _queue.Add(copy, new XnaVector2(screen.X, screen.Y), new XnaVector2(screen.Width, 0), new XnaVector2(0, screen.Height),
                new XnaVector2(uv.X, uv.Y), new XnaVector2(uv.Right, uv.Bottom), XnaColor.White);
        }
        Flush(BlendState.Opaque);
        _clip = clip;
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
        double start = ThreadCpuClock?.Invoke() ?? 0;
        _device.BlendState = blend;
        _device.ScissorRectangle = _clip;
        _queue.Flush(_drawRun);
        _device.BlendState = BlendState.AlphaBlend;
        if (ThreadCpuClock != null) DriverCpuMs += ThreadCpuClock() - start;
    }

    private void DrawRun(Texture2D texture, int firstQuad, int quads)
    {
        // The queue counts a run before handing it out: the frame's first draw call is run 1.
        bool first = _queue.Batches == 1 && ThreadCpuClock != null;
        double start = first ? ThreadCpuClock!() : 0;
        _device.Textures[0] = texture;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _queue.Ordered, 4 * firstQuad, 4 * quads, Indices, 0, 2 * quads);
        if (first) DriverFirstDrawMs = ThreadCpuClock!() - start;
    }

    private static short[] QuadIndices(int quads)
    {
        var indices = new short[6 * quads];
        for (int q = 0; q < quads; q++)
        {
            int v = 4 * q;
            indices[6 * q] = (short)v;
            indices[6 * q + 1] = (short)(v + 1);
            indices[6 * q + 2] = (short)(v + 2);
            indices[6 * q + 3] = (short)(v + 1);
            indices[6 * q + 4] = (short)(v + 3);
            indices[6 * q + 5] = (short)(v + 2);
        }
        return indices;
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
        Rect local = s.LocalRect;
        if (tex.IsTrimmed) local = ContentRect(ToRect(tex.Source), ToRect(tex.Content), local, s.FlipX);
        DrawQuad(tex.Texture, ToRect(tex.Content), local, world, Premultiply(s.Color), s.FlipX);
    }

    /// <summary>
    /// Where the kept part of a trimmed picture (<paramref name="content"/>, within the whole
    /// picture's <paramref name="source"/>) lies on the rectangle the whole picture is drawn onto;
    /// mirrored along with the picture.
    /// </summary>
    internal static Rect ContentRect(in Rect source, in Rect content, in Rect local, bool flipX)
    {
        float x0 = (content.X - source.X) / source.Width, x1 = (content.Right - source.X) / source.Width;
        float y0 = (content.Y - source.Y) / source.Height, y1 = (content.Bottom - source.Y) / source.Height;
        if (flipX) (x0, x1) = (1f - x1, 1f - x0);
        return new Rect(local.X + x0 * local.Width, local.Y + y0 * local.Height, (x1 - x0) * local.Width, (y1 - y0) * local.Height);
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

        float fill = image.FillAmount;
        if (fill <= 0f) return;
        // A part-filled picture is cut to its filled part, a sliced bar after its slices are laid
        // out over the whole bar, so that it keeps its rounded ends.
        Rect filled = rect;
        if (fill < 1f)
        {
            filled = image.FillMethod == FillMethod.Horizontal
                ? rect with { Width = rect.Width * fill }
                : new Rect(rect.X, rect.Bottom - rect.Height * fill, rect.Width, rect.Height * fill);
        }
        int border = image.Sliced && image.Sprite != null ? _art.SliceBorder(image.Sprite) : 0;
        if (border <= 0)
        {
            // A trimmed picture draws its kept part only: the rest would be transparent.
            Rect source = ToRect(tex.Source), local = rect;
            if (tex.IsTrimmed && !Crop(ref source, ref local, ContentRect(source, ToRect(tex.Content), rect, false))) return;
            DrawCropped(tex.Texture, source, local, filled, world, color);
            return;
        }
        DrawSliced(tex, border, SourceBorder(image.Sprite!, tex, border), rect, filled, world, color);
    }

    private static Rect ToRect(XnaRectangle r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The slice border in the sprite's pixels: sprites may be rasterised smaller than the drawing.</summary>
    private int SourceBorder(string sprite, SpriteTexture tex, int border) =>
        Math.Max(1, (int)MathF.Round(border * tex.Width / _art.GetSize(sprite).X));

    /// <summary>
    /// Nine pieces: corners keep their size (shrunk only when the rectangle is smaller), edges and
    /// middle stretch; each piece is cut to <paramref name="crop"/>.
    /// </summary>
    private void DrawSliced(SpriteTexture tex, int border, int sb, Rect rect, Rect crop, in Matrix3x2 world, XnaColor color)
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
            var src = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dst = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
            DrawCropped(tex.Texture, src, dst, crop, world, color);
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

    /// <summary>
    /// Cuts a piece (texture region <paramref name="source"/> drawn onto <paramref name="local"/>) to
    /// a rectangle of the same space, taking the same share of the texture region.
    /// </summary>
    internal static bool Crop(ref Rect source, ref Rect local, in Rect crop)
    {
        float x0 = MathF.Max(local.X, crop.X), x1 = MathF.Min(local.Right, crop.Right);
        float y0 = MathF.Max(local.Y, crop.Y), y1 = MathF.Min(local.Bottom, crop.Bottom);
        if (x1 <= x0 || y1 <= y0) return false;
        if (x0 == local.X && x1 == local.Right && y0 == local.Y && y1 == local.Bottom) return true;
        float su = source.Width / local.Width, sv = source.Height / local.Height;
        source = new Rect(source.X + (x0 - local.X) * su, source.Y + (y0 - local.Y) * sv, (x1 - x0) * su, (y1 - y0) * sv);
        local = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private void DrawCropped(Texture2D tex, Rect source, Rect local, in Rect crop, in Matrix3x2 world, XnaColor color)
    {
        if (Crop(ref source, ref local, crop)) DrawQuad(tex, source, local, world, color, false);
    }

    /// <summary>
    /// Draws a texture region (in texels) onto a rectangle of an object's space, through its
    /// world-to-screen matrix: the rectangle's corners go through the matrix as they are, so a
    /// turned, scaled or mirrored object needs nothing more.
    /// </summary>
    private void DrawQuad(Texture2D tex, in Rect source, in Rect local, in Matrix3x2 world, XnaColor color, bool flipX)
    {
        var right = new XnaVector2(world.M11 * local.Width, world.M12 * local.Width);
        var down = new XnaVector2(world.M21 * local.Height, world.M22 * local.Height);
        if (right.X * down.Y - right.Y * down.X == 0) return; // no area
        var topLeft = new XnaVector2(
            local.X * world.M11 + local.Y * world.M21 + world.M31,
            local.X * world.M12 + local.Y * world.M22 + world.M32);
        float tw = 1f / tex.Width, th = 1f / tex.Height;
        var uv0 = new XnaVector2(source.X * tw, source.Y * th);
        var uv1 = new XnaVector2(source.Right * tw, source.Bottom * th);
        if (flipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
        _queue.Add(tex, topLeft, right, down, uv0, uv1, color);
    }

    /// <summary>A text's place, turn and scale on screen: its glyphs are laid out at the scaled size.</summary>
    private static void Decompose(in Matrix3x2 m, out XnaVector2 position, out float rotation, out float sx, out float sy)
    {
        position = new XnaVector2(m.M31, m.M32);
        if (m.M12 == 0 && m.M21 == 0 && m.M11 > 0)
        {
            // Unturned, as nearly everything is: no square root or arc tangent needed.
            rotation = 0;
            sx = m.M11;
            sy = MathF.Abs(m.M22);
            return;
        }
        sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        rotation = MathF.Atan2(m.M12, m.M11);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        sy = sx > 0 ? MathF.Abs(det / sx) : 0;
    }

    private void DrawText(Text text, in Matrix3x2 world)
    {
        Decompose(world, out XnaVector2 position, out float rotation, out float sx, out float sy);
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
        // Outline and glyphs fade together nearly always; then both are one layer of glyphs in their colours.
        OutlinedFont? outlinedFont = outline.A > 0 && text.Outline.A == text.Color.A
            ? _fonts.GetOutlined(layout.PixelSize, text.Color, text.Outline) : null;
        GlyphRun run = text.DrawCache as GlyphRun ?? (GlyphRun)(text.DrawCache = new GlyphRun(text.Value));
        run.Update(_device, layout, font, outlinedFont, outline.A > 0, stroke);
        var opacity = new XnaColor(color.A, color.A, color.A, color.A);

        for (int i = 0; i < layout.LineCount; i++)
        {
            float width = layout.LineWidth(i);
            float left = rect.X * sx + h switch { 0 => 0, 1 => (boxWidth - width) / 2f, _ => boxWidth - width };
            float y = top + i * lineHeight;
            var at = position + new XnaVector2(left * cos - y * sin, left * sin + y * cos);
            if (outlinedFont != null)
            {
                run.Emit(_queue, i, outline: true, at + strokeShift, opacity, rotation, cos, sin);
                continue;
            }
            if (outline.A > 0) run.Emit(_queue, i, outline: true, at + strokeShift, outline, rotation, cos, sin);
            run.Emit(_queue, i, outline: false, at, color, rotation, cos, sin);
        }
    }

    private static XnaColor Premultiply(Color c) =>
        new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    public void Dispose()
    {
        _bars.Dispose();
        _scissorState.Dispose();
        _effect.Dispose();
    }
}
