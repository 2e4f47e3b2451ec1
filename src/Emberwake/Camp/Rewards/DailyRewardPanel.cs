/*
 * Builds the daily reward's dialog once, hidden, and hands out its parts so that a DailyReward can
 * drive them. The work is then split: DailyReward.refresh switches the claim, the loading ring and
 * the week's chests on and off, while DailyPanelView rewrites the large chest, its name and the
 * state line on each update. The view reads everything from its daily field, which Build leaves
 * unset, so those three keep their first values until it is assigned.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// The daily reward's panel: today's chest, a line saying where the reward stands, the claim (or
/// the loading ring while the time or the sponsor break is on its way) and the week row of seven
/// chests, the seventh silver, opened as the week's claims are made.
/// </summary>
public sealed record DailyRewardPanel(
    SceneObject Root,
    DailyPanelView View,
    Button Claim,
    SceneObject Loading,
    SceneObject?[] OpenChests,
    SceneObject?[] ClosedChests,
    Button Close)
{
    public static DailyRewardPanel Build(SceneObject overlay)
    {
        (SceneObject root, SceneObject frame) = ModalFrame.Build(overlay, "DailyRewardPanel", new Vector2(980, 1240), "daily.title");

        Image chest = Node(frame, "TodayChest", Anchor.Top, new Vector2(300, 300), new Vector2(0, 120)).AddImage(RewardsArt.TodayChest(DailyReward.ChestKind.bronze));
        chest.PreserveAspect = true;
        Text chestName = Label(frame, "TodayChestName", "daily.bronze_chest", 48, Anchor.Top, new Vector2(800, 70), new Vector2(0, 420), TextAccent, outline: false);
        Text state = Label(frame, "State", "daily.waiting_time", 42, Anchor.Top, new Vector2(820, 120), new Vector2(0, 495), TextDark, outline: false);
        state.Wrap = true;

        Button claim = MakeButton(frame, "Claim", "daily.claim", Anchor.Top, new Vector2(420, 150), new Vector2(0, 630));
        claim.SceneObject.SetActive(false);
        // Takes the same place and size as the claim, which therefore starts hidden; refresh shows
        // the claim only in the loaded state and this only in the loading state, so the two do not
        // overlap.
        SceneObject loading = Node(frame, "Loading", Anchor.Top, new Vector2(420, 150), new Vector2(0, 630));
        // Turned about its centre.
        SceneObject ring = Node(loading, "Ring", Anchor.Left, new Vector2(110, 110), new Vector2(75, 0), pivot: Anchor.Center);
        ring.AddImage(RewardsArt.Loading).PreserveAspect = true;
        var spin = new Animator();
        spin.AddState(new AnimState("Spin", 1.2f, (o, t) => o.Transform.LocalRotation = 360f * t, loop: true));
        ring.AddComponent(spin);
        Label(loading, "Text", "daily.loading", 44, Anchor.Left, new Vector2(270, 110), new Vector2(140, 0), TextDark, TextAlign.Left, outline: false);

        // The week: seven days in a row on the parchment, the day's name under each chest.
        var open = new SceneObject?[DailyReward.DaysInWeek];
        var closed = new SceneObject?[DailyReward.DaysInWeek];
        SceneObject week = Node(frame, "Week", Anchor.Top, new Vector2(910, 200), new Vector2(0, 810));
        const float cell = 130;
        for (int day = 0; day < DailyReward.DaysInWeek; day++)
        {
            // Seven cells of 130 fill the row's 910 exactly: day 0 starts at 0 and day 6 at 780.
            SceneObject slot = Node(week, $"Day{day + 1}", Anchor.TopLeft, new Vector2(cell, 200), new Vector2(day * cell, 0));
            closed[day] = Node(slot, "Closed", Anchor.Top, new Vector2(120, 120), Vector2.Zero);
            closed[day]!.AddImage(RewardsArt.WeekChest(day, open: false)).PreserveAspect = true;
            // Lies right over the closed chest, so one of the pair must be hidden; refresh swaps
            // them by the same index, 0 to 6.
            open[day] = Node(slot, "Open", Anchor.Top, new Vector2(120, 120), Vector2.Zero);
            open[day]!.AddImage(RewardsArt.WeekChest(day, open: true)).PreserveAspect = true;
            open[day]!.SetActive(false);
            Text name = Label(slot, "Name", "daily.day", 30, Anchor.Top, new Vector2(cell, 50), new Vector2(0, 126), TextDark, outline: false);
            name.SceneObject.GetComponent<LocalizedText>()!.SetArgs(day + 1);
        }

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(320, 120), new Vector2(0, -44), fontSize: 46);
        // Only hides the panel; showing the root again runs the view's OnEnable.
        close.OnClick.AddListener(() => root.SetActive(false));
        DailyPanelView view = root.AddComponent(new DailyPanelView { chest = chest, chestName = chestName.SceneObject.GetComponent<LocalizedText>(), state = state.SceneObject.GetComponent<LocalizedText>() });
        return new DailyRewardPanel(root, view, claim, loading, open, closed, close);
    }
}

/// <summary>Keeps the panel's chest and line on the reward's state while the panel is open.</summary>
public sealed class DailyPanelView : Component
{
    public DailyReward? daily;
    public Image? chest;
    public LocalizedText? chestName;
    public LocalizedText? state;

    /// <summary>
    /// Brings the claim and the week row up to date on opening instead of at the next timed
    /// refresh; it changes nothing while today's time is unknown.
    /// </summary>
    protected override void OnEnable() => daily?.refresh();

    protected override void Update()
    {
        if (daily == null) return;
        // Looks one claim ahead of the stored count: 7 leads to 8, week position 0, so silver; 1
        // leads to 2, so bronze. Right after a claim this is already the following chest.
        DailyReward.ChestKind next = daily.nextChest;
        if (chest != null) chest.Sprite = RewardsArt.TodayChest(next);
        if (chestName != null) chestName.Key = next == DailyReward.ChestKind.silver ? "daily.silver_chest" : "daily.bronze_chest";
        // The unknown time is tested first because hasReward is also false then and would read as
        // "come back". A due reward whose sponsor break is still loading gets the ready line.
        if (state != null) state.Key = StateKey(daily);
    }

    /// <summary>The line under today's chest.</summary>
    public static string StateKey(DailyReward daily) =>
        daily.today == null ? "daily.waiting_time"
        : !daily.hasReward() ? "daily.come_back"
        : daily.adStatus == AdStatus.error ? "daily.no_offer"
        : "daily.ready";
}
