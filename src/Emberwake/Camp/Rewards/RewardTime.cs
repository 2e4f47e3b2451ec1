using System.Globalization;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// How the timed rewards store an instant: UTC in the invariant round-trip form
/// ("2026-12-17T23:30:00.0000000Z"), the same on every machine and in every language. Older saves
/// hold the device's local time as text in its culture; that is still read, in the device's time
/// zone. Text that is neither reads as nothing.
/// </summary>
public static class RewardTime
{
    public static string Format(DateTimeOffset instant) => instant.UtcDateTime.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The stored instant, or null for empty or unreadable text.</summary>
    public static DateTimeOffset? Parse(string? text, TimeZoneInfo zone, CultureInfo? culture = null)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime stored)
            && stored.Kind == DateTimeKind.Utc)
            return TimeZoneInfo.ConvertTime(new DateTimeOffset(stored, TimeSpan.Zero), zone);
        // The older form: the wall-clock time of the device, written in its culture.
        if (!DateTime.TryParse(text, culture ?? CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out DateTime local)) return null;
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        if (zone.IsInvalidTime(local)) return null; // a time the clocks skipped: it was never written by the game
        DateTime utc = TimeZoneInfo.ConvertTimeToUtc(local, zone);
        return TimeZoneInfo.ConvertTime(new DateTimeOffset(utc, TimeSpan.Zero), zone);
    }
}
