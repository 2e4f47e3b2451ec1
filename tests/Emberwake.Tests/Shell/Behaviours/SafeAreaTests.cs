/*
 * Checks that SafeAreaPanel keeps its rectangle on the screen's safe area and that
 * SafeAreaDetection reports changes to it. Build loads a scene with one detector and two stretched
 * panels; the tests then change the screen's safe area, step a frame and compare world rectangles.
 * The last test covers the static event, whose subscribers belong to the run on their own thread.
 */
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class SafeAreaTests
{
    // The default screen is the 1080 × 1920 canvas, so screen pixels and canvas pixels agree.
    private static readonly Rect NotchAtTop = new(0, 96, 1080, 1776);
    /// <summary>
    /// Leaves 120 pixels free at the left edge: 120 + 960 = 1080, the full width. NotchOnRight has
    /// the same size but starts at 0, so the free strip is on the right.
    /// </summary>
    private static readonly Rect NotchOnLeft = new(120, 0, 960, 1920);
    private static readonly Rect NotchOnRight = new(0, 0, 960, 1920);

    private static (SceneObject Hud, SceneObject Menu) Build(ShellWorld world)
    {
        // Set before the scene loads, so the panels meet this area at once and not as a later
        // change.
        world.Runtime.Screen.SafeArea = NotchAtTop;
        SceneObject hud = null!, menu = null!;
        world.Load(scene =>
        {
            scene.CreateObject("System").AddComponent<SafeAreaDetection>();
            SceneObject canvas = ShellWorld.Canvas(scene);
            hud = new SceneObject("Hud", canvas);
            menu = new SceneObject("Menu", canvas);
            foreach (SceneObject panel in new[] { hud, menu })
            {
                // A stretched panel would fill the whole canvas, so covering a smaller area shows
                // that SafeAreaPanel has adjusted it.
                panel.AddComponent<RectTransform>().Stretch();
                panel.AddComponent<SafeAreaPanel>();
            }
        });
        return (hud, menu);
    }

    /// <summary>
    /// Compares to two decimals, since the rectangle is the result of floating-point layout. The
    /// panel must have a RectTransform.
    /// </summary>
    private static void AssertCovers(Rect expected, SceneObject panel)
    {
        Rect r = panel.RectTransform!.WorldRect;
        Assert.Equal(expected.X, r.X, 2);
        Assert.Equal(expected.Y, r.Y, 2);
        Assert.Equal(expected.Width, r.Width, 2);
        Assert.Equal(expected.Height, r.Height, 2);
    }

    [Fact]
    public void Panels_cover_the_safe_area_from_the_start()
    {
        using var world = new ShellWorld();
        var (hud, menu) = Build(world);

        // No frame has been stepped, so the panels must already fit when Load returns.
        AssertCovers(NotchAtTop, hud);
        AssertCovers(NotchAtTop, menu);
    }

    [Fact]
    public void A_new_safe_area_moves_every_shown_panel_in_the_same_frame()
    {
        using var world = new ShellWorld();
        var (hud, menu) = Build(world);
        // Lets the first area settle, so the next step sees only the change under test.
        world.Test.Step();

        world.Runtime.Screen.SafeArea = NotchOnLeft;
        // A single step is allowed: detection and the move of both panels must fall in the same
        // frame.
        world.Test.Step();

        AssertCovers(NotchOnLeft, hud);
        AssertCovers(NotchOnLeft, menu);
    }

    [Fact]
    public void A_hidden_panel_stops_following_the_safe_area()
    {
        using var world = new ShellWorld();
        var (hud, menu) = Build(world);
        world.Test.Step();
        menu.SetActive(false);

        world.Runtime.Screen.SafeArea = NotchOnRight;
        world.Test.Step();

        AssertCovers(NotchOnRight, hud);
        // The hidden panel keeps the rectangle it had when it was hidden, while the shown one
        // moves on.
        AssertCovers(NotchAtTop, menu);
    }

    [Fact]
    public void The_static_event_belongs_to_the_run_of_the_thread_that_subscribes()
    {
        using var world = new ShellWorld();
        Build(world);
        // Subscribing happens after Build, so the initial safe area is not among the values heard.
        var heard = new List<Rect>();
        SafeAreaChanged listener = heard.Add;
        SafeAreaDetection.OnSafeAreaChanged += listener;

        // A second run on its own main thread changes its safe area; the first run's listener hears nothing.
        TestRuntime.OnOwnThread(() =>
        {
            using var other = new ShellWorld();
            other.Load(scene => scene.CreateObject("System").AddComponent<SafeAreaDetection>());
            // Uses a different area from the one set on the first run below, so a leaked event
            // would show up as an extra NotchOnLeft in the list.
            other.Runtime.Screen.SafeArea = NotchOnLeft;
            other.Test.Step();
        });
        // The first run's own change must still arrive, exactly once; this proves that the
        // listener was live and that its earlier silence meant something.
        world.Runtime.Screen.SafeArea = NotchOnRight;
        world.Test.Step();

        Assert.Equal(new[] { NotchOnRight }, heard);
        // Off any run's main thread there is no run to subscribe to.
        Assert.Throws<InvalidOperationException>(() => TestRuntime.OnOwnThread(() => SafeAreaDetection.OnSafeAreaChanged += listener));
    }
}
