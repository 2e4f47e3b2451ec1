using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local.Sponsors;

namespace Emberwake.Camp.Ads;

/// <summary>
/// One rewarded-ad placement: an offer button, its own ad, and the scene events it raises. It
/// keeps one ad loaded and the button offered while it is; a press shows the ad, and the reward
/// event is raised only when the ads client reports the reward earned. After every use or
/// failure the button is withdrawn for <see cref="RETRY_SECONDS"/> and a new ad is loaded.
/// Bind a reward with one line: <c>placement.rewardCallback.AddListener(dialog.onClaim2x);</c>.
/// </summary>
/// <remarks>
/// Two things keep an offer from going away for good. The pending retry is forgotten whenever its
/// wait ends and whenever the placement is hidden (a hidden object's routines stop, and a retry
/// remembered past that would block every later load). And a button that is the placement's own
/// object, or holds it, is withdrawn by taking away its look and its press rather than by hiding
/// the object, which would stop the placement itself from ever offering it again.
/// </remarks>
public sealed class RewardedAdManager : Component
{
    /// <summary>Seconds between a used or failed ad and the next load.</summary>
    public const float RETRY_SECONDS = 10f;

    /// <summary>The pending retry, or null.</summary>
    public RoutineHandle? adLoadWait;

    /// <summary>The current ad of the ads client, or null.</summary>
    public IRewardedAd? rewardBasedVideo;

    /// <summary>The button that shows the ad; the one on the placement's own object when left unset.</summary>
    public Button? adButton;

    /// <summary>The ads client's unit of this placement; filled from the data folder's settings by <see cref="placement"/> when left empty.</summary>
    public string adUnitId = "";

    /// <summary>Raised when the player has earned the reward.</summary>
    public readonly AdEvent rewardCallback = new();

    /// <summary>When the ads client has no ad to give, pay the reward on the press without one.</summary>
    public bool giveNoFill;

    /// <summary>Set when a load failed for lack of ads while <see cref="giveNoFill"/> is on.</summary>
    public bool noFill;

    /// <summary>Raised when an ad has loaded; with a listener the scene drives the button itself.</summary>
    public readonly AdEvent adLoadedCallback = new();

    /// <summary>Raised when loading or showing failed.</summary>
    public readonly AdEvent adNotLoadedCallback = new();

    /// <summary>Raised whenever a new ad starts loading (a panel's loading mark can follow it).</summary>
    public readonly AdEvent adLoadingCallback = new();

    /// <summary>Whether the button should be shown and pressable.</summary>
    public bool enableAdButton;

    /// <summary>The placement's name in the settings (<see cref="AdPlacements"/>).</summary>
    public string? placement;

    private IAdsClient? _ads;
    private bool _ownButton;
    private bool _lookTakenAway;
    private readonly List<Graphic> _hiddenLook = new();

    /// <summary>Whether the offer is there for the player: shown and pressable.</summary>
    public bool offered => adButton != null && adButton.Interactable && (_ownButton ? !_lookTakenAway : adButton.SceneObject.ActiveSelf);

    protected override void Awake()
    {
        _ads = Runtime.Services.TryGet<IAdsClient>();
        if (placement != null && adUnitId.Length == 0)
        {
            AdPlacementSettings settings = (Runtime.Services.TryGet<AdsSettingsSource>()?.Settings ?? AdsSettings.Defaults).PlacementOf(placement);
            adUnitId = settings.Unit;
            giveNoFill = settings.GiveNoFill;
        }
        if (Runtime.IsDevelopmentBuild && _ads != null) adUnitId = _ads.TestRewardedUnitId;
        adButton ??= GetComponent<Button>();
        if (adButton == null) return;
        adButton.OnClick.AddListener(ShowRewardAd);
        for (SceneObject? o = SceneObject; o != null; o = o.Parent)
            if (o == adButton.SceneObject) _ownButton = true;
    }

    protected override void OnEnable()
    {
        if (giveNoFill && noFill)
        {
            // No-fill mode lasts as long as the placement: the offer pays without an ad.
            enableAdButton = true;
            return;
        }
        enableAdButton = rewardBasedVideo?.IsLoaded() == true;
        if (adLoadWait != null) return;
        if (rewardBasedVideo == null || !rewardBasedVideo.IsLoaded()) createRewardedBasedVideo();
    }

    protected override void OnDisable()
    {
        // Hiding stops the retry's routine: forget it, so the next showing loads again.
        StopRoutine(adLoadWait);
        adLoadWait = null;
    }

