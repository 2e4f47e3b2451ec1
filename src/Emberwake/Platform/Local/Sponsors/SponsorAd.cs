using Emberwake.Engine;

namespace Emberwake.Platform.Local.Sponsors;

/// <summary>One rewarded ad of the sponsor client: loaded after a moment, shown once as a break.</summary>
internal sealed class SponsorAd : IRewardedAd
{
    private enum State { New, Loading, Loaded, Showing, Used, Destroyed }

    private readonly SponsorAdsClient _client;
    private readonly string _unit;
    private State _state = State.New;
    private double _loadLeft;
    private string? _sponsor;

    public SponsorAd(SponsorAdsClient client, string unit)
    {
        _client = client;
        _unit = unit;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public void Load()
    {
        if (_state is State.Destroyed or State.Showing or State.Loading) return;
        _state = State.Loading;
        _loadLeft = _client.Settings.LoadSeconds;
        _client.StartLoading(this);
    }

    public bool IsLoaded() => _state == State.Loaded;

    public void Show()
    {
        if (_state != State.Loaded)
        {
            Raise(() => FailedToShow?.Invoke("The ad is not loaded."));
            return;
        }
        if (_client.Runtime.Scenes.ActiveScene is not { IsLive: true } scene)
        {
            Raise(() => FailedToShow?.Invoke("There is no screen to show the break on."));
            return;
        }
        _state = State.Showing;
        SponsorBreak.Show(scene, _sponsor ?? _client.NextSponsor(), _client.Settings.BreakSeconds, _unit == SponsorAdsClient.TestUnit,
            onEarned: () => Raise(() => UserEarnedReward?.Invoke()),
            onClosed: () =>
            {
                if (_state == State.Showing) _state = State.Used;
                Raise(() => Closed?.Invoke());
            });
        Raise(() => Opening?.Invoke());
    }

    public void Destroy()
    {
        _state = State.Destroyed;
        _client.StopLoading(this);
    }

    /// <summary>Moves a load on by a frame's real seconds; true once it has ended.</summary>
    internal bool AdvanceLoad(double realSeconds)
    {
        if (_state != State.Loading) return true;
        _loadLeft -= realSeconds;
        if (_loadLeft > 0) return false;
        if (_client.Settings.HasNoFill(_unit))
        {
            _state = State.New;
            Raise(() => FailedToLoad?.Invoke("No fill: no sponsor has a break for this unit."));
        }
        else
        {
            // The sponsor is chosen with the load, so its drawings are ready before the break is shown.
            _sponsor = _client.NextSponsor();
            _client.Runtime.Services.TryGet<IArtPreloader>()?.Prepare(SponsorBreakCard.SpritesOf(_sponsor));
            _state = State.Loaded;
            Raise(() => Loaded?.Invoke());
        }
        return true;
    }

    // A destroyed ad says nothing more, whatever was on its way.
    private void Raise(Action signal) => _client.Post(() =>
    {
        if (_state != State.Destroyed) signal();
    });
}
