using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The SDL 2 library under MonoGame's desktop window, for the few calls MonoGame does not make for
/// the game (an event watch, the clipboard). Loaded by the names MonoGame loads it by; where none
/// is found the callers go without.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2" };
    private static readonly Lazy<IntPtr> Handle = new(Load);

    private static IntPtr Load()
    {
        foreach (string name in Names)
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out IntPtr library)) return library;
        return IntPtr.Zero;
    }

    /// <summary>The function <paramref name="name"/> as a delegate, or none when SDL or the function is missing.</summary>
    public static T? Function<T>(string name) where T : Delegate =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out IntPtr f) ? Marshal.GetDelegateForFunctionPointer<T>(f) : null;
}
