using Emberwake.Platform;

namespace Emberwake.Tests.Shell.Support;

/// <summary>A localization facility with one text, "play", in the game's three languages.</summary>
internal sealed class FakeLocalization : ILocalization
{
    public int CurrentLanguage { get; set; } = LanguageCodes.English;

    public string Get(string key) => key != "play" ? key : CurrentLanguage switch
    {
        LanguageCodes.Portuguese => "Jogar",
        LanguageCodes.Chinese => "开始",
        _ => "Play",
    };
}
