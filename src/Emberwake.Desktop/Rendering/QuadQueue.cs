using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Collects the quads of one clip section and hands them to the sprite batch grouped by texture
/// where the picture allows it. Every texture change is a separate draw call, and with the software
/// rasteriser a draw call costs more than hundreds of quads: a list of buttons with labels would
/// otherwise switch between the button texture and the glyph atlas twice per row.
/// </summary>
/// <remarks>
/// Each quad gets a layer: no lower than any earlier quad it may overlap, and one higher when that
/// quad has another texture. Quads are then drawn by layer, texture and submission order, so two
/// quads that overlap keep their order and only quads that do not touch are regrouped. Overlap is
/// tested on a grid of small screen cells that remembers, per cell, the top layer drawn there and
/// its texture (or that several textures share it); sharing a cell counts as overlapping, which
/// can only add layers, never reorder a visible overlap.
/// </remarks>
internal sealed class QuadQueue : IFontStashRenderer
{
    private const int CellSize = 8;

    private readonly GraphicsDevice _device;
    private Quad[] _quads = new Quad[1024];
    private int[] _group = new int[1024]; // each quad's layer and texture, as one number (layer × textures + texture, once known)
    private int[] _layers = new int[1024];
    private int[] _sorted = new int[1024]; // quad indices in draw order
    private int[] _groupStart = new int[64];
    private int _topLayer;
    private int _count;
    private readonly List<Texture2D> _textures = new();
    private int[] _cellLayer = Array.Empty<int>(); // top layer + 1; 0 for an empty cell
    private int[] _cellTexture = Array.Empty<int>(); // texture of that layer, -1 when several
    private int _columns, _rows;

    public QuadQueue(GraphicsDevice device) => _device = device;

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Draw calls the last flushes needed, for diagnostics.</summary>
    public int Batches { get; private set; }

    /// <summary>Quads the last flushes drew, for diagnostics.</summary>
    public int Quads { get; private set; }

    public bool IsEmpty => _count == 0;

    /// <summary>Sizes the overlap grid for a target; called once per frame.</summary>
    public void Prepare(int targetWidth, int targetHeight)
    {
        _columns = Math.Max(1, (targetWidth + CellSize - 1) / CellSize);
        _rows = Math.Max(1, (targetHeight + CellSize - 1) / CellSize);
        int cells = _columns * _rows;
        if (_cellLayer.Length < cells)
        {
            _cellLayer = new int[cells];
            _cellTexture = new int[cells];
        }
        Batches = 0;
        Quads = 0;
    }

    /// <summary>The glyph quads of FontStashSharp come in here.</summary>
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Add(texture, pos, src ?? new Rectangle(0, 0, texture.Width, texture.Height), color, rotation, Vector2.Zero, scale, SpriteEffects.None);

    public void Add(Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        if (color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0) return; // premultiplied: nothing to see
        int tex = TextureIndex(texture);
        int layer = 0;
        if (TrackOverlap) layer = Place(tex, position, source, rotation, origin, scale);

        if (_count == _quads.Length)
        {
            Array.Resize(ref _quads, _count * 2);
            Array.Resize(ref _group, _count * 2);
            Array.Resize(ref _layers, _count * 2);
            Array.Resize(ref _sorted, _count * 2);
        }
        _quads[_count] = new Quad(texture, position, source, color, rotation, origin, scale, effects);
        _group[_count] = tex;
        _layers[_count] = layer;
        if (layer > _topLayer) _topLayer = layer;
        _count++;
    }

    /// <summary>
    /// False while quads are queued that are drawn by themselves before anything else is queued (a
    /// full-screen backdrop): their order is their own, and marking the thousands of cells that
    /// a full-screen quad covers would be wasted.
    /// </summary>
    public bool TrackOverlap { get; set; } = true;

    /// <summary>The quad's layer, from what it overlaps; marks its cells.</summary>
    private int Place(int tex, Vector2 position, Rectangle source, float rotation, Vector2 origin, Vector2 scale)
    {
        Bounds(position, source, rotation, origin, scale, out int cx0, out int cy0, out int cx1, out int cy1);
        int layer = 0;
        for (int cy = cy0; cy <= cy1; cy++)
        for (int cx = cx0; cx <= cx1; cx++)
        {
            int c = cy * _columns + cx;
            int top = _cellLayer[c];
            if (top == 0) continue;
            int needed = _cellTexture[c] == tex ? top - 1 : top;
            if (needed > layer) layer = needed;
        }
        for (int cy = cy0; cy <= cy1; cy++)
        for (int cx = cx0; cx <= cx1; cx++)
        {
            int c = cy * _columns + cx;
            int top = _cellLayer[c] - 1;
            if (layer > top)
            {
                _cellLayer[c] = layer + 1;
                _cellTexture[c] = tex;
            }
            else if (_cellTexture[c] != tex)
            {
                _cellTexture[c] = -1;
            }
        }
        return layer;
    }

