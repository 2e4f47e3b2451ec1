using Emberwake.Desktop.Hosting;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

/// <summary>A remembered window opens where it was left when that is on a display of this machine, else centred on the main one.</summary>
public class WindowPlacementTests
{
    // A 1920 × 1080 main display and a 1280 × 1024 one to its right.
    private static readonly ScreenRect[] TwoDisplays = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]      // on the main display: as it was
    [InlineData(2000, 10, 540, 960, 2000, 10, 540, 960)]    // on the second display: as it was
    [InlineData(5000, 32, 540, 960, 690, 60, 540, 960)]     // past every display (one unplugged): centred on the main one
    [InlineData(-480, 50, 540, 960, 690, 60, 540, 960)]     // only a 60-pixel sliver on screen: too little to grab, centred
    [InlineData(100, -930, 540, 960, 690, 60, 540, 960)]    // its title bar far above the top: centred
    [InlineData(-300, 50, 540, 960, -300, 50, 540, 960)]    // partly off the edge, as the player may leave it: as it was
    [InlineData(1700, 100, 540, 960, 1700, 100, 540, 960)]  // across two displays: as it was
    [InlineData(100, 50, 3000, 2000, 0, 0, 1920, 1080)]     // larger than its display (made smaller since): the display's size, on it
    [InlineData(2200, 100, 1280, 2000, 1920, 0, 1280, 1024)] // too tall for the smaller display it is on: shrunk onto that one
    [InlineData(100, 50, 0, -5, 100, 50, 100, 100)]         // a damaged size: the smallest window
    public void The_window_opens_on_a_display(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        (int width, int height, (int X, int Y)? position) = WindowPlacement.Restore(new ScreenRect(x, y, w, h), TwoDisplays);

        Assert.Equal((ew, eh, ((int, int)?)(ex, ey)), (width, height, position));
    }

    [Fact]
    public void With_nothing_known_of_the_displays_only_the_size_is_restored()
    {
        Assert.Equal((700, 900, ((int, int)?)null), WindowPlacement.Restore(new ScreenRect(5000, 32, 700, 900), Array.Empty<ScreenRect>()));
    }
}
