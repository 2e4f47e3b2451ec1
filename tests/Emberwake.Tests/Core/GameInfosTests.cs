/*
 * Checks the game state that a fight feeds: coins and gems, level progress, stages and the offer
 * of the campfire after a defeat. Tests prepare the saved values through BattleFixture, call
 * GameInfos directly or kill the monsters on the field, and then read the saved values, the shown
 * texts and the recorded achievement and leaderboard reports. Some effects are in place as soon as
 * the call returns, while others need a frame or a timed pause, so the steps between call and
 * check matter.
 */
using Emberwake.Core;
using Emberwake.Equipment;
using static Emberwake.Tests.Equipment.InventoryWorld;

namespace Emberwake.Tests.Core;

public class GameInfosTests
{
    private static EquipPassiveSpell Passive(PassiveSpell spell, float strength) => new(spell, strength);

    /// <summary>A helmet worn by Lucius and one worn by Selene, each with one passive.</summary>
    private static BattleFixture WithPassives(PassiveSpell spell, float lucius, float selene) => new(
        saved: v => { v.luciusHelmetEquip = "l-helmet"; v.seleneHelmetEquip = "s-helmet"; },
        items: new[]
        {
            Item("l-helmet", EquipClass.archer, ItemType.helmet, Rarity.epic, passives: Passive(spell, lucius)),
            Item("s-helmet", EquipClass.witch, ItemType.helmet, Rarity.epic, passives: Passive(spell, selene)),
        });

    /// <summary>
    /// The bonuses of both wearers add up: 100 × (0.05 + 0.10) = 15, paid on top of the 100 and
    /// shown as a number of its own. A kill worth nothing shows no number, yet still counts as a
    /// kill.
    /// </summary>
    [Theory]
    [InlineData(100, 115, new[] { "100", "15" })]
    [InlineData(0, 0, new string[0])]
    public void A_kill_pays_its_coins_with_the_partys_bonus_gold_and_shows_each_part(int coins, long added, string[] popups)
    {
        using BattleFixture fx = WithPassives(PassiveSpell.BONUS_GOLD, 0.05f, 0.1f);
        long before = fx.Saved.coins;

        fx.Infos.MonsterDied(coins, 0);
        fx.Test.Step();

        Assert.Equal(before + added, fx.Saved.coins);
        Assert.Equal(Currency.FormatCurrency(before + added), fx.CoinsShown);
        Assert.Equal(popups, fx.PopupsOver(fx.CoinCounter));
        Assert.Equal(1, fx.Achievements.Kills);
    }

    [Fact]
    public void Gems_of_a_kill_show_over_the_gem_counter_and_count_for_the_achievement()
    {
        using var fx = new BattleFixture();
        long before = fx.Saved.gems;

        // The arguments are coins first, then gems. Both reach the achievements, as the last two
        // checks show.
        fx.Infos.MonsterDied(65, 5);
        fx.Test.Step();

        Assert.Equal(before + 5, fx.Saved.gems);
        Assert.Equal(Currency.FormatCurrency(before + 5), fx.GemsShown);
        Assert.Equal(new[] { "5" }, fx.PopupsOver(fx.GemCounter));
        Assert.Equal(5, fx.Achievements.Gems);
        Assert.Equal(65, fx.Achievements.Coins);
    }

    [Fact]
    public void Every_living_hero_regains_its_share_of_health_on_a_kill()
    {
        using BattleFixture fx = WithPassives(PassiveSpell.RESTORE_ON_KILL, 0.03f, 0.02f);
        // Lucius and Selene wear the passive and Wayde does not, so one kill covers a living
        // wearer, a fallen wearer and a living hero without it.
        HeroStats lucius = fx.Lucius.heroStats, selene = fx.Selene.heroStats, wayde = fx.Wayde.heroStats;
        lucius.currentHealth = 100;
        selene.currentHealth = 0;
        wayde.currentHealth = 100;

        fx.Infos.MonsterDied(65, 0);

        Assert.Equal(100 + 0.03f * lucius.maxHealth, lucius.currentHealth, 0.01);
        Assert.Equal(0, selene.currentHealth); // the dead stay dead
        Assert.Equal(100, wayde.currentHealth); // nothing worn, nothing regained
    }

