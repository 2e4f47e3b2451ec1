using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Settings;

/// <summary>Keeps the screen from dimming or sleeping once created: the fight goes on while the player only watches.</summary>
public sealed class NeverSleeper : Component
{
    protected override void Awake() => Runtime.Services.Get<IDevice>().KeepScreenAwake(true);
}
