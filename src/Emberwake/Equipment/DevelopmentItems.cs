using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// The development build's item key: makes an item for a level and puts it in the inventory, so
/// equipment can be tried before drops give any.
/// </summary>
public static class DevelopmentItems
{
    /// <summary>
    /// Draws a class, a slot and a model of the catalogue, rolls the item as a drop would (at
    /// least <paramref name="minRarity"/>) and adds it, which saves the inventory.
    /// </summary>
    public static Equipment rollInto(Inventory inventory, int level, IRandom random, Rarity minRarity = Rarity.common)
    {
        var usedBy = (EquipClass)random.Range(0, 3);
        var type = (ItemType)random.Range(0, 3);
        IReadOnlyList<EquipmentConfig> models = EquipmentsConfigList.GetInstance().getList(usedBy, type);
        EquipmentConfig model = models[random.Range(0, models.Count)];
        Equipment item = model.newCreateEquipFromConfigs(minRarity, level, random, Guid.NewGuid);
        inventory.addItem(item);
        return item;
    }
}
