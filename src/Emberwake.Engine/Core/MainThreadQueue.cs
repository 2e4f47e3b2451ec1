namespace Emberwake.Engine;

/// <summary>
/// Work handed to the main thread from anywhere, run once per frame. Two lists swap under a lock,
/// so posting and draining allocate nothing once the lists have grown to their working size.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private List<Work> _incoming = new();
    private List<Work> _running = new();

    public void Enqueue(SendOrPostCallback callback, object? state)
    {
        lock (_gate) _incoming.Add(new Work(callback, state));
    }

    /// <summary>Runs what was posted before this call; a failing item is logged (or thrown in tests) and the rest still run.</summary>
    public void Drain(GameRuntime runtime)
    {
        lock (_gate)
        {
            if (_incoming.Count == 0) return;
            (_incoming, _running) = (_running, _incoming);
        }
        int i = 0;
        try
        {
            for (; i < _running.Count; i++)
            {
                Work w = _running[i];
                try
                {
                    w.Callback(w.State);
                }
                catch (Exception e) when (!runtime.RethrowComponentErrors)
                {
                    // Name the posted method itself, not the wrapper that calls it.
                    var method = (w.State as Delegate ?? w.Callback).Method;
                    runtime.Failures.Record(method.DeclaringType ?? typeof(MainThreadQueue), method.Name, e, "posted work");
                }
            }
        }
        finally
        {
            // When a failure is thrown (tests), what was not run yet goes back to the front.
            if (i + 1 < _running.Count)
                lock (_gate) _incoming.InsertRange(0, _running.GetRange(i + 1, _running.Count - i - 1));
            _running.Clear();
        }
    }

    private readonly record struct Work(SendOrPostCallback Callback, object? State);
}
