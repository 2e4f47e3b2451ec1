/*
 * Checks the campaign table: 720 levels in twelve stages of sixty, the monsters in each level's
 * three slots, and the bosses with their effects. The cases share one static table and only read
 * it; the test that builds twice makes a list of its own. Some cases pin single levels with
 * literal rows, others loop over the campaign to hold a rule between levels. The list and its
 * stages are asked by campaign level, while a stage's dictionaries are keyed by place within the
 * stage, which is level - initialLevel + 1.
 */
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Core;

public class WorldMonsterListTests
{
    // Built once: the table never changes after it is built.
    private static readonly WorldMonsterList Table = Built();

    /// <summary>
    /// Filling the list is a separate call after construction. No backdrop lookup is passed here,
    /// so the stages of the shared table have a null scenario.
    /// </summary>
    private static WorldMonsterList Built()
    {
        var list = new WorldMonsterList();
        list.createMonstersList();
        return list;
    }

    /// <summary>
    /// Gives a level as text, slot by slot with "-" for an empty slot, such as "Bear Wolf -" for
    /// level 13. A level without an entry reads "none", so a failed comparison shows a readable row
    /// instead of a null error.
    /// </summary>
    private static string Row(int level) => Table.getMonster(level)?.ToString() ?? "none";

    [Theory]
    [InlineData(1, "Forest", 1, 60)]
    [InlineData(2, "Cave", 61, 120)]
    [InlineData(3, "Mountain", 121, 180)]
    [InlineData(4, "Bridge", 181, 240)]
    [InlineData(5, "Swamp", 241, 300)]
    [InlineData(6, "Castle", 301, 360)]
    [InlineData(7, "Cemetery", 361, 420)]
    [InlineData(8, "CastleInside", 421, 480)]
    [InlineData(9, "Library", 481, 540)]
    [InlineData(10, "Dungeon", 541, 600)]
    [InlineData(11, "Sewer", 601, 660)]
    [InlineData(12, "Mill", 661, 720)]
    public void Each_stage_holds_sixty_levels_with_bosses_at_20_40_and_60(int number, string background, int first, int last)
    {
        // Stage numbers start at 1 and the list at 0. The bounds follow from the number: stage 5
        // starts at 4 x 60 + 1 = 241 and ends at 5 x 60 = 300.
        WorldMonsters stage = Table.worldMonsters[number - 1];

        Assert.Equal(12, Table.worldMonsters.Count);
        Assert.Equal((number, background, first, last), (stage.worldNumber, stage.background, stage.initialLevel, stage.maxLevel));
        // The keys are places within the stage, 1 to 60 in every stage, not campaign levels. They
        // are sorted first because a dictionary promises no order.
        Assert.Equal(Enumerable.Range(1, 60), stage.Monsters.Keys.Order());
        Assert.Equal([20, 40, 60], stage.bossLevels);
        // Asking for both ends catches a stage whose range is off by one, since the neighbouring
        // stage would answer instead.
        Assert.Same(stage, Table.stageOf(first));
        Assert.Same(stage, Table.stageOf(last));
    }

