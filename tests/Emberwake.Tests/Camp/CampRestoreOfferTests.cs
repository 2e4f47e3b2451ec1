/*
 * Plays the camp's sponsor-break offer through the scene CampWorld builds: a hero is hurt, the
 * camp opens, the load time passes, the offer is pressed and the break is finished or left. The
 * first test holds health, spell cooldown and countdown text against both endings. The second
 * hides the countdown while the offer waits to load again, then checks that a later visit brings
 * both back. Presses are followed by a step before the scene is read, so the frame's updates have
 * run.
 */
using Emberwake.Camp.Ads;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform.Local.Sponsors;
using Emberwake.Spells;

namespace Emberwake.Tests.Camp;

/// <summary>The camp's full restore offered for a sponsor break, on the real camp.</summary>
public sealed class CampRestoreOfferTests
{
    /// <summary>
    /// Stricter than being active: a button that is greyed out, or whose image is not drawn, counts
    /// as not offered.
    /// </summary>
    private static bool Offered(Button button) =>
        button.SceneObject.ActiveInHierarchy && button.Interactable && button.GetComponent<Image>()!.IsDrawn;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_break_watched_to_its_end_restores_everyone_and_the_spells_and_one_left_early_changes_nothing(bool watchToEnd)
    {
        using var world = new CampWorld();
        SpellManager spells = SpellManager.I!;
        spells.setSpellByID(EquipClass.witch, "selene_astralprison");
        BaseSpell prison = spells.selectedSpellOf(EquipClass.witch)!;
        // Puts the spell in cooldown, so the restore has something to reset: the cooldown must be
        // gone after a full watch and still running after leaving early.
        spells.useSpellOf(EquipClass.witch);
        // One hurt, one fallen and one unhurt hero, so the restore is checked from each starting
        // state.
        world.Health(0.25f, 0f, 1f);
        world.OpenCamp();
        world.Test.Step();

        Button offer = world.Camp.AdRestoreOffer!.adButton!;
        Assert.False(Offered(offer));
        world.Test.StepSeconds(AdsSettings.DefaultLoadSeconds + 0.1);
        Assert.True(Offered(offer));

        world.Test.Click(offer.SceneObject);
        world.Test.Step();
        SponsorBreak shown = world.Test.Scene.FindComponent<SponsorBreak>()!;
        string countdown = world.Camp.Countdown.countdownText!.Value;
        // Taken once the break is up, so the comparisons below cover only the time spent under it.
        float[] during = Array.ConvertAll(world.Heroes, h => h.currentHealth);

        // The camp's healing waits with the game clock while the break runs.
        world.Test.StepBy(AdsSettings.DefaultBreakSeconds / 2);
        world.Test.Step();
        Assert.Equal(during, Array.ConvertAll(world.Heroes, h => h.currentHealth));
        Assert.Equal(countdown, world.Camp.Countdown.countdownText!.Value);

        if (watchToEnd)
        {
            // Half the break has already run; the other half plus 0.1 s carries it past its full
            // length before Continue is pressed.
            world.Test.StepBy(AdsSettings.DefaultBreakSeconds / 2 + 0.1);
            world.Test.Step();
            world.Test.Click(shown.card!.Continue.SceneObject);
            world.Test.Step();
            Assert.All(world.Heroes, h => Assert.Equal(h.maxHealth, h.currentHealth));
            Assert.False(prison.isInCooldown());
            // Nobody is hurt any more: the countdown and its offers go.
            Assert.False(world.Camp.Countdown.timerDialog!.ActiveInHierarchy);
            Assert.False(Offered(offer));
        }
        else
        {
            // Leaving early takes two presses, Close and then Leave.
            world.Test.Click(shown.card!.Close.SceneObject);
            world.Test.Click(shown.card!.Leave.SceneObject);
            world.Test.Step();
            // The search may still return a destroyed component, so finding none and finding a
            // destroyed one both count as the break being gone.
            Assert.Null(world.Test.Scene.FindComponent<SponsorBreak>() is { IsDestroyed: false } b ? b : null);
            Assert.Equal(during, Array.ConvertAll(world.Heroes, h => h.currentHealth));
            Assert.True(prison.isInCooldown());
            // The offer, on its own button, comes back once a new break has loaded.
            Assert.False(Offered(offer));
            world.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + AdsSettings.DefaultLoadSeconds + 0.2);
            Assert.True(Offered(offer));
        }
    }

    [Fact]
    public void The_offer_comes_back_when_the_countdown_shows_again_after_hiding_during_its_wait()
    {
        using var world = new CampWorld();
        world.Health(0.5f, 1f, 1f);
        world.OpenCamp();
        world.Test.Step();
        Button offer = world.Camp.AdRestoreOffer!.adButton!;
        world.Test.StepSeconds(AdsSettings.DefaultLoadSeconds + 0.1);
        world.Test.Click(offer.SceneObject);
        world.Test.Step();
        SponsorBreak shown = world.Test.Scene.FindComponent<SponsorBreak>()!;
        world.Test.Click(shown.card!.Close.SceneObject);
        world.Test.Click(shown.card!.Leave.SceneObject);
        world.Test.Step();
        Assert.False(Offered(offer));

        // The gems' heal ends the countdown while the offer waits; the next visit with a hero hurt brings both back.
        world.Infos.addCurrencies(0, 50);
        world.Camp.HealForGems.Press();
        world.Test.Step();
        Assert.False(world.Camp.Countdown.timerDialog!.ActiveInHierarchy);
        world.Camp.BackToLevel.Press();
        // Lets the retry time pass twice over in the battle, while the countdown is hidden.
        world.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS * 2);
        // The gem heal left everyone full, and without a hurt hero the countdown would not show
        // again.
        world.Health(0.5f, 1f, 1f);
        world.OpenCamp();
        world.Test.Step(2);
        Assert.True(world.Camp.Countdown.timerDialog!.ActiveInHierarchy);
        // Only the load time is waited here, not RETRY_SECONDS again, so a retry delay starting
        // afresh on this visit would fail the test.
        world.Test.StepSeconds(AdsSettings.DefaultLoadSeconds + 0.1);
        Assert.True(Offered(offer));
    }
}