    /// <summary>
    /// Clearing 59 makes 60 the new highest level, which goes to the leaderboard, but finishes no
    /// stage. Clearing 60 finishes one and reports 61. Clearing 10 with a highest level of 50 moves
    /// on to 11 and reports nothing.
    /// </summary>
    [Theory]
    // cleared level, highest level before: the level after, the stages reported, the leaderboard report
    [InlineData(59, 59, 60, new int[0], 60L)]
    [InlineData(60, 60, 61, new[] { 60 }, 61L)]
    [InlineData(10, 50, 11, new int[0], null)]
    public void Clearing_a_level_steps_on_and_reports_a_new_highest_level(int level, int maxLevel, int next, int[] maps, long? reported)
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = maxLevel);
        fx.Infos.SetLevel(level);

        fx.KillAll();

        Assert.Equal(next, fx.Saved.level);
        Assert.Equal(Math.Max(maxLevel, next), fx.Saved.maxLevel);
        Assert.Equal(maps, fx.Achievements.Maps);
        // A null in the row stands for an empty leaderboard list: replaying old levels must send
        // no report.
        Assert.Equal(reported is { } r ? new[] { ("leaderboard_level", r) } : Array.Empty<(string, long)>(), fx.Leaderboard);
    }

    [Fact]
    public void Clearing_the_boss_of_a_stage_shows_the_next_stage_and_brings_its_monsters_after_the_pause()
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 60);
        fx.Infos.SetLevel(60);
        fx.Test.Step();
        Assert.Equal("- Troll -", fx.SlotNames());
        Assert.Equal(("Level 60", "Forest"), (fx.LevelShown, fx.StageShown));

        fx.KillAll();
        // The pause ends between 1.3 and 1.4 seconds after the kill. Checking both sides catches a
        // change of stage that comes too early as well as one that comes too late.
        fx.Test.StepSeconds(1.3);
        Assert.Equal("- Troll -", fx.SlotNames()); // the dead boss still blinks

        fx.Test.StepSeconds(0.1);
        Assert.Equal("- Bat -", fx.SlotNames());
        Assert.Equal(("Level 61", "Cave"), (fx.LevelShown, fx.StageShown));
        // The backgrounds are children of Fases named after their stages; the new one must go on
        // and the old one off, or the two would be active together.
        Assert.True(fx.Infos.Fases!.FindChild("Cave")!.ActiveSelf);
        Assert.False(fx.Infos.Fases.FindChild("Forest")!.ActiveSelf);
    }

    [Fact]
    public void Clearing_the_last_level_finishes_the_game_over_the_camp_and_starts_again_at_level_1()
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 720);
        fx.Infos.SetLevel(720);

        fx.KillAll();

        Assert.Equal(1, fx.Saved.level);
        // The level wraps to 1, but the highest level still rises to 721, one past the last level.
        // That value is stored and reported although no stage holds it.
        Assert.Equal(721, fx.Saved.maxLevel);
        Assert.Equal(new[] { 720 }, fx.Achievements.Maps);
        Assert.Equal(new[] { ("leaderboard_level", 721L) }, fx.Leaderboard);
        // The finish message belongs to the camp, so the battle screen has to be hidden while the
        // campfire is shown.
        Assert.False(fx.GameScreen.ActiveSelf);
        Assert.True(fx.Campfire.ActiveSelf && fx.FinishMessage.ActiveSelf);

        // The first stage returns after the same kind of pause, so its monsters are looked for
        // once 1.5 seconds have passed.
        fx.Test.StepSeconds(1.5);
        Assert.Equal("- Wolf -", fx.SlotNames());
        Assert.True(fx.Infos.Fases!.FindChild("Forest")!.ActiveSelf);
    }

    [Theory]
    [InlineData(721)]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void A_stored_level_that_no_stage_holds_starts_at_level_1(int stored)
    {
        // The bad level is put into the save before the game loads, so this part covers the
        // correction made at start-up.
        using var fx = new BattleFixture(saved: v => v.level = stored);

        Assert.Equal(1, fx.Saved.level);
        Assert.Equal("- Wolf -", fx.SlotNames());
        // Zero divides evenly by 60, as the boss level 60 does, yet it must not count as a boss
        // level. The stage lookup answers null for these levels instead of failing.
        Assert.False(fx.Infos.isBossLevel(stored));
        Assert.Null(fx.Infos.monstersList.stageOf(stored));

        // Asked for later (a level arrow, the map), such a level starts afresh just the same.
        fx.Infos.SetLevel(30);
        // Coming from level 30 makes the return to 1 visible; the level already was 1 after
        // loading.
        fx.Infos.SetLevel(stored);
        Assert.Equal(1, fx.Saved.level);
        Assert.Equal("- Wolf -", fx.SlotNames());
    }

    [Fact]
    public void A_stored_level_of_the_table_is_fought_again_with_its_stage()
    {
        // Level 140 lies below the highest level of 150, so loading must resume the level last
        // fought and not the furthest one reached.
        using var fx = new BattleFixture(saved: v => { v.level = 140; v.maxLevel = 150; });

        Assert.Equal(140, fx.Saved.level);
        Assert.Equal("- GreyBear -", fx.SlotNames());
        Assert.True(fx.Infos.Fases!.FindChild("Mountain")!.ActiveSelf);
    }

    /// <summary>
    /// Adding long.MaxValue to a full purse would wrap to a negative number in plain 64-bit
    /// arithmetic. The result has to stop at MAX_CURRENCY, just as 5 plus long.MinValue has to stop
    /// at 0.
    /// </summary>
    [Theory]
    // held, added: held after
    [InlineData(100L, -300L, 0L)]
    [InlineData(GameInfos.MAX_CURRENCY, 1L, GameInfos.MAX_CURRENCY)]
    [InlineData(GameInfos.MAX_CURRENCY, long.MaxValue, GameInfos.MAX_CURRENCY)]
    [InlineData(5L, long.MinValue, 0L)]
    public void Additions_stop_at_zero_and_at_the_most_that_can_be_held(long held, long added, long after)
    {
        using var fx = new BattleFixture(saved: v => v.coins = held);

        fx.Infos.addCurrencies(added, 0);

        Assert.Equal(after, fx.Saved.coins);
    }

    /// <summary>
    /// The sign of the price is ignored: -500 costs 500, and 600 - 500 leaves 100. With too little
    /// held nothing is taken. long.MinValue has no positive counterpart, and such a spend is
    /// refused with the coins untouched.
    /// </summary>
    [Theory]
    // held, spent: whether it was paid, held after
    [InlineData(400L, -500L, false, 400L)]
    [InlineData(600L, -500L, true, 100L)]
    [InlineData(600L, 600L, true, 0L)]
    [InlineData(600L, long.MinValue, false, 600L)]
    public void A_spend_takes_the_amount_as_positive_and_all_or_nothing(long held, long spent, bool paid, long after)
    {
        using var fx = new BattleFixture(saved: v => v.coins = held);

        Assert.Equal(paid, fx.Infos.reduceCurrencies(spent, 0));
        Assert.Equal(after, fx.Saved.coins);
    }

    [Fact]
    public void A_sale_pays_its_gems_into_the_game_state()
    {
        using var fx = new BattleFixture(items: Item("rare-boots", EquipClass.warrior, ItemType.boots, Rarity.legendary));
        long before = fx.Saved.gems;

        // The sale goes through the inventory, but the three gems for this legendary item must
        // arrive in the saved game state.
        fx.Inventory.sellEquipement(fx.Inventory.getByGuid("rare-boots"));

        Assert.Equal(before + 3, fx.Saved.gems);
    }

    [Fact]
    public void The_campfire_is_offered_half_a_second_after_the_last_hero_falls_once_per_defeat()
    {
        using var fx = new BattleFixture();
        foreach (Player p in new[] { fx.Lucius, fx.Wayde, fx.Selene }) p.heroStats.currentHealth = 0;
        SceneObjectAssert(fx, dialog: false);

        // Asking for a target with all heroes down returns null and also starts the delay of the
        // offer, so this call is a needed step and not just a check.
        Assert.Null(fx.Infos.NextPlayerTarget());
        // Still closed at 0.45 seconds and open at 0.55, which brackets the half second.
        fx.Test.StepSeconds(0.45);
        SceneObjectAssert(fx, dialog: false);
        fx.Test.StepSeconds(0.1);
        SceneObjectAssert(fx, dialog: true);
        // Marks the camp as known, which is why the later offer comes without the hand.
        fx.Infos.visitedCampfire = true;

        // Closed without visiting the camp: no second offer.
        fx.Infos.campfireDialog!.SetActive(false);
        fx.Infos.allPlayersDead();
        fx.Test.StepSeconds(1);
        Assert.False(fx.Infos.campfireDialog.ActiveSelf);

        // After the camp was opened the next defeat offers it again, now without the pointing hand.
        fx.Infos.hideCampfireButton();
        // hideCampfireButton, called just before, is what allows a new offer; without it this
        // second report of the defeat would be ignored like the one above.
        fx.Infos.allPlayersDead();
        fx.Test.StepSeconds(0.6);
        Assert.True(fx.Infos.campfireDialog.ActiveSelf);
        Assert.False(fx.Infos.campfireTutorialHand!.ActiveSelf);

        // Expects the dialog and the hand to be in the same state, which holds for the first
        // offer; the later checks therefore look at them separately.
        static void SceneObjectAssert(BattleFixture fx, bool dialog)
        {
            Assert.Equal(dialog, fx.Infos.campfireDialog!.ActiveSelf);
            Assert.Equal(dialog, fx.Infos.campfireTutorialHand!.ActiveSelf);
        }
    }
}
