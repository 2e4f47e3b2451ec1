using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Emberwake.Platform.Local.Sponsors;

/// <summary>One placement's configuration: the ads client's unit identifier, and whether a lack of ads pays the reward without one.</summary>
public sealed record AdPlacementSettings(string Unit, bool GiveNoFill);

/// <summary>
/// The sponsor breaks' configuration, kept in "ads.json" in the data folder so an operator can
/// change it without a new build: each placement's unit identifier and no-fill switch, and the
/// local client's own switches (the length of a break, how long a load takes, and units, or all
/// of them, that have no sponsor to show). A missing file is written with the defaults; a value
/// of the wrong kind falls back to its default alone; a file that is not JSON is kept aside.
/// </summary>
public sealed class AdsSettings
{
    public const string FileName = "ads.json";

    /// <summary>Long enough to read a sponsor's slogan, short enough not to stand in the way of play.</summary>
    public const double DefaultBreakSeconds = 5;

    /// <summary>A load takes a moment, as a networked one would, so the offers' loading state is seen.</summary>
    public const double DefaultLoadSeconds = 1;

    private const double LongestBreak = 60, LongestLoad = 30;

    /// <summary>Seconds a break runs before it pays.</summary>
    public double BreakSeconds { get; init; } = DefaultBreakSeconds;

    /// <summary>Seconds of real time a load takes.</summary>
    public double LoadSeconds { get; init; } = DefaultLoadSeconds;

    /// <summary>Every load fails for lack of ads, as a client with nothing to give would answer.</summary>
    public bool NoFill { get; init; }

    /// <summary>Units that have no ad to give.</summary>
    public IReadOnlyList<string> NoFillUnits { get; init; } = Array.Empty<string>();

    /// <summary>The placements by name; a placement left out takes its default.</summary>
    public IReadOnlyDictionary<string, AdPlacementSettings> Placements { get; init; } = DefaultPlacements;

    /// <summary>The default of every placement: a unit of the game's own sponsors, paying without an ad when there is none.</summary>
    public static readonly IReadOnlyDictionary<string, AdPlacementSettings> DefaultPlacements = new Dictionary<string, AdPlacementSettings>(StringComparer.Ordinal)
    {
        ["gold_bag_double"] = new("emberwake-sponsors/gold-bag-double", true),
        ["daily_reward"] = new("emberwake-sponsors/daily-reward", true),
        ["camp_restore"] = new("emberwake-sponsors/camp-restore", true),
        ["blacksmith_helmet"] = new("emberwake-sponsors/blacksmith-helmet", true),
        ["blacksmith_armor"] = new("emberwake-sponsors/blacksmith-armor", true),
        ["blacksmith_boots"] = new("emberwake-sponsors/blacksmith-boots", true),
    };

    public static readonly AdsSettings Defaults = new();

    /// <summary>The settings of a placement by name; an unknown name gets a unit of its own name.</summary>
    public AdPlacementSettings PlacementOf(string name) =>
        Placements.TryGetValue(name, out AdPlacementSettings? found) ? found
        : DefaultPlacements.TryGetValue(name, out AdPlacementSettings? known) ? known
        : new AdPlacementSettings("emberwake-sponsors/" + name, true);

    /// <summary>Whether a load of this unit fails for lack of ads.</summary>
    public bool HasNoFill(string unit) => NoFill || NoFillUnits.Contains(unit, StringComparer.Ordinal);

    /// <summary>
    /// Reads the file in <paramref name="folder"/>; writes it with the defaults when there is none
    /// (or none that can be read), so the switches are there to be found and edited.
    /// </summary>
    public static AdsSettings Load(string folder, AtomicFile files, Action<string> log, DateTime utcNow)
    {
        string path = Path.Combine(folder, FileName);
        Recovered<AdsSettings> found = RecoveringRead.Read(files, path, (string text, out string? why) => Parse(text, log, out why), utcNow, log, 1 << 20);
        AdsSettings settings = found.Content ?? Defaults;
        if (found.Outcome is RecoveryOutcome.Fresh or RecoveryOutcome.Lost or RecoveryOutcome.Restored)
        {
            try
            {
                files.Write(path, settings.ToJson(), keepPrevious: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"The sponsor breaks' settings could not be written to {path} ({e.Message}); the game goes on with them.");
            }
        }
        return settings;
    }

