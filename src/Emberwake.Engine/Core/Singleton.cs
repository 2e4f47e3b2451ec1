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

        // A component the scene does not have (one a later part of the game brings) is asked for
        // at every kill: the whole scene, map and all, is searched again only once it has changed.
        Scene? scene = runtime.Scenes.ActiveScene;
        if (runtime.SingletonMisses.TryGetValue(typeof(T), out (Scene? Scene, int Shape) miss) && miss.Scene == scene && scene != null && miss.Shape == scene.Shape)
            return null;
        T? found = scene?.FindIncludingInactive(objectName)?.GetComponent<T>();
        if (found != null)
        {
            runtime.SingletonCache[typeof(T)] = found;
            runtime.SingletonMisses.Remove(typeof(T));
        }
        else
        {
            runtime.SingletonCache.Remove(typeof(T));
            runtime.SingletonMisses[typeof(T)] = (scene, scene?.Shape ?? 0);
        }
        return found;
    }
}
