using Emberwake.Services.SaveVariables;
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Settings;

/// <summary>
/// Sets the game's language from the device's system language at every start. The stored value is
/// never read back, so a language picked in the dialog lasts only until the game is closed.
/// </summary>
public sealed class LanguageDetector : Component
{
    /// <summary>The device-store key the detected language is written under.</summary>
    public string m_PrefKey = DeviceKeys.GAME_LANGUAGE;

    /// <summary>
    /// A development start straight into the battle never shows the title screen: it keeps the
    /// language last stored on this device, so the player reads what they always read, and falls
    /// back to the system language only when none is stored. Off when the command line names a language.
    /// </summary>
    public bool keepStored;

    protected override void Awake()
    {
        if (keepStored && StoredLanguage(Runtime.Services.Get<IKeyValueStore>(), m_PrefKey) is { } stored) saveLanguage(stored);
        else saveLanguage(FromSystemLanguage(Runtime.Services.Get<IDevice>().SystemLanguage));
    }

    /// <summary>The language stored under <paramref name="key"/>, or none when nothing (or no language of the game) is stored.</summary>
    public static int? StoredLanguage(IKeyValueStore store, string key)
    {
        int code = store.GetInt(key, -1);
        return code is LanguageCodes.English or LanguageCodes.Portuguese or LanguageCodes.Chinese ? code : null;
    }

    /// <summary>
    /// The language code for a system language given as a culture name ("pt-BR", "zh-Hant-TW",
    /// "pt_BR"): Portuguese and Chinese by their language part, English for anything else,
    /// including an empty (invariant) name.
    /// </summary>
    public static int FromSystemLanguage(string? cultureName)
    {
        ReadOnlySpan<char> name = (cultureName ?? "").AsSpan().Trim();
        // Only the language part decides: every Portuguese and every Chinese variant is served.
        int end = name.IndexOfAny("-_.@");
        ReadOnlySpan<char> language = end < 0 ? name : name[..end];
        if (language.Equals("pt", StringComparison.OrdinalIgnoreCase)) return LanguageCodes.Portuguese;
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase)) return LanguageCodes.Chinese;
        return LanguageCodes.English;
    }

    /// <summary>Switches the texts to <paramref name="language"/>, stores it under <see cref="m_PrefKey"/> and saves the store at once.</summary>
    public void saveLanguage(int language)
    {
        Runtime.Services.Get<ILocalization>().CurrentLanguage = language;
        IKeyValueStore store = Runtime.Services.Get<IKeyValueStore>();
        store.SetInt(m_PrefKey, language);
        store.Save();
    }
}
