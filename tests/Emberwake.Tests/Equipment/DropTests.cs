using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Core;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

/// <summary>The drop roll in the real battle scene: which entry a kill tries, with which draws, and what it makes.</summary>
public sealed class DropTests
{
    private static readonly string[] Shuffle = { "int 2..3", "int 1..3", "int 0..3" };
    private static readonly string[] Trial = { "float 0..1", "int 0..3" };

    private static EquipmentDropManager Drops(BattleFixture fx) => fx.Assets.equipDropManager!;

    private static DrawLog Force(BattleFixture fx, params double[] draws)
    {
        var log = new DrawLog(draws);
        fx.Random.Source = log;
        return log;
    }

    [Theory]
    // level, the shuffle's draws for positions 1 and 0 (the last position can only stay), what the first trial takes
    [InlineData(250, 1, 0, ItemType.helmet, 2)] // helmet, boots, armor as the row stands
    [InlineData(250, 1, 1, ItemType.boots, 2)] // 0 and 1 swapped
    [InlineData(250, 2, 1, ItemType.armor, 9)] // 1 and 2 swapped, then 0 and 1
    [InlineData(700, 1, 2, ItemType.boots, 5)] // helmet, armor, boots with 0 and 2 swapped
    [InlineData(30, 2, 0, ItemType.helmet, 1)]
    public void A_drop_shuffles_its_row_with_a_draw_per_position_then_takes_the_first_trial_that_succeeds(int level, int j1, int j0, ItemType type, int model)
    {
        using var fx = new BattleFixture();
        DrawLog log = Force(fx, 2, j1, j0, 0.0, 1, 0, 10);

        Item item = Drops(fx).createItem(null, false, Rarity.common, 1, level)!;

        Assert.Equal((type, model, EquipClass.warrior, level, Rarity.common), (item.type, item.itemLvl, item.usedBy, item.dropedLevel, item.rarity));
        // The shuffle, one trial, the model among the matches, then the item's own roll (rarity first).
        Assert.Equal(Shuffle.Concat(Trial).Append("int 0..1").Append("int 0..100"), log.Asked.Take(7));
        Assert.True(log.ForcedUsed);
    }

    [Fact]
    public void Each_entry_draws_its_chance_then_its_class_in_order_and_a_drop_that_fails_them_all_makes_nothing()
    {
        using var fx = new BattleFixture();
        string stored = fx.Saved.inventoryJson;
        DrawLog log = Force(fx, 2, 1, 0, 0.06, 2, 0.5, 0, 0.05, 1);

        Item? none = Drops(fx).createItem(null, false, Rarity.common, 1, 10);

        Assert.Null(none);
        Assert.Equal(Shuffle.Concat(Trial).Concat(Trial).Concat(Trial), log.Asked);
        Assert.Equal(stored, fx.Saved.inventoryJson);

        // The third trial of the same row succeeds: the boots, with that trial's class draw.
        log = Force(fx, 2, 1, 0, 0.06, 2, 0.5, 0, 0.04, 2);
        Item third = Drops(fx).createItem(null, false, Rarity.common, 1, 10)!;
        Assert.Equal((ItemType.boots, EquipClass.witch), (third.type, third.usedBy));
    }

