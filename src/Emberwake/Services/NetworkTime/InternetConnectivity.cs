using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.NetworkTime;

/// <summary>
/// Watches whether the game is online: a check at start and every 10 seconds while offline,
/// none after the first success. While offline the no-internet dialog is shown. A check that is
/// still waiting for its answer is never doubled; a run without a network layer (a headless one)
/// checks nothing and shows nothing.
/// </summary>
public sealed class InternetConnectivity : Component
{
    /// <summary>The dialog that tells the player there is no internet connection.</summary>
    public SceneObject? dialogInternet;

    /// <summary>True once a check has succeeded.</summary>
    public bool status;

    /// <summary>Seconds until the next check may start.</summary>
    public float timeLeft = CheckInterval;

    /// <summary>Seconds between checks while offline.</summary>
    public const float CheckInterval = 10f;

    private RoutineHandle? _inFlight;

    /// <summary>On creation: the first check.</summary>
    protected override void Start() => Connection();

    protected override void Update()
    {
        timeLeft -= Time.DeltaTime;
        if (timeLeft < 0 && !status)
        {
            Connection();
            timeLeft = CheckInterval;
        }
    }

    /// <summary>Starts one check, unless one is still waiting for its answer.</summary>
    public void Connection()
    {
        if (Runtime.Services.TryGet<IHttpClient>() == null) return;
        if (_inFlight is { IsRunning: true }) return;
        _inFlight = StartRoutine(checkInternetConnection(connected =>
        {
            if (connected)
            {
                Log("Connected");
                dialogInternet?.SetActive(false);
                status = true;
            }
            else
            {
                Log("not connected");
                dialogInternet?.SetActive(true);
                status = false;
            }
        }));
    }

    /// <summary>
    /// One GET to the connectivity endpoint; <paramref name="action"/> gets true when any response
    /// came (even an error page proves the network works), false for none, a timeout or an empty
    /// endpoint (offline by choice).
    /// </summary>
    public IEnumerator<Wait?> checkInternetConnection(Action<bool> action)
    {
        NetworkSettings settings = NetworkTimes.Settings(Runtime);
        IHttpClient? http = Runtime.Services.TryGet<IHttpClient>();
        if (http == null || settings.ConnectivityEndpoint.Length == 0)
        {
            action(false);
            yield break;
        }
        using IHttpRequest request = http.Get(settings.ConnectivityEndpoint, settings.Timeout);
        double giveUpAt = Time.RealTime + settings.TimeoutSeconds + 1;
        while (!request.IsDone && Time.RealTime < giveUpAt) yield return Wait.Frame;
        action(request.IsDone && !request.Failed);
    }
}
