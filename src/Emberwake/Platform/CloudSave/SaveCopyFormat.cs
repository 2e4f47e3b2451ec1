using System.Text;
using System.Text.Json;

namespace Emberwake.Platform.CloudSave;

/// <summary>
/// The stored form of one save copy: a JSON object of entries by key, each with its type, merge
/// rule, value and write stamp. Kept readable so a player or a developer can look into a save.
/// </summary>
public static class SaveCopyFormat
{
    public const int CurrentFormat = 1;

    /// <summary>The text of a save copy; the saves themselves write through a kept <see cref="SaveCopyWriter"/>.</summary>
    public static string Write(IEnumerable<KeyValuePair<string, SaveEntry>> entries)
    {
        var byKey = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
        foreach (var (key, entry) in entries) byKey[key] = entry;
        return Encoding.UTF8.GetString(new SaveCopyWriter().Write(byKey));
    }

    /// <summary>
    /// Reads a save copy entry by entry. An entry that cannot be understood or is impossible (a
    /// value of the wrong type, a negative amount where negatives are forbidden, a stamp that is
    /// not a number, a text over <see cref="SaveEntry.MaxTextLength"/>) is left out, with its key
    /// and the reason added to <paramref name="skipped"/>; the others are kept. A text that is not a
    /// save copy at all throws <see cref="FormatException"/>.
    /// </summary>
    public static Dictionary<string, SaveEntry> Parse(string json, List<string> skipped)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException($"not a save copy: {e.Message}", e);
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out JsonElement stored) || stored.ValueKind != JsonValueKind.Object)
                throw new FormatException("not a save copy: it has no entries.");

            var entries = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
            foreach (JsonProperty property in stored.EnumerateObject())
            {
                if (FromJson(property.Value, out string? why) is { } entry) entries[property.Name] = entry;
                else skipped.Add($"'{property.Name}' ({why})");
            }
            return entries;
        }
    }

    private static SaveEntry? FromJson(JsonElement json, out string? why)
    {
        why = null;
        if (json.ValueKind != JsonValueKind.Object) return Fail("not an entry", out why);
        if (!TryStamp(json, "written", "seq", out WriteStamp written)) return Fail("its write stamp is not a number", out why);
        WriteStamp? resetAt = null;
        if (json.TryGetProperty("resetWritten", out _))
        {
            if (!TryStamp(json, "resetWritten", "resetSeq", out WriteStamp reset)) return Fail("its reset stamp is not a number", out why);
            resetAt = reset;
        }
        if (!json.TryGetProperty("value", out JsonElement value)) return Fail("it has no value", out why);
        string? type = TextOf(json, "type");
        Persistence? persistence = ParsePersistence(TextOf(json, "persistence"));

        SaveEntry? entry;
        switch (type)
        {
            case "int":
                if (persistence is not { } ip) return Fail("its merge rule is unknown", out why);
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number)) return Fail("its value is not a whole number", out why);
                entry = SaveEntry.ForInt(number, ip, written);
                break;
            case "string":
                if (persistence is not { } sp) return Fail("its merge rule is unknown", out why);
                if (value.ValueKind != JsonValueKind.String) return Fail("its value is not a text", out why);
                string text = value.GetString() ?? "";
                if (text.Length > SaveEntry.MaxTextLength) return Fail($"its text is longer than {SaveEntry.MaxTextLength} characters", out why);
                entry = SaveEntry.ForString(text, sp, written);
                break;
            case "currency":
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float amount) || !float.IsFinite(amount))
                    return Fail("its amount is not a number", out why);
                bool allowNegative = json.TryGetProperty("allowNegative", out JsonElement flag) && flag.ValueKind == JsonValueKind.True;
                if (amount < 0f && !allowNegative) return Fail("its amount is negative", out why);
                entry = SaveEntry.ForCurrency(amount, allowNegative, written);
                break;
            default:
                return Fail("its type is unknown", out why);
        }
        return entry with { ResetAt = resetAt };
    }

    private static bool TryStamp(JsonElement json, string ticksName, string sequenceName, out WriteStamp stamp)
    {
        stamp = default;
        if (!json.TryGetProperty(ticksName, out JsonElement ticks) || ticks.ValueKind != JsonValueKind.Number || !ticks.TryGetInt64(out long utcTicks))
            return false;
        long sequence = 0;
        if (json.TryGetProperty(sequenceName, out JsonElement seq) && (seq.ValueKind != JsonValueKind.Number || !seq.TryGetInt64(out sequence)))
            return false;
        if (utcTicks < 0 || sequence < 0) return false;
        stamp = new WriteStamp(utcTicks, sequence);
        return true;
    }

    private static string? TextOf(JsonElement json, string name) =>
        json.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static SaveEntry? Fail(string reason, out string? why)
    {
        why = reason;
        return null;
    }

    private static Persistence? ParsePersistence(string? name) => name switch
    {
        "latest" => Persistence.Latest,
        "highest" => Persistence.Highest,
        _ => null,
    };
}
