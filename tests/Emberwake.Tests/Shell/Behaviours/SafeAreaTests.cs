using Emberwake.Engine;
using Emberwake.Shell;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class SafeAreaTests
{
    // The default screen is the 1080 × 1920 canvas, so screen pixels and canvas pixels agree.
    private static readonly Rect NotchAtTop = new(0, 96, 1080, 1776);
    private static readonly Rect NotchOnLeft = new(120, 0, 960, 1920);
    private static readonly Rect NotchOnRight = new(0, 0, 960, 1920);

    private static (ShellWorld World, SceneObject Hud, SceneObject Menu) Build()
    {
        var world = new ShellWorld();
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
                panel.AddComponent<RectTransform>().Stretch();
                panel.AddComponent<SafeAreaPanel>();
            }
        });
        return (world, hud, menu);
    }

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
        var (_, hud, menu) = Build();

        AssertCovers(NotchAtTop, hud);
        AssertCovers(NotchAtTop, menu);
    }

    [Fact]
    public void A_new_safe_area_moves_every_shown_panel_in_the_same_frame()
    {
        var (world, hud, menu) = Build();
        world.Test.Step();

        world.Runtime.Screen.SafeArea = NotchOnLeft;
        world.Test.Step();

        AssertCovers(NotchOnLeft, hud);
        AssertCovers(NotchOnLeft, menu);
    }

    [Fact]
    public void A_hidden_panel_stops_following_the_safe_area()
    {
        var (world, hud, menu) = Build();
        world.Test.Step();
        menu.SetActive(false);

        world.Runtime.Screen.SafeArea = NotchOnRight;
        world.Test.Step();

        AssertCovers(NotchOnRight, hud);
        AssertCovers(NotchAtTop, menu);
    }

    [Fact]
    public void The_static_event_belongs_to_the_current_run()
    {
        var (world, _, _) = Build();
        var heard = new List<Rect>();
        SafeAreaChanged listener = heard.Add;
        SafeAreaDetection.OnSafeAreaChanged += listener;
        var other = new ShellWorld(); // a second run on this thread becomes the current one
        other.Load(scene => scene.CreateObject("System").AddComponent<SafeAreaDetection>());

        other.Runtime.Screen.SafeArea = NotchOnLeft;
        other.Test.Step();
        world.Runtime.Screen.SafeArea = NotchOnRight;
        world.Test.Step();

        Assert.Equal(new[] { NotchOnRight }, heard);
    }
}
