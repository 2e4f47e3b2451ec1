using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.NetworkTime;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.NetworkTime;

/// <summary>The connectivity watcher: the no-internet dialog while offline, checks every 10 seconds until the first success.</summary>
public sealed class InternetConnectivityTests : IDisposable
{
    private const string Probe = "http://127.0.0.1:9/online";
    private readonly TestRuntime _test = new();
    private readonly FakeHttp _http = new();
    private SceneObject _dialog = null!;

    public void Dispose() => _test.Dispose();

    private void Start(string endpoint = Probe, double timeout = 5)
    {
        _test.Runtime.Services.Set<IHttpClient>(_http);
        _test.Runtime.Services.Set(new NetworkSettings("", "", endpoint, timeout));
        _test.Load(scene =>
        {
            _dialog = scene.CreateObject("NoInternetDialog");
            _dialog.SetActive(false);
            scene.CreateObject("Watcher").AddComponent(new InternetConnectivity { dialogInternet = _dialog });
        });
        _test.Step(2);
    }

    [Fact]
    public void Starting_offline_shows_the_dialog_and_coming_online_hides_it_within_ten_seconds()
    {
        _http.Refuse(Probe);
        Start();
        Assert.True(_dialog.ActiveSelf);
        Assert.Contains("not connected", _test.Log.Lines);

        _http.Serve(Probe, null);
        _test.StepSeconds(10.1);

        Assert.False(_dialog.ActiveSelf);
        Assert.Contains("Connected", _test.Log.Lines);
    }

    [Fact]
    public void Once_online_no_more_checks_start_and_going_offline_does_not_show_the_dialog()
    {
        _http.Serve(Probe, null, status: 500); // any answer proves the network works
        Start();
        Assert.False(_dialog.ActiveSelf);

        _http.Refuse(Probe);
        _test.StepSeconds(35);

        Assert.Single(_http.Asked);
        Assert.False(_dialog.ActiveSelf);
    }

    [Fact]
    public void While_offline_a_check_runs_every_ten_seconds()
    {
        _http.Refuse(Probe);
        Start();
        _test.StepSeconds(35);

        Assert.Equal(4, _http.Asked.Count); // at the start, then at 10, 20 and 30 s
        Assert.True(_dialog.ActiveSelf);
    }

    [Fact]
    public void A_check_waiting_for_its_answer_is_never_doubled_and_its_timeout_counts_as_offline()
    {
        _http.Hang(Probe);
        Start(timeout: 15); // longer than the 10 s between checks

        _test.StepSeconds(9);
        Assert.False(_dialog.ActiveSelf); // still waiting: nothing said yet
        _test.StepSeconds(40);

        Assert.Equal(1, _http.MostInFlight);
        Assert.True(_dialog.ActiveSelf);
        // Asked at 0 s, given up at 16, then asked at 20 (given up at 36) and at 40; the checks due at 10 and 30 found one waiting.
        Assert.Equal(3, _http.Asked.Count);
    }

    [Fact]
    public void An_empty_endpoint_means_offline_without_asking_anyone()
    {
        Start(endpoint: "");

        Assert.True(_dialog.ActiveSelf);
        Assert.Empty(_http.Asked);
    }

    [Fact]
    public void After_OK_the_dialog_comes_back_only_with_the_next_failed_check()
    {
        _http.Refuse(Probe);
        Start();
        _dialog.SetActive(false); // the player's OK
        _test.StepSeconds(9);
        Assert.False(_dialog.ActiveSelf);

        _test.StepSeconds(2);
        Assert.True(_dialog.ActiveSelf);
    }
}
