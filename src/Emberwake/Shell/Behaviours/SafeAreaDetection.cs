using Emberwake.Engine;

namespace Emberwake.Shell;

/// <summary>Receives the new safe area, in screen pixels with the origin at the top left.</summary>
public delegate void SafeAreaChanged(Rect safeArea);

/// <summary>
/// The safe-area signal of one run of the game. It is the game's one "static" event, but held per
/// run so that two runs side by side (tests) never hear each other's screens.
/// </summary>
public sealed class SafeAreaEvents
{
    public event SafeAreaChanged? Changed;

    /// <summary>The signal of the given run.</summary>
    public static SafeAreaEvents Of(GameRuntime runtime) => runtime.State.Get<SafeAreaEvents>();

    internal void Raise(Rect safeArea) => Changed?.Invoke(safeArea);
}

/// <summary>
/// Watches the screen's safe area (the part free of notches and rounded corners) and, in the
/// frame it changes, tells every listening panel. One detector serves any number of panels.
/// </summary>
public sealed class SafeAreaDetection : Component
{
    private Rect _safeArea;

    /// <summary>
    /// Raised in the frame the safe area changes, with the new one. Subscribing reaches the run
    /// current on this thread (<see cref="GameRuntime.Current"/>), so it works only on a run's main thread.
    /// </summary>
    public static event SafeAreaChanged? OnSafeAreaChanged
    {
        add => SafeAreaEvents.Of(GameRuntime.Current).Changed += value;
        remove => SafeAreaEvents.Of(GameRuntime.Current).Changed -= value;
    }

    protected override void Awake() => _safeArea = Runtime.Screen.SafeArea;

    protected override void Update()
    {
        Rect now = Runtime.Screen.SafeArea;
        if (now == _safeArea) return;
        _safeArea = now;
        SafeAreaEvents.Of(Runtime).Raise(now);
    }
}
