namespace Emberwake.Equipment;

/// <summary>
/// The bonuses an item can carry, each as a fraction (0.05 is 5 %). The numbers are written into
/// saved inventories: never renumber.
/// </summary>
public enum PassiveSpell
{
    /// <summary>Added to the hero's critical-hit multiplier.</summary>
    CRITICAL_DAMAGE = 0,

    /// <summary>Added to the hero's critical-hit chance.</summary>
    CRITICAL_CHANCE = 1,

    /// <summary>On every kill a living hero regains this fraction of its maximum health.</summary>
    RESTORE_ON_KILL = 2,

    /// <summary>Party total: extra coins on every kill, this fraction of the kill's coins.</summary>
    BONUS_GOLD = 3,

    /// <summary>Party total: every drop chance is multiplied by one plus this.</summary>
    DROP_CHANCE = 4,

    /// <summary>On every kill the hero's spell cooldowns are cut by this fraction.</summary>
    COOLDOWN_REDUCTION_ON_KILL = 5,

    /// <summary>The chance that a monster's hit on this hero misses.</summary>
    DODGE_BONUS = 6,

    /// <summary>The hero attacks this fraction faster.</summary>
    ATTACK_SPEED_BONUS = 7,

    /// <summary>The hero's armor is multiplied by one plus this.</summary>
    DEFENSE_BONUS = 8,
}
