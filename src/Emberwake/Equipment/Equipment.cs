using System.Text;

namespace Emberwake.Equipment;

/// <summary>
/// One owned item. Its public fields are exactly what the saved inventory holds, in that order;
/// the item is identified by <see cref="guid"/>.
/// </summary>
public sealed class Equipment
{
    /// <summary>The highest upgrade level an item reaches.</summary>
    public const int MaxUpgradeLevel = 10;

    /// <summary>The upgrade bonus one step adds to the slot's boost.</summary>
    public const float PassiveStrengthPerUpgrade = 0.025f;

    /// <summary>Defence as rolled, before upgrades.</summary>
    public int originalDef;

    /// <summary>The canonical 36-character text of a random GUID; never "0", which marks an empty slot.</summary>
    public string guid = "";

    /// <summary>The model number: with the class and the type it picks the worn piece and the icon.</summary>
    public int itemLvl;

    /// <summary>The game level the item was made for, shown as its level.</summary>
    public int dropedLevel;

    /// <summary>0 when made, at most <see cref="MaxUpgradeLevel"/>.</summary>
    public int upgradeLevel;

    public Rarity rarity;

    /// <summary>Set until the player has seen the item in its list.</summary>
    public bool newItem = true;

    /// <summary>0 to 3 bonuses, each a different passive, in the order they were rolled.</summary>
    public EquipPassiveSpell[] passiveSpells = Array.Empty<EquipPassiveSpell>();

    public ItemType type;

    /// <summary>The only class that can wear the item.</summary>
    public EquipClass usedBy;

    /// <summary>
    /// The defence with upgrades: each step adds a twelfth of the rolled defence (100 gives 108 at
    /// +1 and 183 at +10). Setting it sets the rolled defence.
    /// </summary>
    public int def
    {
        // Single precision, truncated; a damaged save's huge numbers saturate instead of wrapping.
        get => (int)((upgradeLevel / 12f + 1f) * originalDef);
        set => originalDef = value;
    }

    /// <summary>
    /// The upgrade bonus: 0.025 per level (0.25 at +10). A helmet's boosts damage, an armor's
    /// maximum health, boots' shorten spell cooldowns.
    /// </summary>
    public float passiveStrength => getInitialPassiveStrength() * upgradeLevel;

    /// <summary>The bonus of one upgrade step; 0 for a type that is no slot.</summary>
    public float getInitialPassiveStrength() =>
        type is ItemType.helmet or ItemType.armor or ItemType.boots ? PassiveStrengthPerUpgrade : 0f;

    public int getDefWithoutBonus() => originalDef;

    /// <summary>One upgrade step; false, with nothing changed, when the item is already at the top.</summary>
    public bool increaseUpgradeLevel()
    {
        if (upgradeLevel > MaxUpgradeLevel - 1) return false;
        upgradeLevel++;
        return true;
    }

    /// <summary>Same guid, defence, model, upgrade, rarity, type, seen flag and class (not the level made for, nor the passives).</summary>
    public override bool Equals(object? obj) =>
        obj is Equipment other
        && string.Equals(guid, other.guid, StringComparison.Ordinal)
        && def == other.def
        && itemLvl == other.itemLvl
        && upgradeLevel == other.upgradeLevel
        && rarity == other.rarity
        && type == other.type
        && newItem == other.newItem
        && usedBy == other.usedBy;

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(guid);
        hash.Add(def);
        hash.Add(itemLvl);
        hash.Add(upgradeLevel);
        hash.Add(rarity);
        hash.Add(type);
        hash.Add(newItem);
        hash.Add(usedBy);
        return hash.ToHashCode();
    }

    /// <summary>For debug logs.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(guid).Append(" => Item type ").Append(type).Append('(').Append(def).Append(")used by: ")
            .Append(usedBy).Append(" rarity: ").Append(rarity).Append(" passives: ");
        if (passiveSpells != null)
            foreach (EquipPassiveSpell? passive in passiveSpells)
                text.Append(passive).Append("; ");
        return text.ToString();
    }
}
