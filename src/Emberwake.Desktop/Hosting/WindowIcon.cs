using System.Runtime.InteropServices;
using SkiaSharp;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The game's icon on its window (the title bar, the task bar, Alt+Tab), set through SDL from the
/// PNG shipped beside the game. Read on a worker thread while the window opens; without the file
/// or SDL the window keeps the system's default icon.
/// </summary>
internal sealed class WindowIcon
{
    /// <summary>The icon's file in the game's folder: the 128-pixel size of the packages' icon set.</summary>
    public const string FileName = "emberwake.png";

    private const uint PixelFormatRgba32 = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    private readonly byte[] _pixels;
    private readonly int _width, _height;

    private WindowIcon(byte[] pixels, int width, int height) => (_pixels, _width, _height) = (pixels, width, height);

    /// <summary>The icon's pixels, straight alpha; none when the file is missing or unreadable.</summary>
    public static WindowIcon? Load(string path, Action<string> log)
    {
        try
        {
            using SKCodec? codec = SKCodec.Create(path);
            if (codec == null)
            {
                log($"Window icon: {path} is missing or not a picture; the window keeps the system's icon.");
                return null;
            }
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
            return new WindowIcon(bitmap.Bytes, info.Width, info.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Window icon: {path} could not be read ({e.Message}).");
            return null;
        }
    }

    /// <summary>Puts the icon on the window; on the main thread, once the window exists.</summary>
    public void ApplyTo(IntPtr window, Action<string> log)
    {
        var create = SdlLibrary.Function<CreateSurfaceFrom>("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = SdlLibrary.Function<SetIcon>("SDL_SetWindowIcon");
        var free = SdlLibrary.Function<FreeSurface>("SDL_FreeSurface");
        if (create == null || set == null || free == null || window == IntPtr.Zero)
        {
            log("Window icon: SDL cannot set it here.");
            return;
        }
        GCHandle pinned = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        try
        {
            // SDL copies the pixels into the window's icon; the surface only borrows them meanwhile.
            IntPtr surface = create(pinned.AddrOfPinnedObject(), _width, _height, 32, _width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero) return;
            set(window, surface);
            free(surface);
        }
        finally
        {
            pinned.Free();
        }
    }
}
