/*
 * Checks the idle player's three decisions as plain calls, with no battle running: which hero to
 * level, which level to play after a defeat, and which item to put on. The two choosing methods
 * are static, while the count of defeats lives in an IdlePlayer, so those tests call one player
 * repeatedly and the order matters.
 */
using Emberwake.Desktop.Sim;
using Emberwake.Equipment;

namespace Emberwake.Desktop.Tests.Sim;

public sealed class IdlePlayerTests
{
    /// <summary>
    /// The result is an index into costs, or -1 when even the cheapest is out of reach: 440 is
    /// bought with 500 coins but not with 439. Equal costs go to the first.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 110, 110, 110 }, 2000, 0)]
    [InlineData(new long[] { 220, 110, 220 }, 2000, 1)]
    [InlineData(new long[] { 550, 1320, 440 }, 500, 2)]
    [InlineData(new long[] { 550, 1320, 440 }, 439, -1)]
    [InlineData(new long[] { 1320, 550, 1320 }, 1000, 1)]
    public void Levels_the_cheapest_hero_when_the_coins_cover_it(long[] costs, long coins, int chosen) =>
        Assert.Equal(chosen, IdlePlayer.ChooseLevelUp(costs, coins));

    /// <summary>
    /// The count restarts after a step back: with 3 allowed, defeats at level 10 give 10, 10, 9 and
    /// then the same again. Level 1 is the floor.
    /// </summary>
    [Theory]
    [InlineData(3, 10, new[] { 10, 10, 9, 10, 10, 9 })]
    [InlineData(1, 5, new[] { 4, 4 })]
    [InlineData(2, 1, new[] { 1, 1, 1 })]
    public void Steps_back_a_level_after_repeated_defeats(int retreatAfter, int level, int[] nextAfterEachDefeat)
    {
        var player = new IdlePlayer(retreatAfter);
        foreach (int next in nextAfterEachDefeat) Assert.Equal(next, player.AfterDefeat(level));
    }

    [Fact]
    public void A_cleared_level_starts_the_count_of_defeats_again()
    {
        var player = new IdlePlayer(3);
        player.AfterDefeat(8);
        player.AfterDefeat(8);
        // Without this reset the next defeat would be the third and give 7.
        player.LevelCleared();
        Assert.Equal(8, player.AfterDefeat(8));
        Assert.Equal(8, player.AfterDefeat(8));
        Assert.Equal(7, player.AfterDefeat(8));
    }

    /// <summary>
    /// The best item must be strictly better than the worn one, so 90 against 90 gives -1; a bare
    /// slot takes even defence 0, and the first of two equals wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 90, 60 }, null, 1)]
    [InlineData(new[] { 40, 90, 60 }, 80, 1)]
    [InlineData(new[] { 40, 90, 60 }, 90, -1)]
    [InlineData(new[] { 40, 70, 60 }, 120, -1)]
    [InlineData(new[] { 0 }, null, 0)]
    [InlineData(new[] { 55, 55 }, 50, 0)]
    [InlineData(new int[0], null, -1)]
    public void Puts_on_the_highest_defence_only_when_it_beats_what_is_worn(int[] owned, int? worn, int chosen)
    {
        Equipment.Equipment[] items = owned.Select((def, i) => Item($"owned {i}", def)).ToArray();
        Equipment.Equipment? wearing = worn is { } w ? Item("worn", w) : null;
        Assert.Same(chosen < 0 ? null : items[chosen], IdlePlayer.ChooseToWear(items, wearing));
    }

    [Fact]
    public void The_item_worn_is_never_put_on_again()
    {
        Equipment.Equipment worn = Item("worn", 90);
        Assert.Null(IdlePlayer.ChooseToWear(new[] { Item("weaker", 40), worn }, worn));
    }

    private static Equipment.Equipment Item(string guid, int def) => new()
    {
        guid = guid,
        usedBy = EquipClass.warrior,
        type = ItemType.armor,
        originalDef = def,
    };
}
