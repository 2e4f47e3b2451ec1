/*
 * Asks SDL for the display count, then for each display's rectangle, and collects the usable ones
 * in SDL's order.
 */
using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>The bounds of this machine's displays, through SDL; none when SDL cannot say.</summary>
internal static class SdlDisplays
{
    /// <summary>
    /// Field order and 32-bit size must match SDL_Rect, which SDL fills in directly.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplays();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBounds(int index, out SdlRect rect);

    /// <summary>Every display's bounds, the main display first.</summary>
    public static IReadOnlyList<ScreenRect> All()
    {
        var count = SdlLibrary.Function<GetNumVideoDisplays>("SDL_GetNumVideoDisplays");
        var bounds = SdlLibrary.Function<GetDisplayBounds>("SDL_GetDisplayBounds");
        var displays = new List<ScreenRect>();
        if (count == null || bounds == null) return displays;
        int n = count();
        // A negative count, SDL's error answer, skips the loop and leaves the list empty. Displays
        // without bounds or area are dropped, so if display 1 of 0 to 2 fails, display 2 lands at
        // list index 1.
        for (int i = 0; i < n; i++)
            if (bounds(i, out SdlRect r) == 0 && r.W > 0 && r.H > 0) displays.Add(new ScreenRect(r.X, r.Y, r.W, r.H));
        return displays;
    }
}
