/*
 * Drives a RewardedAdManager through its whole cycle: ask for an ad, offer it, show it, pay,
 * withdraw, wait, ask again. Each test builds an Offer, which puts the placement and its button
 * into a running test scene and counts the rewards and failures it reports. The test then plays
 * the ad network by raising events on the latest ScriptedAd and plays time by stepping the
 * runtime. Results are read from the button's look, the two counters and the list of ads made,
 * where a second entry means that a retry took place.
 */
using System.Numerics;
using Emberwake.Camp.Ads;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Tests.Support;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Tests.Camp.Ads;

/// <summary>
/// One placement against an ads client the test drives: what the player is offered, what is paid,
/// and when a new ad is asked for.
/// </summary>
public sealed class RewardedAdTests
{
    /// <summary>A placement on a panel: its offer button either carries the placement itself or sits apart from it.</summary>
    private sealed class Offer : IDisposable
    {
        /// <summary>
        /// Sets the build flag and the ads client before the scene loads, so the placement meets
        /// both from its first moment. The closing step gives it a frame to ask for its first ad,
        /// which the tests rely on when they use Ads.Last straight away.
        /// </summary>
        public Offer(bool ownButton = true, bool giveNoFill = false, bool development = false)
        {
            Test = new TestRuntime();
            Test.Runtime.IsDevelopmentBuild = development;
            Ads = new ScriptedAds(Test.Runtime);
            Test.Runtime.Services.Set<IAdsClient>(Ads);
            Test.Load(scene =>
            {
                SceneObject canvas = Fill(null, "Canvas");
                scene.Add(canvas);
                Panel = Fill(canvas, "Panel");
                Button = MakeButton(Panel, "OfferButton", null, Anchor.Center, new Vector2(400, 140));
                SceneObject host = ownButton ? Button.SceneObject : Panel;
                // With ownButton the placement shares the button's object and adButton stays null;
                // otherwise it lives on the panel and has to be told which button to drive.
                Placement = host.AddComponent(new RewardedAdManager { adUnitId = "unit/offer", giveNoFill = giveNoFill, adButton = ownButton ? null : Button });
                Placement.rewardCallback.AddListener(() => Rewards++);
                Placement.adNotLoadedCallback.AddListener(_ => NotLoaded++);
            });
            Test.Step();
        }

        public TestRuntime Test { get; }
        public ScriptedAds Ads { get; }
        public SceneObject Panel { get; private set; } = null!;
        public Button Button { get; private set; } = null!;
        public RewardedAdManager Placement { get; private set; } = null!;
        public int Rewards { get; private set; }
        public int NotLoaded { get; private set; }

        /// <summary>What the player sees: the offer drawn and answering a press.</summary>
        public bool Offered => Button.Interactable && Button.GetComponent<Image>()!.IsDrawn;

        /// <summary>The current ad loads, and a frame passes for the offer to follow.</summary>
        public void Loaded()
        {
            Ads.Last.FinishLoad();
            Test.Step();
        }

        public void Press()
        {
            // Goes through a click on the object rather than calling the placement, so a withdrawn
            // button gets the chance to ignore it.
            Test.Click(Button.SceneObject);
        }

