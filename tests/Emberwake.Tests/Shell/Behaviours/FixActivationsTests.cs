/*
 * Checks FixActivations, which shows one list of objects and hides another when its own screen
 * becomes active, and whose OnStart reveals the game state object. The tests also cover a screen
 * whose lists were never filled.
 */
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class FixActivationsTests
{
    [Fact]
    public void Showing_the_screen_shows_the_actives_then_hides_the_deactives()
    {
        using var world = new ShellWorld();
        SceneObject screen = null!, tabs = null!, popup = null!, both = null!;
        world.Load(scene =>
        {
            tabs = scene.CreateObject("Tabs");
            tabs.SetActive(false);
            popup = scene.CreateObject("Popup");
            both = scene.CreateObject("Both");
            // Both starts hidden and sits in both lists, so the result depends on which list is
            // applied last.
            both.SetActive(false);
            screen = scene.CreateObject("Screen");
            screen.SetActive(false);
            var fix = screen.AddComponent<FixActivations>();
            fix.actives = new[] { tabs, both };
            fix.deactives = new[] { popup, both };
        });
        // While the screen is hidden its lists must have no effect, even after a frame.
        world.Test.Step();
        Assert.Equal(new[] { "Popup" }, ShellWorld.Shown(tabs, popup, both));

        // The assertion follows without a frame step, so the lists must be applied within this
        // call.
        screen.SetActive(true);

        // An object in both lists ends hidden: the deactives come last.
        Assert.Equal(new[] { "Tabs" }, ShellWorld.Shown(tabs, popup, both));
    }

    [Fact]
    public void A_screen_without_lists_shows_without_trouble()
    {
        using var world = new ShellWorld();
        SceneObject screen = null!;
        world.Load(scene => screen = scene.CreateObject("Screen"));
        screen.AddComponent<FixActivations>();

        // Hiding first makes the next call a real change from hidden to shown, which is when the
        // lists are applied; here they are unset and must cause no exception.
        screen.SetActive(false);
        screen.SetActive(true);
        world.Test.Step();

        Assert.True(screen.ActiveInHierarchy);
    }

    [Fact]
    public void OnStart_shows_the_hidden_game_state_object()
    {
        using var world = new ShellWorld();
        SceneObject gameStatus = null!;
        FixActivations fix = null!;
        world.Load(scene =>
        {
            // The component is given no reference to this object, so OnStart has to find it by
            // this name although it is inactive.
            gameStatus = scene.CreateObject(FixActivations.GameStateObjectName);
            gameStatus.SetActive(false);
            fix = scene.CreateObject("StartButton").AddComponent<FixActivations>();
        });

        fix.OnStart();

        Assert.True(gameStatus.ActiveInHierarchy);
    }
}
