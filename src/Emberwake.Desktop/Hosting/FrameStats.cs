using System.Diagnostics;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Frame measurements for the benchmark, on when <c>EMBERWAKE_FRAME_STATS=N</c> is set: over every
/// window of N frames it prints the mean and max main-thread milliseconds per frame (from the start
/// of Update to the end of Draw), the bytes allocated per frame on the main thread and the frames
/// per second.
/// </summary>
public sealed class FrameStats
{
    private readonly int _window;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private long _frameStart;
    private long _allocStart;
    private bool _inFrame;
    private int _frames;
    private double _sumMs, _maxMs;
    private long _allocated;
    private double _windowStartSeconds;

    private FrameStats(int window) => _window = window;

    /// <summary>The stats asked for by the environment, or null when not asked for.</summary>
    public static FrameStats? FromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable("EMBERWAKE_FRAME_STATS"), out int n) && n > 0 ? new FrameStats(n) : null;

    /// <summary>Called first thing in Update.</summary>
    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _inFrame = true;
    }

    /// <summary>Called last thing in Draw.</summary>
    public void EndFrame()
    {
        if (!_inFrame) return; // a draw without an update (MonoGame may draw twice)
        _inFrame = false;
        double ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        _sumMs += ms;
        _maxMs = Math.Max(_maxMs, ms);
        if (++_frames < _window) return;
        double now = _wall.Elapsed.TotalSeconds;
        double fps = _frames / Math.Max(1e-6, now - _windowStartSeconds);
        Console.WriteLine(FormattableString.Invariant(
            $"frame-stats frames {_frames} mean-ms {_sumMs / _frames:0.000} max-ms {_maxMs:0.000} alloc-bytes-per-frame {_allocated / (double)_frames:0.0} fps {fps:0.0}"));
        _frames = 0;
        _sumMs = _maxMs = 0;
        _allocated = 0;
        _windowStartSeconds = now;
    }
}
