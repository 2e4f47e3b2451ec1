namespace Emberwake.Engine;

/// <summary>A handle to a running routine, used to stop it or to wait for it.</summary>
public sealed class RoutineHandle
{
    private bool _running = true;

    internal RoutineHandle(Component owner, IEnumerator<Wait?> body)
    {
        Owner = owner;
        Body = body;
    }

    internal readonly Component Owner;
    internal readonly IEnumerator<Wait?> Body;
    internal Wait? Current;
    internal double ResumeAt;
    internal long StartFrame;
    internal Wait? Completion;

    /// <summary>The frame in which the routine ended; meaningful once <see cref="IsRunning"/> is false.</summary>
    internal long EndFrame;

    /// <summary>False once the routine has finished or was stopped.</summary>
    public bool IsRunning => _running;

    /// <summary>Marks the routine ended in the owner's current frame; it is dropped at the next routine pass.</summary>
    internal void End()
    {
        if (!_running) return;
        _running = false;
        EndFrame = Owner.Scene?.Runtime.Clock.FrameCount ?? 0;
    }
}
