/*
 * Checks the lookup rules of LocalizationTable and the string tables and fonts that ship beside
 * the test program. The shipped tables are compared with English key by key and with the fonts
 * character by character, while the fallback and broken-file cases build small tables of their own
 * and so do not depend on the shipped texts.
 */
using Emberwake.Platform;
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public class StringTableTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private static LocalizationTable Tables() => LocalizationTable.LoadFolder(Path.Combine(Assets, "strings"));

    [Fact]
    public void Every_language_says_everything_english_says()
    {
        LocalizationTable tables = Tables();
        var english = tables.KeysOf(LanguageCodes.English).ToHashSet();
        // Without this, an English table that failed to load would let the loop below pass with
        // nothing to compare.
        Assert.NotEmpty(english);
        // Except leaves the English keys that the other language lacks; extra keys in that
        // language are allowed.
        foreach (int language in new[] { LanguageCodes.Portuguese, LanguageCodes.Chinese })
            Assert.Empty(english.Except(tables.KeysOf(language)));
    }

    [Fact]
    public void A_missing_text_falls_back_to_english_then_to_the_key()
    {
        var tables = new LocalizationTable(new Dictionary<int, Dictionary<string, string>>
        {
            [LanguageCodes.English] = new() { ["hello"] = "Hello", ["only.en"] = "English only" },
            [LanguageCodes.Chinese] = new() { ["hello"] = "你好" },
        }) { CurrentLanguage = LanguageCodes.Chinese };
        // The three keys stop at different steps: found in Chinese, found in English alone, and
        // found nowhere, which returns the key.
        Assert.Equal(("你好", "English only", "no.such.key"), (tables.Get("hello"), tables.Get("only.en"), tables.Get("no.such.key")));
    }

    [Fact]
    public void A_broken_table_leaves_that_language_empty_and_says_so()
    {
        string folder = Directory.CreateTempSubdirectory("emberwake-strings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "en.json"), "{\"a\": \"A\"}");
            File.WriteAllText(Path.Combine(folder, "pt.json"), "{ not json");
            var log = new List<string>();
            LocalizationTable tables = LocalizationTable.LoadFolder(folder, log.Add);
            tables.CurrentLanguage = LanguageCodes.Portuguese;
            // The Portuguese table is empty, so the lookup falls through to English.
            Assert.Equal("A", tables.Get("a"));
            Assert.Contains(log, l => l.Contains("pt.json"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A glyph missing from the shipped fonts draws as nothing, so every character of every table must be in one of them.</summary>
    [Fact]
    public void The_shipped_fonts_cover_every_character_of_the_string_tables()
    {
        var covered = new HashSet<int>(FontCoverage.Of(Path.Combine(Assets, "fonts", "Lato-Bold-subset.ttf")));
        covered.UnionWith(FontCoverage.Of(Path.Combine(Assets, "fonts", "NotoSansSC-Bold-subset.otf")));

        var missing = new SortedSet<string>();
        // Runes keep a character stored as two chars whole, so it is looked up by its real code
        // point. Spaces and control characters are skipped, as they need no glyph.
        foreach (string file in Directory.GetFiles(Path.Combine(Assets, "strings"), "*.json"))
        foreach (string text in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!.Values)
        foreach (System.Text.Rune rune in text.EnumerateRunes())
            if (rune.Value > ' ' && !covered.Contains(rune.Value))
                missing.Add($"{rune} in {Path.GetFileName(file)}");
        Assert.True(missing.Count == 0, "Not in the fonts (run assets/fonts/make-fonts.sh): " + string.Join(", ", missing));
    }
}
