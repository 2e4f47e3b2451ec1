/*
 * Checks the reading of HTTP dates and the fetch that takes the time from a primary endpoint or a
 * fallback. HttpDate is called directly; the fetch runs through the Fetch helper, against a
 * FakeHttp scripted per URL and a clock the helper advances itself, so a timeout is measured in
 * simulated seconds. A readable date ends the fetch even with an error status; otherwise the
 * fallback is asked, and if that fails too the time is null.
 */
using Emberwake.Platform;
using Emberwake.Services.NetworkTime;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.NetworkTime;

/// <summary>
/// The network time: the date header in its three forms, handed over in the device's time zone,
/// and the fallback taking over whenever the first endpoint fails in any way.
/// </summary>
public sealed class NetworkTimeTests
{
    private const string Primary = "http://127.0.0.1:9/time", Fallback = "http://127.0.0.1:9/fallback";
    /// <summary>
    /// This text and ThursdayUtc name the same instant and must change together.
    /// </summary>
    private const string Thursday = "Thu, 17 Dec 2026 23:30:00 GMT";
    private static readonly DateTime ThursdayUtc = new(2026, 12, 17, 23, 30, 0, DateTimeKind.Utc);

    /// <summary>Two hours east of UTC, without daylight saving.</summary>
    internal static readonly TimeZoneInfo TwoHoursEast = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");

