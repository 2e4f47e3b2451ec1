using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>Finds the run's device clock: the registered one, or the machine's local time.</summary>
public static class DeviceClock
{
    public static DateTime Now(GameRuntime runtime) => runtime.Services.TryGet<IDeviceClock>()?.Now ?? DateTime.Now;
}
