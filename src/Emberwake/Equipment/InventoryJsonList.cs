namespace Emberwake.Equipment;

/// <summary>The saved inventory record: the owned items in the order they were gained.</summary>
public sealed class InventoryJsonList
{
    public List<Equipment> equipments = new();
}
