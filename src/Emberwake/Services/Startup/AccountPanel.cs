using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Services.Startup;

/// <summary>
/// The account part of the settings, which follows the games service as it changes: signed in, the
/// player's id (shortened, with a button that copies it whole) and the sign-out button; signed out,
/// a line saying so and the sign-in button, which shows that it is signing in and says when that failed.
/// </summary>
public sealed class AccountPanel : Component
{
    /// <summary>How long the copy button says what its press did, in real seconds.</summary>
    public const float CopyAnswerSeconds = 2f;

    /// <summary>What shows while signed in (the id, its copy button, the sign-out button).</summary>
    public SceneObject? signedIn;

    /// <summary>What shows while signed out (the signed-out line, the sign-in button).</summary>
    public SceneObject? signedOut;

    public Text? playerId;
    public Button? copy;
    public LocalizedText? copyLabel;
    public Button? signIn;
    public LocalizedText? signInLabel;

    /// <summary>The line under the sign-in button: why the last sign-in did not go through.</summary>
    public LocalizedText? signInProblem;

    private IGamesService? _games;
    private string _shownId = "";
    private bool _signingIn, _signInFailed;
    private double _copyAnswerUntil = double.NegativeInfinity;

    /// <summary>The full id of the signed-in player, as copied; empty while signed out.</summary>
    public string FullId => _games?.PlayerId ?? "";

    protected override void Awake()
    {
        _games = Runtime.Services.TryGet<IGamesService>();
        copy?.OnClick.AddListener(CopyId);
        signIn?.OnClick.AddListener(SignIn);
        Refresh();
    }

    // Also when shown: a sign-out elsewhere while the panel was closed shows at once.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool isIn = _games?.IsSignedIn == true;
        Show(signedIn, isIn);
        Show(signedOut, !isIn);
        string id = isIn ? FullId : "";
        if (id != _shownId && playerId != null)
        {
            _shownId = id;
            playerId.Value = Shorten(id);
        }
        if (signIn != null) signIn.Interactable = !_signingIn && _games != null;
        if (signInLabel != null) signInLabel.Key = _signingIn ? "login.signing_in" : "login.signin";
        Show(signInProblem?.SceneObject, _signInFailed && !_signingIn && !isIn);
        if (copyLabel != null && Runtime.Clock.RealTime >= _copyAnswerUntil) copyLabel.Key = "settings.copy";
    }

    /// <summary>
    /// An id as it fits on its line: its first eight and last four characters around an ellipsis
    /// ("3f2a9c1e…7b4d"), enough to tell two apart at a glance; a short id stands whole.
    /// </summary>
    public static string Shorten(string id) => id.Length <= 14 ? id : id[..8] + "\u2026" + id[^4..];

    private void CopyId()
    {
        if (FullId.Length == 0) return;
        bool copied = Runtime.Services.TryGet<IClipboard>()?.CopyText(FullId) == true;
        if (copyLabel != null) copyLabel.Key = copied ? "settings.copied" : "settings.copy_failed";
        _copyAnswerUntil = Runtime.Clock.RealTime + CopyAnswerSeconds;
    }

    private void SignIn()
    {
        if (_games == null || _signingIn || _games.IsSignedIn) return;
        _signingIn = true;
        _signInFailed = false;
        // No cloud load here: merging the cloud copy under a running fight is the title screen's job;
        // what was played while signed out goes up once signed in.
        _games.SignIn(autoCloudLoad: false, SignedIn);
    }

    private void SignedIn(bool ok)
    {
        _signingIn = false;
        _signInFailed = !ok;
        if (!ok || IsDestroyed) return;
        // As from the title screen: the next start signs this player in by itself.
        IKeyValueStore? store = Runtime.Services.TryGet<IKeyValueStore>();
        if (store == null) return;
        store.SetInt(DeviceKeys.SIGNED_IN, 1);
        store.Save();
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
