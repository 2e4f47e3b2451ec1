using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Emberwake.Platform.Local;

/// <summary>
/// Saved entries that were refused (a value of the wrong kind, out of range, too long, not
/// readable), kept in "save-kept-aside.json" exactly as they were stored, so a player or a
/// developer can still find them. The same entry of the same copy is kept once, however often it
/// is read again.
/// </summary>
public sealed class KeptAsideEntries
{
    public const string FileName = "save-kept-aside.json";

    private readonly string _path;
    private readonly AtomicFile _files;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public KeptAsideEntries(string path, AtomicFile files, Action<string> log, Func<DateTime> utcNow)
    {
        _path = path;
        _files = files;
        _log = log;
        _utcNow = utcNow;
    }

    /// <summary>How many entries this run has kept aside.</summary>
    public int Count { get; private set; }

    /// <summary>Keeps one refused entry; <paramref name="rawJson"/> is the entry as its copy stored it.</summary>
    public void Keep(string copy, string key, string reason, string rawJson)
    {
        if (!_seen.Add($"{copy}\n{key}\n{rawJson}")) return;
        _log($"Saved value of '{key}' in {copy} refused ({reason}); kept in {FileName}.");
        try
        {
            JsonObject root = Load();
            JsonArray kept = root["kept"] as JsonArray ?? new JsonArray();
            root["kept"] = kept;
            foreach (JsonNode? item in kept)
                if (item?["copy"]?.GetValue<string>() == copy && item["key"]?.GetValue<string>() == key && item["entry"]?.ToJsonString() == Compact(rawJson))
                    return;
            kept.Add(new JsonObject
            {
                ["copy"] = copy,
                ["key"] = key,
                ["reason"] = reason,
                ["keptAt"] = _utcNow().ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                ["entry"] = JsonNode.Parse(rawJson),
            });
            _files.Write(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            Count++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            _log($"The refused value of '{key}' could not be kept in {FileName}: {e.Message}");
        }
    }

    private JsonObject Load()
    {
        FileRead read = _files.Read(_path);
        if (read.Status != ReadStatus.Read) return new JsonObject();
        try
        {
            return JsonNode.Parse(read.Text!) as JsonObject ?? new JsonObject();
        }
        catch (JsonException)
        {
            // A damaged list of kept entries is itself kept, and a new one started.
            _files.KeepAside(_path, _utcNow());
            return new JsonObject();
        }
    }

    private static string Compact(string rawJson) => JsonNode.Parse(rawJson)?.ToJsonString() ?? "null";

    /// <summary>The text of an entry for <see cref="Keep"/>.</summary>
    public static string TextOf(ReadOnlySpan<byte> utf8) => Encoding.UTF8.GetString(utf8);
}
