using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// Decides whether a kill (or a chest) gives an item and makes it: the model from the level's row
/// of the drop table (or the monster's own list), the class, the minimum rarity, then the item's
/// roll. Sits on "EquipmentAssets", beside the catalogue it picks models from.
/// </summary>
public sealed class EquipmentDropManager : Component
{
    /// <summary>
    /// The level table, in the order it is scanned. Each row holds one trial per slot at the row's
    /// chance; the order of a row's entries only decides which draws go to which trial, since the
    /// row is shuffled before use.
    /// </summary>
    public readonly IReadOnlyList<KeyValuePair<LevelRange, EquipDropChances[]>> chances = new[]
    {
        Row(1, 60, 0.05f, 1, 1, 1, bootsBeforeArmor: false),
        Row(61, 120, 0.05f, 1, 6, 1),
        Row(121, 180, 0.05f, 1, 7, 1),
        Row(181, 240, 0.05f, 1, 8, 1),
        Row(241, 300, 0.05f, 2, 9, 2),
        Row(301, 360, 0.03f, 2, 10, 2),
        Row(361, 420, 0.03f, 2, 11, 2),
        Row(421, 480, 0.03f, 3, 12, 3),
        Row(481, 540, 0.03f, 3, 13, 3),
        Row(541, 600, 0.03f, 3, 14, 3),
        Row(601, 660, 0.02f, 4, 4, 4, bootsBeforeArmor: false),
        Row(661, 999, 0.02f, 5, 5, 5, bootsBeforeArmor: false),
    };

    /// <summary>The class of the last item made; the next item of the same class rolls its class once more.</summary>
    public EquipClass lastUsedBy = EquipClass.archer;

    public GameInfos? infos;
    public EquipmentAssets? equipmentAssets;
    public Inventory? inventory;

    /// <summary>The drop manager of the running battle scene, beside the catalogue on "EquipmentAssets".</summary>
    public static EquipmentDropManager? I => Singleton.Get<EquipmentDropManager>(EquipmentAssets.ObjectName);

    protected override void Awake()
    {
        equipmentAssets ??= GetComponent<EquipmentAssets>() ?? EquipmentAssets.I;
        infos ??= GameInfos.I;
        inventory ??= infos?.inventory;
    }

    /// <summary>The row of the first range holding <paramref name="lvl"/>, in table order; none outside the table.</summary>
    public IReadOnlyList<EquipDropChances>? getByLevel(int lvl)
    {
        foreach ((LevelRange range, EquipDropChances[] row) in chances)
            if (range.inRange(lvl)) return row;
        return null;
    }

    /// <summary>
    /// Tries for an item; when one results it is already in the inventory (and saved). A
    /// <paramref name="drops"/> list that is none or empty means the row of the level; a list the
    /// caller gives is shuffled in place. <paramref name="levelDrop"/> of 0 or less is the level
    /// being fought. Every trial succeeds at an <paramref name="additionalChance"/> of 100 (chests,
    /// the mimic). A boss's item is at least legendary.
    /// </summary>
    public Equipment? createItem(List<EquipDropChances>? drops, bool isBoss, Rarity minRarity, float additionalChance, int levelDrop)
    {
        GameInfos? game = infos ?? GameInfos.I;
        if (levelDrop <= 0) levelDrop = game?.Level ?? 1;
        if (drops == null || drops.Count == 0) drops = getByLevel(levelDrop) is { } row ? new List<EquipDropChances>(row) : new List<EquipDropChances>();

        // Every position draws, the last one too, though it can only stay where it is: the draws
        // of a kill are the same whatever the list holds.
        IRandom random = Random;
        for (int i = drops.Count - 1; i >= 0; i--)
        {
            int j = random.Range(i, drops.Count);
            (drops[i], drops[j]) = (drops[j], drops[i]);
        }

        Inventory? owned = inventory ?? game?.inventory;
        float bonus = PartyDropBonus(owned);

        EquipDropChances? chosen = null;
        int classRoll = 0;
        foreach (EquipDropChances entry in drops)
        {
            float r = random.Range(0f, 1f);
            int k = random.Range(0, 3);
            if (r < (1f + bonus) * entry.chance * additionalChance)
            {
                chosen = entry;
                classRoll = k;
                break;
            }
        }
        if (chosen == null) return null;

        var usedBy = (EquipClass)classRoll;
        // Spreads the items over the party: the same class twice in a row gets one more roll.
        if (usedBy == lastUsedBy) usedBy = (EquipClass)random.Range(0, 3);

        EquipmentConfig? model = (equipmentAssets ?? EquipmentAssets.I)?.equipementConfigs(usedBy, chosen.type, chosen.itemDropId, random);
        if (model == null)
        {
            Log($"No model {chosen.itemDropId} of {usedBy} {chosen.type} in the catalogue; nothing dropped");
            return null;
        }

        Rarity least = isBoss && minRarity < Rarity.legendary ? Rarity.legendary : minRarity;
        Equipment item = model.newCreateEquipFromConfigs(least, levelDrop, random, Guid.NewGuid);
        owned?.addItem(item);
        lastUsedBy = item.usedBy;
        return item;
    }

    /// <summary>The party's summed drop-chance passives: every trial's chance is multiplied by one plus this.</summary>
    private static float PartyDropBonus(Inventory? inventory)
    {
        if (inventory == null) return 0f;
        return inventory.getTotalPassiveFor(PassiveSpell.DROP_CHANCE, EquipClass.archer)
            + inventory.getTotalPassiveFor(PassiveSpell.DROP_CHANCE, EquipClass.warrior)
            + inventory.getTotalPassiveFor(PassiveSpell.DROP_CHANCE, EquipClass.witch);
    }

    private static KeyValuePair<LevelRange, EquipDropChances[]> Row(int from, int to, float chance, int helmet, int armor, int boots, bool bootsBeforeArmor = true)
    {
        var h = new EquipDropChances(helmet, chance, ItemType.helmet);
        var a = new EquipDropChances(armor, chance, ItemType.armor);
        var b = new EquipDropChances(boots, chance, ItemType.boots);
        return new(new LevelRange(from, to), bootsBeforeArmor ? new[] { h, b, a } : new[] { h, a, b });
    }
}
