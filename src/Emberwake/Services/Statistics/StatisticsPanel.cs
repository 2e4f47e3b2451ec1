using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.Achievements;
using Emberwake.Ui;

namespace Emberwake.Services.Statistics;

/// <summary>
/// The statistics panel's texts, kept to the counts while it is open. A text is written again only
/// when what it shows changed (the time played once a second), so an open panel costs next to nothing.
/// </summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>Rows in the order of <see cref="Rows"/>: their value texts.</summary>
    public Text?[] values = Array.Empty<Text?>();

    /// <summary>The twelve stages' date texts, stage 1 first.</summary>
    public Text?[] stageDates = Array.Empty<Text?>();

    /// <summary>The rows' text keys, in the order they are shown.</summary>
    public static readonly string[] Rows =
    {
        "statistics.time_played", "statistics.monsters", "statistics.bosses", "statistics.coins", "statistics.gems",
        "statistics.items", "statistics.spells", "statistics.defeats", "statistics.highest_level",
    };

    /// <summary>Shown for a stage not cleared yet.</summary>
    public const string NotYetKey = "statistics.not_cleared";

    private readonly long[] _shown = new long[9];
    private readonly DateTime?[] _datesShown = new DateTime?[PlayStatistics.Stages];
    private int _notation = -1, _language = -1;

    protected override void OnEnable()
    {
        // Opened again: written afresh, so a count that came while it was closed shows at once.
        Array.Fill(_shown, long.MinValue);
        Array.Fill(_datesShown, DateTime.MinValue);
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        PlayStatistics s = GameStatistics.Of(this).Counts;
        ILocalization? texts = Runtime.Services.TryGet<ILocalization>();
        int language = texts?.CurrentLanguage ?? 0;
        if (_notation != Currency.NotationChanges || _language != language)
        {
            // Amounts follow the notation, dates the language's form.
            _notation = Currency.NotationChanges;
            _language = language;
            Array.Fill(_shown, long.MinValue);
            Array.Fill(_datesShown, DateTime.MinValue);
        }
        Show(0, (long)s.SecondsPlayed, TimePlayed);
        Show(1, s.MonstersKilled, Count);
        Show(2, s.BossesKilled, Count);
        Show(3, s.CoinsEarned, Currency.FormatCurrency);
        Show(4, s.GemsEarned, Currency.FormatCurrency);
        Show(5, s.ItemsFound, Count);
        Show(6, s.SpellsCast, Count);
        Show(7, s.Defeats, Count);
        Show(8, s.HighestLevel, Count);
        for (int i = 0; i < stageDates.Length && i < PlayStatistics.Stages; i++)
        {
            DateTime? at = s.StagesCleared.TryGetValue(i + 1, out DateTime when) ? when : null;
            if (_datesShown[i] == at || stageDates[i] is not { } text) continue;
            _datesShown[i] = at;
            text.Value = at is { } day ? GamesText.Date(day, texts) : texts?.Get(NotYetKey) ?? "—";
            text.Color = at != null ? UiKit.TextAccent : Palette.DisabledText;
        }
    }

    private void Show(int row, long value, Func<long, string> format)
    {
        if (row >= values.Length || _shown[row] == value || values[row] is not { } text) return;
        _shown[row] = value;
        text.Value = format(value);
    }

    /// <summary>Hours, minutes and seconds: "0:04:09", "126:00:00".</summary>
    public static string TimePlayed(long seconds)
    {
        long hours = seconds / 3600;
        int minutes = (int)(seconds / 60 % 60), rest = (int)(seconds % 60);
        return hours.ToString(CultureInfo.CurrentCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A count of things (kills, items, casts, a level): in full, with the culture's group separators.</summary>
    public static string Count(long n) => n.ToString("N0", CultureInfo.CurrentCulture);
}
