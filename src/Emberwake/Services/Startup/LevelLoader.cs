using Emberwake.Services.SaveVariables;
using System.Globalization;
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.Startup;

/// <summary>
/// The start-up scene's conductor: brings the games service up, signs a returning player in by
/// itself and offers a new player the sign-in button, and once the cloud load has ended (well or
/// not) loads the battle scene behind the loading screen's progress bar.
/// </summary>
public sealed class LevelLoader : Component
{
    public const string signedInKey = DeviceKeys.SIGNED_IN;

    public SceneObject? loadingScreen;
    public SceneObject? loginButtons;

    /// <summary>The progress bar: its fill shows the load, 0 to 1.</summary>
    public Image? slider;

    public Text? progressText;
    public Button? googleLogin;
    public Button? facebookLogin;

    /// <summary>Permissions a second sign-in provider would ask for; nothing reads them.</summary>
    public readonly List<string> fbPerms = new() { "public_profile", "email" };

    public bool showLoginButtons;

    private IGamesService _games = null!;
    private IKeyValueStore _store = null!;
    private RoutineHandle? _loading;

    /// <summary>Scene the loader brings up once the saved state is in.</summary>
    public const string BattleScene = "Game";

    protected override void Awake()
    {
        _games = Runtime.Services.Get<IGamesService>();
        _store = Runtime.Services.Get<IKeyValueStore>();

        int prior = _store.GetInt(signedInKey, -1);
        // The reporter counts the run's sign-ins from the first one on, which may come from here.
        Achievements.Achievement.GetInstance();
        _games.InitializationComplete += initializeComplete;
        _games.SignedInChanged += signedIn;
        _games.CloudLoadComplete += cloudLoaded;
        _games.Initialize(cloudSave: true, autoSignIn: prior > 0, autoCloudLoad: prior > 0);

        googleLogin?.OnClick.AddListener(doGoogleLogin);
        facebookLogin?.OnClick.AddListener(static () => { });

        // The buttons wait for the service: a press before it has initialized would go nowhere.
        showLoginButtons = false;
        ApplyButtons();
    }

    protected override void Update() => ApplyButtons();

    protected override void OnDestroy()
    {
        // The service outlives this scene; a later sign-in must not reach a loader that is gone.
        _games.InitializationComplete -= initializeComplete;
        _games.SignedInChanged -= signedIn;
        _games.CloudLoadComplete -= cloudLoaded;
    }

    private void ApplyButtons()
    {
        if (loginButtons != null && loginButtons.ActiveSelf != showLoginButtons) loginButtons.SetActive(showLoginButtons);
    }

    public void initializeComplete() => showLoginButtons = _store.GetInt(signedInKey, -1) <= 0;

    public void doGoogleLogin() => _games.SignIn(autoCloudLoad: true);

    public void signedIn(bool result)
    {
        showLoginButtons = false;
        _store.SetInt(signedInKey, 1);
        _store.Save();
    }

    public void cloudLoaded(bool result) => LoadLevel();

    public void LoadLevel()
    {
        // One load is enough; a second load-complete signal while loading changes nothing.
        if (_loading is { IsRunning: true }) return;
        _loading = StartRoutine(LoadAsynchronously());
    }

    public IEnumerator<Wait?> LoadAsynchronously()
    {
        SceneLoadOperation operation = Runtime.Scenes.LoadSceneAsync(BattleScene);
        operation.AllowSceneActivation = true;
        loadingScreen?.SetActive(true);
        while (!operation.IsDone)
        {
            ShowProgress(operation.Progress);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The engine's progress stops at 0.9 until the scene activates, so 0.9 is a full bar. The
    /// percentage is the float's own text (seven significant digits), not a rounded whole number.
    /// </summary>
    public void ShowProgress(float loadProgress)
    {
        float p = Math.Clamp(loadProgress / 0.9f, 0f, 1f);
        if (slider != null) slider.FillAmount = p;
        if (progressText != null) progressText.Value = (p * 100f).ToString("G7", CultureInfo.CurrentCulture) + "%";
    }
}
