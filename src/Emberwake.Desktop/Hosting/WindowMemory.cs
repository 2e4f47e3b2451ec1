using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Microsoft.Xna.Framework;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Full screen on F11, and the window's size, place and full-screen state remembered in the
/// device's store: the next start opens where the player left it (<see cref="WindowPlacement"/>
/// keeps it on a display of this machine). Nothing is stored until the player moves, resizes or
/// switches the window, so an untouched game starts as it always did.
/// </summary>
internal sealed class WindowMemory
{
    /// <summary>How often the window's place is looked at: moving a window raises no event.</summary>
    private const double LookEverySeconds = 1.0;

    private readonly GameWindow _window;
    private readonly GraphicsDeviceManager _graphics;
    private readonly IKeyValueStore _store;
    private readonly Action<string> _log;
    private ScreenRect _windowed;   // the place outside full screen, as last seen
    private ScreenRect _stored;     // what the store holds (or would, by default)
    private bool _storedFullScreen;
    private double _lookedAt;
    private bool _baselineDue, _fullScreenDue;
    private int _frames;

    /// <summary>Frames the window runs before a remembered full screen is taken up: the system must have shown it first.</summary>
    private const int FullScreenAfterFrames = 3;

    public WindowMemory(GameWindow window, GraphicsDeviceManager graphics, IKeyValueStore store, Action<string> log)
    {
        _window = window;
        _graphics = graphics;
        _store = store;
        _log = log;
        // Full screen fills the display as the desktop has it: no change of video mode, a quick switch.
        _graphics.HardwareModeSwitch = false;
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>
    /// Opens the window as it was left, once, before it is first shown; a size given on the command
    /// line keeps the window at that size, windowed.
    /// </summary>
    public void Restore(bool sizeGiven)
    {
        _windowed = Current();
        if (!sizeGiven && _store.HasKey(DeviceKeys.WINDOW_WIDTH) && _store.HasKey(DeviceKeys.WINDOW_HEIGHT))
        {
            var saved = new ScreenRect(_store.GetInt(DeviceKeys.WINDOW_X, _windowed.X), _store.GetInt(DeviceKeys.WINDOW_Y, _windowed.Y),
                _store.GetInt(DeviceKeys.WINDOW_WIDTH, _windowed.Width), _store.GetInt(DeviceKeys.WINDOW_HEIGHT, _windowed.Height));
            IReadOnlyList<ScreenRect> displays = SdlDisplays.All();
            (int width, int height, (int X, int Y)? position) = WindowPlacement.Restore(saved, displays);
            if (position is { } p && (p.X, p.Y) != (saved.X, saved.Y))
                _log($"Window: the place it was left at ({saved.X}, {saved.Y}) is off this machine's displays; opening at ({p.X}, {p.Y}).");
            if ((width, height) != (_windowed.Width, _windowed.Height)) Resize(width, height);
            if (position is { } at) _window.Position = new Point(at.X, at.Y);
            _windowed = Current();
            // What the store holds, so that a place mended here is stored at the first look.
            _stored = saved;
        }
        else _stored = _windowed;
        _storedFullScreen = false;
        // Never placed by the player: the system places the new window as it shows it, and that
        // place is taken as the start's at the first look, not stored as a move.
        _baselineDue = !_store.HasKey(DeviceKeys.WINDOW_WIDTH);
        // Full screen once the window shows: a window not yet shown keeps its size when switched.
        _fullScreenDue = _storedFullScreen = !sizeGiven && _store.GetInt(DeviceKeys.WINDOW_FULLSCREEN, 0) == 1;
    }

    /// <summary>F11: full screen on or off; back in a window, it returns to where it was.</summary>
    public void ToggleFullScreen()
    {
        _fullScreenDue = false;
        bool full = !_graphics.IsFullScreen;
        if (full) _windowed = Current();
        SetFullScreen(full);
        Remember();
    }

    private void SetFullScreen(bool full)
    {
        _graphics.IsFullScreen = full;
        if (!full)
        {
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
        }
        _graphics.ApplyChanges();
        if (!full) _window.Position = new Point(_windowed.X, _windowed.Y);
    }

    /// <summary>Every frame: now and then, notes where the window is and stores a change.</summary>
    public void Watch(double now)
    {
        if (_fullScreenDue && ++_frames >= FullScreenAfterFrames)
        {
            _fullScreenDue = false;
            SetFullScreen(true);
        }
        if (now - _lookedAt < LookEverySeconds) return;
        _lookedAt = now;
        if (_baselineDue && !_graphics.IsFullScreen)
        {
            _baselineDue = false;
            _stored = _windowed = Current();
            return;
        }
        Remember();
    }

    /// <summary>Stores the window's state when it differs from what is stored; called as the game closes too.</summary>
    public void Remember()
    {
        bool full = _graphics.IsFullScreen;
        if (!full) _windowed = Current();
        if (_windowed == _stored && full == _storedFullScreen) return;
        _store.SetInt(DeviceKeys.WINDOW_X, _windowed.X);
        _store.SetInt(DeviceKeys.WINDOW_Y, _windowed.Y);
        _store.SetInt(DeviceKeys.WINDOW_WIDTH, _windowed.Width);
        _store.SetInt(DeviceKeys.WINDOW_HEIGHT, _windowed.Height);
        _store.SetInt(DeviceKeys.WINDOW_FULLSCREEN, full ? 1 : 0);
        _store.Save();
        (_stored, _storedFullScreen) = (_windowed, full);
    }

    private void Resize(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
    }

    private ScreenRect Current()
    {
        Rectangle client = _window.ClientBounds;
        Point at = _window.Position;
        return new ScreenRect(at.X, at.Y, client.Width, client.Height);
    }
}