    /// <summary>Draws the collected quads into a begun batch and empties the queue.</summary>
    public void Flush(SpriteBatch batch)
    {
        if (_count == 0) return;
        // A counting sort by layer, then texture, keeping submission order within each: the
        // groups are few (a handful of layers times a handful of textures), the quads hundreds.
        int textures = _textures.Count, groups = (_topLayer + 1) * textures;
        if (_groupStart.Length < groups + 1) _groupStart = new int[Math.Max(groups + 1, _groupStart.Length * 2)];
        Array.Clear(_groupStart, 0, groups + 1);
        for (int i = 0; i < _count; i++)
        {
            _group[i] += _layers[i] * textures;
            _groupStart[_group[i] + 1]++;
        }
        for (int g = 1; g <= groups; g++) _groupStart[g] += _groupStart[g - 1];
        for (int i = 0; i < _count; i++) _sorted[_groupStart[_group[i]]++] = i;

        Quads += _count;
        Texture2D? last = null;
        for (int k = 0; k < _count; k++)
        {
            ref readonly Quad q = ref _quads[_sorted[k]];
            if (!ReferenceEquals(q.Texture, last)) Batches++;
            last = q.Texture;
            batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, q.Origin, q.Scale, q.Effects, 0f);
        }
        Array.Clear(_quads, 0, _count); // drop texture references
        _count = 0;
        _topLayer = 0;
        _textures.Clear();
        Array.Clear(_cellLayer, 0, _columns * _rows);
    }

    private int TextureIndex(Texture2D texture)
    {
        for (int i = _textures.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_textures[i], texture)) return i;
        _textures.Add(texture);
        return _textures.Count - 1;
    }

    /// <summary>The cells a quad's screen bounds touch, clamped to the grid.</summary>
    private void Bounds(Vector2 position, Rectangle source, float rotation, Vector2 origin, Vector2 scale,
        out int cx0, out int cy0, out int cx1, out int cy1)
    {
        float x0 = -origin.X * scale.X, y0 = -origin.Y * scale.Y;
        float x1 = x0 + source.Width * scale.X, y1 = y0 + source.Height * scale.Y;
        float minX, minY, maxX, maxY;
        if (rotation == 0)
        {
            minX = position.X + MathF.Min(x0, x1);
            maxX = position.X + MathF.Max(x0, x1);
            minY = position.Y + MathF.Min(y0, y1);
            maxY = position.Y + MathF.Max(y0, y1);
        }
        else
        {
            float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
            minX = minY = float.MaxValue;
            maxX = maxY = float.MinValue;
            for (int k = 0; k < 4; k++)
            {
                float lx = (k & 1) == 0 ? x0 : x1, ly = (k & 2) == 0 ? y0 : y1;
                float wx = position.X + lx * cos - ly * sin, wy = position.Y + lx * sin + ly * cos;
                minX = MathF.Min(minX, wx);
                maxX = MathF.Max(maxX, wx);
                minY = MathF.Min(minY, wy);
                maxY = MathF.Max(maxY, wy);
            }
        }
        // Quads that only touch along an edge do not share a cell.
        const float edge = 0.01f;
        cx0 = Math.Clamp((int)MathF.Floor(minX / CellSize), 0, _columns - 1);
        cy0 = Math.Clamp((int)MathF.Floor(minY / CellSize), 0, _rows - 1);
        cx1 = Math.Clamp((int)MathF.Floor((maxX - edge) / CellSize), cx0, _columns - 1);
        cy1 = Math.Clamp((int)MathF.Floor((maxY - edge) / CellSize), cy0, _rows - 1);
    }

    private readonly record struct Quad(
        Texture2D Texture, Vector2 Position, Rectangle Source, Color Color, float Rotation,
        Vector2 Origin, Vector2 Scale, SpriteEffects Effects);
}
