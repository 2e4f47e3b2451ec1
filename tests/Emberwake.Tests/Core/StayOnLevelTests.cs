/*
 * Each test starts a battle from a saved level and highest level, kills all the monsters and gives
 * the game two seconds to bring on the next fight. The outcome is read from the saved values, the
 * level label and the switch, whose state is also kept in the device's key-value store.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Tests.Core;

/// <summary>"Stay on this level" on the real battle screen: what a clear leads to, with the switch off and on.</summary>
public sealed class StayOnLevelTests
{
    /// <summary>
    /// Staying holds back the level fought but not the progress: clearing 7 with 7 reached still
    /// opens 8. Clearing 4 with 9 reached leaves the highest at 9, whether the party stays or not.
    /// </summary>
    [Theory]
    // switch pressed, level fought and highest reached before the clear: the level fought after it, the highest reached
    [InlineData(false, 7, 7, 8, 8)]
    [InlineData(true, 7, 7, 7, 8)]
    [InlineData(true, 4, 9, 4, 9)]
    [InlineData(false, 4, 9, 5, 9)]
    public void A_cleared_level_leads_on_unless_the_party_stays(bool stay, int level, int reached, int foughtAfter, int reachedAfter)
    {
        // The save is filled in as the fixture is built, so the battle starts on that level.
        using var fx = new BattleFixture(saved: v => (v.maxLevel, v.level) = (reached, level));
        DeviceToggle toggle = Toggle(fx, "StayOnLevel");
        Assert.False(toggle.IsOn);
        if (stay) toggle.button!.Press();

        fx.KillAll();
        fx.Test.StepSeconds(2);

        Assert.Equal((foughtAfter, reachedAfter, $"Level {foughtAfter}"), (fx.Saved.level, fx.Saved.maxLevel, fx.LevelShown));
        // An empty slot passes too; what fails is a monster that is still dead after the wait.
        Assert.All(fx.Slots, s => Assert.False(s.ActualMonster is { } m && m.IsDead(), "the level's monsters came back"));
        Assert.Equal(stay, toggle.check!.ActiveSelf);
        Assert.Equal(stay ? 1 : 0, fx.Test.Runtime.Services.Get<IKeyValueStore>().GetInt(DeviceKeys.STAY_ON_LEVEL, 0));
    }

    [Fact]
    public void Staying_the_arrows_still_move_the_party_and_pressing_again_moves_on_after_the_next_clear()
    {
        using var fx = new BattleFixture(saved: v => (v.maxLevel, v.level) = (12, 10));
        DeviceToggle toggle = Toggle(fx, "StayOnLevel");
        toggle.button!.Press();

        // The arrow takes the party from 10 to 11 with the switch on, and the clear that follows
        // then holds it at 11, not at 10.
        fx.Scene.Find("NextLevel")!.GetComponent<Button>()!.Press();
        fx.Test.Step();
        Assert.Equal("Level 11", fx.LevelShown);
        fx.KillAll();
        fx.Test.StepSeconds(2);
        Assert.Equal("Level 11", fx.LevelShown);

        toggle.button.Press();
        fx.Test.StepSeconds(1.5);
        fx.KillAll();
        fx.Test.StepSeconds(2);
        Assert.Equal("Level 12", fx.LevelShown);
        Assert.Equal(0, fx.Test.Runtime.Services.Get<IKeyValueStore>().GetInt(DeviceKeys.STAY_ON_LEVEL, 0));
    }

    /// <summary>
    /// Throws with the switch's name when it is missing, so a renamed object shows up as a clear
    /// failure rather than a null reference.
    /// </summary>
    internal static DeviceToggle Toggle(BattleFixture fx, string name) =>
        fx.Scene.Find(name)?.GetComponent<DeviceToggle>() ?? throw new Xunit.Sdk.XunitException($"no switch '{name}' on the battle screen");
}
