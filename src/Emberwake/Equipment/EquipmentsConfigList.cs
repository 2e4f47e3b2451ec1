namespace Emberwake.Equipment;

/// <summary>
/// The catalogue of equipment models, one for the whole program: for each class, helmets 1 to 5,
/// armors 1 to 14 and boots 1 to 5, each list in ascending number (72 models in all).
/// </summary>
public sealed class EquipmentsConfigList
{
    public const int HelmetModels = 5;
    public const int ArmorModels = 14;
    public const int BootsModels = 5;

    private static readonly object SINGLETON_LOCK = new();
    private static EquipmentsConfigList? _instance;

    public readonly IReadOnlyList<EquipmentConfig> archerHelmetsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> warriorHelmetsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> witchHelmetsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> archerArmorsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> warriorArmorsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> witchArmorsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> archerBootsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> warriorBootsConfigs;
    public readonly IReadOnlyList<EquipmentConfig> witchBootsConfigs;

    private EquipmentsConfigList()
    {
        archerHelmetsConfigs = createList(EquipClass.archer, ItemType.helmet, HelmetModels);
        warriorHelmetsConfigs = createList(EquipClass.warrior, ItemType.helmet, HelmetModels);
        witchHelmetsConfigs = createList(EquipClass.witch, ItemType.helmet, HelmetModels);
        archerArmorsConfigs = createList(EquipClass.archer, ItemType.armor, ArmorModels);
        warriorArmorsConfigs = createList(EquipClass.warrior, ItemType.armor, ArmorModels);
        witchArmorsConfigs = createList(EquipClass.witch, ItemType.armor, ArmorModels);
        archerBootsConfigs = createList(EquipClass.archer, ItemType.boots, BootsModels);
        warriorBootsConfigs = createList(EquipClass.warrior, ItemType.boots, BootsModels);
        witchBootsConfigs = createList(EquipClass.witch, ItemType.boots, BootsModels);
    }

    /// <summary>The catalogue, built on the first call; callers on any thread get the same one.</summary>
    public static EquipmentsConfigList GetInstance()
    {
        lock (SINGLETON_LOCK)
        {
            return _instance ??= new EquipmentsConfigList();
        }
    }

    /// <summary>The models of one class and type; an empty list for numbers that are no class or type.</summary>
    public IReadOnlyList<EquipmentConfig> getList(EquipClass usedBy, ItemType type) => (usedBy, type) switch
    {
        (EquipClass.archer, ItemType.helmet) => archerHelmetsConfigs,
        (EquipClass.warrior, ItemType.helmet) => warriorHelmetsConfigs,
        (EquipClass.witch, ItemType.helmet) => witchHelmetsConfigs,
        (EquipClass.archer, ItemType.armor) => archerArmorsConfigs,
        (EquipClass.warrior, ItemType.armor) => warriorArmorsConfigs,
        (EquipClass.witch, ItemType.armor) => witchArmorsConfigs,
        (EquipClass.archer, ItemType.boots) => archerBootsConfigs,
        (EquipClass.warrior, ItemType.boots) => warriorBootsConfigs,
        (EquipClass.witch, ItemType.boots) => witchBootsConfigs,
        _ => Array.Empty<EquipmentConfig>(),
    };

    private static EquipmentConfig[] createList(EquipClass usedBy, ItemType type, int models)
    {
        var list = new EquipmentConfig[models];
        for (int i = 0; i < models; i++) list[i] = new EquipmentConfig(i + 1, type, usedBy, "", "");
        return list;
    }
}
