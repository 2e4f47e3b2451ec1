/*
 * Checks that the hand-made writer of save copies gives the same text as the JSON serializer, and
 * that the parser reads this text back into equal entries. SerializerCopy builds the expected text
 * from the private classes at the end, whose shape mirrors the file format. The entry table
 * supplies awkward keys, texts, amounts and stamps, and a second test reuses one writer for copies
 * of different size.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Tests.Platform;

public sealed class SaveCopyFormatTests
{
    /// <summary>
    /// A stamp is a UTC tick count and a sequence number; both are written to the file, so the test
    /// fixes both.
    /// </summary>
    private static readonly WriteStamp At = new(639_020_358_000_000_000, 41);

    /// <summary>
    /// The rows aim at places where two writers could differ: a key ending in a space, quotes,
    /// backslashes, control characters, text outside ASCII, an empty string, the smallest int, and
    /// floats such as 0.1, 1e20 and the largest one. The last two rows also carry a reset stamp,
    /// which the others leave out.
    /// </summary>
    public static TheoryData<string, SaveEntry> Entries => new()
    {
        { "Level", SaveEntry.ForInt(12, Persistence.Latest, At) },
        { "healLevelCloud ", SaveEntry.ForInt(-2_147_483_648, Persistence.Highest, At) },
        { "Inventory", SaveEntry.ForString("sword \"of\" \\dawn\\ <b>&amp;</b>\n\tü €", Persistence.Latest, At) },
        { "LastDateReward", SaveEntry.ForString("2026/12/23 下午 3:30:00 🔥", Persistence.Highest, At) },
        { "Empty", SaveEntry.ForString("", Persistence.Latest, At) },
        { "Debt", SaveEntry.ForCurrency(-250.25f, allowNegative: true, At) },
        { "TotalGems", SaveEntry.ForCurrency(1.5f, allowNegative: false, At) },
        { "TotalCoins", SaveEntry.ForCurrency(1e20f, allowNegative: false, At) },
        { "Tiny", SaveEntry.ForCurrency(0.1f, allowNegative: false, At) },
        { "Largest", SaveEntry.ForCurrency(float.MaxValue, allowNegative: true, At) },
        { "DataVersion", SaveEntry.ForInt(0, Persistence.Highest, At, resetAt: new WriteStamp(639_020_357_000_000_000, 7)) },
        { "Coins after reset", SaveEntry.ForCurrency(2000f, allowNegative: false, At, resetAt: At) },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_copy_is_written_as_the_serializer_wrote_it_and_reads_back_the_same(string key, SaveEntry entry)
    {
        // The entry under test stands between two plain ones, so the separators before and after
        // it are checked too.
        var entries = new Dictionary<string, SaveEntry>(StringComparer.Ordinal)
        {
            ["First"] = SaveEntry.ForInt(1, Persistence.Latest, new WriteStamp(5, 1)),
            [key] = entry,
            ["Last"] = SaveEntry.ForString("end", Persistence.Highest, new WriteStamp(6, 2)),
        };

        string written = SaveCopyFormat.Write(entries);

        // The whole text is compared, so indentation, the order of properties, escapes and number
        // formats must all match.
        Assert.Equal(SerializerCopy(entries), written);
        var skipped = new List<SkippedEntry>();
        Assert.Equal(entries, SaveCopyFormat.Parse(written, skipped));
        Assert.Empty(skipped);
    }

    [Fact]
    public void A_kept_writer_writes_each_copy_whole_after_a_larger_one()
    {
        var writer = new SaveCopyWriter();
        // The large copy goes first so that the writer's buffer has grown by the time the small
        // one is written. Bytes left over from the 20,000 characters would show up in the last
        // comparison.
        var large = new Dictionary<string, SaveEntry>(StringComparer.Ordinal)
        {
            ["Inventory"] = SaveEntry.ForString(new string('x', 20_000), Persistence.Latest, At),
            // Half of a surrogate pair, as a text cut at a wrong place would hold.
            ["Name"] = SaveEntry.ForString("half a pair \ud83d", Persistence.Latest, At),
        };
        var small = new Dictionary<string, SaveEntry>(StringComparer.Ordinal) { ["Level"] = SaveEntry.ForInt(3, Persistence.Latest, At) };

        // The serializer wrote the replacement character as it is, the writer escapes it: both read back the same.
        var skipped = new List<SkippedEntry>();
        // Half of a surrogate pair has no UTF-8 form, so it comes back as U+FFFD. The large copy
        // is therefore checked by reading it, not by comparing its text with the serializer's.
        var read = SaveCopyFormat.Parse(System.Text.Encoding.UTF8.GetString(writer.Write(large)), skipped);
        Assert.Equal(large["Inventory"], read["Inventory"]);
        Assert.Equal("half a pair \ufffd", read["Name"].Text);
        Assert.Equal(SerializerCopy(small), System.Text.Encoding.UTF8.GetString(writer.Write(small)));
    }

    // How the copies were first written, with the serializer: the files already on players'
    // disks look like this, so the writer must keep writing exactly the same text.
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static string SerializerCopy(Dictionary<string, SaveEntry> entries)
    {
        var byKey = new Dictionary<string, EntryJson>(StringComparer.Ordinal);
        foreach (var (key, entry) in entries)
        {
            // An int or string entry names its persistence and leaves AllowNegative null; a
            // currency entry does the reverse. The options skip nulls, so the unused property is
            // missing from the text altogether.
            EntryJson json = entry.Kind switch
            {
                SaveKind.Int => new EntryJson { Type = "int", Persistence = Name(entry.Persistence), Value = JsonSerializer.SerializeToElement(entry.Int) },
                SaveKind.String => new EntryJson { Type = "string", Persistence = Name(entry.Persistence), Value = JsonSerializer.SerializeToElement(entry.Text) },
                _ => new EntryJson { Type = "currency", AllowNegative = entry.AllowNegative, Value = JsonSerializer.SerializeToElement(entry.Amount) },
            };
            json.Written = entry.Written.UtcTicks;
            json.Seq = entry.Written.Sequence;
            // Without a reset both values are null and neither property is written, so an entry
            // that was never reset carries no trace of one.
            json.ResetWritten = entry.ResetAt?.UtcTicks;
            json.ResetSeq = entry.ResetAt?.Sequence;
            // The camel-case policy changes property names but not dictionary keys, so "Level"
            // stays as it is in the file.
            byKey[key] = json;
        }
        return JsonSerializer.Serialize(new CopyFile { Format = SaveCopyFormat.CurrentFormat, Entries = byKey }, Options);
    }

    private static string Name(Persistence persistence) => persistence == Persistence.Highest ? "highest" : "latest";

    private sealed class CopyFile
    {
        public int Format { get; set; }
        public Dictionary<string, EntryJson>? Entries { get; set; }
    }

    /// <summary>
    /// The serializer writes these properties in the order they are declared, so moving one changes
    /// the expected text. The nullable ones are those that may be absent from an entry.
    /// </summary>
    private sealed class EntryJson
    {
        public string? Type { get; set; }
        public string? Persistence { get; set; }
        public bool? AllowNegative { get; set; }
        public JsonElement Value { get; set; }
        public long Written { get; set; }
        public long Seq { get; set; }
        public long? ResetWritten { get; set; }
        public long? ResetSeq { get; set; }
    }
}
