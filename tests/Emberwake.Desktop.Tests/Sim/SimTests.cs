/*
 * Follows the simulator from its command line to its finished table. The options and the idle
 * player's choices are tested alone, on plain values. The battle tests then run whole simulations
 * on the small scene of SimBattle and read the rows, retreats and heals left behind. The last
 * tests go through SimCommand.Run, which joins the parts and reports by exit code, text and files.
 */
using Emberwake.Desktop.Sim;

namespace Emberwake.Desktop.Tests.Sim;

public sealed class SimOptionsTests
{
    [Theory]
    [InlineData(new string[0], 1, 60, 1, 3)]
    [InlineData(new[] { "--levels", "1-60", "--seed", "1" }, 1, 60, 1, 3)]
    [InlineData(new[] { "--levels", "20", "--seed", "-7", "--retreat-after", "5" }, 20, 20, -7, 5)]
    [InlineData(new[] { "--levels", "61-720" }, 61, 720, 1, 3)]
    public void Reads_the_levels_the_seed_and_the_retreat(string[] args, int first, int last, int seed, int retreat)
    {
        SimOptions? o = SimOptions.Parse(args, out string? error);
        Assert.Null(error);
        Assert.Equal((first, last, seed, retreat), (o!.FirstLevel, o.LastLevel, o.Seed, o.RetreatAfter));
    }

    /// <summary>
    /// The bounds are tried just outside the allowed range, at level 0 and level 721, and each
    /// fragment belongs to the one rule that its value breaks.
    /// </summary>
    [Theory]
    [InlineData("--levels", "0-60", "1 to 720")]
    [InlineData("--levels", "1-721", "1 to 720")]
    [InlineData("--levels", "60-1", "first level comes after the last")]
    [InlineData("--levels", "a-b", "FIRST-LAST")]
    [InlineData("--seed", "one", "whole number")]
    [InlineData("--plot", "times.svg", "ending in .png")]
    [InlineData("--retreat-after", "0", "1 or more")]
    [InlineData("--give-up-after", "-5", "above 0")]
    [InlineData("--speed", "9", "unknown option '--speed'")]
    public void Refuses_a_bad_value_saying_what_is_wrong(string option, string value, string said)
    {
        Assert.Null(SimOptions.Parse(new[] { option, value }, out string? error));
        Assert.Contains(said, error);
    }

    [Theory]
    [InlineData(new[] { "--levels" }, "--levels needs a value")]
    [InlineData(new[] { "--levels", "1-5", "1-6" }, "unknown option '1-6'")]
    [InlineData(new[] { "--csv", "/no/such/folder/levels.csv" }, "the folder /no/such/folder does not exist")]
    [InlineData(new[] { "--plot", "/no/such/folder/levels.png" }, "the folder /no/such/folder does not exist")]
    public void A_bad_command_line_exits_with_the_options_code_before_playing(string[] args, string said)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(ExitCodes.BadOptions, SimCommand.Run(args, output, errors, SimBattle.Build));
        Assert.Contains(said, errors.ToString());
        Assert.Equal("", output.ToString());
    }
}

public sealed class IdlePlayerTests
{
    /// <summary>
    /// The result is an index into the costs, or -1 when nothing can be bought. Equal costs go to
    /// the lower index, so three times 110 gives 0. With 439 coins the cheapest hero, at 440, is
    /// one coin out of reach, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 110, 110, 110 }, 2000, 0)]
    [InlineData(new long[] { 220, 110, 220 }, 2000, 1)]
    [InlineData(new long[] { 550, 1320, 440 }, 500, 2)]
    [InlineData(new long[] { 550, 1320, 440 }, 439, -1)]
    [InlineData(new long[] { 1320, 550, 1320 }, 1000, 1)]
    public void Levels_the_cheapest_hero_when_the_coins_cover_it(long[] costs, long coins, int chosen) =>
        Assert.Equal(chosen, IdlePlayer.ChooseLevelUp(costs, coins));

    /// <summary>
    /// The same level is passed in after each defeat, so the results show the count alone. With a
    /// limit of 3 the third defeat answers 9 and starts the count again, so the next 9 comes at the
    /// sixth. Level 1 has nothing below it and stays 1.
    /// </summary>
    [Theory]
    [InlineData(3, 10, new[] { 10, 10, 9, 10, 10, 9 })]
    [InlineData(1, 5, new[] { 4, 4 })]
    [InlineData(2, 1, new[] { 1, 1, 1 })]
    public void Steps_back_a_level_after_repeated_defeats(int retreatAfter, int level, int[] nextAfterEachDefeat)
    {
        var player = new IdlePlayer(retreatAfter);
        foreach (int next in nextAfterEachDefeat) Assert.Equal(next, player.AfterDefeat(level));
    }

    [Fact]
    public void A_cleared_level_starts_the_count_of_defeats_again()
    {
        // Two defeats are one short of the limit. Had the cleared level not reset the count, the
        // very next defeat would already answer 7 instead of 8.
        var player = new IdlePlayer(3);
        player.AfterDefeat(8);
        player.AfterDefeat(8);
        player.LevelCleared();
        Assert.Equal(8, player.AfterDefeat(8));
        Assert.Equal(8, player.AfterDefeat(8));
        Assert.Equal(7, player.AfterDefeat(8));
    }
}

public sealed class BattleSimulatorTests
{
    /// <summary>
    /// Runs a simulation to its end and disposes it, even when Run throws. Callers get the disposed
    /// simulator back, so its results must stay readable after Dispose.
    /// </summary>
    private static BattleSimulator Play(SimOptions options, Action<Engine.Scene>? build = null)
    {
        var sim = new BattleSimulator(options, build ?? SimBattle.Build);
        try { sim.Run(); }
        finally { sim.Dispose(); }
        return sim;
    }

