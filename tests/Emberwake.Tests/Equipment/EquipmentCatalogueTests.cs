using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Equipment;

public class EquipmentCatalogueTests
{
    private static readonly EquipClass[] Classes = { EquipClass.archer, EquipClass.warrior, EquipClass.witch };

    [Fact]
    public void The_catalogue_holds_five_helmets_fourteen_armors_and_five_boots_per_class()
    {
        EquipmentsConfigList catalogue = EquipmentsConfigList.GetInstance();
        int total = 0;
        foreach (EquipClass usedBy in Classes)
            foreach ((ItemType type, int models) in new[] { (ItemType.helmet, 5), (ItemType.armor, 14), (ItemType.boots, 5) })
            {
                IReadOnlyList<EquipmentConfig> list = catalogue.getList(usedBy, type);
                // Ids must run from 1 in order and without gaps, which is why a later test can
                // read model 14 at index 13.
                Assert.Equal(Enumerable.Range(1, models), list.Select(m => m.modelId));
                Assert.All(list, m => Assert.Equal((type, usedBy, "", ""), (m.type, m.usedBy, m.equipName, m.equipDescription)));
                total += list.Count;
            }
        // 5 + 14 + 5 makes 24 models for a class, and three classes make 72.
        Assert.Equal(72, total);
    }

