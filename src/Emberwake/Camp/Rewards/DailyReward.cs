using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.NetworkTime;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// The daily reward: once per calendar day of network time (in the player's time zone) a chest,
/// paid by a sponsor break: six bronze, then a silver one, round and round, with a row of seven
/// chests showing the way through the week. Until today's time is known the panel waits (and asks
/// again every 5 seconds); the time is asked once per start of the battle scene, so a claimed
/// reward comes back on the first start on a later day.
/// </summary>
public sealed class DailyReward : Component
{
    /// <summary>Seconds between refreshes of what the panel shows.</summary>
    public int interval = 5;

    /// <summary>Game-clock time of the next refresh.</summary>
    public float nextTime;

    public AdStatus adStatus = AdStatus.loading;

    /// <summary>When the last reward was claimed; null when never.</summary>
    public DateTimeOffset? lastRewardTime;

    /// <summary>The network time of this start; null until one has been fetched.</summary>
    public DateTimeOffset? today;

    /// <summary>The time check while it runs.</summary>
    public RoutineHandle? timeCheckRoutine;

    public Button? rewardClaimButton;

    /// <summary>The chest dialog the reward opens; when the scene sets none, the scene's own is found at the claim.</summary>
    public DialogChest? dialogChest;

    /// <summary>The mark that a reward is ready.</summary>
    public SceneObject? newRewardNotification;

    /// <summary>Shown while the time or the sponsor break is still on its way.</summary>
    public SceneObject? loadingIndicator;

    /// <summary>The week's chests, opened and closed, index 0 to 6.</summary>
    public SceneObject?[] openChests = new SceneObject?[DaysInWeek];
    public SceneObject?[] closedChests = new SceneObject?[DaysInWeek];

    public const int DaysInWeek = 7;

    protected override void Start()
    {
        StoreVariables? stored = StoreVariables.I;
        lastRewardTime = RewardTime.Parse(stored?.lastDateReward, NetworkTimes.Zone(Runtime));
        timeCheckRoutine = StartRoutine(checkNetTime());
        rewardClaimButton?.SceneObject.SetActive(false);
        newRewardNotification?.SetActive(false);
        loadingIndicator?.SetActive(true);
    }

    /// <summary>Fetches today's network time; without one the next refresh asks again.</summary>
    public IEnumerator<Wait?> checkNetTime()
    {
        NetworkTimeFetch fetch = NetworkTimeFetch.Begin(Runtime);
        while (!fetch.Poll()) yield return Wait.Frame;
        if (fetch.Time is { } time)
        {
            today = time;
            refresh(); // at once: the player need not wait for the next refresh to see it
        }
        timeCheckRoutine = null;
    }

    protected override void Update()
    {
        if (Time.Time < nextTime) return;
        nextTime += interval;
        // The handle may belong to a check that has already ended: a quick answer finishes it inside its start.
        if (today == null && timeCheckRoutine is not { IsRunning: true }) timeCheckRoutine = StartRoutine(checkNetTime());
        refresh();
    }

    /// <summary>Shows the mark, the loading state, the claim and the week row as they stand now.</summary>
    public void refresh()
    {
        if (today == null) return;
        bool due = hasReward();
        newRewardNotification?.SetActive(due);
        loadingIndicator?.SetActive(adStatus == AdStatus.loading);
        rewardClaimButton?.SceneObject.SetActive(due && adStatus == AdStatus.loaded);
        int opened = WeekPosition(StoreVariables.I?.rewardCount ?? 1);
        for (int k = 0; k < DaysInWeek; k++)
        {
            openChests[k]?.SetActive(k < opened);
            closedChests[k]?.SetActive(k >= opened);
        }
    }

    /// <summary>Whether today's reward waits: never claimed, or last claimed on another day (earlier or, after a clock change, later).</summary>
    public bool hasReward()
    {
        if (today is not { } now) return false;
        if (lastRewardTime is not { } last) return true;
        TimeZoneInfo zone = NetworkTimes.Zone(Runtime);
        return TimeZoneInfo.ConvertTime(last, zone).Date != TimeZoneInfo.ConvertTime(now, zone).Date;
    }

    /// <summary>
    /// The reward of the daily sponsor break: today's chest, once. Nothing happens unless today's
    /// time is known and a reward is due, so a late or repeated reward never pays twice.
    /// </summary>
    public void requestReward()
    {
        if (today is not { } now || !hasReward()) return;
        newRewardNotification?.SetActive(false);
        rewardClaimButton?.SceneObject.SetActive(false);
        lastRewardTime = now;
        StoreVariables? stored = StoreVariables.I;
        int count = NextCount(stored?.rewardCount ?? 1);
        if (stored != null)
        {
            stored.rewardCount = count;
            stored.lastDateReward = RewardTime.Format(now);
        }
        DialogChest? chests = dialogChest ??= Scene?.FindComponent<DialogChest>();
        if (ChestOf(count) == ChestKind.silver) chests?.showSilverChest();
        else chests?.showBronzeChest();
        if (chests == null) Log("Daily reward: no chest dialog in this scene.");
        refresh();
    }

    /// <summary>The next chest's kind, as the panel shows it before the claim.</summary>
    public ChestKind nextChest => ChestOf(NextCount(StoreVariables.I?.rewardCount ?? 1));

    public void adLoaded() => adStatus = AdStatus.loaded;
    public void adLoading() => adStatus = AdStatus.loading;
    public void adNotLoaded() => adStatus = AdStatus.error;

    public enum ChestKind { bronze, silver }

    /// <summary>
    /// How many of the week's chests stand open for a stored count (one more than the claims made):
    /// 0 to 6, never negative; a count below 1 counts as 1.
    /// </summary>
    public static int WeekPosition(int rewardCount) => (Math.Max(rewardCount, 1) - 1) % DaysInWeek;

    /// <summary>The chest paid by the claim that makes the count <paramref name="countAfter"/>: every seventh is silver.</summary>
    public static ChestKind ChestOf(int countAfter) => WeekPosition(countAfter) == 0 ? ChestKind.silver : ChestKind.bronze;

    /// <summary>The count after one more claim; at the top of the range it stays on the same day of the week.</summary>
    public static int NextCount(int rewardCount)
    {
        long next = (long)Math.Max(rewardCount, 1) + 1;
        return next <= int.MaxValue ? (int)next : (int)((next - 1) % DaysInWeek) + 1 + DaysInWeek;
    }
}
