namespace Emberwake.Engine;

/// <summary>What a timed routine waits for before it is resumed. Routines yield these.</summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resume once this many game-clock seconds have passed (scaled time).</summary>
    public static Wait Seconds(float seconds) => SecondsWait.Of(seconds, realTime: false);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => SecondsWait.Of(seconds, realTime: true);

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
        // A wait holds no state of its own (the routine keeps when it resumes), so the few durations
        // a game uses over and over are shared rather than made anew for every swing and blink.
        private const int MostShared = 256;
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<(float, bool), SecondsWait> Shared = new();

        public readonly float Duration;
        public readonly bool RealTime;
        private SecondsWait(float duration, bool realTime) { Duration = duration; RealTime = realTime; }

        public static SecondsWait Of(float duration, bool realTime)
        {
            if (Shared.TryGetValue((duration, realTime), out SecondsWait? known)) return known;
            var wait = new SecondsWait(duration, realTime);
            if (Shared.Count < MostShared) Shared.TryAdd((duration, realTime), wait);
            return wait;
        }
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
