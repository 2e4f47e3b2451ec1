namespace Emberwake.Equipment;

/// <summary>
/// The sprite names of equipment art, by class, slot and model number: the piece drawn on the hero
/// figure and the icon shown in lists. Model 0 is the look of a slot with nothing worn.
/// </summary>
public static class EquipmentSprites
{
    /// <summary>"heroes/lucius/helmet_3": the worn piece, as the hero figures name their layers.</summary>
    public static string worn(EquipClass usedBy, ItemType type, int model) =>
        $"heroes/{HeroClasses.heroName(usedBy).ToLowerInvariant()}/{SlotName(type)}_{model}";

    /// <summary>"equipment/lucius/helmet_3": the item's icon.</summary>
    public static string icon(EquipClass usedBy, ItemType type, int model) =>
        $"equipment/{HeroClasses.heroName(usedBy).ToLowerInvariant()}/{SlotName(type)}_{model}";

    private static string SlotName(ItemType type) => type switch
    {
        ItemType.helmet => "helmet",
        ItemType.armor => "armor",
        _ => "boots",
    };
}
