namespace Emberwake.Equipment;

/// <summary>The bounds of a passive's roll when an item is made.</summary>
public static class PassiveSpellExtensions
{
    /// <summary>0.01 for every passive; 0 for a number that is no passive.</summary>
    public static float minPercent(this PassiveSpell passive) => passive is >= PassiveSpell.CRITICAL_DAMAGE and <= PassiveSpell.DEFENSE_BONUS ? 0.01f : 0f;

    /// <summary>The upper end of the passive's roll; 0 for a number that is no passive.</summary>
    public static float maxPercent(this PassiveSpell passive) => passive switch
    {
        PassiveSpell.CRITICAL_DAMAGE => 0.4f,
        PassiveSpell.CRITICAL_CHANCE => 0.15f,
        PassiveSpell.RESTORE_ON_KILL => 0.03f,
        PassiveSpell.BONUS_GOLD => 0.1f,
        PassiveSpell.DROP_CHANCE => 0.2f,
        PassiveSpell.COOLDOWN_REDUCTION_ON_KILL => 0.03f,
        PassiveSpell.DODGE_BONUS => 0.07f,
        PassiveSpell.ATTACK_SPEED_BONUS => 0.1f,
        PassiveSpell.DEFENSE_BONUS => 0.12f,
        _ => 0f,
    };
}
