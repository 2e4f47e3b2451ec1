namespace Emberwake.Camp.Rewards;

/// <summary>The timed rewards' drawings (assets/art/rewards).</summary>
public static class RewardsArt
{
    public const string GoldBag = "rewards/gold_bag";
    public const string GoldBagOpen = "rewards/gold_bag_open";
    public const string DailyButton = "rewards/daily_button";
    public const string Notification = "rewards/notification";
    public const string Loading = "rewards/loading";
    public const string NoInternet = "rewards/no_internet";

    /// <summary>A chest of the week row: the seventh is silver.</summary>
    public static string WeekChest(int day, bool open) =>
        $"rewards/week_{(day == DailyReward.DaysInWeek - 1 ? "silver" : "bronze")}_{(open ? "open" : "closed")}";

    /// <summary>The large chest of today's reward, the chest dialog's own drawing.</summary>
    public static string TodayChest(DailyReward.ChestKind kind) => kind == DailyReward.ChestKind.silver ? SilverChest : BronzeChest;

    private const string BronzeChest = "equipment/chest_bronze_closed", SilverChest = "equipment/chest_silver_closed";
}
