using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The "Full speed in the background" switch. Off (the default), the window is not drawn while
/// it is minimised or covered and drawn less often while another window has the focus: the fight
/// runs on the same either way, only the picture is spared. On, it is drawn at full speed always.
/// Remembered on this device.
/// </summary>
public sealed class BackgroundSpeedSwitch : Component
{
    /// <summary>Shown while the switch is on; pressing it turns it off.</summary>
    public SceneObject? btnOn;

    /// <summary>Shown while the switch is off; pressing it turns it on.</summary>
    public SceneObject? btnOff;

    /// <summary>Whether the window is drawn at full speed in the background.</summary>
    public bool IsOn { get; private set; }

    protected override void Awake() =>
        Apply(Runtime.Services.Get<IKeyValueStore>().GetInt(DeviceKeys.FULL_SPEED_BACKGROUND, 0) == 1);

    /// <summary>Press handler: full speed in the background.</summary>
    public void TurnOn() => Set(true);

    /// <summary>Press handler: spare the picture in the background.</summary>
    public void TurnOff() => Set(false);

    private void Set(bool on)
    {
        IKeyValueStore store = Runtime.Services.Get<IKeyValueStore>();
        store.SetInt(DeviceKeys.FULL_SPEED_BACKGROUND, on ? 1 : 0);
        store.Save();
        Apply(on);
    }

    private void Apply(bool on)
    {
        IsOn = on;
        // The on/off buttons share the pair the sound switches use, where "muted" shows the off button.
        SettingSwitch.ShowButtons(btnOn, btnOff, muted: !on);
        Runtime.Services.Get<IDevice>().SetFullSpeedInBackground(on);
    }
}
