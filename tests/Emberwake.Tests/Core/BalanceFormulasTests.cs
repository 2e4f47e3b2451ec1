/*
 * Pins the numbers that BalanceFormulas gives for monsters, heroes and equipment to fixed tables,
 * so a changed formula shows up as a changed figure. The calls take plain arguments, with no scene
 * or saved state set up. Hero health builds on the monster damage curve, read at three times the
 * hero level, so a change to that curve moves both sets of figures.
 */
using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Tests.Core;

public class BalanceFormulasTests
{
    // The tables are given to two decimals; single precision differs in the last bits only.
    private const double Close = 0.006;

    [Theory]
    // level, damage, boss damage, health, boss health, coins, boss coins
    [InlineData(1, 244.8, 416.16, 10037.5, 150562.5, 65, 325)]
    [InlineData(60, 528, 897.6, 12250, 183750, 3900, 19500)]
    [InlineData(120, 1344, 2284.8, 14500, 217500, 7800, 39000)]
    [InlineData(360, 5400, 9180, 23500, 352500, 23400, 117000)]
    [InlineData(720, 19008, 32313.6, 37000, 555000, 46800, 234000)]
    public void Monsters_follow_the_reference_table(int level, double damage, double bossDamage, double health, double bossHealth, int coins, int bossCoins)
    {
        // The rows keep fixed ratios: a boss has 1.7 times the damage, 15 times the health and 5
        // times the coins, such as 528 x 1.7 = 897.6 at level 60.
        Assert.Equal(damage, BalanceFormulas.getMonsterDamage(1, level, false), Close);
        Assert.Equal(bossDamage, BalanceFormulas.getMonsterDamage(1, level, true), Close);
        Assert.Equal(health, BalanceFormulas.getMonsterMaxHealth(1, level, false), Close);
        Assert.Equal(bossHealth, BalanceFormulas.getMonsterMaxHealth(1, level, true), Close);
        Assert.Equal((coins, bossCoins), (BalanceFormulas.getMonsterCoinReward(1, level, false), BalanceFormulas.getMonsterCoinReward(1, level, true)));
    }

    /// <summary>
    /// The rows up to 119 fit 240 + 4.8 x level, giving 811.2 at 119; level 120 starts another band
    /// at 1344 instead of 816.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(119, 811.2)]
    [InlineData(120, 1344)]
    [InlineData(999, 26373.6)]
    [InlineData(1000, 0)]
    public void The_monster_curve_jumps_at_band_borders_and_ends_outside_1_to_999(int level, double damage)
    {
        Assert.Equal(damage, BalanceFormulas.getMonsterDamage(1, level, false), Close);
    }

    /// <summary>
    /// No tolerance here: 5400 has an exact single-precision form, so any stray fraction fails.
    /// </summary>
    [Fact]
    public void The_integer_band_has_no_fractional_step() => Assert.Equal(5400f, BalanceFormulas.getMonsterDamage(1, 360, false));

    [Theory]
    // hero level, health (10 per level), damage (10 per level), armor of Selene, Lucius, Wayde
    [InlineData(1, 1668.16, 632.66, 145, 147, 157)]
    [InlineData(10, 2857.6, 701.56, 190, 210, 310)]
    [InlineData(100, 29344, 1390.63, 640, 840, 1840)]
    public void Heroes_follow_the_reference_table(int heroLevel, double health, double damage, int selene, int lucius, int wayde)
    {
        // Hero level 1 reads the curve at level 3, which gives 254.4; 254.4 x 0.8 x 2 + 10 =
        // 417.04, and 4 times that is 1668.16.
        Assert.Equal(health, BalanceFormulas.getHeroMaxHealth(heroLevel, 10, null, "Wayde"), Close);
        Assert.Equal(damage, BalanceFormulas.getHeroDamage(heroLevel, 10, null, "Wayde"), Close);
        // The armor figures start from 140 and grow by 5, 7 or 17 per hero level: Wayde at 10 has
        // 140 + 170 = 310.
        Assert.Equal((float)selene, BalanceFormulas.getHeroArmor(heroLevel, null, "Selene"));
        Assert.Equal((float)lucius, BalanceFormulas.getHeroArmor(heroLevel, null, "Lucius"));
        Assert.Equal((float)wayde, BalanceFormulas.getHeroArmor(heroLevel, null, "Wayde"));
    }

