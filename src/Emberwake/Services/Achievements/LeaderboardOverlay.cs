using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.Startup;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The leaderboard screen of the local games service: the board of the highest level reached, with
/// the player's place, the best level sent to it and the day it was reached; before the first
/// score, a line saying how to set one. It follows the service while shown.
/// </summary>
public sealed class LeaderboardOverlay : Component
{
    public const string ObjectName = "LeaderboardOverlay";

    /// <summary>The row of the player's score, shown once there is one.</summary>
    public SceneObject? entry;

    /// <summary>The line shown instead while the board is empty.</summary>
    public SceneObject? empty;

    public LocalizedText? level;
    public LocalizedText? reached;
    public Text? player;

    private IGamesServiceRecords? _records;
    private IGamesService? _games;
    private ILocalization? _texts;
    private GPGSIds _ids = GPGSIds.Named;
    private LeaderboardScore? _shown;
    private string? _shownPlayer;
    private int _shownLanguage = -1;
    private bool _drawn;

    protected override void Awake()
    {
        _records = Runtime.Services.TryGet<IGamesServiceRecords>();
        _games = Runtime.Services.TryGet<IGamesService>();
        _texts = Runtime.Services.TryGet<ILocalization>();
        _ids = GPGSIds.Of(Runtime);
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        LeaderboardScore? best = _records?.BestScore(_ids.leaderboard_level);
        int language = _texts?.CurrentLanguage ?? 0;
        string id = _games?.PlayerId ?? "";
        if (_drawn && best == _shown && language == _shownLanguage && id == _shownPlayer) return;
        _drawn = true;
        (_shown, _shownLanguage, _shownPlayer) = (best, language, id);
        // The texts first, so the row shows them in the frame it appears.
        if (best is { } score)
        {
            level?.SetArgs(score.Score);
            reached?.SetArgs(GamesText.Date(score.AtUtc, _texts));
            // The player's own id, shortened as the settings show it; signed out, the board still knows "you".
            if (player != null) player.Value = AccountPanel.Shorten(id);
        }
        Show(entry, best != null);
        Show(empty, best == null);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }

    /// <summary>Builds the screen, hidden, in <paramref name="overlay"/>.</summary>
    public static LeaderboardOverlay Build(SceneObject overlay)
    {
        SceneObject panel = Fill(overlay, ObjectName);
        panel.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(panel, "Frame", Anchor.Center, new Vector2(940, 1100));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "games.leaderboard_title");

        Label(frame, "Board", "games.board_level", 56, Anchor.Top, new Vector2(800, 80), new Vector2(0, 140), TextAccent, outline: false);
        Node(frame, "Podium", Anchor.Top, new Vector2(480, 320), new Vector2(0, 230)).AddImage(AchievementsArt.Podium).PreserveAspect = true;

        SceneObject entry = Node(frame, "Entry", Anchor.Top, new Vector2(800, 230), new Vector2(0, 590));
        entry.AddImage(AchievementsArt.RowUnlocked, sliced: true);
        SceneObject medal = Node(entry, "Medal", Anchor.Left, new Vector2(128, 128), new Vector2(30, 0));
        medal.AddImage(AchievementsArt.Medal).PreserveAspect = true;
        Node(medal, "Rank", Anchor.Center, new Vector2(70, 70), new Vector2(0, 6)).AddText("1", 52, TextDark, outline: false);
        Label(entry, "You", "games.you", 44, Anchor.TopLeft, new Vector2(300, 60), new Vector2(180, 34), TextDark, TextAlign.Left, outline: false);
        Text player = Node(entry, "Player", Anchor.TopLeft, new Vector2(300, 44), new Vector2(180, 96)).AddText("", 30, LockedInk, TextAlign.Left, outline: false);
        Text level = Label(entry, "Level", "games.level_score", 52, Anchor.TopRight, new Vector2(300, 70), new Vector2(-40, 40), TextAccent, TextAlign.Right, outline: false);
        Text reached = Label(entry, "Reached", "games.reached_on", 32, Anchor.BottomLeft, new Vector2(580, 46), new Vector2(180, -30), TextDark, TextAlign.Left, outline: false);

        Text none = Label(frame, "Empty", "games.no_score", 42, Anchor.Top, new Vector2(760, 200), new Vector2(0, 600), TextDark, outline: false);

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 140), new Vector2(0, -44), fontSize: 48);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90);
        close.OnClick.AddListener(() => panel.SetActive(false));

        LeaderboardOverlay screen = panel.AddComponent(new LeaderboardOverlay
        {
            entry = entry, empty = none.SceneObject, player = player,
            level = level.SceneObject.GetComponent<LocalizedText>(), reached = reached.SceneObject.GetComponent<LocalizedText>(),
        });
        panel.SetActive(false);
        return screen;
    }

    private static readonly Color LockedInk = AchievementsOverlay.LockedInk;
}
