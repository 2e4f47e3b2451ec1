using Emberwake.Camp;
using Emberwake.Spells;

namespace Emberwake.Desktop.Sim;

/// <summary>
/// The choices of a player who only waits: press each hero's spell as soon as it is ready, buy the
/// cheapest hero level the coins cover, and after a number of defeats in a row (no level cleared
/// between them) step back one level to earn more before trying again.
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

    /// <summary>The party fell at <paramref name="level"/>: the level to fight next.</summary>
    public int AfterDefeat(int level) => _streak.AfterDefeat(level);

    public void LevelCleared() => _streak.LevelCleared();
}