        public void Dispose() => Test.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watching_to_the_end_pays_once_withdraws_the_offer_for_ten_seconds_then_offers_a_new_ad(bool ownButton)
    {
        using var offer = new Offer(ownButton);
        // Nothing has prompted the placement yet: it makes one ad and loads it by itself, and
        // offers nothing until that load finishes.
        Assert.Single(offer.Ads.Made);
        Assert.Equal(1, offer.Ads.Last.Loads);
        Assert.False(offer.Offered);
        offer.Loaded();
        Assert.True(offer.Offered);

        offer.Press();
        Assert.Equal(1, offer.Ads.Last.Shows);
        // The reward arrives before the close, and the close starts the wait for the next ad.
        offer.Ads.Last.Open();
        offer.Ads.Last.Earn();
        offer.Ads.Last.Close();
        offer.Test.Step();
        Assert.Equal(1, offer.Rewards);
        Assert.False(offer.Offered);
        // The log must hold exactly these lines in this order, so earning the reward adds none of
        // its own.
        Assert.Equal(new[] { "HandleRewardedAdLoaded", "HandleRewardedAdOpening", "HandleRewardedAdClosed" }, offer.Test.Log.Lines);

        // A press on the withdrawn offer does nothing.
        offer.Press();
        Assert.Equal(1, offer.Ads.Last.Shows);

        // Brackets the ten-second wait: at about 9.8 s there is still one ad, and 0.3 s later, at
        // about 10.1 s, the second exists.
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS - 0.2);
        Assert.Single(offer.Ads.Made);
        offer.Test.StepSeconds(0.3);
        Assert.Equal(2, offer.Ads.Made.Count);
        // The used ad is destroyed once its successor is made, and the new one is loaded but not
        // offered until it answers.
        Assert.True(offer.Ads.Made[0].Destroyed);
        Assert.Equal(1, offer.Ads.Last.Loads);
        Assert.False(offer.Offered);
        offer.Loaded();
        Assert.True(offer.Offered);
        // Offering the second ad must not pay again for the first.
        Assert.Equal(1, offer.Rewards);
    }

