using System.Globalization;
using Emberwake.Platform;

namespace Emberwake.Services.Achievements;

/// <summary>How the games service's screens write a date: in the device's time, in the form of the current language.</summary>
public static class GamesText
{
    public const string DateFormatKey = "games.date_format";

    /// <summary>
    /// A moment kept in UTC, written as the day it was on this device ("3 Jan 2027", "03/01/2027",
    /// "2027年1月3日"). The forms come from the string tables, so each language keeps its own order.
    /// </summary>
    public static string Date(DateTime utc, ILocalization? texts, TimeZoneInfo? zone = null)
    {
        DateTime local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone ?? TimeZoneInfo.Local);
        string format = texts?.Get(DateFormatKey) is { Length: > 0 } f && f != DateFormatKey ? f : "d MMM yyyy";
        try
        {
            return local.ToString(format, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            return local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }
    }
}
