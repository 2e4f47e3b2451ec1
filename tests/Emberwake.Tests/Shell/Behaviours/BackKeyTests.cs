/*
 * Checks three components that react to the device's back key: openCloseAB, BackBtn and
 * OpenClose02. Each test builds a scene in a known state, steps a few frames to show that nothing
 * changes without the key, then presses back and compares which objects are shown.
 */
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class BackKeyTests
{
    /// <summary>
    /// Must contain each name used in the InlineData rows below. A row missing here would open no
    /// panel, and the check before the key press would fail.
    /// </summary>
    private static readonly string[] SidePanels = { "Spells", "Stats", "Daily", "Store", "Settings", "Credits" };

    [Theory]
    [InlineData("Spells")]
    [InlineData("Stats")]
    [InlineData("Daily")]
    [InlineData("Store")]
    [InlineData("Settings")]
    [InlineData("Credits")]
    public void Back_key_returns_to_the_main_screen_and_closes_every_side_panel(string openPanel)
    {
        using var world = new ShellWorld();
        SceneObject main = null!;
        var panels = new Dictionary<string, SceneObject>();
        world.Load(scene =>
        {
            main = scene.CreateObject("Main");
            main.SetActive(false);
            foreach (string name in SidePanels)
            {
                panels[name] = scene.CreateObject(name);
                // Exactly one panel starts open, so each run proves that this particular panel
                // gets closed.
                panels[name].SetActive(name == openPanel);
            }
            var back = scene.CreateObject("System").AddComponent<openCloseAB>();
            back.openThis = main;
            back.spells = panels["Spells"];
            back.stats = panels["Stats"];
            back.daily = panels["Daily"];
            back.store = panels["Store"];
            back.settings = panels["Settings"];
            back.credits = panels["Credits"];
        });
        // Main is included so that one comparison covers both its opening and the closing of the
        // six panels.
        SceneObject[] all = panels.Values.Prepend(main).ToArray();

        world.Test.Step(3);
        // After three frames without input the chosen panel is still the only thing shown, so the
        // later change must come from the key.
        Assert.Equal(new[] { openPanel }, ShellWorld.Shown(all));

        world.Test.PressBack();
        Assert.Equal(new[] { "Main" }, ShellWorld.Shown(all));
    }

    [Fact]
    public void BackBtn_shows_its_canvas_on_the_back_key_only()
    {
        using var world = new ShellWorld();
        SceneObject canvas = null!;
        world.Load(scene =>
        {
            canvas = scene.CreateObject("QuitDialog");
            // Hidden at first; otherwise the final assertion would hold without any key press.
            canvas.SetActive(false);
            scene.CreateObject("System").AddComponent<BackBtn>().canvas = canvas;
        });

        world.Test.Step(3);
        Assert.False(canvas.ActiveSelf);

        world.Test.PressBack();
        Assert.True(canvas.ActiveSelf);
    }

    [Fact]
    public void OpenClose02_closes_one_screen_and_opens_the_other_on_the_back_key()
    {
        using var world = new ShellWorld();
        SceneObject settings = null!, hud = null!;
        world.Load(scene =>
        {
            settings = scene.CreateObject("Settings");
            hud = scene.CreateObject("Hud");
            hud.SetActive(false);
            var back = scene.CreateObject("System").AddComponent<OpenClose02>();
            // The object in fecha is the one that gets hidden and the one in abre is shown.
            // Swapping the two would leave Settings open and Hud hidden.
            back.fecha = settings;
            back.abre = hud;
        });

        world.Test.Step(3);
        // The component must leave both screens alone until back is pressed.
        Assert.Equal(new[] { "Settings" }, ShellWorld.Shown(settings, hud));

        world.Test.PressBack();
        Assert.Equal(new[] { "Hud" }, ShellWorld.Shown(settings, hud));
    }
}
