/*
 * Checks the map's building blocks one at a time, without the battle scene. The pixel tests call a
 * bare camera helper directly. The scroll and node tests build a few objects inside a Load
 * callback on the shared runtime and then read the results back through captured variables. The
 * drift test makes a runtime of its own, because its random source has to be scripted. xUnit
 * creates a new instance for each test case, so the shared runtime starts fresh every time and
 * Dispose closes it.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Map;
using Emberwake.Tests.Support;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Tests.Map;

/// <summary>The map's parts on their own: the camera's pixel arithmetic and drift, scroll geometry at its edges, odd node names.</summary>
public sealed class MapPartsTests : IDisposable
{
    private readonly TestRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1080, 1920, 4f, 7.5f)] // 4.5 rounds to the even 4
    [InlineData(1320, 1920, 6f, 5f)] // 5.5 rounds to the even 6
    [InlineData(540, 960, 2f, 7.5f)]
    [InlineData(100, 200, 1f, 3.125f)] // never below 1
    [InlineData(4000, 4000, 8f, 7.8125f)] // never above 8
    public void The_pixel_scale_comes_from_the_screen_and_sets_the_half_height(float width, float height, float scale, float halfHeight)
    {
        // The rows fit a scale of width / 240, rounded and held within 1 to 8, and a half height
        // of height / (64 * scale). For 1080 x 1920 that is 4.5, rounded to 4, and 1920 / 256 =
        // 7.5.
        var camera = new CameraHelper2D { screenSize = new Vector2(width, height) };
        camera.ApplyZoom();
        Assert.Equal((scale, halfHeight), (camera.pixelScale, camera.orthographicSize));
    }

    [Theory]
    [InlineData(0.5f, 0f)] // half a pixel: ties go to the even pixel
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(38.4f, 38f)]
    [InlineData(-1.5f, -2f)]
    public void Positions_snap_to_whole_pixels_with_ties_to_even(float pixels, float snappedPixels)
    {
        var camera = new CameraHelper2D(); // 1080 x 1920: 128 pixels a world unit
        camera.ApplyZoom();
        // 128 is a power of two, so dividing by it here and multiplying by it in the helper loses
        // nothing. An input of 0.5 therefore arrives at the rounding as an exact tie.
        Assert.Equal(128f, camera.PixelsPerWorldUnit);
        Assert.Equal(snappedPixels / 128f, camera.RoundToNearestPixel(pixels / 128f));
    }

    [Fact]
    public void The_camera_drifts_slowly_towards_random_points_and_moves_its_layer_by_whole_pixels()
    {
        // The first point is (5, 0): straight to the right at 0.1 units a second.
        var random = new ScriptedRandom(5, 0);
        // The script holds just the two coordinates of the first target. A third draw during the
        // run would make ScriptedRandom throw.
        using var game = new TestRuntime(random: random);
        CameraHelper2D camera = null!;
        RectTransform layer = null!;
        game.Load(scene =>
        {
            SceneObject root = Fill(null, "Map");
            scene.Add(root);
            layer = Node(root, "Clouds", Anchor.Center, new Vector2(2400, 3200)).RectTransform!;
            camera = root.AddComponent(new CameraHelper2D { view = layer });
            root.AddComponent(new CameraController { cameraHelper = camera });
        });
        game.StepSeconds(1.9);

        // 1.9 seconds at 0.1 units a second is about 0.19 units, still far from the target at 5.
        Assert.InRange(camera.cameraPos.X, 0.18f, 0.2f);
        Assert.Equal(0f, camera.cameraPos.Y, 4);
        // The layer moves against the camera: 0.19 units * 128 is 24.32 pixels, so the layer
        // stands at -24.
        Assert.Equal(-MathF.Round(camera.cameraPos.X * 128f), layer.AnchoredPosition.X);
        Assert.Equal(MathF.Round(layer.AnchoredPosition.X), layer.AnchoredPosition.X);
    }

    [Fact]
    public void Content_that_fits_its_view_is_not_scrolled_and_no_position_becomes_a_division_by_zero()
    {
        ScrollView scroll = null!;
        RectTransform item = null!;
        _game.Load(scene =>
        {
            SceneObject view = Node(Fill(null, "Root"), "View", Anchor.Top, new Vector2(600, 800));
            scene.Add(view.Parent!);
            scroll = view.AddComponent<ScrollView>();
            // The content is exactly as tall as its view, so the scrollable distance, by which a
            // normalized position is divided, is zero.
            SceneObject content = Node(view, "Content", Anchor.Top, new Vector2(600, 800));
            scroll.Content = content.RectTransform;
            item = Node(content, "Item", Anchor.Top, new Vector2(100, 100), new Vector2(0, 650)).RectTransform!;
        });

        Assert.Equal(0f, UIExtensions.NormalizeScrollDistance(scroll, 1, 300));
        UIExtensions.ScrollToCenter(scroll, item);
        // A normalized position of 1 is the top, which goes with an offset of 0.
        Assert.Equal((1f, 0f), (scroll.VerticalNormalizedPosition, scroll.ScrollOffset));
    }

    [Theory]
    [InlineData("Stage", 0)]
    [InlineData("Stage037", 37)]
    [InlineData("Node12b34", 12)]
    public void A_node_takes_its_level_from_its_name_and_one_without_digits_stays_locked(string name, int level)
    {
        MapStage stage = null!;
        _game.Load(scene =>
        {
            // The object carries its name from creation, so the name is there by the time MapStage
            // is added. Just the first run of digits counts: "Node12b34" gives 12, neither 34 nor
            // 1234.
            SceneObject node = scene.CreateObject(name);
            var on = new SceneObject("On", node);
            on.AddComponent<Button>();
            on.SetActive(false);
            var locked = new SceneObject("Locked", node);
            var label = new SceneObject("Level", node);
            label.AddComponent<Text>();
            stage = node.AddComponent(new MapStage { on = on, locked = locked, level = label });
        });

        Assert.Equal(level, stage.stageLvl);
        // With nothing saved the highest level is 1, so only level 1 could be pressed.
        Assert.Equal((false, true), (stage.on!.ActiveSelf, stage.locked!.ActiveSelf));
        Assert.Equal(level == 0 ? "000" : level.ToString("000"), stage.level!.GetComponent<Text>()!.Value);
        // The missing number is reported in the log and not thrown, so a misnamed node stays
        // locked while the scene still loads.
        Assert.Equal(level == 0, _game.Log.Lines.Any(l => l.Contains("names no level")));
    }
}
