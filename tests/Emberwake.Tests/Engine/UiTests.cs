/*
 * Drives pointer input through small scenes to check buttons, hit areas, scrolling and anchored
 * placement. A test builds its objects inside Load, then either calls Click or sets the pointer
 * and steps the game, because a pointer change is acted on during a step. Listeners count clicks
 * in local variables, which the assertions read afterwards. Click points are canvas coordinates,
 * chosen to fall inside or outside particular rectangles.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class UiTests
{
    private sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
    }

    /// <summary>
    /// Converts the centre to the top left corner that Place needs: centre (300, 300) and size
    /// (200, 100) give (200, 250). For a child the centre is measured from the parent's corner.
    /// Only a root is added to the scene here, as a child comes in with its parent.
    /// </summary>
    private static SceneObject Box(Scene scene, SceneObject? parent, string name, Vector2 center, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, size, center - size / 2f, Vector2.Zero);
        if (parent == null) scene.Add(obj);
        obj.AddComponent<Image>();
        return obj;
    }

    [Fact]
    public void A_click_presses_the_topmost_button_only_while_it_is_interactable()
    {
        using var game = new TestRuntime();
        int back = 0, front = 0;
        Button frontButton = null!;
        game.Load(scene =>
        {
            Box(scene, null, "Back", new Vector2(500, 500), new Vector2(400, 400)).AddComponent<Button>().OnClick.AddListener(() => back++);
            // Added after the back button, and therefore on top of it where the two overlap.
            frontButton = Box(scene, null, "Front", new Vector2(500, 500), new Vector2(200, 200)).AddComponent<Button>();
            frontButton.OnClick.AddListener(() => front++);
        });

        game.Click(new Vector2(500, 500));
        // The back button spans 300 to 700 on both axes and the front one 400 to 600.
        game.Click(new Vector2(340, 340)); // outside the front button, inside the back one
        Assert.Equal((1, 1), (front, back));

        frontButton.Interactable = false;
        game.Click(new Vector2(500, 500));
        Assert.Equal(1, front);
        Assert.Equal(1, back); // a disabled button still covers what is behind it
    }

    [Fact]
    public void A_hit_area_takes_clicks_without_being_drawn_and_a_faded_picture_lets_them_through()
    {
        using var game = new TestRuntime();
        int area = 0;
        SceneObject areaObject = null!;
        game.Load(scene =>
        {
            areaObject = new SceneObject("Area");
            areaObject.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200, 200), new Vector2(200, 200), Vector2.Zero);
            scene.Add(areaObject);
            // Gives the button something to be hit by, as this object has no image.
            HitArea hit = areaObject.AddComponent<HitArea>();
            Assert.False(hit.IsDrawn);
            areaObject.AddComponent<Button>().OnClick.AddListener(() => area++);
            // Over it, a picture faded out: were it hit, the click would stop there.
            Box(scene, null, "Clear", new Vector2(300, 300), new Vector2(100, 100)).GetComponent<Image>()!.Color = new Color(255, 255, 255, 0);
        });

        game.Click(new Vector2(300, 300));
        Assert.Equal(1, area);

        areaObject.SetActive(false);
        game.Click(new Vector2(300, 300));
        Assert.Equal(1, area);
    }

    [Fact]
    public void A_press_shows_the_pressed_sprite_and_releasing_elsewhere_does_not_click()
    {
        using var game = new TestRuntime();
        int clicks = 0;
        Button button = null!;
        game.Load(scene =>
        {
            SceneObject obj = Box(scene, null, "Button", new Vector2(300, 300), new Vector2(200, 100));
            obj.GetComponent<Image>()!.Sprite = "ui/button";
            button = obj.AddComponent<Button>();
            button.PressedSprite = "ui/button_pressed";
            button.DisabledSprite = "ui/button_disabled";
            button.OnClick.AddListener(() => clicks++);
        });
        Image image = button.GetComponent<Image>()!;

        game.Runtime.Input.SetPointer(new Vector2(300, 300), held: true);
        game.Step();
        Assert.Equal("ui/button_pressed", image.Sprite);
        // The button spans x 200 to 400 and y 250 to 350, so this release falls outside it.
        game.Runtime.Input.SetPointer(new Vector2(900, 900), held: false);
        game.Step();
        // The button was told only its pressed and disabled sprites; the normal one is what the
        // image already held.
        Assert.Equal("ui/button", image.Sprite);
        Assert.Equal(0, clicks);

        button.Interactable = false;
        // The disabled sprite is looked for only after a step.
        game.Step();
        Assert.Equal("ui/button_disabled", image.Sprite);
    }

    [Fact]
    public void A_label_on_a_button_follows_the_press_and_the_button_still_clicks()
    {
        using var game = new TestRuntime();
        int clicks = 0;
        PressRecorder label = null!;
        game.Load(scene =>
        {
            SceneObject obj = Box(scene, null, "Button", new Vector2(300, 300), new Vector2(200, 100));
            obj.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            // The centre is in the button's space: (200, 250) + (100, 50) = (300, 300), so the
            // label covers the point clicked and is hit before the button.
            SceneObject text = Box(scene, obj, "Label", new Vector2(100, 50), new Vector2(150, 60));
            label = text.AddComponent<PressRecorder>();
        });

        game.Click(new Vector2(300, 300));
        // The label's own handlers receive the press and release, while the click passes up to the
        // parent's button.
        Assert.Equal(new[] { "down", "up" }, label.Events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_inside_a_scroll_view_scrolls_and_cancels_the_press()
    {
        using var game = new TestRuntime();
        int clicks = 0;
        ScrollView scroll = null!;
        game.Load(scene =>
        {
            SceneObject viewport = Box(scene, null, "Viewport", new Vector2(540, 500), new Vector2(600, 400));
            scroll = viewport.AddComponent<ScrollView>();
            var content = new SceneObject("Content", viewport);
            RectTransform rect = content.AddComponent<RectTransform>();
            rect.AnchorMin = new Vector2(0, 0);
            rect.AnchorMax = new Vector2(1, 0);
            rect.Pivot = new Vector2(0.5f, 0);
            // The height is fixed at 1000, enough for ten rows of 100; FitHeight is not set here.
            rect.SizeDelta = new Vector2(0, 1000);
            var list = content.AddComponent<VerticalLayout>();
            // The rows are created with zero width, so without this they would have no area to
            // press.
            list.ControlChildWidth = true;
            for (int i = 0; i < 10; i++)
            {
                var row = new SceneObject("Row" + i, content);
                row.AddComponent<RectTransform>().SizeDelta = new Vector2(0, 100);
                row.AddComponent<Image>();
                row.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            }
            scroll.Content = rect;
        });
        // Lays out the rows before the press, which needs them in place.
        game.Step();

        // The viewport covers y 300 to 700, so this point is 300 into the content, where Row3
        // begins.
        game.Runtime.Input.SetPointer(new Vector2(540, 600), held: true);
        game.Step();
        game.Runtime.Input.SetPointer(new Vector2(540, 450), held: true);
        game.Step();
        // The content has moved up by 150 with the pointer, so Row3 is still under it: 450 - 300 +
        // 150 = 300. Press and release meet the same button, and only the drag prevents a click.
        game.Runtime.Input.SetPointer(new Vector2(540, 450), held: false);
        game.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(150, scroll.ScrollOffset, 3);

        scroll.ScrollBy(10_000);
        Assert.Equal(600, scroll.ScrollOffset, 3); // 1000 of content in a 400 high viewport
        // The normalized position runs from the bottom, so 0 is the end of the list.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Anchors_place_rectangles_inside_their_parent()
    {
        using var game = new TestRuntime();
        SceneObject child = null!;
        game.Load(scene =>
        {
            var panel = new SceneObject("Panel");
            panel.AddComponent<RectTransform>().Stretch(100, 200, 100, 200); // 880 x 1520 at (100, 200)
            scene.Add(panel);
            child = new SceneObject("Corner", panel);
            child.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(80, 40), new Vector2(-10, -10));
        });
        // The panel's lower right corner is (980, 1720). The child's own lower right corner sits
        // 10 inside it, which gives x = 980 - 10 - 80 = 890 and y = 1720 - 10 - 40 = 1670. No step
        // is needed before reading it.
        Assert.Equal(new Rect(890, 1670, 80, 40), child.RectTransform!.WorldRect);
    }
}
