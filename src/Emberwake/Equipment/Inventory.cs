using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Equipment;

/// <summary>
/// Every item the player owns, in the order gained: what each hero wears and what it adds, the
/// sales for gems, and the one saved text that holds the whole collection. The heroes' worn ids
/// live in the saved variables, "0" for an empty slot; an id no item has counts as empty.
/// </summary>
public sealed class Inventory : Component
{
    /// <summary>The empty-slot mark among the worn ids.</summary>
    public const string EmptySlot = "0";

    /// <summary>The saved variables, taken on creation.</summary>
    public CloudVariables? variables;

    /// <summary>Where sales pay their gems (the game state); set in the scene. Without it a sale pays nothing.</summary>
    public ICurrencyPurse? purse;

    /// <summary>The owned items, in the order they were gained.</summary>
    public List<Equipment> equipments = new();

    /// <summary>
    /// True when the saved inventory text could not be read at creation. The text was kept aside
    /// (<see cref="CloudVariables.inventoryJsonBackup"/>) before anything could overwrite it, and
    /// play goes on with an empty inventory. While it is set the heroes' worn ids still point at
    /// the unreadable items and must not be cleared: see <see cref="clearMissingWornIds"/>.
    /// </summary>
    public bool storedInventoryFailed { get; private set; }

    /// <summary>On creation: takes the saved variables and restores the stored items.</summary>
    protected override void Awake()
    {
        variables ??= CloudVariables.I;
        if (variables != null) restoreInventoryFromJson(variables.inventoryJson);
    }

    // ---- queries ------------------------------------------------------------------------------

