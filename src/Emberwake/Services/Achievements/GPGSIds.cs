using System.Text.Json;
using Emberwake.Engine;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The identifiers the games service knows the achievements and the leaderboard by. The game names
/// them by these members; their values are issued by the service and come from configuration
/// ("games-service-ids.json": the data folder's copy when there is a readable one, else the copy
/// shipped with the game). A name the configuration leaves out keeps its own name as its value,
/// so every report still goes somewhere the screens can show.
/// </summary>
public sealed class GPGSIds
{
    public const string FileName = "games-service-ids.json";

    /// <summary>The copy shipped with the game, beside its other assets.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "config", FileName);

    /// <summary>The 32 achievements in the order they are listed: kills, maps, coins, gems, spells, blacksmith, sign-ins, all.</summary>
    public static readonly IReadOnlyList<string> AchievementNames = new[]
    {
        nameof(achievement_first_kill),
        nameof(achievement_killed_50_monsters),
        nameof(achievement_ultimate_onslaught),
        nameof(achievement_annihilation),
        nameof(achievement_troyrk_forest),
        nameof(achievement_beoak_cave),
        nameof(achievement_boupi_mountain),
        nameof(achievement_sydul_bridge),
        nameof(achievement_louislin_swamp),
        nameof(achievement_cerryn_cemetery),
        nameof(achievement_glefrithgi_castle),
        nameof(achievement_glefrithgi_castle_hall),
        nameof(achievement_glefrithgi_castle_library),
        nameof(achievement_glefrithgi_castle_dungeon),
        nameof(achievement_the_sewers),
        nameof(achievement_wopri_village),
        nameof(achievement_you_are_rich),
        nameof(achievement_what_a_fortune),
        nameof(achievement_im_a_millionaire),
        nameof(achievement_collector),
        nameof(achievement_jeweller),
        nameof(achievement_my_precious),
        nameof(achievement_aprentice),
        nameof(achievement_magician),
        nameof(achievement_arcane),
        nameof(achievement_blacksmith_i),
        nameof(achievement_blacksmith_ii),
        nameof(achievement_blacksmith_iii),
        nameof(achievement_regular),
        nameof(achievement_lover),
        nameof(achievement_our_favorite),
        nameof(achievement_the_gamer),
    };

    public static readonly IReadOnlyList<string> LeaderboardNames = new[] { nameof(leaderboard_level) };

    private readonly Dictionary<string, string> _ids;

    private GPGSIds(Dictionary<string, string> ids) => _ids = ids;

    /// <summary>Every identifier its own name: what a run without configuration (a test, the simulator) uses.</summary>
    public static GPGSIds Named { get; } = new(new Dictionary<string, string>());

    public string achievement_first_kill => Id(nameof(achievement_first_kill));
    public string achievement_killed_50_monsters => Id(nameof(achievement_killed_50_monsters));
    public string achievement_ultimate_onslaught => Id(nameof(achievement_ultimate_onslaught));
    public string achievement_annihilation => Id(nameof(achievement_annihilation));
    public string achievement_troyrk_forest => Id(nameof(achievement_troyrk_forest));
    public string achievement_beoak_cave => Id(nameof(achievement_beoak_cave));
    public string achievement_boupi_mountain => Id(nameof(achievement_boupi_mountain));
    public string achievement_sydul_bridge => Id(nameof(achievement_sydul_bridge));
    public string achievement_louislin_swamp => Id(nameof(achievement_louislin_swamp));
    public string achievement_cerryn_cemetery => Id(nameof(achievement_cerryn_cemetery));
    public string achievement_glefrithgi_castle => Id(nameof(achievement_glefrithgi_castle));
    public string achievement_glefrithgi_castle_hall => Id(nameof(achievement_glefrithgi_castle_hall));
    public string achievement_glefrithgi_castle_library => Id(nameof(achievement_glefrithgi_castle_library));
    public string achievement_glefrithgi_castle_dungeon => Id(nameof(achievement_glefrithgi_castle_dungeon));
    public string achievement_the_sewers => Id(nameof(achievement_the_sewers));
    public string achievement_wopri_village => Id(nameof(achievement_wopri_village));
    public string achievement_you_are_rich => Id(nameof(achievement_you_are_rich));
    public string achievement_what_a_fortune => Id(nameof(achievement_what_a_fortune));
    public string achievement_im_a_millionaire => Id(nameof(achievement_im_a_millionaire));
    public string achievement_collector => Id(nameof(achievement_collector));
    public string achievement_jeweller => Id(nameof(achievement_jeweller));
    public string achievement_my_precious => Id(nameof(achievement_my_precious));
    public string achievement_aprentice => Id(nameof(achievement_aprentice));
    public string achievement_magician => Id(nameof(achievement_magician));
    public string achievement_arcane => Id(nameof(achievement_arcane));
    public string achievement_blacksmith_i => Id(nameof(achievement_blacksmith_i));
    public string achievement_blacksmith_ii => Id(nameof(achievement_blacksmith_ii));
    public string achievement_blacksmith_iii => Id(nameof(achievement_blacksmith_iii));
    public string achievement_regular => Id(nameof(achievement_regular));
    public string achievement_lover => Id(nameof(achievement_lover));
    public string achievement_our_favorite => Id(nameof(achievement_our_favorite));
    public string achievement_the_gamer => Id(nameof(achievement_the_gamer));

