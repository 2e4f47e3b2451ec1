using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.NetworkTime;

/// <summary>What the run's network-time users share: its settings and the device's time zone.</summary>
public static class NetworkTimes
{
    /// <summary>The registered settings; a run with none (a headless one) is offline.</summary>
    public static NetworkSettings Settings(GameRuntime runtime) => runtime.Services.TryGet<NetworkSettings>() ?? NetworkSettings.Offline;

    /// <summary>The device's time zone: the registered one (tests set one), else the machine's.</summary>
    public static TimeZoneInfo Zone(GameRuntime runtime) => runtime.Services.TryGet<TimeZoneInfo>() ?? TimeZoneInfo.Local;
}
