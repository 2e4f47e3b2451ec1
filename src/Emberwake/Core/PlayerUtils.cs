/*
 * Asks each of the three heroes whether it has fallen; a missing hero, or missing game data,
 * counts as fallen.
 */
namespace Emberwake.Core;

/// <summary>Whether the whole party has fallen.</summary>
public static class PlayerUtils
{
    public static bool isAllDead()
    {
        GameInfos? infos = GameAssets.I?.gameInfos ?? GameInfos.I;
        if (infos == null) return true;
        return Fallen(infos.archer) && Fallen(infos.warrior) && Fallen(infos.witch);

        static bool Fallen(HeroStats? h) => h == null || h.isDead();
    }
}