    [Theory]
    // the party's drop-chance passives worn, the chance draw of a trial of chance 0.05, whether it drops
    [InlineData(true, 0.0749, true)]
    [InlineData(true, 0.075, false)]
    [InlineData(false, 0.0499, true)]
    [InlineData(false, 0.05, false)]
    public void The_party_drop_chance_total_raises_every_trial(bool worn, double r, bool drops)
    {
        // 0.25 on Lucius's helmet and 0.25 on Wayde's boots: a party total of 0.5, so 0.05 becomes 0.075.
        Item helmet = InventoryWorld.Item("lucky-helmet", EquipClass.archer, ItemType.helmet, Rarity.epic, passives: new[] { new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.25f) });
        Item boots = InventoryWorld.Item("lucky-boots", EquipClass.warrior, ItemType.boots, Rarity.epic, passives: new[] { new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.25f) });
        using var fx = new BattleFixture(saved: v =>
        {
            if (!worn) return;
            v.luciusHelmetEquip = helmet.guid;
            v.waydeBootsEquip = boots.guid;
        }, items: new[] { helmet, boots });
        // The two later trials are drawn only when the first fails, and then fail too.
        Force(fx, drops ? new[] { 2, 1, 0, r, 1 } : new[] { 2, 1, 0, r, 1, 0.99, 1, 0.99, 1 });

        Item? item = Drops(fx).createItem(null, false, Rarity.common, 1, 5);

        Assert.Equal(drops, item != null);
        Assert.Equal(drops ? 3 : 2, fx.Inventory.equipments.Count);
    }

    [Theory]
    // boss, the least rarity asked (a mimic asks epic), the rarity roll, what comes out
    [InlineData(true, Rarity.common, 10, Rarity.legendary)]
    [InlineData(true, Rarity.epic, 10, Rarity.legendary)]
    [InlineData(true, Rarity.common, 97, Rarity.legendary)]
    [InlineData(true, Rarity.unique, 10, Rarity.unique)]
    [InlineData(false, Rarity.epic, 10, Rarity.epic)]
    [InlineData(false, Rarity.epic, 97, Rarity.legendary)]
    [InlineData(false, Rarity.common, 10, Rarity.common)]
    public void A_boss_drops_at_least_a_legendary_item(bool boss, Rarity least, int roll, Rarity rarity)
    {
        using var fx = new BattleFixture();
        Force(fx, 2, 1, 0, 0.5, 1, 0, roll);

        Item item = Drops(fx).createItem(null, boss, least, 100, 40)!;

        Assert.Equal(rarity, item.rarity);
    }

    [Theory]
    // the class of the last item (none: the first item of the scene), the trial's class draw, the draws after it, the class made
    [InlineData(null, 0, new double[] { 0 }, EquipClass.archer)] // archer again, and it is taken
    [InlineData(null, 0, new double[] { 2 }, EquipClass.witch)]
    [InlineData(null, 1, new double[0], EquipClass.warrior)]
    [InlineData(EquipClass.witch, 2, new double[] { 1 }, EquipClass.warrior)]
    [InlineData(EquipClass.witch, 0, new double[0], EquipClass.archer)]
    public void The_same_class_twice_in_a_row_rolls_its_class_once_more(EquipClass? last, int k, double[] reroll, EquipClass made)
    {
        using var fx = new BattleFixture();
        EquipmentDropManager drops = Drops(fx);
        if (last is { } l) drops.lastUsedBy = l;
        DrawLog log = Force(fx, new double[] { 2, 1, 0, 0.0, k }.Concat(reroll).Append(0).ToArray());

        Item item = drops.createItem(null, false, Rarity.common, 1, 5)!;

        Assert.Equal(made, item.usedBy);
        Assert.Equal(made, drops.lastUsedBy);
        Assert.Equal(Shuffle.Concat(Trial).Concat(reroll.Select(_ => "int 0..3")).Append("int 0..1"), log.Asked.Take(6 + reroll.Length));
    }

    [Fact]
    public void A_monsters_own_list_is_used_and_shuffled_in_place()
    {
        using var fx = new BattleFixture();
        var own = new List<EquipDropChances> { new(3, 0.5f, ItemType.helmet), new(12, 0.5f, ItemType.armor) };
        DrawLog log = Force(fx, 1, 1, 0.1, 1);

        Item item = Drops(fx).createItem(own, false, Rarity.common, 1, 5)!;

        Assert.Equal(new[] { 12, 3 }, own.Select(e => e.itemDropId));
        Assert.Equal((ItemType.armor, 12), (item.type, item.itemLvl));
        Assert.Equal(new[] { "int 1..2", "int 0..2", "float 0..1", "int 0..3" }, log.Asked.Take(4));
    }

    [Fact]
    public void A_mimic_always_drops_an_epic_item_which_is_saved_and_shown_against_the_worn_piece()
    {
        Item worn = InventoryWorld.Item("worn-boots", EquipClass.warrior, ItemType.boots, originalDef: 1);
        using var fx = new BattleFixture(saved: v => { v.maxLevel = 40; v.waydeBootsEquip = worn.guid; }, items: worn);
        fx.HoldHeroes();
        fx.Script(0.019);
        fx.Infos.SetLevel(5);
        Monster mimic = fx.InSlot(1)!;
        Assert.Equal(Monster.MimicCopyName, mimic.SceneObject.Name);
        // The gem roll, then the drop: every trial of a mimic succeeds, so the first (boots) is Wayde's.
        Force(fx, 0.5, 2, 1, 2, 0.99, 1, 0, 10);

        mimic.TakeDamage(int.MaxValue, Color.White);

        Item dropped = fx.Inventory.equipments[^1];
        Assert.Equal((ItemType.boots, EquipClass.warrior, Rarity.epic, 5), (dropped.type, dropped.usedBy, dropped.rarity, dropped.dropedLevel));
        Assert.True(InventoryText.tryDecode(fx.Saved.inventoryJson, out InventoryJsonList stored, out _));
        Assert.Equal(fx.Inventory.equipments.Select(e => e.guid), stored.equipments.Select(e => e.guid));

        ShowNewItemDrop popup = fx.Assets.showNewItemDrop!;
        Assert.True(popup.SceneObject.ActiveInHierarchy);
        Assert.Equal(("5", dropped.def.ToString(), (dropped.def - 1).ToString()), (popup.lvlText!.Value, popup.defText!.Value, popup.bonusText!.Value));
        Assert.Equal(ShowNewItemDrop.BetterColor, popup.bonusText.Color);
        Assert.True(popup.bonusMore!.ActiveSelf);
    }
}
