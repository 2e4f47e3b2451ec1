using Emberwake.Platform.Local.Sponsors;

namespace Emberwake.Camp.Ads;

/// <summary>
/// The six places a sponsor break can pay a reward, by the names their settings go by in the
/// data folder's ads.json (<see cref="AdsSettings"/>).
/// </summary>
public static class AdPlacements
{
    /// <summary>Twice the gold bag's coins: <c>GoldBagDialog.onClaim2x()</c>.</summary>
    public const string GOLD_BAG_DOUBLE = "gold_bag_double";

    /// <summary>The day's chest: <c>DailyReward.requestReward()</c>, with its ad status following the load.</summary>
    public const string DAILY_REWARD = "daily_reward";

    /// <summary>Everyone at full health and the spells ready: <see cref="RestoreFullHealthCamp.reward"/>.</summary>
    public const string CAMP_RESTORE = "camp_restore";

    /// <summary>One free upgrade step for the item worn in a blacksmith slot: <c>UpgradeEquipment.reward()</c>.</summary>
    public const string BLACKSMITH_HELMET = "blacksmith_helmet", BLACKSMITH_ARMOR = "blacksmith_armor", BLACKSMITH_BOOTS = "blacksmith_boots";

    public static readonly string[] All = { GOLD_BAG_DOUBLE, DAILY_REWARD, CAMP_RESTORE, BLACKSMITH_HELMET, BLACKSMITH_ARMOR, BLACKSMITH_BOOTS };
}
