using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Tells whether the game's window can be seen: minimised or unmapped from SDL's window flags,
/// wholly covered by other windows from the X server's visibility notices (SDL does not ask for
/// them, so this keeps a connection of its own to the display and asks for the game's window).
/// Where a piece is missing (no X server, a compositing window manager that never reports a
/// window covered) it says "visible" and the game simply draws.
/// </summary>
internal sealed class WindowWatch : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const string X11 = "libX11.so.6";
    private const uint SdlWindowHidden = 0x8, SdlWindowMinimized = 0x40;
    private const int SdlSysWmX11 = 2;
    private const long VisibilityChangeMask = 1L << 16;
    private const int VisibilityNotify = 15, VisibilityFullyObscured = 2;

    private readonly IntPtr _sdlWindow;
    private readonly Action<string> _log;
    private IntPtr _display;
    private bool _obscured;
    private bool _sdlFailed;
    private readonly byte[] _event = new byte[192]; // an XEvent is a union of 24 longs

    public WindowWatch(IntPtr sdlWindow, Action<string> log)
    {
        _sdlWindow = sdlWindow;
        _log = log;
        try
        {
            WatchVisibility();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _log($"Covered windows are not detected: {e.Message}");
        }
    }

    /// <summary>The window's state now; <paramref name="focused"/> is what the framework knows of the focus.</summary>
    public WindowState Read(bool focused)
    {
        DrainVisibilityNotices();
        return new WindowState(Hidden: _obscured || IsMinimised(), Focused: focused);
    }

    private bool IsMinimised()
    {
        if (_sdlFailed || _sdlWindow == IntPtr.Zero) return false;
        try
        {
            return (SDL_GetWindowFlags(_sdlWindow) & (SdlWindowHidden | SdlWindowMinimized)) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _sdlFailed = true;
            _log($"Minimised windows are not detected: {e.Message}");
            return false;
        }
    }

    private void WatchVisibility()
    {
        if (_sdlWindow == IntPtr.Zero || !OperatingSystem.IsLinux()) return;
        var info = new SysWmInfo();
        SDL_GetVersion(out info.Version);
        if (SDL_GetWindowWMInfo(_sdlWindow, ref info) == 0 || info.Subsystem != SdlSysWmX11) return;
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) return;
        XSelectInput(_display, info.X11Window, new IntPtr(VisibilityChangeMask));
        XFlush(_display);
    }

    private void DrainVisibilityNotices()
    {
        if (_display == IntPtr.Zero) return;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (BitConverter.ToInt32(_event, 0) != VisibilityNotify) continue;
            // XVisibilityEvent: type, serial, send_event, display, window, then the state at byte 40.
            _obscured = BitConverter.ToInt32(_event, 40) == VisibilityFullyObscured;
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlVersion
    {
        public byte Major, Minor, Patch;
    }

    // SDL_SysWMinfo: the version, the window system, then a union whose X11 member is the display
    // and the window; the union is padded to 64 bytes.
    [StructLayout(LayoutKind.Explicit, Size = 80)]
    private struct SysWmInfo
    {
        [FieldOffset(0)] public SdlVersion Version;
        [FieldOffset(4)] public int Subsystem;
        [FieldOffset(8)] public IntPtr X11Display;
        [FieldOffset(16)] public IntPtr X11Window;
    }

    [DllImport(Sdl)] private static extern uint SDL_GetWindowFlags(IntPtr window);
    [DllImport(Sdl)] private static extern void SDL_GetVersion(out SdlVersion version);
    [DllImport(Sdl)] private static extern int SDL_GetWindowWMInfo(IntPtr window, ref SysWmInfo info);
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte[] e);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
}
