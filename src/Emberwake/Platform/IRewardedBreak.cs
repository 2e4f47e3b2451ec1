using Emberwake.Engine;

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

/// <summary>
/// The development build's break: always ready, and it pays at the press, so the rewards can be
/// tried before real breaks exist.
/// </summary>
public sealed class ImmediateRewardedBreak : IRewardedBreak
{
    public bool isReady(string placement) => true;

    public void show(string placement, Action onRewarded) => onRewarded();

    /// <summary>Gives a development run the immediate break, unless the run already has one.</summary>
    public static void useInDevelopment(GameRuntime runtime)
    {
        if (runtime.IsDevelopmentBuild && runtime.Services.TryGet<IRewardedBreak>() == null)
            runtime.Services.Set<IRewardedBreak>(new ImmediateRewardedBreak());
    }
}
