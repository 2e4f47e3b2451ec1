using System.Numerics;
using Emberwake.Engine;
using Emberwake.Services.NetworkTime;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// The timed rewards as the player meets them: the gold bag bobbing on the battle screen with its
/// dialog, the daily reward's button on the top bar with its mark and its panel, and the
/// no-internet dialog. The components that measure time live on a root of their own, never
/// hidden, so a screen closing never stops a time check halfway.
/// </summary>
public sealed record TimedRewardsScreen(
    GoldBag Bag,
    GoldBagDialog BagDialog,
    /// <summary>The doubled claim: the bag's sponsor break pays <see cref="GoldBagDialog.onClaim2x"/>.</summary>
    Button Claim2x,
    DailyReward Daily,
    Button DailyButton,
    DailyRewardPanel DailyPanel,
    InternetConnectivity Connectivity,
    SceneObject NoInternet)
{
    /// <summary>The dialogs that stand in front of the fight while open.</summary>
    public SceneObject[] Dialogs => new[] { BagDialog.SceneObject, DailyPanel.Root, NoInternet };

    /// <param name="battleScreen">The battle screen, where the bag shows.</param>
    /// <param name="hud">The top bar, where the daily reward's button stays.</param>
    /// <param name="overlay">Where the dialogs open, over the battle and the camp.</param>
    public static TimedRewardsScreen Build(Scene scene, SceneObject battleScreen, SceneObject hud, SceneObject overlay)
    {
        SceneObject clocks = scene.CreateObject("TimedRewards");

        SceneObject bagObject = BuildBag(battleScreen);
        (GoldBagDialog dialog, Button claim2x) = BuildBagDialog(overlay);
        GoldBag bag = clocks.AddComponent(new GoldBag { goldBag = bagObject, goldRewardDialog = dialog });
        dialog.bag = bag;

        DailyRewardPanel panel = DailyRewardPanel.Build(overlay);
        (Button dailyButton, SceneObject mark) = BuildDailyButton(hud);
        dailyButton.OnClick.AddListener(() => panel.Root.SetActive(true));
        DailyReward daily = clocks.AddComponent(new DailyReward
        {
            rewardClaimButton = panel.Claim,
            newRewardNotification = mark,
            loadingIndicator = panel.Loading,
            openChests = panel.OpenChests,
            closedChests = panel.ClosedChests,
        });
        panel.View.daily = daily;

        SceneObject noInternet = NoInternetDialog.Build(overlay);
        InternetConnectivity connectivity = clocks.AddComponent(new InternetConnectivity { dialogInternet = noInternet });

        // The doubled bag and the daily chest are paid by sponsor breaks, each a placement of its own.
        // The placements live on the clocks' object, which is never hidden, so their breaks are loaded
        // before the dialog or the panel opens (the daily claim hides itself while no break is ready:
        // a placement on it would never load again). The daily panel follows its placement's offer.
        Ads.OfferButton.AddPlayMark(claim2x);
        clocks.AddComponent(new Ads.RewardedAdManager { placement = Ads.AdPlacements.GOLD_BAG_DOUBLE, adButton = claim2x })
            .rewardCallback.AddListener(dialog.onClaim2x);
        Ads.OfferButton.AddPlayMark(panel.Claim);
        Ads.RewardedAdManager dailyPlacement = clocks.AddComponent(new Ads.RewardedAdManager { placement = Ads.AdPlacements.DAILY_REWARD, adButton = panel.Claim });
        dailyPlacement.rewardCallback.AddListener(daily.requestReward);
        dailyPlacement.adLoadedCallback.AddListener(daily.adLoaded);
        dailyPlacement.adNotLoadedCallback.AddListener(daily.adNotLoaded);
        dailyPlacement.adLoadingCallback.AddListener(daily.adLoading);

        return new TimedRewardsScreen(bag, dialog, claim2x, daily, dailyButton, panel, connectivity, noInternet);
    }

    /// <summary>The bag, hidden until the time away has been measured; it bobs so it catches the eye.</summary>
    private static SceneObject BuildBag(SceneObject screen)
    {
        // Under the daily reward's button, left of the first spell button.
        SceneObject bag = Node(screen, "GoldBag", Anchor.TopLeft, new Vector2(120, 120), new Vector2(10, 425));
        bag.AddComponent<HitArea>();
        bag.AddComponent<Button>();
        SceneObject picture = Fill(bag, "Picture");
        picture.AddImage(RewardsArt.GoldBag).PreserveAspect = true;
        var bob = new Animator();
        bob.AddState(new AnimState("Bob", 1.6f, (o, t) =>
        {
            float s = MathF.Sin(2f * MathF.PI * t);
            o.Transform.LocalPosition = new Vector2(0, -12f * MathF.Abs(s));
            o.Transform.LocalRotation = 4f * s;
        }, loop: true));
        picture.AddComponent(bob);
        bag.SetActive(false);
        return bag;
    }

    /// <summary>The bag's dialog, hidden, with its doubled claim not yet bound to anything.</summary>
    public static (GoldBagDialog, Button) BuildBagDialog(SceneObject overlay)
    {
        // The back key closes it; the bag keeps its coins for later.
        (SceneObject root, SceneObject frame) = ModalFrame.Build(overlay, "GoldBagDialog", new Vector2(900, 900), "gold_bag.title");
        Text body = Label(frame, "Body", "gold_bag.text", 44, Anchor.Top, new Vector2(760, 130), new Vector2(0, 130), TextDark, outline: false);
        body.Wrap = true;
        Node(frame, "Picture", Anchor.Top, new Vector2(300, 300), new Vector2(0, 260)).AddImage(RewardsArt.GoldBagOpen).PreserveAspect = true;
        // The pill at its own height: it is drawn to stretch only sideways.
        SceneObject amount = Node(frame, "Amount", Anchor.Top, new Vector2(560, 96), new Vector2(0, 575));
        amount.AddImage("ui/counter_back", sliced: true);
        Node(amount, "Icon", Anchor.Left, new Vector2(120, 120), new Vector2(-10, 0)).AddImage("ui/icon_coin").PreserveAspect = true;
        Text total = Node(amount, "Text", Anchor.Left, new Vector2(420, 86), new Vector2(120, 0)).AddText("0", 60, Gold);

        Button claim = MakeButton(frame, "Claim", "gold_bag.claim", Anchor.BottomLeft, new Vector2(360, 140), new Vector2(70, -50));
        Button claim2x = MakeButton(frame, "Claim2x", "gold_bag.claim_2x", Anchor.BottomRight, new Vector2(360, 140), new Vector2(-70, -50));
        GoldBagDialog dialog = root.AddComponent(new GoldBagDialog { totalGoldText = total, claim = claim });
        claim.OnClick.AddListener(dialog.onClaim);
        return (dialog, claim2x);
    }

    /// <summary>
    /// The daily reward's button at the left end of the level row (as the spell book's stands at its
    /// right end), with the mark that today's chest waits.
    /// </summary>
    private static (Button, SceneObject) BuildDailyButton(SceneObject hud)
    {
        Button button = IconButton(hud, "DailyButton", RewardsArt.DailyButton, Anchor.TopLeft, new Vector2(120, 120), new Vector2(16, 290));
        SceneObject mark = Node(button.SceneObject, "NewRewardMark", Anchor.TopRight, new Vector2(64, 64), new Vector2(8, -8));
        mark.AddImage(RewardsArt.Notification);
        mark.SetActive(false);
        return (button, mark);
    }
}
