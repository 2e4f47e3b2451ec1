/*
 * Checks which achievements are reported as kills, spells, smithing, sign-ins, coins, gems and
 * stage clears add up. Reporter builds an Achievement that appends what it reports to _reported.
 * Most tests bring a count up to just before the step of interest, clear that list, take the step
 * and compare what is left in it. The last test passes a record file from one Achievement to the
 * next to show that counts and finished groups outlast a run.
 */
using Emberwake.Platform.Local;
using Emberwake.Services.Achievements;
using Emberwake.Tests.Platform;

namespace Emberwake.Tests.Services.Achievements;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the folder and the list
    /// below start out empty every time.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _reported = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Without a record the counts begin at zero and live only in this Achievement; with one they
    /// continue from what the record holds.
    /// </summary>
    private Achievement Reporter(LocalGamesRecord? kept = null) => new(GPGSIds.Named, kept, _reported.Add);

    /// <summary>
    /// Takes one step of the named count. An unknown kind throws, so a mistyped row fails and
    /// cannot pass as a step that reports nothing.
    /// </summary>
    private static void Count(Achievement a, string kind)
    {
        switch (kind)
        {
            case "kills": a.updateKillsAchievement(); break;
            case "spells": a.updateSpellsAchievement(); break;
            case "blacksmith": a.updateBlacksmithAchievement(); break;
            case "sign-ins": a.updateLoginAchievement(); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Rows sit on both sides of the tier bounds: kill 249 still reports the tier of 50, 250 moves
    /// to the next, and 501 lies past the last. The first kill is a tier of its own, so kill 2
    /// reports nothing.
    /// </summary>
    [Theory]
    // kind, the count reached, what its last step reports ("-": nothing)
    [InlineData("kills", 1, "achievement_first_kill")]
    [InlineData("kills", 2, "-")]
    [InlineData("kills", 49, "-")]
    [InlineData("kills", 50, "achievement_killed_50_monsters")]
    [InlineData("kills", 249, "achievement_killed_50_monsters")]
    [InlineData("kills", 250, "achievement_ultimate_onslaught")]
    [InlineData("kills", 499, "achievement_ultimate_onslaught")]
    [InlineData("kills", 500, "achievement_annihilation")]
    [InlineData("kills", 501, "-")]
    [InlineData("spells", 99, "-")]
    [InlineData("spells", 100, "achievement_aprentice")]
    [InlineData("spells", 499, "achievement_aprentice")]
    [InlineData("spells", 500, "achievement_magician")]
    [InlineData("spells", 999, "achievement_magician")]
    [InlineData("spells", 1000, "achievement_arcane")]
    [InlineData("spells", 1001, "-")]
    [InlineData("blacksmith", 9, "-")]
    [InlineData("blacksmith", 10, "achievement_blacksmith_i")]
    [InlineData("blacksmith", 50, "achievement_blacksmith_ii")]
    [InlineData("blacksmith", 99, "achievement_blacksmith_ii")]
    [InlineData("blacksmith", 100, "achievement_blacksmith_iii")]
    [InlineData("blacksmith", 101, "-")]
    [InlineData("sign-ins", 9, "-")]
    [InlineData("sign-ins", 10, "achievement_regular")]
    [InlineData("sign-ins", 49, "achievement_regular")]
    [InlineData("sign-ins", 50, "achievement_lover")]
    [InlineData("sign-ins", 100, "achievement_our_favorite")]
    [InlineData("sign-ins", 101, "-")]
    public void A_count_reports_the_tier_it_lies_in_at_every_step_and_nothing_past_its_last(string kind, int steps, string last)
    {
        Achievement a = Reporter();
        // Runs one step fewer than asked, and the list is then cleared, so only the last step's
        // report is compared. For 50 kills, 49 are counted here and the 50th is the one judged.
        for (int i = 1; i < steps; i++) Count(a, kind);
        _reported.Clear();

        Count(a, kind);

        Assert.Equal(last == "-" ? Array.Empty<string>() : new[] { last }, _reported);
    }

    /// <summary>
    /// Sums decide, not single gains: 5,000 + 4,999 stays one coin short of 10,000, while 5,000 +
    /// 200,000 passes both 10,000 and 100,000 and reports both. A tier passed by an earlier gain is
    /// not reported again, so 1,000 then 9,000 gems give only the second tier.
    /// </summary>
    [Theory]
    // gains one after another; what the last one reports
    [InlineData("coins", new long[] { 9_999, 1 }, new[] { "achievement_you_are_rich" })]
    [InlineData("coins", new long[] { 9_999, 0 }, new string[0])]
    [InlineData("coins", new long[] { 5_000, 4_999 }, new string[0])]
    [InlineData("coins", new long[] { 99_999, 1 }, new[] { "achievement_what_a_fortune" })]
    [InlineData("coins", new long[] { 999_999, 1 }, new[] { "achievement_im_a_millionaire" })]
    [InlineData("coins", new long[] { 1_000_000, 1 }, new string[0])]
    // one gain over a whole tier still earns it: the count never comes back down to it
    [InlineData("coins", new long[] { 5_000, 200_000 }, new[] { "achievement_you_are_rich", "achievement_what_a_fortune" })]
    [InlineData("coins", new long[] { 2_000_000 }, new[] { "achievement_you_are_rich", "achievement_what_a_fortune", "achievement_im_a_millionaire" })]
    [InlineData("coins", new long[] { long.MaxValue, long.MaxValue }, new string[0])]
    [InlineData("gems", new long[] { 999, 1 }, new[] { "achievement_collector" })]
    [InlineData("gems", new long[] { 10_000 }, new[] { "achievement_collector", "achievement_jeweller" })]
    [InlineData("gems", new long[] { 1_000, 9_000 }, new[] { "achievement_jeweller" })]
    [InlineData("gems", new long[] { 99_999, 1 }, new[] { "achievement_my_precious" })]
    [InlineData("gems", new long[] { 500, 150_000 }, new[] { "achievement_collector", "achievement_jeweller", "achievement_my_precious" })]
    public void Coins_and_gems_count_what_is_gained(string kind, long[] gains, string[] last)
    {
        Achievement a = Reporter();
        for (int i = 0; i < gains.Length; i++)
        {
            // Cleared just before the last gain, so with a single gain everything it reports is
            // kept.
            if (i == gains.Length - 1) _reported.Clear();
            if (kind == "coins") a.updateCoinsAchievement(gains[i]);
            else a.updateGemsAchievement(gains[i]);
        }

        Assert.Equal(last, _reported);
        // A sum that wrapped round would show here as a negative number: long.MaxValue added to
        // itself gives -2.
        Assert.True(a.totalCoinsCollected >= 0 && a.totalGemsCollected >= 0); // a lifetime's sum stops at the most a count holds
    }

    /// <summary>
    /// From level 120 on, a clear reports the forest and the cave again, plus the name belonging to
    /// that stage end. Level 720 adds no name of its own but completes the group, after which 600
    /// reports only those two.
    /// </summary>
    [Theory]
    // stage ends cleared one after another; what the last one reports
    [InlineData(new[] { 60 }, new[] { "achievement_troyrk_forest" })]
    [InlineData(new[] { 120 }, new[] { "achievement_troyrk_forest", "achievement_beoak_cave", "achievement_boupi_mountain" })]
    [InlineData(new[] { 180 }, new[] { "achievement_troyrk_forest", "achievement_beoak_cave", "achievement_sydul_bridge" })]
    [InlineData(new[] { 660 }, new[] { "achievement_troyrk_forest", "achievement_beoak_cave", "achievement_wopri_village" })]
    [InlineData(new[] { 720 }, new[] { "achievement_troyrk_forest", "achievement_beoak_cave" })]
    [InlineData(new[] { 720, 600 }, new[] { "achievement_troyrk_forest", "achievement_beoak_cave" })]
    public void Every_stage_achievement_is_reached_by_clearing_stage_ends(int[] levels, string[] last)
    {
        Achievement a = Reporter();
        for (int i = 0; i < levels.Length; i++)
        {
            if (i == levels.Length - 1) _reported.Clear();
            a.updateMapsAchievement(levels[i]);
        }

        Assert.Equal(last, _reported);
        // The group is done exactly when 720 is among the cleared levels, even if no other stage
        // end was cleared.
        Assert.Equal(levels.Contains(720), a.mapsAchievementComplete);
    }

    [Fact]
    public void Clearing_every_stage_end_earns_all_twelve_stage_achievements()
    {
        Achievement a = Reporter();
        // Twelve clears, 60 to 720 in steps of 60.
        for (int level = 60; level <= 720; level += 60) a.updateMapsAchievement(level);

        // Repeated reports are dropped and both sides sorted, because only the set matters. The
        // comparison relies on mapsAchievementsRemaining still naming the whole set after the
        // clears.
        Assert.Equal(a.mapsAchievementsRemaining.Order(), _reported.Distinct().Order());
    }

    [Theory]
    // the group completed last
    [InlineData("kills")]
    [InlineData("coins")]
    [InlineData("maps")]
    public void The_gamer_comes_with_the_last_group_done_whichever_it_is(string last)
    {
        Achievement a = Reporter();
        // Takes a group to its last tier by the shortest way: coins and gems in one gain, stages
        // by clearing 720 alone, the others step by step.
        void Complete(string group)
        {
            switch (group)
            {
                case "kills": for (int i = 0; i < 500; i++) a.updateKillsAchievement(); break;
                case "coins": a.updateCoinsAchievement(1_000_000); break;
                case "gems": a.updateGemsAchievement(100_000); break;
                case "spells": for (int i = 0; i < 1000; i++) a.updateSpellsAchievement(); break;
                case "blacksmith": for (int i = 0; i < 100; i++) a.updateBlacksmithAchievement(); break;
                case "sign-ins": for (int i = 0; i < 100; i++) a.updateLoginAchievement(); break;
                case "maps": a.updateMapsAchievement(720); break;
            }
        }
        foreach (string group in new[] { "kills", "coins", "gems", "spells", "blacksmith", "sign-ins", "maps" }.Where(g => g != last)) Complete(group);
        Assert.DoesNotContain("achievement_the_gamer", _reported);

        Complete(last);

        // The overall achievement must be the very last report, after those of the group that
        // completed it.
        Assert.Equal("achievement_the_gamer", _reported[^1]);
    }

    [Fact]
    public void Counts_and_flags_carry_over_to_the_next_run_so_the_tenth_sign_in_of_a_life_counts()
    {
        string path = _folder.Path(LocalGamesRecord.FileName);
        var first = new LocalGamesRecord(path, _ => { });
        Achievement run1 = Reporter(first);
        // Nine sign-ins stop one short of the tier at 10, so the next run's first sign-in can
        // reach it only if the count was kept.
        for (int i = 0; i < 9; i++) run1.updateLoginAchievement();
        for (int i = 0; i < 500; i++) run1.updateKillsAchievement();
        // The second run reads the same path through a record of its own, so the counts have to be
        // on disk by now.
        first.Flush();
        _reported.Clear();

        Achievement run2 = Reporter(new LocalGamesRecord(path, _ => { }));
        run2.updateLoginAchievement();
        run2.updateKillsAchievement();

        Assert.Equal(new[] { "achievement_regular" }, _reported); // the kills' group was done last run
        // The kill is still added, 500 + 1 = 501, although its finished group reports nothing
        // more.
        Assert.Equal((10, 501L, 1), (run2.loggedInCounter, run2.monstersKilled, run2.Kills));
    }
}
