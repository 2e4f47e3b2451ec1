using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// A hero's figure on the hero panel, dressed in what the hero wears as the battle figure is: a
/// piece per slot, the bare look of a slot with nothing worn. A model that has no drawing yet
/// keeps the piece shown and is tried again the next frame.
/// </summary>
public sealed class InventoryPlayer : Component
{
    public string heroName = "";

    public HeroStats? heroStats;
    public GameInfos? gameInfos;
    public GameAssets? assets;
    public Inventory? inventory;

    /// <summary>Where each slot's piece goes, drawn in the order boots, armor, helmet over the body.</summary>
    public SceneObject? helmetLayer, armorLayer, bootsLayer;

    /// <summary>The pieces shown.</summary>
    public SceneObject? helmet, armor, boots;

    public string equipedHelmetGuid = "-1", equipedArmorGuid = "-1", equipedBootsGuid = "-1";

    protected override void Awake()
    {
        gameInfos ??= GameInfos.I;
        assets ??= GameAssets.I;
        inventory ??= gameInfos?.inventory;
        heroStats ??= gameInfos?.players?.getStatsFromName(heroName);
    }

    protected override void Update()
    {
        if (heroStats == null || assets == null) return;
        bool changed = Change(HeroWear.Helmet, heroStats.helmetGuid, ref equipedHelmetGuid, ref helmet, helmetLayer);
        changed |= Change(HeroWear.Boots, heroStats.bootsGuid, ref equipedBootsGuid, ref boots, bootsLayer);
        changed |= Change(HeroWear.Armor, heroStats.armorGuid, ref equipedArmorGuid, ref armor, armorLayer);
        if (!changed) return;
        // Shown again together, so the three pieces start their idle sway in step.
        foreach (SceneObject? piece in new[] { helmet, armor, boots }) piece?.SetActive(false);
        foreach (SceneObject? piece in new[] { helmet, armor, boots }) piece?.SetActive(true);
    }

    private bool Change(string piece, string guid, ref string shown, ref SceneObject? obj, SceneObject? layer)
    {
        if (guid == shown || layer == null) return false;
        int model = inventory?.getByGuid(guid)?.itemLvl ?? 0;
        Prefab? template = HeroWear.Template(heroName, piece, model);
        // A model not drawn yet borrows the nearest drawn one below it, as at the camp, so the
        // hero is never shown without a piece.
        for (int below = model - 1; template == null && below >= 0; below--) template = HeroWear.Template(heroName, piece, below);
        if (template == null) return false;
        shown = guid;
        if (obj != null) Scene?.Destroy(obj);
        obj = assets!.createEquipmentAtTarget(template, layer, 0, 0);
        return true;
    }
}
