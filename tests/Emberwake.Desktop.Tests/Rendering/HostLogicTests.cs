/*
 * Checks host logic by its plain results: the rectangle the canvas gets in a window, SVG text
 * recoloured by a palette, and the set of sprite names SceneSprites.Of collects from a scene. The
 * collecting tests register a callback that builds a small scene, load it by name, and compare the
 * set with the names expected. Two of them go on to show, hide or change objects between calls, so
 * there the order of the steps is part of what is tested.
 */
using Emberwake.Desktop.Rendering;
using Emberwake.Engine;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>The host's pure logic: where the portrait canvas lands in a window, and monster variants by palette.</summary>
public class HostLogicTests
{
    /// <summary>
    /// The canvas is 9:16. At 1280 x 960 the height limits it to 540 wide, leaving (1280 - 540) / 2
    /// = 370 on each side. At 1081 x 1920 the single spare pixel cannot be halved, so x stays 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // the canvas's own shape fills the window
    [InlineData(1280, 960, 370, 0, 540, 960)]  // a wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // a tall window: bars above and below
    [InlineData(1081, 1920, 0, 0, 1080, 1920)] // an odd pixel left over stays on the right, whole pixels
    public void The_canvas_keeps_its_shape_centred_on_whole_pixels(int width, int height, float x, float y, float w, float h)
    {
        Rect box = SceneRenderer.Letterbox(width, height);

        Assert.Equal(new Rect(x, y, w, h), box);
    }

    [Fact]
    public void A_palette_swaps_listed_colours_in_any_case_and_leaves_the_others()
    {
        // The fill is in upper case while its palette key is in lower case, and the stroke has no
        // entry, so one string covers both the match and the colour left alone.
        const string svg = "<path fill=\"#A0522D\" stroke=\"#2b1a10\"/><circle fill=\"#ffffff\"/>";
        var palette = new Dictionary<string, string> { ["#a0522d"] = "#708090", ["#ffffff"] = "#ffe066" };

        string swapped = ArtRasteriser.Recolour(svg, palette);

        Assert.Equal("<path fill=\"#708090\" stroke=\"#2b1a10\"/><circle fill=\"#ffe066\"/>", swapped);
        // Without a palette the very same string comes back, not an equal copy.
        Assert.Same(svg, ArtRasteriser.Recolour(svg, null));
    }

    [Fact]
    public void A_hidden_part_marked_to_release_its_art_is_not_kept_but_other_hidden_parts_are()
    {
        var runtime = new GameRuntime(new SeededRandom(1));
        using RunActivation active = runtime.Activate();
        runtime.Scenes.Register("Stages", scene =>
        {
            SceneObject root = scene.CreateObject("Root");
            SceneObject fought = new("Forest", root);
            fought.AddComponent<SpriteRenderer>().Sprite = "backgrounds/forest";
            fought.AddComponent<ArtReleasedWhenHidden>();
            SceneObject later = new("Cave", root);
            later.AddComponent<SpriteRenderer>().Sprite = "backgrounds/cave";
            later.AddComponent<ArtReleasedWhenHidden>();
            // Cave and Dialog are both hidden, and only Cave carries the marker. Forest carries it
            // too but is shown, so neither the marker nor hiding alone drops a sprite.
            later.SetActive(false);
            SceneObject dialog = new("Dialog", root);
            dialog.AddComponent<SpriteRenderer>().Sprite = "ui/dialog";
            dialog.SetActive(false);
        });
        runtime.Scenes.LoadScene("Stages");

        HashSet<string> kept = SceneSprites.Of(runtime.Scenes.ActiveScene!);

        Assert.Equal(new HashSet<string> { "backgrounds/forest", "ui/dialog" }, kept);
    }

    [Fact]
    public void A_marked_painting_of_a_remembered_screen_goes_while_the_screen_is_hidden_and_counts_once_shown()
    {
        var runtime = new GameRuntime(new SeededRandom(1));
        using RunActivation active = runtime.Activate();
        // Assigned inside the callback, so they are null until LoadScene has run it; the test
        // needs them afterwards to switch the objects.
        SceneObject map = null!, region = null!;
        runtime.Scenes.Register("Map", scene =>
        {
            map = scene.CreateObject("Map");
            map.AddComponent<ArtRemembered>();
            new SceneObject("Node", map).AddComponent<SpriteRenderer>().Sprite = "map/node";
            region = new SceneObject("Cave", map);
            region.AddComponent<ArtReleasedWhenHidden>();
            region.AddComponent<SpriteRenderer>().Sprite = "map/region_cave";
            new SceneObject("Veil", region).AddComponent<SpriteRenderer>().Sprite = "map/locked_veil";
            // Only the map is switched off. The region stays active itself, so its art can be
            // dropped only by taking its hidden parent into account.
            map.SetActive(false);
        });
        runtime.Scenes.LoadScene("Map");
        Scene scene = runtime.Scenes.ActiveScene!;

        // The map is closed: its region's painting and what lies on it are not kept, its node is.
        Assert.Equal(new HashSet<string> { "map/node" }, SceneSprites.Of(scene));
        // The map's art was already collected once while hidden, yet the region and the veil
        // beneath it now count: remembering must not freeze what a marked part contributes.
        map.SetActive(true);
        Assert.Equal(new HashSet<string> { "map/node", "map/region_cave", "map/locked_veil" }, SceneSprites.Of(scene));
        region.SetActive(false);
        Assert.Equal(new HashSet<string> { "map/node" }, SceneSprites.Of(scene));
    }

    [Fact]
    public void A_part_that_remembers_its_art_is_walked_once_shown_or_hidden_until_told_to_forget()
    {
        var runtime = new GameRuntime(new SeededRandom(1));
        using RunActivation active = runtime.Activate();
        SpriteRenderer node = null!;
        SceneObject map = null!;
        runtime.Scenes.Register("Map", scene =>
        {
            map = scene.CreateObject("Map");
            map.AddComponent<ArtRemembered>();
            node = new SceneObject("Node", map).AddComponent<SpriteRenderer>();
            node.Sprite = "map/node";
            SceneObject locked = new("Locked", map);
            locked.AddComponent<SpriteRenderer>().Sprite = "map/locked";
            locked.SetActive(false);
            map.SetActive(false);
        });
        runtime.Scenes.LoadScene("Map");
        Scene scene = runtime.Scenes.ActiveScene!;
        var both = new HashSet<string> { "map/node", "map/locked" };

        // This first call is the one that walks the map and fills its memory. Locked is hidden but
        // has no release marker, so it belongs to the set.
        Assert.Equal(both, SceneSprites.Of(scene));
        node.Sprite = "map/node_boss"; // not walked again, shown or hidden
        Assert.Equal(both, SceneSprites.Of(scene));
        map.SetActive(true);
        Assert.Equal(both, SceneSprites.Of(scene));

        // Forgetting makes the next call walk the map again, which is when the sprite changed
        // above is first seen.
        map.GetComponent<ArtRemembered>()!.Forget();
        Assert.Equal(new HashSet<string> { "map/node_boss", "map/locked" }, SceneSprites.Of(scene));
    }
}
