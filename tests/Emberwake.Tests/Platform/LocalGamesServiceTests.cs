/*
 * Tests the local games service: start-up, sign-in, sign-out and cloud loading, all driven by
 * calling Pump as a game loop would. Listen turns the service's events into text in _heard, and
 * PumpUntilIdle groups that text by pump, so a test can compare both the order of signals and
 * which of them came together. The service and the tests share one LocalCloudSave, whose access to
 * the cloud follows the sign-in state. Delays are set to none except in the last test, which
 * counts frames.
 */
using Emberwake.Platform;
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class LocalGamesServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// The cloud save comes first because the service is built around it. The test framework makes
    /// a new instance for each test, so folder, log and service are not shared between tests.
    /// </summary>
    public LocalGamesServiceTests()
    {
        Cloud = new LocalCloudSave(_folder.Root, _log.Add) { WriteIntervalSeconds = 0 };
        Service = Listen(new LocalGamesService(_folder.Root, Cloud, _log.Add) { Delays = ServiceDelays.None });
    }

    private LocalCloudSave Cloud { get; }
    private LocalGamesService Service { get; }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Returns the service it was given, so the constructor can subscribe and assign in one
    /// expression. The events must be attached before Initialize, or the first signals would be
    /// missed.
    /// </summary>
    private LocalGamesService Listen(LocalGamesService service)
    {
        service.InitializationComplete += () => _heard.Add("initialized");
        service.SignedInChanged += signedIn => _heard.Add($"signed in {signedIn}");
        service.SignInFailed += () => _heard.Add("sign-in failed");
        service.CloudLoadComplete += loaded => _heard.Add($"cloud load {loaded}");
        return service;
    }

    /// <summary>Pumps frame by frame until the service is idle: what was heard in each pump, in order.</summary>
    private List<string> PumpUntilIdle(LocalGamesService? service = null, double frame = 1.0 / 60)
    {
        service ??= Service;
        var pumps = new List<string>();
        // The limit keeps a service that never becomes idle from hanging the test run.
        for (int guard = 0; service.Busy && guard < 1000; guard++)
        {
            // Emptied before each pump so that an entry holds only what this pump raised. Anything
            // raised earlier is dropped here, so tests that care about it look at _heard before
            // pumping.
            _heard.Clear();
            service.Pump(frame);
            // Pumps without a signal leave no entry; signals raised in the same pump are joined
            // with " + ".
            if (_heard.Count > 0) pumps.Add(string.Join(" + ", _heard));
        }
        _heard.Clear();
        return pumps;
    }

    /// <summary>Another computer that played up to a level and uploaded it.</summary>
    private void CloudHoldsLevel(int level)
    {
        // Uses its own device file but the cloud file of the service under test. The write
        // interval is left alone, since the first save of a new object is written at once.
        var other = new LocalCloudSave(_folder.Path("other", LocalCloudSave.DeviceFileName), _folder.Path(LocalCloudSave.CloudFileName), _log.Add)
        {
            CloudReachable = true,
        };
        other.CreateInt("Level", 1, Persistence.Latest).Value = level;
        other.Save();
    }

    [Fact]
    public void Initialization_completes_on_a_later_pump_and_only_once()
    {
        Service.Initialize(cloudSave: true, autoSignIn: false, autoCloudLoad: false);
        // The event must not be raised inside Initialize itself, only from a later Pump.
        Assert.Empty(_heard);

        Assert.Equal(new[] { "initialized" }, PumpUntilIdle());
        Service.Initialize(cloudSave: true, autoSignIn: false, autoCloudLoad: false);
        // The second Initialize leaves nothing to report, so the list of pumps is empty.
        Assert.Empty(PumpUntilIdle());
        Assert.False(Service.IsSignedIn);
        Assert.Equal("", Service.PlayerId);
    }

    /// <summary>
    /// Even without delays each stage takes a pump of its own. When sign-in fails, the cloud load
    /// is still reported, as failed, so a listener waiting for it is not left hanging; the level
    /// then stays at the default 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "initialized", "signed in True", "cloud load True" }, 30)]
    [InlineData(false, false, new[] { "initialized", "sign-in failed", "cloud load False" }, 1)]
    [InlineData(true, true, new[] { "initialized", "signed in True", "cloud load False" }, 1)]
    public void A_returning_player_is_signed_in_and_the_cloud_loaded_by_itself(bool online, bool cloudCorrupt, string[] pumps, int level)
    {
        CloudHoldsLevel(30);
        // Must happen before Initialize, after the other computer has written its valid copy.
        if (cloudCorrupt) File.WriteAllText(_folder.Path(LocalCloudSave.CloudFileName), "not a save");
        Service.Online = online;

        Service.Initialize(cloudSave: true, autoSignIn: true, autoCloudLoad: true);

        Assert.Equal(pumps, PumpUntilIdle());
        Assert.Equal(online, Service.IsSignedIn);
        Assert.Equal(level, Service.CloudSave.CreateInt("Level", 1, Persistence.Latest).Value);
    }

    /// <summary>
    /// The event and the handler's result arrive in the same pump, event first, and the cloud load
    /// follows in the next. With autoCloudLoad off, no load is reported at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "signed in True + result True", "cloud load True" })]
    [InlineData(true, false, new[] { "signed in True + result True" })]
    [InlineData(false, true, new[] { "sign-in failed + result False", "cloud load False" })]
    [InlineData(false, false, new[] { "sign-in failed + result False" })]
    public void The_sign_in_button_reports_to_its_handler_and_loads_the_cloud_when_asked(bool online, bool autoCloudLoad, string[] pumps)
    {
        // Gets initialization out of the way without signing in, so the pumps compared below hold
        // only what the button caused.
        Service.Initialize(cloudSave: true, autoSignIn: false, autoCloudLoad: false);
        PumpUntilIdle();
        Service.Online = online;

        Service.SignIn(autoCloudLoad, ok => _heard.Add($"result {ok}"));

        Assert.Equal(pumps, PumpUntilIdle());
    }

    [Fact]
    public void The_player_id_is_made_at_the_first_sign_in_and_kept_after_signing_out()
    {
        Service.Initialize(cloudSave: true, autoSignIn: true, autoCloudLoad: false);
        PumpUntilIdle();
        string id = Service.PlayerId;
        Assert.True(Guid.TryParse(id, out _));

        Service.SignOut();
        Assert.False(Service.IsSignedIn);
        Assert.Equal("", Service.PlayerId);

        // Plays the next start of the game: a new service object on the same folder, so an equal
        // id must have been stored and not just remembered. It also signs in without Initialize
        // and without a handler.
        var nextRun = new LocalGamesService(_folder.Root, Cloud, _log.Add) { Delays = ServiceDelays.None };
        nextRun.SignIn(autoCloudLoad: false);
        PumpUntilIdle(nextRun);
        Assert.Equal(id, nextRun.PlayerId);
    }

    [Fact]
    public void Progress_made_offline_reaches_the_cloud_at_the_next_sign_in_and_stops_at_sign_out()
    {
        var level = Service.CloudSave.CreateInt("Level", 1, Persistence.Latest);
        level.Value = 7;
        Service.CloudSave.Save();
        // Looks at the cloud file as another computer would; the unused device path ensures that
        // only the cloud's value can be found, or the default 1 if it has none.
        int InTheCloud()
        {
            var elsewhere = new LocalCloudSave(_folder.Path("elsewhere" + Guid.NewGuid().ToString("N"), "d.json"), _folder.Path(LocalCloudSave.CloudFileName), _log.Add);
            elsewhere.LoadCloud();
            return elsewhere.CreateInt("Level", 1, Persistence.Latest).Value;
        }
        Assert.Equal(1, InTheCloud());

        Service.Initialize(cloudSave: true, autoSignIn: true, autoCloudLoad: true);
        PumpUntilIdle();
        // No Save is called after signing in: the service itself brings the offline level 7 to the
        // cloud.
        Assert.Equal(7, InTheCloud());

        Service.SignOut();
        level.Value = 8;
        Service.CloudSave.Save();
        // After signing out, saving still writes 8 to the device but leaves the cloud at 7.
        Assert.Equal(7, InTheCloud());
        Assert.Equal(8, new LocalCloudSave(_folder.Root, _log.Add).CreateInt("Level", 1, Persistence.Latest).Value);
    }

    [Fact]
    public void With_realistic_delays_each_signal_waits_its_turn_and_pumping_writes_held_back_saves()
    {
        // In frames of 1/64 second these take 16, 32 and 24 frames. Each wait starts when the one
        // before it ends, which gives frames 16, 48 and 72 below.
        Service.Delays = new ServiceDelays(Initialize: 0.25, SignIn: 0.5, CloudLoad: 0.375);
        Cloud.WriteIntervalSeconds = 1;
        const double frame = 1.0 / 64; // exact in binary, so the frame counts below are exact too

        Service.Initialize(cloudSave: true, autoSignIn: true, autoCloudLoad: true);
        var timeline = new List<string>();
        for (int n = 1; n <= 80; n++)
        {
            Service.Pump(frame);
            foreach (string signal in _heard) timeline.Add($"{signal} at frame {n}");
            _heard.Clear();
        }
        Assert.Equal(new[] { "initialized at frame 16", "signed in True at frame 48", "cloud load True at frame 72" }, timeline);

        // Lets a whole write interval pass, so the next Save is the first of a quiet spell and is
        // written at once.
        Service.Pump(1.0);
        var level = Cloud.CreateInt("Level", 1, Persistence.Latest);
        level.Value = 5;
        Cloud.Save();
        level.Value = 6;
        Cloud.Save(); // held back: a save was just written
        int OnDisk() => new LocalCloudSave(_folder.Root, _log.Add).CreateInt("Level", 1, Persistence.Latest).Value;
        Assert.Equal(5, OnDisk());
        // Pump also passes its time on to the cloud save, so a full second releases the held-back
        // 6 without another Save.
        Service.Pump(1.0);
        Assert.Equal(6, OnDisk());
    }
}
