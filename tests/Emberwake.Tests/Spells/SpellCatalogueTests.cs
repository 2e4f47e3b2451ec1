using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;
using Emberwake.Tests.Core;
using Emberwake.Tests.Equipment;

namespace Emberwake.Tests.Spells;

/// <summary>What each kind of spell does to the fight: hits, heals, resurrection and the rules that refuse a cast.</summary>
public class SpellCatalogueTests
{
    private static readonly Color Red = new(255, 0, 0), Green = new(0, 255, 0), Cyan = new(0, 255, 255);

    private static BattleFixture ThreeWolves()
    {
        var fx = new BattleFixture();
        fx.SpawnLevel(5);
        fx.HoldAll();
        return fx;
    }

    /// <summary>The numbers floating over an object with their colours, "text colour".</summary>
    private static string[] Numbers(BattleFixture fx, SceneObject over) =>
        fx.NumbersOver(over).Select(p => p.number!.Value + " " + Name(p.textColor)).ToArray();

    private static string Name(Color c) => c == Red ? "red" : c == Green ? "green" : c == Cyan ? "cyan" : c.ToString();

    [Theory]
    // id, level, the target's maximum and current health: the hit it takes and its colour
    [InlineData("wayde_slam", 1, 10000, 10000, 500, "red")] // the text says 250, the slam deals 500
    [InlineData("wayde_slam", 10, 10000, 8000, 5160, "red")] // 5000 and 8 % of the 2000 lost
    [InlineData("lucius_penarrow", 1, 10000, 6000, 382, "cyan")] // 350 and 0.8 % of the 4000 already lost
    [InlineData("lucius_penarrow", 50, 100000, 100000, 17500, "cyan")]
    [InlineData("lucius_penarrow", 1, 10000, 300, 300, "cyan")] // never more than is left
    public void A_strike_hits_the_target_for_a_fixed_part_and_a_share_of_what_it_has_lost(
        string id, int level, float max, float current, int hit, string colour)
    {
        using BattleFixture fx = ThreeWolves();
        Monster target = fx.InSlot(1)!;
        target.maxHealth = max;
        target.currentHealth = current;

        fx.Ready(id, level).useSpell();

        Assert.Equal(current - hit, target.currentHealth);
        Assert.Equal(new[] { Currency.FormatCurrency(hit) + " " + colour }, Numbers(fx, target.SceneObject));
        Assert.Equal(new[] { 10187.5f, 10187.5f }, new[] { fx.InSlot(0)!.currentHealth, fx.InSlot(2)!.currentHealth });
    }

    [Fact]
    public void A_fire_wave_hits_every_monster_for_a_share_of_the_health_it_had_at_the_cast()
    {
        using BattleFixture fx = ThreeWolves();
        Monster[] wolves = fx.Standing();
        float[] before = { 1000, 5000, 20000 };
        for (int i = 0; i < 3; i++) (wolves[i].maxHealth, wolves[i].currentHealth) = (20000, before[i]);

        fx.Ready("wayde_fireball", 10).useSpell();

        // 3000 and 6 % of the health each had: the first falls, the others keep the rest.
        Assert.Equal(new[] { 0f, 1700f, 15800f }, wolves.Select(m => m.currentHealth));
        Assert.All(wolves, m => Assert.EndsWith(" red", Numbers(fx, m.SceneObject).Single()));
    }

