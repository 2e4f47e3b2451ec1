/*
 * Checks that UI components react to changes and otherwise leave their results alone. Helpers
 * build a button, a text or a column of rows, and the tests compare what is shown, or how often
 * work was done, before and after a change. Work is counted through CountingMeasurer.Calls for
 * texts and ArrangeCount for layouts. Buttons restyle at once when a property is set, layouts
 * rearrange during the next step, and world rectangles are brought up to date when they are read.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

/// <summary>Buttons, texts, layouts and rectangles do their work when something changed, and only then.</summary>
public class ChangeDrivenUiTests
{
    private static readonly Color Blink = new(255, 40, 40);

    /// <summary>Stands for a component that tints a button's image, as a blink or a warning would.</summary>
    private sealed class Tinter : Component
    {
        /// <summary>
        /// Read once, in Start, so it has to be set before the first frame.
        /// </summary>
        public Color Tint { get; set; }
        protected override void Start() => GetComponent<Image>()!.Color = Tint;
    }

    /// <summary>
    /// Builds the button outside the scene and adds it when complete. Without a tint no Tinter is
    /// attached, and the image colour is the button's own business.
    /// </summary>
    private static (TestRuntime Game, Button Button, Image Image) SpriteButton(Color? tint = null)
    {
        var game = new TestRuntime();
        Button button = null!;
        game.Load(scene =>
        {
            var obj = new SceneObject("Button");
            // The rectangle spans 200 to 400 across and 250 to 350 down, so the pointer position
            // (300, 300) used by the tests is its centre.
            obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200, 100), new Vector2(200, 250), Vector2.Zero);
            obj.AddComponent<Image>().Sprite = "ui/button";
            button = obj.AddComponent<Button>();
            button.PressedSprite = "ui/button_pressed";
            if (tint is { } t) obj.AddComponent<Tinter>().Tint = t;
            scene.Add(obj);
        });
        return (game, button, button.GetComponent<Image>()!);
    }

    [Fact]
    public void A_tint_another_component_set_on_a_buttons_image_survives_frames_and_presses()
    {
        (TestRuntime game, Button button, Image image) = SpriteButton(Blink);
        // Several frames, so that a button writing its colour on every frame would be caught
        // overwriting the tint.
        game.Step(5);
        Assert.Equal(Blink, image.Color);

        // The pressed look is a sprite, so pressing changes the sprite and leaves the tint alone.
        game.Runtime.Input.SetPointer(new Vector2(300, 300), held: true);
        game.Step();
        Assert.Equal(("ui/button_pressed", Blink), (image.Sprite, image.Color));
        game.Runtime.Input.SetPointer(new Vector2(300, 300), held: false);
        game.Step();
        Assert.Equal(("ui/button", Blink), (image.Sprite, image.Color));
    }

    [Fact]
    public void A_button_restyles_when_its_own_state_changes()
    {
        (TestRuntime game, Button button, Image image) = SpriteButton();
        image.Sprite = "ui/icon_music_off"; // a picture another component chose
        // The button's state has not changed during these frames, so the foreign sprite stays.
        game.Step(3);
        Assert.Equal("ui/icon_music_off", image.Sprite);

        // The assertions follow without a step: setting Interactable restyles the image
        // immediately. With no disabled sprite given, the sprite is kept and the colour alone
        // changes.
        button.Interactable = false; // no disabled sprite: the picture shown, greyed
        Assert.Equal(("ui/icon_music_off", button.DisabledColor), (image.Sprite, image.Color));
        button.Interactable = true;
        Assert.Equal(Color.White, image.Color);

        // Assigning the button's own sprite is a change of its state, so it replaces the picture
        // the other component chose.
        button.NormalSprite = "ui/panel";
        Assert.Equal("ui/panel", image.Sprite);
    }

    /// <summary>A measurer with fixed metrics (every character 10 pixels wide at size 20) that counts its calls.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;

        /// <summary>
        /// Width is length * size / 2: "1280" at size 20 gives 4 * 20 / 2 = 40.
        /// </summary>
        public float Width(string text, float pixelSize)
        {
            Calls++;
            return text.Length * pixelSize / 2f;
        }

        public float LineHeight(float pixelSize) => pixelSize * 1.2f;
    }

    /// <summary>
    /// The object is never added to a scene; GetLayout needs just the rectangle, the text settings
    /// and a measurer.
    /// </summary>
    private static Text BoxedText(string value, Vector2 box, bool wrap = false)
    {
        var obj = new SceneObject("Label");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, box);
        Text text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
        text.Wrap = wrap;
        return text;
    }

    [Fact]
    public void A_text_is_measured_once_until_its_value_or_size_changes()
    {
        var measurer = new CountingMeasurer();
        Text text = BoxedText("1280", new Vector2(400, 40));

        text.GetLayout(measurer);
        // The count after the first layout is the baseline, since one layout may measure more than
        // once.
        int once = measurer.Calls;
        for (int frame = 0; frame < 10; frame++)
        {
            // Colour and position do not affect the measured widths, so changing them on each of
            // ten frames must not cost a measurement.
            text.Color = text.Color.WithAlpha(1f - frame / 10f); // a fading number
            text.SceneObject.Transform.LocalPosition += new Vector2(0, -5);
            text.GetLayout(measurer);
        }
        Assert.Equal(once, measurer.Calls);

        text.Value = "2560";
        // Still four characters at size 20, hence 40 wide; the call count below shows that the new
        // value was really measured.
        Assert.Equal(40f, text.GetLayout(measurer).LineWidth(0));
        int afterValue = measurer.Calls;
        Assert.True(afterValue > once);

        // The text is the same, but widths depend on the size, so the kept layout no longer holds.
        text.FontSize = 30;
        text.GetLayout(measurer);
        Assert.True(measurer.Calls > afterValue);
    }

    [Fact]
    public void A_text_wraps_at_its_box_and_shrinks_to_fit()
    {
        var measurer = new CountingMeasurer();
        // Each word is 40 wide and two with a space are 9 * 10 = 90, more than the box's 80, so
        // every word gets its own line.
        TextLayout wrapped = BoxedText("aaaa bbbb cccc", new Vector2(80, 200), wrap: true).GetLayout(measurer);
        Assert.Equal(new[] { "aaaa", "bbbb", "cccc" }, Enumerable.Range(0, wrapped.LineCount).Select(wrapped.Line));

        TextLayout shrunk = BoxedText("aaaaaaaaaaaaaaaaaaaa", new Vector2(100, 40)).GetLayout(measurer); // 200 wide at size 20
        Assert.Equal(10f, shrunk.PixelSize); // down to half, where it fits
        // 20 characters * 10 / 2 = 100, exactly the width of the box.
        Assert.Equal(100f, shrunk.Widest);
    }

    /// <summary>
    /// The rows are attached before the column enters the scene, so the first arrangement sees them
    /// all and counts as one.
    /// </summary>
    private static (TestRuntime Game, VerticalLayout List, List<SceneObject> Rows) Column(int rows)
    {
        var game = new TestRuntime();
        VerticalLayout list = null!;
        var made = new List<SceneObject>();
        game.Load(scene =>
        {
            var column = new SceneObject("Column");
            column.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(300, 1000), Vector2.Zero, Vector2.Zero);
            list = column.AddComponent<VerticalLayout>();
            list.Spacing = 10;
            for (int i = 0; i < rows; i++) made.Add(Row(column, "Row" + i));
            scene.Add(column);
        });
        return (game, list, made);
    }

    /// <summary>
    /// Also used to add a row to a running column: passing the parent to the constructor is enough
    /// for the layout to notice the new child.
    /// </summary>
    private static SceneObject Row(SceneObject parent, string name)
    {
        var row = new SceneObject(name, parent);
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        return row;
    }

    /// <summary>
    /// Y grows downwards here, so the rectangle's Y is the upper edge of the row.
    /// </summary>
    private static float Top(SceneObject row) => row.RectTransform!.WorldRect.Y;

    [Fact]
    public void A_layout_arranges_once_and_again_only_when_its_children_change()
    {
        (TestRuntime game, VerticalLayout list, List<SceneObject> rows) = Column(3);
        game.Step(10);
        Assert.Equal(1, list.ArrangeCount);
        // Rows are 100 high with a spacing of 10, so each starts 110 below the one before.
        Assert.Equal(new[] { 0f, 110f, 220f }, rows.Select(Top));

        // A hidden row takes up neither height nor spacing, so the third row moves from 220 to
        // 110.
        rows[1].SetActive(false); // the rows below close up
        game.Step(3);
        Assert.Equal(2, list.ArrangeCount);
        Assert.Equal(110f, Top(rows[2]));

        // The first row now ends at 50 and the spacing adds 10; the hidden second row still counts
        // for nothing.
        rows[0].RectTransform!.SizeDelta = new Vector2(200, 50); // a resized row pushes the next one
        game.Step();
        Assert.Equal(60f, Top(rows[2]));

        // The third row covers 60 to 160, so the new one starts at 160 + 10 = 170.
        SceneObject added = Row(list.SceneObject, "Added");
        game.Step();
        Assert.Equal(170f, Top(added));

        // Without spacing the heights above simply add up: 50 + 100 = 150.
        list.Spacing = 0;
        game.Step();
        Assert.Equal(150f, Top(added));
        // One first arrangement and four changes: hide, resize, add and spacing.
        Assert.Equal(5, list.ArrangeCount);
    }

    [Fact]
    public void A_layout_left_alone_leaves_its_children_where_they_are()
    {
        (TestRuntime game, VerticalLayout list, List<SceneObject> rows) = Column(2);
        game.Step();
        // Moving a child is not a reason to rearrange, unlike resizing it. The row stays at 110 +
        // 7 = 117 instead of being pulled back into line.
        rows[1].Transform.LocalPosition += new Vector2(0, 7); // a small nudge, as a pressed label makes
        game.Step(5);
        Assert.Equal(117f, Top(rows[1]));
        Assert.Equal(1, list.ArrangeCount);
    }

    [Theory]
    [InlineData("move the parent", 150f, 320f, 400f)]
    [InlineData("resize the parent", 100f, 200f, 500f)]
    [InlineData("move the grandparent", 130f, 200f, 400f)]
    [InlineData("reparent", 600f, 700f, 50f)]
    public void World_rectangles_follow_every_change_above_them(string change, float x, float y, float width)
    {
        var game = new TestRuntime();
        SceneObject root = null!, panel = null!, other = null!, child = null!;
        game.Load(scene =>
        {
            root = new SceneObject("Root");
            root.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(800, 800), Vector2.Zero, Vector2.Zero);
            panel = new SceneObject("Panel", root);
            panel.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(400, 300), new Vector2(100, 200), Vector2.Zero);
            child = new SceneObject("Child", panel);
            child.AddComponent<RectTransform>().Stretch(); // fills the panel
            other = new SceneObject("Other", root);
            other.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(50, 50), new Vector2(600, 700), Vector2.Zero);
            scene.Add(root);
        });
        // This read matters: it fills the cached rectangle that the change below has to
        // invalidate. Without it the final read would be a first computation and prove nothing.
        Assert.Equal(new Rect(100, 200, 400, 300), child.RectTransform!.WorldRect); // read once, so cached

        // The child itself is untouched in the first three cases; its rectangle changes through
        // its ancestors. Stretched, it takes the panel's rectangle, so moving the root by 30 gives
        // 100 + 30 = 130. In the last case it fills the new parent instead, at (600, 700) and 50
        // wide.
        switch (change)
        {
            case "move the parent": panel.RectTransform!.AnchoredPosition = new Vector2(150, 320); break;
            case "resize the parent": panel.RectTransform!.SizeDelta = new Vector2(500, 300); break;
            case "move the grandparent": root.Transform.LocalPosition = new Vector2(30, 0); break;
            case "reparent": child.SetParent(other); break;
        }
        Rect r = child.RectTransform.WorldRect;
        Assert.Equal((x, y, width), (r.X, r.Y, r.Width));
    }
}
