/*
 * Exercises the inventory over real saved variables: how items are written and read back, what
 * happens to text that can't be read, what worn items add up to, what sales pay, and how a worn
 * item is found. Tests open an InventoryWorld through Start, add items, and write worn ids
 * straight to the saved variables, because a hero wears the item whose guid stands in that hero's
 * slot id. Restart opens a second world over the same folder, so whatever it finds must have
 * reached the disk. Payments are read from the recording purse, and saves from a variable's
 * Written value.
 */
using System.Text;
using Emberwake.Core;
using Emberwake.Equipment;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// Fixed ids, because the tests compare the stored text as a whole and a generated guid would
    /// change it on every run.
    /// </summary>
    private const string GuidA = "0f8fad5b-d9cb-469f-a165-70867728950e";
    private const string GuidB = "7c9e6679-7425-40de-944b-e07fc1f90ae7";

    // The fixture's stored record, exactly: compact, members in order, passives in roll order.
    private const string FixtureJson =
        "{\"equipments\":["
        + "{\"originalDef\":120,\"guid\":\"" + GuidA + "\",\"itemLvl\":3,\"dropedLevel\":61,\"upgradeLevel\":2,\"rarity\":3,\"newItem\":false,"
        + "\"passiveSpells\":[{\"spell\":4,\"strengthPercent\":0.05},{\"spell\":3,\"strengthPercent\":0.1}],\"type\":1,\"usedBy\":1},"
        + "{\"originalDef\":40,\"guid\":\"" + GuidB + "\",\"itemLvl\":1,\"dropedLevel\":5,\"upgradeLevel\":0,\"rarity\":0,\"newItem\":true,"
        + "\"passiveSpells\":[],\"type\":0,\"usedBy\":2}]}";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// folder. Worlds made by Start and Restart within one case share it.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The callback runs before the inventory component is added, so a stored text set in it is
    /// what the inventory loads at its start. Setting the same variable after Start would come too
    /// late for that load.
    /// </summary>
    private InventoryWorld Start(Action<CloudVariables>? before = null) => new(_folder.Root, before);

    /// <summary>
    /// Builds new items on each call, so a test can add or sell one set and still compare with an
    /// untouched one. The second item leaves four members at their defaults, which FixtureJson pins
    /// as upgradeLevel 0, rarity 0, newItem true and an empty passive list.
    /// </summary>
    private static Item[] Fixture() => new[]
    {
        new Item
        {
            // Enums are stored as numbers, so these members fix the numbering as well: legendary
            // is 3, armor 1, warrior 1, DROP_CHANCE 4 and BONUS_GOLD 3. Renumbering one of them
            // changes what existing saves mean and fails the comparison with FixtureJson.
            originalDef = 120, guid = GuidA, itemLvl = 3, dropedLevel = 61, upgradeLevel = 2, rarity = Rarity.legendary, newItem = false,
            passiveSpells = new[] { new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.05f), new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.1f) },
            type = ItemType.armor, usedBy = EquipClass.warrior,
        },
        new Item { originalDef = 40, guid = GuidB, itemLvl = 1, dropedLevel = 5, type = ItemType.helmet, usedBy = EquipClass.witch },
    };

    private static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    // Every stored field, which equality alone does not compare.
    private static string Describe(Item i) =>
        FormattableString.Invariant($"{i.originalDef} {i.guid} {i.itemLvl} {i.dropedLevel} {i.upgradeLevel} {i.rarity} {i.newItem} {i.type} {i.usedBy} ")
        + string.Join(",", i.passiveSpells.Select(p => FormattableString.Invariant($"{p.spell}:{p.strengthPercent}")));

    [Fact]
    public void The_stored_form_is_Base64_of_compact_UTF8_JSON_with_the_members_in_order()
    {
        InventoryWorld world = Start();
        // addItem saves on its own: no save call stands between adding the items and reading the
        // stored text below.
        foreach (Item item in Fixture()) world.Inventory.addItem(item);

        Assert.Equal(Base64(FixtureJson), world.Saved.inventoryJson);
        // A byte order mark would put 0xEF here, so this also holds the encoder to plain UTF-8.
        Assert.Equal((byte)'{', Convert.FromBase64String(world.Saved.inventoryJson)[0]);
    }

    [Fact]
    public void The_stored_items_come_back_after_a_restart_field_for_field_and_in_order()
    {
        InventoryWorld first = Start();
        foreach (Item item in Fixture()) first.Inventory.addItem(item);

        // Restart passes no callback, so the items can come only from the text the first world
        // left in the folder.
        InventoryWorld again = first.Restart();

        Assert.False(again.Inventory.storedInventoryFailed);
        Assert.Equal(Fixture().Select(Describe), again.Inventory.equipments.Select(Describe));
        // Encoding the loaded items must give the same text again, so loading and saving in turn
        // doesn't drift, even for fractions such as 0.05.
        Assert.Equal(Base64(FixtureJson), again.Inventory.getInventoryAsString());
    }

    [Fact]
    public void An_empty_inventory_is_stored_as_the_empty_text()
    {
        InventoryWorld world = Start();
        Assert.Equal("", world.Inventory.getInventoryAsString());

        Item only = Fixture()[1];
        world.Inventory.addItem(only);
        world.Inventory.sellEquipement(only);

        // Selling the last item writes the empty text, not the encoding of an empty list. The
        // restart below loads it as an inventory without items.
        Assert.Equal("", world.Saved.inventoryJson);
        Assert.Empty(world.Restart().Inventory.equipments);
    }

    /// <summary>
    /// Each text fails at a later stage than plain decoding would show. In order: not Base64; bytes
    /// that aren't UTF-8, since 0xC3 needs a continuation byte and 0x28 is none; JSON cut off; an
    /// array at the root; text where a number belongs; a number where a passive object belongs.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        "not Base64 at all %%",
        Convert.ToBase64String(new byte[] { (byte)'{', 0xC3, 0x28, (byte)'}' }),
        Base64("{\"equipments\":[{\"guid\":"),
        Base64("[1,2,3]"),
        Base64("{\"equipments\":[{\"originalDef\":\"ten\"}]}"),
        Base64("{\"equipments\":[{\"passiveSpells\":[7]}]}"),
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_stored_inventory_is_kept_aside_before_anything_overwrites_it(string stored)
    {
        InventoryWorld first = Start(saved =>
        {
            saved.inventoryJson = stored;
            // No item is loaded in this test, so this id matches nothing. After a readable load
            // the repair would replace such an id with "0", and the link to the unreadable item
            // would be lost.
            saved.setEquipedArmor("Wayde", "worn-before");
        });

        Assert.True(first.Inventory.storedInventoryFailed);
        Assert.Empty(first.Inventory.equipments);
        // The copy is made during the load, before anything is added. Were it left to the next
        // save, addItem would already have replaced the text.
        Assert.Equal(stored, first.Saved.inventoryJsonBackup);
        Assert.Contains(first.Game.Test.Log.Lines, line => line.StartsWith("Inventory could not be read"));

        // The worn ids name items of the unreadable text: they are not cleared.
        first.Inventory.clearMissingWornIds("Wayde");
        Assert.Equal("worn-before", first.Saved.getEquipedArmor("Wayde"));

        // Play goes on; the next item gained writes the inventory anew, and the old text survives.
        first.Inventory.addItem(Fixture()[0]);
        // Reads both variables from disk: the backup still holds the old text, while the inventory
        // variable now holds the one item gained. That text is readable, so the failure flag is
        // false for this load and the backup isn't overwritten.
        InventoryWorld again = first.Restart();

        Assert.Equal(stored, again.Saved.inventoryJsonBackup);
        Assert.Equal(new[] { GuidA }, again.Inventory.equipments.Select(i => i.guid));
        Assert.False(again.Inventory.storedInventoryFailed);
    }

    [Fact]
    public void A_stored_text_with_nulls_and_numbers_out_of_range_loads_and_never_throws()
    {
        // Wrong types make a text unreadable, but nulls, unknown members and numbers too large do
        // not. The last item is an ordinary worn one, to show that odd neighbours don't spoil it.
        const string json = "{\"equipments\":[null,"
            + "{\"originalDef\":1e20,\"guid\":null,\"itemLvl\":2.5,\"dropedLevel\":-1e30,\"upgradeLevel\":4000000000,\"rarity\":99,\"newItem\":null,"
            + "\"passiveSpells\":[null,{\"spell\":42,\"strengthPercent\":1e300},{\"spell\":4,\"strengthPercent\":0.05}],\"type\":7,\"usedBy\":-3},"
            + "{\"guid\":\"worn\",\"type\":1,\"usedBy\":1,\"rarity\":3,\"passiveSpells\":null,\"originalDef\":50,\"extra\":[1]}]}";
        InventoryWorld world = Start(saved =>
        {
            saved.inventoryJson = Base64(json);
            saved.setEquipedArmor("Wayde", "worn");
        });
        Inventory inventory = world.Inventory;

        Assert.False(inventory.storedInventoryFailed);
        // Three entries are stored and two remain, because the null entry is dropped.
        Assert.Equal(2, inventory.equipments.Count);
        Item odd = inventory.equipments[0];
        // Numbers are clamped or cut to fit: 1e20 becomes int.MaxValue, -1e30 int.MinValue,
        // 4000000000 int.MaxValue, 2.5 becomes 2 and 1e300 float.MaxValue. The null guid becomes
        // the empty text. Passive 0 is the one with spell 42, so the null before it was dropped
        // too.
        Assert.Equal((int.MaxValue, "", 2, int.MinValue, int.MaxValue, float.MaxValue), (odd.originalDef, odd.guid, odd.itemLvl, odd.dropedLevel, odd.upgradeLevel, odd.passiveSpells[0].strengthPercent));

        // The casts repeat the odd item's stored class and slot, which name no enum member, so the
        // questions below reach that item as well. Their results aren't checked; an exception from
        // one of them fails the test.
        var classes = new[] { EquipClass.archer, EquipClass.warrior, EquipClass.witch, (EquipClass)(-3) };
        var types = new[] { ItemType.helmet, ItemType.armor, ItemType.boots, (ItemType)7 };
        foreach (EquipClass c in classes)
        {
            for (int p = -1; p <= 9; p++) inventory.getTotalPassiveFor((PassiveSpell)p, c);
            inventory.getTotalDefFor(c);
            inventory.getAllEquipedFor(c);
            inventory.getPassiveAttackRate(c);
            inventory.getPassiveHealth(c);
            inventory.getPassiveCooldownReduction(c);
            foreach (ItemType t in types) inventory.getAllFor(c, t);
        }
        // The worn armor has originalDef 50 and no stored upgradeLevel, which reads as 0, so its
        // defence is the plain 50.
        Assert.Equal(50, inventory.getTotalDefFor(EquipClass.warrior));
        // Nothing was put aside, so a text with clamped values counts as read and not as failed.
        Assert.Equal("", world.Restart().Saved.inventoryJsonBackup);

        // Written back, read back: the text stays readable.
        Assert.True(InventoryText.tryDecode(inventory.getInventoryAsString(), out _, out _));

        // A rarity that is none pays as a common item.
        inventory.sellAllButEquiped((EquipClass)(-3), (ItemType)7);
        // Only the odd item has class -3 and slot 7, so there is one payment, of 0 coins and 1
        // gem. The warrior's worn armor isn't part of this sale.
        Assert.Equal(new[] { (0L, 1L) }, world.Purse.Paid);
    }

    [Fact]
    public void Passive_totals_add_the_worn_items_of_one_hero()
    {
        InventoryWorld world = Start();
        Inventory inventory = world.Inventory;
        inventory.addItem(InventoryWorld.Item("helmet", EquipClass.warrior, ItemType.helmet, passives: new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.05f)));
        inventory.addItem(InventoryWorld.Item("boots", EquipClass.warrior, ItemType.boots, passives: new[]
            { new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.03f), new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.04f) }));
        inventory.addItem(InventoryWorld.Item("unworn", EquipClass.warrior, ItemType.armor, passives: new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.2f)));
        world.Saved.setEquipedHelmet("Wayde", "helmet");
        world.Saved.setEquipedBoots("Wayde", "boots");

        // Worn helmet 0.05 plus worn boots 0.03 gives 0.08. The unworn armor would make it 0.28,
        // so being held isn't enough to count.
        Assert.Equal(0.08f, inventory.getTotalPassiveFor(PassiveSpell.DROP_CHANCE, EquipClass.warrior), 1e-6f);
        Assert.Equal(0.08f, inventory.getTotalPassiveFor(PassiveSpell.DROP_CHANCE, "Wayde"), 1e-6f);
        Assert.Equal(0.04f, inventory.getTotalPassiveFor(PassiveSpell.BONUS_GOLD, EquipClass.warrior), 1e-6f);
        Assert.Equal(0f, inventory.getTotalPassiveFor(PassiveSpell.DROP_CHANCE, EquipClass.archer));
        // The empty armor slot is left out of the list and gives no null entry.
        Assert.Equal(new[] { "helmet", "boots" }, inventory.getAllEquipedFor(EquipClass.warrior).Select(i => i.guid));
        // Helmet and boots at the default 100 each; the unworn armor's 100 is left out.
        Assert.Equal(200, inventory.getTotalDefFor(EquipClass.warrior));
    }

    [Fact]
    public void Upgrade_bonuses_come_from_the_worn_slot_and_reach_the_hero_formulas()
    {
        InventoryWorld world = Start();
        Inventory inventory = world.Inventory;
        inventory.addItem(InventoryWorld.Item("armor", EquipClass.witch, ItemType.armor, upgradeLevel: 4));
        inventory.addItem(InventoryWorld.Item("helmet", EquipClass.witch, ItemType.helmet, upgradeLevel: 2));
        inventory.addItem(InventoryWorld.Item("boots", EquipClass.witch, ItemType.boots, upgradeLevel: 10));
        // Taken while the items are held but not yet worn, so the comparison below isolates what
        // wearing them adds.
        float bareHealth = BalanceFormulas.getHeroMaxHealth(10, 10, inventory, "Selene");
        float bareDamage = BalanceFormulas.getHeroDamage(10, 10, inventory, "Selene");
        world.Saved.setEquipedArmor("Selene", "armor");
        world.Saved.setEquipedHelmet("Selene", "helmet");
        world.Saved.setEquipedBoots("Selene", "boots");

        // Each slot feeds one bonus, here at 0.025 per upgrade level: armor at 4 gives 0.1 health,
        // the helmet at 2 gives 0.05 attack rate, and boots at 10 give 0.25 cooldown reduction. No
        // item here gives life steal.
        Assert.Equal((0.1f, 0.05f, 0.25f, 0f), (inventory.getPassiveHealth("Selene"), inventory.getPassiveAttackRate("Selene"),
            inventory.getPassiveCooldownReduction(EquipClass.witch), inventory.getPassiveLifeSteal("Selene")));
        Assert.Equal(0f, inventory.getPassiveHealth("Wayde"));
        // The bonus multiplies the whole bare value: 0.1 makes a factor of 1.1 here, and 0.05
        // makes 1.05 for damage below.
        Assert.Equal(bareHealth * 1.1f, BalanceFormulas.getHeroMaxHealth(10, 10, inventory, "Selene"), 0.01f);
        Assert.Equal(bareDamage * 1.05f, BalanceFormulas.getHeroDamage(10, 10, inventory, "Selene"), 0.01f);
    }

    [Fact]
    public void Lists_of_one_class_and_slot_show_the_highest_defence_first()
    {
        Inventory inventory = Start().Inventory;
        inventory.addItem(InventoryWorld.Item("150", EquipClass.archer, ItemType.helmet, originalDef: 150));
        inventory.addItem(InventoryWorld.Item("other class", EquipClass.witch, ItemType.helmet, originalDef: 500));
        inventory.addItem(InventoryWorld.Item("100 at +10", EquipClass.archer, ItemType.helmet, originalDef: 100, upgradeLevel: 10));
        inventory.addItem(InventoryWorld.Item("boots", EquipClass.archer, ItemType.boots, originalDef: 900));

        // Sorting goes by the defence after upgrades. Sorting by originalDef, or keeping the order
        // of adding, would put "150" first.
        Assert.Equal(new[] { "100 at +10", "150" }, inventory.getAllFor(EquipClass.archer, ItemType.helmet).Select(i => i.guid));
    }

    [Fact]
    public void Seen_marks_clear_the_new_item_badge_without_saving()
    {
        InventoryWorld world = Start();
        world.Inventory.addItem(InventoryWorld.Item("a", EquipClass.archer, ItemType.helmet));
        world.Inventory.addItem(InventoryWorld.Item("b", EquipClass.archer, ItemType.boots));
        var written = world.Variable("InventoryList").Written;

        world.Inventory.setAllSeen(EquipClass.archer, ItemType.helmet);
        // The first call covers one class and one slot, so the boots still count as new.
        Assert.True(world.Inventory.hasNewItem());
        world.Inventory.setAllSeen(EquipClass.archer, ItemType.boots);

        Assert.False(world.Inventory.hasNewItem());
        // Clearing a badge doesn't write the inventory, so it reaches the disk only with a later
        // save.
        Assert.Equal(written, world.Variable("InventoryList").Written);
    }

    [Theory]
    [InlineData(Rarity.common, 1)]
    [InlineData(Rarity.rare, 1)]
    [InlineData(Rarity.epic, 2)]
    [InlineData(Rarity.legendary, 3)]
    [InlineData(Rarity.unique, 5)]
    public void Selling_the_worn_armor_empties_the_slot_and_pays_gems_by_rarity(Rarity rarity, int gems)
    {
        InventoryWorld world = Start();
        Item armor = InventoryWorld.Item("armor", EquipClass.warrior, ItemType.armor, rarity);
        world.Inventory.addItem(armor);
        // Same class and slot as the item sold, so removing by anything but the item itself could
        // take this one.
        world.Inventory.addItem(InventoryWorld.Item("kept", EquipClass.warrior, ItemType.armor));
        world.Saved.setEquipedArmor("Wayde", "armor");

        Assert.True(world.Inventory.sellEquipement(armor));

        // "0" is the mark of an empty slot. Without it the saved id would go on naming an item
        // that no longer exists.
        Assert.Equal("0", world.Saved.getEquipedArmor("Wayde"));
        Assert.Equal(new[] { (0L, (long)gems) }, world.Purse.Paid);
        Assert.Equal(new[] { "kept" }, world.Restart().Inventory.equipments.Select(i => i.guid));
    }

    [Fact]
    public void A_sale_that_removes_nothing_pays_and_saves_nothing()
    {
        InventoryWorld world = Start();
        world.Inventory.addItem(InventoryWorld.Item("held", EquipClass.warrior, ItemType.armor));
        var written = world.Variable("InventoryList").Written;

        // Unique pays 5 gems when sold, so a payment made without a removal would show in the
        // purse.
        Item stranger = InventoryWorld.Item("not held", EquipClass.warrior, ItemType.armor, Rarity.unique);
        Assert.False(world.Inventory.sellEquipement(stranger));
        world.Inventory.sellEquipement(stranger);

        Assert.Empty(world.Purse.Paid);
        Assert.Equal(written, world.Variable("InventoryList").Written);
        Assert.Single(world.Inventory.equipments);
    }

    /// <summary>
    /// While "worn" is worn, it, the legendary and the unique stay, and the epic, rare and common
    /// pay 2, 1 and 1. With nothing worn, all six go for 5, 3, 2, 1, 1 and 1, so the rarest are not
    /// protected.
    /// </summary>
    [Theory]
    // whether a warrior helmet is worn, the helmets left, the gems paid in order of sale
    [InlineData(true, "legendary unique worn", new long[] { 2, 1, 1 })]
    [InlineData(false, "", new long[] { 5, 3, 2, 1, 1, 1 })]
    public void Selling_all_spares_the_worn_item_and_the_rarest_only_while_something_is_worn(bool wearing, string left, long[] gems)
    {
        InventoryWorld world = Start();
        (string Guid, Rarity Rarity, int Def)[] helmets =
        {
            ("worn", Rarity.common, 10), ("common", Rarity.common, 20), ("rare", Rarity.rare, 30),
            ("epic", Rarity.epic, 40), ("legendary", Rarity.legendary, 50), ("unique", Rarity.unique, 60),
        };
        // Defence rises with rarity here, so the payments expected above run from the highest
        // defence and the highest rarity at once.
        foreach (var h in helmets) world.Inventory.addItem(InventoryWorld.Item(h.Guid, EquipClass.warrior, ItemType.helmet, h.Rarity, h.Def));
        world.Inventory.addItem(InventoryWorld.Item("archer's", EquipClass.archer, ItemType.helmet, Rarity.common));
        if (wearing) world.Saved.setEquipedHelmet("Wayde", "worn");

        world.Inventory.sellAllButEquiped(EquipClass.warrior, ItemType.helmet);

        // Sorted by name, so the check doesn't depend on the order in which the inventory lists
        // them.
        Assert.Equal(left, string.Join(' ', world.Inventory.getAllFor(EquipClass.warrior, ItemType.helmet).Select(i => i.guid).Order(StringComparer.Ordinal)));
        Assert.Equal(gems, world.Purse.Paid.Select(p => p.Gems));
        Assert.NotNull(world.Inventory.getByGuid("archer's"));
    }

    [Fact]
    public void The_empty_slot_repair_writes_only_ids_that_are_not_already_empty()
    {
        InventoryWorld world = Start();
        world.Inventory.addItem(InventoryWorld.Item("boots", EquipClass.archer, ItemType.boots));
        world.Saved.setEquipedHelmet("Lucius", "sold long ago");
        world.Saved.setEquipedArmor("Lucius", "0");
        world.Saved.setEquipedBoots("Lucius", "boots");
        // Taken after the "0" was set, so a repair that writes "0" over "0" would move it. The
        // saved text alone couldn't show such a needless write.
        var armorWritten = world.Variable("LuciusArmorEquip").Written;

        world.Inventory.clearMissingWornIds("Lucius");
        world.Inventory.clearMissingWornIds("Lucius");

        Assert.Equal(("0", "0", "boots"), (world.Saved.getEquipedHelmet("Lucius"), world.Saved.getEquipedArmor("Lucius"), world.Saved.getEquipedBoots("Lucius")));
        Assert.Equal(armorWritten, world.Variable("LuciusArmorEquip").Written);

        // A slot never worn (the empty text) is marked empty once, too.
        world.Inventory.clearMissingWornIds("Selene");
        Assert.Equal("0", world.Saved.getEquipedHelmet("Selene"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("missing")]
    public void Looking_up_an_empty_or_unknown_id_finds_nothing(string? guid)
    {
        Inventory inventory = Start().Inventory;
        // This item's guid is the empty text, so a plain comparison would return it for "". The
        // lookup must refuse that id, since it also stands for a slot never worn.
        inventory.addItem(InventoryWorld.Item("", EquipClass.archer, ItemType.helmet));
        Assert.Null(inventory.getByGuid(guid));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Change { Gained, Sold, SoldWorn, Restored, ReplacedInPlace, RenamedInPlace }

    /// <summary>
    /// The last value is the guid and defence found afterwards, or "-" for nothing. Selling "a"
    /// moves "b" from index 1 to 0 and it must still be found with 40, while renaming "a" leaves
    /// the saved id without a match.
    /// </summary>
    [Theory]
    [InlineData(Change.Gained, "b", "b 40")]
    [InlineData(Change.Sold, "b", "b 40")]
    [InlineData(Change.SoldWorn, "a", "-")]
    [InlineData(Change.Restored, "a", "a 7")]
    [InlineData(Change.ReplacedInPlace, "a", "a 99")]
    [InlineData(Change.RenamedInPlace, "a", "-")]
    public void The_worn_item_is_found_after_every_kind_of_change_to_the_items(Change change, string worn, string found)
    {
        InventoryWorld world = Start();
        Inventory inventory = world.Inventory;
        foreach (string id in new[] { "a", "b", "c" }) inventory.addItem(InventoryWorld.Item(id, EquipClass.warrior, ItemType.armor, originalDef: id == "b" ? 40 : 10));
        world.Saved.setEquipedArmor("Wayde", worn);
        // Asks once before the change, so that an answer or position remembered from this call
        // would show up as stale below.
        Assert.Equal(worn, inventory.getEquiped(EquipClass.warrior, ItemType.armor)!.guid);

        switch (change)
        {
            case Change.Gained: inventory.addItem(InventoryWorld.Item("d", EquipClass.warrior, ItemType.armor)); break;
            case Change.Sold: inventory.sellEquipement(inventory.getByGuid("a")); break;
            case Change.SoldWorn: inventory.sellEquipement(inventory.getByGuid("a")); break;
            case Change.Restored:
                inventory.restoreInventoryFromJson(InventoryText.encode(new[] { InventoryWorld.Item("a", EquipClass.warrior, ItemType.armor, originalDef: 7) }));
                break;
            // This case and the next change the list or an item directly, without a call to the
            // inventory, so a lookup can't rely on its own methods to learn of changes.
            case Change.ReplacedInPlace: inventory.equipments[0] = InventoryWorld.Item("a", EquipClass.warrior, ItemType.armor, originalDef: 99); break;
            case Change.RenamedInPlace: inventory.equipments[0].guid = "z"; break;
        }

        Item? now = inventory.getEquiped(EquipClass.warrior, ItemType.armor);
        Assert.Equal(found, now == null ? "-" : $"{now.guid} {now.def}");
        // The defence total must follow the same change, and is 0 when no item is found.
        Assert.Equal(now?.def ?? 0, inventory.getTotalDefFor(EquipClass.warrior));
    }

    [Fact]
    public void The_questions_each_hero_asks_every_frame_allocate_nothing()
    {
        InventoryWorld world = Start();
        Inventory inventory = world.Inventory;
        inventory.addItem(InventoryWorld.Item("armor", EquipClass.witch, ItemType.armor, Rarity.legendary, upgradeLevel: 3,
            passives: new[] { new EquipPassiveSpell(PassiveSpell.DODGE_BONUS, 0.05f), new EquipPassiveSpell(PassiveSpell.DEFENSE_BONUS, 0.1f) }));
        world.Saved.setEquipedArmor("Selene", "armor");

        string[] heroes = { "Lucius", "Wayde", "Selene" };
        // Looping over an array and reading constant strings allocates nothing, so bytes counted
        // around this function belong to the inventory and formula calls. The name lookup is
        // inside the loop and is measured too.
        float Frames(int frames)
        {
            float sum = 0f;
            for (int frame = 0; frame < frames; frame++)
                foreach (string hero in heroes)
                {
                    EquipClass c = Inventory.getFromName(hero);
                    for (int p = 0; p < 9; p++) sum += inventory.getTotalPassiveFor((PassiveSpell)p, c);
                    sum += BalanceFormulas.getHeroArmor(40, inventory, hero) + BalanceFormulas.getHeroMaxHealth(40, 10, inventory, hero)
                        + BalanceFormulas.getHeroDamage(40, 10, inventory, hero) + inventory.getPassiveAttackRate(c) + inventory.getTotalDefFor(c);
                }
            return sum;
        }

        // The runtime may allocate a little on this thread the first times it recompiles the methods
        // it finds hot; a real allocation per question shows in every round, so the quietest counts.
        Frames(1);
        // Starts at the largest value so that the first round replaces it.
        long allocated = long.MaxValue;
        float total = 0f;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            total = Frames(600);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(total > 0f);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void The_development_key_rolls_an_item_for_a_level_into_the_saved_inventory()
    {
        InventoryWorld world = Start();

        // The seed makes the roll the same on every run; the level and the rarity are given, while
        // the class, slot and model are read from the result.
        Item item = DevelopmentItems.rollInto(world.Inventory, 61, new Emberwake.Engine.SeededRandom(3), Rarity.unique);

        Assert.Equal((61, Rarity.unique, 3), (item.dropedLevel, item.rarity, item.passiveSpells.Length));
        // The rolled model must be one configured for the class and slot the item ended up with.
        Assert.Contains(item.itemLvl, EquipmentsConfigList.GetInstance().getList(item.usedBy, item.type).Select(m => m.modelId));
        // Nothing here saves explicitly, so the roll has to go through a saving path such as
        // addItem.
        Assert.Equal(new[] { item.guid }, world.Restart().Inventory.equipments.Select(i => i.guid));
    }
}
