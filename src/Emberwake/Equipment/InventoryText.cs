using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Emberwake.Equipment;

/// <summary>
/// The stored form of the inventory: compact JSON of the record, members in a fixed order, as
/// UTF-8 without a byte-order mark, in standard Base64. An empty inventory is the empty text.
/// </summary>
public static class InventoryText
{
    /// <summary>
    /// Throwing on invalid bytes is what lets tryDecode report "not UTF-8"; the default decoder
    /// would silently put replacement characters into the text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The stored form of <paramref name="items"/>; null entries are left out.</summary>
    public static string encode(IReadOnlyList<Equipment?> items)
    {
        if (CountItems(items) == 0) return "";

        // The record's bytes go into a buffer kept from one write to the next: every item found
        // writes the whole inventory, and a buffer grown anew each time left a megabyte of large
        // arrays behind for 2,000 items, which brought full collections into the fight's frames.
        ArrayBufferWriter<byte> buffer = _buffer ??= new ArrayBufferWriter<byte>(4096);
        Utf8JsonWriter json = _json ??= new Utf8JsonWriter(buffer);
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteStartArray("equipments");
        foreach (Equipment? item in items)
            if (item != null) WriteItem(json, item);
        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        string text = Convert.ToBase64String(buffer.WrittenSpan);
        // A record far larger than usual (a damaged or hand-made save) does not keep its room.
        if (buffer.Capacity > KeptBufferBytes) (_buffer, _json) = (null, null);
        return text;
    }

    // Per thread: a test or a tool may write an inventory off the main thread.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;
    [ThreadStatic] private static Utf8JsonWriter? _json;

    /// <summary>About 20,000 items' worth of record.</summary>
    private const int KeptBufferBytes = 4 << 20;

    /// <summary>
    /// Reads a stored form back. The empty text is an empty record. False, with the reason, when
    /// the text is not Base64, not UTF-8, not JSON, or not shaped as the record (a member of the
    /// wrong kind). Nulls are forgiven: a null item or passive is left out, a null member takes
    /// its default; numbers too large for their field are held at the field's limits.
    /// </summary>
    public static bool tryDecode(string? text, out InventoryJsonList record, out string error)
    {
        record = new InventoryJsonList();
        error = "";
        if (string.IsNullOrEmpty(text)) return true;
        try
        {
            byte[] bytes = Convert.FromBase64String(text);
            string json = StrictUtf8.GetString(bytes);
            // GetString keeps a leading byte-order mark as a character, and the JSON parser would
            // reject it.
            if (json.Length > 0 && json[0] == '\uFEFF') json = json[1..];
            using JsonDocument document = JsonDocument.Parse(json);
            return ReadRecord(document.RootElement, record, out error);
        }
        catch (FormatException e)
        {
            error = "not Base64: " + e.Message;
        }
        catch (DecoderFallbackException e)
        {
            error = "not UTF-8: " + e.Message;
        }
        catch (JsonException e)
        {
            error = "not JSON: " + e.Message;
        }
        // Reached only from the catches, since the try block returns by itself on success and on a
        // wrong shape.
        record = new InventoryJsonList();
        return false;
    }

    private static int CountItems(IReadOnlyList<Equipment?> items)
    {
        int n = 0;
        foreach (Equipment? item in items)
            if (item != null) n++;
        return n;
    }

    private static void WriteItem(Utf8JsonWriter json, Equipment item)
    {
        json.WriteStartObject();
        json.WriteNumber("originalDef", item.originalDef);
        // A null id does not survive the round trip: ReadItem turns it into the empty text.
        if (item.guid == null) json.WriteNull("guid");
        else json.WriteString("guid", item.guid);
        json.WriteNumber("itemLvl", item.itemLvl);
        json.WriteNumber("dropedLevel", item.dropedLevel);
        json.WriteNumber("upgradeLevel", item.upgradeLevel);
        // Enums are stored as their numbers, here and for spell, type and usedBy, so renumbering
        // an enum changes the meaning of existing saves.
        json.WriteNumber("rarity", (int)item.rarity);
        json.WriteBoolean("newItem", item.newItem);
        // The array is written even when the item has no passives, so a null list reads back as an
        // empty one.
        json.WriteStartArray("passiveSpells");
        if (item.passiveSpells != null)
            foreach (EquipPassiveSpell? passive in item.passiveSpells)
            {
                if (passive == null) continue;
                json.WriteStartObject();
                json.WriteNumber("spell", (int)passive.spell);
                // An infinite strength is stored as the largest float of its sign, and NaN as 0.
                json.WriteNumber("strengthPercent", Finite(passive.strengthPercent));
                json.WriteEndObject();
            }
        json.WriteEndArray();
        json.WriteNumber("type", (int)item.type);
        json.WriteNumber("usedBy", (int)item.usedBy);
        json.WriteEndObject();
    }

    // JSON has no infinities or NaN; writing one would fail and lose the whole inventory.
    private static float Finite(float value) =>
        float.IsNaN(value) ? 0f : Math.Clamp(value, float.MinValue, float.MaxValue);

    private static bool ReadRecord(JsonElement root, InventoryJsonList record, out string error)
    {
        error = "";
        if (root.ValueKind != JsonValueKind.Object) return Fail("the record is not an object", out error);
        // A missing or null list is a valid, empty inventory rather than an error.
        if (!root.TryGetProperty("equipments", out JsonElement list) || list.ValueKind == JsonValueKind.Null) return true;
        if (list.ValueKind != JsonValueKind.Array) return Fail("\"equipments\" is not an array", out error);

        foreach (JsonElement element in list.EnumerateArray())
        {
            if (element.ValueKind == JsonValueKind.Null) continue;
            if (element.ValueKind != JsonValueKind.Object) return Fail("an item is not an object", out error);
            var item = new Equipment();
            // One unreadable item fails the whole record, instead of being dropped quietly from
            // the player's collection.
            if (!ReadItem(element, item, out error)) return false;
            record.equipments.Add(item);
        }
        return true;
    }

