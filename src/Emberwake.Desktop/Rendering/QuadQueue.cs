using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Collects the quads of one clip section as finished vertices and hands them out grouped by
/// texture where the picture allows it. Every texture change is a separate draw call, and with the
/// software rasteriser a draw call costs more than hundreds of quads: a list of buttons with
/// labels would otherwise switch between the button texture and the glyph atlas twice per row.
/// </summary>
/// <remarks>
/// Each quad gets a layer: no lower than any earlier quad it may overlap, and one higher when that
/// quad has another texture. Quads are then drawn by layer, texture and submission order, so two
/// quads that overlap keep their order and only quads that do not touch are regrouped. Overlap is
/// tested on a grid of small screen cells that remembers, per cell, the top layer drawn there and
/// its texture (or that several textures share it); sharing a cell counts as overlapping, which
/// can only add layers, never reorder a visible overlap. The texture type is open so that the
/// ordering can be tried without a graphics device.
/// </remarks>
internal sealed class QuadQueue<TTexture> where TTexture : class
{
    private const int CellSize = 8;

    /// <summary>Quads in one draw at most: their vertices are numbered by 16-bit indices.</summary>
    public const int MaxQuadsPerDraw = short.MaxValue / 4;

    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4 * 1024];
    private VertexPositionColorTexture[] _ordered = new VertexPositionColorTexture[4 * 1024];
    private VertexPositionColorTexture[] _drawn;
    private int[] _group = new int[1024]; // each quad's layer and texture, as one number (layer × textures + texture, once known)
    private int[] _layers = new int[1024];
    private int[] _sorted = new int[1024]; // quad indices in draw order
    private int[] _groupStart = new int[64];
    private int _topLayer;
    private int _count;
    private readonly List<TTexture> _textures = new();
    private int[] _cellLayer = Array.Empty<int>(); // top layer + 1; 0 for an empty cell
    private int[] _cellTexture = Array.Empty<int>(); // texture of that layer, -1 when several
    private int _columns, _rows;

    /// <summary>Draw calls the flushes since <see cref="Prepare"/> handed out.</summary>
    public int Batches { get; private set; }

    /// <summary>Quads the flushes since <see cref="Prepare"/> handed out.</summary>
    public int Quads { get; private set; }

    public bool IsEmpty => _count == 0;

    /// <summary>
    /// The vertices of the last flush in draw order, four per quad (top left, top right, bottom
    /// left, bottom right); the runs handed out index into it.
    /// </summary>
    public VertexPositionColorTexture[] Ordered => _drawn;

    public QuadQueue() => _drawn = _vertices;

    /// <summary>
    /// False while quads are queued that are drawn by themselves before anything else is queued (a
    /// full-screen backdrop): their order is their own, and marking the thousands of cells that
    /// a full-screen quad covers would be wasted.
    /// </summary>
    public bool TrackOverlap { get; set; } = true;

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

    /// <summary>
    /// Queues a parallelogram: its top-left corner, the edges to its top-right and bottom-left
    /// corners, in target pixels, and the texture coordinates of its top-left and bottom-right
    /// corners (swapped for a mirrored picture).
    /// </summary>
    public void Add(TTexture texture, Vector2 topLeft, Vector2 right, Vector2 down, Vector2 uv0, Vector2 uv1, Color color)
    {
        if (color.PackedValue == 0) return; // premultiplied: nothing to see
        int tex = TextureIndex(texture);
        int layer = TrackOverlap ? Place(tex, topLeft, right, down) : 0;

        if (_count == _group.Length) Grow();
        int v = 4 * _count;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(topLeft, 0), color, uv0);
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(topLeft + right, 0), color, new Vector2(uv1.X, uv0.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(topLeft + down, 0), color, new Vector2(uv0.X, uv1.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(topLeft + right + down, 0), color, uv1);
        _group[_count] = tex;
        _layers[_count] = layer;
        if (layer > _topLayer) _topLayer = layer;
        _count++;
    }

    private void Grow()
    {
        int size = _count * 2;
        Array.Resize(ref _vertices, 4 * size);
        _ordered = new VertexPositionColorTexture[4 * size];
        _drawn = _vertices;
        Array.Resize(ref _group, size);
        Array.Resize(ref _layers, size);
        Array.Resize(ref _sorted, size);
    }

    /// <summary>The quad's layer, from what it overlaps; marks its cells.</summary>
    private int Place(int tex, Vector2 topLeft, Vector2 right, Vector2 down)
    {
        Cells(topLeft, right, down, out int cx0, out int cy0, out int cx1, out int cy1);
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

    /// <summary>
    /// Puts the queued quads in draw order into <see cref="Ordered"/>, hands out each run of one
    /// texture (texture, first quad, quads) and empties the queue.
    /// </summary>
    public void Flush(Action<TTexture, int, int> drawRun)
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

        // Often nothing moved (a flush of one texture, or quads already in layer order): then the
        // queued vertices are drawn as they are; else a quad's four corners move as one block.
        int moved = 0;
        while (moved < _count && _sorted[moved] == moved) moved++;
        _drawn = _vertices;
        if (moved < _count)
        {
            Span<Corners> from = MemoryMarshal.Cast<VertexPositionColorTexture, Corners>(_vertices.AsSpan(0, 4 * _count));
            Span<Corners> to = MemoryMarshal.Cast<VertexPositionColorTexture, Corners>(_ordered.AsSpan(0, 4 * _count));
            from[..moved].CopyTo(to);
            for (int k = moved; k < _count; k++) to[k] = from[_sorted[k]];
            _drawn = _ordered;
        }

        Quads += _count;
        int start = 0;
        int texture = _group[_sorted[0]] % textures;
        for (int k = 1; k <= _count; k++)
        {
            int next = k < _count ? _group[_sorted[k]] % textures : -1;
            if (next == texture && k - start < MaxQuadsPerDraw) continue;
            Batches++;
            drawRun(_textures[texture], start, k - start);
            start = k;
            texture = next;
        }
        _count = 0;
        _topLayer = 0;
        _textures.Clear(); // drops the texture references
        Array.Clear(_cellLayer, 0, _columns * _rows);
    }

    /// <summary>A quad's four vertices, moved as one.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Corners
    {
        public VertexPositionColorTexture TopLeft, TopRight, BottomLeft, BottomRight;
    }

    private int TextureIndex(TTexture texture)
    {
        for (int i = _textures.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_textures[i], texture)) return i;
        _textures.Add(texture);
        return _textures.Count - 1;
    }

    /// <summary>The cells a quad's screen bounds touch, clamped to the grid.</summary>
    private void Cells(Vector2 topLeft, Vector2 right, Vector2 down, out int cx0, out int cy0, out int cx1, out int cy1)
    {
        Vector2 min = topLeft + Vector2.Min(right, Vector2.Zero) + Vector2.Min(down, Vector2.Zero);
        Vector2 max = topLeft + Vector2.Max(right, Vector2.Zero) + Vector2.Max(down, Vector2.Zero);
        // Quads that only touch along an edge do not share a cell.
        const float edge = 0.01f;
        cx0 = Math.Clamp((int)MathF.Floor(min.X / CellSize), 0, _columns - 1);
        cy0 = Math.Clamp((int)MathF.Floor(min.Y / CellSize), 0, _rows - 1);
        cx1 = Math.Clamp((int)MathF.Floor((max.X - edge) / CellSize), cx0, _columns - 1);
        cy1 = Math.Clamp((int)MathF.Floor((max.Y - edge) / CellSize), cy0, _rows - 1);
    }
}
