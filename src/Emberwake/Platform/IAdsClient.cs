namespace Emberwake.Platform;

/// <summary>
/// The rewarded-ads client: started once, then one <see cref="IRewardedAd"/> per placement and
/// unit identifier. A networked client could take the place of the game's own sponsor breaks
/// behind this interface; the placements never know which one serves them.
/// </summary>
public interface IAdsClient
{
    /// <summary>The client's public test unit for rewarded ads; development builds use it for every placement.</summary>
    string TestRewardedUnitId { get; }

    /// <summary>Starts the client; <paramref name="onComplete"/> runs once it is ready, on the main thread.</summary>
    void Initialize(Action onComplete);

    /// <summary>A new rewarded ad for a unit identifier, not yet loaded.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>Runs <paramref name="action"/> on the game's main thread, at the start of a later frame.</summary>
    void RunOnMainThread(Action action);
}
