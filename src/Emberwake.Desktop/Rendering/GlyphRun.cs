using Emberwake.Engine;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// A text's glyphs as the font placed them, kept between frames: which atlas region each glyph is
/// and where it sits from its line's start, for the plain glyphs and for their outline. The font
/// lays a line out glyph by glyph (lookups, kerning, a call per glyph); most texts (the coins,
/// the level, a floating number as it drifts) show the same lines for many frames, so they are
/// laid out once per change of their lines and then only moved, turned and tinted.
/// </summary>
internal sealed class GlyphRun : IFontStashRenderer
{
    private GraphicsDevice _device = null!;
    private readonly List<Glyph> _glyphs;
    // Per line, where its plain glyphs start in the list, then where its outline glyphs start.
    private readonly List<int> _lineStarts;
    private TextLayout? _layout;
    private object? _font;
    private int _version = -1, _stroke = -1;
    private Layers _layers;

    /// <param name="text">The text it will first hold, for the room it takes: a glyph and its outline per character.</param>
    public GlyphRun(string text)
    {
        _glyphs = new List<Glyph>(2 * text.Length);
        _lineStarts = new List<int>(2 * (text.Count(c => c == '\n') + 1) + 1);
    }

    /// <summary>
    /// Gives every text of a scene, shown or hidden, the room its glyphs will take, as the scene
    /// loads: a text first drawn later (a map node scrolled to, a dialog opened) then allocates nothing.
    /// </summary>
    public static void MakeRoomIn(Scene scene)
    {
        var texts = new List<Text>();
        foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (Text text in texts) text.DrawCache ??= new GlyphRun(text.Value);
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>
    /// Lays the lines out again when the layout has changed since, or the font, or when an outline
    /// is wanted that was not laid out yet (a text whose outline was transparent until now). With
    /// <paramref name="outlinedFont"/> the outline and the glyphs are one layer of its stroked glyphs
    /// (see <see cref="Fonts.GetOutlined"/>), kept as the line's outline; without it an outlined text
    /// keeps both layers from <paramref name="font"/>.
    /// </summary>
    public void Update(GraphicsDevice device, TextLayout layout, SpriteFontBase font, OutlinedFont? outlinedFont, bool outlined, int stroke)
    {
        _device = device; // the font makes its atlas pages on it
        Layers layers = outlinedFont != null ? Layers.OneOutlined : outlined ? Layers.OutlineAndGlyphs : Layers.Glyphs;
        object used = (object?)outlinedFont ?? font;
        bool same = ReferenceEquals(layout, _layout) && layout.Version == _version && stroke == _stroke && ReferenceEquals(used, _font)
            && (layers == _layers || (layers == Layers.Glyphs && _layers == Layers.OutlineAndGlyphs));
        if (same) return;
        _layout = layout;
        _version = layout.Version;
        _stroke = stroke;
        _font = used;
        _layers = layers;
        _glyphs.Clear();
        _lineStarts.Clear();
        for (int i = 0; i < layout.LineCount; i++)
        {
            string line = layout.Line(i);
            _lineStarts.Add(_glyphs.Count);
            if (layers != Layers.OneOutlined) font.DrawText(this, line, Vector2.Zero, Color.White);
            _lineStarts.Add(_glyphs.Count);
            if (layers == Layers.OutlineAndGlyphs) font.DrawText(this, line, Vector2.Zero, Color.White, effect: FontSystemEffect.Stroked, effectAmount: stroke);
            else if (layers == Layers.OneOutlined) outlinedFont!.DrawText(this, line, stroke);
        }
        _lineStarts.Add(_glyphs.Count);
    }

    private enum Layers { Glyphs, OutlineAndGlyphs, OneOutlined }

    /// <summary>Queues a line's plain glyphs (or its outline) with the line's start at a screen point.</summary>
    public void Emit(QuadQueue<Texture2D> queue, int line, bool outline, Vector2 at, Color color, float rotation, float cos, float sin)
    {
        int slot = 2 * line + (outline ? 1 : 0);
        if (slot + 1 >= _lineStarts.Count) return;
        int end = _lineStarts[slot + 1];
        for (int i = _lineStarts[slot]; i < end; i++)
        {
            Glyph g = _glyphs[i];
            if (rotation == 0)
            {
                queue.Add(g.Texture, at + g.Offset, new Vector2(g.Size.X, 0), new Vector2(0, g.Size.Y), g.Uv0, g.Uv1, color);
                continue;
            }
            Vector2 pos = at + new Vector2(g.Offset.X * cos - g.Offset.Y * sin, g.Offset.X * sin + g.Offset.Y * cos);
            queue.Add(g.Texture, pos, new Vector2(cos, sin) * g.Size.X, new Vector2(-sin, cos) * g.Size.Y, g.Uv0, g.Uv1, color);
        }
    }

    /// <summary>The font hands each glyph in here while a line is laid out.</summary>
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
    {
        Rectangle r = src ?? new Rectangle(0, 0, texture.Width, texture.Height);
        float tw = 1f / texture.Width, th = 1f / texture.Height;
        _glyphs.Add(new Glyph(texture, pos, new Vector2(r.Width * scale.X, r.Height * scale.Y),
            new Vector2(r.X * tw, r.Y * th), new Vector2(r.Right * tw, r.Bottom * th)));
    }

    /// <summary>A glyph's atlas page, its place from the line's start, its size on screen and its corners on the page.</summary>
    private readonly record struct Glyph(Texture2D Texture, Vector2 Offset, Vector2 Size, Vector2 Uv0, Vector2 Uv1);
}
