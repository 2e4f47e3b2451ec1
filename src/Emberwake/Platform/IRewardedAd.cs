namespace Emberwake.Platform;

/// <summary>
/// One rewarded ad of an <see cref="IAdsClient"/>. Its six events are raised on the main thread,
/// always after the call that caused them has returned: loaded or failed to load after
/// <see cref="Load"/>; opening or failed to show after <see cref="Show"/>; then reward earned
/// (only when the ad ran to its end) and closed.
/// </summary>
public interface IRewardedAd
{
    event Action? Loaded;

    /// <summary>The load failed; the message says why ("No fill" when there was no ad to give).</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;

    /// <summary>The ad could not be shown; the message says why.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The player watched the ad to its end and earned the reward.</summary>
    event Action? UserEarnedReward;

    event Action? Closed;

    /// <summary>Asks for an ad with a default request.</summary>
    void Load();

    /// <summary>True between a successful load and the show that uses it.</summary>
    bool IsLoaded();

    void Show();

    /// <summary>Drops the ad: nothing more is raised for it.</summary>
    void Destroy();
}
