using System.Globalization;

namespace Emberwake.Services.NetworkTime;

/// <summary>
/// The "date" header of a web response. Servers send the IMF-fixdate form
/// ("Thu, 17 Dec 2026 23:30:00 GMT"); HTTP still asks readers to accept the two obsolete forms,
/// RFC 850 ("Thursday, 17-Dec-26 23:30:00 GMT") and asctime ("Thu Dec 17 23:30:00 2026"), all in UTC.
/// </summary>
public static class HttpDate
{
    private static readonly string[] Forms =
    {
        "ddd, dd MMM yyyy HH:mm:ss 'GMT'",
        "dddd, dd-MMM-yy HH:mm:ss 'GMT'",
        // asctime pads a one-digit day with a space, which AllowInnerWhite takes as it comes.
        "ddd MMM d HH:mm:ss yyyy",
    };

    /// <summary>Reads a header value as a UTC instant; false for anything that is not one of the three forms.</summary>
    public static bool TryParse(string? value, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(value)) return false;
        if (!DateTime.TryParseExact(value.Trim(), Forms, CultureInfo.InvariantCulture,
                DateTimeStyles.AllowInnerWhite | DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime parsed))
            return false;
        utc = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
        return true;
    }
}
