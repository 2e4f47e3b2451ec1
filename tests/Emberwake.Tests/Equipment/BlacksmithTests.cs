/*
 * Checks what an upgrade step costs, what each row offers, and that a step changes the item, the
 * balance and the stored inventory together or not at all. Most tests build an EconomyWorld with a
 * balance and some worn pieces, open the blacksmith, press buttons and step a frame before reading
 * the result. Steps from +5 on pass through a confirmation; lower ones are taken at once. Some
 * tests call the upgrade or the reward directly, to check refusals that the screen's buttons would
 * not reach.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using static Emberwake.Tests.Equipment.EconomyWorld;

namespace Emberwake.Tests.Equipment;

public sealed class BlacksmithTests
{
    /// <summary>
    /// These ids are how the tests find a piece again, both among the owned items and in the stored
    /// inventory.
    /// </summary>
    private const string Helm = "11111111-1111-4111-8111-111111111111";
    private const string Mail = "22222222-2222-4222-8222-222222222222";
    private const string OtherHelm = "33333333-3333-4333-8333-333333333333";

    /// <summary>
    /// The coin cases fit 200 × level + 100 × (upgrade + 1): level 100 at +4 gives 20,000 + 500 =
    /// 20,500. From +5 the gems fit 15 × (upgrade + 1), so +6 gives 105, and legendary makes that
    /// 157.5, cut to 157. Level -50 would come to -9,900, and the expected price is 0.
    /// </summary>
    [Theory]
    // A common item made for level 100: 20,100 coins first, 21,000 last; gems from +5: 90 … 150 (600 in all).
    [InlineData(Rarity.common, 100, 0, 20100, 0)]
    [InlineData(Rarity.common, 100, 4, 20500, 0)]
    [InlineData(Rarity.common, 100, 5, 20600, 90)]
    [InlineData(Rarity.common, 100, 6, 20700, 105)]
    [InlineData(Rarity.common, 100, 7, 20800, 120)]
    [InlineData(Rarity.common, 100, 8, 20900, 135)]
    [InlineData(Rarity.common, 100, 9, 21000, 150)]
    // Legendary pays half as much again, rounded down; unique pays as common.
    [InlineData(Rarity.legendary, 100, 0, 30150, 0)]
    [InlineData(Rarity.legendary, 100, 5, 30900, 135)]
    [InlineData(Rarity.legendary, 100, 6, 31050, 157)]
    [InlineData(Rarity.legendary, 100, 7, 31200, 180)]
    [InlineData(Rarity.legendary, 100, 8, 31350, 202)]
    [InlineData(Rarity.legendary, 100, 9, 31500, 225)]
    [InlineData(Rarity.unique, 100, 0, 20100, 0)]
    [InlineData(Rarity.unique, 100, 9, 21000, 150)]
    [InlineData(Rarity.epic, 1, 0, 300, 0)]
    // A damaged save's negative level is no refund.
    [InlineData(Rarity.rare, -50, 0, 0, 0)]
    public void The_next_step_costs_by_level_made_for_upgrade_and_rarity(Rarity rarity, int madeFor, int upgrade, int coins, int gems)
    {
        Emberwake.Equipment.Equipment item = Piece(Helm, EquipClass.archer, ItemType.helmet, rarity, madeFor, upgrade);
        Assert.Equal(coins, Blacksmith.upgradeCoinCost(item));
        Assert.Equal(gems, Blacksmith.upgradeGemCost(item));
    }

    [Theory]
    // One coin short of 20,100 the paid button goes and the free one (or the reason) takes its place.
    [InlineData(0, 20099, 0, true, "free")]
    [InlineData(0, 20099, 0, false, "blacksmith.need_coins")]
    [InlineData(0, 20100, 0, true, "paid")]
    // From +5 the gems count too: 90 of them.
    [InlineData(5, 20600, 89, true, "free")]
    [InlineData(5, 20600, 89, false, "blacksmith.need_gems")]
    [InlineData(5, 20600, 90, false, "paid")]
    [InlineData(10, 1_000_000, 1000, true, "blacksmith.max")]
    public void A_row_offers_the_paid_step_only_when_both_prices_can_be_paid(int upgrade, long coins, long gems, bool breaks, string offered)
    {
        // The pieces here leave level and rarity at their defaults, which cost the same as the
        // common level 100 cases above.
        using var world = new EconomyWorld(coins, gems, breaks, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: upgrade), true));
        world.OpenBlacksmith();

        // Offer answers "paid", "free", or the key of the text shown in place of a button, so one
        // string tells which of the three the row is showing.
        Assert.Equal(offered, world.Offer(ItemType.helmet));
        BlacksmithRow row = world.Row(ItemType.helmet);
        Assert.Equal("+" + upgrade, row.plusText!.Value);
        Assert.Equal(upgrade < 10, row.coinPrice!.ActiveInHierarchy);
        // Gems are charged for the steps from +5 to +9 only; at +10 there is no next step, so both
        // prices are hidden.
        Assert.Equal(upgrade is >= 5 and < 10, row.gemPrice!.ActiveInHierarchy);
        // The colour follows the coins alone: with 20,600 coins and 89 gems at +5 the paid step is
        // withheld, yet the coin price keeps the Enough colour.
        Assert.Equal(coins < Blacksmith.upgradeCoinCost(world.Owned(Helm)) ? BlacksmithRow.Short : BlacksmithRow.Enough, row.coinCostText!.Color);
    }

    [Fact]
    public void A_row_shows_the_worn_items_defence_level_and_short_prices_and_follows_the_chosen_hero()
    {
        // Each hero wears one piece in a different slot, so switching heroes has to fill one row
        // and empty the other.
        using var world = new EconomyWorld(50_000, 0, false,
            (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 3, def: 100), true),
            (Piece(Mail, EquipClass.warrior, ItemType.armor, Rarity.legendary, madeFor: 40), true));
        world.OpenBlacksmith(EquipClass.archer);

        BlacksmithRow helmet = world.Row(ItemType.helmet);
        // The price is 20,000 + 400 = 20,400 coins, shown shortened as 20.4K.
        Assert.Equal(("125", "+3", "20.4K"), (helmet.defText!.Value, helmet.plusText!.Value, helmet.coinCostText!.Value));
        Assert.Equal(EquipmentSprites.icon(EquipClass.archer, ItemType.helmet, 2), helmet.iconImg!.Sprite);
        Assert.Equal(EquipmentArt.Frame(Rarity.common), helmet.frameImg!.Sprite);
        // The mail is owned and worn, but by the warrior, so the archer's armor row must show its
        // empty state.
        Assert.False(world.Row(ItemType.armor).upgradeRow!.ActiveSelf);
        Assert.True(world.Row(ItemType.armor).emptyRow!.ActiveSelf);

        world.Tab(EquipClass.warrior).Press();
        world.Step();
        Assert.False(helmet.upgradeRow!.ActiveSelf);
        BlacksmithRow armor = world.Row(ItemType.armor);
        Assert.True(armor.upgradeRow!.ActiveSelf);
        // Level 40 costs 8,000 + 100 = 8,100 coins, and legendary makes it 12,150, which the short
        // form rounds up to 12.2K.
        Assert.Equal(("120", "12.2K", "paid"), (armor.defText!.Value, armor.coinCostText!.Value, world.Offer(ItemType.armor)));
    }

    [Fact]
    public void A_step_below_five_is_taken_at_once_for_coins_and_is_saved()
    {
        // 20,500 is exactly the price of the step from +4, so the balance must end at 0; the 7
        // gems would reveal a gem charge made too early.
        using var world = new EconomyWorld(20_500, 7, false, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 4, def: 120), true));
        world.OpenBlacksmith();

        world.Row(ItemType.helmet).enhanceButton!.Press();
        world.Step();

        // The limit is judged by the level before the step: going from +4 to +5 asks nothing.
        Assert.False(world.Confirm.SceneObject.ActiveSelf);
        Assert.Equal((0L, 7L), (world.Coins, world.Gems));
        Assert.Equal(5, world.Owned(Helm).upgradeLevel);
        Assert.Equal(5, world.Stored(Helm)!.upgradeLevel);
        BlacksmithRow row = world.Row(ItemType.helmet);
        Assert.Equal(("+5", "170"), (row.plusText!.Value, row.defText!.Value));
        Assert.True(row.sparks!.ActiveSelf);
        // Runs just past the sparks' set time; they must then go out without another press.
        world.Fixture.Test.StepSeconds(Blacksmith.SPARKS_SECONDS + 0.1);
        Assert.False(row.sparks.ActiveSelf);
    }

    [Fact]
    public void A_step_from_five_asks_first_with_both_prices_in_plain_numbers_and_cancelling_changes_nothing()
    {
        using var world = new EconomyWorld(100_000, 500, false, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 5), true));
        world.OpenBlacksmith();

        world.Row(ItemType.helmet).enhanceButton!.Press();
        world.Step();
        Assert.True(world.Confirm.SceneObject.ActiveInHierarchy);
        // The confirmation spells prices out in full, where the row would shorten the coins to
        // 20.6K.
        Assert.Equal(("20600", "90"), (world.Confirm.coinCost!.Value, world.Confirm.gemCost!.Value));
        // Opening the confirmation must not reserve or take anything.
        Assert.Equal((5, 100_000L, 500L), (world.Owned(Helm).upgradeLevel, world.Coins, world.Gems));

        world.Confirm.cancelButton!.Press();
        world.Step();
        Assert.False(world.Confirm.SceneObject.ActiveSelf);
        Assert.Equal((5, 100_000L, 500L), (world.Owned(Helm).upgradeLevel, world.Coins, world.Gems));

        // Shown again and again, then confirmed once: one step, paid once.
        for (int i = 0; i < 3; i++) world.Row(ItemType.helmet).enhanceButton!.Press();
        // Three presses must not add up to three pending steps: one confirmation takes 20,600
        // coins and 90 gems, leaving 79,400 and 410.
        world.Confirm.confirmButton!.Press();
        world.Step();
        Assert.Equal((6, 100_000L - 20_600, 500L - 90), (world.Owned(Helm).upgradeLevel, world.Coins, world.Gems));
        Assert.Equal(6, world.Stored(Helm)!.upgradeLevel);
        Assert.False(world.Confirm.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Confirming_upgrades_the_item_whose_prices_were_shown_even_after_the_hero_changed()
    {
        // The two helmets have different prices, 20,600 and 90 at +5 against 20,800 and 120 at +7,
        // so the final balance also shows which item was charged.
        using var world = new EconomyWorld(100_000, 500, false,
            (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 5), true),
            (Piece(OtherHelm, EquipClass.warrior, ItemType.helmet, upgrade: 7), true));
        world.OpenBlacksmith(EquipClass.archer);
        world.Row(ItemType.helmet).enhanceButton!.Press();

        world.Tab(EquipClass.warrior).Press();
        world.Step();
        // The warrior's helmet row is on screen now, but the confirmation must still act on the
        // archer's helmet it was opened for.
        world.Confirm.confirmButton!.Press();
        world.Step();

        Assert.Equal((6, 7), (world.Owned(Helm).upgradeLevel, world.Owned(OtherHelm).upgradeLevel));
        Assert.Equal((100_000L - 20_600, 500L - 90), (world.Coins, world.Gems));
    }

    /// <summary>
    /// Each case leaves one currency a single unit short of 20,600 coins or 90 gems and the other
    /// ample, so both checks are tested separately.
    /// </summary>
    [Theory]
    // The gems or coins were spent elsewhere while the confirmation stood open.
    [InlineData(20_599, 500)]
    [InlineData(100_000, 89)]
    public void Confirming_checks_the_balance_again_and_takes_nothing_when_it_no_longer_suffices(long coinsLeft, long gemsLeft)
    {
        using var world = new EconomyWorld(100_000, 500, false, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 5), true));
        world.OpenBlacksmith();
        world.Row(ItemType.helmet).enhanceButton!.Press();
        world.Step();

        (world.Coins, world.Gems) = (coinsLeft, gemsLeft);
        world.Confirm.confirmButton!.Press();
        world.Step();

        // The currency that would have sufficed must stay whole too: no half payment.
        Assert.Equal((5, coinsLeft, gemsLeft), (world.Owned(Helm).upgradeLevel, world.Coins, world.Gems));
        Assert.Equal(5, world.Stored(Helm)!.upgradeLevel);
    }

    [Theory]
    // Too poor: the step is refused before anything changes (not raised first and paid after).
    [InlineData(0, 20_099, 1000)]
    [InlineData(5, 1_000_000, 89)]
    // At the top: refused, nothing paid.
    [InlineData(10, 1_000_000, 1000)]
    public void A_refused_step_raises_nothing_pays_nothing_and_writes_nothing(int upgrade, long coins, long gems)
    {
        using var world = new EconomyWorld(coins, gems, false, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: upgrade), true));
        world.OpenBlacksmith();
        // Kept as raw text, so that any rewrite of the inventory with different content shows up,
        // not just a changed level.
        string stored = world.Fixture.Saved.inventoryJson;

        // Called directly because the row offers no paid button in these cases; the method has to
        // refuse by itself and report it by returning false.
        Assert.False(world.Smith.upgrade(world.Owned(Helm)));

        Assert.Equal((upgrade, coins, gems), (world.Owned(Helm).upgradeLevel, world.Coins, world.Gems));
        Assert.Equal(stored, world.Fixture.Saved.inventoryJson);
    }

    [Fact]
    public void The_free_step_costs_nothing_and_is_written_to_the_stored_inventory_at_once()
    {
        // The step from +9 would cost 21,000 coins and 150 gems, so 10 and 3 cannot pay and the
        // free button takes its place.
        using var world = new EconomyWorld(10, 3, true, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 9), true));
        world.OpenBlacksmith();
        Assert.Equal("free", world.Offer(ItemType.helmet));

        world.Row(ItemType.helmet).freeEnhanceButton!.Press();
        world.Step();

        Assert.Equal((10, 10L, 3L), (world.Owned(Helm).upgradeLevel, world.Coins, world.Gems));
        // Read from the stored inventory right after the step, with no separate save call in
        // between.
        Assert.Equal(10, world.Stored(Helm)!.upgradeLevel);
        Assert.Equal("blacksmith.max", world.Offer(ItemType.helmet));
        // At the top a reward that still arrives changes nothing.
        world.Smith.freeHelmet!.reward();
        Assert.Equal(10, world.Owned(Helm).upgradeLevel);
    }

    [Fact]
    public void An_empty_slot_has_no_free_step()
    {
        using var world = new EconomyWorld(0, 0, true);
        world.OpenBlacksmith();
        string stored = world.Fixture.Saved.inventoryJson;

        // The reward is called with nothing worn in the armor slot; it must neither throw nor
        // alter the stored inventory.
        world.Smith.freeArmor!.reward();

        Assert.True(world.Row(ItemType.armor).emptyRow!.ActiveSelf);
        Assert.Equal(stored, world.Fixture.Saved.inventoryJson);
    }

    [Fact]
    public void The_heroes_numbers_follow_an_upgraded_armor_and_helmet()
    {
        using var world = new EconomyWorld(1_000_000, 0, false,
            (Piece(Helm, EquipClass.warrior, ItemType.helmet), true),
            (Piece(Mail, EquipClass.warrior, ItemType.armor), true));
        // The starting numbers are read with both pieces already worn, so the ratios below measure
        // the upgrade steps alone.
        HeroStats wayde = world.Fixture.Infos.warrior!;
        world.OpenBlacksmith(EquipClass.warrior);
        (float health, float damage) = (wayde.maxHealth, wayde.damage);

        // One armor step and two helmet steps: the unequal counts tell the two effects apart, and
        // the two helmet presses without a frame between them must both count.
        world.Row(ItemType.armor).enhanceButton!.Press();
        world.Row(ItemType.helmet).enhanceButton!.Press();
        world.Row(ItemType.helmet).enhanceButton!.Press();
        world.Step();

        // Each step is worth 2.5% here: one on the armor gives 1.025 times the health, two on the
        // helmet 1.05 times the damage.
        Assert.Equal(health * 1.025f, wayde.maxHealth, 2);
        Assert.Equal(damage * 1.05f, wayde.damage, 2);
    }

    [Fact]
    public void The_back_key_closes_the_confirmation_first_then_the_blacksmith_and_the_battle_stays()
    {
        using var world = new EconomyWorld(100_000, 500, false, (Piece(Helm, EquipClass.archer, ItemType.helmet, upgrade: 5), true));
        world.OpenBlacksmith();
        world.Row(ItemType.helmet).enhanceButton!.Press();
        world.Step();

        // Each press closes just the topmost layer, so the blacksmith has to survive the first
        // one.
        world.Fixture.Test.PressBack();
        Assert.False(world.Confirm.SceneObject.ActiveSelf);
        Assert.True(world.Smith.SceneObject.ActiveSelf);
        world.Fixture.Test.PressBack();
        Assert.False(world.Smith.SceneObject.ActiveSelf);
        Assert.True(world.Fixture.GameScreen.ActiveInHierarchy);
        // Leaving the confirmation by the back key counts as cancelling, so the helmet stays at
        // +5.
        Assert.Equal(5, world.Owned(Helm).upgradeLevel);
    }
}
