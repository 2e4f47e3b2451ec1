/*
 * Builds a modal panel listing the catalogue's achievements and keeps it in step with the
 * service's unlock records by polling. Build makes the whole object tree once, one Row per
 * catalogue entry, hands the finished references to the component and leaves the panel hidden;
 * closing only hides it, so the same rows serve the next showing. Enabling the panel and each
 * Update both end in Refresh, which compares every row's recorded state with the service's answer
 * and touches only what differs.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The achievements screen of the local games service: how many of the 32 are unlocked, and a
/// scrolling list of them all, each with its picture, its title, what earns it, and the day it was
/// unlocked or that it is still locked. It follows the service while shown, so an unlock made
/// under it shows at once.
/// </summary>
public sealed class AchievementsOverlay : Component
{
    public const string ObjectName = "AchievementsOverlay";

    public Text? count;
    public ScrollView? scroll;
    public Row[] rows = Array.Empty<Row>();

    private IGamesServiceRecords? _records;
    private ILocalization? _texts;
    private GPGSIds _ids = GPGSIds.Named;
    /// <summary>
    /// Both start at -1, which neither the fallback language 0 nor a tally can equal, so the first
    /// Refresh always fills in the count, even when nothing is unlocked.
    /// </summary>
    private int _shownLanguage = -1;
    private int _shownCount = -1;

    /// <summary>One entry of the list and what it shows now.</summary>
    public sealed class Row
    {
        public required AchievementCatalogue.Entry Entry { get; init; }
        public required SceneObject Card { get; init; }
        public required Image Back { get; init; }
        public required Image Icon { get; init; }
        public required LocalizedText Status { get; init; }
        public required Text StatusText { get; init; }
        /// <summary>
        /// The unlock time last drawn, null for locked; Refresh compares it with the service's
        /// answer to find changed rows.
        /// </summary>
        public DateTime? Shown { get; set; }
        /// <summary>
        /// False until the first drawing. Shown alone cannot tell a row never drawn from one drawn
        /// as locked, since both hold null.
        /// </summary>
        public bool Drawn { get; set; }
    }

    /// <summary>How many of the achievements are unlocked now.</summary>
    public int Unlocked { get; private set; }

    protected override void Awake()
    {
        _records = Runtime.Services.TryGet<IGamesServiceRecords>();
        _texts = Runtime.Services.TryGet<ILocalization>();
        _ids = GPGSIds.Of(Runtime);
    }

    protected override void OnEnable()
    {
        if (scroll != null) scroll.ScrollOffset = 0;
        Refresh();
    }

    protected override void Update()
    {
        if (Input.KeyPressed(GameKey.PageDown)) scroll?.ScrollBy(PageHeight);
        if (Input.KeyPressed(GameKey.PageUp)) scroll?.ScrollBy(-PageHeight);
        if (Input.KeyPressed(GameKey.Home) && scroll != null) scroll.ScrollOffset = 0;
        Refresh();
    }

    /// <summary>
    /// Four fifths of the viewport's height, 0 without a scroll view. At the built height of 1270 a
    /// page is 1016, so 254 of the old view stays visible, a little more than one card with its gap
    /// (224 + 14).
    /// </summary>
    private float PageHeight => (scroll?.SceneObject.RectTransform?.Size.Y ?? 0f) * 0.8f;

    private void Refresh()
    {
        // Looked up again while still null, so a localization registered after Awake is picked up.
        _texts ??= Runtime.Services.TryGet<ILocalization>();
        int language = _texts?.CurrentLanguage ?? 0;
        bool newLanguage = language != _shownLanguage;
        _shownLanguage = language;
        int unlocked = 0;
        foreach (Row row in rows)
        {
            // The service knows achievements by configured identifier, so the member name is
            // translated first. Without a records service every row reads as locked.
            DateTime? at = _records?.UnlockedAt(_ids.Id(row.Entry.Name));
            if (at != null) unlocked++;
            // Runs for each row every frame, so unchanged rows stop here. A new language redraws
            // them all because the date is passed as text already formatted for the old one.
            if (row.Drawn && row.Shown == at && !newLanguage) continue;
            row.Drawn = true;
            row.Shown = at;
            row.Icon.Sprite = at != null ? row.Entry.Icon : row.Entry.LockedIcon;
            row.Back.Sprite = at != null ? AchievementsArt.RowUnlocked : AchievementsArt.RowLocked;
            row.StatusText.Color = at != null ? TextAccent : LockedInk;
            if (at is { } when)
            {
                row.Status.Key = "games.unlocked_on";
                row.Status.SetArgs(GamesText.Date(when, _texts));
            }
            else
            {
                row.Status.Key = "games.locked";
                // Drops the date argument, as the locked text takes none.
                row.Status.SetArgs();
            }
        }
        Unlocked = unlocked;
        if (unlocked == _shownCount) return;
        _shownCount = unlocked;
        // Fills the tally with the unlocked number and the total, for example 5 and 32.
        count?.SceneObject.GetComponent<LocalizedText>()?.SetArgs(unlocked, rows.Length);
    }

    /// <summary>Ink of a locked entry's status: the parchment's own brown, quieter than an unlock's.</summary>
    public static readonly Color LockedInk = new(120, 96, 72);

    /// <summary>
    /// With 32 cards the content is 32 x 224 + 31 x 14 + 2 x 8 = 7618 high, against a viewport of
    /// 1270 that shows about five at a time.
    /// </summary>
    public const float RowHeight = 224, RowSpacing = 14, RowWidth = 880;

    /// <summary>Builds the screen, hidden, in <paramref name="overlay"/>.</summary>
    public static AchievementsOverlay Build(SceneObject overlay)
    {
        SceneObject panel = Fill(overlay, ObjectName);
        panel.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(panel, "Frame", Anchor.Center, new Vector2(1000, 1720));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "games.achievements_title");

        // The pill at its own height: stretched taller, its middle row shows as a line.
        SceneObject tally = Node(frame, "Tally", Anchor.Top, new Vector2(520, 96), new Vector2(0, 130));
        tally.AddImage("ui/counter_back", sliced: true);
        Node(tally, "Trophy", Anchor.Left, new Vector2(110, 110), new Vector2(-16, -4)).AddImage(AchievementsArt.TrophyButton).PreserveAspect = true;
        Text count = Label(tally, "Count", "games.count", 54, Anchor.Center, new Vector2(380, 90), new Vector2(30, 0), Gold);

        SceneObject viewport = Node(frame, "List", Anchor.Top, new Vector2(RowWidth + 30, 1270), new Vector2(0, 250));
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        // The whole viewport takes drags and the wheel, between the cards too.
        viewport.AddImage(null, color: Color.Clear, raycast: true);
        var content = new SceneObject("Entries", viewport);
        RectTransform rect = content.AddComponent<RectTransform>();
        // Stretched across the viewport's width and pinned to its top edge (y grows downward), so
        // the fitted height extends down as cards are added.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        VerticalLayout layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = RowSpacing;
        layout.Padding = Padding.All(8);
        layout.FitHeight = true;
        scroll.Content = rect;

        var rows = new List<Row>();
        foreach (AchievementCatalogue.Entry entry in AchievementCatalogue.All) rows.Add(BuildRow(content, entry));

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 140), new Vector2(0, -44), fontSize: 48);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90);
        close.OnClick.AddListener(() => panel.SetActive(false));

        // The fields are set before the component is attached, so its first lifecycle call already
        // finds the rows and the scroll view.
        AchievementsOverlay screen = panel.AddComponent(new AchievementsOverlay { count = count, scroll = scroll, rows = rows.ToArray() });
        panel.SetActive(false);
        return screen;
    }

    private static Row BuildRow(SceneObject content, AchievementCatalogue.Entry entry)
    {
        var card = new SceneObject(entry.Short, content);
        card.AddComponent<RectTransform>().SizeDelta = new Vector2(RowWidth, RowHeight);
        // Cards start out locked; the first Refresh swaps the pictures of those already unlocked.
        Image back = card.AddImage(AchievementsArt.RowLocked, sliced: true);
        Image icon = Node(card, "Icon", Anchor.Left, new Vector2(150, 150), new Vector2(26, 0)).AddImage(entry.LockedIcon);
        icon.PreserveAspect = true;
        Label(card, "Title", entry.TitleKey, 44, Anchor.TopLeft, new Vector2(670, 60), new Vector2(194, 30), TextDark, TextAlign.Left, outline: false);
        Label(card, "How", entry.HowKey, 34, Anchor.TopLeft, new Vector2(670, 50), new Vector2(194, 88), TextDark, TextAlign.Left, outline: false);
        Text status = Label(card, "Status", "games.locked", 32, Anchor.TopLeft, new Vector2(670, 44), new Vector2(194, 138), LockedInk, TextAlign.Left, outline: false);
        // Status and StatusText are two components of one label: the first sets its wording, the
        // second its colour.
        return new Row
        {
            Entry = entry, Card = card, Back = back, Icon = icon,
            Status = status.SceneObject.GetComponent<LocalizedText>()!, StatusText = status,
        };
    }
}
