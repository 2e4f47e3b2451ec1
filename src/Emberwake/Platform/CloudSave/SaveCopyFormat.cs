using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberwake.Platform.CloudSave;

/// <summary>
/// The stored form of one save copy: a JSON object of entries by key, each with its type, merge
/// rule, value and write stamp. Kept readable so a player or a developer can look into a save.
/// </summary>
public static class SaveCopyFormat
{
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
        // The file is read by people and by this game only, never embedded in a web page: keep texts as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(IEnumerable<KeyValuePair<string, SaveEntry>> entries)
    {
        var byKey = new Dictionary<string, EntryJson?>(StringComparer.Ordinal);
        foreach (var (key, entry) in entries) byKey[key] = ToJson(entry);
        return JsonSerializer.Serialize(new CopyFile { Format = CurrentFormat, Entries = byKey }, Options);
    }

    /// <summary>
    /// Reads a save copy. Entries that cannot be understood are left out and their keys added to
    /// <paramref name="skippedKeys"/>; a text that is not a save copy at all throws <see cref="FormatException"/>.
    /// </summary>
    public static Dictionary<string, SaveEntry> Parse(string json, List<string> skippedKeys)
    {
        CopyFile? file;
        try
        {
            file = JsonSerializer.Deserialize<CopyFile>(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not a save copy: {e.Message}", e);
        }
        if (file?.Entries == null) throw new FormatException("not a save copy: it has no entries.");

        var entries = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
        foreach (var (key, stored) in file.Entries)
        {
            if (stored != null && FromJson(stored) is { } entry) entries[key] = entry;
            else skippedKeys.Add(key);
        }
        return entries;
    }

    private static EntryJson ToJson(SaveEntry entry) => entry.Kind switch
    {
        SaveKind.Int => new EntryJson
        {
            Type = "int", Persistence = PersistenceName(entry.Persistence),
            Value = JsonSerializer.SerializeToElement(entry.Int), Written = entry.Written.UtcTicks, Seq = entry.Written.Sequence,
        },
        SaveKind.String => new EntryJson
        {
            Type = "string", Persistence = PersistenceName(entry.Persistence),
            Value = JsonSerializer.SerializeToElement(entry.Text), Written = entry.Written.UtcTicks, Seq = entry.Written.Sequence,
        },
        _ => new EntryJson
        {
            Type = "currency", AllowNegative = entry.AllowNegative,
            Value = JsonSerializer.SerializeToElement(entry.Amount), Written = entry.Written.UtcTicks, Seq = entry.Written.Sequence,
        },
    };

    private static SaveEntry? FromJson(EntryJson json)
    {
        var written = new WriteStamp(json.Written, json.Seq);
        JsonElement value = json.Value;
        switch (json.Type)
        {
            case "int" when ParsePersistence(json.Persistence) is { } p
                && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number):
                return SaveEntry.ForInt(number, p, written);
            case "string" when ParsePersistence(json.Persistence) is { } p && value.ValueKind == JsonValueKind.String:
                return SaveEntry.ForString(value.GetString() ?? "", p, written);
            case "currency" when value.ValueKind == JsonValueKind.Number
                && value.TryGetSingle(out float amount) && float.IsFinite(amount):
                return SaveEntry.ForCurrency(amount, json.AllowNegative ?? false, written);
            default:
                return null;
        }
    }

    private static string PersistenceName(Persistence persistence) => persistence == Persistence.Highest ? "highest" : "latest";

    private static Persistence? ParsePersistence(string? name) => name switch
    {
        "latest" => Persistence.Latest,
        "highest" => Persistence.Highest,
        _ => null,
    };

    private sealed class CopyFile
    {
        public int Format { get; set; }
        public Dictionary<string, EntryJson?>? Entries { get; set; }
    }

    private sealed class EntryJson
    {
        public string? Type { get; set; }
        public string? Persistence { get; set; }
        public bool? AllowNegative { get; set; }
        public JsonElement Value { get; set; }
        public long Written { get; set; }
        public long Seq { get; set; }
    }
}
