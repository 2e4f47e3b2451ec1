namespace Emberwake.Camp;

/// <summary>
/// The rule of a player who only waits: after a number of defeats in a row (no level cleared
/// between them) the party steps back one level to earn more before trying again.
/// </summary>
public sealed class DefeatStreak
{
    /// <summary>Defeats in a row after which the party steps back, unless told otherwise.</summary>
    public const int RETREAT_AFTER = 3;

    public DefeatStreak(int retreatAfter = RETREAT_AFTER)
    {
        if (retreatAfter < 1) throw new ArgumentOutOfRangeException(nameof(retreatAfter), retreatAfter, "At least one defeat comes before a step back.");
        RetreatAfter = retreatAfter;
    }

    public int RetreatAfter { get; }

    /// <summary>Defeats since the last cleared level or the last step back.</summary>
    public int DefeatsInARow { get; private set; }

    /// <summary>The party fell at <paramref name="level"/>: the level to fight next.</summary>
    public int AfterDefeat(int level)
    {
        DefeatsInARow++;
        if (DefeatsInARow < RetreatAfter || level <= 1) return level;
        DefeatsInARow = 0;
        return level - 1;
    }

    public void LevelCleared() => DefeatsInARow = 0;
}
