/*
 * Runs SceneWalker over small scenes and compares what it passes to a drawing sink, with no
 * graphics device involved. Box builds the pictures, Walk runs one pass into a fresh
 * RecordingSink, and the sink keeps the names and clips in the order received. Positions are in
 * canvas units from the parent's top left corner, with y growing downwards.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

/// <summary>The device-free part of drawing: what is handed to the renderer, in what order and clip.</summary>
public class SceneWalkerTests
{
    private sealed class RecordingSink : IDrawSink
    {
        public List<string> Drawn { get; } = new();
        public List<Rect> Clips { get; } = new();

        public void Draw(Graphic graphic, in Matrix3x2 world, in Rect bounds) => Drawn.Add(graphic.SceneObject.Name);
        public void PushClip(in Rect clip) => Clips.Add(clip);
        public void PopClip(in Rect restored) { }
    }

    private static readonly Rect Canvas = new(0, 0, ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);

    /// <summary>
    /// Anchor and pivot are both zero, which makes topLeft the offset from the parent's corner.
    /// With a null parent the caller must add the object to the scene.
    /// </summary>
    private static SceneObject Box(SceneObject? parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, size, topLeft, Vector2.Zero);
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>
    /// Pass a walker to read its Visited count afterwards.
    /// </summary>
    private static RecordingSink Walk(TestRuntime game, SceneWalker? walker = null)
    {
        var sink = new RecordingSink();
        (walker ?? new SceneWalker()).Walk(game.Scene, Matrix3x2.Identity, Canvas, sink);
        return sink;
    }

    [Fact]
    public void Graphics_off_screen_or_hidden_are_left_out_and_the_rest_come_in_sibling_order()
    {
        var game = new TestRuntime();
        game.Load(scene =>
        {
            SceneObject root = scene.Add(Box(null, "Back", Vector2.Zero, new Vector2(1080, 1920)));
            Box(root, "Front", new Vector2(100, 100), new Vector2(50, 50));
            Box(root, "OffScreen", new Vector2(1200, 100), new Vector2(50, 50));
            // Lies well inside the canvas, so being inactive is the only reason it is left out.
            Box(root, "Hidden", new Vector2(100, 300), new Vector2(50, 50)).SetActive(false);
            Box(root, "Last", new Vector2(1000, 1850), new Vector2(200, 200)); // partly inside
        });
        Assert.Equal(new[] { "Back", "Front", "Last" }, Walk(game).Drawn);
    }

    [Fact]
    public void A_clipped_list_hands_over_only_the_rows_in_view_and_skips_the_far_ones()
    {
        var game = new TestRuntime();
        ScrollView scroll = null!;
        game.Load(scene =>
        {
            SceneObject viewport = scene.Add(Box(null, "Viewport", new Vector2(100, 100), new Vector2(400, 300)));
            scroll = viewport.AddComponent<ScrollView>();
            var content = new SceneObject("Content", viewport);
            RectTransform rect = content.AddComponent<RectTransform>();
            // The anchors span the viewport's width along its top edge, and a pivot at the top
            // makes the content grow downwards.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1, 0);
            rect.Pivot = new Vector2(0.5f, 0);
            VerticalLayout list = content.AddComponent<VerticalLayout>();
            // Takes the height from the rows, 100 x 100 = 10000, which leaves room for the offset
            // of 5050 used below.
            list.FitHeight = true;
            for (int i = 0; i < 100; i++)
            {
                SceneObject row = Box(content, "Row" + i, Vector2.Zero, new Vector2(400, 100));
                Box(row, "Badge" + i, new Vector2(10, 10), new Vector2(20, 20));
            }
            scroll.Content = rect;
        });
        game.Step();

        var walker = new SceneWalker();
        RecordingSink first = Walk(game, walker);
        // The view is 300 high, so rows 0 to 2 fill it. Row 3 starts exactly on its lower edge and
        // counts as outside.
        Assert.Equal(new[] { "Viewport", "Row0", "Badge0", "Row1", "Badge1", "Row2", "Badge2" }, first.Drawn);
        Assert.Equal(new Rect(100, 100, 400, 300), Assert.Single(first.Clips));
        // The scene has over 200 objects, so a limit of 20 shows that far rows are skipped and not
        // merely left undrawn.
        Assert.True(walker.Visited < 20, $"visited {walker.Visited} objects for three rows");

        scroll.ScrollOffset = 5050; // rows 50 to 53 show, the first and last only in part; row 50's badge is above the view
        // Row 53 spans 5300 to 5400 and the view ends at 5350, so its badge at 5310 to 5330 still
        // shows. The new offset counts without another game step.
        Assert.Equal(new[] { "Viewport", "Row50", "Row51", "Badge51", "Row52", "Badge52", "Row53", "Badge53" }, Walk(game).Drawn);
    }

    [Fact]
    public void A_row_added_after_the_frames_updates_is_laid_out_before_it_is_drawn()
    {
        var game = new TestRuntime();
        SceneObject column = null!;
        game.Load(scene =>
        {
            column = scene.Add(Box(null, "Column", Vector2.Zero, new Vector2(400, 1000)));
            column.AddComponent<VerticalLayout>();
            Box(column, "Row0", Vector2.Zero, new Vector2(400, 100));
        });
        game.Step();

        SceneObject added = Box(column, "Row1", new Vector2(5000, 5000), new Vector2(400, 100)); // placed off screen until laid out
        // No step comes between adding the row and this walk, so the walk itself has to bring the
        // layout up to date.
        Assert.Equal(new[] { "Column", "Row0", "Row1" }, Walk(game).Drawn);
        Assert.Equal(100f, added.RectTransform!.WorldRect.Y);
    }
}
