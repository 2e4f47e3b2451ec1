namespace Emberwake.Equipment;

/// <summary>
/// How rare an item is. The numbers are ordered (a rarity of at least <see cref="epic"/> is 2 or
/// more) and written into saved inventories: never renumber.
/// </summary>
public enum Rarity
{
    common = 0,
    rare = 1,
    epic = 2,
    legendary = 3,
    unique = 4,
}
