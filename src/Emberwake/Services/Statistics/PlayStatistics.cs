namespace Emberwake.Services.Statistics;

/// <summary>
/// What the statistics panel shows, counted over the player's whole life on this computer. Every
/// count only grows and stops at the most it can hold rather than wrapping round.
/// </summary>
public sealed class PlayStatistics
{
    /// <summary>The stages of the world map, whose first clears are dated.</summary>
    public const int Stages = 12;

    /// <summary>Real seconds the battle scene has run, watched or not.</summary>
    public double SecondsPlayed { get; set; }

    public long MonstersKilled { get; set; }
    public long BossesKilled { get; set; }

    /// <summary>Coins and gems gained, from kills, chests, sales, the gold bag, the shop, the camp; spending is not counted.</summary>
    public long CoinsEarned { get; set; }
    public long GemsEarned { get; set; }

    /// <summary>Items that came into the inventory: drops, chests.</summary>
    public long ItemsFound { get; set; }

    /// <summary>Spells that were cast (a press while a spell cools down casts nothing and counts nothing).</summary>
    public long SpellsCast { get; set; }

    /// <summary>Times the whole party fell.</summary>
    public long Defeats { get; set; }

    /// <summary>The highest level the party has fought on, 1 to 720.</summary>
    public int HighestLevel { get; set; } = 1;

    /// <summary>When each stage (1 to 12) was first cleared, in UTC; a stage not cleared yet has no entry.</summary>
    public SortedDictionary<int, DateTime> StagesCleared { get; set; } = new();
}
