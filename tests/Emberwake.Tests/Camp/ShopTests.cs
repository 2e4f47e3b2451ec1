/*
 * Checks the shop's six offers, three chests and three coin packs, inside a running battle built
 * by EconomyWorld. A test sets the gems, opens the shop, buys through a button or through the
 * shop's own handler, and reads back the balances, the chests shown and the look of the prices.
 * Purchase, Buttons and Texts share one numbering from 0 to 5, so an offer number means the same
 * item in all three. Calling a handler directly matters because a greyed button alone would hide a
 * purchase that fails to check the gems.
 */
using Emberwake.Camp;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Equipment;

namespace Emberwake.Tests.Camp;

public sealed class ShopTests
{
    [Fact]
    public void Every_price_shown_is_the_price_taken()
    {
        using var world = new EconomyWorld();
        world.OpenShop();

        // Compared as text in offer order, so a changed price, order or number format fails here.
        Assert.Equal(new[] { "250", "500", "1200", "100", "300", "1000" }, Texts(world).Select(t => t.Value));
    }

    /// <summary>
    /// Each chest is tried at its exact price and one gem below it; the last row leaves change,
    /// 5,000 - 1,200 = 3,800.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 0, EquipmentArt.ChestKind.bronze)]
    [InlineData(0, 249, 249, null)]
    [InlineData(1, 500, 0, EquipmentArt.ChestKind.silver)]
    [InlineData(1, 499, 499, null)]
    [InlineData(2, 1200, 0, EquipmentArt.ChestKind.golden)]
    [InlineData(2, 1199, 1199, null)]
    [InlineData(2, 5000, 3800, EquipmentArt.ChestKind.golden)]
    public void A_chest_opens_only_when_its_gems_were_taken(int offer, long gems, long left, EquipmentArt.ChestKind? opened)
    {
        using var world = new EconomyWorld(gems: gems);
        world.OpenShop();

        Buttons(world)[offer].Press();
        world.Step();
        Assert.Equal(opened is { } kind ? new[] { kind } : Array.Empty<EquipmentArt.ChestKind>(), world.ChestsShown);
        // The chest pays some gems of its own the moment it is given.
        Assert.Equal(left, world.Gems - (opened != null ? DialogChest.I!.shown!.Gems : 0));

        // The greyed button refuses the press, and the purchase behind it refuses too.
        if (opened != null) return;
        // Goes round the button to the handler itself, which must leave both the gems and the
        // chests as they were.
        Purchase(world, offer)();
        Assert.Equal((left, 0), (world.Gems, world.ChestsShown.Count));
    }

    [Theory]
    [InlineData(3, 100, 60_000)]
    [InlineData(4, 300, 200_000)]
    [InlineData(5, 1000, 1_000_000)]
    public void A_coin_pack_adds_its_coins_at_once_for_its_gems_and_not_for_one_gem_less(int offer, long price, long coins)
    {
        using var world = new EconomyWorld(coins: 5, gems: price);
        world.OpenShop();

        Buttons(world)[offer].Press();
        world.Step();
        Assert.Equal((0L, 5 + coins), (world.Gems, world.Coins));

        // One gem short. The step lets the shop take in the new balance before its button and
        // price colour are read.
        world.Gems = price - 1;
        world.Step();
        Assert.False(Buttons(world)[offer].Interactable);
        Assert.Equal(Shop.Unaffordable, Texts(world)[offer].Color);
        Purchase(world, offer)();
        Assert.Equal((price - 1, 5 + coins), (world.Gems, world.Coins));
    }

    [Fact]
    public void Two_purchases_in_one_frame_are_paid_one_after_the_other()
    {
        using var world = new EconomyWorld(gems: 350);
        world.OpenShop();

        // No frame passes between the three calls, so each must see the gems left by the one
        // before: 350 - 250 = 100, refused, 100 - 100 = 0.
        world.Shop.onBuyBronzeChest();
        world.Shop.onBuyBronzeChest();
        world.Shop.onBuyGold1();
        world.Step();

        // The second chest finds 100 gems left and is refused; the coin pack then takes those.
        Assert.Equal(new[] { EquipmentArt.ChestKind.bronze }, world.ChestsShown);
        DialogChest.Contents chest = DialogChest.I!.shown!;
        // All 350 gems are spent or refused by now, so the gems left are just those the bronze
        // chest held, and its gold comes on top of the pack's coins.
        Assert.Equal(((long)chest.Gems, (long)Shop.FIRST_COINS + chest.Gold), (world.Gems, world.Coins));
    }

