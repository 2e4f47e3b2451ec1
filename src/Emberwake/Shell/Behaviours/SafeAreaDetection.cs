using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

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
