using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Equipment;

/// <summary>One model of the catalogue, and the roll that makes a new item of it.</summary>
public sealed class EquipmentConfig
{
    /// <summary>The model number, 1 and up.</summary>
    public int modelId;

    public string equipName = "";
    public string equipDescription = "";
    public ItemType type;
    public EquipClass usedBy;

    public EquipmentConfig()
    {
    }

    public EquipmentConfig(int modelId, ItemType type, EquipClass usedBy, string equipName, string equipDescription)
    {
        this.modelId = modelId;
        this.type = type;
        this.usedBy = usedBy;
        this.equipName = equipName;
        this.equipDescription = equipDescription;
    }

    /// <summary>
    /// Makes a new item of this model for <paramref name="level"/> (0 or less: the level being
    /// fought), drawing from the run's shared random source. The item is not owned yet: the caller
    /// adds it to the inventory.
    /// </summary>
    public Equipment newCreateEquipFromConfigs(Rarity minRarity, int level)
    {
        IRandom random = GameRuntime.Current?.Random
            ?? throw new InvalidOperationException("An item is rolled inside a running game.");
        return newCreateEquipFromConfigs(minRarity, level, random, Guid.NewGuid);
    }

    /// <summary>
    /// Makes a new item of this model. The draws come from <paramref name="random"/> in this
    /// order: the rarity, the passives (a passive drawn again is redrawn and does not count), the
    /// defence. <paramref name="newGuid"/> gives the item's identity and draws nothing from
    /// <paramref name="random"/>, so a seeded run rolls the same items whatever the guids are.
    /// </summary>
    public Equipment newCreateEquipFromConfigs(Rarity minRarity, int level, IRandom random, Func<Guid> newGuid)
    {
        if (level <= 0) level = CloudVariables.I?.level ?? 1;

        var item = new Equipment { newItem = true, upgradeLevel = 0 };
        (float minDef, float maxDef) = DefenceRange(level);

        int m = (int)maxDef;
        int seventy = (int)MathF.Floor(0.7f * m);
        int eighty = (int)MathF.Floor(0.8f * m);
        int hundredTwenty = (int)MathF.Floor(1.2f * m);

        Rarity rarity = RollRarity(random.Range(0, 100));
        if (rarity < minRarity) rarity = minRarity;

        int count = PassiveCount(rarity);
        var passives = new List<EquipPassiveSpell>(count);
        while (passives.Count < count)
        {
            var spell = (PassiveSpell)random.Range(0, 9);
            if (Has(passives, spell)) continue;
            passives.Add(new EquipPassiveSpell(spell, random.Range(spell.minPercent(), spell.maxPercent())));
        }

        item.originalDef = rarity switch
        {
            Rarity.legendary => random.Range(seventy, m),
            Rarity.unique => random.Range(eighty, hundredTwenty),
            _ => random.Range((int)minDef, m),
        };

        item.passiveSpells = passives.ToArray();
        item.itemLvl = modelId;
        item.type = type;
        item.usedBy = usedBy;
        item.guid = newGuid().ToString("D");
        item.rarity = rarity;
        item.dropedLevel = level;
        return item;
    }

    /// <summary>For debug logs.</summary>
    public override string ToString()
    {
        (float min, float max) = DefenceRange(CloudVariables.I?.level ?? 1);
        return equipName + " (" + equipDescription + ")" + min.ToString(CultureInfo.InvariantCulture) + " - "
            + max.ToString(CultureInfo.InvariantCulture) + "item type " + type + " used by: " + usedBy;
    }

    private (float Min, float Max) DefenceRange(int level) => type switch
    {
        ItemType.helmet => (BalanceFormulas.getMinHelmetDef(level, usedBy), BalanceFormulas.getMaxHelmetDef(level, usedBy)),
        ItemType.armor => (BalanceFormulas.getMinArmorDef(level, usedBy), BalanceFormulas.getMaxArmorDef(level, usedBy)),
        _ => (BalanceFormulas.getMinBootsDef(level, usedBy), BalanceFormulas.getMaxBootsDef(level, usedBy)),
    };

    // Out of 100: 5 legendary, 10 epic, 35 rare, 50 common; unique only comes from a minimum rarity.
    private static Rarity RollRarity(int r) => r switch
    {
        >= 95 => Rarity.legendary,
        >= 85 => Rarity.epic,
        >= 50 => Rarity.rare,
        _ => Rarity.common,
    };

    private static int PassiveCount(Rarity rarity) => rarity switch
    {
        Rarity.epic => 1,
        Rarity.legendary => 2,
        Rarity.unique => 3,
        _ => 0,
    };

    private static bool Has(List<EquipPassiveSpell> passives, PassiveSpell spell)
    {
        foreach (EquipPassiveSpell p in passives)
            if (p.spell == spell) return true;
        return false;
    }
}
