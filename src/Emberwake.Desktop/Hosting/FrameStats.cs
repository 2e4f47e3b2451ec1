using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Frame measurements for the benchmark, on when <c>EMBERWAKE_FRAME_STATS=N</c> is set: over every
/// window of N frames it prints the mean and max main-thread milliseconds per frame (from the start
/// of Update to the end of Draw), the bytes allocated per frame on the main thread and the frames
/// per second, the garbage collections of each generation so far and the working set. Besides the
/// wall time it prints the main thread's own CPU time: under a software renderer the wall time
/// also holds the waits for the rasteriser's threads, which a GPU would take off the main thread.
/// It also tells how much of the draw was spent inside the graphics driver's calls (measured in one
/// frame of <see cref="DriverEvery"/>: reading the thread's clock is a system call, and a call
/// around every flush made the measured frames dearer than the game's) and, of that, the clear and
/// the first draw call, the driver's cost of starting a frame whatever it draws; and the draw
/// calls and quads per frame, and the time spent compiling code run for the first time (in the
/// window, and in its slowest frame).
/// </summary>
public sealed class FrameStats
{
    private readonly int _window;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private long _frameStart;
    private long _allocStart;
    private double _cpuStart;
    private TimeSpan _jitStart;
    private double _sumJitMs, _worstFrameJitMs;
    private double _sumCpuMs, _maxCpuMs;
    private double _sumUpdateCpuMs;
    private double _sumDriverCpuMs, _sumDriverClearMs, _sumDriverFirstDrawMs;
    private int _driverFrames;

    /// <summary>One frame in this many has its time inside the driver's calls measured.</summary>
    public const int DriverEvery = 4;

    /// <summary>Whether the renderer should time its driver calls in the frame under way.</summary>
    public bool MeasuresDriverThisFrame => _frames % DriverEvery == 0;
    private long _batches, _quads;
    private int _maxBatches;
    private long _updateAllocated;
    private bool _inFrame;
    private int _frames;
    private int _drawn;
    private double _sumMs, _maxMs;
    private long _allocated;
    private double _windowStartSeconds;

    private FrameStats(int window) => _window = window;

    /// <summary>Bytes the textures alive hold (in the graphics driver's memory), printed with each window.</summary>
    public Func<long>? TextureBytes { get; set; }

    /// <summary>The stats asked for by the environment, or null when not asked for.</summary>
    public static FrameStats? FromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable("EMBERWAKE_FRAME_STATS"), out int n) && n > 0 ? new FrameStats(n) : null;

    /// <summary>Called first thing in Update.</summary>
    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _cpuStart = ThreadCpuMs();
        _jitStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _inFrame = true;
    }

    /// <summary>Called last thing in Update: splits the frame's CPU time into update and draw.</summary>
    public void EndUpdate()
    {
        if (!_inFrame) return;
        _sumUpdateCpuMs += ThreadCpuMs() - _cpuStart;
        _updateAllocated += GC.GetAllocatedBytesForCurrentThread() - _allocStart;
    }

    /// <summary>
    /// Called last thing in Draw, with the CPU time the frame spent inside the graphics driver's
    /// calls (clearing and submitting batches): with a software renderer that is most of a draw.
    /// </summary>
    public void EndFrame(double driverCpuMs = 0, int batches = 0, int quads = 0, double driverClearMs = 0, double driverFirstDrawMs = 0, bool drawn = true)
    {
        if (!_inFrame) return; // a draw without an update (MonoGame may draw twice)
        if (MeasuresDriverThisFrame)
        {
            _sumDriverCpuMs += driverCpuMs;
            _sumDriverClearMs += driverClearMs;
            _sumDriverFirstDrawMs += driverFirstDrawMs;
            _driverFrames++;
        }
        if (drawn) _drawn++;
        _batches += batches;
        _quads += quads;
        _maxBatches = Math.Max(_maxBatches, batches);
        _inFrame = false;
        double ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        double cpuMs = ThreadCpuMs() - _cpuStart;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        _sumCpuMs += cpuMs;
        // Code run for the first time is compiled on the spot: a slow frame may be that rather than its work.
        double jitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _jitStart).TotalMilliseconds;
        _sumJitMs += jitMs;
        if (cpuMs > _maxCpuMs) _worstFrameJitMs = jitMs;
        _maxCpuMs = Math.Max(_maxCpuMs, cpuMs);
        _sumMs += ms;
        _maxMs = Math.Max(_maxMs, ms);
        if (++_frames < _window) return;
        double now = _wall.Elapsed.TotalSeconds;
        double fps = _frames / Math.Max(1e-6, now - _windowStartSeconds);
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        Console.WriteLine(FormattableString.Invariant(
            $"frame-stats frames {_frames} mean-ms {_sumMs / _frames:0.000} max-ms {_maxMs:0.000} alloc-bytes-per-frame {_allocated / (double)_frames:0.0} fps {fps:0.0} cpu-mean-ms {_sumCpuMs / _frames:0.000} cpu-max-ms {_maxCpuMs:0.000} update-cpu-ms {_sumUpdateCpuMs / _frames:0.000} draw-cpu-ms {(_sumCpuMs - _sumUpdateCpuMs) / _frames:0.000} update-alloc-bytes {_updateAllocated / (double)_frames:0.0} gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)} working-set-mb {Environment.WorkingSet / 1048576.0:0.0} draw-driver-cpu-ms {_sumDriverCpuMs / Math.Max(1, _driverFrames):0.000} batches {_batches / (double)_frames:0.0} batches-max {_maxBatches} quads {_quads / (double)_frames:0.0} jit-ms {_sumJitMs:0.000} worst-frame-jit-ms {_worstFrameJitMs:0.000} driver-clear-ms {_sumDriverClearMs / Math.Max(1, _driverFrames):0.000} driver-first-draw-ms {_sumDriverFirstDrawMs / Math.Max(1, _driverFrames):0.000} drawn {_drawn} gc-heap-mb {gc.HeapSizeBytes / 1048576.0:0.0} gc-committed-mb {gc.TotalCommittedBytes / 1048576.0:0.0} texture-mb {(TextureBytes?.Invoke() ?? 0) / 1048576.0:0.0}"));
        _drawn = 0;
        _frames = 0;
        _sumMs = _maxMs = 0;
        _sumCpuMs = _maxCpuMs = 0;
        _sumUpdateCpuMs = 0;
        _sumDriverCpuMs = _sumDriverClearMs = _sumDriverFirstDrawMs = 0;
        _driverFrames = 0;
        _sumJitMs = _worstFrameJitMs = 0;
        _batches = _quads = 0;
        _maxBatches = 0;
        _updateAllocated = 0;
        _allocated = 0;
        _windowStartSeconds = now;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private const int ClockThreadCpuTime = 3;

    /// <summary>CPU time of the calling thread in ms, or NaN where the clock is not there (not Linux).</summary>
    internal static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        return ClockGetTime(ClockThreadCpuTime, out TimeSpec t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN;
    }
}
