using Emberwake.Camp;
using Emberwake.Spells;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Desktop.Sim;

/// <summary>
/// The choices of a player who only waits: press each hero's spell as soon as it is ready, buy the
/// cheapest hero level the coins cover, put on a dropped item when it defends better than what
/// its hero wears in that slot, and after a number of defeats in a row (no level cleared between
/// them) step back one level to earn more before trying again.
/// </summary>
public sealed class IdlePlayer
{
    // The game's "Rest and return" follows the same rule, so the simulated idle player plays as it does.
    private readonly DefeatStreak _streak;

    public IdlePlayer(int retreatAfter) => _streak = new DefeatStreak(retreatAfter);

    public int RetreatAfter => _streak.RetreatAfter;

    /// <summary>Defeats since the last cleared level or the last step back.</summary>
    public int DefeatsInARow => _streak.DefeatsInARow;

    /// <summary>
    /// The hero to level: the one whose next level costs least, the first of them on a tie, and
    /// only when <paramref name="coins"/> cover it; -1 otherwise.
    /// </summary>
    public static int ChooseLevelUp(ReadOnlySpan<long> costs, long coins)
    {
        int cheapest = -1;
        for (int i = 0; i < costs.Length; i++)
            if (cheapest < 0 || costs[i] < costs[cheapest]) cheapest = i;
        return cheapest >= 0 && costs[cheapest] <= coins ? cheapest : -1;
    }

    /// <summary>
    /// Whether a press of the spell's button would cast it: its cooldown has run out and its own
    /// rule allows it (an effect of the last cast still running, say, does not).
    /// </summary>
    public static bool WouldCast(BaseSpell spell) => !spell.isInCooldown() && spell.canUseSpell();

    /// <summary>
    /// The item to put on in one hero's slot: the highest defence of <paramref name="owned"/> (the
    /// first of them on a tie), when nothing is worn or it defends more than <paramref name="worn"/>;
    /// null to keep what is worn. Rarity and passives are not weighed: an idle player reads the
    /// one number the item card puts first.
    /// </summary>
    public static Item? ChooseToWear(IReadOnlyList<Item> owned, Item? worn)
    {
        Item? best = null;
        foreach (Item item in owned)
            if (best == null || item.def > best.def) best = item;
        if (best == null || ReferenceEquals(best, worn)) return null;
        return worn == null || best.def > worn.def ? best : null;
    }

    /// <summary>The party fell at <paramref name="level"/>: the level to fight next.</summary>
    public int AfterDefeat(int level) => _streak.AfterDefeat(level);

    public void LevelCleared() => _streak.LevelCleared();
}
