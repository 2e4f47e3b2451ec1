namespace Emberwake.Desktop.Hosting;

/// <summary>A window's place on the desktop, in screen pixels; also a display's bounds.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>The area this and <paramref name="other"/> share, 0 when they do not meet.</summary>
    public long Overlap(ScreenRect other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>
/// Where a remembered window opens on this machine's displays: where it was, when enough of it is
/// on a display to be seen and grabbed; else centred on the main display (the display it was on
/// may be unplugged, or the file may come from another machine). Either way it is no larger than
/// the display it opens on.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>The least of a window, each way, that must lie on a display for it to count as seen.</summary>
    public const int LeastVisible = 64;

    /// <summary>The smallest window size kept: anything smaller is a damaged value, not a choice.</summary>
    public const int LeastSize = 100;

    /// <summary>
    /// The place to open at; null for the position when nothing is known of the displays (the
    /// system then chooses). <paramref name="displays"/> lists the main display first.
    /// </summary>
    public static (int Width, int Height, (int X, int Y)? Position) Restore(ScreenRect saved, IReadOnlyList<ScreenRect> displays)
    {
        int width = Math.Max(LeastSize, saved.Width), height = Math.Max(LeastSize, saved.Height);
        if (displays.Count == 0) return (width, height, null);

        var window = saved with { Width = width, Height = height };
        ScreenRect? best = null;
        long most = 0;
        foreach (ScreenRect display in displays)
        {
            long overlap = window.Overlap(display);
            if (overlap > most) (best, most) = (display, overlap);
        }
        bool seen = best is { } on
            && Math.Min(window.Right, on.Right) - Math.Max(window.X, on.X) >= Math.Min(LeastVisible, width)
            && Math.Min(window.Bottom, on.Bottom) - Math.Max(window.Y, on.Y) >= Math.Min(LeastVisible, height);
        ScreenRect screen = seen ? best!.Value : displays[0];
        if (!seen)
        {
            (width, height) = (Math.Min(width, screen.Width), Math.Min(height, screen.Height));
            return (width, height, (screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2));
        }
        // Seen, it stays where it was, across two displays or partly off one, as the player left it;
        // only a window larger than its display (one made smaller since) is shrunk onto it.
        if (width <= screen.Width && height <= screen.Height) return (width, height, (saved.X, saved.Y));
        (width, height) = (Math.Min(width, screen.Width), Math.Min(height, screen.Height));
        return (width, height, (Math.Clamp(saved.X, screen.X, screen.Right - width), Math.Clamp(saved.Y, screen.Y, screen.Bottom - height)));
    }
}
