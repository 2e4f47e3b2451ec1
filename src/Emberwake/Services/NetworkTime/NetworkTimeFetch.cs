using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.NetworkTime;

/// <summary>
/// One fetch of the network time: a GET to the time endpoint and, when that fails in any way (no
/// response, no answer within the timeout, no "date" header or one that does not read), to the
/// fallback. The time is handed over in the device's local time zone. Polled once per frame by
/// the routine that waits for it.
/// </summary>
public sealed class NetworkTimeFetch
{
    private readonly IHttpClient? _http;
    private readonly NetworkSettings _settings;
    private readonly TimeZoneInfo _zone;
    private readonly Func<double> _realNow;
    private readonly Action<string> _log;
    private readonly string[] _endpoints;
    private int _next;
    private IHttpRequest? _request;
    private string _asked = "";
    private double _giveUpAt;

    public NetworkTimeFetch(IHttpClient? http, NetworkSettings settings, TimeZoneInfo zone, Func<double> realNow, Action<string> log)
    {
        _http = http;
        _settings = settings;
        _zone = zone;
        _realNow = realNow;
        _log = log;
        _endpoints = new[] { settings.TimeEndpoint, settings.FallbackTimeEndpoint };
    }

    /// <summary>A fetch with the run's HTTP layer, settings and time zone; a run without them gets no time.</summary>
    public static NetworkTimeFetch Begin(GameRuntime runtime) =>
        new(runtime.Services.TryGet<IHttpClient>(), NetworkTimes.Settings(runtime), NetworkTimes.Zone(runtime),
            () => runtime.Clock.RealTime, runtime.Log.Log);

    /// <summary>The network time once the fetch is done and one was found; null until then, or without one.</summary>
    public DateTimeOffset? Time { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Moves the fetch on; returns true once it is done, with or without a time.</summary>
    public bool Poll()
    {
        while (!IsDone)
        {
            if (_request == null && !StartNext()) return IsDone;
            if (!_request!.IsDone)
            {
                // The layer keeps the timeout itself; this guard makes sure a request that somehow
                // never ends still counts as no response.
                if (_realNow() < _giveUpAt) return false;
                _log($"Network time: no answer from {_asked} in {_settings.TimeoutSeconds:0.##} s.");
                Drop();
                continue;
            }
            string? header = _request.Failed ? null : _request.GetResponseHeader("date");
            if (_request.Failed) _log($"Network time: {_asked} gave no response ({_request.Error}).");
            else if (!HttpDate.TryParse(header, out DateTime utc)) _log($"Network time: {_asked} sent no usable date ({(header == null ? "none" : $"\"{header}\"")}).");
            else Time = TimeZoneInfo.ConvertTime(new DateTimeOffset(utc, TimeSpan.Zero), _zone);
            Drop();
            if (Time != null) IsDone = true;
        }
        return true;
    }

    /// <summary>Abandons the request in flight; the fetch ends without a time.</summary>
    public void Cancel()
    {
        Drop();
        IsDone = true;
    }

    private bool StartNext()
    {
        while (_next < _endpoints.Length)
        {
            string url = _endpoints[_next++];
            if (url.Length == 0 || _http == null) continue; // offline by choice, or no network layer in this run
            _asked = url;
            _request = _http.Get(url, _settings.Timeout);
            _giveUpAt = _realNow() + _settings.TimeoutSeconds + GraceSeconds;
            return true;
        }
        IsDone = true;
        return false;
    }

    private void Drop()
    {
        _request?.Dispose();
        _request = null;
    }

    /// <summary>How much longer than the layer's own timeout the guard waits.</summary>
    private const double GraceSeconds = 1;
}
