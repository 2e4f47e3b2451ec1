using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Camp;

public sealed class ChickenTests : IDisposable
{
    private readonly CampWorld _world = new();

    public ChickenTests() => _world.OpenCamp();

    public void Dispose() => _world.Dispose();

    private ChickenScript Chickens => _world.Camp.Chickens;
    private SceneObject[] Brooding => new[] { Chickens.galinhaChocando1!, Chickens.galinhaChocando2!, Chickens.galinhaChocando3! };
    private SceneObject[] Laying => new[] { Chickens.galinhaComOvo1!, Chickens.galinhaComOvo2!, Chickens.galinhaComOvo3! };
    /// <summary>
    /// Both arrays list the chickens in the same order, so this index can be compared with
    /// EggShown; -1 means none is active.
    /// </summary>
    private int BroodingShown => Array.FindIndex(Brooding, c => c.ActiveSelf);
    private int EggShown => Array.FindIndex(Laying, c => c.ActiveSelf);

    [Fact]
    public void After_fifteen_minutes_the_brooding_chicken_has_a_golden_egg()
    {
        int chicken = BroodingShown;
        Assert.Equal(1, Brooding.Count(c => c.ActiveSelf));

        _world.Wait(899);
        Assert.Equal(-1, EggShown);

        _world.Wait(2);
        Assert.Equal(chicken, EggShown);
        Assert.Equal(-1, BroodingShown);
    }

    [Theory]
    [InlineData(1, 1100)]
    [InlineData(130, 143_000)]
    public void The_egg_pays_1100_coins_per_level_reached_and_the_wait_starts_again(int maxLevel, long gold)
    {
        _world.Saved.maxLevel = maxLevel;
        long coins = _world.Saved.coins;
        _world.Wait(901);
        int chicken = EggShown;
        _world.Wait(99);

        _world.Camp.EggChickens[chicken].Press();
        _world.Test.Step();

        Assert.Equal(coins + gold, _world.Saved.coins);
        Assert.Equal(-1, EggShown);
        Assert.Equal(1, Brooding.Count(c => c.ActiveSelf));
        var popups = new List<DamagePopup>();
        Chickens.SceneObject.GetComponentsInChildren(popups);
        Assert.Single(popups);

        // The wait starts again from the press: 900 s later, not at the next multiple of 900 s.
        _world.Wait(898);
        Assert.Equal(-1, EggShown);
        _world.Wait(3);
        Assert.NotEqual(-1, EggShown);
    }

    [Fact]
    public void The_egg_comes_when_the_device_clock_reaches_fifteen_minutes_whatever_the_game_clock_did()
    {
        // The game runs 900 s while the device clock counts only 600 (frames slowed, or the clock set back).
        for (int i = 0; i < 3604; i++)
        {
            _world.Clock.Advance(600.0 / 3600);
            _world.Test.StepBy(0.25);
        }
        Assert.Equal(-1, EggShown);

        // Due 300 device seconds later, and shown within a second or two of it, not at the next 900 s check.
        _world.Wait(298);
        Assert.Equal(-1, EggShown);
        _world.Wait(4);
        Assert.NotEqual(-1, EggShown);
    }
}
