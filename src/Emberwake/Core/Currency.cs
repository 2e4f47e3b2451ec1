using System.Globalization;

namespace Emberwake.Core;

/// <summary>The short on-screen form of coin, gem, cost and damage amounts.</summary>
public static class Currency
{
    /// <summary>
    /// Up to four digits in full; then one decimal with K (5–6 digits), M (7–9), B (10–12) or T
    /// (13 and more). The division is done in single precision, as the amounts are shown.
    /// </summary>
    public static string FormatCurrency(long x)
    {
        float f = x;
        int digits = f == 0 ? 0 : (int)MathF.Floor(MathF.Log10(MathF.Abs(f)) + 1);
        return digits switch
        {
            5 or 6 => (f / 1000f).ToString("0.0", CultureInfo.CurrentCulture) + "K",
            >= 7 and <= 9 => (f / 1_000_000f).ToString("0.0", CultureInfo.CurrentCulture) + "M",
            >= 10 and <= 12 => (f / 1_000_000_000f).ToString("0.0", CultureInfo.CurrentCulture) + "B",
            >= 13 => (f / 1_000_000_000_000f).ToString("0.0", CultureInfo.CurrentCulture) + "T",
            _ => x.ToString(CultureInfo.CurrentCulture),
        };
    }

    /// <summary>Truncates toward zero to a whole amount, then formats it.</summary>
    public static string FormatCurrency(float x) => FormatCurrency((long)x);
}
