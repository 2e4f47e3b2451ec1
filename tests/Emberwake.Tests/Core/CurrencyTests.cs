/*
 * Checks how Currency.FormatCurrency shortens amounts: plain digits below 10000, then one decimal
 * with K, M, B or T.
 */
using System.Globalization;
using Emberwake.Core;

namespace Emberwake.Tests.Core;

public class CurrencyTests
{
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
        // The expected texts carry a decimal point, so the culture is pinned to the invariant one
        // and put back even when the assertion fails.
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

    [Fact]
    public void A_float_amount_is_truncated_toward_zero_first() => Assert.Equal("9999", Currency.FormatCurrency(9999.9f));
}
