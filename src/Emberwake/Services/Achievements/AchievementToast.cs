using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The toast of an unlock: it slides down over the top bar with the achievement's picture and
/// title, stays a few seconds and slides away; unlocks that come together follow one another.
/// Unlocks made before the battle opened (a sign-in on the title screen) are shown when it does.
/// It runs on the real clock, so a paused game still shows it.
/// </summary>
public sealed class AchievementToast : Component
{
    public const string ObjectName = "AchievementToast";

    /// <summary>Real seconds a toast stays in full view, and takes to slide in or out.</summary>
    public const float ShownSeconds = 3f, SlideSeconds = 0.25f;

    /// <summary>Where the toast rests, and how far above the screen it starts.</summary>
    public const float RestY = 24f, HiddenY = -260f;

    public RectTransform? plate;
    public Image? icon;
    public LocalizedText? title;

    private IGamesServiceRecords? _records;
    private GPGSIds _ids = GPGSIds.Named;
    private double _startedAt = double.NegativeInfinity;
    private bool _showing;

    /// <summary>The achievement shown now; null between toasts.</summary>
    public AchievementCatalogue.Entry? Showing { get; private set; }

    protected override void Awake()
    {
        _records = Runtime.Services.TryGet<IGamesServiceRecords>();
        _ids = GPGSIds.Of(Runtime);
        Place(HiddenY);
        if (plate != null) plate.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        double now = Runtime.Clock.RealTime;
        if (!_showing)
        {
            if (_records == null || !_records.TryTakeUnlockNotice(out string id)) return;
            // An identifier this game does not know is the service's business, not the player's.
            if (AchievementCatalogue.ById(_ids, id) is not { } entry) return;
            Begin(entry, now);
        }
        double t = now - _startedAt;
        if (t >= SlideSeconds * 2 + ShownSeconds)
        {
            _showing = false;
            Showing = null;
            Place(HiddenY);
            plate?.SceneObject.SetActive(false);
            return;
        }
        float shown = (float)Math.Clamp(Math.Min(t, SlideSeconds * 2 + ShownSeconds - t) / SlideSeconds, 0, 1);
        // Eased, so it lands softly and leaves quickly.
        float eased = 1 - (1 - shown) * (1 - shown);
        Place(HiddenY + (RestY - HiddenY) * eased);
    }

    private void Begin(AchievementCatalogue.Entry entry, double now)
    {
        _showing = true;
        _startedAt = now;
        Showing = entry;
        if (icon != null) icon.Sprite = entry.Icon;
        if (title != null) title.Key = entry.TitleKey;
        plate?.SceneObject.SetActive(true);
        Place(HiddenY);
    }

    private void Place(float y)
    {
        if (plate != null) plate.AnchoredPosition = new Vector2(plate.AnchoredPosition.X, y);
    }

    /// <summary>Builds the toast in <paramref name="overlay"/>; the component sits on <paramref name="host"/>, which stays shown.</summary>
    public static AchievementToast Build(SceneObject overlay, SceneObject host)
    {
        SceneObject plate = Node(overlay, ObjectName, Anchor.Top, new Vector2(920, 220), new Vector2(0, HiddenY));
        plate.AddImage(AchievementsArt.Toast, sliced: true);
        Image icon = Node(plate, "Icon", Anchor.Left, new Vector2(160, 160), new Vector2(36, 0)).AddImage(null);
        icon.PreserveAspect = true;
        Label(plate, "Caption", "games.toast_title", 38, Anchor.TopLeft, new Vector2(660, 56), new Vector2(216, 38), Gold, TextAlign.Left);
        Text title = Label(plate, "Title", "games.toast_title", 50, Anchor.TopLeft, new Vector2(660, 70), new Vector2(216, 100), TextLight, TextAlign.Left);
        return host.AddComponent(new AchievementToast
        {
            plate = plate.RectTransform, icon = icon, title = title.SceneObject.GetComponent<LocalizedText>(),
        });
    }
}
