namespace Emberwake.Platform;

/// <summary>
/// A sponsor break the player chooses to sit through for a reward (a free upgrade step, say).
/// A run without one offers no such rewards: the screens hide their free buttons.
/// </summary>
public interface IRewardedBreak
{
    /// <summary>Whether a break can start now for that placement.</summary>
    bool isReady(string placement);

    /// <summary>
    /// Starts a break. <paramref name="onRewarded"/> runs on the main thread once the player has
    /// earned the reward, and never when the break fails or is cut short.
    /// </summary>
    void show(string placement, Action onRewarded);
}
