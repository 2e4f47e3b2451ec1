using System.Runtime.InteropServices;
using Emberwake.Platform;

namespace Emberwake.Desktop.Hosting;

/// <summary>The system clipboard through SDL (on X11 the clipboard is served while the window lives).</summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(IntPtr utf8Text);

    private readonly Lazy<SetClipboardText?> _set = new(() => SdlLibrary.Function<SetClipboardText>("SDL_SetClipboardText"));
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
            return set(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