    /// <summary>
    /// The first twelve rows are the opening level of each stage, where a single monster stands in
    /// slot 1.
    /// </summary>
    [Theory]
    [InlineData(1, "- Wolf -")]
    [InlineData(61, "- Bat -")]
    [InlineData(121, "- Wolf_B -")]
    [InlineData(181, "- Bat_B -")]
    [InlineData(241, "- Bat_C -")]
    [InlineData(301, "- Bat_D -")]
    [InlineData(361, "- Bat -")]
    [InlineData(421, "- Bat_E -")]
    [InlineData(481, "- Bat -")]
    [InlineData(541, "- Bat_D -")]
    [InlineData(601, "- Wolf_E -")]
    [InlineData(661, "- Wolf_C -")]
    // A sample of runs, single levels and second legends, slot by slot.
    [InlineData(7, "Wolf Bear Wolf")]
    [InlineData(13, "Bear Wolf -")]
    [InlineData(55, "GoblinArcher GoblinShaman GoblinArcher")]
    [InlineData(64, "Bat GoblinArcher -")]
    [InlineData(117, "GoblinArcher Troll_B GoblinArcher")]
    [InlineData(130, "Bear_B Bear_B Wolf_B")]
    [InlineData(169, "GoblinWarrior GoblinArcher GoblinArcher")]
    [InlineData(238, "RedTroll GoblinArcher_B GoblinShaman_B")]
    [InlineData(248, "SkeletonWarrior GoblinWarrior Bat_C")]
    [InlineData(279, "SkeletonShaman SkeletonArcher SkeletonShaman")]
    [InlineData(303, "Bat_D SkeletonShaman -")]
    [InlineData(448, "RedGoblinWarrior RedGoblinWarrior Bat")]
    [InlineData(449, "RedGoblinWarrior Bat_E RedGoblinArcher")]
    [InlineData(510, "RedSkeletonWarrior Bat RedSkeletonArcher")]
    [InlineData(524, "SkeletonWarrior Bat -")]
    [InlineData(570, "MiniSpider_D MiniSpider_D MiniSpider_D")]
    [InlineData(599, "GoblinShaman_D RedTroll GoblinShaman_D")]
    [InlineData(608, "Wolf_E Bear_E Bat_E")]
    [InlineData(616, "Bear_E Wolf_E Wolf_E")]
    [InlineData(658, "GoblinShaman_E GoblinArcher_E GoblinShaman_E")]
    // The cemetery retells the castle with plain bats; the mill retells the sewer in _C colours.
    [InlineData(366, "SkeletonWarrior Bat Bat")]
    [InlineData(418, "SkeletonShaman SkeletonArcher SkeletonShaman")]
    [InlineData(668, "Wolf_C Bear_C Bat_C")]
    [InlineData(719, "GoblinShaman_C GoblinShaman_C GoblinShaman_C")]
    public void Levels_hold_their_monsters_slot_by_slot(int level, string slots)
    {
        Assert.Equal(slots, Row(level));
        // No row here is a multiple of 20, so each must be an ordinary level, and an ordinary
        // level has no effect.
        Assert.False(Table.isBoss(level));
        Assert.Equal(BossEspecialEffect.NONE, Table.getBossSpecialEffect(level));
    }

