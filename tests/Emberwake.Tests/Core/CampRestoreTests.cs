using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;

namespace Emberwake.Tests.Core;

/// <summary>The camp's rewarded full restore, on the real battle scene's camp.</summary>
public sealed class CampRestoreTests
{
    /// <param name="health">Each hero's health before the reward as a share of its maximum, in the party order; above 1 is a hero over its maximum (an item just taken off).</param>
    [Theory]
    [InlineData(new[] { 0.5, 0.0, 1.0 })]
    [InlineData(new[] { 0.0, 0.0, 0.0 })]
    [InlineData(new[] { 1.5, 0.25, 0.01 })]
    public void The_reward_heals_everyone_to_full_stands_the_fallen_up_and_readies_the_selected_spell(double[] health)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        SpellManager spells = SpellManager.I!;
        spells.setSpellByID(EquipClass.witch, "selene_astralprison");
        BaseSpell prison = spells.selectedSpellOf(EquipClass.witch)!;
        spells.useSpellOf(EquipClass.witch);
        Assert.True(prison.isInCooldown());

        float[] max = Array.ConvertAll(fx.Heroes, h => h.heroStats.maxHealth);
        for (int i = 0; i < 3; i++)
        {
            Player hero = fx.Heroes[i];
            hero.heroStats.currentHealth = (float)health[i] * max[i];
            if (hero.heroStats.isDead()) hero.die();
        }
        fx.Scene.FindComponent<GoCampFromGame>()!.Go();
        fx.Test.Step();

        fx.Campfire.GetComponent<RestoreFullHealthCamp>()!.reward();
        fx.Test.Step();

        Assert.Contains("RestoreFull health reward", fx.Test.Log.Lines);
        Assert.Equal(Array.ConvertAll(health, h => h > 1 ? (float)h : 1f), Array.ConvertAll(fx.Heroes, h => h.heroStats.currentHealth / h.heroStats.maxHealth));
        Assert.All(fx.Heroes, h => Assert.False(h.bodyAnimator!.GetBool("dead"), h.SceneObject.Name + " still lies down"));
        CampfireLife life = fx.Campfire.GetComponent<CampfireLife>()!;
        Assert.All(new[] { life.archerLifebar!, life.warriorLifebar!, life.witchLifebar! }, bar => Assert.Equal(1f, bar.lifebar!.FillAmount));
        Assert.False(fx.Campfire.GetComponent<Emberwake.Camp.Timer>()!.timerDialog!.ActiveSelf);
        // Ready at once; usable again once the stun of the cast before has run out.
        Assert.False(prison.isInCooldown());
        Assert.False(prison.canUseSpell());
        fx.Test.StepSeconds(prison.duration + 0.1);
        Assert.True(prison.canUseSpell());
    }
}