    [Fact]
    public void The_same_seed_gives_the_same_table_and_another_seed_another()
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = 6, Seed = 5 };
        IReadOnlyList<LevelRow> first = Play(options).Rows;
        IReadOnlyList<LevelRow> again = Play(options).Rows;
        IReadOnlyList<LevelRow> other = Play(options with { Seed = 6 }).Rows;

        Assert.Equal(Enumerable.Range(1, 6), first.Select(r => r.Level));
        // The two runs build their rows separately, so this holds only while rows compare by
        // value.
        Assert.Equal(first, again);
        // Compares the times only, since the level numbers would be the same under either seed.
        Assert.NotEqual(first.Select(r => r.Seconds), other.Select(r => r.Seconds));
    }

    [Fact]
    public void The_idle_player_spends_on_the_cheapest_hero_so_the_party_grows_together()
    {
        BattleSimulator sim = Play(new SimOptions { FirstLevel = 1, LastLevel = 10, Seed = 2 });
        LevelRow last = sim.Rows[^1];
        int[] levels = { last.Lucius, last.Wayde, last.Selene };
        // Every hero's next level costs the same at the same level, so cheapest-first keeps them within one.
        Assert.True(levels.Max() - levels.Min() <= 1, $"hero levels {string.Join('/', levels)}");
        // Keeps the check above from passing on a party that never levelled, where the spread is 0
        // as well.
        Assert.True(levels.Min() > 1);
        // Ties go to Lucius, then Wayde: never is Selene ahead of Lucius.
        Assert.True(last.Lucius >= last.Selene && last.Wayde >= last.Selene);
        // The lowest hero has the cheapest next level, so fewer coins than its cost means that
        // nothing affordable was left unbought.
        Assert.True(last.Coins < Core.LevelUP.costToNextLevel(levels.Min()));
    }

    [Fact]
    public void After_repeated_defeats_the_party_rests_and_steps_back_a_level()
    {
        // Levels 1 to 3 can be won and level 4 cannot, so the run can end only by giving up; the
        // limit of 900 seconds keeps that short.
        BattleSimulator sim = Play(new SimOptions { FirstLevel = 1, LastLevel = 4, Seed = 3, RetreatAfter = 2, GiveUpAfterSeconds = 900 },
            SimBattle.WithDeadlyMonstersFrom(4));

        // Stepping back to level 3 must not add a second row for it.
        Assert.Equal(new[] { 1, 2, 3 }, sim.Rows.Select(r => r.Level));
        Assert.Equal(4, sim.GaveUpAt);
        Retreat first = sim.Retreats[0];
        Assert.Equal((4, 3), (first.From, first.To));
        // Two falls at level 4, each followed by a rest of the camp's 90 seconds, come before it;
        // this battle's camp is empty, so the simulator healed the party each time.
        Assert.True(first.AtSeconds - sim.Rows[^1].TotalSeconds >= 2 * BattleSimulator.CampHealSeconds);
        Assert.True(sim.StandInHeals >= 2);
        Assert.All(sim.Retreats, r => Assert.Equal((4, 3), (r.From, r.To)));
    }

    [Fact]
    public void A_scene_with_no_battle_is_refused_with_a_clear_message()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // No arguments are valid options, as the defaults apply, so the refusal here comes from
        // the scene and not from the command line.
        int code = SimCommand.Run(Array.Empty<string>(), output, errors, scene => scene.CreateObject("Empty"));
        Assert.Equal(SimCommand.NoBattle, code);
        Assert.Contains("has no GameInfos", errors.ToString());
    }

    [Fact]
    public void Prints_a_line_per_level_and_writes_the_table_as_csv_and_a_plot()
    {
        // The folder has to exist before the run, because the options refuse a --csv or --plot
        // path whose folder is missing.
        string folder = Directory.CreateTempSubdirectory("emberwake-sim-").FullName;
        try
        {
            string csv = Path.Combine(folder, "levels.csv"), png = Path.Combine(folder, "levels.png");
            var output = new StringWriter();
            int code = SimCommand.Run(new[] { "--levels", "2-4", "--seed", "1", "--csv", csv, "--plot", png }, output, new StringWriter(), SimBattle.Build);

            Assert.Equal(ExitCodes.Ok, code);
            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The first line is the heading; each line after it is trimmed of its padding so that
            // the level is its first word.
            Assert.Equal(new[] { "2", "3", "4" }, lines.Skip(1).Take(3).Select(l => l.Trim().Split(' ')[0]));
            Assert.Contains("simulated seconds per wall second", lines[^1]);

            string[] rows = File.ReadAllLines(csv);
            Assert.Equal("level,seconds_to_clear,total_seconds,lucius_level,wayde_level,selene_level,coins,defeats", rows[0]);
            // The heading and one row for each of the levels 2, 3 and 4.
            Assert.Equal(4, rows.Length);
            string[] cells = rows[1].Split(',');
            Assert.Equal(SimReport.CsvColumns.Length, cells.Length);
            Assert.Equal("2", cells[0]);
            // The invariant culture reads the decimal point the same way on a machine whose own
            // culture uses a comma.
            Assert.True(double.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture) > 0);

            byte[] picture = File.ReadAllBytes(png);
            // The opening bytes of the PNG signature show that a picture was written, without
            // pinning how the plot looks.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, picture[..4]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
