/*
 * Stands in for the ad network in the placement tests. CreateRewardedAd records each ScriptedAd in
 * Made, and the test picks one, usually through Last, and calls FinishLoad, FailLoad, Open, Earn
 * or Close to raise the event the placement listens to. Load, Show and Destroy only record that
 * they were called and raise nothing.
 */
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Tests.Camp.Ads;

/// <summary>An ads client whose every ad answers only when the test says so.</summary>
internal sealed class ScriptedAds : IAdsClient
{
    private readonly GameRuntime _runtime;

    public ScriptedAds(GameRuntime runtime) => _runtime = runtime;

    public const string TestUnit = "scripted/test-unit";

    public List<ScriptedAd> Made { get; } = new();

    /// <summary>
    /// Needs at least one ad made; on an empty list the index throws.
    /// </summary>
    public ScriptedAd Last => Made[^1];

    public string TestRewardedUnitId => TestUnit;

    /// <summary>
    /// Posted to the runtime instead of being called here, so the callback runs when the runtime
    /// takes up its posted work.
    /// </summary>
    public void Initialize(Action onComplete) => _runtime.Post(onComplete);

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new ScriptedAd(adUnitId);
        Made.Add(ad);
        return ad;
    }

    public void RunOnMainThread(Action action) => _runtime.Post(action);
}

internal sealed class ScriptedAd : IRewardedAd
{
    private bool _loaded;

    public ScriptedAd(string unit) => Unit = unit;

    public string Unit { get; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public void Load() => Loads++;
    public bool IsLoaded() => _loaded;

    public void Show()
    {
        Shows++;
        // Showing uses the ad up: IsLoaded is false again until another FinishLoad.
        _loaded = false;
    }

    public void Destroy() => Destroyed = true;

    public void FinishLoad()
    {
        // Set before the event, so a listener that asks IsLoaded gets true.
        _loaded = true;
        Loaded?.Invoke();
    }

    public void FailLoad(string message) => FailedToLoad?.Invoke(message);
    public void Open() => Opening?.Invoke();
    public void FailShow(string message) => FailedToShow?.Invoke(message);
    public void Earn() => UserEarnedReward?.Invoke();
    public void Close() => Closed?.Invoke();
}
