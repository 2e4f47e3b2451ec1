namespace Emberwake.Spells;

/// <summary>A status effect on a combatant. The numbers are stored and must not change.</summary>
public enum Effect
{
    BLEED = 0,
    POISON = 1,
    STUN = 2,
    DISARM = 3,
    SLOW = 4,
    CRITICAL_CHANCE = 5,
    DODGE = 6,
    DEFENSE_BOOST = 7,
    ATACK_SPEED_BOOST = 8,
}
