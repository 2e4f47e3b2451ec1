using Emberwake.Camp.Rewards;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Services.NetworkTime;

namespace Emberwake.Tests.Camp.Rewards;

/// <summary>
/// The daily reward: due once per local calendar day of network time, paid once, six bronze
/// chests then a silver one, and the week row showing how far the week has come.
/// </summary>
public sealed class DailyRewardTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 17, 23, 30, 0, TimeSpan.Zero);

    private static RewardsWorld Ready(string? lastClaim = null, int? count = null, TimeZoneInfo? zone = null)
    {
        var world = new RewardsWorld(Now, zone, lastDailyClaim: lastClaim, rewardCount: count);
        world.Daily.adLoaded(); // the sponsor break is ready
        world.OpenPanel();
        world.Test.StepSeconds(DailyRewardInterval);
        return world;
    }

    private const double DailyRewardInterval = 5.1;

    [Theory]
    [InlineData(1, 0, "Today: a bronze chest", 1)]
    [InlineData(4, 3, "Today: a bronze chest", 4)]
    [InlineData(7, 6, "Today: a silver chest", 0)]
    [InlineData(8, 0, "Today: a bronze chest", 1)]
    [InlineData(14, 6, "Today: a silver chest", 0)]
    [InlineData(15, 0, "Today: a bronze chest", 1)]
    public void The_week_row_opens_a_chest_per_claim_and_every_seventh_is_silver(int storedCount, int openBefore, string today, int openAfter)
    {
        using RewardsWorld world = Ready(count: storedCount);
        Assert.Equal(openBefore, world.OpenChestsShown());
        Assert.Equal(today, world.TodayChest);

        world.Daily.requestReward();
        world.Test.Step();

        Assert.Equal(storedCount + 1, StoreVariables.I!.rewardCount);
        Assert.Equal(openAfter, world.OpenChestsShown());
    }

    [Fact]
    public void A_due_reward_is_claimed_once_and_then_waits_for_another_day()
    {
        using RewardsWorld world = Ready();
        Assert.True(world.MarkShown);
        Assert.True(world.ClaimShown);
        Assert.False(world.LoadingShown);
        Assert.Equal("Your chest is ready!", world.PanelLine);

        world.Daily.requestReward();
        world.Daily.requestReward(); // a second reward for the same break, or a late one
        world.Test.StepSeconds(DailyRewardInterval);

        Assert.Equal(2, StoreVariables.I!.rewardCount);
        Assert.Equal("2026-12-17T23:30:00.0000000Z", StoreVariables.I!.lastDateReward);
        Assert.False(world.MarkShown);
        Assert.False(world.ClaimShown);
        Assert.Equal("Claimed for today. Come back tomorrow for the next chest.", world.PanelLine);
    }

    [Fact]
    public void Before_the_time_is_known_nothing_can_be_claimed_and_the_time_is_asked_again_every_five_seconds()
    {
        using var world = new RewardsWorld(null);
        world.Daily.adLoaded();
        world.OpenPanel();
        world.Daily.requestReward();
        world.Test.StepSeconds(DailyRewardInterval);

        Assert.Equal(1, StoreVariables.I!.rewardCount);
        Assert.Equal("", StoreVariables.I!.lastDateReward);
        Assert.True(world.LoadingShown);
        Assert.False(world.ClaimShown);
        Assert.False(world.MarkShown);
        Assert.Equal("Waiting for the time from the internet…", world.PanelLine);

        // The network comes back: the next ask brings today, and the chest is offered.
        world.Http.Serve(RewardsWorld.TimeEndpoint, Now.UtcDateTime.ToString("r"));
        world.Test.StepSeconds(DailyRewardInterval);
        Assert.True(world.MarkShown);
        Assert.True(world.ClaimShown);
    }

    [Theory]
    [InlineData("2026-12-17T21:00:00.0000000Z", true)] // 23:00 on the 17th there; now 01:30 on the 18th
    [InlineData("2026-12-17T22:30:00.0000000Z", false)] // 00:30 on the 18th there: the same day
    [InlineData("2026-12-19T08:00:00.0000000Z", true)] // a later day, after a clock change: another day all the same
    [InlineData("not a date", true)] // unreadable: never claimed
    [InlineData("12/18/2026 00:10:00", false)] // an older build's text in the device culture, its own local time
    public void Due_once_per_calendar_day_in_the_device_time_zone(string lastClaim, bool due)
    {
        using RewardsWorld world = Ready(lastClaim, zone: NetworkTimeTests.TwoHoursEast);

        Assert.Equal(due, world.Daily.hasReward());
        Assert.Equal(due, world.MarkShown);
        Assert.Equal(due, world.ClaimShown);
    }

    [Fact]
    public void The_claim_follows_the_sponsor_break_even_when_the_reward_is_due()
    {
        using var world = new RewardsWorld(Now);
        world.OpenPanel();
        world.Test.Step();
        // The daily placement's break is still loading in the first frames.
        Assert.True(world.LoadingShown);
        Assert.False(world.ClaimShown);
        world.Test.StepSeconds(DailyRewardInterval);
        Assert.True(world.MarkShown);
        Assert.True(world.ClaimShown);

        world.Daily.adNotLoaded();
        world.Test.StepSeconds(DailyRewardInterval);
        Assert.False(world.LoadingShown);
        Assert.False(world.ClaimShown);
        Assert.Equal("No sponsor break is ready right now. Try again in a moment.", world.PanelLine);

        world.Daily.adLoaded();
        world.Test.StepSeconds(DailyRewardInterval);
        Assert.True(world.ClaimShown);
        Assert.Equal("Your chest is ready!", world.PanelLine);
    }

    [Fact]
    public void The_back_key_closes_the_panel()
    {
        using RewardsWorld world = Ready();
        Assert.True(world.Panel.ActiveSelf);

        world.Test.PressBack();

        Assert.False(world.Panel.ActiveSelf);
        Assert.True(world.MarkShown); // the mark on the top bar still says a chest waits
    }

    [Theory]
    [InlineData(int.MinValue, 0)]
    [InlineData(-6, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    [InlineData(8, 0)]
    [InlineData(int.MaxValue, (int.MaxValue - 1) % 7)]
    public void The_week_position_is_never_negative_and_a_count_below_one_counts_as_one(int count, int position)
    {
        Assert.Equal(position, DailyReward.WeekPosition(count));
        int next = DailyReward.NextCount(count);
        Assert.True(next >= 1);
        Assert.Equal((position + 1) % DailyReward.DaysInWeek, DailyReward.WeekPosition(next));
        Assert.Equal(DailyReward.WeekPosition(next) == 0 ? DailyReward.ChestKind.silver : DailyReward.ChestKind.bronze, DailyReward.ChestOf(next));
    }
}
