using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// How many threads the software rasteriser (Mesa's llvmpipe, what a machine without a graphics
/// card draws with) may use. Left alone it starts one per core, and at 60 frames a second their
/// hand-offs cost more than the window's pixels need: a 540 × 960 window is filled by one thread
/// with half of it to spare, and a thread more costs the whole process about a fifth more CPU.
/// A graphics card's driver ignores the setting.
/// </summary>
internal static class RasteriserThreads
{
    /// <summary>The variable llvmpipe reads when its context is made.</summary>
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Pixels of window one thread fills at 60 frames a second with room to spare.</summary>
    public const int PixelsPerThread = 600_000;

    /// <summary>More threads than this only add hand-offs, whatever the window.</summary>
    public const int Most = 8;

    /// <summary>The threads a window of this size needs, at least one and never more than the cores.</summary>
    public static int For(int width, int height, int cores) =>
        Math.Clamp((int)Math.Ceiling((double)width * height / PixelsPerThread), 1, Math.Max(1, Math.Min(Most, cores)));

    /// <summary>
    /// Sets the thread count for a window of this size, unless the player set it in the
    /// environment; called before the window and its graphics context are made.
    /// </summary>
    public static void Choose(int width, int height, Action<string> log)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) || !OperatingSystem.IsLinux()) return;
        int threads = For(width, height, Environment.ProcessorCount);
        // The driver reads the process environment, which Environment.SetEnvironmentVariable does not change.
        if (SetEnv(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0)
            log($"Could not set {Variable}; the software rasteriser keeps its own thread count.");
    }

    [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
    private static extern int SetEnv(string name, string value, int overwrite);
}
