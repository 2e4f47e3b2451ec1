namespace Emberwake.Core;

/// <summary>
/// What the battle asks of the balance curves and of the worn equipment until those land: the
/// curves as the game uses them, and an inventory that holds nothing (every passive total 0, no
/// item found by any id). Removed once the formulas and the inventory exist.
/// </summary>
internal static class BattleStandIns
{
    public const int CRITICAL_DAMAGE = 0, CRITICAL_CHANCE = 1, RESTORE_ON_KILL = 2, BONUS_GOLD = 3,
        COOLDOWN_REDUCTION_ON_KILL = 5, DODGE_BONUS = 6, ATTACK_SPEED_BONUS = 7, DEFENSE_BONUS = 8;

    public static float getTotalPassiveFor(int passive, int heroClass) => 0f;

    /// <summary>The class of a hero by name: Lucius the archer, Wayde the warrior, anyone else the witch.</summary>
    public static int getFromName(string heroName) => heroName == "Lucius" ? 0 : heroName == "Wayde" ? 1 : 2;

    /// <summary>Whether the stored inventory failed to load (then no worn id may be cleared).</summary>
    public static bool loadFailed => false;

    /// <summary>The defence and model of a worn item, or null when no item has that id.</summary>
    public static (float def, int itemLvl)? getByGuid(string guid) => null;

    public static float getMonsterDamage(int resets, int level, bool isBoss)
    {
        float b = level switch
        {
            >= 1 and <= 119 => 20f + level * 0.4f,
            >= 120 and <= 239 => 40f + level * 0.6f,
            >= 240 and <= 359 => 60f + level * 0.9f,
            >= 360 and <= 479 => level + 90,
            >= 480 and <= 599 => 135f + level * 1.4f,
            >= 600 and <= 719 => 180f + level * 1.8f,
            >= 720 and <= 999 => level * 2.2f,
            _ => 0f,
        };
        return (isBoss ? 1.7f : 1.0f) * (b * resets) * 12f;
    }

    public static int getMonsterCoinReward(int resets, int level, bool isBoss) => resets * level * (isBoss ? 5 : 1) * 65;

    public static float getMonsterMaxHealth(int resets, int level, bool isBoss) =>
        (isBoss ? 15f : 1f) * ((400f + level * 1.5f) * resets) * 25f;

    public static float getHeroMaxHealth(int heroLevel, float lifePerLevel)
    {
        // The top band carries on past level 999 for hero health, so a hero never drops to nothing.
        int at = heroLevel * 3;
        float r = at >= 1000 ? at * 2.2f * 12f * 0.8f : getMonsterDamage(1, at, false) * 0.8f;
        float s = (r + r) + heroLevel * (int)lifePerLevel;
        return s * 4f;
    }

    public static float getHeroArmor(int level, string heroName) =>
        level * (heroName == "Selene" ? 5 : heroName == "Lucius" ? 7 : 17) + 140;

    public static float getHeroDamage(int heroLevel, float dmgPerLevel)
    {
        float s = (400f + heroLevel * 3 * 1.5f) * 25f;
        s += heroLevel * (int)dmgPerLevel;
        return s * 0.0625f;
    }
}
