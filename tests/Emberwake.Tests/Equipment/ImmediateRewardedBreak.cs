using Emberwake.Platform;

namespace Emberwake.Tests.Equipment;

/// <summary>A break that is always ready and pays at the press, for the screens' own rules.</summary>
internal sealed class ImmediateRewardedBreak : IRewardedBreak
{
    public bool isReady(string placement) => true;

    public void show(string placement, Action onRewarded) => onRewarded();
}