    public string leaderboard_level => Id(nameof(leaderboard_level));

    /// <summary>The value of the member named <paramref name="name"/>.</summary>
    public string Id(string name) => _ids.TryGetValue(name, out string? id) ? id : name;

    /// <summary>The member name behind an identifier the service reports; null for one this game does not have.</summary>
    public string? NameOf(string id)
    {
        foreach (string name in AchievementNames) if (Id(name) == id) return name;
        foreach (string name in LeaderboardNames) if (Id(name) == id) return name;
        return null;
    }

    /// <summary>The identifiers of the run: the ones the host registered, else every identifier its own name.</summary>
    public static GPGSIds Of(GameRuntime runtime) => runtime.Services.TryGet<GPGSIds>() ?? Named;

    /// <summary>
    /// Reads the identifiers from the data folder's copy of the configuration when it is there and
    /// readable, else from the shipped copy; a copy that cannot be used is logged and passed over.
    /// </summary>
    public static GPGSIds Load(IEnumerable<string> candidates, Action<string> log)
    {
        foreach (string path in candidates)
        {
            if (!File.Exists(path)) continue;
            try
            {
                if (Parse(File.ReadAllText(path), out string? why) is { } ids) return ids;
                log($"Games service identifiers in {path} cannot be used ({why}); passed over.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"Games service identifiers in {path} cannot be read ({e.Message}); passed over.");
            }
        }
        return Named;
    }

    /// <summary>
    /// Reads <c>{"achievements": {name: id}, "leaderboards": {name: id}}</c>. Names this game does
    /// not have are ignored; an empty identifier, or one given to two names, makes the file unusable,
    /// since reports would then land on the wrong achievement.
    /// </summary>
    public static GPGSIds? Parse(string json, out string? reason)
    {
        reason = null;
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not an object";
                return null;
            }
            foreach ((string group, IReadOnlyList<string> known) in new[] { ("achievements", AchievementNames), ("leaderboards", LeaderboardNames) })
            {
                if (!doc.RootElement.TryGetProperty(group, out JsonElement section) || section.ValueKind != JsonValueKind.Object) continue;
                foreach (JsonProperty entry in section.EnumerateObject())
                {
                    if (!known.Contains(entry.Name)) continue;
                    if (entry.Value.ValueKind != JsonValueKind.String || entry.Value.GetString() is not { Length: > 0 } id)
                    {
                        reason = $"{entry.Name} has no identifier";
                        return null;
                    }
                    ids[entry.Name] = id.Trim();
                }
            }
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
        var result = new GPGSIds(ids);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in AchievementNames.Concat(LeaderboardNames))
        {
            if (seen.Add(result.Id(name))) continue;
            reason = $"the identifier of {name} is also another one's";
            return null;
        }
        return result;
    }
}