    /// <summary>
    /// The columns are level, boss, slot and effect. Bosses stand in slot 1 except at 480, 540, 600
    /// and 660, the last levels of stages 8 to 11, where they stand in slot 0.
    /// </summary>
    [Theory]
    [InlineData(20, "GreyBear", 1, BossEspecialEffect.NONE)]
    [InlineData(40, "RedSpider", 1, BossEspecialEffect.NONE)]
    [InlineData(60, "Troll", 1, BossEspecialEffect.NONE)]
    [InlineData(80, "RedGoblinWarrior", 1, BossEspecialEffect.NONE)]
    [InlineData(100, "Troll_B", 1, BossEspecialEffect.NONE)]
    [InlineData(120, "RedTroll", 1, BossEspecialEffect.NONE)]
    [InlineData(140, "GreyBear", 1, BossEspecialEffect.NONE)]
    [InlineData(160, "RedSpider", 1, BossEspecialEffect.NONE)]
    [InlineData(180, "Troll_D", 1, BossEspecialEffect.NONE)]
    [InlineData(200, "Troll", 1, BossEspecialEffect.NONE)]
    [InlineData(220, "Troll", 1, BossEspecialEffect.NONE)]
    [InlineData(240, "Minotaur", 1, BossEspecialEffect.NONE)]
    [InlineData(260, "RedGoblinWarrior", 1, BossEspecialEffect.NONE)]
    [InlineData(280, "RedGoblinArcher", 1, BossEspecialEffect.NONE)]
    [InlineData(300, "RedGoblinShaman", 1, BossEspecialEffect.NONE)]
    [InlineData(320, "RedGoblinWarrior", 1, BossEspecialEffect.NONE)]
    [InlineData(340, "RedGoblinArcher", 1, BossEspecialEffect.NONE)]
    [InlineData(360, "RedGoblinShaman", 1, BossEspecialEffect.NONE)]
    [InlineData(380, "RedGoblinWarrior", 1, BossEspecialEffect.NONE)]
    [InlineData(400, "RedGoblinArcher", 1, BossEspecialEffect.NONE)]
    [InlineData(420, "RedGoblinShaman", 1, BossEspecialEffect.NONE)]
    [InlineData(440, "RedGoblinWarrior", 1, BossEspecialEffect.BLEED)]
    [InlineData(460, "RedGoblinArcher", 1, BossEspecialEffect.BLEED)]
    [InlineData(480, "RedGoblinShaman", 0, BossEspecialEffect.BLEED)]
    [InlineData(500, "RedSkeletonShaman", 1, BossEspecialEffect.NONE)]
    [InlineData(520, "Minotaur", 1, BossEspecialEffect.AREA)]
    [InlineData(540, "RedSpider", 0, BossEspecialEffect.SLOW)]
    [InlineData(560, "Troll_D", 1, BossEspecialEffect.AREA)]
    [InlineData(580, "RedSpider", 1, BossEspecialEffect.SLOW)]
    [InlineData(600, "RedSpider", 0, BossEspecialEffect.SLOW)]
    [InlineData(620, "GreyBear", 1, BossEspecialEffect.BLEED)]
    [InlineData(640, "RedSpider", 1, BossEspecialEffect.SLOW)]
    [InlineData(660, "RedSpider", 0, BossEspecialEffect.SLOW)]
    [InlineData(680, "GreyBear", 1, BossEspecialEffect.BLEED)]
    [InlineData(700, "RedSpider", 1, BossEspecialEffect.SLOW)]
    [InlineData(720, "Minotaur", 1, BossEspecialEffect.NONE)]
    public void Every_boss_stands_alone_with_its_effect(int level, string boss, int slot, BossEspecialEffect effect)
    {
        MonsterEntry entry = Table.getMonster(level)!;

        Assert.Equal(boss, entry[slot]);
        // With the boss found in its slot, a count of one proves that the other two slots are
        // empty.
        Assert.Equal(1, entry.monsterCount);
        Assert.True(Table.isBoss(level));
        Assert.Equal(effect, Table.getBossSpecialEffect(level));
        WorldMonsters stage = Table.stageOf(level)!;
        // Effects are stored under the place within the stage: level 440 in the stage that starts
        // at 421 has key 440 - 421 + 1 = 20. A boss without an effect has no key at all, rather
        // than a stored NONE.
        Assert.Equal(effect != BossEspecialEffect.NONE, stage.bossEspecialEffect.ContainsKey(level - stage.initialLevel + 1));
    }

    [Fact]
    public void Boss_levels_are_exactly_the_levels_divisible_by_20()
    {
        for (int level = 1; level <= 720; level++)
        {
            // Compares both ways, so a missing boss and a boss on an ordinary level both fail, and
            // the message names the level because the loop hides it.
            Assert.True(Table.isBoss(level) == (level % 20 == 0), $"level {level}");
        }
    }

    [Fact]
    public void The_cemetery_is_the_castle_with_plain_bats()
    {
        for (int lvl = 1; lvl <= 60; lvl++)
        {
            // Levels 301 to 360 are the castle and 361 to 420 the cemetery. Only the bat's name
            // differs: level 366, "SkeletonWarrior Bat Bat", must be level 306 with Bat_D turned
            // into Bat. Bosses are compared too, as their names hold no Bat_D and pass through
            // unchanged.
            Assert.Equal(Row(300 + lvl).Replace("Bat_D", "Bat"), Row(360 + lvl));
            Assert.Equal(Table.getBossSpecialEffect(300 + lvl), Table.getBossSpecialEffect(360 + lvl));
        }
    }

