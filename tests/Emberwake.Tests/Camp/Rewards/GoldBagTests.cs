/*
 * Checks the gold bag in two ways: through a whole battle scene built by RewardsWorld, and
 * directly through the arithmetic of GoldBag.Reward and GoldBag.MinutesAway. A scene test stores a
 * bag time before the scene exists, because the offer and the newly stored time are read straight
 * after construction. It then presses the bag, claims, and compares the saved coins with the
 * balance read beforehand. Each world is disposed at the end of its test, since it holds a running
 * battle and a temporary data folder.
 */
using Emberwake.Camp.Rewards;
using Emberwake.Tests.Services.NetworkTime;

namespace Emberwake.Tests.Camp.Rewards;

/// <summary>
/// The gold bag: coins for the minutes between two starts by network time, shown on the battle
/// screen, paid once by either claim; the time of this start kept for the next one.
/// </summary>
public sealed class GoldBagTests
{
    /// <summary>
    /// Must fall on a whole second: RewardsWorld serves it as an "r" date, which carries no
    /// fraction, and NowStored expects exactly this instant back.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 17, 23, 30, 0, TimeSpan.Zero);
    private const string NowStored = "2026-12-17T23:30:00.0000000Z";

    /// <summary>
    /// The rows fit 65 coins per level for a monster: level 100 gives 6,500, and 6,500 × 90 / 6 =
    /// 97,500. At level 1, one whole minute is 65 / 6 = 10.8, paid as 10.
    /// </summary>
    [Theory]
    [InlineData(100, 90.0, 97_500)] // a sixth of 6,500 coins a minute
    [InlineData(100, 120.0, 130_000)]
    [InlineData(100, 20 * 60.0, 520_000)] // capped at 8 hours
    [InlineData(7, 54.0, 4_095)] // 455 × 54 / 6, not a coin short to rounding
    [InlineData(1, 1.5, 10)] // whole minutes only
    [InlineData(100, 59 / 60.0, 0)]
    [InlineData(100, -30.0, 0)] // the clock went back
    public void The_bag_offers_a_sixth_of_a_monster_coins_for_each_whole_minute_away(int maxLevel, double minutesAway, int coins)
    {
        using var world = new RewardsWorld(Now, storedBagTime: RewardTime.Format(Now.AddMinutes(-minutesAway)), maxLevel: maxLevel);
        long before = world.Coins;

        Assert.Equal(coins, world.Bag.totalGoldReward);
        Assert.Equal(coins > 0, world.BagShown);
        // The time is replaced at the start itself, even when nothing is offered and before any
        // claim.
        Assert.Equal(NowStored, world.StoredBagTime);
        // A hidden bag cannot be pressed, so the rows that pay nothing end here.
        if (coins == 0) return;

        world.PressBag();
        Assert.True(world.DialogShown);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), world.DialogAmount);

        world.PressClaim();
        Assert.Equal(before + coins, world.Coins);
        Assert.False(world.DialogShown);
        Assert.False(world.BagShown);
    }

    [Theory]
    [InlineData(null)] // the first start ever
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("31/02/2026 10:00:00")]
    public void A_first_start_or_an_unreadable_stored_time_pays_nothing_and_stores_this_start(string? stored)
    {
        using var world = new RewardsWorld(Now, storedBagTime: stored, maxLevel: 100);

        Assert.False(world.BagShown);
        Assert.Equal(0, world.Bag.totalGoldReward);
        Assert.Equal(NowStored, world.StoredBagTime);
    }

    [Fact]
    public void A_time_stored_by_an_older_build_in_the_device_culture_is_read_in_the_device_time_zone()
    {
        // 22:00 on the device two hours east is 20:00 UTC: 210 minutes before 23:30 UTC.
        using var world = new RewardsWorld(Now, NetworkTimeTests.TwoHoursEast, storedBagTime: "12/17/2026 22:00:00", maxLevel: 100);

        // The first check ties the scene to the formula; the second pins the number, 6,500 × 210 /
        // 6 = 227,500, so an error in the formula cannot hide in both.
        Assert.Equal(GoldBag.Reward(100, 210), world.Bag.totalGoldReward);
        Assert.Equal(227_500, world.Bag.totalGoldReward);
        Assert.True(world.BagShown);
    }

    [Fact]
    public void Without_network_time_the_bag_stays_hidden_and_the_stored_time_is_kept()
    {
        string earlier = RewardTime.Format(Now.AddHours(-2));
        // A null time makes the world refuse both time endpoints.
        using var world = new RewardsWorld(null, storedBagTime: earlier, maxLevel: 100);

        Assert.False(world.BagShown);
        Assert.Equal(earlier, world.StoredBagTime);
        // The online check has its own endpoint and is left out; Distinct folds repeated tries,
        // leaving the main endpoint asked before the fallback.
        Assert.Equal(new[] { RewardsWorld.TimeEndpoint, RewardsWorld.FallbackEndpoint }, world.Http.Asked.Where(a => a != RewardsWorld.OnlineEndpoint).Distinct());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bag_pays_once_whichever_claim_comes_first(bool doubledFirst)
    {
        using var world = new RewardsWorld(Now, storedBagTime: RewardTime.Format(Now.AddMinutes(-90)), maxLevel: 100);
        long before = world.Coins;
        world.PressBag();

        if (doubledFirst) world.Dialog.onClaim2x(); // the sponsor break ran to its end
        else world.PressClaim();
        // A late or repeated reward, and the bag's press, find nothing left.
        world.Dialog.onClaim2x();
        // The handlers are called directly, since the hidden buttons could no longer be clicked.
        world.Dialog.onClaim();
        world.Bag.onRewardClick();
        world.Test.Step();

        // A plain claim adds 97,500 and a doubled one 195,000, whatever is called afterwards.
        Assert.Equal(before + (doubledFirst ? 2 : 1) * 97_500, world.Coins);
        Assert.False(world.BagShown);
        Assert.False(world.DialogShown);
        Assert.Equal(0, world.Bag.totalGoldReward);
    }

    [Fact]
    public void The_back_key_closes_the_dialog_and_the_bag_keeps_its_coins()
    {
        using var world = new RewardsWorld(Now, storedBagTime: RewardTime.Format(Now.AddMinutes(-90)), maxLevel: 100);
        long before = world.Coins;
        world.PressBag();

        world.Test.PressBack();

        Assert.False(world.DialogShown);
        Assert.True(world.BagShown);
        Assert.Equal(before, world.Coins);
        // Opening the dialog again must show the full amount, so closing it neither paid nor lost
        // the coins.
        world.PressBag();
        Assert.Equal("97500", world.DialogAmount);
    }

    [Theory]
    [InlineData(100, 90, 97_500)]
    [InlineData(999, 480, 5_194_800)]
    [InlineData(7, 54, 4_095)]
    [InlineData(100, 0, 0)]
    [InlineData(100, -5, 0)]
    public void Reward_table(int maxLevel, int minutes, int coins) => Assert.Equal(coins, GoldBag.Reward(maxLevel, minutes));

    /// <summary>
    /// Minutes are rounded down, not towards zero: -61 seconds is -1.02 minutes and gives -2. The
    /// cap works only upwards; Reward turns negative minutes into 0 coins.
    /// </summary>
    [Theory]
    [InlineData(20 * 3600, 480)]
    [InlineData(8 * 3600, 480)]
    [InlineData(59, 0)]
    [InlineData(119, 1)]
    [InlineData(-61, -2)]
    public void Minutes_away_are_whole_and_capped_at_eight_hours(int seconds, int minutes) =>
        Assert.Equal(minutes, GoldBag.MinutesAway(Now.AddSeconds(-seconds), Now));
}
