using System.Diagnostics;

namespace Emberwake.Engine;

/// <summary>A clock that moves only when told, so a test decides what the wall clock says.</summary>
public sealed class ManualTimeSource : IRealTimeSource
{
    /// <summary>Seconds the test has advanced the clock by; starts at 0.</summary>
    public double Seconds { get; private set; }

    /// <summary>Moves the clock forward; a negative amount is refused, since real time never runs back.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Real time only moves forward.");
        Seconds += seconds;
    }
}
