using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Gives the native heap's free memory back to the system. Drawings are rasterised and their
/// files compressed on worker threads, and the C library keeps a heap per thread that holds on to
/// what those threads freed: every new stage's art left a few megabytes behind for good. Only the
/// GNU C library has this call; elsewhere it does nothing.
/// </summary>
internal static class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();
    private static int _trimming;

    /// <summary>Trims on a worker thread, unless a trim is already under way; safe from any thread.</summary>
    public static void TrimSoon()
    {
        if (_missing || Interlocked.Exchange(ref _trimming, 1) == 1) return;
        Task.Run(() =>
        {
            try
            {
                MallocTrim(0);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _missing = true;
            }
            finally
            {
                Volatile.Write(ref _trimming, 0);
            }
        });
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
