using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Equipment;

/// <summary>
/// The free step of one blacksmith slot, the reward of a sponsor break. The break is started for
/// the item the row showed, and its reward raises that item, even if the player picked another
/// hero while it ran.
/// </summary>
public sealed class UpgradeEquipment : Component
{
    /// <summary>The slot whose worn item the reward upgrades.</summary>
    public ItemType itemType;

    public Blacksmith? blacksmith;

    private Equipment? _promised;

    /// <summary>Starts a break whose reward raises <paramref name="eq"/> one step.</summary>
    public void offer(Equipment eq, IRewardedBreak breaks)
    {
        _promised = eq;
        breaks.show(Blacksmith.freeUpgradePlacement(itemType), reward);
    }

    /// <summary>
    /// The reward: one free step for the item the break was started for, else for the item the
    /// blacksmith's hero wears in this slot; nothing when the slot is empty.
    /// </summary>
    public void reward()
    {
        Blacksmith? smith = blacksmith ?? Blacksmith.I;
        Equipment? eq = _promised ?? smith?.infos?.inventory?.getEquiped(smith.equipClass, itemType);
        _promised = null;
        smith?.freeStep(eq);
    }
}
