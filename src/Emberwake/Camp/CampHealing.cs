using Emberwake.Core;

namespace Emberwake.Camp;

/// <summary>
/// How the camp heals one hero. The camp never relies on the hero's own clamp: it asks only for
/// what is missing, treats a hero above its maximum (an item just taken off) as healed, and a
/// hero whose maximum is 0 or less as having nothing to heal. A fallen hero healed back above 0
/// stands up again, so it does not come back to the battle lying down.
/// </summary>
public static class CampHealing
{
    /// <summary>The health a hero lacks; 0 when full, above the maximum, or with no maximum.</summary>
    public static float Missing(HeroStats? hero)
    {
        if (hero == null || !(hero.maxHealth > 0)) return 0f;
        float missing = hero.maxHealth - hero.currentHealth;
        return missing > 0 ? missing : 0f;
    }

    public static bool IsHurt(HeroStats? hero) => Missing(hero) > 0;

    public static bool AnyoneHurt(GameInfos? infos) =>
        infos != null && (IsHurt(infos.archer) || IsHurt(infos.warrior) || IsHurt(infos.witch));

    /// <summary>Heals by up to <paramref name="amount"/> and returns what was healed.</summary>
    public static float Heal(HeroStats? hero, Player? player, float amount)
    {
        float missing = Missing(hero);
        if (hero == null || missing <= 0 || !(amount > 0)) return 0f;
        bool wasDead = hero.isDead();
        float healed = hero.restoreHealth(Math.Min(amount, missing));
        if (wasDead && !hero.isDead()) player?.updateBoolAnimators(1, "dead", false);
        return healed;
    }

    /// <summary>Heals to the full maximum.</summary>
    public static float HealFully(HeroStats? hero, Player? player) => Heal(hero, player, Missing(hero));
}
