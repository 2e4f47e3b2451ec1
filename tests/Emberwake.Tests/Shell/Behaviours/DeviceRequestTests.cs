/*
 * Checks two buttons that pass a request to the device, one to quit and one to open a web address.
 * Both tests click through simulated input and then read what the fake device recorded.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class DeviceRequestTests
{
    [Fact]
    public void Quit_button_asks_the_device_to_quit_then_logs_CloseApp()
    {
        using var world = new ShellWorld();
        Button quit = null!;
        world.Load(scene =>
        {
            quit = ShellWorld.AddButton(ShellWorld.Canvas(scene), "Quit", new Vector2(100, 100));
            // No listener is added by the test: CloseApp has to hook itself to the button on its
            // own object, unlike ExternalLink below, whose Open is added by hand.
            quit.SceneObject.AddComponent<CloseApp>();
        });
        // Starts as true so that the test fails if the quit callback never runs.
        bool loggedBeforeQuit = true;
        // Samples the log at the moment of the quit request, which proves that the line is written
        // afterwards.
        world.Device.OnQuit = () => loggedBeforeQuit = world.Test.Log.Lines.Contains("CloseApp");

        world.Test.Click(quit.SceneObject);

        Assert.Equal(1, world.Device.QuitRequests);
        Assert.False(loggedBeforeQuit);
        Assert.Equal(1, world.Test.Log.Lines.Count(l => l == "CloseApp"));
    }

    [Fact]
    public void Link_button_opens_its_address_in_the_browser()
    {
        using var world = new ShellWorld();
        Button button = null!;
        world.Load(scene =>
        {
            button = ShellWorld.AddButton(ShellWorld.Canvas(scene), "Privacy", new Vector2(100, 100));
            ExternalLink link = button.SceneObject.AddComponent<ExternalLink>();
            link.Url = "https://example.org/privacy";
            button.OnClick.AddListener(link.Open);
        });

        world.Test.Click(button.SceneObject);

        Assert.Equal(new[] { "https://example.org/privacy" }, world.Device.OpenedUrls);
    }
}
