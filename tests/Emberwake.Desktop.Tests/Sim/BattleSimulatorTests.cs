/*
 * Plays whole battles through the simulator and checks what comes out: the table of cleared
 * levels, how the idle player spends coins, retreats and dresses the heroes, and what the command
 * prints and writes. Several tests go through Play, which runs a simulator to its end, disposes it
 * and hands it back for its recorded results. The equipment test holds its simulator open instead,
 * because it reads the live inventory through the static GameInfos.I. The command tests call
 * SimCommand.Run with string writers and check the exit code before the text.
 */
using Emberwake.Desktop.Sim;
using Emberwake.Equipment;

namespace Emberwake.Desktop.Tests.Sim;

public sealed class BattleSimulatorTests
{
    /// <summary>
    /// The simulator comes back already disposed, so callers read only what it recorded during the
    /// run, such as Rows or Retreats; the finally disposes it even when Run throws. With no build
    /// given the battle is SimBattle.Build, not the game's own scene.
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
        // These rows come from two separate runs and are compared one by one, so LevelRow has to
        // compare by value for this to hold.
        Assert.Equal(first, again);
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
        // Without this a party still at 1, 1, 1 would pass the spread check with nothing bought.
        Assert.True(levels.Min() > 1);
        // Ties go to Lucius, then Wayde: never is Selene ahead of Lucius.
        Assert.True(last.Lucius >= last.Selene && last.Wayde >= last.Selene);
        // The lowest hero has the cheapest next level, so coins that still covered it would mean
        // the player stopped spending too early. With levels 5, 5, 4 the coins left must be below
        // the cost at level 4.
        Assert.True(last.Coins < Core.LevelUP.costToNextLevel(levels.Min()));
    }

    [Fact]
    public void After_repeated_defeats_the_party_rests_and_steps_back_a_level()
    {
        // Levels 1 to 3 play normally and level 4 cannot be won, so the 900 second limit is what
        // ends the run, with GaveUpAt at 4.
        BattleSimulator sim = Play(new SimOptions { FirstLevel = 1, LastLevel = 4, Seed = 3, RetreatAfter = 2, GiveUpAfterSeconds = 900 },
            SimBattle.WithDeadlyMonstersFrom(4));

        Assert.Equal(new[] { 1, 2, 3 }, sim.Rows.Select(r => r.Level));
        Assert.Equal(4, sim.GaveUpAt);
        Retreat first = sim.Retreats[0];
        Assert.Equal((4, 3), (first.From, first.To));
        // Two falls at level 4, each followed by a rest of the camp's 90 seconds, come before it;
        // this battle's camp is empty, so the simulator healed the party each time.
        Assert.True(first.AtSeconds - sim.Rows[^1].TotalSeconds >= 2 * BattleSimulator.CampHealSeconds);
        Assert.True(sim.StandInHeals >= 2);
        // Falling again at 4 leads back to 3 and not further down, however often it happens.
        Assert.All(sim.Retreats, r => Assert.Equal((4, 3), (r.From, r.To)));
    }

    [Fact]
    public void Plays_the_games_own_battle_scene_when_given_none()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(ExitCodes.Ok, SimCommand.Run(new[] { "--levels", "1-2" }, output, errors));
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[] { "1", "2" }, lines.Skip(1).Take(2).Select(l => l.Trim().Split(' ')[0]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_games_battle_each_hero_wears_his_best_drop_per_slot_and_the_switch_keeps_him_bare(bool wearDrops)
    {
        using var sim = new BattleSimulator(new SimOptions { FirstLevel = 1, LastLevel = 3, Seed = 7, WearDrops = wearDrops });
        // Thirty drops in the first seconds, through the call a dying mimic makes, so every hero
        // gets several items of each kind, better and worse ones in turn.
        long frame = 0;
        sim.FrameStepped += () =>
        {
            // Frames 5, 10 and so on up to 150 each drop one item, 30 in all.
            if (++frame % 5 == 0 && frame <= 150)
                EquipmentDropManager.I!.createItem(null, false, Rarity.common, 100, -1);
        };
        sim.Run();

        Inventory inventory = Core.GameInfos.I!.inventory!;
        // The 30 forced drops, with room for up to 10 that the battle drops by itself.
        Assert.InRange(inventory.equipments.Count, 30, 40);
        int slotsWithItems = 0;
        foreach (EquipClass usedBy in new[] { EquipClass.archer, EquipClass.warrior, EquipClass.witch })
            foreach (ItemType slot in new[] { ItemType.helmet, ItemType.armor, ItemType.boots })
            {
                List<Equipment.Equipment> owned = inventory.getAllFor(usedBy, slot);
                // Max throws on an empty list, and a slot with no items has nothing to wear.
                if (owned.Count == 0) continue;
                slotsWithItems++;
                Equipment.Equipment? worn = inventory.getEquiped(usedBy, slot);
                // Defence is compared, not the item, since two owned items may tie for the best.
                if (wearDrops) Assert.Equal(owned.Max(i => i.def), worn?.def);
                else Assert.Null(worn);
            }
        // Each put-on replaced something weaker or filled an empty slot, one drop at a time.
        Assert.InRange(sim.ItemsWorn, wearDrops ? slotsWithItems : 0, wearDrops ? inventory.equipments.Count : 0);
    }

    [Fact]
    public void A_scene_with_no_battle_is_refused_with_a_clear_message()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = SimCommand.Run(Array.Empty<string>(), output, errors, scene => scene.CreateObject("Empty"));
        Assert.Equal(SimCommand.NoBattle, code);
        Assert.Contains("has no GameInfos", errors.ToString());
    }

    [Fact]
    public void Prints_a_line_per_level_and_writes_the_table_as_csv_and_a_plot()
    {
        string folder = Directory.CreateTempSubdirectory("emberwake-sim-").FullName;
        try
        {
            string csv = Path.Combine(folder, "levels.csv"), png = Path.Combine(folder, "levels.png");
            var output = new StringWriter();
            int code = SimCommand.Run(new[] { "--levels", "2-4", "--seed", "1", "--csv", csv, "--plot", png }, output, new StringWriter(), SimBattle.Build);

            Assert.Equal(ExitCodes.Ok, code);
            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(new[] { "2", "3", "4" }, lines.Skip(1).Take(3).Select(l => l.Trim().Split(' ')[0]));
            Assert.Contains("simulated seconds per wall second", lines[^1]);

            string[] rows = File.ReadAllLines(csv);
            Assert.Equal("level,seconds_to_clear,total_seconds,lucius_level,wayde_level,selene_level,coins,defeats", rows[0]);
            Assert.Equal(4, rows.Length);
            string[] cells = rows[1].Split(',');
            Assert.Equal(SimReport.CsvColumns.Length, cells.Length);
            Assert.Equal("2", cells[0]);
            // Cells are split on commas, so decimals must use a point whatever the machine's
            // culture.
            Assert.True(double.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture) > 0);

            byte[] picture = File.ReadAllBytes(png);
            // Only the first four bytes of the PNG signature are checked, not what is drawn.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, picture[..4]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
