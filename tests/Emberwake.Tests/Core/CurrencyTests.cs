/*
 * Checks how Currency.FormatCurrency writes money amounts as text. Short notation writes the
 * amount in full up to 9999 and then one decimal with K, M, B or T, while the scientific and
 * engineering notations switch to a power of ten from 1000. The formatter takes its decimal
 * separator from the current culture, so the tests with decimals set that ambient culture first
 * and put it back in a finally block; without that, their results would depend on the machine.
 */
using System.Globalization;
using Emberwake.Core;

namespace Emberwake.Tests.Core;

public class CurrencyTests
{
    /// <summary>
    /// Short form starts at 10000, not at 1000. The suffix is picked before rounding, so 999999
    /// stays in thousands and reads 1000.0K instead of 1.0M.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "10.0K")]
    [InlineData(12345L, "12.3K")]
    [InlineData(999999L, "1000.0K")]
    [InlineData(1000000L, "1.0M")]
    [InlineData(2500000000L, "2.5B")]
    [InlineData(7300000000000L, "7.3T")]
    [InlineData(-50L, "-50")]
    public void Amounts_read_in_the_short_form(long amount, string shown)
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(shown, Currency.FormatCurrency(amount));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Rounding 9999.9 would give 10000 and the text 10.0K, so the expected 9999 shows that the
    /// fraction is dropped before the notation is chosen.
    /// </summary>
    [Fact]
    public void A_float_amount_is_truncated_toward_zero_first() => Assert.Equal("9999", Currency.FormatCurrency(9999.9f));

    // Three significant digits, rounded half up, with the carry taken into the power (999,999 is
    // 1.00e6, never 10.0e5 or 1000e3); below 1000 every notation writes the amount in full.
    [Theory]
    [InlineData(0L, "0", "0", "0")]
    [InlineData(999L, "999", "999", "999")]
    [InlineData(1000L, "1000", "1.00e3", "1.00e3")]
    [InlineData(1005L, "1005", "1.01e3", "1.01e3")]
    [InlineData(12345L, "12.3K", "1.23e4", "12.3e3")]
    [InlineData(123456L, "123.5K", "1.23e5", "123e3")]
    [InlineData(999499L, "999.5K", "9.99e5", "999e3")]
    [InlineData(999999L, "1000.0K", "1.00e6", "1.00e6")]
    [InlineData(1_000_000_000_000_000L, "1000.0T", "1.00e15", "1.00e15")]
    [InlineData(12_345_678_901_234_567L, "12345.7T", "1.23e16", "12.3e15")]
    [InlineData(GameInfos.MAX_CURRENCY, "9223372.0T", "9.22e18", "9.22e18")]
    [InlineData(long.MaxValue, "9223372.0T", "9.22e18", "9.22e18")]
    [InlineData(-15000L, "-15.0K", "-1.50e4", "-15.0e3")]
    [InlineData(long.MinValue, "-9223372.0T", "-9.22e18", "-9.22e18")]
    public void Amounts_read_in_each_notation(long amount, string shortForm, string scientific, string engineering)
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // Comparing the three texts as one tuple reports them together when any differs. The
            // long.MinValue row matters because that value has no positive counterpart in 64 bits,
            // so a plain negation would overflow.
            Assert.Equal(
                (shortForm, scientific, engineering),
                (Currency.FormatCurrency(amount, NumberNotation.Short), Currency.FormatCurrency(amount, NumberNotation.Scientific),
                    Currency.FormatCurrency(amount, NumberNotation.Engineering)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_decimal_separator_is_the_players_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // Brazilian Portuguese writes a decimal comma, which tells a culture-aware format from one
        // with a fixed point.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("pt-BR");
        try
        {
            Assert.Equal(("12,3K", "1,23e4", "12,3e3"),
                (Currency.FormatCurrency(12345, NumberNotation.Short), Currency.FormatCurrency(12345, NumberNotation.Scientific),
                    Currency.FormatCurrency(12345, NumberNotation.Engineering)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
