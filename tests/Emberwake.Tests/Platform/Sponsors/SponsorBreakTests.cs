/*
 * Runs the sponsor ads client inside a test runtime, in simulated time, and checks what a player
 * would see and be paid. A World holds the client, a small scene with an offer button and a second
 * button, and a probe counting the keys that reach the game. StartBreak waits out the load and
 * presses the offer; the tests then step time, press the card's buttons and read the break, the
 * time scale, the rewards and the logged events. Card can be read only while a break is up, so
 * StartBreak comes first.
 */
using System.Numerics;
using Emberwake.Camp.Ads;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local.Sponsors;
using Emberwake.Tests.Support;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Tests.Platform.Sponsors;

/// <summary>
/// The game's own sponsor breaks serving a placement: a break covers the game, stops its clock,
/// takes its keys and presses, and pays once, only when it has run to its end.
/// </summary>
public sealed class SponsorBreakTests
{
    /// <summary>
    /// Literals in the tests lean on these values: with a break of 5 seconds the card first shows
    /// "5", and it shows "3" once two fifths have run.
    /// </summary>
    private const double LoadSeconds = 1, BreakSeconds = 5;

    /// <summary>Counts what reaches the game under a break: back key, Space, and game time.</summary>
    private sealed class GameProbe : Component
    {
        public int backKeys, spaces;

        /// <summary>
        /// Reads keys through the component's own Input, as a part of the game would, so a key that
        /// a break holds back is not counted.
        /// </summary>
        protected override void Update()
        {
            if (Input.BackKeyPressed) backKeys++;
            if (Input.KeyPressed(GameKey.Space)) spaces++;
        }
    }

    private sealed class World : IDisposable
    {
        public World(bool noFill = false, bool giveNoFill = true)
        {
            Test = new TestRuntime();
            // A copy of the defaults with one placement replaced, so a test can choose whether
            // that offer pays when there is no ad to show.
            var placements = new Dictionary<string, AdPlacementSettings>(AdsSettings.DefaultPlacements)
            {
                [AdPlacements.CAMP_RESTORE] = new("sponsors/test-restore", giveNoFill),
            };
            var settings = new AdsSettings { LoadSeconds = LoadSeconds, BreakSeconds = BreakSeconds, NoFill = noFill, Placements = placements };
            var source = new AdsSettingsSource(settings);
            Ads = new SponsorAdsClient(Test.Runtime, source, Test.Log.Log);
            // Both services are registered before the scene is built, so they are in place when
            // the offer button is attached to its placement.
            Test.Runtime.Services.Set<IAdsClient>(Ads);
            Test.Runtime.Services.Set(source);
            Test.Load(scene =>
            {
                SceneObject canvas = Fill(null, "Canvas");
                scene.Add(canvas);
                Probe = canvas.AddComponent<GameProbe>();
                // A button of the game, right where the break's shade will lie.
                Under = MakeButton(canvas, "UnderButton", null, Anchor.TopLeft, new Vector2(200, 100), new Vector2(20, 20));
                Under.OnClick.AddListener(() => UnderPresses++);
                Offer = MakeButton(canvas, "Offer", null, Anchor.Bottom, new Vector2(400, 140), new Vector2(0, -40));
                Placement = OfferButton.Attach(Offer, AdPlacements.CAMP_RESTORE);
                // Logging the reward in the same log as the client's events lets Events show where
                // the payment falls among them.
                Placement.rewardCallback.AddListener(() =>
                {
                    Rewards++;
                    Test.Log.Log("reward");
                });
            });
            Test.Step();
        }

        public TestRuntime Test { get; }
        public SponsorAdsClient Ads { get; }
        public GameProbe Probe { get; private set; } = null!;
        public Button Under { get; private set; } = null!;
        public int UnderPresses { get; private set; }
        public Button Offer { get; private set; } = null!;
        public RewardedAdManager Placement { get; private set; } = null!;
        public int Rewards { get; private set; }

