/*
 * Checks that TargetFrameRate and NeverSleeper pass their requests to the device as soon as the
 * scene is loaded: no frame is stepped before the fake device is read.
 */
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Settings;

public class DeviceSettingsTests
{
    [Fact]
    public void On_creation_the_game_asks_for_60_fps_without_vsync_and_a_screen_that_stays_awake()
    {
        using var world = new ShellWorld();
        world.Load(scene =>
        {
            var system = scene.CreateObject("System");
            system.AddComponent<TargetFrameRate>();
            system.AddComponent<NeverSleeper>();
        });

        Assert.Equal((60, false), world.Device.FrameRate);
        Assert.True(world.Device.ScreenKeptAwake);
    }
}
