namespace Emberwake.Equipment;

/// <summary>The slot an item is worn in. The numbers are written into saved inventories: never renumber.</summary>
public enum ItemType
{
    helmet = 0,
    armor = 1,
    boots = 2,
}
