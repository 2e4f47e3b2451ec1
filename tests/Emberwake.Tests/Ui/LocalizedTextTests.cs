/*
 * Checks that LocalizedText puts the right string into the Text on the same scene object, and that
 * it asks the localization service again only after an input has changed. Label builds a game with
 * both components and a counting ILocalization. Each test then changes an input, steps the game
 * and compares the shown text, mostly together with the look-up count.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Tests.Support;
using Emberwake.Ui;

namespace Emberwake.Tests.Ui;

public class LocalizedTextTests
{
    /// <summary>Two texts in two languages; counts the look-ups.</summary>
    private sealed class CountingLocalization : ILocalization
    {
        public int Lookups;
        public int CurrentLanguage { get; set; } = LanguageCodes.English;

        public string Get(string key)
        {
            Lookups++;
            bool pt = CurrentLanguage == LanguageCodes.Portuguese;
            // The {0} stays in the returned string and is filled in later, so argument 3 ends up
            // as "Nível 3"; an unknown key comes back unchanged.
            return key switch
            {
                "level" => pt ? "Nível {0}" : "Level {0}",
                "close" => pt ? "Fechar" : "Close",
                _ => key,
            };
        }
    }

    private static (TestRuntime Game, CountingLocalization Strings, Text Text, LocalizedText Label) Label(string key)
    {
        var game = new TestRuntime();
        var strings = new CountingLocalization();
        game.Runtime.Services.Set<ILocalization>(strings);
        // Assigned inside the scene callback, so the return below relies on Load having run it.
        Text text = null!;
        LocalizedText label = null!;
        game.Load(scene =>
        {
            SceneObject obj = scene.CreateObject("Label");
            text = obj.AddComponent<Text>();
            label = obj.AddComponent<LocalizedText>();
            label.Key = key;
        });
        return (game, strings, text, label);
    }

    [Fact]
    public void A_label_looks_its_text_up_again_only_when_key_or_language_change()
    {
        (TestRuntime game, CountingLocalization strings, Text text, LocalizedText label) = Label("close");
        game.Step(30);
        Assert.Equal(("Close", 1), (text.Value, strings.Lookups));

        strings.CurrentLanguage = LanguageCodes.Portuguese;
        game.Step(30);
        Assert.Equal(("Fechar", 2), (text.Value, strings.Lookups));

        // Key and argument change before the same step, so together they cost one look-up: 2
        // becomes 3.
        label.Key = "level";
        label.SetArgs(3);
        game.Step(5);
        label.SetArgs(3); // the same value again changes nothing
        game.Step(5);
        Assert.Equal(("Nível 3", 3), (text.Value, strings.Lookups));
    }

    [Fact]
    public void A_watched_number_reformats_the_label_when_it_changes()
    {
        (TestRuntime game, CountingLocalization strings, Text text, LocalizedText label) = Label("level");
        int level = 7;
        label.WatchArg(() => level);
        game.Step(10);
        Assert.Equal("Level 7", text.Value);
        // Baseline, so that only look-ups after the change from 7 to 8 count.
        int lookups = strings.Lookups;

        level = 8;
        game.Step(10);
        Assert.Equal(("Level 8", lookups + 1), (text.Value, strings.Lookups));
    }
}
