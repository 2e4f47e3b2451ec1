namespace Emberwake.Platform;

/// <summary>
/// The localization facility: the current language, as the system-language codes the game uses
/// (English 10, Portuguese 28, Chinese 6), and the game's texts in that language.
/// </summary>
public interface ILocalization
{
    int CurrentLanguage { get; set; }

    /// <summary>The text of a key in the current language; English when missing there, the key itself when missing everywhere.</summary>
    string Get(string key);
}
