using Emberwake.Services.SaveVariables;
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The music switch. The music plays while its player object is shown, so muting hides that object.
/// Each toggle also swaps the on/off buttons, so the switch always shows the state it is in.
/// </summary>
public sealed class MusicScript : Component
{
    /// <summary>The device-store key: 1 muted, 0 or absent playing.</summary>
    public const string MUTED_MUSIC = DeviceKeys.MUTED_MUSIC;

    /// <summary>The music player's object.</summary>
    public SceneObject? audio;

    /// <summary>Shown while music plays.</summary>
    public SceneObject? btnOn;

    /// <summary>Shown while music is muted.</summary>
    public SceneObject? btnOff;

    protected override void Awake() => Apply(SettingSwitch.ReadMuted(Runtime.Services.Get<IKeyValueStore>(), MUTED_MUSIC));

    /// <summary>Press handler: music on, remembered on this device.</summary>
    public void ToggleMusicOn() => Set(muted: false);

    /// <summary>Press handler: music off, remembered on this device.</summary>
    public void ToggleMusicOff() => Set(muted: true);

    private void Set(bool muted)
    {
        SettingSwitch.StoreMuted(Runtime.Services.Get<IKeyValueStore>(), MUTED_MUSIC, muted);
        Apply(muted);
    }

    private void Apply(bool muted)
    {
        SettingSwitch.ShowButtons(btnOn, btnOff, muted);
        audio?.SetActive(!muted);
    }
}
