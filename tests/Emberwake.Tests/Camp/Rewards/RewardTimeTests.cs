/*
 * Checks RewardTime as a pair: Format must write one text whatever the culture, and Parse must
 * bring that text, or an older culture's text, back to the same instant in the zone it is given.
 * No scene is needed, as both are called directly.
 */
using System.Globalization;
using Emberwake.Camp.Rewards;
using Emberwake.Tests.Services.NetworkTime;

namespace Emberwake.Tests.Camp.Rewards;

/// <summary>The stored form of reward times: UTC round-trip text, older culture texts still read, anything else nothing.</summary>
public sealed class RewardTimeTests
{
    private static readonly DateTimeOffset Thursday = new(2026, 12, 17, 23, 30, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("en-US")]
    [InlineData("pt-BR")]
    [InlineData("zh-CN")]
    public void The_stored_form_is_the_same_in_every_culture_and_reads_back_the_same_instant(string culture)
    {
        // The culture is restored in the finally block, so a failing Format cannot leave it
        // changed for later tests on the thread.
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        string stored;
        try { stored = RewardTime.Format(Thursday); }
        finally { CultureInfo.CurrentCulture = before; }

        Assert.Equal("2026-12-17T23:30:00.0000000Z", stored);
        DateTimeOffset read = RewardTime.Parse(stored, NetworkTimeTests.TwoHoursEast)!.Value;
        Assert.Equal(Thursday, read);
        // DateTimeOffset equality compares instants only, so the offset needs its own check.
        Assert.Equal(TimeSpan.FromHours(2), read.Offset);
    }

    [Theory]
    [InlineData("12/18/2026 1:30:00 AM", "en-US")]
    [InlineData("18/12/2026 01:30:00", "pt-BR")]
    [InlineData("2026/12/18 1:30:00", "zh-CN")]
    public void An_older_build_text_is_read_as_local_time_in_its_culture(string text, string culture)
    {
        DateTimeOffset? read = RewardTime.Parse(text, NetworkTimeTests.TwoHoursEast, new CultureInfo(culture));

        // 01:30 on the 18th, two hours east, is 23:30 UTC on the 17th.
        Assert.Equal(Thursday, read);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("garbage")]
    [InlineData("2026-13-45T99:00:00Z")]
    public void Unreadable_text_is_no_time(string? text) => Assert.Null(RewardTime.Parse(text, TimeZoneInfo.Utc, CultureInfo.InvariantCulture));
}
