/*
 * Checks how an item is rolled from a catalogue model. ScriptedRandom feeds fixed values and
 * records the range of each draw, so the scripted tests pin the order rarity, passives, defence;
 * SeededRandom covers many rolls at once. The guid comes from a separate function, which keeps it
 * out of the random sequence. The last test leaves out the random source and the guid function and
 * relies on the saved level of an InventoryWorld.
 */
using System.Text.RegularExpressions;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Platform;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

public sealed class EquipmentRollTests : IDisposable
{
    // Wayde's armor model 3 at level 60 rolls its defence up to M = 168 (minimum 35.84).
    private static readonly EquipmentConfig WarriorArmor = new(3, ItemType.armor, EquipClass.warrior, "", "");
    private static readonly Guid FixedGuid = new("0f8fad5b-d9cb-469f-a165-70867728950e");

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one has its own folder,
    /// removed by Dispose.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_item_draws_its_rarity_then_its_passives_redrawing_repeats_then_its_defence()
    {
        // Rarity 97 is legendary: two passives. The second BONUS_GOLD is drawn again, unpaid.
        var random = new ScriptedRandom(97, 3, 0.07f, 3, 8, 0.11f, 150);

        Item item = WarriorArmor.newCreateEquipFromConfigs(Rarity.common, 60, random, () => FixedGuid);

        // Upper bounds of integer draws are exclusive: 0..9 covers the nine passives. Index 3
        // comes up twice, and the repeat is followed directly by another index draw with no
        // strength draw between them.
        Assert.Equal(new[] { "int 0..100", "int 0..9", "float 0.01..0.1", "int 0..9", "int 0..9", "float 0.01..0.12", "int 117..168" }, random.Draws);
        // Nothing left over means the roll made exactly the scripted number of draws.
        Assert.Equal(0, random.Remaining);
        Assert.Equal(
            (Rarity.legendary, 150, 3, 60, 0, true, ItemType.armor, EquipClass.warrior, "0f8fad5b-d9cb-469f-a165-70867728950e"),
            (item.rarity, item.originalDef, item.itemLvl, item.dropedLevel, item.upgradeLevel, item.newItem, item.type, item.usedBy, item.guid));
        Assert.Equal(new[] { (PassiveSpell.BONUS_GOLD, 0.07f), (PassiveSpell.DEFENSE_BONUS, 0.11f) },
            item.passiveSpells.Select(p => (p.spell, p.strengthPercent)));
    }

    [Theory]
    // rarity drawn, minimum rarity, rarity made, its defence draw
    [InlineData(0, Rarity.common, Rarity.common, "int 35..168")]
    [InlineData(49, Rarity.common, Rarity.common, "int 35..168")]
    [InlineData(50, Rarity.common, Rarity.rare, "int 35..168")]
    [InlineData(84, Rarity.common, Rarity.rare, "int 35..168")]
    [InlineData(85, Rarity.common, Rarity.epic, "int 35..168")]
    [InlineData(94, Rarity.common, Rarity.epic, "int 35..168")]
    [InlineData(95, Rarity.common, Rarity.legendary, "int 117..168")]
    [InlineData(60, Rarity.epic, Rarity.epic, "int 35..168")]
    [InlineData(97, Rarity.epic, Rarity.legendary, "int 117..168")]
    [InlineData(99, Rarity.unique, Rarity.unique, "int 134..201")]
    public void The_rarity_is_the_higher_of_the_roll_and_the_minimum_and_sets_passives_and_defence(int roll, Rarity minRarity, Rarity made, string defenceDraw)
    {
        int passives = made switch { Rarity.epic => 1, Rarity.legendary => 2, Rarity.unique => 3, _ => 0 };
        var script = new List<double> { roll };
        // Each passive takes two values, its index and its strength. Indices 0, 1, 2 differ, so
        // nothing is redrawn, and 0.02 fits even the narrow 0.01..0.03 of RESTORE_ON_KILL.
        for (int i = 0; i < passives; i++) script.AddRange(new[] { i, 0.02 });
        // From "int 35..168" this takes "35..168" and then "35". The minimum 35.84 is cut to 35
        // before the draw.
        script.Add(int.Parse(defenceDraw.Split(' ')[1].Split("..")[0])); // the lowest defence of the range
        var random = new ScriptedRandom(script.ToArray());

        Item item = WarriorArmor.newCreateEquipFromConfigs(minRarity, 60, random, () => FixedGuid);

        Assert.Equal(made, item.rarity);
        Assert.Equal(passives, item.passiveSpells.Length);
        Assert.Equal(defenceDraw, random.Draws[^1]);
    }

    [Fact]
    public void Seeded_rolls_keep_to_their_bounds_and_repeat_draw_for_draw()
    {
        // Two generators with the same seed must give the same items in the same order.
        Item[] first = Roll(new SeededRandom(7), 400);
        Item[] again = Roll(new SeededRandom(7), 400);

        Assert.Equal(first.Select(Describe), again.Select(Describe));
        Assert.Equal(400, first.Select(i => i.guid).Distinct().Count());
        Assert.All(first, item =>
        {
            Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), item.guid);
            Assert.Equal(item.rarity switch { Rarity.epic => 1, Rarity.legendary => 2, Rarity.unique => 3, _ => 0 }, item.passiveSpells.Length);
            Assert.Equal(item.passiveSpells.Length, item.passiveSpells.Select(p => p.spell).Distinct().Count());
            Assert.All(item.passiveSpells, p => Assert.InRange(p.strengthPercent, p.spell.minPercent(), p.spell.maxPercent()));
            // The draw excludes 168, so 167 is the highest defence. Legendary items start at 117,
            // the other rarities seen here at 35.
            Assert.InRange(item.originalDef, item.rarity == Rarity.legendary ? 117 : 35, 167);
        });
        // Every rarity a plain roll can give turns up in 400 rolls; unique never does.
        Assert.Equal(new[] { Rarity.common, Rarity.rare, Rarity.epic, Rarity.legendary }, first.Select(i => i.rarity).Distinct().Order());
    }

    [Fact]
    public void A_level_of_zero_rolls_for_the_level_being_fought()
    {
        var world = new InventoryWorld(_folder.Root);
        world.Saved.level = 60;

        // No level is passed in, so 60 can only come from the saved progress that the world above
        // has set up.
        Item item = WarriorArmor.newCreateEquipFromConfigs(Rarity.common, 0);

        Assert.Equal(60, item.dropedLevel);
    }

    /// <summary>
    /// ToArray rolls the items once; left lazy, each later enumeration would draw new ones from the
    /// generator.
    /// </summary>
    private static Item[] Roll(IRandom random, int count) =>
        Enumerable.Range(0, count).Select(_ => WarriorArmor.newCreateEquipFromConfigs(Rarity.common, 60, random, Guid.NewGuid)).ToArray();

    /// <summary>
    /// Leaves out the guid, which Guid.NewGuid makes different in both runs even when the draws
    /// agree.
    /// </summary>
    private static string Describe(Item item) =>
        $"{item.rarity} {item.originalDef} " + string.Join(",", item.passiveSpells.Select(p => FormattableString.Invariant($"{p.spell}:{p.strengthPercent}")));
}
