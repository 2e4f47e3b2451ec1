namespace Emberwake.Services.Achievements;

/// <summary>
/// How the achievements are shown: each one's picture (locked and unlocked), its title and the line
/// saying what earns it, in the order of <see cref="GPGSIds.AchievementNames"/>.
/// </summary>
public static class AchievementCatalogue
{
    public const int Count = 32;

    /// <summary>One achievement as the screens show it, named by its <see cref="GPGSIds"/> member.</summary>
    public sealed record Entry(string Name)
    {
        /// <summary>The name without its "achievement_" prefix: the stem of its texts and pictures.</summary>
        public string Short => Name["achievement_".Length..];

        public string TitleKey => "achievement." + Short;
        public string HowKey => "achievement." + Short + ".how";
        public string Icon => "achievements/" + Short;
        public string LockedIcon => "achievements/" + Short + "_locked";
    }

    public static readonly IReadOnlyList<Entry> All = GPGSIds.AchievementNames.Select(n => new Entry(n)).ToArray();

    /// <summary>The entry behind an identifier the service reports; null for one this game does not have.</summary>
    public static Entry? ById(GPGSIds ids, string id) => ids.NameOf(id) is { } name ? All.FirstOrDefault(e => e.Name == name) : null;
}
