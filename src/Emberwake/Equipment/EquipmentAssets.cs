using System.Globalization;
using System.Text.RegularExpressions;
using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// The worn-piece templates of every class and slot, found by model number, and the pick of a
/// catalogue model for a drop. The templates are set in the scene; each one's name holds the
/// model number it shows, 0 being the look of an empty slot.
/// </summary>
public sealed partial class EquipmentAssets : Component
{
    /// <summary>The scene object that carries this component (and the drop manager).</summary>
    public const string ObjectName = "EquipmentAssets";

    public List<Prefab> archerHelmets = new();
    public List<Prefab> archerArmors = new();
    public List<Prefab> archerBoots = new();
    public List<Prefab> warriorHelmets = new();
    public List<Prefab> warriorArmors = new();
    public List<Prefab> warriorBoots = new();
    public List<Prefab> witchHelmets = new();
    public List<Prefab> witchArmors = new();
    public List<Prefab> witchBoots = new();

    public readonly Dictionary<int, Prefab> archerHelmetByID = new();
    public readonly Dictionary<int, Prefab> warriorHelmetByID = new();
    public readonly Dictionary<int, Prefab> witchHelmetByID = new();
    public readonly Dictionary<int, Prefab> archerArmorByID = new();
    public readonly Dictionary<int, Prefab> warriorArmorByID = new();
    public readonly Dictionary<int, Prefab> witchArmorByID = new();
    public readonly Dictionary<int, Prefab> archerBootsByID = new();
    public readonly Dictionary<int, Prefab> warriorBootsByID = new();
    public readonly Dictionary<int, Prefab> witchBootsByID = new();

    /// <summary>The catalogue's own lists by class and slot; nothing is copied.</summary>
    public readonly Dictionary<EquipClass, Dictionary<ItemType, IReadOnlyList<EquipmentConfig>>> mapClassToItemType = new();

    /// <summary>The component of the running battle scene, cached for the run.</summary>
    public static EquipmentAssets? I => Singleton.Get<EquipmentAssets>(ObjectName);

    /// <summary>On creation: indexes the templates by model number and the catalogue by class and slot.</summary>
    protected override void Awake()
    {
        populateMaps(archerHelmets, archerHelmetByID);
        populateMaps(archerArmors, archerArmorByID);
        populateMaps(archerBoots, archerBootsByID);
        populateMaps(warriorHelmets, warriorHelmetByID);
        populateMaps(warriorArmors, warriorArmorByID);
        populateMaps(warriorBoots, warriorBootsByID);
        populateMaps(witchHelmets, witchHelmetByID);
        populateMaps(witchArmors, witchArmorByID);
        populateMaps(witchBoots, witchBootsByID);

        EquipmentsConfigList catalogue = EquipmentsConfigList.GetInstance();
        foreach (EquipClass usedBy in new[] { EquipClass.archer, EquipClass.warrior, EquipClass.witch })
        {
            mapClassToItemType[usedBy] = new Dictionary<ItemType, IReadOnlyList<EquipmentConfig>>
            {
                [ItemType.helmet] = catalogue.getList(usedBy, ItemType.helmet),
                [ItemType.armor] = catalogue.getList(usedBy, ItemType.armor),
                [ItemType.boots] = catalogue.getList(usedBy, ItemType.boots),
            };
        }
        // The worn pieces are templates, not scene objects, so there is no drawing order to fix
        // here: the hero figure draws its helmet over its armor and boots.
    }

    /// <summary>
    /// The model of that class, slot and number for a drop, picked by one draw among the matches
    /// (the draw is made whatever their number, so a run's sequence never depends on the
    /// catalogue). None when no model matches.
    /// </summary>
    public EquipmentConfig? equipementConfigs(EquipClass usedBy, ItemType type, int lvl, IRandom? random = null)
    {
        List<EquipmentConfig> matches = new(1);
        if (mapClassToItemType.TryGetValue(usedBy, out var byType) && byType.TryGetValue(type, out var models))
            foreach (EquipmentConfig model in models)
                if (model.modelId == lvl) matches.Add(model);

        int pick = (random ?? Random).Range(0, matches.Count);
        return pick < matches.Count ? matches[pick] : null;
    }

    /// <summary>The hero's helmet template of that model ("Lucius", "Wayde" or "Selene", exact), or none.</summary>
    public Prefab? getHelmetByID(string playerName, int lvl) =>
        Lookup(playerName, lvl, archerHelmetByID, warriorHelmetByID, witchHelmetByID);

    public Prefab? getArmorByID(string playerName, int lvl) =>
        Lookup(playerName, lvl, archerArmorByID, warriorArmorByID, witchArmorByID);

    public Prefab? getBootsByID(string playerName, int lvl) =>
        Lookup(playerName, lvl, archerBootsByID, warriorBootsByID, witchBootsByID);

    /// <summary>
    /// Stores each template under the first number in its name, in list order, so a later template
    /// of the same number wins. A name without a number cannot be looked up and is left out.
    /// </summary>
    public static void populateMaps(IReadOnlyList<Prefab> templates, Dictionary<int, Prefab> byId)
    {
        foreach (Prefab template in templates)
        {
            if (template == null) continue;
            Match number = FirstNumber().Match(template.Name);
            if (number.Success && int.TryParse(number.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                byId[id] = template;
        }
    }

    private static Prefab? Lookup(string? playerName, int lvl, Dictionary<int, Prefab> archer, Dictionary<int, Prefab> warrior, Dictionary<int, Prefab> witch)
    {
        Dictionary<int, Prefab>? map = playerName switch
        {
            HeroClasses.Lucius => archer,
            HeroClasses.Wayde => warrior,
            HeroClasses.Selene => witch,
            _ => null,
        };
        return map != null && map.TryGetValue(lvl, out Prefab? template) ? template : null;
    }

    [GeneratedRegex("[0-9]+", RegexOptions.CultureInvariant)]
    private static partial Regex FirstNumber();
}