    /// <summary>
    /// Covers the pairs load then load, load then show, and show then show. Both failures hit the
    /// same ad, because no new one is made in the four seconds between them.
    /// </summary>
    [Theory]
    [InlineData("load", "load")]
    [InlineData("load", "show")]
    [InlineData("show", "show")]
    public void Two_failures_within_ten_seconds_start_one_retry(string first, string second)
    {
        using var offer = new Offer();
        void Fail(string how)
        {
            if (how == "load") offer.Ads.Last.FailLoad("Network error");
            else offer.Ads.Last.FailShow("Internal error");
        }
        Fail(first);
        offer.Test.StepSeconds(4);
        Fail(second);
        // Each failure is reported, even though they share a single retry.
        Assert.Equal(2, offer.NotLoaded);

        // Counted from the first failure: one new ad at 10 s, none at 14 s.
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS - 4 + 0.1);
        Assert.Equal(2, offer.Ads.Made.Count);
        offer.Test.StepSeconds(5);
        Assert.Equal(2, offer.Ads.Made.Count);
        Assert.Equal(0, offer.Rewards);
        Assert.False(offer.Offered);
    }

    [Fact]
    public void A_failed_load_is_retried_every_ten_seconds_for_as_long_as_it_fails()
    {
        using var offer = new Offer();
        // Each round fails the newest ad and waits 10.1 s, so round 1 sees one ad, round 2 two and
        // round 3 three. The fourth ad is the one that loads at last.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Assert.Equal(attempt, offer.Ads.Made.Count);
            offer.Ads.Last.FailLoad("Timeout");
            offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + 0.1);
        }
        offer.Loaded();
        Assert.True(offer.Offered);
    }

    /// <summary>
    /// The words "no fill" count in upper or lower case and anywhere in the message; another error
    /// takes the ordinary retry path even with giveNoFill set.
    /// </summary>
    [Theory]
    [InlineData("No fill", true)]
    [InlineData("Request failed: NO FILL.", true)]
    [InlineData("no Fill from any source", true)]
    [InlineData("Network error", false)]
    public void With_give_no_fill_a_load_without_ads_offers_the_button_and_pays_at_the_press_without_an_ad(string message, bool paysWithoutAd)
    {
        using var offer = new Offer(giveNoFill: true);
        offer.Ads.Last.FailLoad(message);
        offer.Test.Step();
        Assert.Equal(paysWithoutAd, offer.Offered);
        Assert.Equal(paysWithoutAd, offer.Placement.noFill);

        // Two presses pay twice, since no-fill mode does not withdraw the offer after a reward,
        // and Shows stays at 0 because no ad is opened.
        offer.Press();
        offer.Press();
        Assert.Equal(paysWithoutAd ? 2 : 0, offer.Rewards);
        Assert.Equal(0, offer.Ads.Last.Shows);
        // No-fill mode keeps the offer, and asks for no other ad.
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + 1);
        Assert.Equal(paysWithoutAd, offer.Offered);
        // A network error has made its second ad by 11 s, while no-fill mode still has only the
        // first.
        Assert.Equal(paysWithoutAd ? 1 : 2, offer.Ads.Made.Count);
    }

    [Fact]
    public void Without_give_no_fill_a_load_without_ads_is_a_failure_like_any_other()
    {
        // The same message as in the no-fill cases, so only the flag makes the difference: the
        // failure is reported and a new ad follows after the wait.
        using var offer = new Offer(giveNoFill: false);
        offer.Ads.Last.FailLoad("No fill");
        offer.Test.Step();
        Assert.False(offer.Offered);
        Assert.Equal(1, offer.NotLoaded);
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + 0.1);
        Assert.Equal(2, offer.Ads.Made.Count);
    }

    [Fact]
    public void A_development_build_shows_the_test_unit_and_pays_at_the_press_and_again_when_the_ad_pays()
    {
        using var offer = new Offer(development: true);
        Assert.Equal(ScriptedAds.TestUnit, offer.Ads.Last.Unit);
        offer.Loaded();
        // The press alone brings the count to 1 while also showing the ad; the ad's own reward
        // then makes it 2.
        offer.Press();
        Assert.Equal(1, offer.Rewards);
        Assert.Equal(1, offer.Ads.Last.Shows);
        offer.Ads.Last.Earn();
        Assert.Equal(2, offer.Rewards);
    }

    [Fact]
    public void Closing_the_ad_before_its_end_pays_nothing_and_offers_a_new_ad_ten_seconds_later()
    {
        using var offer = new Offer();
        offer.Loaded();
        offer.Press();
        offer.Ads.Last.Open();
        // Closed without Earn, so the close by itself must not pay, yet it still withdraws the
        // offer and starts the wait.
        offer.Ads.Last.Close();
        offer.Test.Step();
        Assert.Equal(0, offer.Rewards);
        Assert.False(offer.Offered);
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + 0.1);
        offer.Loaded();
        Assert.True(offer.Offered);
        Assert.Equal(0, offer.Rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_placement_hidden_during_its_retry_loads_again_as_soon_as_it_is_shown(bool ownButton)
    {
        using var offer = new Offer(ownButton);
        offer.Ads.Last.FailLoad("Network error");
        offer.Test.StepSeconds(3);
        // Hiding the panel stops the placement in both layouts, as the button is the panel's
        // child. The wait runs out during the 20 hidden seconds, but no ad is made until the panel
        // is back, and then one step is enough.
        offer.Panel.SetActive(false);
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS * 2);
        Assert.Single(offer.Ads.Made);

        offer.Panel.SetActive(true);
        offer.Test.Step();
        Assert.Equal(2, offer.Ads.Made.Count);
        offer.Loaded();
        Assert.True(offer.Offered);

        // An ad loaded while hidden is offered again at once when shown.
        offer.Panel.SetActive(false);
        offer.Test.Step();
        offer.Panel.SetActive(true);
        offer.Test.Step();
        Assert.True(offer.Offered);
        // The ad loaded earlier is kept through the hiding, so the count stays at two.
        Assert.Equal(2, offer.Ads.Made.Count);
    }

    [Fact]
    public void A_placement_on_its_own_button_keeps_updating_while_its_offer_is_withdrawn()
    {
        using var offer = new Offer(ownButton: true);
        offer.Ads.Last.FailLoad("Network error");
        offer.Test.Step();
        // Withdrawn by its look, not by hiding the object the placement lives on.
        Assert.True(offer.Placement.SceneObject.ActiveInHierarchy);
        Assert.False(offer.Offered);
        // adLoadWait is set while a retry is pending and null again once the new ad has been asked
        // for.
        Assert.NotNull(offer.Placement.adLoadWait);
        offer.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + 0.1);
        Assert.Null(offer.Placement.adLoadWait);
        offer.Loaded();
        Assert.True(offer.Offered);
    }
}
