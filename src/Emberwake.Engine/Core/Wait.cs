namespace Emberwake.Engine;

/// <summary>What a timed routine waits for before it is resumed. Routines yield these.</summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resume once this many game-clock seconds have passed (scaled time).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    /// <summary>Resume once the condition holds; it is checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>
    /// Resume in the frame after <paramref name="routine"/> has ended (finished, failed or stopped),
    /// whichever order the two routines run in; one that has already ended resumes the waiter next frame.
    /// </summary>
    public static Wait For(RoutineHandle routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return routine.Completion ??= new RoutineWait(routine);
    }

    internal sealed class FrameWait : Wait { }

    internal sealed class SecondsWait : Wait
    {
        public readonly float Duration;
        public readonly bool RealTime;
        public SecondsWait(float duration, bool realTime) { Duration = duration; RealTime = realTime; }
    }

    internal sealed class UntilWait : Wait
    {
        public readonly Func<bool> Condition;
        public UntilWait(Func<bool> condition) => Condition = condition;
    }

    internal sealed class RoutineWait : Wait
    {
        public readonly RoutineHandle Routine;
        public RoutineWait(RoutineHandle routine) => Routine = routine;
    }
}