    /// <summary>
    /// The match is case-sensitive: "lucius" gets 140 + 17 = 157, not the 147 of "Lucius".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("lucius")]
    [InlineData("Someone")]
    public void Any_other_name_has_the_warriors_armor(string name) => Assert.Equal(157f, BalanceFormulas.getHeroArmor(1, null, name));

    [Fact]
    public void Hero_health_keeps_rising_past_the_end_of_the_monster_table()
    {
        // Hero level 334 reads the monster curve at 1002, past the table's last band.
        float at333 = BalanceFormulas.getHeroMaxHealth(333, 10, null, "Wayde");
        float at334 = BalanceFormulas.getHeroMaxHealth(334, 10, null, "Wayde");
        float at5000 = BalanceFormulas.getHeroMaxHealth(5000, 10, null, "Wayde");

        // The top band continued: 1002 x 2.2 x 12 x 0.8, twice, plus 3340, times 4.
        Assert.Equal(182657.92, at334, 0.05);
        Assert.True(at333 < at334 && at334 < at5000);
        Assert.Equal(0f, BalanceFormulas.getMonsterDamage(1, 1002, false));
    }

    [Theory]
    // item level, helmet min and max for archer, warrior, witch
    [InlineData(1, 10, 37.60, 10, 47.00, 10, 32.90)]
    [InlineData(10, 11.83, 44.24, 14.78, 55.30, 10.35, 38.71)]
    [InlineData(100, 21.50, 110.59, 26.88, 138.24, 18.82, 96.77)]
    public void Helmet_defence_follows_the_reference_table(int level, double archerMin, double archerMax, double warriorMin, double warriorMax, double witchMin, double witchMax)
    {
        // Warrior values are 1.25 times and witch values 0.875 times the archer's, except at level
        // 1, where all three minimums are 10.
        Assert.Equal(archerMin, BalanceFormulas.getMinHelmetDef(level, EquipClass.archer), Close);
        Assert.Equal(archerMax, BalanceFormulas.getMaxHelmetDef(level, EquipClass.archer), Close);
        Assert.Equal(warriorMin, BalanceFormulas.getMinHelmetDef(level, EquipClass.warrior), Close);
        Assert.Equal(warriorMax, BalanceFormulas.getMaxHelmetDef(level, EquipClass.warrior), Close);
        Assert.Equal(witchMin, BalanceFormulas.getMinHelmetDef(level, EquipClass.witch), Close);
        Assert.Equal(witchMax, BalanceFormulas.getMaxHelmetDef(level, EquipClass.witch), Close);
    }

    [Fact]
    public void Armor_and_boots_carry_a_half_and_a_fifth_of_the_set()
    {
        // Level 100 warrior: the maximum is 460.8 x 0.8 times the slot's share.
        Assert.Equal(230.4, BalanceFormulas.getMaxArmorDef(100, EquipClass.warrior), Close);
        // Boots carry 0.2 of 460.8, which is 92.16; the helmet's 138.24 in the table above is 0.3
        // of it, so the three shares add up to one.
        Assert.Equal(92.16, BalanceFormulas.getMaxBootsDef(100, EquipClass.warrior), Close);
        Assert.Equal(44.8, BalanceFormulas.getMinArmorDef(100, EquipClass.warrior), Close);
        Assert.Equal(17.92, BalanceFormulas.getMinBootsDef(100, EquipClass.warrior), Close);
    }
}
