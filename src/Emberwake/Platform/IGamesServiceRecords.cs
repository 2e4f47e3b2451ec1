namespace Emberwake.Platform;

/// <summary>The screens a games service shows for the game.</summary>
public enum GamesServiceScreen
{
    Achievements,
    Leaderboards,
}

/// <summary>A player's best score on a leaderboard and when it was submitted.</summary>
public readonly record struct LeaderboardScore(long Score, DateTime AtUtc);

/// <summary>
/// What a games service served by the game itself has recorded, read by the screens the game draws
/// for it (a networked service shows screens of its own and has no need of this).
/// </summary>
public interface IGamesServiceRecords
{
    /// <summary>Raised on the main thread, a frame after the game asked for the screen.</summary>
    event Action<GamesServiceScreen>? ScreenRequested;

    /// <summary>When the achievement was unlocked (UTC); null while it is locked.</summary>
    DateTime? UnlockedAt(string achievementId);

    /// <summary>The player's best score on the board; null before the first one.</summary>
    LeaderboardScore? BestScore(string leaderboardId);

    /// <summary>Takes the oldest unlock not yet announced to the player, in the order they came.</summary>
    bool TryTakeUnlockNotice(out string achievementId);
}

/// <summary>
/// Counts and flags of the achievement reporter kept from one run to the next, where the games
/// service keeps the player's achievements.
/// </summary>
public interface IAchievementProgress
{
    long GetCount(string name);
    void SetCount(string name, long value);
    bool GetFlag(string name);
    void SetFlag(string name, bool value);
}
