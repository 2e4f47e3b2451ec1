namespace Emberwake.Equipment;

/// <summary>One trial of a drop: which model of which slot, and its base chance.</summary>
public sealed class EquipDropChances
{
    /// <summary>A model number of the catalogue.</summary>
    public int itemDropId;

    /// <summary>The base probability of this trial.</summary>
    public float chance;

    public ItemType type;

    public EquipDropChances()
    {
    }

    public EquipDropChances(int itemDropId, float chance, ItemType type)
    {
        this.itemDropId = itemDropId;
        this.chance = chance;
        this.type = type;
    }
}
