using Emberwake.Engine;

namespace Emberwake.Platform.Local.Sponsors;

/// <summary>
/// The ads client served on this computer: every rewarded ad is a sponsor break of the game's own
/// made-up sponsors (<see cref="SponsorBreak"/>), shown over whatever scene is running. Loads take
/// <see cref="AdsSettings.LoadSeconds"/> of real time and fail with "No fill" for the units the
/// settings leave without sponsors. Every event comes on the main thread, after the call that
/// caused it has returned.
/// </summary>
public sealed class SponsorAdsClient : IAdsClient, IDisposable
{
    /// <summary>The unit a development build shows for every placement; its breaks say they are tests.</summary>
    public const string TestUnit = "emberwake-sponsors/test-rewarded";

    private readonly GameRuntime _runtime;
    private readonly Action<string> _log;
    private readonly List<SponsorAd> _loading = new();
    private bool _initialized;
    private int _nextSponsor;

    private readonly AdsSettingsSource _settings;

    public SponsorAdsClient(GameRuntime runtime, AdsSettingsSource settings, Action<string> log)
    {
        _runtime = runtime;
        _settings = settings;
        _log = log;
        runtime.BeforeFrame += Pump;
    }

    public AdsSettings Settings => _settings.Settings;

    public string TestRewardedUnitId => TestUnit;

    public void Initialize(Action onComplete)
    {
        if (!_initialized) _log("Sponsor breaks ready.");
        _initialized = true;
        Post(onComplete);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId) => new SponsorAd(this, adUnitId);

    public void RunOnMainThread(Action action) => _runtime.Post(action);

    public void Dispose() => _runtime.BeforeFrame -= Pump;

    internal void Post(Action action) => _runtime.Post(action);

    internal void StartLoading(SponsorAd ad)
    {
        if (!_loading.Contains(ad)) _loading.Add(ad);
    }

    internal void StopLoading(SponsorAd ad) => _loading.Remove(ad);

    /// <summary>The sponsor of the next break: each in turn.</summary>
    internal string NextSponsor()
    {
        string sponsor = Sponsors.All[_nextSponsor % Sponsors.All.Length];
        _nextSponsor++;
        return sponsor;
    }

    internal GameRuntime Runtime => _runtime;

    private void Pump(double realSeconds)
    {
        for (int i = _loading.Count - 1; i >= 0; i--)
        {
            SponsorAd ad = _loading[i];
            if (ad.AdvanceLoad(realSeconds)) _loading.RemoveAt(i);
        }
    }
}
