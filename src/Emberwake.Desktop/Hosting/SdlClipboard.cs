/*
 * Copies and pastes text through SDL functions that are looked up by name at first use. Each
 * method logs and reports failure if its main function is missing. Otherwise it passes UTF-8
 * memory across the call and releases it in a finally block, through the allocator it came from.
 */
using System.Runtime.InteropServices;
using Emberwake.Platform;

namespace Emberwake.Desktop.Hosting;

/// <summary>The system clipboard through SDL (on X11 the clipboard is served while the window lives).</summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(IntPtr utf8Text);

    /// <summary>
    /// Returns a raw pointer because a string return type would make the marshaller free the memory
    /// itself, and it must go back through SDL_free.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    /// <summary>
    /// Lazy keeps a null result too, so a function not found once counts as missing for this
    /// object's life.
    /// </summary>
    private readonly Lazy<SetClipboardText?> _set = new(() => SdlLibrary.Function<SetClipboardText>("SDL_SetClipboardText"));
    private readonly Lazy<GetClipboardText?> _get = new(() => SdlLibrary.Function<GetClipboardText>("SDL_GetClipboardText"));
    private readonly Lazy<Free?> _free = new(() => SdlLibrary.Function<Free>("SDL_free"));
    private readonly Action<string> _log;

    public SdlClipboard(Action<string> log) => _log = log;

    public bool CopyText(string text)
    {
        if (_set.Value is not { } set)
        {
            _log("Clipboard: SDL's clipboard is not available here.");
            return false;
        }
        IntPtr utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            // SDL answers 0 for success and a negative number for failure.
            return set(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    public string? PasteText()
    {
        if (_get.Value is not { } get)
        {
            _log("Clipboard: SDL's clipboard is not available here.");
            return null;
        }
        // SDL hands out a copy of its own, an empty one when the clipboard holds no text, to be freed by SDL.
        IntPtr utf8 = get();
        if (utf8 == IntPtr.Zero) return null;
        try
        {
            string? text = Marshal.PtrToStringUTF8(utf8);
            return string.IsNullOrEmpty(text) ? null : text;
        }
        finally
        {
            _free.Value?.Invoke(utf8);
        }
    }
}
