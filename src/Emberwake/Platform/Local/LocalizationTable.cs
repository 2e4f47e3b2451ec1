using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The game's string tables, one JSON object of key → text per language (en.json, pt.json,
/// zh.json). A key missing in the current language falls back to English, then to the key itself,
/// so a forgotten translation shows up as readable text instead of a blank.
/// </summary>
public sealed class LocalizationTable : ILocalization
{
    private readonly Dictionary<int, Dictionary<string, string>> _tables = new();

    public LocalizationTable(IReadOnlyDictionary<int, Dictionary<string, string>> tables)
    {
        foreach (var (language, table) in tables) _tables[language] = table;
    }

    public int CurrentLanguage { get; set; } = LanguageCodes.English;

    /// <summary>Loads en.json, pt.json and zh.json from a folder; a missing or broken file leaves that language empty.</summary>
    public static LocalizationTable LoadFolder(string folder, Action<string>? log = null)
    {
        var tables = new Dictionary<int, Dictionary<string, string>>();
        foreach (var (language, file) in Files)
        {
            string path = Path.Combine(folder, file);
            try
            {
                tables[language] = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                log?.Invoke($"String table {path} could not be read: {e.Message}");
                tables[language] = new();
            }
        }
        return new LocalizationTable(tables);
    }

    private static readonly (int Language, string File)[] Files =
    {
        (LanguageCodes.English, "en.json"),
        (LanguageCodes.Portuguese, "pt.json"),
        (LanguageCodes.Chinese, "zh.json"),
    };

    public string Get(string key)
    {
        if (_tables.TryGetValue(CurrentLanguage, out var table) && table.TryGetValue(key, out string? text)) return text;
        if (_tables.TryGetValue(LanguageCodes.English, out var english) && english.TryGetValue(key, out text)) return text;
        return key;
    }

    /// <summary>Every key of a language's table, for checks that all languages say everything.</summary>
    public IEnumerable<string> KeysOf(int language) =>
        _tables.TryGetValue(language, out var table) ? table.Keys : Enumerable.Empty<string>();
}