    /// <summary>The first item with that id (ordinal); none for an unknown id, for "0", and for an empty or absent one.</summary>
    public Equipment? getByGuid(string? guid)
    {
        if (string.IsNullOrEmpty(guid) || guid == EmptySlot) return null;
        List<Equipment> list = equipments;
        if (!ReferenceEquals(list, _indexed) || list.Count != _indexedCount || changeCount != _indexedChange) Index(list);
        if (_index.TryGetValue(guid, out int at) && at < list.Count && list[at] is { } hit && string.Equals(hit.guid, guid, StringComparison.Ordinal))
            return hit;
        // The list was changed behind the inventory's back (an item replaced in place, say): the
        // slow way finds the truth, and the index is made again for the next question.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } item || !string.Equals(item.guid, guid, StringComparison.Ordinal)) continue;
            Index(list);
            return item;
        }
        return null;
    }

    // Each hero asks for the items he wears many times a frame; walking a list of thousands for
    // each answer made a frame of the fight cost more with every item owned. The index is made
    // again whenever the list may have changed, keeping the first item of an id, as the walk did.
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private List<Equipment>? _indexed;
    private int _indexedCount = -1, _indexedChange = -1;

    private void Index(List<Equipment> list)
    {
        _index.Clear();
        for (int i = 0; i < list.Count; i++)
            if (list[i]?.guid is { } id) _index.TryAdd(id, i);
        (_indexed, _indexedCount, _indexedChange) = (list, list.Count, changeCount);
    }

    /// <summary>
    /// The item the hero of that class wears in that slot, or none. Any type that is no slot reads
    /// the boots, any class other than the archer and the warrior is the witch.
    /// </summary>
    public Equipment? getEquiped(EquipClass equipClass, ItemType itemType) => getByGuid(WornId(equipClass, itemType));

    /// <summary>A new list of the items of that class and slot, the highest defence first.</summary>
    public List<Equipment> getAllFor(EquipClass equipClass, ItemType itemType)
    {
        var list = new List<Equipment>();
        foreach (Equipment item in equipments)
            if (item != null && item.usedBy == equipClass && item.type == itemType) list.Add(item);
        list.Sort(static (a, b) => b.def.CompareTo(a.def));
        return list;
    }

    /// <summary>A new list of what the hero of that class wears: helmet, armor, boots, empty slots left out.</summary>
    public List<Equipment> getAllEquipedFor(EquipClass usedBy)
    {
        var list = new List<Equipment>(3);
        foreach (ItemType slot in Slots)
            if (getEquiped(usedBy, slot) is { } item) list.Add(item);
        return list;
    }

    /// <summary>The summed defence of the hero's worn items; an empty slot counts 0.</summary>
    public int getTotalDefFor(EquipClass equipClass)
    {
        long total = 0;
        foreach (ItemType slot in Slots)
            total += getEquiped(equipClass, slot)?.def ?? 0;
        // A damaged save's huge defences are held at the limit instead of wrapping negative.
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The hero's total of a passive over its worn helmet, armor and boots, with no cap. Asked
    /// every frame by each hero, so it allocates nothing.
    /// </summary>
    public float getTotalPassiveFor(PassiveSpell passive, EquipClass usedBy)
    {
        float total = 0f;
        foreach (ItemType slot in Slots)
        {
            EquipPassiveSpell[]? passives = getEquiped(usedBy, slot)?.passiveSpells;
            if (passives == null) continue;
            foreach (EquipPassiveSpell? entry in passives)
                if (entry != null && entry.spell == passive) total += entry.strengthPercent;
        }
        return total;
    }

    public float getTotalPassiveFor(PassiveSpell passive, string heroName) => getTotalPassiveFor(passive, getFromName(heroName));

    /// <summary>The worn helmet's upgrade bonus: the hero's damage is multiplied by one plus this.</summary>
    public float getPassiveAttackRate(EquipClass usedBy) => getEquiped(usedBy, ItemType.helmet)?.passiveStrength ?? 0f;

    public float getPassiveAttackRate(string heroName) => getPassiveAttackRate(getFromName(heroName));

    /// <summary>The worn armor's upgrade bonus: the hero's maximum health is multiplied by one plus this.</summary>
    public float getPassiveHealth(EquipClass usedBy) => getEquiped(usedBy, ItemType.armor)?.passiveStrength ?? 0f;

    public float getPassiveHealth(string heroName) => getPassiveHealth(getFromName(heroName));

    /// <summary>The worn boots' upgrade bonus: the hero's spell cooldowns are multiplied by one minus this.</summary>
    public float getPassiveCooldownReduction(EquipClass usedBy) => getEquiped(usedBy, ItemType.boots)?.passiveStrength ?? 0f;

    public float getPassiveCooldownReduction(string heroName) => getPassiveCooldownReduction(getFromName(heroName));

    /// <summary>No item steals life.</summary>
    public float getPassiveLifeSteal(EquipClass usedBy) => 0f;

    public float getPassiveLifeSteal(string heroName) => 0f;

    /// <summary>"Lucius" is the archer, "Wayde" the warrior, any other text the witch (exact comparison).</summary>
    public static EquipClass getFromName(string? name) => HeroClasses.fromName(name);

    /// <summary>Whether any item is still unseen (the camp's backpack badge).</summary>
    public bool hasNewItem()
    {
        foreach (Equipment item in equipments)
            if (item != null && item.newItem) return true;
        return false;
    }

    /// <summary>The stored form of the current list.</summary>
    public string getInventoryAsString() => InventoryText.encode(equipments);

    // ---- changes ------------------------------------------------------------------------------

    /// <summary>Takes a new item and saves the collection.</summary>
    public void addItem(Equipment newEquip)
    {
        if (newEquip == null) return;
        equipments.Add(newEquip);
        Services.Statistics.GameStatistics.Of(this).ItemFound();
        save();
    }

    /// <summary>
    /// Sells an item: removes every item with its id, empties the slot that wore it, saves, and
    /// pays gems by its rarity. An item the inventory does not hold pays nothing and saves nothing.
    /// </summary>
    public bool sellEquipement(Equipment? eq)
    {
        if (eq == null) return false;
        Equipment? worn = getEquiped(eq.usedBy, eq.type);
        int removed = equipments.RemoveAll(item => item != null && string.Equals(item.guid, eq.guid, StringComparison.Ordinal));
        if (removed == 0) return false;

        if (worn != null && string.Equals(worn.guid, eq.guid, StringComparison.Ordinal))
            SetWornId(eq.usedBy, eq.type, EmptySlot);
        save();

        if (purse != null) purse.addCurrencies(0, sellPrice(eq.rarity));
        else DebugLog("Inventory: no purse is set, the sale pays nothing");
        return true;
    }

    /// <summary>
    /// Sells the items of one class and slot, highest defence first, as
    /// <see cref="getSellAllList"/> picks them: each pays its gems in turn, and the collection is
    /// saved once for the whole sale (a sale of thousands would otherwise write the whole stored
    /// text thousands of times). Returns how many were sold.
    /// </summary>
    public int sellAllButEquiped(EquipClass usedBy, ItemType type)
    {
        List<Equipment> toSell = getSellAllList(usedBy, type);
        if (toSell.Count == 0) return 0;
        var sold = new HashSet<string>(StringComparer.Ordinal);
        foreach (Equipment item in toSell) sold.Add(item.guid ?? "");
        Equipment? worn = getEquiped(usedBy, type);
        equipments.RemoveAll(item => item != null && sold.Contains(item.guid ?? ""));
        if (worn != null && sold.Contains(worn.guid ?? "")) SetWornId(usedBy, type, EmptySlot);
        save();

        foreach (Equipment item in toSell)
        {
            if (purse != null) purse.addCurrencies(0, sellPrice(item.rarity));
        }
        if (purse == null) DebugLog("Inventory: no purse is set, the sale pays nothing");
        return toSell.Count;
    }

    /// <summary>
    /// What selling all of one class and slot would sell, highest defence first: with an item worn
    /// there, every common, rare and epic item but the worn one; with nothing worn, every item,
    /// legendary and unique ones included.
    /// </summary>
    public List<Equipment> getSellAllList(EquipClass usedBy, ItemType type)
    {
        Equipment? worn = getEquiped(usedBy, type);
        List<Equipment> toSell = getAllFor(usedBy, type);
        if (worn != null)
            toSell.RemoveAll(item => string.Equals(item.guid, worn.guid, StringComparison.Ordinal) || item.rarity is not (Rarity.common or Rarity.rare or Rarity.epic));
        return toSell;
    }

    /// <summary>Marks the items of that class and slot as seen, in memory; returns whether any was new.</summary>
    public bool setAllSeen(EquipClass equipClass, ItemType itemType)
    {
        bool cleared = false;
        foreach (Equipment item in equipments)
        {
            if (item == null || item.usedBy != equipClass || item.type != itemType || !item.newItem) continue;
            item.newItem = false;
            cleared = true;
        }
        return cleared;
    }

    /// <summary>
    /// Marks the items of that class and slot as seen and saves the collection when a mark was
    /// cleared, so items once looked at are not new again after a restart.
    /// </summary>
    public void markSeen(EquipClass equipClass, ItemType itemType)
    {
        if (setAllSeen(equipClass, itemType)) save();
    }

    /// <summary>Whether an item of that class and slot is still unseen (the hero panel's badge).</summary>
    public bool hasNewItem(EquipClass equipClass, ItemType itemType)
    {
        foreach (Equipment item in equipments)
            if (item != null && item.newItem && item.usedBy == equipClass && item.type == itemType) return true;
        return false;
    }

    /// <summary>
    /// Makes the items of a stored text the inventory's list; the empty text leaves the list as it
    /// is. A text that cannot be read leaves the list as it is too: it is kept aside in the
    /// backup key before anything can overwrite it, logged, and <see cref="storedInventoryFailed"/>
    /// is set. Returns whether the text was read.
    /// </summary>
    public bool restoreInventoryFromJson(string? json)
    {
        if (string.IsNullOrEmpty(json)) return true;
        if (InventoryText.tryDecode(json, out InventoryJsonList record, out string error))
        {
            equipments = record.equipments;
            changeCount++;
            return true;
        }

        storedInventoryFailed = true;
        // Kept before anything else runs: the next item gained or sold writes the stored text anew.
        if (variables != null) variables.inventoryJsonBackup = json;
        Runtime.Services.TryGet<SaveStatus>()?.PartWasReset("inventory");
        DebugLog($"Inventory could not be read ({error}); it is kept as {CloudVariables.InventoryBackupKey} and play goes on with no items");
        return false;
    }

    /// <summary>
    /// The empty-slot repair: a worn id that no item has becomes "0". It writes only an id that is
    /// not "0" already (so a hero with an empty slot saves nothing on every hit), and never while
    /// the stored inventory failed to load, whose items the worn ids still name.
    /// </summary>
    public void clearMissingWornIds(string heroName)
    {
        if (storedInventoryFailed || variables == null) return;
        EquipClass usedBy = getFromName(heroName);
        foreach (ItemType slot in Slots)
        {
            string? id = WornId(usedBy, slot);
            if (id != EmptySlot && getByGuid(id) == null) SetWornId(usedBy, slot, EmptySlot);
        }
    }

    /// <summary>Gems paid for an item: unique 5, legendary 3, epic 2, rare and common 1.</summary>
    public static int sellPrice(Rarity rarity) => rarity switch
    {
        Rarity.unique => 5,
        Rarity.legendary => 3,
        Rarity.epic => 2,
        // A number that is no rarity (a damaged save) pays as little as a common item.
        _ => 1,
    };

    private static readonly ItemType[] Slots = { ItemType.helmet, ItemType.armor, ItemType.boots };

    // An inventory outside a scene (a tool, a test of the formulas) still logs to the running game, if any.
    private void DebugLog(string line) => (Scene?.Runtime ?? GameRuntime.Current)?.Log.Log(line);

    /// <summary>
    /// Goes up by one each time the collection is written (an item gained, sold or seen) or read
    /// from its stored text, so a screen that shows the items can tell cheaply that they may have
    /// changed.
    /// </summary>
    public int changeCount { get; private set; }

    private void save()
    {
        changeCount++;
        if (variables != null) variables.inventoryJson = getInventoryAsString();
    }

    // The per-hero properties, not the lookups by name: these are read every frame and a lookup
    // by name would make a new upper-case text each time.
    private string? WornId(EquipClass usedBy, ItemType slot)
    {
        CloudVariables? v = variables;
        if (v == null) return null;
        return (usedBy, slot) switch
        {
            (EquipClass.archer, ItemType.helmet) => v.luciusHelmetEquip,
            (EquipClass.archer, ItemType.armor) => v.luciusArmorEquip,
            (EquipClass.archer, _) => v.luciusBootsEquip,
            (EquipClass.warrior, ItemType.helmet) => v.waydeHelmetEquip,
            (EquipClass.warrior, ItemType.armor) => v.waydeArmorEquip,
            (EquipClass.warrior, _) => v.waydeBootsEquip,
            (_, ItemType.helmet) => v.seleneHelmetEquip,
            (_, ItemType.armor) => v.seleneArmorEquip,
            _ => v.seleneBootsEquip,
        };
    }

    private void SetWornId(EquipClass usedBy, ItemType slot, string guid)
    {
        CloudVariables? v = variables;
        if (v == null) return;
        switch (usedBy, slot)
        {
            case (EquipClass.archer, ItemType.helmet): v.luciusHelmetEquip = guid; break;
            case (EquipClass.archer, ItemType.armor): v.luciusArmorEquip = guid; break;
            case (EquipClass.archer, _): v.luciusBootsEquip = guid; break;
            case (EquipClass.warrior, ItemType.helmet): v.waydeHelmetEquip = guid; break;
            case (EquipClass.warrior, ItemType.armor): v.waydeArmorEquip = guid; break;
            case (EquipClass.warrior, _): v.waydeBootsEquip = guid; break;
            case (_, ItemType.helmet): v.seleneHelmetEquip = guid; break;
            case (_, ItemType.armor): v.seleneArmorEquip = guid; break;
            default: v.seleneBootsEquip = guid; break;
        }
    }
}