    [Fact]
    public void Callers_on_many_threads_get_the_one_catalogue()
    {
        var seen = new EquipmentsConfigList[16];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, seen.Length, i => seen[i] = EquipmentsConfigList.GetInstance());
        Assert.All(seen, c => Assert.Same(EquipmentsConfigList.GetInstance(), c));
    }

    [Fact]
    public void Templates_are_found_by_the_first_number_in_their_name_for_the_exact_hero_name()
    {
        var (assets, _) = Build();

        Assert.Equal("heroes/selene/helmet_3_2", assets.getHelmetByID("Selene", 3)?.Name);
        Assert.Null(assets.getHelmetByID("Selene", 2));
        // The hero name is matched with its case, so "selene" finds nothing although "Selene"
        // does.
        Assert.Null(assets.getHelmetByID("selene", 3));
        // Both armor templates carry the number 1, and the later one in the list must be returned.
        Assert.Equal("armor 1 second", assets.getArmorByID("Wayde", 1)?.Name);
        Assert.Equal("boots_0", assets.getBootsByID("Lucius", 0)?.Name);
        // This list also holds a name without a number; the lookup has to pass over it and return
        // null, not throw.
        Assert.Null(assets.getBootsByID("Lucius", 4));
        Assert.Null(assets.getBootsByID("Nobody", 0));
    }

    [Fact]
    public void A_drop_picks_its_model_with_one_draw_even_when_nothing_matches()
    {
        var (assets, _) = Build();
        // Two scripted zeros, one for each call below, as the call that finds no model draws too.
        var random = new ScriptedRandom(0, 0);

        EquipmentConfig? armor = assets.equipementConfigs(EquipClass.archer, ItemType.armor, 14, random);
        EquipmentConfig? none = assets.equipementConfigs(EquipClass.archer, ItemType.armor, 99, random);

        Assert.Equal((14, ItemType.armor, EquipClass.archer), (armor!.modelId, armor.type, armor.usedBy));
        Assert.Same(EquipmentsConfigList.GetInstance().archerArmorsConfigs[13], armor);
        Assert.Null(none);
        // The upper bound is the number of matches: one armor 14 gives 0..1, no armor 99 gives
        // 0..0. Drawing even on an empty list keeps later draws from shifting when nothing is
        // found.
        Assert.Equal(new[] { "int 0..1", "int 0..0" }, random.Draws);
    }

    [Fact]
    public void Icons_are_found_by_class_slot_and_model()
    {
        var (_, icons) = Build();
        icons.useCatalogueIcons();
        // Placed ahead of the catalogue's own icon for warrior boots 4, so the lookup must return
        // the first match in the list.
        icons.warriorBootsIcons.Insert(0, new EquipmentIcon(4, "special"));

        Assert.Equal("special", icons.getForEquipment(new Emberwake.Equipment.Equipment { usedBy = EquipClass.warrior, type = ItemType.boots, itemLvl = 4 }));
        // A class value that is none of the three gets the witch's icon, while the unknown slot
        // below has no such fallback and gives null.
        Assert.Equal("equipment/selene/armor_14", icons.getForEquipment(new Emberwake.Equipment.Equipment { usedBy = (EquipClass)5, type = ItemType.armor, itemLvl = 14 }));
        Assert.Null(icons.getForEquipment(new Emberwake.Equipment.Equipment { usedBy = EquipClass.archer, type = (ItemType)3, itemLvl = 1 }));
        // Helmets end at model 5, so 6 is one past the last.
        Assert.Null(icons.getForEquipment(new Emberwake.Equipment.Equipment { usedBy = EquipClass.archer, type = ItemType.helmet, itemLvl = 6 }));
        // The 72 catalogue icons plus the inserted one: the insert adds an entry and replaces
        // none.
        Assert.Equal(72 + 1, AllIcons(icons).Count());
    }

    /// <summary>
    /// Flattens nine lists, three slots for each of three classes, so one count covers the whole
    /// set.
    /// </summary>
    private static IEnumerable<EquipmentIcon> AllIcons(EquipmentIconsAssets i) =>
        new[] { i.archerHelmetIcons, i.warriorHelmetIcons, i.witchHelmetIcons, i.archerArmorIcons, i.warriorArmorIcons,
            i.witchArmorIcons, i.archerBootsIcons, i.warriorBootsIcons, i.witchBootsIcons }.SelectMany(l => l);

    [Fact]
    public void The_battle_scene_holds_the_catalogue_the_drops_and_the_icons_and_the_registry_knows_them()
    {
        using var fx = new Emberwake.Tests.Core.BattleFixture();
        EquipmentAssets assets = EquipmentAssets.I!;
        EquipmentIconsAssets icons = EquipmentIconsAssets.I!;

        // Two managers would each keep their own lastUsedBy, so the fixture's and the static one
        // must be the same object.
        Assert.Same(fx.Assets.equipDropManager, EquipmentDropManager.I);
        Assert.Same(assets.SceneObject, EquipmentDropManager.I!.SceneObject);
        // Every hero's every slot has its bare look and each drawn model, listed by number.
        foreach (string hero in new[] { "Lucius", "Wayde", "Selene" })
        {
            foreach (int model in Emberwake.Core.HeroWear.DrawnModels(Emberwake.Core.HeroWear.Helmet)) Assert.NotNull(assets.getHelmetByID(hero, model));
            foreach (int model in Emberwake.Core.HeroWear.DrawnModels(Emberwake.Core.HeroWear.Armor)) Assert.NotNull(assets.getArmorByID(hero, model));
            foreach (int model in Emberwake.Core.HeroWear.DrawnModels(Emberwake.Core.HeroWear.Boots)) Assert.NotNull(assets.getBootsByID(hero, model));
        }
        // Every model of the catalogue is drawn: armor 14 is the last.
        Assert.NotNull(assets.getArmorByID("Wayde", 14));
        // The map must share the catalogue's own list; a copy with equal entries would fail this
        // check.
        Assert.Same(EquipmentsConfigList.GetInstance().witchArmorsConfigs, assets.mapClassToItemType[EquipClass.witch][ItemType.armor]);
        Assert.Equal(72, AllIcons(icons).Count());
        Assert.Equal("equipment/passive_dodge_bonus", fx.Assets.getIconForPassive(PassiveSpell.DODGE_BONUS));
        Assert.Null(fx.Assets.getIconForPassive((PassiveSpell)9));
        Assert.Same(fx.Assets.showNewItemDrop, fx.GameScreen.GetComponent<Emberwake.Core.GameScreen>()!.newItemPopup!.GetComponent<ShowNewItemDrop>());
    }

    /// <summary>
    /// Makes a template whose object is created bare under the same name; the tests compare only
    /// that name.
    /// </summary>
    private static Prefab Template(string name) => new(name, () => new SceneObject(name));

    private static (EquipmentAssets, EquipmentIconsAssets) Build()
    {
        var test = new TestRuntime();
        test.Load(scene =>
        {
            EquipmentAssets assets = scene.CreateObject(EquipmentAssets.ObjectName).AddComponent<EquipmentAssets>();
            // Selene is served from the witch lists, Wayde from the warrior's and Lucius from the
            // archer's.
            assets.witchHelmets.AddRange(new[] { Template("heroes/selene/helmet_0"), Template("heroes/selene/helmet_3_2") });
            assets.warriorArmors.AddRange(new[] { Template("armor 1 first"), Template("armor 1 second") });
            assets.archerBoots.AddRange(new[] { Template("boots_0"), Template("boots without number") });
            scene.CreateObject(EquipmentIconsAssets.ObjectName).AddComponent<EquipmentIconsAssets>();
        });
        // Read only after Load, because its callback is what creates both components.
        return (EquipmentAssets.I!, EquipmentIconsAssets.I!);
    }
}
