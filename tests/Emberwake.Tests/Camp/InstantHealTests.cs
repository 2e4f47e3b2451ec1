/*
 * Covers the camp's ways to heal the party: fifty gems, the cauldron's potion and the countdown.
 * Each test sets health or fells the heroes, opens the camp, uses a heal and compares health, gems
 * and the countdown dialog. The last one goes on through the map to check that healed heroes also
 * stand in the battle.
 */
using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Camp;

public sealed class InstantHealTests : IDisposable
{
    private readonly CampWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Exact equality, so a hero above the maximum does not count as full either.
    /// </summary>
    private bool AllFull => _world.Heroes.All(h => h.currentHealth == h.maxHealth);

    /// <summary>
    /// Exactly the price leaves 0, 120 leaves 70, and 49, one gem short, is neither spent nor
    /// heals, so the countdown stays.
    /// </summary>
    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(120, 70, true)]
    [InlineData(49, 49, false)]
    public void The_gem_heal_pays_fifty_and_heals_everyone_at_once(long gems, long left, bool healed)
    {
        _world.Saved.gems = gems;
        _world.Health(0, 0.3f, 1);
        _world.OpenCamp();
        _world.Test.Step();

        Assert.Equal(healed, _world.Camp.HealForGems.Interactable);
        // Called directly rather than through the button, so the refusal is checked in the method
        // itself even when the button is not interactable.
        _world.Camp.Manager.SpeedUpWithGems();
        _world.Test.Step();

        Assert.Equal(left, _world.Saved.gems);
        Assert.Equal(healed, AllFull);
        Assert.Equal(!healed, _world.Camp.Countdown.timerDialog!.ActiveSelf);
    }

    [Fact]
    public void With_nobody_hurt_the_gem_heal_is_not_pressable_and_costs_nothing()
    {
        _world.Saved.gems = 500;
        // Wayde starts above his maximum: that is not being hurt, and his extra health must
        // survive the refused heal.
        _world.Health(1, 1.2f, 1);
        _world.OpenCamp();
        _world.Test.Step();

        Assert.False(_world.Camp.HealForGems.Interactable);
        _world.Camp.Manager.SpeedUpWithGems();

        Assert.Equal(500, _world.Saved.gems);
        Assert.Equal(_world.Wayde.maxHealth * 1.2f, _world.Wayde.currentHealth);
    }

    [Fact]
    public void The_potion_shows_within_two_seconds_while_anyone_is_hurt_and_heals_everyone_to_full()
    {
        SceneObject potion = _world.Camp.Cauldron.pocao!;
        _world.Health(0.2f, 1, 0.9f);
        _world.OpenCamp();
        _world.Wait(2);
        Assert.True(potion.ActiveSelf);

        _world.Camp.Potion.Press();
        _world.Test.Step();

        Assert.True(AllFull);
        Assert.False(potion.ActiveSelf);
        Assert.False(_world.Camp.Countdown.timerDialog!.ActiveSelf);
        // Twice the time the potion was given to appear, to show it stays away once nobody is
        // hurt.
        _world.Wait(4);
        Assert.False(potion.ActiveSelf);
    }

    public static TheoryData<string> CampHeals => new() { "countdown", "gems", "potion" };

    [Theory]
    [MemberData(nameof(CampHeals))]
    public void A_fallen_hero_healed_at_the_camp_goes_back_to_the_fight_standing(string heal)
    {
        _world.Saved.gems = 50;
        foreach (Player player in _world.Players) player.takeDamage(1e9f, null);
        _world.Test.Step();
        Animator helmet = _world.Infos.archerPlayer!.helmetAnimator!;
        Assert.True(_world.Lucius.isDead());
        // Proves the fallen pose was set, so its absence after the return means something.
        Assert.True(helmet.GetBool("dead"));

        _world.OpenCamp();
        _world.Test.Step();
        switch (heal)
        {
            case "countdown": _world.Wait(91); break;
            case "gems": _world.Camp.HealForGems.Press(); break;
            // The potion needs its two seconds to appear before it can be pressed.
            default: _world.Wait(2); _world.Camp.Potion.Press(); break;
        }
        _world.FightThroughMap(1);
        _world.Test.Step(2);

        foreach (Player player in _world.Players)
        {
            // Health alone is not enough: the helmet's flag and the armor's state must also have
            // left the fallen pose.
            Assert.False(player.heroStats.isDead());
            Assert.False(player.helmetAnimator!.GetBool("dead"));
            Assert.NotEqual("Dead", player.armorAnimator!.CurrentStateName);
        }
    }
}