        public double GameTime => Test.Runtime.Clock.Time;
        public bool Offered => Offer.Interactable && Offer.GetComponent<Image>()!.IsDrawn;
        /// <summary>
        /// A break that is found but already destroyed counts as none, so null means the game is
        /// uncovered again.
        /// </summary>
        public SponsorBreak? Break => Test.Scene.FindComponent<SponsorBreak>() is { IsDestroyed: false } b ? b : null;
        /// <summary>
        /// Throws when no break is up; read it only between StartBreak and the press that closes
        /// the break.
        /// </summary>
        public SponsorBreakCard Card => Break!.card!;

        /// <summary>The ad loads, and the player presses the offer: the break comes up.</summary>
        public void StartBreak()
        {
            // The extra tenth of a second carries the clock past the end of the load, 1.1 seconds
            // against 1.
            Test.StepSeconds(LoadSeconds + 0.1);
            Assert.True(Offered);
            Test.Click(Offer.SceneObject);
            Test.Step();
            Assert.NotNull(Break);
        }

        /// <summary>
        /// Keeps the order of the log and drops its other lines, so a test can compare the whole
        /// sequence, repeats included.
        /// </summary>
        public string[] Events => Test.Log.Lines.Where(l => l.StartsWith("Handle", StringComparison.Ordinal) || l == "reward").ToArray();

        public void Dispose()
        {
            // The client goes first, because it was built on the runtime that is disposed next.
            Ads.Dispose();
            Test.Dispose();
        }
    }

