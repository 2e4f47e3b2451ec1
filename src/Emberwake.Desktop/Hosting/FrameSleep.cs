using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Sleeps for a fraction of a frame without burning the processor. Thread.Sleep counts whole
/// milliseconds, so a pacer built on it must spin for the rest, and that spinning cost more CPU
/// than drawing the frame. On Linux and macOS nanosleep wakes within a few tens of microseconds.
/// </summary>
internal static class FrameSleep
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "nanosleep", SetLastError = true)]
    private static extern int NanoSleep(in TimeSpec request, out TimeSpec remaining);

    private static readonly bool Precise = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Returns after about <paramref name="seconds"/>; it may return a little late, never early by more than a millisecond.</summary>
    public static void For(double seconds)
    {
        if (seconds <= 0) return;
        if (Precise)
        {
            long ns = (long)(seconds * 1e9);
            var request = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
            // A signal cuts the sleep short; the caller's own check of the clock covers the rest.
            if (NanoSleep(request, out _) == 0 || Marshal.GetLastPInvokeError() == 4 /* EINTR */) return;
        }
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(1, Math.Floor(seconds * 1000))));
    }
}
