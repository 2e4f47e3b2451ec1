using Emberwake.Desktop.Rendering;
using Emberwake.Engine;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework.Input;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Feeds the run's input queue from the window's events as they arrive, so a press and its release
/// that fall between two frames both count: keys from the window's key events, the mouse from an
/// event watch on SDL (the library under MonoGame's desktop window). Where that watch cannot be
/// installed the mouse is polled once a frame instead, as MonoGame reads it.
/// </summary>
/// <remarks>
/// The watch is not only about speed: under an X server without a window manager MonoGame's mouse
/// position stays where the button went down until it comes up (SDL's global pointer state, which
/// it falls back to while the button is held, is not refreshed by synthetic moves), so a drag never
/// moved. SDL's own motion events carry every move.
/// </remarks>
internal sealed class WindowInput : IDisposable
{
    /// <summary>The keyboard keys the game reads besides Escape.</summary>
    private static readonly Dictionary<Keys, GameKey> KeyMap = new()
    {
        [Keys.Space] = GameKey.Space,
        [Keys.Left] = GameKey.Left,
        [Keys.Right] = GameKey.Right,
        [Keys.I] = GameKey.DevelopmentItem,
        [Keys.M] = GameKey.Map,
        [Keys.PageUp] = GameKey.PageUp,
        [Keys.PageDown] = GameKey.PageDown,
        [Keys.Home] = GameKey.Home,
        [Keys.D1] = GameKey.Spell1,
        [Keys.D2] = GameKey.Spell2,
        [Keys.D3] = GameKey.Spell3,
        [Keys.NumPad1] = GameKey.Spell1,
        [Keys.NumPad2] = GameKey.Spell2,
        [Keys.NumPad3] = GameKey.Spell3,
        [Keys.B] = GameKey.SpellBook,
        [Keys.X] = GameKey.LevelUpAmount,
    };

    private readonly Game _game;
    private readonly GameRuntime _runtime;
    private readonly InputQueue _queue;

    // Keys down now: the window repeats a held key's down event, and a held key counts once.
    private readonly HashSet<Keys> _held = new();

    private readonly SdlEventWatch? _watch;

    // The window's own keys, taken up at the next step rather than inside the window's event pump.
    private bool _fullScreenAsked, _helpAsked, _helpCloseAsked;
    private readonly KeyHelp _help = new();

    /// <summary>Called at the step after F11 went down.</summary>
    public Action? ToggleFullScreen { get; set; }

    /// <summary>The F1 list of keys.</summary>
    public KeyHelp Help => _help;

    // The polled mouse, when there is no watch.
    private bool _polledHeld;
    private int _polledWheel;

    public WindowInput(Game game, GameRuntime runtime, Action<string> log)
    {
        _game = game;
        _runtime = runtime;
        _queue = runtime.InputEvents;
        game.Window.KeyDown += OnKeyDown;
        game.Window.KeyUp += OnKeyUp;
        game.Deactivated += OnDeactivated;
        _watch = SdlEventWatch.TryInstall(OnMouseEvent, log);
        if (_watch == null) _polledWheel = Mouse.GetState().ScrollWheelValue;
    }

    /// <summary>True when the mouse comes from the window's events rather than a poll each frame.</summary>
    public bool MouseFromEvents => _watch != null;

    /// <summary>Once a frame, before the run steps: polls the mouse when no event watch could be installed.</summary>
    public void BeforeStep()
    {
        if (_fullScreenAsked) ToggleFullScreen?.Invoke();
        if (_helpAsked) _help.Toggle(_runtime.Scenes.ActiveScene);
        else if (_helpCloseAsked) _help.Hide();
        _fullScreenAsked = _helpAsked = _helpCloseAsked = false;
        if (_watch != null) return;
        MouseState mouse = Mouse.GetState();
        Vector2 at = ToCanvas(mouse.X, mouse.Y);
        bool held = _game.IsActive && mouse.LeftButton == ButtonState.Pressed;
        if (held && !_polledHeld) _queue.PointerDown(at);
        else if (!held && _polledHeld) _queue.PointerUp(at);
        else _queue.PointerMove(at);
        _polledHeld = held;
        int wheel = mouse.ScrollWheelValue;
        if (wheel != _polledWheel) _queue.Wheel(-(wheel - _polledWheel) / 120f);
        _polledWheel = wheel;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (!_held.Add(e.Key)) return;
        if (IsShift(e.Key)) _queue.Shift(true);
        if (e.Key == Keys.F11) _fullScreenAsked = true;
        else if (e.Key == Keys.F1) _helpAsked = true;
        // While the list of keys is shown the keys wait, and the back key closes the list only.
        else if (_help.IsShown) _helpCloseAsked |= e.Key == Keys.Escape;
        else if (e.Key == Keys.Escape) _queue.BackKey();
        else if (KeyMap.TryGetValue(e.Key, out GameKey key)) _queue.KeyDown(key);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (_held.Remove(e.Key) && IsShift(e.Key) && !_held.Contains(Keys.LeftShift) && !_held.Contains(Keys.RightShift))
            _queue.Shift(false);
    }

    private static bool IsShift(Keys key) => key is Keys.LeftShift or Keys.RightShift;

    // A key let go while another window had the keyboard never sends its up.
    private void OnDeactivated(object? sender, EventArgs e)
    {
        if (_held.Contains(Keys.LeftShift) || _held.Contains(Keys.RightShift)) _queue.Shift(false);
        _held.Clear();
    }

    private void OnMouseEvent(SdlEventWatch.MouseEvent e)
    {
        Vector2 at = ToCanvas(e.X, e.Y);
        switch (e.Kind)
        {
            case SdlEventWatch.MouseKind.Motion:
                _queue.PointerMove(at);
                break;
            case SdlEventWatch.MouseKind.LeftDown:
                _queue.PointerDown(at);
                break;
            case SdlEventWatch.MouseKind.LeftUp:
                _queue.PointerUp(at);
                break;
            case SdlEventWatch.MouseKind.Wheel:
                _queue.Wheel(-e.WheelY);
                break;
        }
    }

    /// <summary>A window point in canvas pixels, through the letterbox the scene is drawn in.</summary>
    private Vector2 ToCanvas(float x, float y)
    {
        Rect box = SceneRenderer.Letterbox(_runtime.Screen.Width, _runtime.Screen.Height);
        float scale = box.Width / ScreenInfo.CanvasWidth;
        if (scale <= 0) return Vector2.Zero;
        return new Vector2((x - box.X) / scale, (y - box.Y) / scale);
    }

    public void Dispose()
    {
        _game.Window.KeyDown -= OnKeyDown;
        _game.Window.KeyUp -= OnKeyUp;
        _game.Deactivated -= OnDeactivated;
        _watch?.Dispose();
    }
}
