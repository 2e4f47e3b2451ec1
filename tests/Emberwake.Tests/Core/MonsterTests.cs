/*
 * Puts monsters on a fixture's battle and checks their strength, attack rhythm, damage taken,
 * popups, gem drops and how a spawn is chosen. Each test owns one BattleFixture, sets a level or
 * takes a monster from a slot, then steps the runtime clock frame by frame and reads the result
 * from the monster, from Wayde's health or from the popups. Where chance matters, the test scripts
 * the random draws in the order the game takes them, so adding or reordering a draw in the game
 * changes what these tests see. Tests that measure health or timing hold the heroes first, so that
 * the monsters' side can be read alone.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Spells;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

public class MonsterTests
{
    /// <summary>
    /// The coin column is 65 a level, five times that on a boss level: 60 * 65 * 5 = 19500. Health
    /// fits 10000 + 37.5 a level, times 15 for a boss: (10000 + 2250) * 15 = 183750. Of these rows,
    /// level 1 alone is not a boss level.
    /// </summary>
    [Theory]
    // level: the strength of its monsters (damage, health, coins)
    [InlineData(1, 244.8, 10037.5, 65)]
    [InlineData(60, 897.6, 183750, 19500)]
    [InlineData(120, 2284.8, 217500, 39000)]
    [InlineData(360, 9180, 352500, 117000)]
    [InlineData(720, 32313.6, 555000, 234000)]
    public void A_monster_takes_its_strength_from_the_level_it_fights_on(int level, double damage, double health, int coins)
    {
        using var fx = new BattleFixture();
        fx.Infos.SetLevel(level);
        fx.Test.Step();

        // A boss stands alone in slot 1 and leaves slot 0 empty, hence the fallback.
        Monster m = fx.InSlot(0) ?? fx.InSlot(1)!;
        Assert.Equal(damage, m.baseDamage, 0.01);
        Assert.Equal(health, m.maxHealth, 0.01);
        Assert.Equal(health, m.currentHealth, 0.01);
        Assert.Equal(coins, m.coinReward);
        Assert.Equal(level % 20 == 0, m.isBoss);
        Assert.Equal(level % 20 == 0, m.lifebar!.bossIndicator!.ActiveSelf);
        Assert.Equal(1f, m.lifebar.lifebar!.FillAmount);
    }

    /// <summary>
    /// The losses fit a flat 157 taken off after the doubling: 571 - 157 = 414, and 1142 - 157 =
    /// 985, which is more than twice 414. At level 1 a strike of 244 leaves 87.
    /// </summary>
    [Theory]
    // level, Wayde's losses from the first three hits: a boss strikes double every third hit
    [InlineData(20, new[] { 414, 414, 985 })]
    [InlineData(1, new[] { 87, 87, 87 })]
    public void Monsters_hit_the_warrior_once_a_second_and_a_boss_strikes_double_every_third_hit(int level, int[] losses)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        fx.SpawnLevel(level);
        HeroStats wayde = fx.Wayde.heroStats;
        var seen = new List<(double At, int Lost)>();
        float health = wayde.currentHealth;
        double start = fx.Test.Runtime.Clock.Time;

        // Four seconds hold exactly three hits, near 1.5, 2.5 and 3.5; a fourth would land near
        // 4.5 and make the list too long.
        while (fx.Test.Runtime.Clock.Time - start < 4.0)
        {
            fx.Test.Step();
            // A hit is noticed as a change of health between two frames, so two hits landing in
            // one frame would be recorded as a single larger loss.
            if (wayde.currentHealth == health) continue;
            seen.Add((fx.Test.Runtime.Clock.Time - start, (int)MathF.Round(health - wayde.currentHealth)));
            health = wayde.currentHealth;
        }

        Assert.Equal(losses, seen.Select(s => s.Lost));
        // A new copy takes its start while it still has the template's slot 0 (1.2 seconds before
        // the first swing); each hit lands 0.3 seconds after its swing, and the next swing comes a
        // second after the last, each to the next whole frame of 1/60 s.
        Assert.InRange(seen[0].At, 1.5, 1.5 + 2 * TestRuntime.Frame + 1e-6);
        // Pairs each hit with the one after it, giving the two gaps between three hits.
        Assert.All(seen.Zip(seen.Skip(1), (a, b) => b.At - a.At), gap => Assert.InRange(gap, 1.0, 1.0 + TestRuntime.Frame + 1e-6));
    }

    /// <summary>
    /// Both rows fit a timer that starts 0.2 below zero: at full speed it climbs 1.2 to an interval
    /// of 1 in 1.2 seconds; at half speed it climbs 2.2 to an interval of 2, which takes 2.2 / 0.5
    /// = 4.4 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4.4)]
    [InlineData(0f, 1.2)]
    public void A_slowed_monster_grows_its_timer_by_its_speed_towards_a_longer_interval(float slowed, double firstSwing)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        fx.SpawnLevel(3); // wolves in slots 0 and 1
        fx.Test.Step();
        Monster slot0 = fx.InSlot(0)!;
        // With slot 1 silenced, a loss of Wayde's can be put down to slot 0.
        fx.InSlot(1)!.reducedAttackSpeed = 1; // never swings
        slot0.reducedAttackSpeed = slowed;
        float start = fx.Wayde.heroStats.currentHealth;

        // The hit lands 0.3 seconds after the swing, so this stops 0.05 short of it and the next
        // step goes 0.05 past it.
        fx.Test.StepSeconds(firstSwing + 0.25);
        Assert.Equal(start, fx.Wayde.heroStats.currentHealth);
        fx.Test.StepSeconds(0.1);
        Assert.True(fx.Wayde.heroStats.currentHealth < start);
    }

    [Fact]
    public void A_disarmed_monster_hits_with_its_reduced_damage_truncated()
    {
        using var fx = new BattleFixture();
        Monster m = fx.InSlot(1)!;
        m.baseDamage = 245;
        m.reducedAttack = 0.5f;

        m.addEffect(Effect.DISARM);

        // 245 * 0.5 = 122.5, and the cast to int drops the half.
        Assert.Equal(122, (int)m.GetDamage());
    }

    [Fact]
    public void An_overkill_counts_and_shows_only_the_health_left_and_a_dead_monster_takes_nothing()
    {
        using var fx = new BattleFixture();
        Monster m = fx.InSlot(1)!;
        m.currentHealth = 120;

        // The return value is the health really taken, 120 of the 500 asked for, and the popup
        // shows the same number.
        Assert.Equal(120, m.TakeDamage(500, Color.White));
        Assert.Equal(new[] { "120" }, fx.PopupsOver(m.SceneObject));
        Assert.True(m.IsDead());

        Assert.Equal(0, m.TakeDamage(500, Color.White));
        m.addEffect(Effect.BLEED);
        Assert.Empty(m.effects);
        // Still the one popup from the killing hit: the hit on the dead monster added none.
        Assert.Single(fx.PopupsOver(m.SceneObject));
    }

    [Fact]
    public void A_hit_tints_the_monster_red_over_its_drawing_for_a_moment_then_it_is_white_again()
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        Monster m = fx.InSlot(1)!;
        // One point of damage is enough to start the tint and leaves the monster alive to turn
        // white again.
        m.TakeDamage(1, Color.White);

        fx.Test.StepSeconds(0.12);
        Color blink = m.image!.Color;
        // Red above all, yet with enough green and blue that the drawing still shows under the tint.
        Assert.Equal(255, blink.R);
        Assert.InRange(blink.G, 80, 160);
        Assert.InRange(blink.B, 80, 160);
        Assert.True(blink.A > 200);

        fx.Test.StepSeconds(0.3);
        Assert.Equal(Color.White, m.image.Color);
    }

    [Fact]
    public void Damage_numbers_take_turns_at_three_places_and_a_negative_hit_heals_nothing()
    {
        using var fx = new BattleFixture();
        Monster m = fx.InSlot(1)!;
        float health = m.currentHealth;

        m.TakeDamage(-40, Color.White);
        Assert.Equal(health, m.currentHealth);
        Assert.Empty(fx.PopupsOver(m.SceneObject));

        // No frame is stepped between the hits, so the popups are read at the places where they
        // were put, before they can move.
        for (int i = 0; i < 3; i++) m.TakeDamage(10, Color.White);
        List<DamagePopup> popups = fx.NumbersOver(m.SceneObject);
        float[] x = popups.Select(p => p.SceneObject.Transform.Position.X).ToArray();
        // The refused hit moved the counter too: -1 to 0, then 1, -1, 0.
        Assert.Equal(new[] { 15f, -15f, 0f }, x.Select(v => v - x[2]));
    }

    /// <summary>
    /// The draw must be greater than 0.999: 0.999 itself wins nothing, 0.9995 wins 5, and a boss
    /// doubles that to 10.
    /// </summary>
    [Theory]
    // the gem draw, boss level: gems won
    [InlineData(0.999, false, 0)]
    [InlineData(0.9995, false, 5)]
    [InlineData(0.9995, true, 10)]
    public void A_kill_yields_gems_only_above_the_last_thousandth(double draw, bool boss, int gems)
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 20);
        if (boss) fx.Infos.SetLevel(20);
        fx.Test.Step();
        long before = fx.Saved.gems;
        Monster m = fx.InSlot(1)!;
        // Then the drop's draws: the row's shuffle, and three trials that all fail.
        ScriptedRandom script = fx.Script(draw, 2, 1, 0, 0.99, 0, 0.99, 0, 0.99, 0);

        m.TakeDamage(int.MaxValue, Color.White);

        Assert.Equal("value", script.Draws[0]);
        // The kill must use up the whole script; a leftover value means that it drew fewer times
        // than listed.
        Assert.Equal(0, script.Remaining);
        Assert.Equal(before + gems, fx.Saved.gems);
        string dropped = gems > 0 ? "GemDrop(Clone)" : "CoinDrop(Clone)";
        Assert.NotNull(fx.GameScreen.FindChild(dropped));
    }

    /// <summary>
    /// One in fifty is a draw below 0.02: 0.019 brings the mimic and 0.02 the usual wolves. On boss
    /// level 40 even a draw of 0 leaves the boss in place.
    /// </summary>
    [Fact]
    public void One_spawn_in_fifty_off_boss_levels_is_a_lone_mimic_in_slot_1()
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 40);
        // The script has to be in place before SetLevel, since the spawn that follows takes its
        // draw from it.
        fx.Script(0.019);
        fx.Infos.SetLevel(5);
        Assert.Equal("- Mimic -", fx.SlotNames());

        fx.Script(0.02);
        fx.Infos.SetLevel(5);
        Assert.Equal("Wolf Wolf Wolf", fx.SlotNames());

        fx.Script(0.0);
        fx.Infos.SetLevel(40);
        Assert.Equal("- RedSpider -", fx.SlotNames());
    }
}