    [Fact]
    public void The_mill_is_the_sewer_in_C_colours_until_the_minotaur()
    {
        // Stops at 59 because the last levels differ: 660 has RedSpider in slot 0 with SLOW, 720
        // has Minotaur in slot 1 with no effect. Before that, only the suffix changes, as from
        // "Wolf_E Bear_E Bat_E" at 608 to "Wolf_C Bear_C Bat_C" at 668; names without a suffix,
        // such as GreyBear, must be equal as they are.
        for (int lvl = 1; lvl <= 59; lvl++)
        {
            Assert.Equal(Row(600 + lvl).Replace("_E", "_C"), Row(660 + lvl));
            Assert.Equal(Table.getBossSpecialEffect(600 + lvl), Table.getBossSpecialEffect(660 + lvl));
        }

        Assert.Equal("- Minotaur -", Row(720));
        Assert.Equal(BossEspecialEffect.NONE, Table.getBossSpecialEffect(720));
    }

    // Every block of 20 levels, by its position: in how many of the 36 blocks it holds one, two
    // and three monsters.
    [Theory]
    [InlineData(1, 36, 0, 0)]
    [InlineData(2, 36, 0, 0)]
    [InlineData(3, 0, 36, 0)]
    [InlineData(4, 0, 35, 1)]
    [InlineData(5, 0, 35, 1)]
    [InlineData(6, 0, 0, 36)]
    [InlineData(9, 0, 0, 36)]
    [InlineData(10, 0, 1, 35)]
    [InlineData(11, 0, 2, 34)]
    [InlineData(12, 0, 3, 33)]
    [InlineData(13, 0, 35, 1)]
    [InlineData(14, 0, 34, 2)]
    [InlineData(15, 0, 0, 36)]
    [InlineData(19, 0, 0, 36)]
    [InlineData(20, 36, 0, 0)]
    public void Every_block_of_twenty_follows_one_shape(int position, int one, int two, int three)
    {
        // Indexed by the number of monsters, 0 to 3. Index 0 is counted so that the final check
        // can demand that no level is empty.
        var counts = new int[4];
        // Visits the same position in each of the 720 / 20 = 36 blocks: position 4 takes levels 4,
        // 24, 44 and so on up to 704. The three expected counts of a row therefore add up to 36.
        for (int level = position; level <= 720; level += 20)
        {
            MonsterEntry entry = Table.getMonster(level)!;
            counts[entry.monsterCount]++;
            if (entry.monsterCount == 2)
            {
                // A pair leaves slot 2 empty, and below, a lone monster stands in the middle.
                // Position 20 is left out of that second rule because some bosses stand in slot 0.
                Assert.True(entry[0] != null && entry[1] != null, $"level {level} uses slots 0 and 1");
            }
            else if (entry.monsterCount == 1 && position != 20)
            {
                Assert.True(entry[1] != null, $"level {level} uses slot 1");
            }
        }

        Assert.Equal((0, one, two, three), (counts[0], counts[1], counts[2], counts[3]));
    }

