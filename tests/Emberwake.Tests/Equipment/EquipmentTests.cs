/*
 * Checks the rules a single item follows and the mappings around it: defence and bonus per upgrade
 * level, equality, text form, hero names against classes, passive bounds and enumeration numbers.
 * Only originalDef is set by a roll; def and passiveStrength are computed from it or from the
 * upgradeLevel when read. Several cases pass undefined enumeration values or nulls, because the
 * code is expected to answer those with a fallback and not to throw.
 */
using Emberwake.Equipment;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

public class EquipmentTests
{
    /// <summary>
    /// The result is cut, not rounded: 57 at level 5 is 57 + 57 * 5 / 12 = 80.75 and gives 80. The
    /// twelfths are added up before cutting, so 100 at level 10 gives 183 and not 100 + 10 * 8 =
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 1, 108)]
    [InlineData(100, 10, 183)]
    [InlineData(57, 5, 80)]
    public void Each_upgrade_adds_a_twelfth_of_the_rolled_defence(int originalDef, int upgradeLevel, int def)
    {
        var item = new Item { originalDef = originalDef, upgradeLevel = upgradeLevel };
        Assert.Equal((def, originalDef), (item.def, item.getDefWithoutBonus()));
    }

    [Fact]
    public void Setting_the_defence_sets_the_rolled_one() =>
        Assert.Equal(90, new Item { upgradeLevel = 3, def = 90 }.originalDef);

    /// <summary>
    /// Level 4 gives 4 / 40 = 0.1. An undefined slot has no bonus at any level.
    /// </summary>
    [Theory]
    [InlineData(ItemType.helmet, 4, 0.1f)]
    [InlineData(ItemType.boots, 10, 0.25f)]
    [InlineData((ItemType)7, 10, 0f)]
    public void The_upgrade_bonus_is_a_fortieth_per_level(ItemType type, int upgradeLevel, float bonus) =>
        Assert.Equal(bonus, new Item { type = type, upgradeLevel = upgradeLevel }.passiveStrength, 1e-6f);

    /// <summary>
    /// At level 10 the call returns false and leaves the level alone.
    /// </summary>
    [Theory]
    [InlineData(9, true, 10)]
    [InlineData(10, false, 10)]
    [InlineData(0, true, 1)]
    public void An_item_upgrades_up_to_plus_ten(int from, bool upgraded, int to)
    {
        var item = new Item { upgradeLevel = from };
        Assert.Equal((upgraded, to), (item.increaseUpgradeLevel(), item.upgradeLevel));
    }

    [Fact]
    public void Items_are_equal_by_identity_and_look_not_by_level_made_for_or_passives()
    {
        // The two items differ in passives and dropedLevel only, which neither equality nor the
        // hash may take into account.
        Item a = InventoryWorld.Item("g-1", EquipClass.warrior, ItemType.armor, Rarity.epic, passives: new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.05f));
        Item b = InventoryWorld.Item("g-1", EquipClass.warrior, ItemType.armor, Rarity.epic);
        b.dropedLevel = 400;

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The upgrade level does count, and so does the case of the guid below.
        b.upgradeLevel = 1;
        Assert.NotEqual(a, b);
        Assert.NotEqual(a, InventoryWorld.Item("G-1", EquipClass.warrior, ItemType.armor, Rarity.epic));
    }

    [Fact]
    public void The_text_form_lists_type_defence_class_rarity_and_passives()
    {
        Item item = InventoryWorld.Item("g-1", EquipClass.witch, ItemType.boots, Rarity.legendary, 100, 1,
            new EquipPassiveSpell(PassiveSpell.DODGE_BONUS, 0.05f), new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.1f));
        // The number in brackets is the upgraded defence, 100 + 100 / 12 cut to 108, and strengths
        // are shown as percent.
        Assert.Equal("g-1 => Item type boots(108)used by: witch rarity: legendary passives: spell: DODGE_BONUS 5; spell: BONUS_GOLD 10; ", item.ToString());
    }

    [Fact]
    public void An_item_from_a_damaged_save_still_has_a_text_and_a_hash()
    {
        var item = new Item { guid = null!, passiveSpells = null!, originalDef = int.MaxValue, upgradeLevel = 10 };
        // Ten upgrades on int.MaxValue would overflow an int; the defence stops at the maximum
        // instead of turning negative.
        Assert.Equal(int.MaxValue, item.def);
        Assert.StartsWith(" => Item type helmet", item.ToString());
        _ = item.GetHashCode();
    }

    /// <summary>
    /// The comparison is case-sensitive, and any name that is not matched becomes the witch.
    /// </summary>
    [Theory]
    [InlineData("Lucius", EquipClass.archer)]
    [InlineData("Wayde", EquipClass.warrior)]
    [InlineData("Selene", EquipClass.witch)]
    [InlineData("lucius", EquipClass.witch)]
    [InlineData("wayde", EquipClass.witch)]
    [InlineData("", EquipClass.witch)]
    public void Hero_names_map_to_classes_exactly(string name, EquipClass usedBy) => Assert.Equal(usedBy, Inventory.getFromName(name));

    [Theory]
    [InlineData(EquipClass.archer, "Lucius")]
    [InlineData(EquipClass.warrior, "Wayde")]
    [InlineData(EquipClass.witch, "Selene")]
    [InlineData((EquipClass)9, "Selene")]
    public void Classes_map_back_to_hero_names(EquipClass usedBy, string name) => Assert.Equal(name, HeroClasses.heroName(usedBy));

    /// <summary>
    /// A passive outside 0..8 gets the bounds 0 and 0, on both sides of the range.
    /// </summary>
    [Theory]
    [InlineData(PassiveSpell.CRITICAL_DAMAGE, 0.01f, 0.4f)]
    [InlineData(PassiveSpell.RESTORE_ON_KILL, 0.01f, 0.03f)]
    [InlineData(PassiveSpell.DEFENSE_BONUS, 0.01f, 0.12f)]
    [InlineData((PassiveSpell)9, 0f, 0f)]
    [InlineData((PassiveSpell)(-1), 0f, 0f)]
    public void Passive_rolls_have_bounds_and_unknown_passives_none(PassiveSpell passive, float min, float max) =>
        Assert.Equal((min, max), (passive.minPercent(), passive.maxPercent()));

    /// <summary>
    /// Saves hold these values as numbers, so reordering a member would change the meaning of items
    /// already stored.
    /// </summary>
    [Fact]
    public void The_enumerations_keep_their_stored_numbers()
    {
        Assert.Equal(new[] { 0, 1, 2 }, new[] { (int)EquipClass.archer, (int)EquipClass.warrior, (int)EquipClass.witch });
        Assert.Equal(new[] { 0, 1, 2 }, new[] { (int)ItemType.helmet, (int)ItemType.armor, (int)ItemType.boots });
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Enum.GetValues<Rarity>().Select(r => (int)r));
        // Turning 0..8 into names pins each number to its name, not just the number of members.
        Assert.Equal(
            "CRITICAL_DAMAGE CRITICAL_CHANCE RESTORE_ON_KILL BONUS_GOLD DROP_CHANCE COOLDOWN_REDUCTION_ON_KILL DODGE_BONUS ATTACK_SPEED_BONUS DEFENSE_BONUS",
            string.Join(' ', Enumerable.Range(0, 9).Select(n => ((PassiveSpell)n).ToString())));
    }
}
