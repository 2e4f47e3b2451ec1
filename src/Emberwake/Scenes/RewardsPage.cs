/*
 * Builds gallery pages that hold the timed-reward art and dialogs in fixed, hand-set states. Build
 * is an iterator, so a page is created under the canvas only when the caller asks for the next
 * one, and stopping early leaves the rest unbuilt. The first page is assembled sprite by sprite
 * through Picture and carries two looping animations. The other three start from Backdrop, call a
 * ready-made dialog builder on that page, then switch on the state to be shown.
 */
using System.Numerics;
using Emberwake.Camp.Rewards;
using Emberwake.Engine;
using Emberwake.Services.NetworkTime;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// The gallery's timed-reward pages: the pieces (the bag bobbing, the daily button with its mark,
/// the week's chests, the loading ring, the no-internet badge), then the gold bag's dialog, the
/// daily panel part-way through a week, and the no-internet dialog, each over the forest.
/// </summary>
public static class RewardsPage
{
    public static IEnumerable<SceneObject> Build(SceneObject canvas)
    {
        yield return PiecesPage(canvas);
        yield return BagDialogPage(canvas);
        yield return DailyPanelPage(canvas);
        yield return NoInternetPage(canvas);
    }

    private static SceneObject PiecesPage(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "RewardsPieces");
        Label(page, "Title", "gallery.rewards", 52, Anchor.Top, new Vector2(1040, 90), new Vector2(0, 20), Gold);

        SceneObject bag = Node(page, "Bag", Anchor.TopLeft, new Vector2(220, 220), new Vector2(40, 150));
        // The bob sets LocalPosition outright instead of adding to it, so it drives this inner
        // picture and leaves the bag's own placement alone.
        SceneObject bagPicture = Fill(bag, "Picture");
        bagPicture.AddImage(RewardsArt.GoldBag).PreserveAspect = true;
        var bob = new Animator();
        // The absolute sine gives two hops per 1.6-second loop: y is 0 at t = 0, -12 (up) at 0.25,
        // 0 at 0.5 and -12 again at 0.75. It ends at 0, so the loop restarts without a jump.
        bob.AddState(new AnimState("Bob", 1.6f, (o, t) => o.Transform.LocalPosition = new Vector2(0, -12f * MathF.Abs(MathF.Sin(2f * MathF.PI * t))), loop: true));
        bagPicture.AddComponent(bob);
        Picture(page, RewardsArt.GoldBagOpen, new Vector2(300, 120), 320);
        SceneObject daily = Picture(page, RewardsArt.DailyButton, new Vector2(680, 150), 180);
        Node(daily, "Mark", Anchor.TopRight, new Vector2(72, 72), new Vector2(10, -10)).AddImage(RewardsArt.Notification);
        Picture(page, RewardsArt.Notification, new Vector2(900, 180), 96);

        for (int day = 0; day < DailyReward.DaysInWeek; day++)
        {
            // A step of 146 leaves 10 units between chests 136 wide; day counts from 0, so day 2
            // stands at x = 322.
            Picture(page, RewardsArt.WeekChest(day, open: false), new Vector2(30 + day * 146, 520), 136);
            Picture(page, RewardsArt.WeekChest(day, open: true), new Vector2(30 + day * 146, 680), 136);
        }
        SceneObject ring = Picture(page, RewardsArt.Loading, new Vector2(200, 980), 160);
        // Picture placed the ring by its corner; placing it again with a centre pivot makes the
        // spin turn about its middle. Size and position must be repeated here, as this call
        // replaces them.
        ring.RectTransform!.Place(Anchor.TopLeft, new Vector2(160, 160), new Vector2(200, 980), Anchor.Center);
        var spin = new Animator();
        spin.AddState(new AnimState("Spin", 1.2f, (o, t) => o.Transform.LocalRotation = 360f * t, loop: true));
        ring.AddComponent(spin);
        Picture(page, RewardsArt.NoInternet, new Vector2(420, 880), 220);
        Picture(page, RewardsArt.TodayChest(DailyReward.ChestKind.bronze), new Vector2(40, 1180), 300);
        Picture(page, RewardsArt.TodayChest(DailyReward.ChestKind.silver), new Vector2(380, 1180), 300);
        return page;
    }

    private static SceneObject Picture(SceneObject page, string sprite, Vector2 at, float size)
    {
        SceneObject obj = Node(page, sprite.Replace('/', '_'), Anchor.TopLeft, new Vector2(size, size), at);
        // The box is square whatever the sprite's shape, so the aspect is kept to avoid stretching
        // it.
        obj.AddImage(sprite).PreserveAspect = true;
        return obj;
    }

    private static SceneObject Backdrop(SceneObject canvas, string name)
    {
        SceneObject page = Fill(canvas, name);
        page.AddImage("backgrounds/forest");
        return page;
    }

    private static SceneObject BagDialogPage(SceneObject canvas)
    {
        SceneObject page = Backdrop(canvas, "RewardsBagDialog");
        // The dialog as the battle builds it, holding what 90 minutes away at level 100 pay.
        (GoldBagDialog dialog, _) = TimedRewardsScreen.BuildBagDialog(page);
        dialog.showDialog(GoldBag.Reward(100, 90));
        return page;
    }

    private static SceneObject DailyPanelPage(SceneObject canvas)
    {
        SceneObject page = Backdrop(canvas, "RewardsDailyPanel");
        DailyRewardPanel panel = DailyRewardPanel.Build(page);
        // Three claims made this week; today's chest ready to be claimed.
        for (int day = 0; day < DailyReward.DaysInWeek; day++)
        {
            // Indexes 0 to 2 show open chests and 3 onwards closed ones, so index 3 is today's.
            panel.OpenChests[day]!.SetActive(day < 3);
            panel.ClosedChests[day]!.SetActive(day >= 3);
        }
        // The view is switched off before the root is activated, leaving the values set by hand
        // here as the state on show.
        panel.View.Enabled = false;
        // The lookup relies on the panel's Frame/State path and its LocalizedText; renaming either
        // makes this throw. The value is a text key, not the text itself.
        panel.Root.FindChild("Frame")!.FindChild("State")!.GetComponent<LocalizedText>()!.Key = "daily.ready";
        panel.Claim.SceneObject.SetActive(true);
        panel.Loading.SetActive(false);
        panel.Root.SetActive(true);
        return page;
    }

    private static SceneObject NoInternetPage(SceneObject canvas)
    {
        SceneObject page = Backdrop(canvas, "RewardsNoInternet");
        NoInternetDialog.Build(page).SetActive(true);
        return page;
    }
}