    [Theory]
    [InlineData(1, "Wolf, Bear, GreyBear, MiniSpider, Spider, RedSpider, GoblinWarrior, GoblinArcher, GoblinShaman, Troll")]
    [InlineData(2, "Bat, GoblinWarrior, GoblinArcher, GoblinShaman, RedGoblinWarrior, Troll_B, RedTroll")]
    [InlineData(3, "Wolf_B, Bear_B, GreyBear, MiniSpider_B, Spider_B, RedSpider, GoblinWarrior, GoblinArcher, GoblinShaman, Troll_D")]
    [InlineData(4, "Bat_B, GoblinWarrior_B, GoblinArcher_B, GoblinShaman_B, Troll, RedTroll, Minotaur")]
    [InlineData(5, "Bat_C, GoblinWarrior, SkeletonWarrior, SkeletonArcher, SkeletonShaman, RedGoblinWarrior, RedGoblinArcher, RedGoblinShaman")]
    [InlineData(6, "Bat_D, SkeletonWarrior, SkeletonArcher, SkeletonShaman, RedGoblinWarrior, RedGoblinArcher, RedGoblinShaman")]
    [InlineData(7, "Bat, SkeletonWarrior, SkeletonArcher, SkeletonShaman, RedGoblinWarrior, RedGoblinArcher, RedGoblinShaman")]
    [InlineData(8, "Bat, Bat_E, RedGoblinWarrior, RedGoblinArcher, RedGoblinShaman")]
    [InlineData(9, "Bat, SkeletonWarrior, SkeletonArcher, SkeletonShaman, RedSkeletonWarrior, RedSkeletonArcher, RedSkeletonShaman, Minotaur, RedSpider")]
    [InlineData(10, "Bat_D, GoblinWarrior_D, GoblinArcher_D, GoblinShaman_D, MiniSpider_D, Spider_D, RedTroll, Troll_D, RedSpider")]
    [InlineData(11, "Wolf_E, Bear_E, Bat_E, MiniSpider_E, Spider_E, GoblinWarrior_E, GoblinArcher_E, GoblinShaman_E, GreyBear, RedSpider")]
    [InlineData(12, "Wolf_C, Bear_C, Bat_C, MiniSpider_C, Spider_C, GoblinWarrior_C, GoblinArcher_C, GoblinShaman_C, GreyBear, RedSpider, Minotaur")]
    public void Each_stage_uses_its_own_templates(int number, string templates)
    {
        // Flattens the stage's entries into one run of slots; OfType drops the nulls of empty
        // slots, so only template names are left.
        IEnumerable<string> used = Table.worldMonsters[number - 1].Monsters.Values
            .SelectMany(entry => entry).OfType<string>().Distinct();

        // Both sides are sorted the same way, so the order within a row is free, but a missing or
        // an extra template fails.
        Assert.Equal(templates.Split(", ").Order(StringComparer.Ordinal), used.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Mimic must stay last: the test below cuts it off with SkipLast(1) to get the 54 names that
    /// the table itself uses.
    /// </summary>
    private static readonly string[] AllTemplates =
    [
        "Bat", "Bat_B", "Bat_C", "Bat_D", "Bat_E", "Bear", "Bear_B", "Bear_C", "Bear_E", "GoblinArcher",
        "GoblinArcher_B", "GoblinArcher_C", "GoblinArcher_D", "GoblinArcher_E", "GoblinShaman", "GoblinShaman_B",
        "GoblinShaman_C", "GoblinShaman_D", "GoblinShaman_E", "GoblinWarrior", "GoblinWarrior_B", "GoblinWarrior_C",
        "GoblinWarrior_D", "GoblinWarrior_E", "GreyBear", "MiniSpider", "MiniSpider_B", "MiniSpider_C", "MiniSpider_D",
        "MiniSpider_E", "Minotaur", "RedGoblinArcher", "RedGoblinShaman", "RedGoblinWarrior", "RedSkeletonArcher",
        "RedSkeletonShaman", "RedSkeletonWarrior", "RedSpider", "RedTroll", "SkeletonArcher", "SkeletonShaman",
        "SkeletonWarrior", "Spider", "Spider_B", "Spider_C", "Spider_D", "Spider_E", "Troll", "Troll_B", "Troll_D",
        "Wolf", "Wolf_B", "Wolf_C", "Wolf_E", "Mimic",
    ];

    [Fact]
    public void The_table_uses_every_template_but_the_mimic_and_needs_all_55()
    {
        // The mimic is in no level's entry, as it takes the place of an ordinary spawn by chance.
        // It still has to exist as a template, so missingTemplates asks for it as well.
        Assert.Equal(AllTemplates.SkipLast(1).Order(StringComparer.Ordinal), Table.templateNames().Order(StringComparer.Ordinal));
        Assert.Empty(Table.missingTemplates(AllTemplates));
        // Names match exactly: a template named "wolf" does not serve "Wolf".
        string[] incomplete = AllTemplates.Where(n => n is not ("Bat_C" or "Mimic")).Select(n => n == "Wolf" ? "wolf" : n).ToArray();
        // The order counts here: Wolf, used from level 1, comes before Bat_C, which first appears
        // in stage 5, and the mimic comes last. Sorting the result by name would break this.
        Assert.Equal(["Wolf", "Bat_C", "Mimic"], Table.missingTemplates(incomplete));
    }

    // A stored level that no stage holds must never bring the battle down: it has no boss, no
    // entry and no effect.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-40)]
    [InlineData(721)]
    [InlineData(740)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_level_outside_every_stage_has_no_boss_and_no_entry(int level)
    {
        // 0 and 721 lie just outside the campaign. 0, -40 and 740 are also multiples of 20, so a
        // boss check by division alone would wrongly accept them. The two int limits show that
        // working out a place within a stage does not lead to a stored level, even where the
        // subtraction wraps round.
        Assert.Null(Table.stageOf(level));
        Assert.Null(Table.getMonster(level));
        Assert.False(Table.hasEntry(level));
        Assert.False(Table.isBoss(level));
        Assert.Equal(BossEspecialEffect.NONE, Table.getBossSpecialEffect(level));
        // The stages are asked directly too, because they must refuse a foreign level themselves
        // and not depend on stageOf to filter it.
        foreach (WorldMonsters stage in Table.worldMonsters)
        {
            Assert.Null(stage.getMonster(level));
            Assert.False(stage.isBoss(level));
            Assert.Equal(BossEspecialEffect.NONE, stage.getBossSpecialEffect(level));
        }
    }

    [Fact]
    public void A_stage_answers_only_for_its_own_levels()
    {
        WorldMonsters cave = Table.worldMonsters[1];

        Assert.True(cave.isBoss(80));
        // 20 is the cave's own key for its first boss, campaign level 80 (80 - 61 + 1 = 20). Taken
        // as a campaign level it belongs to the forest, so the cave must say no.
        Assert.False(cave.isBoss(20));
        Assert.Equal("- Bat -", cave.getMonster(61)?.ToString());
        // 121 and 60 are the neighbours on each side of the cave's range, 61 to 120.
        Assert.Null(cave.getMonster(121));
        Assert.Null(cave.getMonster(60));
        Assert.Equal(BossEspecialEffect.NONE, cave.getBossSpecialEffect(440));
        Assert.Equal(BossEspecialEffect.BLEED, Table.worldMonsters[7].getBossSpecialEffect(440));
    }

    [Fact]
    public void Building_again_gives_the_same_twelve_stages_with_backdrops_from_the_scene()
    {
        var backdrops = new Dictionary<string, SceneObject>();
        var list = new WorldMonsterList();
        list.createMonstersList();
        // The second build must replace the first: appending would leave 24 stages. The lookup
        // keeps one object for each name, so the check below can compare by reference.
        list.createMonstersList(name => backdrops.TryGetValue(name, out SceneObject? o) ? o : backdrops[name] = new SceneObject(name));

        Assert.Equal(12, list.worldMonsters.Count);
        Assert.Equal(720, list.worldMonsters[^1].maxLevel);
        Assert.All(list.worldMonsters, stage => Assert.Same(backdrops[stage.background], stage.scenario));
        Assert.Null(Table.worldMonsters[0].scenario);
    }
}
