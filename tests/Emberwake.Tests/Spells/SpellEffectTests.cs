/*
 * Casts spells in a battle against three wolves and moves the fixture's clock by exact amounts to
 * see when their effects start, tick and stop. Tests stop just before and just after a due moment,
 * then compare marks, strengths, health and visuals with expected text. ThreeWolves sets up the
 * fight, and Effects turns the state of one side into a single string. Where health is compared
 * with exact numbers the heroes are held as well, so that their blows don't mix with the spell's
 * damage.
 */
using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Spells;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells;

/// <summary>When timed effects and damage over time begin and end on the fixed clock, whatever screen is shown.</summary>
public class SpellEffectTests
{
    /// <summary>A level of three wolves too tough to fall to a few seconds of fighting, which never hit back.</summary>
    private static BattleFixture ThreeWolves(float health = 1_000_000)
    {
        // The level must be spawned first, since holding and setting health reach only the
        // monsters standing at that moment. The caller owns the fixture and disposes it.
        var fx = new BattleFixture();
        fx.SpawnLevel(5);
        fx.HoldMonsters();
        fx.SetMonsterHealth(health);
        return fx;
    }

    /// <summary>Each combatant's mark of the spell and the strength it holds, as "mark strength" per combatant.</summary>
    private static string Effects(BattleFixture fx, Effect marker)
    {
        // Any marker outside these three is looked up on the heroes.
        bool onMonsters = marker is Effect.STUN or Effect.SLOW or Effect.DISARM;
        // Disarm is read from reducedAttack, a factor that rests at 1, while stun and slow use
        // reducedAttackSpeed, which rests at 0. That is why an ended disarm reads "off 1" and an
        // ended stun "off 0".
        IEnumerable<string> each = onMonsters
            ? fx.Standing().Select(m => Entry(m.effects.Contains(marker), marker == Effect.DISARM ? m.reducedAttack : m.reducedAttackSpeed))
            : fx.Heroes.Select(p => Entry(p.heroStats.effects.Contains(marker), HeroStrength(p.heroStats, marker)));
        return string.Join(" / ", each);

        // Three decimals hide float rounding, and the invariant culture keeps the dot the expected
        // strings use.
        static string Entry(bool marked, float strength) => (marked ? "on " : "off ") + strength.ToString("0.###", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A marker with no strength listed here gives NaN, which shows up in the text instead of
    /// passing for a real 0.
    /// </summary>
    private static float HeroStrength(HeroStats h, Effect marker) => marker switch
    {
        // What the hero's attack rate becomes: his own rate and the spell's share together.
        Effect.ATACK_SPEED_BOOST => h.atkPerSecond + h.atkPerSecFromSkill,
        Effect.CRITICAL_CHANCE => h.criticalChanceSpell,
        Effect.DEFENSE_BOOST => h.armorFromSkill,
        Effect.DODGE => h.dodgeChange,
        _ => float.NaN,
    };

    /// <summary>
    /// The attack speed rows end at 2 for each hero although their own rates are 1.5, 1.1 and 0.9,
    /// so the spell's share differs: 0.5, 0.9 and 1.1. In the wayde_defenseboost row the strength
    /// is 0 throughout, and only the mark tells on from off.
    /// </summary>
    [Theory]
    // id, level, seconds the effect lasts: the marks and strengths while on and after
    [InlineData("lucius_attackspeed", 1, 5, "on 2 / on 2 / on 2", "off 1.5 / off 1.1 / off 0.9")]
    [InlineData("lucius_attackspeed", 10, 7, "on 2 / on 2 / on 2", "off 1.5 / off 1.1 / off 0.9")]
    [InlineData("lucius_criticalchance", 10, 6, "on 0.1 / on 0.1 / on 0.1", "off 0 / off 0 / off 0")]
    [InlineData("wayde_dodge", 1, 5, "on 0.006 / on 0.006 / on 0.006", "off 0 / off 0 / off 0")]
    [InlineData("wayde_dodge", 50, 15, "on 0.3 / on 0.3 / on 0.3", "off 0 / off 0 / off 0")]
    [InlineData("wayde_defenseboost", 5, 6, "on 0 / on 0 / on 0", "off 0 / off 0 / off 0")]
    [InlineData("selene_astralprison", 1, 5, "on 0.02 / on 0.02 / on 0.02", "off 0 / off 0 / off 0")]
    [InlineData("selene_astralprison", 50, 10, "on 1 / on 1 / on 1", "off 0 / off 0 / off 0")]
    [InlineData("lucius_webarrow", 20, 5, "on 0.3 / on 0.3 / on 0.3", "off 0 / off 0 / off 0")] // 5 s, though its duration reads 7
    [InlineData("selene_disarm", 10, 5, "on 0.85 / on 0.85 / on 0.85", "off 1 / off 1 / off 1")]
    public void A_timed_effect_is_on_until_its_time_is_up_and_then_gone_with_its_visual(string id, int level, double seconds, string during, string after)
    {
        using BattleFixture fx = ThreeWolves();
        BaseSpell spell = fx.Ready(id, level);
        // The cast limits the rows to hero buffs and monster debuffs; another kind of spell would
        // throw here.
        Effect marker = spell is HeroBuff buff ? buff.marker : ((MonsterDebuff)spell).marker;
        // Selene and slot 1 are the first places a visual is put on their side.
        SceneObject firstTarget = spell is HeroBuff ? fx.Selene.SceneObject : fx.InSlot(1)!.centerObject!;

        spell.useSpell();
        fx.Test.StepSeconds(seconds - 0.01);
        Assert.Equal(during, Effects(fx, marker));
        Assert.Equal(1, firstTarget.VisualsOn(spell));

        // The clock now stands 0.01 s past the end, so the two checks enclose the moment from both
        // sides.
        fx.Test.StepSeconds(0.02);
        Assert.Equal(after, Effects(fx, marker));
        Assert.Equal(0, firstTarget.VisualsOn(spell));
    }

    [Theory]
    [InlineData("lucius_webarrow", "on 0.015 / on 0.015 / on 0.015")]
    [InlineData("selene_disarm", "on 0.985 / on 0.985 / on 0.985")]
    public void A_recast_while_the_effect_is_still_on_restarts_it_and_the_first_casts_end_leaves_it_alone(string id, string during)
    {
        using BattleFixture fx = ThreeWolves();
        var spell = (MonsterDebuff)fx.Ready(id, 1);

        spell.useSpell();
        fx.Test.StepSeconds(3);
        // Without this the second cast would come while the spell is still cooling down.
        spell.reduceCooldownBy(1); // a run of kills with a large reduction
        spell.useSpell();
        // lastUsed counts the seconds since the last cast, so 0 proves that the second cast was
        // accepted.
        Assert.Equal(0f, spell.lastUsed);

        // The clock reads 5.01 s; the first cast was due to end at 5 s, the second at 8 s.
        fx.Test.StepSeconds(2.01); // past the first cast's end
        Assert.Equal(during, Effects(fx, spell.marker));
        // This reaches 7.98 s, just short of the second end.
        fx.Test.StepSeconds(2.97);
        Assert.Equal(during, Effects(fx, spell.marker));
        fx.Test.StepSeconds(0.04); // past the second's
        // Only the first wolf's mark is compared, because the resting strength differs between the
        // two spells.
        Assert.StartsWith("off", Effects(fx, spell.marker));
    }

    [Theory]
    // id: the hit each of three monsters of 1000 health takes every second at level 10, its mark, its colour
    [InlineData("lucius_poisonrain", 16, "POISON", 0, 255, 0)]
    [InlineData("wayde_bleeding", 13, "BLEED", 255, 0, 0)]
    public void Damage_over_time_hits_each_monster_once_a_second_five_times_from_its_health_at_the_cast(
        string id, int perTick, string mark, byte r, byte g, byte b)
    {
        using BattleFixture fx = ThreeWolves(1000);
        fx.HoldHeroes();
        BaseSpell spell = fx.Ready(id, 10);
        // The wolves are picked before the cast, so the same three are followed throughout.
        Monster[] wolves = fx.Standing();
        string Health() => string.Join("/", wolves.Select(m => m.currentHealth));

        spell.useSpell();
        fx.Test.StepSeconds(0.99);
        Assert.Equal(("1000/1000/1000", mark), (Health(), wolves[1].Marks()));
        Assert.Equal(1, wolves[1].centerObject!.VisualsOn(spell));

        for (int tick = 1; tick <= 5; tick++)
        {
            // The first step goes from 0.99 to 1.01 s, and whole seconds then keep each check 0.01
            // s after a tick.
            fx.Test.StepSeconds(tick == 1 ? 0.02 : 1);
            // The hit stays the same as health falls: after three poison ticks 1000 - 3 * 16 = 952
            // is left.
            int left = 1000 - tick * perTick;
            Assert.Equal($"{left}/{left}/{left}", Health());
            // The visual is gone by the first tick, whereas the mark stays until the fifth.
            Assert.Equal(0, wolves[1].centerObject!.VisualsOn(spell));
            DamagePopup latest = fx.NumbersOver(wolves[1].SceneObject).Last();
            Assert.Equal((perTick.ToString(CultureInfo.InvariantCulture), new Color(r, g, b)), (latest.number!.Value, latest.textColor));
            Assert.Equal(tick < 5 ? mark : "", wolves[2].Marks());
        }

        // Three more seconds would show a sixth tick; poison must stay at 1000 - 5 * 16 = 920.
        fx.Test.StepSeconds(3);
        Assert.Equal($"{1000 - 5 * perTick}/{1000 - 5 * perTick}/{1000 - 5 * perTick}", Health());
    }

    [Fact]
    public void A_monster_killed_by_the_first_poison_tick_is_passed_over_and_the_others_take_all_five()
    {
        using BattleFixture fx = ThreeWolves(1000);
        fx.HoldHeroes();
        Monster[] wolves = fx.Standing();
        // Only the current health drops, the maximum stays 1000. The first tick still takes all
        // 10, which a share of 1.6 percent of the remaining health would not.
        wolves[0].currentHealth = 10;

        fx.Ready("lucius_poisonrain", 10).useSpell();
        fx.Test.StepSeconds(1.01);
        Assert.Equal((0f, ""), (wolves[0].currentHealth, wolves[0].Marks()));
        // Counted after the killing tick, so its own number is included. Later the count may
        // shrink but not grow, as a growing one would mean that the dead wolf was hit again.
        int numbersOnTheDead = fx.NumbersOver(wolves[0].SceneObject).Count;
        fx.Test.StepSeconds(4);

        Assert.Equal("0/920/920", string.Join("/", wolves.Select(m => m.currentHealth)));
        Assert.True(fx.NumbersOver(wolves[0].SceneObject).Count <= numbersOnTheDead);
    }

    [Fact]
    public void Monsters_that_arrive_after_the_cast_take_nothing_from_it()
    {
        using BattleFixture fx = ThreeWolves(1000);
        fx.HoldHeroes();
        fx.Ready("lucius_poisonrain", 10).useSpell();
        fx.Test.StepSeconds(1.01);
        fx.KillAll(); // the level is cleared; the next one's monsters come in while the poison still ticks

        // Four ticks were still due when the wolves fell, the last at 5 s, and this wait passes
        // them all.
        fx.Test.StepSeconds(6);

        Assert.Equal(6, fx.Saved.level);
        Assert.All(fx.Standing(), m => Assert.Equal((m.maxHealth, ""), (m.currentHealth, m.Marks())));
    }

    [Fact]
    public void Effects_end_on_time_while_the_camp_is_open()
    {
        using BattleFixture fx = ThreeWolves();
        // Both effects last 5 s at level 1, one on the monsters and one on the heroes, so both
        // sides are covered.
        BaseSpell prison = fx.Ready("selene_astralprison", 1);
        BaseSpell dodge = fx.Ready("wayde_dodge", 1);
        prison.useSpell();
        dodge.useSpell();

        var ways = new List<GoCampFromGame>();
        // Inactive objects are searched too, so the button is found whether or not its screen is
        // shown.
        foreach (SceneObject root in fx.Scene.Roots) root.GetComponentsInChildren(ways, includeInactive: true);
        ways.First().Go();
        Assert.Equal((false, true), (fx.GameScreen.ActiveInHierarchy, fx.Campfire.ActiveInHierarchy));
        fx.Test.StepSeconds(6);

        Assert.Equal("off 0 / off 0 / off 0", Effects(fx, Effect.STUN));
        Assert.Equal("off 0 / off 0 / off 0", Effects(fx, Effect.DODGE));
        // The time since the cast also runs on in the camp, so cooldowns progress there.
        Assert.Equal(6f, prison.lastUsed, 0.05f);

        var back = new List<Emberwake.Camp.FightFromCamp>();
        fx.Campfire.GetComponentsInChildren(back, includeInactive: true);
        back.Single(w => w.straightToLevel).Fight();
        // One step lets the battle run again, to show that returning does not bring the ended
        // effects back.
        fx.Test.Step();
        Assert.Equal("off 0 / off 0 / off 0", Effects(fx, Effect.STUN));
        Assert.Equal("off 0 / off 0 / off 0", Effects(fx, Effect.DODGE));
    }
}
