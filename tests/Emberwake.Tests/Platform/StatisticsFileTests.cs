/*
 * Checks how play statistics reach the disk and come back, using a real file in a temporary
 * folder. Open loads the file with a fixed clock, and a second Open stands for a restart, since it
 * sees only what was written. Changes go into the Statistics object, while Advance or Flush on the
 * file object does the writing. Seen flattens the counts into one tuple, so a single assertion
 * covers them all. The last test goes through two whole runs of the local game instead.
 */
using Emberwake.Platform.Local;
using Emberwake.Scenes;
using Emberwake.Services.Statistics;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Platform;

/// <summary>statistics.json: written as the saves are, read back value by value, never lost to a damaged file.</summary>
public sealed class StatisticsFileTests : IDisposable
{
    private static readonly DateTime Noon = new(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.Path(StatisticsFile.FileName);

    private StatisticsFile Open() => StatisticsFile.Load(_folder.Root, _log.Add, utcNow: () => Noon);

    /// <summary>
    /// Stages are joined as number@time in the round-trip format, so a lost stage or a shifted time
    /// shows up in the comparison.
    /// </summary>
    private static (double, long, long, long, long, long, long, long, int, string) Seen(PlayStatistics s) =>
        (s.SecondsPlayed, s.MonstersKilled, s.BossesKilled, s.CoinsEarned, s.GemsEarned, s.ItemsFound, s.SpellsCast, s.Defeats, s.HighestLevel,
            string.Join(" ", s.StagesCleared.Select(e => $"{e.Key}@{e.Value:O}")));

    [Fact]
    public void Changes_wait_up_to_a_second_a_stage_clear_is_written_at_once_and_a_restart_finds_everything()
    {
        StatisticsFile file = Open();
        GameStatistics stats = file.Statistics;
        stats.AddTimePlayed(0.5);
        stats.MonsterKilled(boss: true);
        stats.Earned(1_000, 5);
        file.Advance(0.5);
        Assert.False(File.Exists(FilePath));

        // Level 60 is the end of stage 1. Only 0.6 seconds have passed by the next Advance, so it
        // is the clear that brings the write forward.
        stats.LevelCleared(60, Noon);
        file.Advance(0.1);
        Assert.True(File.Exists(FilePath));
        string first = File.ReadAllText(FilePath);

        stats.SpellCast();
        stats.ItemFound();
        stats.Defeat();
        file.Advance(StatisticsFile.WriteDelay);
        // Each write keeps the one it replaces.
        Assert.Equal(first, File.ReadAllText(FilePath + ".prev"));

        stats.AddTimePlayed(0.25);
        file.Flush(); // the game closes
        // Time adds up to 0.5 + 0.25 = 0.75, and the one boss kill counts both as a monster and as
        // a boss.
        Assert.Equal((0.75, 1L, 1L, 1_000L, 5L, 1L, 1L, 1L, 60, "1@2027-01-03T12:00:00.0000000Z"), Seen(Open().Statistics.Counts));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_previous_generation_is_read_and_written_back()
    {
        StatisticsFile file = Open();
        file.Statistics.MonsterKilled(boss: false);
        file.Flush();
        file.Statistics.MonsterKilled(boss: false);
        file.Flush(); // statistics.json: 2 kills; statistics.json.prev: 1
        // Cut off in the middle of a name, so the text is not valid JSON and the count of 2 in it
        // cannot be used.
        File.WriteAllText(FilePath, "{\"monstersKilled\": 2, \"defea");

        StatisticsFile again = Open();

        Assert.Equal(1, again.Statistics.Counts.MonstersKilled);
        Assert.Single(Directory.GetFiles(_folder.Root, StatisticsFile.FileName + ".corrupt-*"));
        Assert.Equal(1, Open().Statistics.Counts.MonstersKilled);
    }

    [Fact]
    public void Each_value_is_read_on_its_own_and_a_bad_one_reads_as_nothing()
    {
        File.WriteAllText(FilePath, """
            { "version": 9, "secondsPlayed": "long", "monstersKilled": "lots", "bossesKilled": 3, "coinsEarned": 1e30,
              "gemsEarned": -4, "itemsFound": 2.7, "spellsCast": null, "defeats": 1, "highestLevel": 9000, "newerCount": 5,
              "stagesCleared": { "01": "2027-01-03T12:00:00Z", "13": "2027-01-03T12:00:00Z", "02": 5, "x": "2027-01-03T12:00:00Z", "03": "soon" } }
            """);

        // Text, null and negative numbers read as 0, 1e30 stops at the largest long, 2.7 drops to
        // 2 and 9000 is held to 720. Of the stages only "01" survives: 13 lies past the twelfth,
        // "x" is no number, and 5 and "soon" are no times.
        Assert.Equal((0d, 0L, 3L, long.MaxValue, 0L, 2L, 0L, 1L, 720, "1@2027-01-03T12:00:00.0000000Z"), Seen(Open().Statistics.Counts));
        // Bad values, an unfamiliar version and an unknown name do not make the file count as
        // damaged.
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.corrupt-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_untouched()
    {
        Directory.CreateDirectory(FilePath); // a folder where the file should be

        StatisticsFile file = Open();
        file.Statistics.MonsterKilled(boss: false);
        // Even with a change waiting, the flush must not replace what stands at the path.
        file.Flush();

        Assert.True(Directory.Exists(FilePath));
        Assert.Contains(_log, line => line.Contains("left untouched"));
    }

    [Fact]
    public void The_games_statistics_outlast_a_restart()
    {
        double played;
        // The first game is disposed at the end of this block, before the second one reads the
        // same folder.
        using (var first = new LocalGame(_folder.Root, developmentBuild: true))
        {
            first.Game.Runtime.State.Get<GameScene.Options>().StartLevel = 3;
            first.Game.Runtime.Scenes.LoadScene(GameScene.Name);
            first.Game.StepSeconds(3);
            played = GameStatistics.Of(first.Game.Runtime).Counts.SecondsPlayed;
            Assert.InRange(played, 2.9, 3.1);
        }
        using var second = new LocalGame(_folder.Root, developmentBuild: true);
        // Seconds are kept to three decimals, so the value from memory is rounded before it is
        // compared.
        Assert.Equal(Math.Round(played, 3), GameStatistics.Of(second.Game.Runtime).Counts.SecondsPlayed);
        Assert.Equal(3, GameStatistics.Of(second.Game.Runtime).Counts.HighestLevel);
    }
}
