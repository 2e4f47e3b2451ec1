namespace Emberwake.Engine;

/// <summary>
/// Backs the game's static accessors <c>I</c>: returns the cached component of the current run, or,
/// when none is cached or it has been destroyed, finds the scene object of the fixed name (shown or
/// hidden), takes its component and caches it. The cache lives in the runtime, not the process.
/// </summary>
public static class Singleton
{
    /// <summary>
    /// The component, or null when the active scene has none. Only on the main thread of an active
    /// run: anywhere else it throws <see cref="InvalidOperationException"/> naming <c>T.I</c>.
    /// </summary>
    public static T? Get<T>(string objectName) where T : Component
    {
        GameRuntime runtime = GameRuntime.RequireCurrent(objectName, typeof(T));
        if (runtime.SingletonCache.TryGetValue(typeof(T), out Component? cached) && !cached.IsDestroyed)
            return (T)cached;

        T? found = runtime.Scenes.ActiveScene?.FindIncludingInactive(objectName)?.GetComponent<T>();
        if (found != null) runtime.SingletonCache[typeof(T)] = found;
        else runtime.SingletonCache.Remove(typeof(T));
        return found;
    }
}
