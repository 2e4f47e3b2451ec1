using Emberwake.Services.SaveVariables;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Spells;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The sound-effects switch: mutes the six interface sounds and the spells' cast sounds, and
/// nothing else (music has its own switch). Each toggle also swaps the on/off buttons, so the switch always shows its state.
/// </summary>
public sealed class SfxScript : Component
{
    /// <summary>The device-store key: 1 muted, 0 or absent on.</summary>
    public const string MUTED_SFX = DeviceKeys.MUTED_SFX;

    public AudioSource? btnSound;
    public AudioSource? buttonCoinSound;
    public AudioSource? goldSound;
    public AudioSource? gemSound;
    public AudioSource? inventoryOpenSound;
    public AudioSource? inventoryDeleteSound;

    /// <summary>Shown while the sounds are on.</summary>
    public SceneObject? btnOn;

    /// <summary>Shown while the sounds are muted.</summary>
    public SceneObject? btnOff;

    protected override void Awake() => Apply(SettingSwitch.ReadMuted(Runtime.Services.Get<IKeyValueStore>(), MUTED_SFX));

    /// <summary>Press handler: sounds on, remembered on this device.</summary>
    public void ToggleSfxOn() => Set(muted: false);

    /// <summary>Press handler: sounds off, remembered on this device.</summary>
    public void ToggleSfxOff() => Set(muted: true);

    private void Set(bool muted)
    {
        SettingSwitch.StoreMuted(Runtime.Services.Get<IKeyValueStore>(), MUTED_SFX, muted);
        Apply(muted);
    }

    private void Apply(bool muted)
    {
        SettingSwitch.ShowButtons(btnOn, btnOff, muted);
        Mute(btnSound, muted);
        Mute(buttonCoinSound, muted);
        Mute(goldSound, muted);
        Mute(gemSound, muted);
        Mute(inventoryOpenSound, muted);
        Mute(inventoryDeleteSound, muted);
        // Each spell's cast sound sits beside the spell, on the spells' object that is never hidden.
        if (Scene?.FindIncludingInactive(SpellManager.ObjectName) is { } spells)
            foreach (Component c in spells.Components)
                if (c is AudioSource source) Mute(source, muted);
    }

    private static void Mute(AudioSource? source, bool muted)
    {
        if (source != null) source.Mute = muted;
    }
}
