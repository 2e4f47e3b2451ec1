/*
 * Pins the text of the simulator's report for a duration and for one table row, so a change of
 * rounding or layout shows here.
 */
using Emberwake.Desktop.Sim;

namespace Emberwake.Desktop.Tests.Sim;

public sealed class SimReportTests
{
    /// <summary>
    /// Rounding can carry into the next unit: 59.96 never reads as "60.0 s", and 3599.6 becomes a
    /// full hour.
    /// </summary>
    [Theory]
    [InlineData(4.94, "4.9 s")]
    [InlineData(59.96, "1 min 00 s")]
    [InlineData(125.4, "2 min 05 s")]
    [InlineData(3599.6, "1 h 00 min")]
    [InlineData(86400, "24 h 00 min")]
    public void Times_to_clear_read_as_seconds_minutes_or_hours(double seconds, string shown) =>
        Assert.Equal(shown, SimReport.Duration(seconds));

    [Fact]
    public void A_line_starts_with_the_level_and_shows_the_coins_as_the_game_does()
    {
        // The 6180 seconds to clear are 103 minutes, hence 1 h 43 min; splitting on spaces ignores
        // the column padding.
        string line = SimReport.Line(new LevelRow(20, 6180, 7000, 16, 15, 15, 12345, 40));
        Assert.Equal(new[] { "20", "1", "h", "43", "min", "16", "15", "15", "12.3K", "40" }, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
