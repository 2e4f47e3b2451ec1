using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Camp;

/// <summary>
/// Dresses one hero figure of the camp in what the hero wears: per slot one visual per model
/// number, and the bare look of an empty slot. A model with no visual (a number beyond the
/// figure's, or 0) shows the bare look rather than failing.
/// </summary>
public sealed class ActivateCampEquipment : Component
{
    public EquipClass usedBy;

    /// <summary>The visuals of models 1, 2, 3...; index = model number - 1.</summary>
    public SceneObject?[] helmets = Array.Empty<SceneObject?>(), armors = Array.Empty<SceneObject?>(), boots = Array.Empty<SceneObject?>();

    /// <summary>The look of each slot when nothing is worn there.</summary>
    public SceneObject? bareHelmet, bareArmor, bareBoots;

    public GameInfos? infos;
    public Inventory? inventory;

    /// <summary>The figure; shown again after a change, which starts its animation afresh.</summary>
    public SceneObject? chars;

    public string helmetGuid = "", armorGuid = "", bootsGuid = "";

    protected override void Awake()
    {
        infos ??= GameInfos.I;
        inventory ??= Scene?.FindComponent<Inventory>();
    }

    protected override void Update()
    {
        if (inventory == null) return;
        bool changed = Dress(ItemType.helmet, helmets, bareHelmet, ref helmetGuid);
        changed |= Dress(ItemType.armor, armors, bareArmor, ref armorGuid);
        changed |= Dress(ItemType.boots, boots, bareBoots, ref bootsGuid);
        if (!changed || chars == null) return;
        chars.SetActive(false);
        chars.SetActive(true);
        Animator? animator = chars.GetComponent<Animator>();
        if (animator?.DefaultState is { } idle) animator.Play(idle);
    }

    private bool Dress(ItemType type, SceneObject?[] visuals, SceneObject? bare, ref string shownGuid)
    {
        Equipment.Equipment? item = inventory!.getEquiped(usedBy, type);
        if (item != null)
        {
            string guid = item.guid ?? "";
            if (guid == shownGuid) return false;
            HideAll(visuals);
            int index = item.itemLvl - 1;
            SceneObject? visual = index >= 0 && index < visuals.Length ? visuals[index] : null;
            visual?.SetActive(true);
            bare?.SetActive(visual == null);
            shownGuid = guid;
            return true;
        }
        if (shownGuid.Length == 0) return false;
        HideAll(visuals);
        bare?.SetActive(true);
        shownGuid = "";
        return true;
    }

    private static void HideAll(SceneObject?[] visuals)
    {
        foreach (SceneObject? v in visuals) v?.SetActive(false);
    }
}
