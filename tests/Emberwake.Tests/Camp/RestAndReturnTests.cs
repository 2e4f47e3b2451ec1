using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Tests.Core;
using Emberwake.Ui;

namespace Emberwake.Tests.Camp;

/// <summary>"Rest and return" on the real battle scene: a fallen party's way to the camp and back, with the camp's own countdown.</summary>
public sealed class RestAndReturnTests
{
    /// <summary>Longer than the camp's longest countdown, with the campfire offer's half second before it.</summary>
    private const double RestSeconds = Emberwake.Camp.Timer.FULL_HEAL_SECONDS + 3;

    [Theory]
    // F: the party falls and is left alone for a rest; C: the level is cleared. The level fought after each.
    [InlineData("F", "7")]
    [InlineData("FFF", "7 7 6")]
    [InlineData("FFCF", "7 7 8 8")]
    [InlineData("FFFFFF", "7 7 6 6 6 5")]
    public void A_fallen_party_rests_and_comes_back_one_level_lower_after_three_defeats_in_a_row(string events, string levels)
    {
        using var fx = new BattleFixture(saved: v => (v.maxLevel, v.level) = (9, 7));
        StayOnLevelTests.Toggle(fx, "RestAndReturn").button!.Press();

        var fought = new List<int>();
        foreach (char e in events)
        {
            if (e == 'C')
            {
                fx.KillAll();
                fx.Test.StepSeconds(2);
            }
            else
            {
                Fall(fx);
                fx.Test.StepSeconds(1);
                Assert.True(fx.Campfire.ActiveInHierarchy, "the party went to the camp by itself");
                Assert.False(fx.GameScreen.ActiveInHierarchy);
                fx.Test.StepSeconds(60);
                Assert.True(fx.Campfire.ActiveInHierarchy, "the party waits out the countdown");
                fx.Test.StepSeconds(RestSeconds - 60);
                Assert.True(fx.GameScreen.ActiveInHierarchy, "the party came back to the battle");
                Assert.False(fx.Campfire.ActiveInHierarchy);
                Assert.All(fx.Heroes, h => Assert.False(h.heroStats.isDead(), h.SceneObject.Name + " came back fallen"));
            }
            fought.Add(fx.Saved.level);
        }

        Assert.Equal(levels, string.Join(" ", fought));
        Assert.Equal($"Level {fought[^1]}", fx.LevelShown);
    }

    [Fact]
    public void Off_by_default_a_fallen_party_waits_for_the_player_on_the_battle()
    {
        using var fx = new BattleFixture(saved: v => (v.maxLevel, v.level) = (9, 7));
        Assert.False(StayOnLevelTests.Toggle(fx, "RestAndReturn").IsOn);

        Fall(fx);
        fx.Test.StepSeconds(RestSeconds);

        Assert.True(fx.Scene.Find("CampfireDialog")!.ActiveInHierarchy, "the campfire offer waits");
        Assert.False(fx.Campfire.ActiveInHierarchy);
        Assert.All(fx.Heroes, h => Assert.True(h.heroStats.isDead()));
    }

    [Fact]
    public void The_return_waits_for_the_item_screens_over_the_camp_and_a_player_who_leaves_the_camp_keeps_the_choice()
    {
        using var fx = new BattleFixture(saved: v => (v.maxLevel, v.level) = (9, 7));
        StayOnLevelTests.Toggle(fx, "RestAndReturn").button!.Press();
        Fall(fx);
        fx.Test.StepSeconds(1);
        fx.Scene.Find("BackpackButton")!.GetComponent<Button>()!.Press();
        SceneObject items = fx.Scene.Find("ItemScreens")!;
        fx.Test.StepSeconds(RestSeconds);
        Assert.True(fx.Campfire.ActiveInHierarchy, "still at the camp while the items are open");

        items.SetActive(false);
        fx.Test.Step(2);
        Assert.True(fx.GameScreen.ActiveInHierarchy);

        // The player's own visit to the camp is left to the player.
        fx.Scene.FindComponent<GoCampFromGame>()!.Go();
        fx.Test.StepSeconds(5);
        Assert.True(fx.Campfire.ActiveInHierarchy);
    }

    /// <summary>Every hero falls, as the monsters' blows would leave them.</summary>
    private static void Fall(BattleFixture fx)
    {
        foreach (Player hero in fx.Heroes)
        {
            hero.heroStats.currentHealth = 0;
            hero.die();
        }
        // The monsters look for a target at their next blow and find none: the offer follows.
        fx.Infos.NextPlayerTarget();
    }
}
