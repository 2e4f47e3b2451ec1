using Emberwake.Engine;

namespace Emberwake.Platform.Local.Sponsors;

/// <summary>
/// A sponsor break standing over the game. While it is up the game clock stands still (the fight,
/// the spells and every timed wait hold), the keys are its own and its shade takes every press.
/// Its countdown runs on real time; at the end it reports the reward once, and the player leaves
/// with Continue, the close button or the back key. Leaving before the end first asks, and the
/// countdown waits while it asks; leaving then pays nothing.
/// </summary>
public sealed class SponsorBreak : Component
{
    public SponsorBreakCard? card;

    /// <summary>Seconds the break runs before it pays.</summary>
    public double seconds = AdsSettings.DefaultBreakSeconds;

    /// <summary>Raised once, when the break has run to its end.</summary>
    public Action? onEarned;

    /// <summary>Raised once, when the break goes away (left, finished, or its scene closed).</summary>
    public Action? onClosed;

    /// <summary>Longest wait for the break's drawings before its countdown starts anyway.</summary>
    private const double LongestArtWait = 1.0;

    private double _watched, _artWait;
    private string[] _sprites = Array.Empty<string>();
    private IArtPreloader? _art;
    private bool _earned, _closed, _holding;
    private float _heldTimeScale = 1f;

    /// <summary>Seconds of the break watched so far.</summary>
    public double watched => _watched;

    public bool earned => _earned;

    /// <summary>True while the question before leaving early is shown.</summary>
    public bool asking => card?.Question.ActiveSelf == true;

    /// <summary>Puts a break for <paramref name="sponsor"/> over everything in <paramref name="scene"/>.</summary>
    public static SponsorBreak Show(Scene scene, string sponsor, double seconds, bool testUnit, Action onEarned, Action onClosed)
    {
        SceneObject layer = TopLayer(scene);
        SponsorBreakCard card = SponsorBreakCard.Build(layer, sponsor);
        card.TestTag.SetActive(testUnit);
        var shown = card.Root.AddComponent(new SponsorBreak { card = card, seconds = seconds, onEarned = onEarned, onClosed = onClosed });
        shown._sprites = SponsorBreakCard.SpritesOf(sponsor);
        shown._art = scene.Runtime.Services.TryGet<IArtPreloader>();
        shown._art?.Prepare(shown._sprites);
        card.ShowTimeLeft(seconds, seconds);
        card.Close.OnClick.AddListener(shown.closePressed);
        card.Continue.OnClick.AddListener(shown.leave);
        card.KeepWatching.OnClick.AddListener(shown.keepWatching);
        card.Leave.OnClick.AddListener(shown.leave);
        // Made after the scene gave its buttons their click, so the break's own buttons get it here.
        if (scene.FindComponent<Shell.Settings.SfxScript>()?.btnSound is { } click)
        {
            var labels = new List<Shell.Behaviours.TextMove02>();
            card.Root.GetComponentsInChildren(labels, includeInactive: true);
            foreach (Shell.Behaviours.TextMove02 label in labels) label.audioData ??= click;
        }
        return shown;
    }

    // A root of its own, added last, so the break draws over every screen and dialog of the scene.
    private static SceneObject TopLayer(Scene scene)
    {
        SceneObject layer = Ui.UiKit.Fill(null, "SponsorBreakLayer");
        scene.Add(layer);
        return layer;
    }

    protected override void OnEnable()
    {
        if (!_holding)
        {
            _heldTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            _holding = true;
        }
        Input.KeyHolder = this;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy()
    {
        Release();
        // A scene that closes under the break takes it away: the ad is over, unpaid if unfinished.
        Finish();
    }

    protected override void Update()
    {
        if (card == null) return;
        if (Input.BackKeyPressedFor(this))
        {
            if (_earned || asking) { if (asking) keepWatching(); else leave(); }
            else closePressed();
            return;
        }
        if (_earned || asking) return;
        // The countdown starts once the poster can be seen, so no second of it runs on a blank card.
        if (_artWait < LongestArtWait && !ArtReady())
        {
            _artWait += Time.RealDeltaTime;
            return;
        }
        _artWait = LongestArtWait;
        _watched += Time.RealDeltaTime;
        card.ShowTimeLeft(seconds - _watched, seconds);
        if (_watched < seconds) return;
        _earned = true;
        card.ShowEarned();
        onEarned?.Invoke();
    }

    private bool ArtReady()
    {
        if (_art == null) return true;
        foreach (string sprite in _sprites)
            if (!_art.IsReady(sprite)) return false;
        return true;
    }

    /// <summary>The close button: once the break is over it leaves; before that it asks first.</summary>
    public void closePressed()
    {
        if (_earned) leave();
        else card?.Question.SetActive(true);
    }

    public void keepWatching() => card?.Question.SetActive(false);

    /// <summary>Takes the break away: paid if it ran to its end, unpaid otherwise.</summary>
    public void leave()
    {
        if (_closed) return;
        Release();
        Scene?.Destroy(SceneObject.Parent ?? SceneObject);
        Finish();
    }

    private void Finish()
    {
        if (_closed) return;
        _closed = true;
        onClosed?.Invoke();
    }

    private void Release()
    {
        if (Input.KeyHolder == this) Input.KeyHolder = null;
        if (!_holding) return;
        Time.TimeScale = _heldTimeScale;
        _holding = false;
    }
}
