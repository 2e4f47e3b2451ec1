using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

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
