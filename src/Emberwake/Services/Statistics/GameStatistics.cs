using Emberwake.Engine;

namespace Emberwake.Services.Statistics;

/// <summary>
/// The run's statistics: the battle counts kills, gains, items, casts, defeats, levels and stage
/// clears here, and the battle scene's clock the time played. Where the data folder keeps them the
/// platform registers the loaded statistics as a service and writes them out; without one (a test
/// of a screen alone) the run keeps its own, in memory.
/// </summary>
public sealed class GameStatistics
{
    /// <summary>The last level of the game: a level past it is the finished game's marker, not a level fought.</summary>
    public const int LastLevel = 720;

    /// <summary>Levels per stage: clearing a multiple of it clears a stage.</summary>
    public const int StageLength = 60;

    /// <summary>The most one frame adds to the time played: a frame that long is a suspended machine, not play.</summary>
    public const double LongestFrame = 1.0;

    private readonly PlayStatistics _counts;

    public GameStatistics() : this(new PlayStatistics())
    {
    }

    public GameStatistics(PlayStatistics counts) => _counts = counts;

    /// <summary>The statistics of <paramref name="run"/>.</summary>
    public static GameStatistics Of(GameRuntime run) => run.Services.TryGet<GameStatistics>() ?? run.State.Get<GameStatistics>();

    /// <summary>
    /// The statistics of the run <paramref name="counter"/> belongs to; a component outside any run
    /// (one a test made alone) counts into a set of its own that nothing reads.
    /// </summary>
    public static GameStatistics Of(Component counter) =>
        counter.Scene?.Runtime is { } run ? Of(run) : GameRuntime.HasCurrent ? Of(GameRuntime.Current) : new GameStatistics();

    /// <summary>What has been counted; read-only for the screens.</summary>
    public PlayStatistics Counts => _counts;

    /// <summary>Moves on with every change, so a screen or a writer can tell that something changed.</summary>
    public int Changes { get; private set; }

    /// <summary>Set by a change worth writing at once (a stage's first clear); the writer clears it.</summary>
    public bool WriteNow { get; set; }

    /// <summary>The real seconds of one frame of the battle scene.</summary>
    public void AddTimePlayed(double seconds)
    {
        if (!(seconds > 0)) return;
        _counts.SecondsPlayed += Math.Min(seconds, LongestFrame);
        Changes++;
    }

    /// <summary>A monster died; a boss counts as a monster too.</summary>
    public void MonsterKilled(bool boss)
    {
        _counts.MonstersKilled = Add(_counts.MonstersKilled, 1);
        if (boss) _counts.BossesKilled = Add(_counts.BossesKilled, 1);
        Changes++;
    }

    /// <summary>Coins and gems added to the purse; only gains count.</summary>
    public void Earned(long coins, long gems)
    {
        if (coins <= 0 && gems <= 0) return;
        if (coins > 0) _counts.CoinsEarned = Add(_counts.CoinsEarned, coins);
        if (gems > 0) _counts.GemsEarned = Add(_counts.GemsEarned, gems);
        Changes++;
    }

    public void ItemFound()
    {
        _counts.ItemsFound = Add(_counts.ItemsFound, 1);
        Changes++;
    }

    public void SpellCast()
    {
        _counts.SpellsCast = Add(_counts.SpellsCast, 1);
        Changes++;
    }

    public void Defeat()
    {
        _counts.Defeats = Add(_counts.Defeats, 1);
        Changes++;
    }

    /// <summary>The party stands on <paramref name="level"/>; past the last level (the finished game) counts as the last.</summary>
    public void LevelReached(int level)
    {
        level = Math.Min(level, LastLevel);
        if (level <= _counts.HighestLevel) return;
        _counts.HighestLevel = level;
        Changes++;
    }

    /// <summary>
    /// <paramref name="level"/> was cleared at <paramref name="utcNow"/>: a stage's last level dates
    /// the stage's first clear; a later clear of it keeps the first date.
    /// </summary>
    public void LevelCleared(int level, DateTime utcNow)
    {
        LevelReached(level);
        if (level < StageLength || level % StageLength != 0 || level > LastLevel) return;
        int stage = level / StageLength;
        if (!_counts.StagesCleared.TryAdd(stage, utcNow)) return;
        Changes++;
        WriteNow = true;
    }

    private static long Add(long count, long more) => count > long.MaxValue - more ? long.MaxValue : count + more;
}
