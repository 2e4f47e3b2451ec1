using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// Asks before a sale: of one item, or of all of a hero's items of one kind but the one worn and
/// the legendary and unique ones. With nothing worn in that slot, selling all sells every item,
/// the rarest too, and the dialog says so before the player confirms. The message always names
/// how many items go and the gems they bring; with nothing to sell, the sell button cannot be
/// pressed.
/// </summary>
public sealed class InventoryDeleteDialog : Component
{
    public Button? deleteButton, cancelButton;

    /// <summary>The message, in the current language.</summary>
    public LocalizedText? message;

    public Equipment? toDelete;
    public bool deleteAll;
    public EquipClass? usedBy;
    public ItemType? type;

    public Inventory? inventory;
    public AudioSource? deleteSound;

    private int _shownChange = -1;

    protected override void Awake()
    {
        inventory ??= GameInfos.I?.inventory;
        deleteButton?.OnClick.AddListener(Confirm);
        cancelButton?.OnClick.AddListener(() => SceneObject.SetActive(false));
    }

    /// <summary>Prepares the sale of one item and shows the dialog.</summary>
    public void show(Equipment equipment)
    {
        deleteAll = false;
        toDelete = equipment;
        usedBy = null;
        type = null;
        Open();
    }

    /// <summary>Prepares the sale of a hero's items of one kind and shows the dialog.</summary>
    public void showSellAll(EquipClass usedBy, ItemType type)
    {
        deleteAll = true;
        toDelete = null;
        this.usedBy = usedBy;
        this.type = type;
        Open();
    }

    private void Open()
    {
        inventory ??= GameInfos.I?.inventory;
        Describe();
        SceneObject.SetActive(true);
    }

    /// <summary>The press on the sell button: the sale prepared, then the dialog closes.</summary>
    public void Confirm()
    {
        Inventory? inv = inventory ??= GameInfos.I?.inventory;
        if (inv == null) return;
        bool sold;
        if (deleteAll)
            sold = usedBy is { } c && type is { } t && inv.sellAllButEquiped(c, t) > 0;
        else
            sold = inv.sellEquipement(toDelete);
        if (sold) deleteSound?.Play();
        toDelete = null;
        SceneObject.SetActive(false);
    }

    // A drop while the dialog is open changes what "all" means: the message follows.
    protected override void Update()
    {
        if (inventory != null && inventory.changeCount != _shownChange) Describe();
    }

    /// <summary>What the sale will do, with its numbers, and whether there is anything to sell.</summary>
    private void Describe()
    {
        Inventory? inv = inventory;
        if (inv == null || message == null) return;
        _shownChange = inv.changeCount;
        bool anything;
        if (deleteAll && usedBy is { } c && type is { } t)
        {
            List<Equipment> going = inv.getSellAllList(c, t);
            int gems = 0;
            foreach (Equipment item in going) gems += Inventory.sellPrice(item.rarity);
            anything = going.Count > 0;
            bool wearing = inv.getEquiped(c, t) != null;
            message.Key = !anything ? "items.sell_none" : wearing ? "items.sell_all" : "items.sell_all_unworn";
            message.SetArgs(going.Count, Currency.FormatCurrency(gems), HeroClasses.heroName(c));
        }
        else
        {
            Equipment? item = toDelete;
            anything = item != null && inv.getByGuid(item.guid) != null;
            bool worn = item != null && inv.getEquiped(item.usedBy, item.type) is { } w && w.guid == item.guid;
            message.Key = worn ? "items.sell_one_worn" : "items.sell_one";
            message.SetArgs(item == null ? 0 : Inventory.sellPrice(item.rarity), item == null ? "" : HeroClasses.heroName(item.usedBy));
        }
        if (deleteButton != null) deleteButton.Interactable = anything;
    }
}