    [Theory]
    // each wolf's health (0: dead); the heal every living hero gets back from half the sum dealt
    [InlineData(1000f, 5000f, 20000f, 815f)] // 505 + 525 + 600 dealt
    [InlineData(1000f, 0f, 0f, 252.5f)]
    [InlineData(0f, 0f, 0f, 0f)] // nothing standing: nothing dealt, nothing healed
    public void A_health_drain_heals_each_living_hero_by_half_of_what_it_took(float a, float b, float c, float heal)
    {
        using BattleFixture fx = ThreeWolves();
        Monster[] wolves = fx.Standing();
        float[] health = { a, b, c };
        for (int i = 0; i < 3; i++) (wolves[i].maxHealth, wolves[i].currentHealth) = (20000, health[i]);
        HeroStats lucius = fx.Lucius.heroStats, wayde = fx.Wayde.heroStats, selene = fx.Selene.heroStats;
        // Lucius barely standing has room for every heal; Wayde only for 100.
        lucius.currentHealth = 1;
        wayde.currentHealth = wayde.maxHealth - 100;
        selene.currentHealth = 0;

        fx.Ready("selene_healthdrain", 1).useSpell();

        float toWayde = Math.Min(heal, 100);
        Assert.Equal((1 + heal, wayde.maxHealth - 100 + toWayde, 0f), (lucius.currentHealth, wayde.currentHealth, selene.currentHealth));
        Assert.Equal(heal > 0 ? new[] { Currency.FormatCurrency((long)MathF.Ceiling(heal)) + " green" } : Array.Empty<string>(), Numbers(fx, fx.Lucius.SceneObject));
        Assert.Equal(heal > 0 ? new[] { Currency.FormatCurrency((long)MathF.Ceiling(toWayde)) + " green" } : Array.Empty<string>(), Numbers(fx, fx.Wayde.SceneObject));
        Assert.Empty(Numbers(fx, fx.Selene.SceneObject));
    }

    [Theory]
    // Lucius's health as a share of his maximum, the spell level: his share afterwards
    [InlineData(0.95f, 1, 1f)] // a twentieth missing: topped up
    [InlineData(0.91f, 1, 1f)]
    [InlineData(0.89f, 1, 0.9186f)] // just over a tenth missing: a share of it
    [InlineData(0.5f, 1, 0.63f)] // 26 % of the missing half
    [InlineData(0.5f, 50, 0.875f)] // 75 % of it
    [InlineData(1.2f, 1, 1.2f)] // above the maximum (an item came off): left as it is, never an error
    [InlineData(0f, 50, 0f)] // fallen: not healed
    public void A_heal_gives_each_living_hero_a_share_of_his_missing_health_or_all_of_it_when_little_is_missing(float share, int level, float after)
    {
        using BattleFixture fx = ThreeWolves();
        HeroStats lucius = fx.Lucius.heroStats;
        float max = lucius.maxHealth;
        lucius.currentHealth = share * max;
        BaseSpell heal = fx.Ready("selene_heal", level);

        heal.useSpell();

        Assert.Equal(after * max, lucius.currentHealth, 0.5f);
        float added = (after - share) * max;
        Assert.Equal(added > 0 ? new[] { Currency.FormatCurrency((long)MathF.Ceiling(added)) + " green" } : Array.Empty<string>(),
            Numbers(fx, fx.Lucius.SceneObject));
        Assert.Equal(added > 0 ? 1 : 0, fx.Lucius.SceneObject.VisualsOn(heal));
        fx.Test.StepSeconds(1.02);
        Assert.Equal(0, fx.Lucius.SceneObject.VisualsOn(heal));
    }

    [Theory]
    // who has fallen (Lucius, Wayde, Selene): whether the spell can be cast, and each one's health share after a cast at level 20
    [InlineData(false, false, false, false, "1 1 1")]
    [InlineData(true, false, true, false, "0 1 0")] // Selene down: no one to call them back
    [InlineData(true, false, false, true, "0.55 1 1")]
    [InlineData(false, true, false, true, "1 0.55 1")]
    [InlineData(true, true, false, true, "0.55 0.55 1")]
    public void Resurrection_raises_fallen_Lucius_and_Wayde_while_Selene_stands(bool lucius, bool wayde, bool selene, bool castable, string after)
    {
        using BattleFixture fx = ThreeWolves();
        bool[] fallen = { lucius, wayde, selene };
        for (int i = 0; i < 3; i++)
            if (fallen[i]) fx.Heroes[i].takeDamage(float.MaxValue, null);
        BaseSpell raise = fx.Ready("selene_ressurect", 20);

        Assert.Equal(castable, raise.canUseSpell());
        raise.useSpell();

        Assert.Equal(castable ? 0f : 999999f, raise.lastUsed);
        Assert.Equal(after, string.Join(" ", fx.Heroes.Select(p => (p.heroStats.currentHealth / p.heroStats.maxHealth).ToString("0.##", CultureInfo.InvariantCulture))));
        Assert.Equal(castable && lucius ? 1 : 0, fx.Lucius.SceneObject.VisualsOn(raise));
        fx.Test.StepSeconds(1.02);
        Assert.Equal(0, fx.Lucius.SceneObject.VisualsOn(raise));
    }