    /// <summary>
    /// Fills the item from the members present, in whatever order they come. An absent member keeps
    /// the value a new Equipment has, and if a non-null member is repeated the last one wins.
    /// </summary>
    private static bool ReadItem(JsonElement element, Equipment item, out string error)
    {
        error = "";
        foreach (JsonProperty member in element.EnumerateObject())
        {
            JsonElement v = member.Value;
            // Nulls have to be handled before the switch, because the readers below reject them as
            // the wrong kind.
            if (v.ValueKind == JsonValueKind.Null)
            {
                // A null text or list is as good as an empty one; a null number keeps its default.
                if (member.NameEquals("guid")) item.guid = "";
                continue;
            }
            // Each reader writes straight into the item's field through its out argument. Unknown
            // names yield true, so extra members do no harm.
            bool ok = member.Name switch
            {
                "originalDef" => ReadInt(v, out item.originalDef),
                "guid" => ReadString(v, out item.guid),
                "itemLvl" => ReadInt(v, out item.itemLvl),
                "dropedLevel" => ReadInt(v, out item.dropedLevel),
                "upgradeLevel" => ReadInt(v, out item.upgradeLevel),
                "rarity" => ReadEnum(v, out item.rarity),
                "newItem" => ReadBool(v, out item.newItem),
                "passiveSpells" => ReadPassives(v, out item.passiveSpells),
                "type" => ReadEnum(v, out item.type),
                "usedBy" => ReadEnum(v, out item.usedBy),
                _ => true,
            };
            if (!ok) return Fail($"the item member \"{member.Name}\" is of the wrong kind", out error);
        }
        return true;
    }

    /// <summary>
    /// All or nothing: one malformed passive returns false with an empty array, and ReadItem then
    /// names "passiveSpells" in the reason, not the inner member.
    /// </summary>
    private static bool ReadPassives(JsonElement v, out EquipPassiveSpell[] passives)
    {
        passives = Array.Empty<EquipPassiveSpell>();
        if (v.ValueKind != JsonValueKind.Array) return false;
        var list = new List<EquipPassiveSpell>(v.GetArrayLength());
        foreach (JsonElement element in v.EnumerateArray())
        {
            if (element.ValueKind == JsonValueKind.Null) continue;
            if (element.ValueKind != JsonValueKind.Object) return false;
            var passive = new EquipPassiveSpell();
            foreach (JsonProperty member in element.EnumerateObject())
            {
                // Skipping a null leaves the field as the new passive had it.
                if (member.Value.ValueKind == JsonValueKind.Null) continue;
                bool ok = member.Name switch
                {
                    "spell" => ReadEnum(member.Value, out passive.spell),
                    "strengthPercent" => ReadFloat(member.Value, out passive.strengthPercent),
                    _ => true,
                };
                if (!ok) return false;
            }
            list.Add(passive);
        }
        passives = list.ToArray();
        return true;
    }

    private static bool ReadInt(JsonElement v, out int value)
    {
        value = 0;
        if (v.ValueKind != JsonValueKind.Number) return false;
        // Plain integers end here. Otherwise 2.7 becomes 2, 3000000000 becomes int.MaxValue, and
        // -1e400, too large even for a double, takes its sign from the raw text and becomes
        // int.MinValue.
        if (v.TryGetInt32(out value)) return true;
        // A fraction is cut toward zero; a number beyond the field is held at its limit.
        value = v.TryGetDouble(out double d) && double.IsFinite(d)
            ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue)
            : v.GetRawText().StartsWith('-') ? int.MinValue : int.MaxValue;
        return true;
    }

    /// <summary>
    /// Unboxing an int as T works only for enums whose underlying type is int; another one would
    /// throw. The number is not checked against the defined values, so 42 passes through and code
    /// using the enum needs a default case, as Inventory.sellPrice has.
    /// </summary>
    private static bool ReadEnum<T>(JsonElement v, out T value) where T : struct, Enum
    {
        bool ok = ReadInt(v, out int number);
        value = (T)(object)number;
        return ok;
    }

    /// <summary>
    /// Clamping happens while the value is still a double: 1e39 is held at float.MaxValue, where a
    /// bare cast would give infinity.
    /// </summary>
    private static bool ReadFloat(JsonElement v, out float value)
    {
        value = 0f;
        if (v.ValueKind != JsonValueKind.Number) return false;
        value = v.TryGetDouble(out double d) && double.IsFinite(d)
            ? (float)Math.Clamp(d, float.MinValue, float.MaxValue)
            : v.GetRawText().StartsWith('-') ? float.MinValue : float.MaxValue;
        return true;
    }

    /// <summary>
    /// Only the JSON literals true and false are accepted; the number 1 or the text "true" counts
    /// as the wrong kind.
    /// </summary>
    private static bool ReadBool(JsonElement v, out bool value)
    {
        value = v.ValueKind == JsonValueKind.True;
        return v.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>
    /// The out value is never null, even on failure.
    /// </summary>
    private static bool ReadString(JsonElement v, out string value)
    {
        value = v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        return v.ValueKind == JsonValueKind.String;
    }

    /// <summary>
    /// Lets a check set the reason and return false in one statement.
    /// </summary>
    private static bool Fail(string why, out string error)
    {
        error = why;
        return false;
    }
}
