using System.Diagnostics;

namespace Emberwake.Engine;

/// <summary>The wall clock behind a run's real time: the host supplies one, a test a manual one.</summary>
public interface IRealTimeSource
{
    /// <summary>Seconds from an arbitrary origin; never goes backwards.</summary>
    double Seconds { get; }
}
