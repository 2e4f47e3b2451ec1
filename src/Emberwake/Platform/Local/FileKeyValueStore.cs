using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The device's key-value store kept in one JSON file ("device.json" in the data folder). The file
/// is read once at construction; <see cref="Save"/> writes it atomically. A file that cannot be
/// read is kept aside under a new name, reported, and the store starts empty: a broken settings
/// file never stops the game.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string FileName = "device.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        // The file is read by people and by this game only, never embedded in a web page: keep texts as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Action<string> _log;

    public FileKeyValueStore(string path, Action<string> log, Func<DateTime>? utcNow = null)
    {
        FilePath = path;
        _log = log;
        Load((utcNow ?? (() => DateTime.UtcNow))());
    }

    public string FilePath { get; }

    /// <summary>Writes every value to the file now; a failed write is reported and the values stay in memory.</summary>
    public override void Save()
    {
        base.Save();
        var file = new StoreFile { Ints = new(Ints), Strings = new(Strings) };
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.Serialize(file, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Device settings could not be written to {FilePath}: {e.Message}");
        }
    }

    private void Load(DateTime utcNow)
    {
        if (!AtomicFile.TryRead(FilePath, out string? text, out string? error))
        {
            if (error != null) KeepAside(error, utcNow);
            return;
        }
        StoreFile? file;
        try
        {
            file = JsonSerializer.Deserialize<StoreFile>(text!, Options);
        }
        catch (JsonException e)
        {
            KeepAside(e.Message, utcNow);
            return;
        }
        if (file == null)
        {
            KeepAside("it holds no settings", utcNow);
            return;
        }
        foreach (var (key, value) in file.Ints ?? new()) Ints[key] = value;
        foreach (var (key, value) in file.Strings ?? new())
            if (value != null) Strings[key] = value; // a hand-edited null is no value
    }

    private void KeepAside(string reason, DateTime utcNow)
    {
        string? aside = AtomicFile.KeepAside(FilePath, utcNow);
        _log(aside != null
            ? $"Device settings {FilePath} could not be read ({reason}); kept as {aside}, starting with defaults."
            : $"Device settings {FilePath} could not be read ({reason}) nor moved aside; starting with defaults.");
    }

    private sealed class StoreFile
    {
        public Dictionary<string, int>? Ints { get; set; }
        public Dictionary<string, string>? Strings { get; set; }
    }
}