    [Theory]
    [InlineData(Thursday, true)]
    [InlineData("Thursday, 17-Dec-26 23:30:00 GMT", true)] // RFC 850
    [InlineData("Thu Dec 17 23:30:00 2026", true)] // asctime
    [InlineData("  Thu, 17 Dec 2026 23:30:00 GMT  ", true)]
    [InlineData("Fri, 17 Dec 2026 23:30:00 GMT", false)] // the 17th is a Thursday
    [InlineData("Thu, 17 Dec 2026 23:30:00 +0200", false)]
    [InlineData("17/12/2026 23:30:00", false)]
    [InlineData("yesterday", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_date_header_is_read_in_its_three_forms_as_UTC(string? header, bool read)
    {
        Assert.Equal(read, HttpDate.TryParse(header, out DateTime utc));
        if (!read) return;
        Assert.Equal(ThursdayUtc, utc);
        // DateTime equality compares the ticks and ignores Kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Fact]
    public void Asctime_pads_a_one_digit_day_with_a_space()
    {
        Assert.True(HttpDate.TryParse("Mon Dec  7 08:05:09 2026", out DateTime utc));
        Assert.Equal(new DateTime(2026, 12, 7, 8, 5, 9, DateTimeKind.Utc), utc);
    }

    [Fact]
    public void The_time_is_handed_over_in_the_device_time_zone()
    {
        var http = new FakeHttp().Serve(Primary, Thursday);

        (DateTimeOffset? time, _) = Fetch(http, TwoHoursEast);

        // 23:30 UTC plus two hours is 01:30 on the next day, so the date has to move along with
        // the hour.
        Assert.Equal(new DateTime(2026, 12, 18, 1, 30, 0), time!.Value.DateTime);
        Assert.Equal(TimeSpan.FromHours(2), time.Value.Offset);
        Assert.Equal(ThursdayUtc, time.Value.UtcDateTime);
    }

    public enum Answer { Refused, Hangs, NoDate, BadDate, ServerError }

    [Theory]
    [InlineData(Answer.Refused)]
    [InlineData(Answer.Hangs)]
    [InlineData(Answer.NoDate)]
    [InlineData(Answer.BadDate)]
    public void Any_failure_of_the_first_endpoint_brings_the_time_from_the_fallback(Answer primary)
    {
        var http = new FakeHttp().Serve(Fallback, "Fri, 18 Dec 2026 06:00:00 GMT");
        Set(http, Primary, primary);

        (DateTimeOffset? time, double waited) = Fetch(http, TimeZoneInfo.Utc);

        Assert.Equal(new DateTime(2026, 12, 18, 6, 0, 0, DateTimeKind.Utc), time!.Value.UtcDateTime);
        Assert.Equal(new[] { Primary, Fallback }, http.Asked);
        // A hanging server is given up after its timeout, not waited on for ever.
        Assert.True(waited < Timeout + 2, $"waited {waited} s");
    }

    [Fact]
    public void A_server_error_still_carries_the_server_clock()
    {
        // The two endpoints give different days, so the result shows which one was used. A 500
        // with a readable date is accepted, and the fallback is left alone.
        var http = new FakeHttp().Serve(Primary, Thursday, status: 500).Serve(Fallback, "Fri, 18 Dec 2026 06:00:00 GMT");

        (DateTimeOffset? time, _) = Fetch(http, TimeZoneInfo.Utc);

        Assert.Equal(ThursdayUtc, time!.Value.UtcDateTime);
        Assert.Equal(new[] { Primary }, http.Asked);
    }

    [Theory]
    [InlineData(Answer.Refused, Answer.Hangs)]
    [InlineData(Answer.NoDate, Answer.BadDate)]
    [InlineData(Answer.Hangs, Answer.Refused)]
    public void Without_an_answer_from_either_the_fetch_ends_without_a_time(Answer primary, Answer fallback)
    {
        var http = new FakeHttp();
        Set(http, Primary, primary);
        Set(http, Fallback, fallback);

        (DateTimeOffset? time, _) = Fetch(http, TimeZoneInfo.Utc);

        Assert.Null(time);
        // Two requests mean that the failed primary did not end the fetch early and that neither
        // endpoint was tried again.
        Assert.Equal(2, http.Asked.Count);
    }

    [Theory]
    [InlineData("", Fallback, new[] { Fallback })]
    [InlineData("", "", new string[0])]
    public void An_empty_endpoint_is_never_asked(string primary, string fallback, string[] asked)
    {
        var http = new FakeHttp().Serve(Fallback, Thursday);
        var settings = new NetworkSettings(primary, fallback, "", Timeout);

        (DateTimeOffset? time, _) = Fetch(http, TimeZoneInfo.Utc, settings);

        Assert.Equal(asked, http.Asked);
        // The fallback serves a readable date, so a time is expected exactly when something was
        // asked: with only the primary empty there is one, with both empty it is null.
        Assert.Equal(asked.Length > 0, time != null);
    }

    [Fact]
    public void Every_request_carries_the_configured_timeout()
    {
        var http = new FakeHttp();
        Fetch(http, TimeZoneInfo.Utc);

        Assert.All(http.Timeouts, t => Assert.Equal(TimeSpan.FromSeconds(Timeout), t));
    }

    private const double Timeout = 0.5;

    /// <summary>
    /// NoDate and BadDate both get an answer and fail on its date: one carries none, the other a
    /// text in none of the accepted forms. ServerError keeps a readable date and changes only the
    /// status.
    /// </summary>
    private static void Set(FakeHttp http, string url, Answer answer)
    {
        switch (answer)
        {
            case Answer.Refused: http.Refuse(url); break;
            case Answer.Hangs: http.Hang(url); break;
            case Answer.NoDate: http.Serve(url, null); break;
            case Answer.BadDate: http.Serve(url, "the seventeenth of December"); break;
            case Answer.ServerError: http.Serve(url, Thursday, 500); break;
        }
    }

    /// <summary>Polls a fetch frame by frame on a clock of its own; returns the time and the seconds it took.</summary>
    private static (DateTimeOffset?, double) Fetch(FakeHttp http, TimeZoneInfo zone, NetworkSettings? settings = null)
    {
        double now = 0;
        // The clock is a closure over now, so the fetch sees each advance the loop below makes.
        var fetch = new NetworkTimeFetch(http, settings ?? new NetworkSettings(Primary, Fallback, "", Timeout), zone, () => now, _ => { });
        // Poll runs before the clock advances, so a fetch that is done at the first poll took 0 s.
        // The limit is 3,600 frames of 1/60 s, 60 simulated seconds.
        for (int frame = 0; frame < 60 * 60 && !fetch.Poll(); frame++) now += 1.0 / 60;
        // Tells a fetch that never finished from one that finished with a null time.
        Assert.True(fetch.IsDone, "the fetch never ended");
        return (fetch.Time, now);
    }
}
