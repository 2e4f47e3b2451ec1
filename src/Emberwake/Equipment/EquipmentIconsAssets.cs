using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>The icons of every model, in nine lists by class and slot, set in the scene.</summary>
public sealed class EquipmentIconsAssets : Component
{
    /// <summary>The scene object that carries this component.</summary>
    public const string ObjectName = "EquipmentIconsAssets";

    public List<EquipmentIcon> archerHelmetIcons = new();
    public List<EquipmentIcon> warriorHelmetIcons = new();
    public List<EquipmentIcon> witchHelmetIcons = new();
    public List<EquipmentIcon> archerArmorIcons = new();
    public List<EquipmentIcon> warriorArmorIcons = new();
    public List<EquipmentIcon> witchArmorIcons = new();
    public List<EquipmentIcon> archerBootsIcons = new();
    public List<EquipmentIcon> warriorBootsIcons = new();
    public List<EquipmentIcon> witchBootsIcons = new();

    /// <summary>The component of the running battle scene, cached for the run.</summary>
    public static EquipmentIconsAssets? I => Singleton.Get<EquipmentIconsAssets>(ObjectName);

    /// <summary>Fills every list with one icon per catalogue model, named as <see cref="EquipmentSprites.icon"/> says.</summary>
    public void useCatalogueIcons()
    {
        EquipmentsConfigList catalogue = EquipmentsConfigList.GetInstance();
        foreach (EquipClass usedBy in new[] { EquipClass.archer, EquipClass.warrior, EquipClass.witch })
            foreach (ItemType type in new[] { ItemType.helmet, ItemType.armor, ItemType.boots })
            {
                List<EquipmentIcon> icons = ListFor(usedBy, type)!;
                icons.Clear();
                foreach (EquipmentConfig model in catalogue.getList(usedBy, type))
                    icons.Add(new EquipmentIcon(model.modelId, EquipmentSprites.icon(usedBy, type, model.modelId)));
            }
    }

    /// <summary>The icon of an item by its class, slot and model; none for a type that is no slot or a model without an icon.</summary>
    public string? getForEquipment(Equipment? eq)
    {
        if (eq == null) return null;
        List<EquipmentIcon>? list = ListFor(eq.usedBy, eq.type);
        return list == null ? null : getFromListByLevel(list, eq.itemLvl);
    }

    /// <summary>The sprite of the first icon in the list with that model number, or none.</summary>
    public static string? getFromListByLevel(IReadOnlyList<EquipmentIcon> list, int lvl)
    {
        foreach (EquipmentIcon icon in list)
            if (icon != null && icon.lvl == lvl) return icon.spriteIcon;
        return null;
    }

    // Any class other than the archer and the warrior has the witch's icons.
    private List<EquipmentIcon>? ListFor(EquipClass usedBy, ItemType type) => type switch
    {
        ItemType.helmet => usedBy switch { EquipClass.archer => archerHelmetIcons, EquipClass.warrior => warriorHelmetIcons, _ => witchHelmetIcons },
        ItemType.armor => usedBy switch { EquipClass.archer => archerArmorIcons, EquipClass.warrior => warriorArmorIcons, _ => witchArmorIcons },
        ItemType.boots => usedBy switch { EquipClass.archer => archerBootsIcons, EquipClass.warrior => warriorBootsIcons, _ => witchBootsIcons },
        _ => null,
    };
}
