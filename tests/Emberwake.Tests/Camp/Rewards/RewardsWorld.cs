using Emberwake.Camp.Rewards;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Core;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Camp.Rewards;

/// <summary>
/// The battle scene started at a given network time: a web layer of the process's own serves the
/// time (or nothing), the device's time zone is set, and the device key and saved daily-reward
/// values of an earlier start can be stored first. Reads back what the player sees of the bag, its
/// dialog and the daily panel.
/// </summary>
internal sealed class RewardsWorld : IDisposable
{
    public const string TimeEndpoint = "http://127.0.0.1:9/time", FallbackEndpoint = "http://127.0.0.1:9/fallback", OnlineEndpoint = "http://127.0.0.1:9/online";

    public RewardsWorld(DateTimeOffset? now, TimeZoneInfo? zone = null, string? storedBagTime = null, int maxLevel = 1,
        string? lastDailyClaim = null, int? rewardCount = null)
    {
        // Online, so the no-internet dialog stays out of the way.
        Http = new FakeHttp().Refuse(FallbackEndpoint).Serve(OnlineEndpoint, null, 204);
        if (now is { } time) Http.Serve(TimeEndpoint, time.UtcDateTime.ToString("r", System.Globalization.CultureInfo.InvariantCulture));
        else Http.Refuse(TimeEndpoint);
        Battle = new BattleFixture(runtime =>
        {
            runtime.Services.Set<IHttpClient>(Http);
            runtime.Services.Set(new NetworkSettings(TimeEndpoint, FallbackEndpoint, OnlineEndpoint, 2));
            runtime.Services.Set(zone ?? TimeZoneInfo.Utc);
            if (storedBagTime != null) runtime.Services.Get<IKeyValueStore>().SetString(DeviceKeys.LAST_DATE_REWARD, storedBagTime);
        }, saved =>
        {
            saved.maxLevel = maxLevel;
            StoreVariables store = StoreVariables.I!;
            if (lastDailyClaim != null) store.lastDateReward = lastDailyClaim;
            if (rewardCount != null) store.rewardCount = rewardCount.Value;
        });
        Scene scene = Battle.Scene;
        Bag = scene.FindComponent<GoldBag>()!;
        Dialog = scene.FindComponent<GoldBagDialog>()!;
        Daily = scene.FindComponent<DailyReward>()!;
    }

    public BattleFixture Battle { get; }
    public FakeHttp Http { get; }
    public TestRuntime Test => Battle.Test;
    public GoldBag Bag { get; }
    public GoldBagDialog Dialog { get; }
    public DailyReward Daily { get; }

    public bool BagShown => Bag.goldBag!.ActiveInHierarchy;
    public bool DialogShown => Dialog.SceneObject.ActiveInHierarchy;

    /// <summary>The coins the open dialog shows.</summary>
    public string DialogAmount => Text(Dialog.SceneObject, "Frame", "Amount", "Text");

    public long Coins => Battle.Saved.coins;

    /// <summary>The device key the bag keeps its time in.</summary>
    public string StoredBagTime => Test.Runtime.Services.Get<IKeyValueStore>().GetString(DeviceKeys.LAST_DATE_REWARD, "");

    public void PressBag()
    {
        Test.Click(Bag.goldBag!);
        Test.Step();
    }

    public void PressClaim()
    {
        Test.Click(Dialog.claim!.SceneObject);
        Test.Step();
    }

    public SceneObject Panel => Test.Scene.FindIncludingInactive("DailyRewardPanel")!;

    /// <summary>Opens the daily panel from its button on the top bar.</summary>
    public void OpenPanel()
    {
        Test.Click(Test.Scene.Find("DailyButton")!);
        Test.Step();
    }

    public bool MarkShown => Daily.newRewardNotification!.ActiveInHierarchy;
    public bool ClaimShown => Daily.rewardClaimButton!.SceneObject.ActiveSelf;
    public bool LoadingShown => Daily.loadingIndicator!.ActiveSelf;
    public string PanelLine => Text(Panel, "Frame", "State");
    public string TodayChest => Text(Panel, "Frame", "TodayChestName");

    /// <summary>How many of the week's chests show open, checking that each day shows exactly one of its two icons.</summary>
    public int OpenChestsShown()
    {
        int open = 0;
        for (int k = 0; k < DailyReward.DaysInWeek; k++)
        {
            bool o = Daily.openChests[k]!.ActiveSelf, c = Daily.closedChests[k]!.ActiveSelf;
            Assert.True(o != c, $"day {k + 1} shows {(o ? "both" : "neither")} of its chests");
            if (o)
            {
                Assert.Equal(k, open); // the open ones come first
                open++;
            }
        }
        return open;
    }

    private static string Text(SceneObject root, params string[] path)
    {
        SceneObject? at = root;
        foreach (string name in path) at = at?.FindChild(name);
        return at?.GetComponent<Text>()?.Value ?? "(no text)";
    }

    public void Dispose() => Battle.Dispose();
}
