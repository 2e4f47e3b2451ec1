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
/// canvas, letterboxed. Sprites, images (plain, sliced, filled) and texts are drawn with one
/// sprite batch; a clipping rectangle (scroll views) restarts the batch with a scissor.
/// </summary>
public sealed class SceneRenderer
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ArtLibrary _art;
    private readonly Fonts _fonts;
    private readonly Dictionary<Text, WrapCache> _wraps = new();
    private readonly RasterizerState _scissorState = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private Matrix3x2 _canvasToScreen;
    private float _screenScale;

    public SceneRenderer(GraphicsDevice device, ArtLibrary art, Fonts fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _art = art;
        _fonts = fonts;
    }

    /// <summary>The screen rectangle the canvas is drawn into for a back buffer of this size.</summary>
    public static Rect Letterbox(int width, int height)
    {
        float scale = MathF.Min(width / (float)ScreenInfo.CanvasWidth, height / (float)ScreenInfo.CanvasHeight);
        float w = ScreenInfo.CanvasWidth * scale, h = ScreenInfo.CanvasHeight * scale;
        return new Rect(MathF.Floor((width - w) / 2f), MathF.Floor((height - h) / 2f), w, h);
    }

    public void Draw(Scene? scene, int targetWidth, int targetHeight)
    {
        _device.Clear(new XnaColor(18, 12, 10));
        if (scene == null) return;
        Rect box = Letterbox(targetWidth, targetHeight);
        _screenScale = box.Width / ScreenInfo.CanvasWidth;
        _canvasToScreen = Matrix3x2.CreateScale(_screenScale) * Matrix3x2.CreateTranslation(box.X, box.Y);

        var fullClip = new XnaRectangle((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        Begin(fullClip);
        foreach (SceneObject root in scene.Roots) DrawObject(root, _canvasToScreen, fullClip);
        _batch.End();
    }

    private XnaRectangle _clip;

    private void Begin(XnaRectangle clip)
    {
        _clip = clip;
        _device.ScissorRectangle = clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, _scissorState);
    }

    private void DrawObject(SceneObject obj, Matrix3x2 parent, XnaRectangle clip)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        Matrix3x2 world = obj.Transform.LocalMatrix * parent;

        foreach (Component c in obj.Components)
        {
            if (c is not Graphic { IsDrawn: true } g) continue;
            switch (g)
            {
                case SpriteRenderer s: DrawSprite(s, world); break;
                case Image i: DrawImage(i, world); break;
                case Text t: DrawText(t, world); break;
            }
        }

        if (obj.Children.Count == 0) return;
        XnaRectangle childClip = clip;
        bool clips = obj.RectTransform is { ClipsChildren: true };
        if (clips)
        {
            Rect r = obj.RectTransform!.LocalRect.Transform(world);
            childClip = XnaRectangle.Intersect(clip, new XnaRectangle((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height)));
            _batch.End();
            Begin(childClip);
        }
        foreach (SceneObject child in obj.Children) DrawObject(child, world, childClip);
        if (clips)
        {
            _batch.End();
            Begin(clip);
        }
    }

    private void DrawSprite(SpriteRenderer s, in Matrix3x2 world)
    {
        Texture2D? tex = _art.Get(s.Sprite!);
        if (tex == null) return;
        DrawQuad(tex, new XnaRectangle(0, 0, tex.Width, tex.Height), s.LocalRect, world, Premultiply(s.Color), s.FlipX);
    }

    private void DrawImage(Image image, in Matrix3x2 world)
    {
        Rect rect = image.LocalRect;
        XnaColor color = Premultiply(image.Color);
        Texture2D? tex = image.Sprite != null ? _art.Get(image.Sprite) : _art.Pixel;
        if (tex == null) return;

        if (image.PreserveAspect && image.Sprite != null)
        {
            float aspect = tex.Width / (float)tex.Height;
            float w = MathF.Min(rect.Width, rect.Height * aspect), h = w / aspect;
            rect = new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
        }

        var source = new XnaRectangle(0, 0, tex.Width, tex.Height);
        float fill = image.FillAmount;
        if (fill <= 0f) return;
        int border = image.Sliced && image.Sprite != null ? _art.SliceBorder(image.Sprite) : 0;

        Rect filled = rect;
        if (fill < 1f)
        {
            if (image.FillMethod == FillMethod.Horizontal)
            {
                filled = rect with { Width = rect.Width * fill };
                source.Width = Math.Max(1, (int)(tex.Width * fill));
            }
            else
            {
                float h = rect.Height * fill;
                filled = new Rect(rect.X, rect.Bottom - h, rect.Width, h);
                int sh = Math.Max(1, (int)(tex.Height * fill));
                source = new XnaRectangle(0, tex.Height - sh, tex.Width, sh);
            }
        }

        if (border <= 0)
        {
            DrawQuad(tex, source, filled, world, color, false);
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
        _batch.End();
        Begin(part);
        DrawSliced(tex, border, SourceBorder(image.Sprite!, tex, border), rect, world, color);
        _batch.End();
        Begin(outer);
    }

    /// <summary>The slice border in texture pixels: textures may be rasterised smaller than the drawing.</summary>
    private int SourceBorder(string sprite, Texture2D tex, int border) =>
        Math.Max(1, (int)MathF.Round(border * tex.Width / _art.GetSize(sprite).X));

    /// <summary>Nine pieces: corners keep their size (shrunk only when the rectangle is smaller), edges and middle stretch.</summary>
    private void DrawSliced(Texture2D tex, int border, int sb, Rect rect, in Matrix3x2 world, XnaColor color)
    {
        float b = MathF.Min(border, MathF.Min(rect.Width, rect.Height) / 2f);
        Span<float> dx = stackalloc float[] { rect.X, rect.X + b, rect.Right - b, rect.Right };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + b, rect.Bottom - b, rect.Bottom };
        Span<int> sx = stackalloc int[] { 0, sb, tex.Width - sb, tex.Width };
        Span<int> sy = stackalloc int[] { 0, sb, tex.Height - sb, tex.Height };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var src = new XnaRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dst = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
            DrawQuad(tex, src, dst, world, color, false);
        }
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
        _batch.Draw(tex, position, source, color, rotation, origin, scale, effects, 0f);
    }

    private static void Decompose(in Matrix3x2 m, out XnaVector2 position, out float rotation, out float sx, out float sy, out SpriteEffects effects)
    {
        position = new XnaVector2(m.M31, m.M32);
        sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        rotation = MathF.Atan2(m.M12, m.M11);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        sy = sx > 0 ? det / sx : 0;
        effects = SpriteEffects.None;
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
        float pixelSize = text.FontSize * sy;
        SpriteFontBase font = _fonts.Get(pixelSize);
        float boxWidth = rect.Width * sx, boxHeight = rect.Height * sy;

        IReadOnlyList<string> lines = Lines(text, font, boxWidth);
        float lineHeight = font.LineHeight;
        float widest = 0;
        foreach (string line in lines) widest = MathF.Max(widest, font.MeasureString(line).X);
        float blockHeight = lineHeight * lines.Count;

        if (text.ShrinkToFit && (widest > boxWidth || blockHeight > boxHeight) && widest > 0)
        {
            float fit = MathF.Max(0.5f, MathF.Min(boxWidth / widest, boxHeight / blockHeight));
            font = _fonts.Get(pixelSize * fit);
            lineHeight = font.LineHeight;
            widest = 0;
            foreach (string line in lines) widest = MathF.Max(widest, font.MeasureString(line).X);
            blockHeight = lineHeight * lines.Count;
        }

        int h = (int)text.Align % 3, v = (int)text.Align / 3;
        float top = rect.Y * sy + v switch { 0 => 0, 1 => (boxHeight - blockHeight) / 2f, _ => boxHeight - blockHeight };
        XnaColor color = Premultiply(text.Color);
        XnaColor outline = Premultiply(text.Outline);
        float outlineOffset = MathF.Max(1f, font.LineHeight * 0.06f);
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);

        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            float width = font.MeasureString(line).X;
            float left = rect.X * sx + h switch { 0 => 0, 1 => (boxWidth - width) / 2f, _ => boxWidth - width };
            float y = top + i * lineHeight;
            var at = position + new XnaVector2(left * cos - y * sin, left * sin + y * cos);
            if (outline.A > 0)
            {
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    var o = new XnaVector2(MathF.Cos(a), MathF.Sin(a)) * outlineOffset;
                    font.DrawText(_batch, line, at + o, outline, rotation);
                }
            }
            font.DrawText(_batch, line, at, color, rotation);
        }
    }

    /// <summary>The text's lines, broken at the box width when it wraps; cached until text or size change.</summary>
    private IReadOnlyList<string> Lines(Text text, SpriteFontBase font, float boxWidth)
    {
        if (_wraps.TryGetValue(text, out WrapCache? cache) && cache.Value == text.Value && cache.Width == boxWidth && cache.Wrap == text.Wrap && cache.Size == font.FontSize)
            return cache.Lines;
        if (_wraps.Count > 2048) _wraps.Clear();
        var lines = new List<string>();
        foreach (string paragraph in text.Value.Split('\n'))
        {
            if (!text.Wrap || font.MeasureString(paragraph).X <= boxWidth) { lines.Add(paragraph); continue; }
            WrapParagraph(paragraph, font, boxWidth, lines);
        }
        _wraps[text] = new WrapCache(text.Value, boxWidth, text.Wrap, font.FontSize, lines);
        return lines;
    }

    private static void WrapParagraph(string paragraph, SpriteFontBase font, float width, List<string> into)
    {
        // Break after spaces for Latin text and between any two characters for Chinese.
        int start = 0, lastBreak = -1;
        for (int i = 0; i < paragraph.Length; i++)
        {
            char c = paragraph[i];
            if (c == ' ' || c > 0x2E80) lastBreak = c == ' ' ? i : i;
            string candidate = paragraph[start..(i + 1)];
            if (font.MeasureString(candidate).X <= width || i == start) continue;
            int cut = lastBreak > start ? lastBreak : i;
            into.Add(paragraph[start..cut].TrimEnd());
            start = paragraph[cut] == ' ' ? cut + 1 : cut;
            lastBreak = -1;
        }
        if (start < paragraph.Length) into.Add(paragraph[start..].TrimEnd());
    }

    private sealed record WrapCache(string Value, float Width, bool Wrap, float Size, List<string> Lines);

    private static XnaColor Premultiply(Color c) =>
        new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
