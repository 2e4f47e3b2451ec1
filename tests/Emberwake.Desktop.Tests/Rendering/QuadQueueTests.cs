using Emberwake.Desktop.Rendering;
using Emberwake.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Microsoft.Xna.Framework;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// The order quads are drawn in: grouped by texture where they do not overlap, as submitted where
/// they do; and a part-filled picture cut to its filled part.
/// </summary>
public sealed class QuadQueueTests
{
    private static readonly object Sprites = new(), Glyphs = new();

    private static void Square(QuadQueue<object> queue, object texture, float x, float y, float side = 10) =>
        queue.Add(texture, new Vector2(x, y), new Vector2(side, 0), new Vector2(0, side), Vector2.Zero, Vector2.One, Color.White);

    /// <summary>Each run as (texture, the x of its quads' top-left corners in draw order).</summary>
    private static List<(object Texture, float[] Xs)> Flush(QuadQueue<object> queue)
    {
        var runs = new List<(object, float[])>();
        queue.Flush((texture, first, count) =>
            runs.Add((texture, Enumerable.Range(first, count).Select(q => queue.Ordered[4 * q].Position.X).ToArray())));
        return runs;
    }

    [Fact]
    public void Quads_apart_are_grouped_by_texture_and_overlapping_ones_keep_their_order()
    {
        var queue = new QuadQueue<object>();
        queue.Prepare(400, 100);
        // Three buttons with their labels, side by side: a label lies on its button, not on the others.
        Square(queue, Sprites, 0, 0, 50);
        Square(queue, Glyphs, 10, 10);
        Square(queue, Sprites, 100, 0, 50);
        Square(queue, Glyphs, 110, 10);
        Square(queue, Sprites, 200, 0, 50);
        Square(queue, Glyphs, 210, 10);
        // A badge over the first label must still come after it.
        Square(queue, Sprites, 12, 12, 4);

        var runs = Flush(queue);

        Assert.Equal(3, runs.Count);
        Assert.Same(Sprites, runs[0].Texture);
        Assert.Equal(new float[] { 0, 100, 200 }, runs[0].Xs);
        Assert.Same(Glyphs, runs[1].Texture);
        Assert.Equal(new float[] { 10, 110, 210 }, runs[1].Xs);
        Assert.Same(Sprites, runs[2].Texture);
        Assert.Equal(new float[] { 12 }, runs[2].Xs);
        Assert.Equal(3, queue.Batches);
        Assert.Equal(7, queue.Quads);
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void A_quad_of_no_colour_is_left_out_and_a_turned_quad_keeps_its_corners()
    {
        var queue = new QuadQueue<object>();
        queue.Prepare(100, 100);
        queue.Add(Sprites, new Vector2(5, 5), new Vector2(10, 0), new Vector2(0, 10), Vector2.Zero, Vector2.One, Color.Transparent);
        // A quad turned a quarter: its right edge points down, its bottom edge left.
        queue.Add(Sprites, new Vector2(50, 50), new Vector2(0, 20), new Vector2(-10, 0), new Vector2(0.25f, 0), new Vector2(0.5f, 1), Color.White);

        Flush(queue);

        Assert.Equal(1, queue.Quads);
        Assert.Equal(new Vector3(50, 50, 0), queue.Ordered[0].Position);
        Assert.Equal(new Vector3(50, 70, 0), queue.Ordered[1].Position);
        Assert.Equal(new Vector3(40, 50, 0), queue.Ordered[2].Position);
        Assert.Equal(new Vector3(40, 70, 0), queue.Ordered[3].Position);
        Assert.Equal(new Vector2(0.5f, 0), queue.Ordered[1].TextureCoordinate);
        Assert.Equal(new Vector2(0.25f, 1), queue.Ordered[2].TextureCoordinate);
    }

    [Theory]
    // A bar's left end (20 texels drawn over 10 units) cut at 5: half of it, half of its texels.
    [InlineData(0, 10, 0, 20, 5, true, 0, 5, 0, 10)]
    // Its middle cut at 30 of 10..50: the first half.
    [InlineData(10, 40, 20, 8, 30, true, 10, 20, 20, 4)]
    // A piece wholly inside the filled part is drawn as it is.
    [InlineData(0, 10, 0, 20, 60, true, 0, 10, 0, 20)]
    // A piece wholly past it is not drawn.
    [InlineData(50, 10, 40, 20, 30, false, 50, 10, 40, 20)]
    public void A_piece_is_cut_to_the_filled_part_with_its_share_of_texels(
        float x, float width, float sourceX, float sourceWidth, float filledTo, bool drawn,
        float cutX, float cutWidth, float cutSourceX, float cutSourceWidth)
    {
        var local = new Rect(x, 0, width, 12);
        var source = new Rect(sourceX, 3, sourceWidth, 24);

        bool kept = SceneRenderer.Crop(ref source, ref local, new Rect(0, 0, filledTo, 12));

        Assert.Equal(drawn, kept);
        Assert.Equal(new Rect(cutX, 0, cutWidth, 12), local);
        Assert.Equal(new Rect(cutSourceX, 3, cutSourceWidth, 24), source);
    }

    [Theory]
    // The kept 20 × 10 texels at (4, 30) of a 40 × 40 picture drawn on 80 × 80 units at (100, 0).
    [InlineData(false, 108, 60)]
    // Mirrored, the kept part lies as far from the right edge as it lay from the left.
    [InlineData(true, 132, 60)]
    public void A_trimmed_pictures_kept_part_lies_where_it_lay_in_the_whole(bool flipX, float x, float y)
    {
        Rect kept = SceneRenderer.ContentRect(new Rect(0, 0, 40, 40), new Rect(4, 30, 20, 10), new Rect(100, 0, 80, 80), flipX);
        Assert.Equal(new Rect(x, y, 40, 20), kept);
    }
}
