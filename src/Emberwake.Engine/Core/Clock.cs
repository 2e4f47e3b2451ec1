namespace Emberwake.Engine;

/// <summary>
/// Game time (scaled), real time and frame time. The host advances it once per frame with the
/// elapsed seconds it measured; a test advances it by a fixed step. Real time is read from the
/// run's wall clock, so it stays true when a frame's game time is capped. The fixed-step
/// accumulator is the game's one fixed step. Nothing in the game reads a static clock.
/// </summary>
public sealed class Clock
{
    private readonly IRealTimeSource _realTime;
    private readonly double _realOrigin;
    private double _fixedAccumulator;

    internal Clock(IRealTimeSource realTime)
    {
        _realTime = realTime;
        _realOrigin = realTime.Seconds;
    }

    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most fixed steps run in one frame; older debt is dropped so a long stall cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>
    /// The longest frame the game clock counts, in real seconds: after a stall (a dragged window,
    /// a debugger) the fight moves on by this much, not by the whole pause. Real time is not capped.
    /// </summary>
    public double MaxDeltaTime { get; set; } = 0.25;

    /// <summary>Multiplies real time into game time; 0 pauses the game clock.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since start (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the run was created, by the wall clock.</summary>
    public double RealTime { get; private set; }

    /// <summary>Real seconds between the last frame and this one, by the wall clock.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Number of frames stepped so far; the first stepped frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps run in the current frame.</summary>
    public int FixedStepsThisFrame { get; private set; }

    /// <summary>Advances by one frame of <paramref name="elapsedSeconds"/> and returns the fixed steps due.</summary>
    internal int Advance(double elapsedSeconds)
    {
        if (elapsedSeconds < 0 || double.IsNaN(elapsedSeconds)) elapsedSeconds = 0;
        FrameCount++;

        double realNow = Math.Max(RealTime, _realTime.Seconds - _realOrigin);
        RealDeltaTime = (float)(realNow - RealTime);
        RealTime = realNow;

        double scaled = Math.Min(elapsedSeconds, MaxDeltaTime) * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;

        _fixedAccumulator += scaled;
        int steps = (int)(_fixedAccumulator / FixedDeltaTime);
        if (steps > MaxFixedStepsPerFrame)
        {
            // Catching up on all of it would make this frame slower still; the rest is let go.
            steps = MaxFixedStepsPerFrame;
            _fixedAccumulator = 0;
        }
        else
        {
            _fixedAccumulator -= steps * FixedDeltaTime;
        }
        FixedStepsThisFrame = steps;
        return steps;
    }
}
