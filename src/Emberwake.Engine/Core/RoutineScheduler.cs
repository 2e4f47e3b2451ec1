using System.Collections.Concurrent;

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
        foreach (var r in _running) if (r.Owner == owner) r.End();
    }

    public void StopAll(SceneObject obj)
    {
        foreach (var r in _running) if (r.Owner.SceneObject == obj) r.End();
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
        Wait.RoutineWait w => !w.Routine.IsRunning && w.Routine.EndFrame < clock.FrameCount,
        _ => true,
    };

    private static readonly ConcurrentDictionary<Type, string> RoutineNames = new();

    /// <summary>"routine Tick" for the body of an iterator method named Tick; looked up once per body class.</summary>
    private static string RoutineName(IEnumerator<Wait?> body) => RoutineNames.GetOrAdd(body.GetType(), static t =>
    {
        string name = t.Name;
        int open = name.IndexOf('<'), close = name.IndexOf('>');
        return "routine " + (open == 0 && close > 1 ? name[1..close] : name);
    });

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
            // The body's class is named after the iterator method ("<Tick>d__3"); it tells routines apart.
            r.Owner.Scene?.Runtime.Failures.Record(r.Owner.GetType(), RoutineName(r.Body), e, $"on '{r.Owner.SceneObject.Name}'");
            more = false;
        }
        if (!more || !r.IsRunning)
        {
            r.End();
            return false;
        }
        r.Current = r.Body.Current;
        if (r.Current is Wait.SecondsWait s)
            r.ResumeAt = (s.RealTime ? clock.RealTime : clock.Time) + s.Duration;
        return true;
    }
}
