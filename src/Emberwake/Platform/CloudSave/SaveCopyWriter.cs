using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberwake.Platform.CloudSave;

/// <summary>
/// Writes save copies in <see cref="SaveCopyFormat"/> into a buffer it keeps, so a game that saves
/// every second makes no garbage for it once the buffer has grown to the size of a save. One
/// instance serves one writer at a time.
/// </summary>
public sealed class SaveCopyWriter
{
    private static readonly JsonEncodedText Format = JsonEncodedText.Encode("format");
    private static readonly JsonEncodedText Entries = JsonEncodedText.Encode("entries");
    private static readonly JsonEncodedText Type = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText PersistenceName = JsonEncodedText.Encode("persistence");
    private static readonly JsonEncodedText AllowNegative = JsonEncodedText.Encode("allowNegative");
    private static readonly JsonEncodedText Value = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText Written = JsonEncodedText.Encode("written");
    private static readonly JsonEncodedText Seq = JsonEncodedText.Encode("seq");
    private static readonly JsonEncodedText ResetWritten = JsonEncodedText.Encode("resetWritten");
    private static readonly JsonEncodedText ResetSeq = JsonEncodedText.Encode("resetSeq");
    private static readonly JsonEncodedText IntType = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText StringType = JsonEncodedText.Encode("string");
    private static readonly JsonEncodedText CurrencyType = JsonEncodedText.Encode("currency");
    private static readonly JsonEncodedText Latest = JsonEncodedText.Encode("latest");
    private static readonly JsonEncodedText Highest = JsonEncodedText.Encode("highest");

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;

    public SaveCopyWriter()
    {
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions
        {
            Indented = true,
            // The file is read by people and by this game only, never embedded in a web page: keep texts as they are.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
    }

    /// <summary>
    /// The UTF-8 text of a save copy holding <paramref name="entries"/> in their order. The bytes
    /// stay valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> Write(Dictionary<string, SaveEntry> entries)
    {
        // A write that threw halfway (a text that is not valid UTF-16, say) left the writer mid-object.
        _buffer.ResetWrittenCount();
        _json.Reset();

        _json.WriteStartObject();
        _json.WriteNumber(Format, SaveCopyFormat.CurrentFormat);
        _json.WriteStartObject(Entries);
        foreach (var (key, entry) in entries)
        {
            _json.WriteStartObject(key);
            WriteEntry(entry);
            _json.WriteEndObject();
        }
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    /// <summary>The UTF-8 text of one entry alone, as it stands in a copy; valid until the next call.</summary>
    public ReadOnlySpan<byte> WriteOne(SaveEntry entry)
    {
        _buffer.ResetWrittenCount();
        _json.Reset();
        _json.WriteStartObject();
        WriteEntry(entry);
        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    private void WriteEntry(SaveEntry entry)
    {
        switch (entry.Kind)
        {
            case SaveKind.Int:
                _json.WriteString(Type, IntType);
                _json.WriteString(PersistenceName, NameOf(entry.Persistence));
                _json.WriteNumber(Value, entry.Int);
                break;
            case SaveKind.String:
                _json.WriteString(Type, StringType);
                _json.WriteString(PersistenceName, NameOf(entry.Persistence));
                _json.WriteString(Value, entry.Text);
                break;
            default:
                _json.WriteString(Type, CurrencyType);
                _json.WriteBoolean(AllowNegative, entry.AllowNegative);
                _json.WriteNumber(Value, entry.Amount);
                break;
        }
        _json.WriteNumber(Written, entry.Written.UtcTicks);
        _json.WriteNumber(Seq, entry.Written.Sequence);
        if (entry.ResetAt is { } reset)
        {
            _json.WriteNumber(ResetWritten, reset.UtcTicks);
            _json.WriteNumber(ResetSeq, reset.Sequence);
        }
    }

    private static JsonEncodedText NameOf(Persistence persistence) => persistence == Persistence.Highest ? Highest : Latest;
}