    protected override void OnDestroy()
    {
        // An ad still on its way (a break closing with its scene) has no placement to tell.
        dropAd();
        rewardBasedVideo = null;
    }

    protected override void Update()
    {
        if (adLoadedCallback.hasListeners || adButton == null) return;
        if (offered != enableAdButton) offerButton(enableAdButton);
    }

    /// <summary>Drops the current ad and loads a new one.</summary>
    public void createRewardedBasedVideo()
    {
        if (_ads == null || IsDestroyed) return;
        dropAd();
        rewardBasedVideo = _ads.CreateRewardedAd(adUnitId);
        rewardBasedVideo.Loaded += HandleRewardedAdLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardBasedVideo.Opening += HandleRewardedAdOpening;
        rewardBasedVideo.FailedToShow += HandleRewardedAdFailedToShow;
        rewardBasedVideo.UserEarnedReward += HandleUserEarnedReward;
        rewardBasedVideo.Closed += HandleRewardedAdClosed;
        rewardBasedVideo.Load();
        adLoadingCallback.Invoke(SceneObject);
    }

    /// <summary>The offer button's press.</summary>
    public void ShowRewardAd()
    {
        if (giveNoFill && noFill)
        {
            rewardCallback.Invoke(SceneObject);
            return;
        }
        if (rewardBasedVideo?.IsLoaded() == true) rewardBasedVideo.Show();
        // The test unit pays at the press, so a developer need not sit through every break.
        if (Runtime.IsDevelopmentBuild) rewardCallback.Invoke(SceneObject);
    }

    public void HandleRewardedAdLoaded()
    {
        offer();
        Log("HandleRewardedAdLoaded");
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        Log("HandleRewardedAdFailedToLoad " + message);
        if (giveNoFill && message.ToLowerInvariant().Contains("no fill"))
        {
            noFill = true;
            HandleRewardedAdLoaded();
            return;
        }
        if (adNotLoadedCallback.hasListeners) adNotLoadedCallback.Invoke(SceneObject);
        retry();
    }

    public void HandleRewardedAdOpening() => Log("HandleRewardedAdOpening");

    public void HandleRewardedAdFailedToShow(string message)
    {
        Log("HandleRewardedAdFailedToShow " + message);
        retry();
        adNotLoadedCallback.Invoke(SceneObject);
    }

    public void HandleUserEarnedReward()
    {
        rewardCallback.Invoke(SceneObject);
        retry();
    }

    public void HandleRewardedAdClosed()
    {
        Log("HandleRewardedAdClosed");
        if (rewardBasedVideo?.IsLoaded() != true && adLoadWait == null) retry();
    }

    /// <summary>Withdraws the button, waits <paramref name="time"/> seconds of the game clock, then loads again unless an ad is loaded by then.</summary>
    public IEnumerator<Wait?> requestAdAgain(float time)
    {
        enableAdButton = false;
        yield return Wait.Seconds(time);
        adLoadWait = null;
        if (rewardBasedVideo?.IsLoaded() == true) offer();
        else _ads?.RunOnMainThread(createRewardedBasedVideo);
    }

    private void dropAd()
    {
        if (rewardBasedVideo == null) return;
        rewardBasedVideo.Loaded -= HandleRewardedAdLoaded;
        rewardBasedVideo.FailedToLoad -= HandleRewardedAdFailedToLoad;
        rewardBasedVideo.Opening -= HandleRewardedAdOpening;
        rewardBasedVideo.FailedToShow -= HandleRewardedAdFailedToShow;
        rewardBasedVideo.UserEarnedReward -= HandleUserEarnedReward;
        rewardBasedVideo.Closed -= HandleRewardedAdClosed;
        rewardBasedVideo.Destroy();
    }

    private void retry()
    {
        if (adLoadWait == null) adLoadWait = StartRoutine(requestAdAgain(RETRY_SECONDS));
    }

    private void offer()
    {
        if (adLoadedCallback.hasListeners) adLoadedCallback.Invoke(SceneObject);
        else enableAdButton = true;
    }

    private void offerButton(bool shown)
    {
        adButton!.Interactable = shown;
        if (!_ownButton)
        {
            adButton.SceneObject.SetActive(shown);
            return;
        }
        if (shown)
        {
            foreach (Graphic g in _hiddenLook) g.Enabled = true;
            _hiddenLook.Clear();
        }
        else
        {
            var look = new List<Graphic>();
            adButton.SceneObject.GetComponentsInChildren(look);
            foreach (Graphic g in look)
                if (g.Enabled)
                {
                    g.Enabled = false;
                    _hiddenLook.Add(g);
                }
        }
        _lookTakenAway = !shown;
    }
}
