using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The network settings kept in "network.json" in the data folder, written with the defaults at
/// the first start so a player can find and edit them. Each value is read on its own: a missing
/// or mistyped one falls back to its default alone, while an empty address stands (it means
/// offline). A file that cannot be parsed is kept aside as the saves do, and the previous
/// generation or the defaults are used.
/// </summary>
public static class NetworkSettingsFile
{
    public const string FileName = "network.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        // Read by people and by this game only: addresses keep their slashes and ampersands.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static NetworkSettings Load(string dataFolder, Action<string> log, AtomicFile? files = null, Func<DateTime>? utcNow = null)
    {
        files ??= AtomicFile.Disk;
        string path = Path.Combine(dataFolder, FileName);
        Recovered<NetworkSettings> found = RecoveringRead.Read(files, path, (string text, out string? why) => Parse(text, log, out why),
            (utcNow ?? (() => DateTime.UtcNow))(), log);
        if (found.Content is { } settings)
        {
            // A file restored from a backup is written back whole, so the next start reads it directly.
            if (found.Outcome == RecoveryOutcome.Restored) TryWrite(files, path, settings, log);
            return settings;
        }
        // Missing, or damaged with no backup: the defaults, written out for the player to edit.
        // A file that cannot be opened now is left alone.
        if (found.Outcome != RecoveryOutcome.Blocked) TryWrite(files, path, NetworkSettings.Defaults, log);
        return NetworkSettings.Defaults;
    }

    /// <summary>The settings in the file's form.</summary>
    public static string Format(NetworkSettings settings) => JsonSerializer.Serialize(new Stored
    {
        timeEndpoint = settings.TimeEndpoint,
        fallbackTimeEndpoint = settings.FallbackTimeEndpoint,
        connectivityEndpoint = settings.ConnectivityEndpoint,
        timeoutSeconds = settings.TimeoutSeconds,
    }, Options);

    private static void TryWrite(AtomicFile files, string path, NetworkSettings settings, Action<string> log)
    {
        try
        {
            files.Write(path, Format(settings), keepPrevious: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // The settings still serve this run; the next start tries again.
            log($"Network settings could not be written to {path}: {e.Message}");
        }
    }

    private static NetworkSettings? Parse(string text, Action<string> log, out string? reason)
    {
        using JsonDocument? document = JsonObjectText.Open(text, "it holds no settings", out reason);
        if (document == null) return null;
        JsonElement root = document.RootElement;
        var refused = new List<string>();
        NetworkSettings d = NetworkSettings.Defaults;
        var settings = new NetworkSettings(
            Address(root, nameof(Stored.timeEndpoint), d.TimeEndpoint, refused),
            Address(root, nameof(Stored.fallbackTimeEndpoint), d.FallbackTimeEndpoint, refused),
            Address(root, nameof(Stored.connectivityEndpoint), d.ConnectivityEndpoint, refused),
            Timeout(root, d.TimeoutSeconds, refused));
        if (refused.Count > 0) log($"Network settings: {string.Join(", ", refused)} left at the default (not a usable value).");
        return settings;
    }

    private static string Address(JsonElement root, string name, string fallback, List<string> refused)
    {
        if (!root.TryGetProperty(name, out JsonElement value)) return fallback;
        if (value.ValueKind == JsonValueKind.String)
        {
            string address = value.GetString()!.Trim();
            // Empty switches the requests off; anything else must be a web address to be asked at all.
            if (address.Length == 0 || IsWebAddress(address)) return address;
        }
        refused.Add(name);
        return fallback;
    }

    private static double Timeout(JsonElement root, double fallback, List<string> refused)
    {
        const string name = nameof(Stored.timeoutSeconds);
        if (!root.TryGetProperty(name, out JsonElement value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double seconds)
            && seconds >= NetworkSettings.MinTimeoutSeconds && seconds <= NetworkSettings.MaxTimeoutSeconds)
            return seconds;
        refused.Add(name);
        return fallback;
    }

    /// <summary>An absolute http or https address.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    // The file's names, as a player reads them.
    private sealed class Stored
    {
        public string? timeEndpoint { get; set; }
        public string? fallbackTimeEndpoint { get; set; }
        public string? connectivityEndpoint { get; set; }
        public double timeoutSeconds { get; set; }
    }
}
