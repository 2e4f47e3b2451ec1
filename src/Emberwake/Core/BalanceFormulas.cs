using Emberwake.Equipment;

namespace Emberwake.Core;

/// <summary>
/// Turns level numbers into the game's numbers: a monster's damage, health and coins, a hero's
/// health, armor and damage, and the defence range of a new item. Every curve comes from one
/// piecewise-linear monster-damage curve. All in single precision, evaluated in the order written,
/// because the saved progress and the balance were tuned against exactly these bits.
/// </summary>
public static class BalanceFormulas
{
    private const float BossDamageFactor = 1.7f;
    private const float BossHealthFactor = 15f;
    private const int BossCoinFactor = 5;

    /// <summary>A monster's damage per hit. Levels outside 1 to 999 give 0.</summary>
    public static float getMonsterDamage(int resets, int level, bool isBoss) =>
        (isBoss ? BossDamageFactor : 1f) * (DamageBase(level) * resets) * 12f;

    /// <summary>Four fifths of an ordinary monster's damage: the scale of hero health and item defence.</summary>
    public static float getRawMonsterDamage(int resets, int level) => getMonsterDamage(resets, level, false) * 0.8f;

    /// <summary>Coins for a kill, in 32-bit integer arithmetic (at most 234000 for a boss of level 720).</summary>
    public static int getMonsterCoinReward(int resets, int level, bool isBoss) =>
        resets * level * (isBoss ? BossCoinFactor : 1) * 65;

    public static float getMonsterMaxHealth(int resets, int level, bool isBoss) =>
        (isBoss ? BossHealthFactor : 1f) * ((400f + level * 1.5f) * resets) * 25f;

    /// <summary>
    /// A hero's maximum health, with the upgrade bonus of the worn armor. Called on creation, every
    /// frame and on level-up. <paramref name="inventory"/> may be null: no bonus.
    /// </summary>
    public static float getHeroMaxHealth(int heroLevel, int lifePerLevel, Inventory? inventory, string heroName)
    {
        float r = HeroDamageScale(3L * heroLevel) * 0.8f;
        float s = (r + r) + (float)((long)heroLevel * lifePerLevel);
        return s * 4f * (1f + (inventory?.getPassiveHealth(heroName) ?? 0f));
    }

    /// <summary>Flat damage reduction from the hero's level; item defence and the defence passive are the hero's to add.</summary>
    public static float getHeroArmor(int level, Inventory? inventory, string heroName) =>
        (float)((long)level * ArmorPerLevel(heroName) + 140);

    /// <summary>A hero's damage per hit, with the upgrade bonus of the worn helmet. <paramref name="inventory"/> may be null: no bonus.</summary>
    public static float getHeroDamage(int heroLevel, int dmgPerLevel, Inventory? inventory, string heroName)
    {
        float s = (400f + (float)(3L * heroLevel) * 1.5f) * 25f;
        s = s + (float)((long)heroLevel * dmgPerLevel);
        return s * 0.0625f * (1f + (inventory?.getPassiveAttackRate(heroName) ?? 0f));
    }

    public static float getMinHelmetDef(int level, EquipClass hero) => MinDef(level, hero, HelmetShare);

    public static float getMaxHelmetDef(int level, EquipClass hero) => MaxDef(level, hero, HelmetShare);

    public static float getMinArmorDef(int level, EquipClass hero) => MinDef(level, hero, ArmorShare);

    public static float getMaxArmorDef(int level, EquipClass hero) => MaxDef(level, hero, ArmorShare);

    public static float getMinBootsDef(int level, EquipClass hero) => MinDef(level, hero, BootsShare);

    public static float getMaxBootsDef(int level, EquipClass hero) => MaxDef(level, hero, BootsShare);

    // The share of a set's defence that each slot carries.
    private const float HelmetShare = 0.3f;
    private const float ArmorShare = 0.5f;
    private const float BootsShare = 0.2f;

    private static float DamageBase(int level) => level switch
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

    // Hero health reads the monster curve at three times the hero level, so hero level 334 would
    // already fall off the table's end at 1000 and the hero would have no health: past the last
    // band the curve keeps rising as that band does. Monsters keep the table as it is.
    private static float HeroDamageScale(long level) =>
        level < 720 ? getMonsterDamage(1, (int)Math.Max(level, 0L), false) : 1f * ((float)level * 2.2f * 1) * 12f;

    private static int ArmorPerLevel(string? heroName) => heroName switch
    {
        HeroClasses.Selene => 5,
        HeroClasses.Lucius => 7,
        _ => 17,
    };

    private static float ClassFactor(EquipClass hero) => hero switch
    {
        EquipClass.archer => 0.8f,
        EquipClass.warrior => 1.0f,
        _ => 0.7f,
    };

    private static float MinDef(int level, EquipClass hero, float share)
    {
        float d = getRawMonsterDamage(1, level / 2);
        float m = ClassFactor(hero) * d / 3f * share * 0.7f;
        // Items of level 0 and 1 look at level 0, which has no damage.
        return m <= 0f ? 10f : m;
    }

    private static float MaxDef(int level, EquipClass hero, float share)
    {
        float d = getRawMonsterDamage(1, level) * 0.8f;
        return ClassFactor(hero) * d * share;
    }
}
