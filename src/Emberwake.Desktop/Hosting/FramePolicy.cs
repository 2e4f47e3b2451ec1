namespace Emberwake.Desktop.Hosting;

/// <summary>What the player can see of the window in a frame.</summary>
/// <param name="Hidden">Minimised, unmapped or wholly covered by other windows: nothing of it shows.</param>
/// <param name="Focused">The window has the keyboard focus.</param>
public readonly record struct WindowState(bool Hidden, bool Focused)
{
    public static readonly WindowState Watched = new(Hidden: false, Focused: true);
}

/// <summary>
/// Which frames are drawn. The run is stepped every frame whatever this says; only the picture
/// is spared: a window nobody can see is not drawn at all, and one that is visible but not the
/// player's focus is drawn at a lower rate, since on a machine without a graphics card filling
/// the window is most of what the game costs. The first frame after the window shows again is
/// drawn at once, so it shows the present state.
/// </summary>
public sealed class FramePolicy
{
    /// <summary>The most frames a second drawn while the window is visible but not focused.</summary>
    public const double UnfocusedFramesPerSecond = 20;

    // Frames come at a steady 60 a second, a little early or late: a frame due within this share
    // of the interval counts as due, so 20 a second means every third frame, not every fourth.
    private const double EarlyShare = 0.25;

    private double _lastDrawnAt = double.NegativeInfinity;

    /// <summary>Draw every frame even when the window is hidden or unfocused (the player's setting).</summary>
    public bool FullSpeedInBackground { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public long Drawn { get; private set; }

    /// <summary>
    /// Decides for the frame at <paramref name="nowSeconds"/> (real time, increasing) whether it is
    /// drawn, and counts it when it is.
    /// </summary>
    public bool ShouldDraw(WindowState window, double nowSeconds)
    {
        bool draw = FullSpeedInBackground
            || (!window.Hidden && (window.Focused || nowSeconds - _lastDrawnAt >= (1 - EarlyShare) / UnfocusedFramesPerSecond));
        if (!draw)
        {
            // The frame after a hidden spell is drawn at once, whatever the rate: it must show the present.
            if (window.Hidden) _lastDrawnAt = double.NegativeInfinity;
            return false;
        }
        _lastDrawnAt = nowSeconds;
        Drawn++;
        return true;
    }
}
