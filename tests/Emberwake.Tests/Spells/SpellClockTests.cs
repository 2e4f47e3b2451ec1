/*
 * Pins down the timing and price of spells: cooldown and duration by level, level costs and
 * purchases, and the conditions under which a press or a kill moves a spell's clock. Each test
 * builds a BattleFixture, puts a spell into a known state and compares exact numbers. The clock is
 * lastUsed, which holds seconds since the cast rather than a point in time: a cast sets it to 0,
 * stepping the game raises it, and a reset puts it at 999999. A spell has cooled once lastUsed
 * reaches getCooldown(), which takes the hero's worn items into account.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;
using Emberwake.Tests.Core;
using Emberwake.Tests.Equipment;

namespace Emberwake.Tests.Spells;

/// <summary>How long each spell lasts and cools down, what a level costs, and when a press casts.</summary>
public class SpellClockTests
{
    /// <summary>
    /// For lucius_attackspeed the rows follow 30 - 0.15 x level for the cooldown and 5 plus one
    /// second per whole five levels for the duration: level 20 gives 27 and 9, and boots bring 27
    /// down to 20.25. At level 100 the cooldown of 15 is shorter than the duration of 25, so 25 +
    /// 0.05 = 25.05 applies, with or without boots.
    /// </summary>
    [Theory]
    // id, level: base cooldown, duration, the cooldown that runs bare, and with +10 boots (a quarter off)
    [InlineData("lucius_attackspeed", 1, 29.85f, 5f, 29.85f, 22.3875f)]
    [InlineData("lucius_attackspeed", 20, 27f, 9f, 27f, 20.25f)]
    [InlineData("lucius_attackspeed", 50, 22.5f, 15f, 22.5f, 16.875f)]
    [InlineData("lucius_attackspeed", 100, 15f, 25f, 25.05f, 25.05f)] // a cooldown under the duration: the duration and a twentieth
    [InlineData("lucius_criticalchance", 1, 29.8f, 5.1f, 29.8f, 22.35f)]
    [InlineData("lucius_criticalchance", 20, 26f, 7f, 26f, 19.5f)]
    [InlineData("lucius_criticalchance", 50, 20f, 10f, 20f, 15f)]
    [InlineData("lucius_penarrow", 1, 44.5f, 1f, 44.5f, 33.375f)]
    [InlineData("lucius_penarrow", 20, 35f, 1f, 35f, 26.25f)]
    [InlineData("lucius_penarrow", 50, 20f, 1f, 20f, 15f)]
    [InlineData("lucius_webarrow", 1, 29.8f, 5.1f, 29.8f, 22.35f)]
    [InlineData("lucius_webarrow", 20, 26f, 7f, 26f, 19.5f)]
    [InlineData("lucius_webarrow", 50, 20f, 10f, 20f, 15f)]
    [InlineData("lucius_poisonrain", 1, 19.9f, 5f, 19.9f, 14.925f)]
    [InlineData("lucius_poisonrain", 20, 18f, 5f, 18f, 13.5f)]
    [InlineData("lucius_poisonrain", 50, 15f, 5f, 15f, 11.25f)]
    [InlineData("selene_heal", 1, 40f, 1f, 40f, 30f)]
    [InlineData("selene_heal", 20, 34f, 1f, 34f, 25.5f)] // whole thirds of the level: 20 / 3 = 6
    [InlineData("selene_heal", 50, 24f, 1f, 24f, 18f)]
    [InlineData("selene_astralprison", 1, 29.9f, 5f, 29.9f, 22.425f)]
    [InlineData("selene_astralprison", 20, 28f, 7f, 28f, 21f)]
    [InlineData("selene_astralprison", 50, 25f, 10f, 25f, 18.75f)]
    [InlineData("selene_disarm", 1, 34.9f, 5f, 34.9f, 26.175f)]
    [InlineData("selene_disarm", 20, 33f, 5f, 33f, 24.75f)]
    [InlineData("selene_disarm", 50, 30f, 5f, 30f, 22.5f)]
    [InlineData("selene_ressurect", 1, 39.8f, 5f, 39.8f, 29.85f)]
    [InlineData("selene_ressurect", 20, 36f, 5f, 36f, 27f)]
    [InlineData("selene_ressurect", 50, 30f, 5f, 30f, 22.5f)]
    [InlineData("selene_healthdrain", 1, 34.9f, 1f, 34.9f, 26.175f)]
    [InlineData("selene_healthdrain", 20, 33f, 1f, 33f, 24.75f)]
    [InlineData("selene_healthdrain", 50, 30f, 1f, 30f, 22.5f)]
    [InlineData("wayde_defenseboost", 1, 34.8f, 5f, 34.8f, 26.1f)]
    [InlineData("wayde_defenseboost", 20, 31f, 9f, 31f, 23.25f)]
    [InlineData("wayde_defenseboost", 50, 25f, 15f, 25f, 18.75f)]
    [InlineData("wayde_slam", 1, 44.6f, 1f, 44.6f, 33.45f)]
    [InlineData("wayde_slam", 20, 37f, 1f, 37f, 27.75f)]
    [InlineData("wayde_slam", 50, 25f, 1f, 25f, 18.75f)]
    [InlineData("wayde_dodge", 1, 29.9f, 5f, 29.9f, 22.425f)]
    [InlineData("wayde_dodge", 20, 28f, 9f, 28f, 21f)]
    [InlineData("wayde_dodge", 50, 25f, 15f, 25f, 18.75f)]
    [InlineData("wayde_fireball", 1, 44.5f, 1f, 44.5f, 33.375f)]
    [InlineData("wayde_fireball", 20, 35f, 1f, 35f, 26.25f)]
    [InlineData("wayde_fireball", 50, 20f, 1f, 20f, 15f)]
    [InlineData("wayde_bleeding", 1, 19.9f, 5f, 19.9f, 14.925f)]
    [InlineData("wayde_bleeding", 20, 18f, 5f, 18f, 13.5f)]
    [InlineData("wayde_bleeding", 50, 15f, 5f, 15f, 11.25f)]
    public void Each_spell_cools_down_and_lasts_by_its_level_and_its_heros_boots(string id, int level, float cooldown, float duration, float bare, float booted)
    {
        // Each hero wears boots upgraded ten times; they start off the feet.
        Emberwake.Equipment.Equipment[] boots = HeroTuning.All
            .Select(h => InventoryWorld.Item("boots-" + h.Name, h.Class, ItemType.boots, upgradeLevel: 10))
            .ToArray();
        // The boots are passed in as items but not worn, so the first reading of getCooldown is
        // the bare one.
        using var fx = new BattleFixture(1234, null, boots);
        BaseSpell spell = fx.Spell(id);
        spell.spellLevel = level;

        // The level is kept as given even at 100, so the limit of 50 belongs to buying and not to
        // this property.
        Assert.Equal(level, spell.spellLevel);
        Assert.Equal(cooldown, spell.cooldown, 1e-4f);
        Assert.Equal(duration, spell.duration, 1e-4f);
        Assert.Equal(bare, spell.getCooldown(), 1e-4f);

        // Puts the boots on the hero who owns the spell; the same spell object must then answer
        // with the shorter cooldown, so the value cannot be cached from the first reading.
        fx.Infos.statsOf(spell.usedBy)!.setBoots("boots-" + HeroTuning.Of(spell.usedBy).Name);
        Assert.Equal(booted, spell.getCooldown(), 1e-4f);
    }

    /// <summary>
    /// The cost is level x ceil(level / 5) x ceil(level / 10) x 880. Level 11 gives 11 x 3 x 2 x
    /// 880 = 58080, and the step from 5 to 6 doubles the fifths factor from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 880)]
    [InlineData(5, 4400)]
    [InlineData(6, 10560)]
    [InlineData(10, 17600)]
    [InlineData(11, 58080)]
    [InlineData(50, 2200000)]
    public void A_spell_level_costs_its_level_times_its_fifths_and_tenths_rounded_up_times_880(int level, long cost)
    {
        using var fx = new BattleFixture();
        // Runs over all the spells because the price depends on the level alone, not on which
        // spell it is.
        foreach (BaseSpell spell in fx.Spells().allSpells)
        {
            spell.spellLevel = level;
            Assert.Equal(cost, spell.spellCost);
        }
    }

    /// <summary>
    /// The price is that of the current level, not of the next: at level 11 it is 58080, so 100000
    /// coins leave 41920. At level 49 it is 2156000, which leaves 844000.
    /// </summary>
    [Theory]
    // level, coins held: the level and the coins afterwards
    [InlineData(1, 880, 2, 0)]
    [InlineData(1, 879, 1, 879)] // a coin short: nothing bought, nothing taken
    [InlineData(11, 100000, 12, 41920)]
    [InlineData(49, 3000000, 50, 3000000 - 49 * 10 * 5 * 880)]
    [InlineData(50, 99000000, 50, 99000000)] // the top level: never past it, whatever is held
    [InlineData(60, 99000000, 60, 99000000)]
    public void Buying_a_level_pays_its_cost_and_stops_at_50(int level, long coins, int levelAfter, long coinsAfter)
    {
        using var fx = new BattleFixture(saved: v => v.coins = coins);
        BaseSpell heal = fx.Spell("selene_heal");
        heal.spellLevel = level;

        bool bought = heal.buyLevel();

        // Level and coins are read from the saved data, so a purchase has to reach the save and a
        // refusal has to leave both values there untouched.
        Assert.Equal((levelAfter != level, levelAfter, coinsAfter), (bought, fx.SavedSpells().healLevel, fx.Saved.coins));
    }

    [Fact]
    public void A_spell_is_ready_from_its_cooldown_on_and_usable_only_once_its_effect_has_run_out()
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        BaseSpell dodge = fx.Ready("wayde_dodge", 1);

        // At start every spell is ready and its overlay hidden.
        Assert.All(fx.Spells().allSpells, s => Assert.False(s.isInCooldown()));

        // Exactly at the cooldown counts as ready, and the nearest float below it still counts as
        // cooling, so the boundary is inclusive.
        dodge.lastUsed = dodge.getCooldown();
        Assert.False(dodge.isInCooldown());
        Assert.Equal(1f, dodge.cooldownRemainRatio());
        dodge.lastUsed = MathF.BitDecrement(dodge.getCooldown());
        Assert.True(dodge.isInCooldown());

        // The base rule is strictly past the duration.
        BaseSpell slam = fx.Spell("wayde_slam");
        // This boundary is exclusive: at the duration itself the spell is refused, and the next
        // float up is accepted. The slam lasts one second and is still far from cooled here, so
        // canUseSpell does not look at the cooldown.
        slam.lastUsed = slam.duration;
        Assert.False(slam.canUseSpell());
        slam.lastUsed = MathF.BitIncrement(slam.duration);
        Assert.True(slam.canUseSpell());
    }

    [Fact]
    public void A_press_casts_only_with_a_hero_standing_the_cooldown_spent_and_the_spells_own_rule_met_and_counts_every_time()
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        SpellManager spells = fx.Spells();
        // A press casts the hero's selected spell, and a new battle starts with wayde_defenseboost
        // selected, so the dodge has to be chosen first.
        spells.setSpellByID(EquipClass.warrior, "wayde_dodge");
        BaseSpell dodge = fx.Ready("wayde_dodge", 1);

        // The whole party down: nothing.
        foreach (Player p in fx.Heroes) p.heroStats.currentHealth = 0;
        spells.useWarriorSpell();
        Assert.Equal(("", 999999f), (fx.Wayde.Marks(), dodge.lastUsed));

        // Wayde down and Lucius standing: Wayde's spell still goes off.
        fx.Lucius.heroStats.currentHealth = 1;
        // The mark is read from Lucius because the dodge lands on the living heroes, not just on
        // its caster.
        spells.useWarriorSpell();
        Assert.Equal(("DODGE", 0f), (fx.Lucius.Marks(), dodge.lastUsed));

        // Cooling: nothing more happens, however often pressed.
        fx.Test.StepSeconds(10);
        // After ten seconds the five-second dodge has worn off while its 29.9-second cooldown
        // still runs, so a mark after the next press could only come from a second cast.
        Assert.Equal("", fx.Lucius.Marks());
        spells.useWarriorSpell();
        Assert.Equal("", fx.Lucius.Marks());
        Assert.Equal(10f, dodge.lastUsed, 0.02f);

        // Cooled down but the heroes still marked by another cast's dodge: refused by its own rule.
        dodge.resetCooldown();
        // One marked hero is enough to refuse the cast, and the refusal must not start the
        // cooldown.
        fx.Selene.heroStats.addEffect(Effect.DODGE);
        spells.useWarriorSpell();
        Assert.Equal(999999f, dodge.lastUsed);

        // Four presses were made and only the second one cast, so refused presses count too.
        Assert.Equal(4, fx.Achievements.SpellsUsed);
    }

    [Theory]
    [InlineData("lucius_penarrow")]
    [InlineData("wayde_slam")]
    public void A_strike_with_no_living_monster_spends_its_cooldown_and_does_nothing_else(string id)
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        // Health is written directly instead of dealing damage, so no hit numbers are raised
        // before the strike.
        foreach (Monster m in fx.Standing()) m.currentHealth = 0;
        BaseSpell strike = fx.Ready(id, 1);

        strike.useSpell();

        // The cast is accepted even without a target, so the clock restarts at 0 and the spell has
        // to cool again.
        Assert.Equal(0f, strike.lastUsed);
        Assert.True(strike.isInCooldown());
        Assert.All(fx.Standing(), m => Assert.Empty(fx.PopupsOver(m.SceneObject)));
    }

    /// <summary>
    /// The share is taken of the whole cooldown, not of what remains: 0.25 x 29.85 = 7.4625 on top
    /// of 10. A full share gives 39.85, past the cooldown of 29.85, so the clock is not capped
    /// there.
    /// </summary>
    [Theory]
    // the kill's reduction for Lucius: the seconds his spell has cooled afterwards
    [InlineData(0f, 10f)]
    [InlineData(0.25f, 10f + 0.25f * 29.85f)]
    [InlineData(1f, 10f + 29.85f)]
    public void A_kill_moves_each_heros_selected_spell_on_by_his_share_of_its_cooldown(float share, float cooled)
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        BaseSpell boost = fx.Ready("lucius_attackspeed", 1);
        // Belongs to the same hero but is not selected, so it has to stay at 10.
        BaseSpell unselected = fx.Spell("lucius_webarrow");
        boost.lastUsed = 10;
        unselected.lastUsed = 10;

        fx.Spells().reduceHeroCooldownBy(EquipClass.archer, share);

        Assert.Equal((cooled, 10f), (boost.lastUsed, unselected.lastUsed));
    }

    [Fact]
    public void A_kill_gives_each_hero_the_cooldown_reduction_of_his_own_items()
    {
        var charm = InventoryWorld.Item("charm", EquipClass.witch, ItemType.helmet,
            passives: new EquipPassiveSpell(PassiveSpell.COOLDOWN_REDUCTION_ON_KILL, 0.1f));
        using var fx = new BattleFixture(1234, v => v.seleneHelmetEquip = "charm", charm);
        fx.HoldAll();
        BaseSpell heal = fx.Spell("selene_heal");
        BaseSpell boost = fx.Spell("lucius_attackspeed");
        // Both clocks start at 0, so whatever they show after the kill comes from the reduction
        // alone.
        heal.lastUsed = boost.lastUsed = 0;

        // A real kill through damage, so the reduction has to be found from the items and applied
        // without the test calling it.
        fx.InSlot(1)!.TakeDamage(int.MaxValue, Color.White);

        // A tenth of the 40-second cooldown at level 1 moves Selene's heal to 4. Lucius wears no
        // such item, so his spell stays at 0.
        Assert.Equal(0.1f * 40f, heal.lastUsed, 1e-3f);
        Assert.Equal(0f, boost.lastUsed);
    }

    [Fact]
    public void The_camps_full_restore_readies_the_three_selected_spells_only()
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        // Three seconds is less than any spell's cooldown here, so all of them are cooling before
        // the restore.
        foreach (BaseSpell s in fx.Spells().allSpells) s.lastUsed = 3;

        fx.Spells().resetAllCooldowns();

        string[] ready = fx.Spells().allSpells.Where(s => !s.isInCooldown()).Select(s => s.spellId).ToArray();
        // These are the spells selected in a new battle, one for each hero, listed in the order of
        // allSpells.
        Assert.Equal(new[] { "lucius_attackspeed", "selene_heal", "wayde_defenseboost" }, ready);
        // An unselected spell keeps its exact clock, so it is neither readied nor moved on in
        // part.
        Assert.Equal(3f, fx.Spell("lucius_webarrow").lastUsed);
    }
}
