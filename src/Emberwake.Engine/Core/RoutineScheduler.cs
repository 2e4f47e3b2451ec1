namespace Emberwake.Engine;

/// <summary>
/// Runs the timed routines of one scene. Each frame, after the updates, every routine whose wait is
/// over is resumed once. A routine started during a frame is first resumed in the next one.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<RoutineHandle> _running = new();

    public int Count => _running.Count;

    public RoutineHandle Start(Component owner, IEnumerator<Wait?> body, Clock clock)
    {
        var handle = new RoutineHandle(owner, body) { StartFrame = clock.FrameCount };
        // The body runs to its first wait at once, as a coroutine does when started.
        if (Advance(handle, clock))
            _running.Add(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.IsRunning = false;
    }

    public void StopAll(SceneObject obj)
    {
        foreach (var r in _running) if (r.Owner.SceneObject == obj) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame.</summary>
    public void Tick(Clock clock)
    {
        int count = _running.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            RoutineHandle r = _running[i];
            if (r.IsRunning && r.StartFrame < clock.FrameCount && IsDue(r, clock))
                Advance(r, clock);
            if (r.IsRunning)
                _running[write++] = r;
        }
        // Routines started by the routines just resumed sit after the first count; keep them.
        for (int i = count; i < _running.Count; i++)
            _running[write++] = _running[i];
        _running.RemoveRange(write, _running.Count - write);
    }

    private static bool IsDue(RoutineHandle r, Clock clock) => r.Current switch
    {
        null or Wait.FrameWait => true,
        Wait.SecondsWait s => (s.RealTime ? clock.RealTime : clock.Time) >= r.ResumeAt - 1e-9,
        Wait.UntilWait u => u.Condition(),
        _ => true,
    };

    /// <summary>Runs the body to its next wait; false when it has ended.</summary>
    private static bool Advance(RoutineHandle r, Clock clock)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (!(r.Owner.Scene?.Runtime.RethrowComponentErrors ?? false))
        {
            r.Owner.Scene?.Runtime.Log.Log($"Routine of {r.Owner.GetType().Name} on '{r.Owner.SceneObject.Name}' failed: {e}");
            more = false;
        }
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return false;
        }
        r.Current = r.Body.Current;
        if (r.Current is Wait.SecondsWait s)
            r.ResumeAt = (s.RealTime ? clock.RealTime : clock.Time) + s.Duration;
        return true;
    }
}