    [Fact]
    public void A_break_watched_to_its_end_pays_once_while_the_game_clock_stands_still()
    {
        using var w = new World();
        w.StartBreak();
        // Taken once the break is up; with a time scale of 0 the game time must still equal it
        // exactly when the break has ended.
        double paused = w.GameTime;
        Assert.Equal(0f, w.Test.Runtime.Clock.TimeScale);
        Assert.Equal("5", w.Card.Seconds.Value);
        Assert.Equal(SponsorBreakCard.TickCount, w.Card.Ticks.Count(t => t.ActiveSelf));

        // Two of the 5 seconds run. Both readings round up: slightly under 3 seconds still shows
        // "3", and 12 ticks × 0.6 = 7.2 lights 8.
        w.Test.StepBy(BreakSeconds * 0.4);
        Assert.Equal("3", w.Card.Seconds.Value);
        // Just under three fifths of the break left: eight of the twelve ticks still lit.
        Assert.Equal(8, w.Card.Ticks.Count(t => t.ActiveSelf));
        // Another 2.8 seconds bring the break to about 4.8 of 5, so the reward must still be
        // unpaid.
        w.Test.StepBy(BreakSeconds * 0.6 - 0.2);
        Assert.Equal(0, w.Rewards);

        w.Test.StepBy(0.2);
        w.Test.Step();
        Assert.Equal(1, w.Rewards);
        Assert.True(w.Card.RingDone.ActiveSelf);
        Assert.Equal("sponsor.earned", w.Card.Hint.Key);
        Assert.True(w.Card.Continue.SceneObject.ActiveInHierarchy);
        Assert.Equal(paused, w.GameTime);

        // The reward is not paid again however long the finished break stays up.
        w.Test.StepBy(30);
        w.Test.Click(w.Card.Continue.SceneObject);
        w.Test.Step();
        Assert.Null(w.Break);
        Assert.Equal(1f, w.Test.Runtime.Clock.TimeScale);
        Assert.True(w.GameTime > paused);
        Assert.Equal(new[] { "HandleRewardedAdLoaded", "HandleRewardedAdOpening", "reward", "HandleRewardedAdClosed" }, w.Events);

        // Ten seconds of play later a new break is offered; nothing more was paid.
        Assert.False(w.Offered);
        // A new offer needs the retry wait and then a load; the 0.2 is a margin over both.
        w.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + LoadSeconds + 0.2);
        Assert.True(w.Offered);
        Assert.Equal(1, w.Rewards);
    }

    [Theory]
    [InlineData("close button", true)]
    [InlineData("back key", true)]
    [InlineData("close button", false)]
    [InlineData("back key", false)]
    public void Leaving_early_asks_first_and_pays_nothing_while_keeping_on_finishes_the_break(string how, bool leave)
    {
        using var w = new World();
        w.StartBreak();
        // Uses up 2 of the 5 seconds before the question; the sums after KeepWatching count on the
        // remaining 3.
        w.Test.StepBy(2);
        if (how == "back key") w.Test.PressBack();
        else w.Test.Click(w.Card.Close.SceneObject);
        Assert.True(w.Break!.asking);
        Assert.True(w.Card.Question.ActiveInHierarchy);

        // The countdown waits while the question is up.
        w.Test.StepBy(BreakSeconds * 3);
        w.Test.Step();
        Assert.Equal(0, w.Rewards);

        if (leave)
        {
            w.Test.Click(w.Card.Leave.SceneObject);
            w.Test.Step();
            Assert.Null(w.Break);
            Assert.Equal(1f, w.Test.Runtime.Clock.TimeScale);
            // Long enough for the next ad to load, which adds the second Loaded event and brings
            // the offer back with nothing paid.
            w.Test.StepSeconds(RewardedAdManager.RETRY_SECONDS + LoadSeconds + 0.2);
            Assert.Equal(0, w.Rewards);
            Assert.True(w.Offered);
            Assert.Equal(new[] { "HandleRewardedAdLoaded", "HandleRewardedAdOpening", "HandleRewardedAdClosed", "HandleRewardedAdLoaded" }, w.Events);
        }
        else
        {
            w.Test.Click(w.Card.KeepWatching.SceneObject);
            Assert.False(w.Break!.asking);
            // 5 - 2 - 0.3 = 2.7 seconds more, about 4.7 in all: just short of the end.
            w.Test.StepBy(BreakSeconds - 2 - 0.3);
            w.Test.Step();
            Assert.Equal(0, w.Rewards);
            // Passes the end at about 5.1 seconds, which proves that the countdown resumed where
            // it stopped and did not start over.
            w.Test.StepBy(0.4);
            w.Test.Step();
            Assert.Equal(1, w.Rewards);
        }
    }

    [Fact]
    public void Nothing_under_a_break_hears_the_keys_or_the_pointer_until_it_is_gone()
    {
        using var w = new World();
        w.StartBreak();
        w.Test.Runtime.Input.PressKey(GameKey.Space);
        w.Test.Step();
        w.Test.Click(w.Under.SceneObject);
        w.Test.PressBack();
        Assert.Equal((0, 0, 0), (w.Probe.backKeys, w.Probe.spaces, w.UnderPresses));
        // The back key was not lost: the break took it as a wish to leave and put up its question.
        Assert.True(w.Break!.asking);

        w.Test.Click(w.Card.Leave.SceneObject);
        w.Test.Step();
        // The same three inputs again, now counted once each, so the zeros above came from the
        // break and not from inputs that never work.
        w.Test.Runtime.Input.PressKey(GameKey.Space);
        w.Test.Step();
        w.Test.Click(w.Under.SceneObject);
        w.Test.PressBack();
        Assert.Equal((1, 1, 1), (w.Probe.backKeys, w.Probe.spaces, w.UnderPresses));
    }

    [Fact]
    public void A_scene_closed_under_a_break_gives_the_clock_and_the_keys_back()
    {
        using var w = new World();
        w.StartBreak();
        // Nothing on the card is pressed here: the break goes down with its scene and must still
        // restore the time scale and release the keys.
        w.Test.Load(_ => { }, "Next");
        w.Test.Step();
        Assert.Equal(1f, w.Test.Runtime.Clock.TimeScale);
        Assert.Null(w.Test.Runtime.Input.KeyHolder);
        Assert.Equal(0, w.Rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_sponsors_out_of_breaks_an_offer_that_gives_no_fill_pays_at_the_press_with_no_break(bool giveNoFill)
    {
        using var w = new World(noFill: true, giveNoFill: giveNoFill);
        w.Test.StepSeconds(LoadSeconds + 0.1);
        // With giveNoFill the offer stays open although no ad loaded, and the press pays 1;
        // without it the offer is closed and the same click pays 0.
        Assert.Equal(giveNoFill, w.Offered);
        w.Test.Click(w.Offer.SceneObject);
        w.Test.Step();
        Assert.Null(w.Break);
        Assert.Equal(giveNoFill ? 1 : 0, w.Rewards);
        Assert.Contains(w.Test.Log.Lines, l => l.StartsWith("HandleRewardedAdFailedToLoad No fill", StringComparison.Ordinal));
    }
}
