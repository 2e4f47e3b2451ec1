namespace Emberwake.Platform.Local;

/// <summary>
/// The games service served on this computer: sign-in to a local profile ("profile.json", whose
/// player id is made at the first sign-in and kept), and the cloud save of <see cref="LocalCloudSave"/>.
/// Calls only queue their work; the host calls <see cref="Pump"/> once per frame and each pump
/// carries out at most one step whose delay has passed, raising its signals there. A screen that
/// subscribes right after a call therefore never misses the signal, and sees it a frame later.
/// Achievements and leaderboard scores are kept in <see cref="LocalGamesRecord"/>; their screens are
/// drawn by the game, which hears <see cref="ScreenRequested"/>. Reports are taken signed in or not,
/// as there is one player on this computer.
/// </summary>
public sealed class LocalGamesService : IGamesService, IGamesServiceRecords
{
    public const string ProfileFileName = "profile.json";

    private readonly LocalCloudSave _cloud;
    private readonly PlayerProfile _profile;
    private readonly Action<string> _log;
    private readonly List<PendingStep> _steps = new();
    // Report answers and screen requests, all answered at the next pump whatever the steps' delays.
    private readonly List<Action> _answers = new();
    private readonly List<Action> _answering = new();
    private double _waited;
    private bool _initialized;
    private bool _cloudSaveOn;
    private bool _online = true;
    private string _playerId = "";

    /// <param name="record">Where achievements and scores are kept; by default "achievements.json" in the data folder, taking any identifier.</param>
    public LocalGamesService(string dataFolder, LocalCloudSave cloudSave, Action<string> log, Func<DateTime>? utcNow = null, AtomicFile? files = null,
        LocalGamesRecord? record = null)
    {
        _cloud = cloudSave;
        _log = log;
        _profile = new PlayerProfile(Path.Combine(dataFolder, ProfileFileName), log, utcNow ?? (() => DateTime.UtcNow), files, cloudSave.Status);
        Record = record ?? new LocalGamesRecord(Path.Combine(dataFolder, LocalGamesRecord.FileName), log, utcNow, files);
    }

    /// <summary>The player's achievements, scores and the reporter's kept counts.</summary>
    public LocalGamesRecord Record { get; }

    public event Action<GamesServiceScreen>? ScreenRequested;

    public event Action? InitializationComplete;
    public event Action<bool>? SignedInChanged;
    public event Action? SignInFailed;
    public event Action<bool>? CloudLoadComplete;

    public ServiceDelays Delays { get; set; } = ServiceDelays.Realistic;

    /// <summary>False simulates a computer without network: sign-ins fail and the cloud copy is neither read nor written.</summary>
    public bool Online
    {
        get => _online;
        set
        {
            _online = value;
            UpdateCloudReachable();
        }
    }

    public bool IsSignedIn { get; private set; }

    public string PlayerId => IsSignedIn ? _playerId : "";

    public ICloudSave CloudSave => _cloud;

    /// <summary>True while steps are queued; a host or test can pump until it turns false.</summary>
    public bool Busy => _steps.Count > 0;

    public void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad)
    {
        // The start-up scene runs once per run; a second start of the service would repeat its signals.
        if (_initialized) return;
        _initialized = true;
        _cloudSaveOn = cloudSave;
        Queue(Delays.Initialize, () => InitializationComplete?.Invoke());
        if (autoSignIn) Queue(Delays.SignIn, () => AttemptSignIn(autoCloudLoad, null));
    }

    public void SignIn(bool autoCloudLoad, Action<bool>? onResult = null) =>
        Queue(Delays.SignIn, () => AttemptSignIn(autoCloudLoad, onResult));

    public void SignOut()
    {
        IsSignedIn = false;
        UpdateCloudReachable();
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? onComplete)
    {
        bool taken = Record.ReportProgress(achievementId, percent);
        if (onComplete != null) _answers.Add(() => onComplete(taken));
    }

    public void SubmitScore(string leaderboardId, long score, Action<bool>? onComplete)
    {
        bool taken = Record.SubmitScore(leaderboardId, score);
        if (onComplete != null) _answers.Add(() => onComplete(taken));
    }

    public void ShowAchievements() => _answers.Add(() => ScreenRequested?.Invoke(GamesServiceScreen.Achievements));

    public void ShowLeaderboards() => _answers.Add(() => ScreenRequested?.Invoke(GamesServiceScreen.Leaderboards));

    public DateTime? UnlockedAt(string achievementId) => Record.UnlockedAt(achievementId);

    public LeaderboardScore? BestScore(string leaderboardId) => Record.BestScore(leaderboardId);

    public bool TryTakeUnlockNotice(out string achievementId) => Record.TryTakeUnlockNotice(out achievementId);

    /// <summary>
    /// Called by the host once per frame, before the scene runs, with the frame's real seconds.
    /// Answers the reports and screen requests made since the last pump, carries out at most one
    /// queued step whose delay has passed and lets the cloud save and the record write what they hold back.
    /// </summary>
    public void Pump(double realSeconds)
    {
        _cloud.Advance(realSeconds);
        Record.Advance(realSeconds);
        if (_answers.Count > 0)
        {
            // Answers given while these run wait for the next pump.
            _answering.AddRange(_answers);
            _answers.Clear();
            foreach (Action answer in _answering) answer();
            _answering.Clear();
        }
        if (_steps.Count == 0) return;
        _waited += realSeconds;
        PendingStep next = _steps[0];
        if (_waited < next.Delay) return;
        _steps.RemoveAt(0);
        _waited = 0;
        next.Run();
    }

    private void AttemptSignIn(bool autoCloudLoad, Action<bool>? onResult)
    {
        string? id = Online ? _profile.PlayerId() : null;
        if (id == null)
        {
            _log(Online ? "Sign-in failed: the player profile cannot be opened." : "Sign-in failed: no network.");
            SignInFailed?.Invoke();
            onResult?.Invoke(false);
            if (autoCloudLoad) QueueNext(0, () => CloudLoadComplete?.Invoke(false));
            return;
        }
        _playerId = id;
        IsSignedIn = true;
        UpdateCloudReachable();
        SignedInChanged?.Invoke(true);
        onResult?.Invoke(true);
        if (autoCloudLoad) QueueNext(Delays.CloudLoad, LoadCloud);
        // Progress made while signed out goes up now, not only with the next change in the game.
        else _cloud.Save();
    }

    private void LoadCloud()
    {
        bool loaded = _cloudSaveOn && IsSignedIn && Online && _cloud.LoadCloud();
        if (loaded) _cloud.Save(); // both copies now hold the merged state
        else _log("Cloud load failed; going on with the device copy.");
        CloudLoadComplete?.Invoke(loaded);
    }

    private void UpdateCloudReachable() => _cloud.CloudReachable = _cloudSaveOn && IsSignedIn && Online;

    private void Queue(double delay, Action run) => _steps.Add(new PendingStep(delay, run));

    // What follows from a step belongs to it, so it runs before steps queued by later calls.
    private void QueueNext(double delay, Action run) => _steps.Insert(0, new PendingStep(delay, run));

    private sealed record PendingStep(double Delay, Action Run);
}
