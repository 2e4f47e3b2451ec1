/*
 * Checks the local record of achievements, leaderboard scores and counts, which is kept in one
 * file in a temporary folder. A test changes a record, then opens another one over the same file
 * to see what really reached the disk. Time comes from a field the test moves by hand, so dates
 * and write delays are exact. The later tests damage the file and expect it to be set aside, with
 * the previous generation or an empty record used instead.
 */
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class LocalGamesRecordTests : IDisposable
{
    private static readonly DateTime Noon = new(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// The record gets a lambda that reads this field at each call, so assigning it moves the clock
    /// of records that are already open.
    /// </summary>
    private DateTime _now = Noon;

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.Path(LocalGamesRecord.FileName);

    /// <summary>
    /// Each call makes a new record over the same path, which stands for a restart. Only the
    /// achievements "first" and "second" and the board "level" are known to it; other ids must be
    /// refused.
    /// </summary>
    private LocalGamesRecord Open() => new(FilePath, _log.Add, () => _now,
        achievements: new HashSet<string> { "first", "second" }, boards: new HashSet<string> { "level" });

    [Fact]
    public void An_unlock_keeps_its_first_date_is_announced_once_and_survives_a_restart()
    {
        LocalGamesRecord record = Open();
        Assert.True(record.ReportProgress("first", 100));
        _now = Noon.AddDays(5);
        Assert.True(record.ReportProgress("first", 100)); // the game repeats its reports
        Assert.True(record.ReportProgress("second", 40));

        Assert.True(record.TryTakeUnlockNotice(out string announced));
        Assert.Equal("first", announced);
        Assert.False(record.TryTakeUnlockNotice(out _));

        LocalGamesRecord again = Open();
        // The second report came five days later, so Noon here shows that the repeat did not
        // replace the stored date.
        Assert.Equal(Noon, again.UnlockedAt("first"));
        Assert.Null(again.UnlockedAt("second")); // 40 % is progress, not an unlock
        Assert.False(again.TryTakeUnlockNotice(out _)); // announced in the run it came in
    }

    [Theory]
    [InlineData("unknown", 100)]
    [InlineData("first", double.NaN)]
    public void A_report_the_service_cannot_take_is_refused_and_changes_nothing(string id, double percent)
    {
        LocalGamesRecord record = Open();

        Assert.False(record.ReportProgress(id, percent));
        Assert.Null(record.UnlockedAt(id));
        // The file is first created by an accepted change, so its absence shows that a refused
        // report writes nothing.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_leaderboard_keeps_the_best_score_with_the_time_it_came()
    {
        LocalGamesRecord record = Open();
        record.SubmitScore("level", 61);
        _now = Noon.AddHours(1);
        record.SubmitScore("level", 121);
        _now = Noon.AddHours(2);
        record.SubmitScore("level", 90);

        Assert.False(record.SubmitScore("other board", 5));
        // 61 is beaten by 121 an hour later, and 90 at two hours changes neither the score nor its
        // time. The value is read through a new record, so it comes from the file.
        Assert.Equal(new Emberwake.Platform.LeaderboardScore(121, Noon.AddHours(1)), Open().BestScore("level"));
        Assert.Null(Open().BestScore("other board"));
    }

    [Fact]
    public void Counts_wait_before_they_are_written_and_the_close_writes_the_rest()
    {
        const double wait = LocalGamesRecord.CountWriteDelay;
        LocalGamesRecord record = Open();
        record.SetCount("kills", 3);
        // The first count is on disk after only 0.02 seconds. The delay holds back the next one: 4
        // is still missing after half of it and present after the second half.
        record.Advance(0.02);
        Assert.Equal(3, Open().GetCount("kills"));

        record.SetCount("kills", 4);
        record.Advance(wait / 2);
        Assert.Equal(3, Open().GetCount("kills"));
        record.Advance(wait / 2);
        Assert.Equal(4, Open().GetCount("kills"));

        record.SetCount("kills", 5);
        record.Flush();
        Assert.Equal(5, Open().GetCount("kills"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"achievements\": {\"first\": {\"unlockedUtc\": \"yesterday\"}}}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_kept_aside_and_the_previous_generation_read_instead(string damage)
    {
        LocalGamesRecord record = Open();
        record.ReportProgress("first", 100);
        _now = Noon.AddDays(1);
        record.SubmitScore("level", 200); // the second write keeps the first as the previous generation
        // The three texts fail at different depths: broken JSON, valid JSON with a date that
        // cannot be read, and a root that is not an object. Each one condemns the whole file.
        File.WriteAllText(FilePath, damage);

        LocalGamesRecord reopened = Open();

        Assert.Equal(Noon, reopened.UnlockedAt("first"));
        Assert.Null(reopened.BestScore("level")); // written after the generation that was read
        Assert.Contains(_folder.FileNames(), n => n.StartsWith(LocalGamesRecord.FileName + ".corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_with_no_backup_starts_afresh_and_is_written_anew()
    {
        // No earlier write exists here, so there is no previous generation to fall back on. The
        // record must start empty and still be able to write to the same path.
        File.WriteAllText(FilePath, "\u0000\u0001 garbage");

        LocalGamesRecord record = Open();
        Assert.Null(record.UnlockedAt("first"));
        record.ReportProgress("first", 100);

        Assert.Equal(Noon, Open().UnlockedAt("first"));
        Assert.Contains(_folder.FileNames(), n => n.StartsWith(LocalGamesRecord.FileName + ".corrupt-", StringComparison.Ordinal));
    }
}
