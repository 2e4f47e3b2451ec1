namespace Emberwake.Engine;

/// <summary>
/// Game time (scaled), real time and frame time. The host advances it once per frame with the real
/// elapsed seconds; a test advances it by a fixed step. Nothing in the game reads a static clock.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most fixed steps run in one frame; older debt is dropped so a long stall cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Multiplies real time into game time; 0 pauses the game clock.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since start (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Number of frames stepped so far; the first stepped frame is 1.</summary>
    public long FrameCount { get; private set; }

    private double _fixedAccumulator;

    /// <summary>Advances by one frame of <paramref name="realSeconds"/> and returns the fixed steps due.</summary>
    internal int Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        FrameCount++;
        RealDeltaTime = (float)realSeconds;
        RealTime += realSeconds;
        double scaled = realSeconds * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;

        _fixedAccumulator += scaled;
        int steps = (int)(_fixedAccumulator / FixedDeltaTime);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            _fixedAccumulator = 0;
        }
        else
        {
            _fixedAccumulator -= steps * FixedDeltaTime;
        }
        return steps;
    }
}
