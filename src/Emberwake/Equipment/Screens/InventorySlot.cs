using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// One slot of the hero panel (a hero's helmet, armor or boots): what is worn there with its
/// defence, its upgrade and its passives, and a badge while an item of that kind is still
/// unseen. Pressing it opens the list of that hero's items of that kind.
/// </summary>
public sealed class InventorySlot : Component
{
    public EquipClass usedBy;
    public ItemType type;

    public Button? button;
    public ItemFace? face;
    public Text? upgradeLevelText, defText;
    public SceneObject? hasNewItemBadge;

    /// <summary>What the slot shows while nothing is worn there (the kind of item it takes).</summary>
    public SceneObject? emptyCaption;

    /// <summary>The id of the item last drawn; "-1" before the first.</summary>
    public string eqGuid = "-1";

    public GameAssets? assets;
    public Inventory? inventory;
    public InventoryList? inventoryList;

    private Equipment? _shown;
    private int _shownDef = int.MinValue, _shownUpgrade = int.MinValue;

    protected override void Awake()
    {
        assets ??= GameAssets.I;
        inventory ??= assets?.gameInfos?.inventory;
        inventoryList ??= assets?.inventoryList;
        button?.OnClick.AddListener(() => inventoryList?.openInventoryList(usedBy, type));
    }

    protected override void Update()
    {
        if (inventory == null || face == null) return;
        Equipment? worn = inventory.getEquiped(usedBy, type);
        SetActive(hasNewItemBadge, inventory.hasNewItem(usedBy, type));
        SetActive(defText?.SceneObject, worn != null);
        SetActive(emptyCaption, worn == null);

        if (worn == null)
        {
            if (eqGuid == "") return;
            face.clear();
            if (upgradeLevelText != null) upgradeLevelText.Value = "";
            eqGuid = "";
            _shown = null;
            return;
        }

        // The texts are written only when they change, so a panel left open allocates nothing.
        if (worn.def != _shownDef || !ReferenceEquals(worn, _shown))
        {
            _shownDef = worn.def;
            if (defText != null) defText.Value = ItemTexts.def(worn.def);
        }
        if (worn.upgradeLevel != _shownUpgrade || !ReferenceEquals(worn, _shown))
        {
            _shownUpgrade = worn.upgradeLevel;
            if (upgradeLevelText != null) upgradeLevelText.Value = ItemTexts.upgrade(worn.upgradeLevel);
        }
        SetActive(upgradeLevelText?.SceneObject, worn.upgradeLevel > 0);
        _shown = worn;

        if (worn.guid == eqGuid) return;
        eqGuid = worn.guid;
        face.show(worn);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj != null && obj.ActiveSelf != active) obj.SetActive(active);
    }
}
