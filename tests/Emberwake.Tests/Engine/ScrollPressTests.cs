using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Tests.Engine;

/// <summary>Presses in a long scrolled list reach the row under the pointer, and only rows the view shows.</summary>
public sealed class ScrollPressTests
{
    [Theory]
    [InlineData(150, 150, 540f, "Row150")] // the row scrolled into the middle of the view
    [InlineData(150, 150, 605f, "Row150/Badge")] // a badge overhanging its row is still pressed
    [InlineData(150, 160, 540f, null)] // a row below the view: the press lands outside, on nothing
    public void A_press_reaches_the_row_under_the_pointer_in_a_long_scrolled_list(int scrolledTo, int pressedRow, float x, string? pressed)
    {
        using var game = new TestRuntime();
        var clicks = new List<string>();
        ScrollView scroll = null!;
        var rows = new List<SceneObject>();
        game.Load(scene =>
        {
            SceneObject viewport = Node(Fill(null, "Root"), "Viewport", Anchor.Top, new Vector2(600, 400), new Vector2(0, 300));
            scene.Add(viewport.Parent!);
            scroll = viewport.AddComponent<ScrollView>();
            SceneObject content = Node(viewport, "Content", Anchor.Top, new Vector2(600, 1000 * 100));
            scroll.Content = content.RectTransform;
            for (int i = 0; i < 1000; i++)
            {
                SceneObject row = Node(content, "Row" + i, Anchor.Top, new Vector2(100, 100), new Vector2(0, i * 100));
                row.AddImage(null, raycast: true).Color = Color.White;
                string name = row.Name;
                row.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
                // A badge that sticks out of the row's right edge by a third of its size.
                SceneObject badge = Node(row, "Badge", Anchor.Right, new Vector2(30, 30), new Vector2(10, 0), new Vector2(0.5f, 0.5f));
                badge.AddImage(null, raycast: true);
                badge.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name + "/Badge"));
                rows.Add(row);
            }
        });
        scroll.ScrollOffset = scrolledTo * 100 - 150; // row N fills the middle of the 400 high view

        Vector2 centre = rows[pressedRow].RectTransform!.WorldRect.Center;
        game.Click(new Vector2(x, centre.Y));

        Assert.Equal(pressed == null ? Array.Empty<string>() : new[] { pressed }, clicks);
    }
}
