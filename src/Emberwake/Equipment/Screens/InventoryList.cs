using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// The list of one hero's items of one kind, the highest defence first, from which the player
/// puts an item on or sells it. It follows the inventory while open, so an item dropped or sold
/// meanwhile comes or goes. Only the rows in view have an entry: a few entries are made once and
/// refilled as the list scrolls, so a list of thousands opens and scrolls as fast as a short one.
/// Closing it marks its items as seen and saves that.
/// </summary>
public sealed class InventoryList : Component
{
    public const string ObjectName = "InventoryItemList";

    /// <summary>The height of an entry and the gap under it, in canvas pixels.</summary>
    public const float ROW_HEIGHT = 200f, ROW_GAP = 14f;

    public static InventoryList? I => Singleton.Get<InventoryList>(ObjectName);

    public EquipClass usedBy;
    public ItemType itemType;
    public Inventory? inventory;

    /// <summary>The items listed, highest defence first.</summary>
    public List<Equipment> equips = new();

    public SceneObject? empty;

    /// <summary>The scrolled content the entries stand in, and its scroll view.</summary>
    public RectTransform? layoutGroup;
    public ScrollView? scroll;
    public Button? closeBtn, sellAllBtn;
    public SceneObject? flagArcher, flagWarrior, flagWitch;
    public SceneObject? helmetText, armorText, bootsText;

    public GameAssets? assets;
    public InventoryDeleteDialog? deleteDialog;
    public AudioSource? openSound;

    /// <summary>The entries made so far, reused for the rows in view.</summary>
    public readonly List<InventoryItemList> entries = new();

    private readonly HashSet<string> _listed = new(StringComparer.Ordinal);
    private int _seenChange = -1, _seenCount = -1;

    protected override void Awake()
    {
        assets ??= GameAssets.I;
        inventory ??= assets?.gameInfos?.inventory;
        deleteDialog ??= assets?.deleteItemDialog;
        closeBtn?.OnClick.AddListener(() => SceneObject.SetActive(false));
        if (sellAllBtn != null)
        {
            sellAllBtn.OnClick.RemoveAllListeners();
            sellAllBtn.OnClick.AddListener(() => deleteDialog?.showSellAll(usedBy, itemType));
        }
    }

    /// <summary>Lists a hero's items of a kind and shows the list, from its top.</summary>
    public void openInventoryList(EquipClass usedBy, ItemType itemType)
    {
        this.usedBy = usedBy;
        this.itemType = itemType;
        inventory ??= (assets ??= GameAssets.I)?.gameInfos?.inventory;
        equips = new List<Equipment>();
        if (scroll != null) scroll.ScrollOffset = 0;
        Follow(force: true);
        SceneObject.SetActive(true);
        openSound?.Play();
    }

    protected override void Update()
    {
        Follow(force: false);
        Place();
    }

    /// <summary>Closing the list marks its items as seen, and the marks are saved.</summary>
    protected override void OnDisable() => inventory?.markSeen(usedBy, itemType);

    /// <summary>
    /// Takes the inventory's items again when they may have changed, and rebuilds when they did:
    /// another number of items, or an item the list does not show.
    /// </summary>
    private void Follow(bool force)
    {
        if (inventory == null) return;
        if (!force && inventory.changeCount == _seenChange && inventory.equipments.Count == _seenCount) return;
        _seenChange = inventory.changeCount;
        _seenCount = inventory.equipments.Count;
        List<Equipment> now = inventory.getAllFor(usedBy, itemType);
        bool differs = force || now.Count != equips.Count;
        if (!differs)
            foreach (Equipment item in now)
                if (!_listed.Contains(item.guid ?? "")) { differs = true; break; }
        if (!differs) return;
        equips = now;
        updateList();
    }

    /// <summary>
    /// Shows what is listed: the empty notice when nothing is, the flag of the class and the title
    /// of the kind, and every entry filled again from the list's order.
    /// </summary>
    public void updateList()
    {
        _listed.Clear();
        foreach (Equipment item in equips) _listed.Add(item.guid ?? "");
        empty?.SetActive(equips.Count == 0);
        flagArcher?.SetActive(usedBy == EquipClass.archer);
        flagWarrior?.SetActive(usedBy == EquipClass.warrior);
        flagWitch?.SetActive(usedBy is not (EquipClass.archer or EquipClass.warrior));
        helmetText?.SetActive(itemType == ItemType.helmet);
        armorText?.SetActive(itemType == ItemType.armor);
        bootsText?.SetActive(itemType is not (ItemType.helmet or ItemType.armor));
        if (sellAllBtn != null) sellAllBtn.Interactable = equips.Count > 0;

        if (layoutGroup != null)
            layoutGroup.SizeDelta = layoutGroup.SizeDelta with { Y = equips.Count * (ROW_HEIGHT + ROW_GAP) };
        // The offset may now lie past the shorter list's end.
        if (scroll != null) scroll.ScrollOffset = scroll.ScrollOffset;
        foreach (InventoryItemList entry in entries) entry.listIndex = -1;
        Place();
    }

    /// <summary>How many entries cover the view, with one more row half in sight at each end.</summary>
    public int rowsInView => (int)MathF.Ceiling((scroll?.SceneObject.RectTransform?.Size.Y ?? 0f) / (ROW_HEIGHT + ROW_GAP)) + 1;

    /// <summary>
    /// Gives each row in view an entry, the same one as long as the row stays in view: row i
    /// always takes entry i modulo their number. Entries are made as more rows come into view.
    /// </summary>
    private void Place()
    {
        if (layoutGroup == null) return;
        int pool = Math.Min(rowsInView, equips.Count);
        while (entries.Count < pool)
        {
            InventoryItemList? made = (assets ??= GameAssets.I)?.createEquipmentItemEntry(equips[entries.Count], layoutGroup.SceneObject);
            if (made == null) return;
            made.listIndex = -1;
            entries.Add(made);
        }
        int first = (int)((scroll?.ScrollOffset ?? 0f) / (ROW_HEIGHT + ROW_GAP));
        int shown = Math.Min(entries.Count, pool);
        for (int k = 0; k < shown; k++)
        {
            int row = first + k;
            InventoryItemList entry = entries[row % shown];
            if (row >= equips.Count)
            {
                if (entry.SceneObject.ActiveSelf) entry.SceneObject.SetActive(false);
                continue;
            }
            if (entry.listIndex != row || !ReferenceEquals(entry.equip, equips[row]))
            {
                entry.listIndex = row;
                entry.setEquipment(equips[row]);
                entry.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, row * (ROW_HEIGHT + ROW_GAP));
            }
            if (!entry.SceneObject.ActiveSelf) entry.SceneObject.SetActive(true);
        }
        // Entries beyond a list that became shorter are put away.
        for (int k = shown; k < entries.Count; k++)
            if (entries[k].SceneObject.ActiveSelf) entries[k].SceneObject.SetActive(false);
    }

    /// <summary>The entries shown now, top to bottom (for tests and tools).</summary>
    public List<InventoryItemList> shownEntries()
    {
        var list = new List<InventoryItemList>();
        foreach (InventoryItemList e in entries)
            if (e.SceneObject.ActiveSelf && e.listIndex >= 0) list.Add(e);
        list.Sort(static (a, b) => a.listIndex.CompareTo(b.listIndex));
        return list;
    }
}
