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
    /// Reads a save copy entry by entry. An entry that cannot be understood (a value of a type no
    /// variable has, a stamp that is not a number) is left out, with its key, the reason and its
    /// stored text added to <paramref name="skipped"/>; the others are kept. Whether a value suits
    /// its variable (its kind, its range, its length) is for the variable to say, not for this
    /// reader. With <paramref name="isKnown"/>, entries under keys this build does not save are
    /// only counted in <paramref name="unknown"/>, never read: a copy swollen with them costs one
    /// pass over its text, not their weight in memory. A text that is not a save copy at all
    /// throws <see cref="FormatException"/>.
    /// </summary>
    public static Dictionary<string, SaveEntry> Parse(string json, List<SkippedEntry> skipped, Func<string, bool>? isKnown = null, List<string>? unknown = null)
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
                if (isKnown != null && !isKnown(property.Name))
                {
                    unknown?.Add(property.Name);
                    continue;
                }
                if (FromJson(property.Value, out string? why) is { } entry) entries[property.Name] = entry;
                else skipped.Add(new SkippedEntry(property.Name, why!, property.Value.GetRawText()));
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
                entry = SaveEntry.ForString(value.GetString() ?? "", sp, written);
                break;
            case "currency":
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float amount) || !float.IsFinite(amount))
                    return Fail("its amount is not a number", out why);
                bool allowNegative = json.TryGetProperty("allowNegative", out JsonElement flag) && flag.ValueKind == JsonValueKind.True;
                entry = SaveEntry.ForCurrency(amount, allowNegative, written);
                break;
            default:
                return Fail("its type is unknown", out why);
        }
        return entry with { ResetAt = resetAt };
    }

    // A stamp must be made of numbers; numbers out of range are read as the nearest sane ones
    // rather than have the whole entry thrown away: a time before 0001 as the oldest, one past
    // every clock as the future (which the loader settles), a sequence past the highest or below
    // zero as the highest, so the next write still orders after it.
    private static bool TryStamp(JsonElement json, string ticksName, string sequenceName, out WriteStamp stamp)
    {
        stamp = default;
        if (!json.TryGetProperty(ticksName, out JsonElement ticks) || ticks.ValueKind != JsonValueKind.Number) return false;
        long utcTicks = ticks.TryGetInt64(out long exact) ? Math.Max(0, exact) : ticks.GetDouble() < 0 ? 0 : long.MaxValue;
        long sequence = 0;
        if (json.TryGetProperty(sequenceName, out JsonElement seq))
        {
            if (seq.ValueKind != JsonValueKind.Number) return false;
            sequence = seq.TryGetInt64(out long s) && s is >= 0 and <= WriteStamp.MaxSequence ? s : WriteStamp.MaxSequence;
        }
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
