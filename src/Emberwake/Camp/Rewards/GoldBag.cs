using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.NetworkTime;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// The gold bag: at every start of the battle scene it measures, by network time, how long it has
/// been since the previous start (up to 8 hours) and offers a sixth of a monster's coins at the
/// highest level reached for every whole minute of it. The bag shows on the battle screen while
/// there is something to claim; pressing it opens its dialog.
/// </summary>
public sealed class GoldBag : Component
{
    /// <summary>The device key holding the network time of the last check.</summary>
    public static readonly string lastDateRewardKey = DeviceKeys.LAST_DATE_REWARD;

    /// <summary>The longest absence paid: 8 hours.</summary>
    public const double MAX_SECONDS = 8 * 60 * 60;

    /// <summary>Coins the bag offers; 0 until measured and once claimed.</summary>
    public int totalGoldReward;

    /// <summary>The bag on the battle screen, carrying its button.</summary>
    public SceneObject? goldBag;

    public GoldBagDialog? goldRewardDialog;

    /// <summary>The running time check, while it waits for its answer.</summary>
    public RoutineHandle? timeCheck { get; private set; }

    protected override void Start()
    {
        goldBag?.GetComponent<Button>()?.OnClick.AddListener(onRewardClick);
        timeCheck = StartRoutine(checkNetTime());
    }

    /// <summary>The press of the bag: the dialog with what it holds.</summary>
    public void onRewardClick()
    {
        if (totalGoldReward > 0) goldRewardDialog?.showDialog(totalGoldReward);
    }

    /// <summary>Empties the bag once it has been claimed: it hides and offers nothing more this run.</summary>
    public void emptied()
    {
        totalGoldReward = 0;
        goldBag?.SetActive(false);
    }

    /// <summary>
    /// Fetches the time, stores it for the next start and measures the absence since the stored
    /// one. Without a time nothing is stored and the bag stays hidden. An unreadable stored time
    /// counts as a first start: it pays nothing.
    /// </summary>
    public IEnumerator<Wait?> checkNetTime()
    {
        NetworkTimeFetch fetch = NetworkTimeFetch.Begin(Runtime);
        while (!fetch.Poll()) yield return Wait.Frame;
        timeCheck = null;
        if (fetch.Time is not { } now) yield break;

        IKeyValueStore? store = Runtime.Services.TryGet<IKeyValueStore>();
        if (store == null) yield break;
        string last = store.GetString(lastDateRewardKey, "");
        store.SetString(lastDateRewardKey, RewardTime.Format(now));
        store.Save();

        DateTimeOffset? before = RewardTime.Parse(last, NetworkTimes.Zone(Runtime));
        if (before == null)
        {
            if (last.Length > 0) Log($"Gold bag: the stored time \"{last}\" cannot be read; counted as a first start.");
            goldBag?.SetActive(false);
            yield break;
        }
        int maxLevel = CloudVariables.I?.maxLevel ?? 1;
        totalGoldReward = Reward(maxLevel, MinutesAway(before.Value, now));
        goldBag?.SetActive(totalGoldReward > 0);
    }

    /// <summary>Whole minutes from <paramref name="last"/> to <paramref name="now"/>, at most 480; negative when the clock went back.</summary>
    public static int MinutesAway(DateTimeOffset last, DateTimeOffset now)
    {
        double elapsed = Math.Min((now - last).TotalSeconds, MAX_SECONDS);
        return (int)Math.Floor(elapsed / 60);
    }

    /// <summary>
    /// A sixth of an ordinary monster's coins at <paramref name="maxLevel"/> for each minute,
    /// rounded down once at the end; counted in whole numbers, so 90 minutes at level 100 are
    /// exactly 97,500 coins and never a coin short to a rounding error.
    /// </summary>
    public static int Reward(int maxLevel, int minutes)
    {
        if (minutes <= 0) return 0;
        long coins = (long)BalanceFormulas.getMonsterCoinReward(1, maxLevel, false) * minutes / 6;
        return (int)Math.Min(coins, int.MaxValue);
    }
}
