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

    protected override void Awake() =>
        saveLanguage(FromSystemLanguage(Runtime.Services.Get<IDevice>().SystemLanguage));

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
