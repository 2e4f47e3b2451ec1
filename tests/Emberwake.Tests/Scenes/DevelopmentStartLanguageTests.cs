using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Scenes;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Scenes;

/// <summary>
/// A development start straight into the battle (at a level, or on the map) skips the title screen,
/// which sets the language: it reads the player's language itself and keeps it stored.
/// </summary>
public sealed class DevelopmentStartLanguageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A normal start on a device of <paramref name="system"/>: the title screen stores the language.</summary>
    private void PlayedBefore(string system)
    {
        using var local = new LocalGame(_folder.Root, device: new FakeDevice { SystemLanguage = system });
        local.Game.Runtime.Scenes.LoadScene(GameBoot.FirstScene);
        local.Game.Step(2);
    }

    [Theory]
    // The language last played in is kept, whatever the machine's own language.
    [InlineData("pt-BR", "en-US", false, false, LanguageCodes.Portuguese, "Configurações")]
    [InlineData("zh-CN", "en-US", false, true, LanguageCodes.Chinese, "设置")]
    // A language named on the command line (the device's language then) wins, and is stored.
    [InlineData("pt-BR", "zh-CN", true, false, LanguageCodes.Chinese, "设置")]
    [InlineData("zh-CN", "en-US", true, true, LanguageCodes.English, "Settings")]
    // Nothing stored yet: the system language, as the title screen would have chosen.
    [InlineData(null, "pt-PT", false, false, LanguageCodes.Portuguese, "Configurações")]
    public void A_start_at_a_level_or_on_the_map_shows_and_keeps_the_players_language(
        string? before, string system, bool given, bool onMap, int language, string settingsText)
    {
        if (before != null) PlayedBefore(before);

        using (var local = new LocalGame(_folder.Root, developmentBuild: true, device: new FakeDevice { SystemLanguage = system }))
        {
            TestRuntime game = local.Game;
            GameScene.Options options = game.Runtime.State.Get<GameScene.Options>();
            options.StartLevel = onMap ? null : 30;
            options.MapReached = onMap ? 200 : null;
            options.SetsLanguage = true;
            options.LanguageGiven = given;
            game.Runtime.Scenes.LoadScene(GameScene.Name);
            game.Step(2);

            Assert.Equal(language, game.Runtime.Services.Get<ILocalization>().CurrentLanguage);
            Assert.Equal(settingsText, game.Scene.Find("SettingsButton")!.GetComponentInChildren<Text>()!.Value);
        }

        using var after = new LocalGame(_folder.Root);
        Assert.Equal(language, after.Game.Runtime.Services.Get<IKeyValueStore>().GetInt("GameLanguage", -1));
    }
}
