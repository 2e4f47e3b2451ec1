/*
 * Checks the item screens by playing them: each test builds its own ItemScreensWorld with stored
 * items, opens the hero panel or a list by clicks, and compares what is shown with the inventory
 * and the save. Changes reach the screens on a frame, so a test that alters the inventory or the
 * save calls Step before it reads the entries again. Several tests also decode the saved inventory
 * text, which proves that a change was stored and not just displayed.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Equipment.Screens;
using static Emberwake.Tests.Equipment.Screens.ItemScreensWorld;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment.Screens;

public sealed class ItemScreensTests
{
    /// <summary>
    /// The two items with 999 defence are decoys: one belongs to another hero and one is another
    /// kind, so either would lead the list if its filter failed.
    /// </summary>
    [Fact]
    public void A_list_shows_one_heros_items_of_one_kind_highest_defence_first()
    {
        using var world = new ItemScreensWorld(null,
            Item("plain", EquipClass.archer, ItemType.helmet, Rarity.common, def: 150),
            Item("forged", EquipClass.archer, ItemType.helmet, Rarity.epic, def: 100, upgrade: 10),
            Item("small", EquipClass.archer, ItemType.helmet, Rarity.unique, def: 20, upgrade: 3),
            Item("legend", EquipClass.archer, ItemType.helmet, Rarity.legendary, def: 120),
            Item("wayde's", EquipClass.warrior, ItemType.helmet, def: 999),
            Item("boots", EquipClass.archer, ItemType.boots, def: 999));

        // The expected figures fit a rise of one twelfth of the rolled defence per upgrade level,
        // cut to a whole number: 100 at +10 is 183.3, shown as 183, and 20 at +3 is 25. The last
        // number of each text is the gems a sale brings: 1 for common, 2 for epic, 3 for
        // legendary, 5 for unique.
        world.OpenList(EquipClass.archer, ItemType.helmet);

        // +10 makes 100 into 183: it leads the 150 rolled at +0.
        Assert.Equal(new[]
        {
            "183 Def +10 Epic Level 5 2",
            "150 Def - Common Level 5 1",
            "120 Def - Legendary Level 5 3",
            "25 Def +3 Unique Level 5 5",
        }, world.EntryTexts());
        Assert.True(world.List.helmetText!.ActiveSelf);
        Assert.False(world.List.armorText!.ActiveSelf || world.List.bootsText!.ActiveSelf);
        Assert.True(world.List.flagArcher!.ActiveSelf);
        Assert.False(world.List.flagWarrior!.ActiveSelf || world.List.flagWitch!.ActiveSelf);
        Assert.False(world.List.empty!.ActiveSelf);
    }

    [Theory]
    [InlineData(EquipClass.archer, ItemType.armor)]
    [InlineData(EquipClass.warrior, ItemType.boots)]
    [InlineData(EquipClass.witch, ItemType.helmet)]
    public void A_list_with_nothing_in_it_shows_the_notice_its_hero_and_its_kind_and_nothing_to_sell(EquipClass usedBy, ItemType type)
    {
        // The only stored item is of the same kind but belongs to another hero, so the list is
        // empty through the hero filter and not because the inventory is.
        using var world = new ItemScreensWorld(null, Item("other", usedBy == EquipClass.archer ? EquipClass.witch : EquipClass.archer, type));

        world.OpenList(usedBy, type);

        Assert.True(world.List.empty!.ActiveSelf);
        Assert.Empty(world.Entries);
        Assert.Equal(new[] { usedBy == EquipClass.archer, usedBy == EquipClass.warrior, usedBy == EquipClass.witch },
            new[] { world.List.flagArcher!.ActiveSelf, world.List.flagWarrior!.ActiveSelf, world.List.flagWitch!.ActiveSelf });
        Assert.Equal(new[] { type == ItemType.helmet, type == ItemType.armor, type == ItemType.boots },
            new[] { world.List.helmetText!.ActiveSelf, world.List.armorText!.ActiveSelf, world.List.bootsText!.ActiveSelf });
        Assert.False(world.List.sellAllBtn!.Interactable);
    }

    [Fact]
    public void Pressing_an_entry_puts_the_item_on_and_the_slot_the_panels_figure_and_the_battle_figure_follow()
    {
        // The old armor is put on in the save before the scene opens, so the list has a worn entry
        // to move the mark away from.
        using var world = new ItemScreensWorld(saved => saved.setEquipedArmor("Wayde", "old"),
            Item("old", EquipClass.warrior, ItemType.armor, def: 40),
            Item("better", EquipClass.warrior, ItemType.armor, Rarity.epic, def: 90, upgrade: 3,
                passives: new EquipPassiveSpell(PassiveSpell.DEFENSE_BONUS, 0.123f)));
        world.OpenList(EquipClass.warrior, ItemType.armor);
        InventoryItemList better = world.Entries[0];
        // The better armor comes first with 112 against 40, so the worn one is the second entry.
        Assert.Equal(new[] { false, true }, world.Entries.Select(e => e.itemSelected!.ActiveSelf));

        // The click lands on the entry's defence text, so the press has to reach the entry from
        // there.
        world.Battle.Test.Click(better.defText!.SceneObject);

        Assert.Equal(new[] { true, false }, world.Entries.Select(e => e.itemSelected!.ActiveSelf));
        Assert.Equal("better", world.Saved.getEquipedArmor("Wayde"));
        InventorySlot slot = world.Slot(EquipClass.warrior, ItemType.armor);
        // 90 at +3 is 112.5, and the half is cut rather than rounded up.
        Assert.Equal("112 Def", slot.defText!.Value);
        Assert.Equal("+3", slot.upgradeLevelText!.Value);
        Assert.True(slot.upgradeLevelText.SceneObject.ActiveSelf);
        // The backgrounds are indexed by rarity, and epic is the third of five. Exactly one may be
        // active, so a leftover from the old common item would fail here.
        Assert.Equal(new[] { false, false, true, false, false }, slot.face!.backgrounds.Select(b => b.ActiveSelf));
        Assert.Equal("12.3%", slot.face.passive1Text.Value);
        Assert.Equal(new[] { true, false, false }, new[] { slot.face.passive1.ActiveSelf, slot.face.passive2.ActiveSelf, slot.face.passive3.ActiveSelf });
        Assert.Equal("better", world.Figure(EquipClass.warrior).equipedArmorGuid);

        // Back in the fight, Wayde wears it there too.
        world.Battle.Test.PressBack();
        // It takes two presses to leave, because the list was opened on top of the hero panel.
        world.Battle.Test.PressBack();
        Assert.False(world.Root.ActiveSelf);
        world.BackToFight();
        Assert.Equal("better", world.Battle.Wayde.equipedArmorGuid);
    }

    /// <summary>
    /// The situations the sale dialog tells apart. In the last name "rare ones" means legendary and
    /// unique items, which a sale of all spares while something is worn; an item of Rarity.rare is
    /// sold like a common one.
    /// </summary>
    public enum Sale { OneWorn, AllWhileWorn, AllNothingWorn, AllOnlyRareOnesLeft }

    /// <summary>
    /// Each sale starts from 50 gems. With the worn item and the two highest rarities spared, epic
    /// and rare go for 2 + 1 = 3, giving 53. With nothing worn all five go for 1 + 2 + 1 + 3 + 5 =
    /// 12, giving 62.
    /// </summary>
    [Theory]
    // what is sold; the items left; the gems shown after the sale; the message's key and its numbers line
    [InlineData(Sale.OneWorn, "epic legendary rare unique", 51, "items.sell_one_worn", "Gems: +1")]
    [InlineData(Sale.AllWhileWorn, "legendary unique worn", 53, "items.sell_all", "Items: 2   Gems: +3")]
    [InlineData(Sale.AllNothingWorn, "", 62, "items.sell_all_unworn", "Items: 5   Gems: +12")]
    [InlineData(Sale.AllOnlyRareOnesLeft, "legendary unique worn", 50, "items.sell_none", null)]
    public void The_sale_dialog_says_what_goes_and_what_it_brings_before_the_player_confirms(Sale sale, string left, int gems, string key, string? numbers)
    {
        bool wearing = sale != Sale.AllNothingWorn;
        var items = new List<Item>
        {
            Item("worn", EquipClass.witch, ItemType.boots, Rarity.common, def: 60),
            Item("epic", EquipClass.witch, ItemType.boots, Rarity.epic, def: 50),
            Item("rare", EquipClass.witch, ItemType.boots, Rarity.rare, def: 40),
            Item("legendary", EquipClass.witch, ItemType.boots, Rarity.legendary, def: 30),
            Item("unique", EquipClass.witch, ItemType.boots, Rarity.unique, def: 20),
            Item("lucius's", EquipClass.archer, ItemType.boots, Rarity.common),
        };
        // Without the epic and the rare item, only the worn one and the two spared rarities
        // remain, so there is nothing left to sell.
        if (sale == Sale.AllOnlyRareOnesLeft) items.RemoveAll(i => i.guid is "epic" or "rare");
        using var world = new ItemScreensWorld(saved =>
        {
            saved.gems = 50;
            if (wearing) saved.setEquipedBoots("Selene", "worn");
        }, items.ToArray());
        world.OpenList(EquipClass.witch, ItemType.boots);

        // The worn boots have the highest defence, 60, so they are the first entry and its trash
        // button sells the worn item.
        if (sale == Sale.OneWorn) world.Battle.Test.Click(world.Entries[0].trashButton!.SceneObject);
        else world.Battle.Test.Click(world.List.sellAllBtn!.SceneObject);

        Assert.True(world.Sale.SceneObject.ActiveInHierarchy);
        Assert.Equal(key, world.Sale.message!.Key);
        if (numbers != null) Assert.EndsWith(numbers, world.SaleMessage);
        if (sale == Sale.AllNothingWorn) Assert.Contains("legendary and unique ones included", world.SaleMessage);
        Assert.Equal(sale != Sale.AllOnlyRareOnesLeft, world.Sale.deleteButton!.Interactable);

        // The button is pressed even when it is disabled: in that case the dialog has to stay open
        // and nothing may be sold, which the checks below confirm.
        world.Battle.Test.Click(world.Sale.deleteButton.SceneObject);
        world.Step();

        Assert.Equal(sale == Sale.AllOnlyRareOnesLeft, world.Sale.SceneObject.ActiveSelf);
        // The names are sorted ordinally to match the expected text, so the order of the list
        // plays no part here.
        Assert.Equal(left, string.Join(' ', world.Inventory.getAllFor(EquipClass.witch, ItemType.boots).Select(i => i.guid).Order(StringComparer.Ordinal)));
        Assert.Equal(gems.ToString(), world.Battle.GemsShown);
        // "0" is the saved value for an empty slot; selling the worn boots must leave that and not
        // the identifier of an item that is gone.
        if (wearing) Assert.Equal(left.Contains("worn") ? "worn" : "0", world.Saved.getEquipedBoots("Selene"));
        // Splitting an empty text gives one empty piece, so empty pieces are removed to make the
        // count 0 when everything is sold.
        Assert.Equal(left.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, world.Entries.Count);
        Assert.True(InventoryText.tryDecode(world.Saved.inventoryJson, out var stored, out _));
        // The one extra stored item is the archer's pair of boots, which no sale from the witch's
        // list may touch.
        Assert.Equal(left.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length + 1, stored.equipments.Count);
    }

    [Fact]
    public void The_statistics_show_each_heros_numbers_with_the_life_as_the_hero_has_it()
    {
        using var world = new ItemScreensWorld(saved =>
            {
                saved.setHeroLevel("Lucius", 12_345);
                saved.setEquipedHelmet("Lucius", "helmet");
                saved.setEquipedArmor("Lucius", "armor");
                saved.setEquipedBoots("Wayde", "boots");
                saved.setEquipedArmor("Selene", "robe");
            },
            Item("helmet", EquipClass.archer, ItemType.helmet, def: 100, upgrade: 4, passives: new[]
                { new EquipPassiveSpell(PassiveSpell.CRITICAL_CHANCE, 0.075f), new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.04f) }),
            Item("armor", EquipClass.archer, ItemType.armor, def: 50, upgrade: 4, passives: new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.05f)),
            Item("boots", EquipClass.warrior, ItemType.boots, def: 10, passives: new[]
                { new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.06f), new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.03f) }),
            Item("robe", EquipClass.witch, ItemType.armor, def: 10, upgrade: 4));
        HeroStats lucius = world.Battle.Infos.archer!;
        // The base chance is fixed so that the sum is known: 0.05 plus the helmet's 0.075 is shown
        // as 12.5%.
        lucius.criticalChance = 0.05f;
        world.OpenPanel();

        StatsDialog stats = world.ShowStats();

        int damage = (int)lucius.damage;
        // The damage is cut to a whole number first, and the figure in brackets is a tenth of that
        // cut value, cut again.
        Assert.Equal($"{Currency.FormatCurrency(damage)}({Currency.FormatCurrency((long)(0.1f * damage))})", stats.archerDmg!.Value);
        Assert.Equal("12.3K", stats.archerLvl!.Value);
        Assert.Equal("1", stats.witcherLvl!.Value);
        Assert.Equal("12.5%", stats.archerCrit!.Value);
        // Each piece is cut before the sum: 100 and 50 at +4 are 133.3 and 66.7, which count as
        // 133 + 66 = 199 and not 200. The hero's own armor is added to that.
        Assert.Equal(Currency.FormatCurrency(133 + 66 + (int)lucius.armor), stats.archerDef!.Value);
        Assert.Equal(Currency.FormatCurrency(10 + (int)world.Battle.Infos.warrior!.armor), stats.warriorDef!.Value);
        // Gold and item drop bonuses are summed over the heroes, not shown per hero: 0.04 from the
        // archer's helmet and 0.06 from the warrior's boots make 10.0%, and 0.05 and 0.03 make
        // 8.0%.
        Assert.Equal("10.0%", stats.goldDropChance!.Value);
        Assert.Equal("8.0%", stats.itemDropChance!.Value);

        // Selene's armor at +4 adds a tenth to her life, once: taken off, the life shown is a tenth less.
        int withArmor = int.Parse(stats.witcherLife!.Value);
        Assert.Equal((int)world.Battle.Infos.witch!.maxHealth, withArmor);
        world.Battle.Test.Click(stats.closeButton!.SceneObject);
        world.Saved.setEquipedArmor("Selene", "0");
        world.Step();
        int without = int.Parse(world.ShowStats().witcherLife!.Value);
        // Both figures were cut to whole numbers before the comparison, so they may differ by one
        // from an exact tenth. A bonus applied twice would give a factor of 1.21 and fall outside
        // the range.
        Assert.InRange(withArmor, (int)(without * 1.1f) - 1, (int)(without * 1.1f) + 1);
    }

    [Fact]
    public void A_slot_shows_its_badge_until_its_list_has_been_closed_and_the_seen_marks_are_saved()
    {
        using var world = new ItemScreensWorld(null,
            Item("new helmet", EquipClass.archer, ItemType.helmet, isNew: true),
            Item("new boots", EquipClass.archer, ItemType.boots, isNew: true));
        world.OpenPanel();
        world.Step();
        InventorySlot helmets = world.Slot(EquipClass.archer, ItemType.helmet), boots = world.Slot(EquipClass.archer, ItemType.boots);
        Assert.True(helmets.hasNewItemBadge!.ActiveSelf);
        Assert.True(boots.hasNewItemBadge!.ActiveSelf);

        world.Battle.Test.Click(helmets.SceneObject);
        // Opening the list does not clear the mark: the entry still has its badge while the player
        // looks at it. Single also proves that the new boots are not listed here.
        Assert.True(world.Entries.Single().newItemBadge!.ActiveSelf);
        world.Battle.Test.Click(world.List.closeBtn!.SceneObject);
        world.Step();

        Assert.False(helmets.hasNewItemBadge.ActiveSelf);
        Assert.True(boots.hasNewItemBadge.ActiveSelf);
        Assert.True(InventoryText.tryDecode(world.Saved.inventoryJson, out var stored, out _));
        // Closing the helmet list marks only the items of that list as seen; the boots keep their
        // mark in the save as well.
        Assert.Equal(new[] { "new helmet False", "new boots True" }, stored.equipments.Select(i => $"{i.guid} {i.newItem}"));
    }

    [Fact]
    public void An_open_list_takes_in_an_item_that_drops_and_lets_go_of_one_sold_elsewhere()
    {
        using var world = new ItemScreensWorld(null,
            Item("a", EquipClass.witch, ItemType.armor, def: 80),
            Item("b", EquipClass.witch, ItemType.armor, def: 40));
        world.OpenList(EquipClass.witch, ItemType.armor);
        Assert.Equal(new[] { "a", "b" }, world.Entries.Select(e => e.equip!.guid));

        world.Inventory.addItem(Item("dropped", EquipClass.witch, ItemType.armor, Rarity.rare, def: 60, isNew: true));
        // With 70 defence this item would stand between "a" and "dropped" if the open list took in
        // another hero's items.
        world.Inventory.addItem(Item("not listed", EquipClass.archer, ItemType.armor, def: 70));
        world.Step();
        Assert.Equal(new[] { "a", "dropped", "b" }, world.Entries.Select(e => e.equip!.guid));
        Assert.Equal("60 Def - Rare Level 5 1", world.EntryTexts()[1]);

        // The item is sold through the inventory and not through the dialog, so the open list has
        // to notice the change by itself.
        world.Inventory.sellEquipement(world.Inventory.getByGuid("a"));
        world.Step();
        Assert.Equal(new[] { "dropped", "b" }, world.Entries.Select(e => e.equip!.guid));
    }

    [Fact]
    public void Two_thousand_items_scroll_on_a_few_reused_entries_and_sell_in_one_write()
    {
        // Even numbers are common and odd ones epic, with defence rising from 10 to 2009, so the
        // last item made is epic and leads the list. The worn and the legendary item have the
        // lowest defence and end up at the bottom.
        var items = Enumerable.Range(0, 2000)
            .Select(i => Item($"item {i}", EquipClass.warrior, ItemType.helmet, i % 2 == 0 ? Rarity.common : Rarity.epic, def: 10 + i))
            .Append(Item("worn", EquipClass.warrior, ItemType.helmet, Rarity.common, def: 1))
            .Append(Item("kept", EquipClass.warrior, ItemType.helmet, Rarity.legendary, def: 5))
            .ToArray();
        using var world = new ItemScreensWorld(saved => saved.setEquipedHelmet("Wayde", "worn"), items);
        world.OpenList(EquipClass.warrior, ItemType.helmet);
        InventoryList list = world.List;
        Assert.Equal("2009 Def - Epic Level 5 2", world.EntryTexts()[0]);
        // The count covers the entry objects made, not the items listed; it must stay this small
        // after the jump to the end too, which shows that entries are reused.
        Assert.InRange(list.entries.Count, 1, 8);

        list.scroll!.VerticalNormalizedPosition = 0;
        world.Step();
        Assert.Equal(new[] { "item 1", "item 0", "kept", "worn" }, world.Entries.TakeLast(4).Select(e => e.equip!.guid));
        Assert.InRange(list.entries.Count, 1, 8);

        int writes = world.Inventory.changeCount;
        world.Battle.Test.Click(list.sellAllBtn!.SceneObject);
        // The 1,000 common items bring 1 gem each and the 1,000 epic ones 2 each, 3,000 in all.
        Assert.EndsWith("Items: 2000   Gems: +3000", world.SaleMessage);
        world.Battle.Test.Click(world.Sale.deleteButton!.SceneObject);
        world.Step();

        // The whole sale counts as one change; a write per item would raise the counter by 2,000.
        Assert.Equal(writes + 1, world.Inventory.changeCount);
        Assert.True(InventoryText.tryDecode(world.Saved.inventoryJson, out var stored, out _));
        // The save keeps the order in which the items were stored, while the list below sorts the
        // same two by defence, 5 before 1.
        Assert.Equal(new[] { "worn", "kept" }, stored.equipments.Select(i => i.guid));
        Assert.Equal(new[] { "kept", "worn" }, world.Entries.Select(e => e.equip!.guid));
        Assert.Equal("3050", world.Battle.GemsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_panel_exists_only_in_a_development_build(bool development)
    {
        using var world = new ItemScreensWorld(saved =>
        {
            saved.level = 47;
            saved.gems = 0;
        });
        world.Battle.Test.Runtime.IsDevelopmentBuild = development;
        // The panel of a development build is shown with the hero panel; another build hides it.
        world.Developer.SceneObject.SetActive(true);
        // The developer object has just been switched on by hand in both cases, so a build that is
        // not for development has to hide it again when the hero panel opens.
        world.OpenPanel();
        world.Step();
        Assert.Equal(development, world.Developer.SceneObject.ActiveInHierarchy);
        if (!development) return;

        DevButtons dev = world.Developer;
        // Two presses up and one down leave a net gain of 100,000,000 coins over the 2,000 in the
        // save. The gems start at 0, so a single press accounts for their whole amount.
        foreach (Button b in new[] { dev.plusGold!, dev.plusGold!, dev.minusGold!, dev.plusGem! }) world.Battle.Test.Click(b.SceneObject);
        world.Battle.Test.Click(dev.uniqueDrop!.SceneObject);
        world.Battle.Test.Click(dev.randomDrop!.SceneObject);
        world.Step();

        Assert.Equal(100_000_000 + 2000, world.Saved.coins);
        Assert.Equal(100_000_000, world.Saved.gems);
        Assert.Equal(2, world.Inventory.equipments.Count);
        // The unique drop was pressed first, so it is the first item stored. The rarity of the
        // random drop is left open.
        Assert.Equal(Rarity.unique, world.Inventory.equipments[0].rarity);
        // Both drops take the level from the save, which was set to 47 for this check.
        Assert.All(world.Inventory.equipments, i => Assert.Equal(47, i.dropedLevel));
        Assert.True(InventoryText.tryDecode(world.Saved.inventoryJson, out var stored, out _));
        Assert.Equal(2, stored.equipments.Count);
    }
}
