using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Settings;

/// <summary>What the music and sound switches share: the stored flag and the pair of on/off buttons.</summary>
internal static class SettingSwitch
{
    /// <summary>A stored 0 (or no value at all) means on; any other value means muted.</summary>
    public static bool ReadMuted(IKeyValueStore store, string key) => store.GetInt(key, 0) != 0;

    /// <summary>Stores the flag and saves at once, so a crash right after the press keeps the choice.</summary>
    public static void StoreMuted(IKeyValueStore store, string key, bool muted)
    {
        store.SetInt(key, muted ? 1 : 0);
        store.Save();
    }

    /// <summary>Shows the "on" button while on and the "off" button while muted.</summary>
    public static void ShowButtons(SceneObject? btnOn, SceneObject? btnOff, bool muted)
    {
        btnOn?.SetActive(!muted);
        btnOff?.SetActive(muted);
    }
}
