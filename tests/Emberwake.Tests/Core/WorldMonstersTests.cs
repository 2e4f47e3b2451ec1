/*
 * Checks one stage and its level entries apart from the full campaign, on a small stage of three
 * levels that starts at 101. Levels are added by their place in the stage, 1 to 3, but read back
 * by campaign level, 101 to 103. Each test builds a fresh stage, so one may try a refused change
 * without touching the others.
 */
using Emberwake.Core;

namespace Emberwake.Tests.Core;

public class WorldMonstersTests
{
    private static WorldMonsters Stage()
    {
        var stage = new WorldMonsters(3, null, 101, "Mountain");
        // An ordinary level given an effect on purpose, to show that the effect is dropped.
        stage.Add(1, WorldMonsterList.CreateArray("", "Wolf", null), false, BossEspecialEffect.BLEED);
        stage.Add(2, WorldMonsterList.CreateArray(null, "Troll", null), true, BossEspecialEffect.NONE);
        stage.Add(3, WorldMonsterList.CreateArray("RedSpider", null, null), true, BossEspecialEffect.SLOW);
        return stage;
    }

    [Fact]
    public void Levels_are_kept_under_their_number_within_the_stage()
    {
        WorldMonsters stage = Stage();

        // The last level follows from the number of entries: 101 + 3 - 1 = 103.
        Assert.Equal(103, stage.maxLevel);
        Assert.Equal("- Wolf -", stage.getMonster(101)?.ToString());
        Assert.Equal("RedSpider - -", stage.getMonster(103)?.ToString());
        Assert.Null(stage.getMonster(1));
        Assert.Null(stage.getMonster(104));
        Assert.Equal([false, true, true], new[] { 101, 102, 103 }.Select(stage.isBoss));
    }

    [Fact]
    public void Only_a_boss_keeps_an_effect_and_only_an_effect_other_than_none_is_stored()
    {
        WorldMonsters stage = Stage();

        Assert.Equal([2, 3], stage.bossLevels);
        Assert.Equal([new KeyValuePair<int, BossEspecialEffect>(3, BossEspecialEffect.SLOW)], stage.bossEspecialEffect);
        Assert.Equal(BossEspecialEffect.NONE, stage.getBossSpecialEffect(101));
        Assert.Equal(BossEspecialEffect.NONE, stage.getBossSpecialEffect(102));
        Assert.Equal(BossEspecialEffect.SLOW, stage.getBossSpecialEffect(103));
    }

    [Fact]
    public void Entering_a_level_twice_is_refused()
    {
        WorldMonsters stage = Stage();

        Assert.Throws<ArgumentException>(() => stage.Add(2, WorldMonsterList.CreateArray(null, "Bat", null), false, BossEspecialEffect.NONE));
        // The refused call must leave the first entry in place, so the Troll is still there.
        Assert.Equal("- Troll -", stage.getMonster(102)?.ToString());
    }

    [Fact]
    public void An_empty_stage_holds_no_level()
    {
        var stage = new WorldMonsters(1, null, 1);

        // With no entries the range ends before it starts, 1 + 0 - 1 = 0, so even the stage's
        // first level is not held.
        Assert.Equal(0, stage.maxLevel);
        Assert.False(stage.holds(1));
        Assert.Null(stage.getMonster(1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void An_entry_reads_empty_names_and_unknown_slots_as_no_monster(int slot)
    {
        MonsterEntry entry = WorldMonsterList.CreateArray("", "Wolf", null);

        Assert.Equal([null, "Wolf", null], entry);
        // Count is the number of slots, filled or not; monsterCount leaves out the empty ones.
        Assert.Equal((3, 1), (entry.Count, entry.monsterCount));
        // An index outside 0 to 2 gives null instead of throwing, so callers may ask for a slot
        // without checking its range.
        Assert.Null(entry[slot]);
    }
}
