/*
 * Checks what the new-item popup of a real battle scene shows: the comparison with the worn piece,
 * the rarity background, the passives and the time until it hides. Tests build a BattleFixture and
 * pass an item to Show, which opens the scene's popup and runs one step before anything is read.
 * Shown then searches the popup's tree for named pieces and reports those that are switched on.
 */
using System.Globalization;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Core;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

/// <summary>The battle's new-item popup as the player reads it.</summary>
public sealed class NewItemPopupTests
{
    /// <summary>
    /// The difference is shown without a sign: 90 against 100 gives "10", and only the mark and the
    /// red tell that it is a loss. With nothing worn the whole defence counts as gain, and an equal
    /// item shows 0 in green.
    /// </summary>
    [Theory]
    // the new item's defence, the worn one's (none: nothing worn), the mark shown, the difference's text, red or green
    [InlineData(90, 100, "BonusMinus", "10", "#B40000")]
    [InlineData(90, null, "BonusMore", "90", "#00B411")]
    [InlineData(100, 100, "BonusEqual", "0", "#00B411")]
    [InlineData(120, 100, "BonusMore", "20", "#00B411")]
    public void The_popup_compares_the_new_item_with_the_piece_its_hero_wears(int def, int? wornDef, string mark, string text, string colour)
    {
        Item? worn = wornDef is { } w ? InventoryWorld.Item("worn", EquipClass.witch, ItemType.armor, originalDef: w) : null;
        // The worn id is set along with the saved items, with "0" as the mark of an empty slot.
        using var fx = new BattleFixture(saved: v => v.seleneArmorEquip = worn?.guid ?? "0", items: worn is null ? Array.Empty<Item>() : new[] { worn });
        Item drop = InventoryWorld.Item("new", EquipClass.witch, ItemType.armor, Rarity.rare, originalDef: def);
        // Differs from the other numbers in the test, so a level text filled from the wrong member
        // is noticed.
        drop.dropedLevel = 321;

        ShowNewItemDrop popup = Show(fx, drop);

        Assert.Equal(("321", def.ToString(CultureInfo.InvariantCulture)), (popup.lvlText!.Value, popup.defText!.Value));
        Assert.Equal(new[] { mark }, Shown(popup, "BonusMore", "BonusEqual", "BonusMinus"));
        Assert.Equal((text, Color.FromHex(colour)), (popup.bonusText!.Value, popup.bonusText.Color));
        Assert.Equal(new[] { "Bg_rare" }, Shown(popup, "Bg_common", "Bg_rare", "Bg_epic", "Bg_legendary", "Bg_unique"));
        Assert.Equal("equipment/selene/armor_1", popup.itemIconImg!.Sprite);
        Assert.Equal(("Selene", "Armor"), (popup.heroText!.Value, popup.slotText!.GetComponent<Text>()!.Value));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("pt-BR")]
    public void Passives_show_their_icon_and_strength_with_one_decimal_in_every_language(string culture)
    {
        using var fx = new BattleFixture();
        CultureInfo before = CultureInfo.CurrentCulture;
        // Brazilian Portuguese writes a decimal comma, so formatting by the current culture would
        // give "12,3%".
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            ShowsPassives(fx);
        }
        finally
        {
            // The culture belongs to the thread, which later tests may run on, so it is put back
            // even when a check fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    private static void ShowsPassives(BattleFixture fx)
    {
        Item drop = InventoryWorld.Item("new", EquipClass.archer, ItemType.helmet, Rarity.legendary, passives: new[]
        {
            new EquipPassiveSpell(PassiveSpell.CRITICAL_DAMAGE, 0.1234f),
            new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 0.0999f),
        });

        ShowNewItemDrop popup = Show(fx, drop);

        Assert.Equal(new[] { "Passive1", "Passive2" }, Shown(popup, "Passive1", "Passive2", "Passive3"));
        // Rounded, not cut: 0.0999 is 9.99 percent and shows as "10.0%".
        Assert.Equal(("12.3%", "10.0%"), (popup.passive1Text!.Value, popup.passive2Text!.Value));
        Assert.Equal(("equipment/passive_critical_damage", "equipment/passive_drop_chance"), (popup.passive1Icon!.Sprite, popup.passive2Icon!.Sprite));

        // The next item has none: the rows of the last one go.
        Show(fx, InventoryWorld.Item("plain", EquipClass.archer, ItemType.helmet));
        Assert.Empty(Shown(popup, "Passive1", "Passive2", "Passive3"));
    }

    [Fact]
    public void A_popup_hides_two_seconds_after_its_last_item()
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        ShowNewItemDrop popup = Show(fx, InventoryWorld.Item("first", EquipClass.warrior, ItemType.boots));
        fx.Test.StepSeconds(1.5);
        Show(fx, InventoryWorld.Item("second", EquipClass.warrior, ItemType.boots, originalDef: 7));

        // 1.5 and 1.9 seconds make 3.4 since the first item, well past its two seconds, but less
        // than two since the second. The 0.2 below then passes the second item's limit.
        fx.Test.StepSeconds(1.9);
        Assert.True(popup.SceneObject.ActiveInHierarchy, "the first item's hide was stopped by the second");
        Assert.Equal("7", popup.defText!.Value);
        fx.Test.StepSeconds(0.2);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    private static ShowNewItemDrop Show(BattleFixture fx, Item item)
    {
        ShowNewItemDrop popup = fx.Assets.showNewItemDrop!;
        popup.showNewItemDropPopup(item, true);
        fx.Test.Step();
        return popup;
    }

    // Which of the named pieces of the popup are shown.
    private static string[] Shown(ShowNewItemDrop popup, params string[] names) =>
        names.Where(n => Find(popup.SceneObject, n)?.ActiveSelf == true).ToArray();

    /// <summary>
    /// Searches depth first and returns the first piece with the name, or null, which Shown counts
    /// as not shown.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (SceneObject child in root.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
