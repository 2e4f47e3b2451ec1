using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Core;

/// <summary>
/// "Stay on this level": while on, a cleared level is fought again instead of the next one, for
/// farming a level the party can hold. The clear still opens the next level, and the arrows still
/// move the party. Off by default; remembered on this device.
/// </summary>
public static class StayOnLevel
{
    public const string Key = DeviceKeys.STAY_ON_LEVEL;

    public static bool IsOn(GameRuntime runtime) => DeviceToggle.IsSet(runtime, Key);
}
