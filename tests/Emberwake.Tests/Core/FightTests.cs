/*
 * Runs battles in a BattleFixture and checks what the player would see: fight results, tap damage
 * and the life bar. Seeded fixtures make a whole fight repeatable, while scripted draws fix the
 * random numbers of one action. Tests set up the scene, act or step the clock, then read health,
 * child objects and the draws taken.
 */
using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Core;

public class FightTests
{
    /// <summary>What a player could note after a stretch of fighting.</summary>
    private static string Snapshot(BattleFixture fx) =>
        $"level {fx.Saved.level}, coins {fx.Saved.coins}, gems {fx.Saved.gems}, kills {fx.Achievements.Kills}, " +
        $"health {string.Join("/", fx.Heroes.Select(h => h.heroStats.currentHealth))}, slots {fx.SlotNames()}, " +
        $"monster health {string.Join("/", fx.Slots.Select(s => s.ActualMonster?.currentHealth))}";

    [Fact]
    public void A_seeded_fight_is_the_same_draw_for_draw_and_moves_through_the_levels()
    {
        // Each run gets its own fixture, so nothing carries over from one fight to the next. The
        // draws go out beside the snapshot because two fights could end alike after different
        // draws.
        string Fight(int seed, out List<double> draws)
        {
            using var fx = new BattleFixture(seed);
            fx.Test.StepSeconds(40);
            draws = fx.Random.Handed;
            return Snapshot(fx);
        }

        string first = Fight(7, out List<double> firstDraws);
        string again = Fight(7, out List<double> againDraws);
        string other = Fight(8, out List<double> otherDraws);

        Assert.Equal(first, again);
        Assert.Equal(firstDraws, againDraws);
        Assert.NotEqual(firstDraws, otherDraws);
        // Forty seconds are enough for the fresh party to clear the first levels.
        Assert.StartsWith("level ", first);
        // The snapshot begins like "level 5, coins ...": the part before the first comma is "level
        // 5", and cutting off "level " leaves the number.
        Assert.True(int.Parse(first.Split(',')[0]["level ".Length..]) > 2, first);
    }

    [Fact]
    public void A_tap_deals_a_ninth_of_the_partys_damage_within_a_fifth_either_way_and_counts_once_per_cooldown()
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        var tap = new SceneObject("Tap");
        var click = tap.AddComponent(new ClickToDamage { attack1 = Effect("Attack1"), attack2 = Effect("Attack2"), attack3 = Effect("Attack3") });
        fx.Scene.Add(tap);
        Monster wolf = fx.InSlot(1)!;
        // The tap's base is the three heroes' damage plus 1, over 9. Were the damages to add up to
        // 89, the base would be 10 and the scripted roll of 1.2 would take 12 health.
        float a = (fx.Lucius.heroStats.damage + fx.Wayde.heroStats.damage + fx.Selene.heroStats.damage + 1) / 9f;
        float health = wolf.currentHealth;
        // The first number is the damage roll, the other two are the offset of the effect from the
        // monster's centre.
        var script = fx.Script(1.2f * a, -30, 29);

        click.doDamage();
        click.doDamage(); // within the cooldown: ignored, no draw

        Assert.Equal(MathF.Floor(1.2f * a), health - wolf.currentHealth, 0.01);
        Assert.Equal(0, script.Remaining);
        SceneObject effect = wolf.centerObject!.FindChild("Attack1(Clone)")!;
        Assert.Equal(wolf.centerObject.Transform.Position + new Vector2(-30, 29), effect.Transform.Position);

        // Quick taps cycle the effects; after half a second without one the cycle starts again.
        fx.Seed(3);
        // 0.2 seconds outlasts the cooldown but not the half second that resets the cycle, so the
        // second effect comes next.
        fx.Test.StepSeconds(0.2);
        click.doDamage();
        Assert.NotNull(wolf.centerObject.FindChild("Attack2(Clone)"));
        fx.Test.StepSeconds(0.6);
        click.doDamage();
        // Destroyed effects may still be among the children, so the newest one is the last that is
        // still alive.
        Assert.Equal("Attack1(Clone)", wolf.centerObject.Children.Last(c => !c.IsDestroyed).Name);

        static Prefab Effect(string name) => new(name, () => new SceneObject(name));
    }

    [Fact]
    public void A_tap_while_every_hero_lies_dead_does_nothing()
    {
        using var fx = new BattleFixture();
        var click = new SceneObject("Tap").AddComponent(new ClickToDamage());
        fx.Scene.Add(click.SceneObject);
        foreach (Player p in fx.Heroes) p.heroStats.currentHealth = 0;
        Monster wolf = fx.InSlot(1)!;
        // The script is given no numbers, and the empty list of draws shows that the tap stops
        // before it rolls anything.
        var script = fx.Script();

        click.doDamage();

        Assert.Equal(wolf.maxHealth, wolf.currentHealth);
        Assert.Empty(script.Draws);
    }

    [Theory]
    // maximum, current: the fill, whether the bar shows
    [InlineData(200f, 150f, 0.75f, true)]
    [InlineData(0f, 10f, 0f, true)] // no maximum: an empty bar, no division by it
    [InlineData(-5f, 10f, 0f, true)]
    [InlineData(200f, 0f, 0.75f, false)]
    public void A_life_bar_fills_by_the_health_left_and_hides_at_zero(float max, float actual, float fill, bool shown)
    {
        using var fx = new BattleFixture();
        var holder = new SceneObject("Holder");
        fx.Scene.Add(holder);
        Lifebar bar = LifebarUi.Build(holder, Vector2.Zero, 200);
        // Starting from 150 of 200 gives a known fill of 0.75. The row with zero health expects
        // that same 0.75, because a bar that hides keeps its former fill.
        bar.updateHealth(200, 150, false);

        bar.updateHealth(max, actual, false);

        Assert.Equal(shown, bar.SceneObject.ActiveSelf);
        Assert.Equal(fill, bar.lifebar!.FillAmount, 0.001);
    }
}
