using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// Rolls the equipment a dying monster drops. Until drops exist no monster drops anything, and the
/// roll takes no random draw, so the fight's draws are those of the battle alone.
/// </summary>
public sealed class EquipmentDropManager : Component
{
    /// <summary>The new item, or null when nothing dropped. The mimic asks with minimum rarity 2 (epic) and chance 100.</summary>
    public object? createItem(List<EquipDropChances>? drops, bool isBoss, int minRarity, int additionalChance, int level) => null;
}
