/*
 * Plays the free upgrade through the real screen: wait until a sponsor break can be offered, press
 * the row's free button, then either watch the break out or leave it early. Only the first way may
 * raise the item, and the result is checked both on the owned item and in the stored inventory.
 */
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform.Local.Sponsors;
using static Emberwake.Tests.Equipment.EconomyWorld;

namespace Emberwake.Tests.Equipment;

/// <summary>The blacksmith's free step paid by the slot's own sponsor break, on the real screen.</summary>
public sealed class BlacksmithBreakTests
{
    private const string Helm = "11111111-1111-4111-8111-111111111111";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_break_watched_to_its_end_gives_one_free_step_and_one_left_early_none(bool watchToEnd)
    {
        // With no coins and no gems the paid step is out of reach, so the row has to offer the
        // free one.
        using var world = new EconomyWorld(0, 0, false, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 2), true));
        world.OpenBlacksmith();
        // Waits a tenth of a second past the load time, so the button is checked only after
        // loading has had time to finish.
        world.Fixture.Test.StepSeconds(AdsSettings.DefaultLoadSeconds + 0.1);
        Button free = world.Row(ItemType.helmet).freeEnhanceButton!;
        Assert.True(free.SceneObject.ActiveInHierarchy);

        world.Fixture.Test.Click(free.SceneObject);
        world.Fixture.Test.Step();
        SponsorBreak shown = world.Fixture.Scene.FindComponent<SponsorBreak>()!;
        // Opening the break must not grant the step yet.
        Assert.Equal(2, world.Owned(Helm).upgradeLevel);

        if (watchToEnd)
        {
            world.Fixture.Test.StepBy(AdsSettings.DefaultBreakSeconds + 0.1);
            world.Fixture.Test.Step();
            world.Fixture.Test.Click(shown.card!.Continue.SceneObject);
        }
        else
        {
            // Leaving early takes two presses, Close and then Leave.
            world.Fixture.Test.Click(shown.card!.Close.SceneObject);
            world.Fixture.Test.Click(shown.card!.Leave.SceneObject);
        }
        world.Fixture.Test.Step();
        // The helmet starts at +2, so a full watch gives 3 and an early exit leaves 2.
        int expected = watchToEnd ? 3 : 2;
        Assert.Equal(expected, world.Owned(Helm).upgradeLevel);
        Assert.Equal(expected, world.Stored(Helm)!.upgradeLevel);
    }
}