    /// <summary>The settings in a file's text, or null with the reason when it is not a JSON object.</summary>
    public static AdsSettings? Parse(string text, Action<string> log, out string? why)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            why = "not JSON: " + e.Message;
            return null;
        }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                why = "not a JSON object";
                return null;
            }
            why = null;
            var placements = new Dictionary<string, AdPlacementSettings>(DefaultPlacements, StringComparer.Ordinal);
            if (root.TryGetProperty("placements", out JsonElement list) && list.ValueKind == JsonValueKind.Object)
                foreach (JsonProperty p in list.EnumerateObject())
                {
                    AdPlacementSettings fallback = placements.TryGetValue(p.Name, out AdPlacementSettings? d) ? d : new("emberwake-sponsors/" + p.Name, true);
                    if (p.Value.ValueKind != JsonValueKind.Object)
                    {
                        log($"{FileName}: placement \"{p.Name}\" is not an object; its defaults stand.");
                        continue;
                    }
                    string unit = Text(p.Value, "unit", fallback.Unit, log, p.Name);
                    bool give = Flag(p.Value, "giveNoFill", fallback.GiveNoFill, log, p.Name);
                    placements[p.Name] = new AdPlacementSettings(unit, give);
                }
            var noFillUnits = new List<string>();
            if (root.TryGetProperty("noFillUnits", out JsonElement units))
            {
                if (units.ValueKind == JsonValueKind.Array)
                    foreach (JsonElement u in units.EnumerateArray())
                        if (u.ValueKind == JsonValueKind.String && u.GetString() is { Length: > 0 } s) noFillUnits.Add(s);
                        else log($"{FileName}: an entry of \"noFillUnits\" is not a unit name; it is left out.");
                else log($"{FileName}: \"noFillUnits\" is not a list; no unit is left without ads.");
            }
            return new AdsSettings
            {
                BreakSeconds = Seconds(root, "breakSeconds", DefaultBreakSeconds, 1, LongestBreak, log),
                LoadSeconds = Seconds(root, "loadSeconds", DefaultLoadSeconds, 0, LongestLoad, log),
                NoFill = Flag(root, "noFill", false, log, null),
                NoFillUnits = noFillUnits,
                Placements = placements,
            };
        }
    }

    /// <summary>The file's text: every switch written out, the placements in a fixed order.</summary>
    public string ToJson()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("breakSeconds", BreakSeconds);
            w.WriteNumber("loadSeconds", LoadSeconds);
            w.WriteBoolean("noFill", NoFill);
            w.WriteStartArray("noFillUnits");
            foreach (string unit in NoFillUnits) w.WriteStringValue(unit);
            w.WriteEndArray();
            w.WriteStartObject("placements");
            foreach (KeyValuePair<string, AdPlacementSettings> p in Placements.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(p.Key);
                w.WriteString("unit", p.Value.Unit);
                w.WriteBoolean("giveNoFill", p.Value.GiveNoFill);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static double Seconds(JsonElement root, string name, double fallback, double least, double most, Action<string> log)
    {
        if (!root.TryGetProperty(name, out JsonElement v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double s) && double.IsFinite(s) && s >= least && s <= most) return s;
        log($"{FileName}: \"{name}\" must be a number of seconds from {least.ToString(CultureInfo.InvariantCulture)} to {most.ToString(CultureInfo.InvariantCulture)}; {fallback.ToString(CultureInfo.InvariantCulture)} stands.");
        return fallback;
    }

    private static bool Flag(JsonElement obj, string name, bool fallback, Action<string> log, string? placement)
    {
        if (!obj.TryGetProperty(name, out JsonElement v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        log($"{FileName}: {(placement != null ? $"placement \"{placement}\": " : "")}\"{name}\" must be true or false; {(fallback ? "true" : "false")} stands.");
        return fallback;
    }

    private static string Text(JsonElement obj, string name, string fallback, Action<string> log, string placement)
    {
        if (!obj.TryGetProperty(name, out JsonElement v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 and <= 256 } s) return s;
        log($"{FileName}: placement \"{placement}\": \"{name}\" must be a unit name; \"{fallback}\" stands.");
        return fallback;
    }
}
