using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// One entry of the item list: the item's icon in its rarity's frame, its defence, upgrade,
/// level, passives and the gems it sells for, a mark while the hero wears it, and the badge of
/// an item not seen before. Pressing the entry puts the item on; its sell button asks first.
/// Entries are reused as the list scrolls: <see cref="setEquipment"/> fills one for another item.
/// </summary>
public sealed class InventoryItemList : Component
{
    public Equipment? equip;

    /// <summary>The hero of the item's class.</summary>
    public HeroStats? stats;

    public Button? slotButton, trashButton;
    public ItemFace? face;
    public SceneObject? itemSelected, newItemBadge;
    public Text? lvlText, upgradeText, defText, gemSellValue;

    /// <summary>The rarity's name in its colour (the ink for the list's light cards), in the current language.</summary>
    public Text? rarityText;

    public GameInfos? gameInfos;
    public InventoryDeleteDialog? deleteDialog;

    /// <summary>Where in the list this entry stands now; the list places and refills it by this.</summary>
    public int listIndex = -1;

    protected override void Awake()
    {
        gameInfos ??= GameInfos.I;
        deleteDialog ??= GameAssets.I?.deleteItemDialog;
        trashButton?.OnClick.AddListener(() =>
        {
            if (equip != null) deleteDialog?.show(equip);
        });
        slotButton?.OnClick.AddListener(Equip);
    }

    /// <summary>Fills the entry for an item, as it is now.</summary>
    public void setEquipment(Equipment equipment)
    {
        equip = equipment;
        stats = (gameInfos ??= GameInfos.I)?.statsOf(equipment.usedBy is EquipClass.archer or EquipClass.warrior ? equipment.usedBy : EquipClass.witch);
        if (defText != null) defText.Value = ItemTexts.def(equipment.def);
        if (upgradeText != null)
        {
            upgradeText.Value = ItemTexts.upgrade(equipment.upgradeLevel);
            upgradeText.SceneObject.SetActive(equipment.upgradeLevel > 0);
        }
        if (lvlText != null)
        {
            // "Level 35" in the current language; without a localized label, the number alone.
            if (lvlText.GetComponent<LocalizedText>() is { } level) level.SetArgs(equipment.dropedLevel);
            else lvlText.Value = equipment.dropedLevel.ToString(CultureInfo.CurrentCulture);
        }
        if (rarityText != null)
        {
            rarityText.Color = ItemFace.rarityInk(equipment.rarity);
            if (rarityText.GetComponent<LocalizedText>() is { } name) name.Key = ItemFace.rarityKey(equipment.rarity);
        }
        if (gemSellValue != null) gemSellValue.Value = ItemTexts.gems(equipment.rarity);
        face?.show(equipment);
        newItemBadge?.SetActive(equipment.newItem);
        ShowSelected();
    }

    /// <summary>The press on the entry: the hero of the item's class puts it on (saved at once).</summary>
    public void Equip()
    {
        if (equip == null || stats == null) return;
        stats.wear(equip);
        ShowSelected();
    }

    protected override void Update() => ShowSelected();

    private void ShowSelected()
    {
        if (itemSelected == null) return;
        bool worn = equip != null && stats != null && WornId(stats, equip.type) == equip.guid;
        if (itemSelected.ActiveSelf != worn) itemSelected.SetActive(worn);
    }

    private static string WornId(HeroStats hero, ItemType type) => type switch
    {
        ItemType.helmet => hero.helmetGuid,
        ItemType.armor => hero.armorGuid,
        _ => hero.bootsGuid,
    };
}