    [Theory]
    [InlineData(1, 40f)]
    [InlineData(49, 40f)]
    [InlineData(50, 80f)]
    public void Defense_boost_counts_each_heros_worn_defence_once_more_below_level_50_and_twice_at_50(int level, float wayde)
    {
        var helmet = InventoryWorld.Item("helmet", EquipClass.warrior, ItemType.helmet, originalDef: 40);
        using var fx = new BattleFixture(1234, v => v.waydeHelmetEquip = "helmet", helmet);
        fx.HoldAll();

        fx.Ready("wayde_defenseboost", level).useSpell();

        Assert.Equal((wayde, 0f), (fx.Wayde.heroStats.armorFromSkill, fx.Lucius.heroStats.armorFromSkill));
    }

    [Fact]
    public void Astral_prison_at_level_50_stops_the_monsters_attacks_for_its_ten_seconds()
    {
        using var fx = new BattleFixture();
        fx.SpawnLevel(5);
        fx.HoldHeroes();
        fx.Ready("selene_astralprison", 50).useSpell();
        fx.Test.StepSeconds(0.5); // a hit already swung still lands
        string health = string.Join("/", fx.Heroes.Select(p => p.heroStats.currentHealth));

        fx.Test.StepSeconds(9.45);
        Assert.Equal(health, string.Join("/", fx.Heroes.Select(p => p.heroStats.currentHealth)));

        fx.Test.StepSeconds(3);
        Assert.NotEqual(health, string.Join("/", fx.Heroes.Select(p => p.heroStats.currentHealth)));
    }

    [Fact]
    public void Disarm_and_bleeding_wait_while_any_monster_bleeds()
    {
        using BattleFixture fx = ThreeWolves();
        fx.SetMonsterHealth(1_000_000);
        BaseSpell bleeding = fx.Ready("wayde_bleeding", 1);
        BaseSpell disarm = fx.Ready("selene_disarm", 1);

        bleeding.useSpell();
        disarm.useSpell();
        Assert.Equal((999999f, "BLEED"), (disarm.lastUsed, fx.InSlot(1)!.Marks()));
        bleeding.resetCooldown();
        bleeding.useSpell();
        Assert.Equal(999999f, bleeding.lastUsed);

        fx.Test.StepSeconds(5.01);
        disarm.useSpell();
        Assert.Equal((0f, "DISARM"), (disarm.lastUsed, fx.InSlot(1)!.Marks()));
    }

    [Fact]
    public void Web_arrow_at_level_20_slows_for_five_seconds_and_cannot_be_cast_again_for_26()
    {
        using BattleFixture fx = ThreeWolves();
        fx.SetMonsterHealth(1_000_000);
        BaseSpell web = fx.Ready("lucius_webarrow", 20);
        Assert.Equal("30|7", web.formatDescription("{0}|{1}"));

        web.useSpell();
        fx.Test.StepSeconds(5.01);
        Assert.Equal(("", 0f), (fx.InSlot(1)!.Marks(), fx.InSlot(1)!.reducedAttackSpeed));
        fx.Test.StepSeconds(20.9);
        web.useSpell();
        Assert.True(web.lastUsed > 25.9f);

        fx.Test.StepSeconds(0.1);
        web.useSpell();
        Assert.Equal((0f, "SLOW"), (web.lastUsed, fx.InSlot(1)!.Marks()));
    }
}