    [Fact]
    public void The_prices_turn_red_and_their_buttons_grey_in_the_frame_the_gems_change()
    {
        using var world = new EconomyWorld(gems: 499);
        world.OpenShop();
        // 499 gems cover the prices 250, 100 and 300, but not 500, 1,200 or 1,000.
        Assert.Equal(new[] { true, false, false, true, true, false }, Buttons(world).Select(b => b.Interactable));
        Assert.Equal(new[] { true, false, false, true, true, false }, Texts(world).Select(t => t.Color == Shop.Affordable));

        world.Gems = 500;
        world.Step();
        Assert.Equal(new[] { true, true, false, true, true, false }, Texts(world).Select(t => t.Color == Shop.Affordable));

        world.Shop.onBuyBronzeChest();
        // Read without a step, so the purchase itself must refresh the prices. The 250 gems left
        // still buy a bronze chest exactly, but no longer the 300 gem pack.
        Assert.Equal(new[] { true, false, false, true, false, false }, Texts(world).Select(t => t.Color == Shop.Affordable));
        Assert.Equal(new[] { true, false, false, true, false, false }, Buttons(world).Select(b => b.Interactable));
    }

    [Fact]
    public void The_top_bar_opens_each_screen_in_place_of_the_other_and_the_back_key_closes_it_over_the_battle()
    {
        using var world = new EconomyWorld(gems: 50);
        // Held from before the shop opens, because the label is hidden while a screen covers the
        // battle.
        SceneObject level = world.Fixture.Scene.Find("LevelText")!;

        world.OpenShop();
        Assert.False(level.ActiveInHierarchy);
        world.OpenBlacksmith();
        Assert.False(world.Shop.SceneObject.ActiveSelf);

        // The gem counter leads to the shop too.
        world.ClickTopBar("GemCounter");
        Assert.True(world.Shop.SceneObject.ActiveInHierarchy);
        Assert.False(world.Smith.SceneObject.ActiveSelf);

        // The back key must close the shop alone and leave the level as it was.
        int shownLevel = world.Fixture.Infos.Level;
        world.Fixture.Test.PressBack();
        Assert.False(world.Shop.SceneObject.ActiveSelf);
        Assert.True(world.Fixture.GameScreen.ActiveInHierarchy);
        Assert.True(level.ActiveInHierarchy);
        Assert.Equal(shownLevel, world.Fixture.Infos.Level);
    }

    /// <summary>
    /// Any number above 4 falls to the third coin pack, so callers must keep to 0 to 5.
    /// </summary>
    private static Action Purchase(EconomyWorld world, int offer) => offer switch
    {
        0 => world.Shop.onBuyBronzeChest,
        1 => world.Shop.onBuySilverChest,
        2 => world.Shop.onBuyGoldChest,
        3 => world.Shop.onBuyGold1,
        4 => world.Shop.onBuyGold2,
        _ => world.Shop.onBuyGold3,
    };

    /// <summary>
    /// The order must match Purchase and Texts, or a test would press one offer and check another.
    /// </summary>
    private static IReadOnlyList<Button> Buttons(EconomyWorld world) =>
        new[] { world.Shop.buyBronzeChest!, world.Shop.buySilverChest!, world.Shop.buyGoldChest!, world.Shop.buyGold1!, world.Shop.buyGold2!, world.Shop.buyGold3! };

    private static IReadOnlyList<Text> Texts(EconomyWorld world) =>
        new[] { world.Shop.bronzeTextCost!, world.Shop.silverTextCost!, world.Shop.goldenTextCost!, world.Shop.firstCoinTextCost!, world.Shop.secondCoinTextCost!, world.Shop.thirdCoinTextCost! };
}
