/*
 * Gives seconds elapsed since each instance was built, so readings from two instances are not
 * comparable.
 */
using System.Diagnostics;

namespace Emberwake.Engine;

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchTimeSource : IRealTimeSource
{
    /// <summary>
    /// Subtracted as whole ticks before the division, so a long machine uptime costs no precision.
    /// </summary>
    private readonly long _origin = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public double Seconds => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;
}
