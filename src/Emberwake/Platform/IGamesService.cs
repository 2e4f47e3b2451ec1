namespace Emberwake.Platform;

/// <summary>
/// The online games service client: sign-in, the player's id and the cloud save behind it. Its
/// signals are raised on the main thread, always after the call that caused them has returned.
/// </summary>
public interface IGamesService
{
    /// <summary>Raised once, after <see cref="Initialize"/>, when the service is ready for a sign-in.</summary>
    event Action? InitializationComplete;

    /// <summary>Raised with true after every successful sign-in.</summary>
    event Action<bool>? SignedInChanged;

    /// <summary>Raised when a sign-in attempt fails (no network, say).</summary>
    event Action? SignInFailed;

    /// <summary>
    /// Raised once after every sign-in attempt made with automatic cloud load: true when the cloud
    /// copy was loaded, false when the load or the sign-in itself failed.
    /// </summary>
    event Action<bool>? CloudLoadComplete;

    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id; empty while signed out.</summary>
    string PlayerId { get; }

    /// <summary>The saved variables; usable before any sign-in (the device copy is always kept).</summary>
    ICloudSave CloudSave { get; }

    /// <summary>
    /// Starts the service. With <paramref name="autoSignIn"/> it then signs a returning player in by
    /// itself, and with <paramref name="autoCloudLoad"/> loads the cloud copy after that sign-in.
    /// </summary>
    void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad);

    /// <summary>Starts a sign-in (the sign-in button); <paramref name="onResult"/> hears whether it succeeded.</summary>
    void SignIn(bool autoCloudLoad, Action<bool>? onResult = null);

    /// <summary>Signs the player out at once; the device copy keeps being saved.</summary>
    void SignOut();

    /// <summary>
    /// Records <paramref name="percent"/> of an achievement's progress (100 unlocks it; a report for
    /// one already unlocked changes nothing). <paramref name="onComplete"/> hears whether the service took it.
    /// </summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? onComplete) => onComplete?.Invoke(false);

    /// <summary>Submits a score to a leaderboard, which keeps the player's best; <paramref name="onComplete"/> hears whether it was taken.</summary>
    void SubmitScore(string leaderboardId, long score, Action<bool>? onComplete) => onComplete?.Invoke(false);

    /// <summary>Shows the service's achievements screen.</summary>
    void ShowAchievements() { }

    /// <summary>Shows the service's leaderboards screen, all boards.</summary>
    void ShowLeaderboards() { }
}
