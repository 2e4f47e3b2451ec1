using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// The catalogue as the battle scene holds it: "EquipmentAssets" with the worn-piece templates of
/// every drawn model and the drop manager beside it, and "EquipmentIconsAssets" with an icon per
/// model; the registry's passive icons and drop manager are wired to them.
/// </summary>
public sealed record EquipmentCatalogueObjects(EquipmentAssets Assets, EquipmentDropManager Drops, EquipmentIconsAssets Icons)
{
    public static EquipmentCatalogueObjects Build(Scene scene, GameAssets registry, GameInfos infos, Inventory inventory)
    {
        var assets = new EquipmentAssets();
        Fill(assets.archerHelmets, EquipClass.archer, HeroWear.Helmet, EquipmentsConfigList.HelmetModels);
        Fill(assets.archerArmors, EquipClass.archer, HeroWear.Armor, EquipmentsConfigList.ArmorModels);
        Fill(assets.archerBoots, EquipClass.archer, HeroWear.Boots, EquipmentsConfigList.BootsModels);
        Fill(assets.warriorHelmets, EquipClass.warrior, HeroWear.Helmet, EquipmentsConfigList.HelmetModels);
        Fill(assets.warriorArmors, EquipClass.warrior, HeroWear.Armor, EquipmentsConfigList.ArmorModels);
        Fill(assets.warriorBoots, EquipClass.warrior, HeroWear.Boots, EquipmentsConfigList.BootsModels);
        Fill(assets.witchHelmets, EquipClass.witch, HeroWear.Helmet, EquipmentsConfigList.HelmetModels);
        Fill(assets.witchArmors, EquipClass.witch, HeroWear.Armor, EquipmentsConfigList.ArmorModels);
        Fill(assets.witchBoots, EquipClass.witch, HeroWear.Boots, EquipmentsConfigList.BootsModels);

        SceneObject holder = scene.CreateObject(EquipmentAssets.ObjectName);
        holder.AddComponent(assets);
        EquipmentDropManager drops = holder.AddComponent(new EquipmentDropManager { infos = infos, equipmentAssets = assets, inventory = inventory });

        var icons = new EquipmentIconsAssets();
        icons.useCatalogueIcons();
        scene.CreateObject(EquipmentIconsAssets.ObjectName).AddComponent(icons);

        registry.equipDropManager = drops;
        registry.criticalDamagePassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.CRITICAL_DAMAGE);
        registry.criticalChancePassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.CRITICAL_CHANCE);
        registry.restoreOnKillPassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.RESTORE_ON_KILL);
        registry.bonusGoldPassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.BONUS_GOLD);
        registry.dropChancePassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.DROP_CHANCE);
        registry.cdReductionOnKillPassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.COOLDOWN_REDUCTION_ON_KILL);
        registry.dodgeBonusPassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.DODGE_BONUS);
        registry.attackSpeedBonusPassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.ATTACK_SPEED_BONUS);
        registry.defenseBonusPassiveIcon = EquipmentArt.PassiveIcon(PassiveSpell.DEFENSE_BONUS);
        return new EquipmentCatalogueObjects(assets, drops, icons);
    }

    /// <summary>
    /// The templates of one hero's slot by model number, 0 (nothing worn) up to the catalogue's
    /// last: a model is listed once its drawing exists, so the list grows as drawings arrive.
    /// </summary>
    private static void Fill(List<Prefab> list, EquipClass usedBy, string piece, int models)
    {
        string hero = HeroClasses.heroName(usedBy);
        for (int model = 0; model <= models; model++)
            if (HeroWear.Template(hero, piece, model) is { } template) list.Add(template);
    }
}
