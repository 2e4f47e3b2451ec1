using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// An SDL event watch on the mouse: SDL calls it for every event as the event is queued (while
/// MonoGame pumps the window's events, on the main thread), so every button change and move is
/// seen, however many of them fall between two frames. <see cref="TryInstall"/> gives none where
/// SDL cannot be reached.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    public enum MouseKind { Motion, LeftDown, LeftUp, Wheel }

    /// <summary>One mouse event, in window coordinates; <see cref="WheelY"/> in notches, positive away from the user.</summary>
    public readonly record struct MouseEvent(MouseKind Kind, int X, int Y, float WheelY);

    // SDL_EventType values and the fields of SDL_MouseMotionEvent, SDL_MouseButtonEvent and
    // SDL_MouseWheelEvent that are read (SDL 2, byte offsets from the event's start).
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const int ButtonOffset = 16, ButtonXOffset = 20, ButtonYOffset = 24;
    private const int MotionXOffset = 20, MotionYOffset = 24;
    private const int WheelYOffset = 20;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    private readonly Action<MouseEvent> _onMouse;
    private readonly EventFilter _filter; // kept alive while SDL holds its pointer
    private readonly IntPtr _filterPointer;
    private readonly WatchCall _delete;
    private bool _disposed;

    private SdlEventWatch(Action<MouseEvent> onMouse, WatchCall add, WatchCall delete)
    {
        _onMouse = onMouse;
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _delete = delete;
        add(_filterPointer, IntPtr.Zero);
    }

    /// <summary>Installs the watch, or logs why it could not be and gives none.</summary>
    public static SdlEventWatch? TryInstall(Action<MouseEvent> onMouse, Action<string> log)
    {
        if (SdlLibrary.Function<WatchCall>("SDL_AddEventWatch") is not { } add || SdlLibrary.Function<WatchCall>("SDL_DelEventWatch") is not { } delete)
        {
            log("Input: SDL's event watch is not available here; the mouse is read once a frame.");
            return null;
        }
        return new SdlEventWatch(onMouse, add, delete);
    }

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        try
        {
            uint type = (uint)Marshal.ReadInt32(e);
            switch (type)
            {
                case MouseMotion:
                    _onMouse(new MouseEvent(MouseKind.Motion, Marshal.ReadInt32(e, MotionXOffset), Marshal.ReadInt32(e, MotionYOffset), 0));
                    break;
                case MouseButtonDown or MouseButtonUp when Marshal.ReadByte(e, ButtonOffset) == LeftButton:
                    _onMouse(new MouseEvent(type == MouseButtonDown ? MouseKind.LeftDown : MouseKind.LeftUp,
                        Marshal.ReadInt32(e, ButtonXOffset), Marshal.ReadInt32(e, ButtonYOffset), 0));
                    break;
                case MouseWheel:
                    _onMouse(new MouseEvent(MouseKind.Wheel, 0, 0, Marshal.ReadInt32(e, WheelYOffset)));
                    break;
            }
        }
        catch (Exception)
        {
            // An exception must never unwind into SDL's C code; a lost mouse event is the lesser harm.
        }
        return 1; // a watch's answer is ignored; 1 is "keep the event"
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _delete(_filterPointer, IntPtr.Zero);
        GC.KeepAlive(_filter);
    }
}
